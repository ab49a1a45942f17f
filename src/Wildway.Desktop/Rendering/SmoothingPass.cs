using System.Numerics;
using Raylib_cs;

namespace Wildway.Desktop.Rendering;

/// <summary>
/// Edge smoothing for windows without multisampling: the 3D view is drawn into a texture of the
/// window's size, then onto the window through a filter that finds edges by the contrast of
/// neighbouring pixels' brightness and blends along them (one read of five pixels, and four more
/// only on edges). The overlay is drawn afterwards, sharp.
/// </summary>
public sealed unsafe class SmoothingPass : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 pixel;
        out vec4 finalColor;
        float brightness(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }
        vec3 at(vec2 offset) { return texture(texture0, fragTexCoord + offset * pixel).rgb; }
        void main()
        {
            vec3 centre = at(vec2(0.0));
            float m = brightness(centre);
            float nw = brightness(at(vec2(-1.0, -1.0)));
            float ne = brightness(at(vec2(1.0, -1.0)));
            float sw = brightness(at(vec2(-1.0, 1.0)));
            float se = brightness(at(vec2(1.0, 1.0)));
            float low = min(m, min(min(nw, ne), min(sw, se)));
            float high = max(m, max(max(nw, ne), max(sw, se)));
            // Flat areas, most of the picture, keep their pixel.
            if (high - low < max(0.05, high * 0.125)) { finalColor = vec4(centre, 1.0); return; }
            vec2 across = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float soften = max((nw + ne + sw + se) * 0.03125, 0.0078125);
            across = clamp(across / (min(abs(across.x), abs(across.y)) + soften), vec2(-8.0), vec2(8.0));
            vec3 near = 0.5 * (at(across * (-1.0 / 6.0)) + at(across * (1.0 / 6.0)));
            vec3 wide = near * 0.5 + 0.25 * (at(across * -0.5) + at(across * 0.5));
            float wideBrightness = brightness(wide);
            finalColor = vec4(wideBrightness < low || wideBrightness > high ? near : wide, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _pixel;
    private RenderTexture2D _target;

    private SmoothingPass(Shader shader)
    {
        _shader = shader;
        _pixel = Raylib.GetShaderLocation(shader, "pixel");
    }

    /// <summary>The pass, or null when the window's OpenGL cannot compile its filter.</summary>
    public static SmoothingPass? Create()
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (Raylib.IsShaderValid(shader)) return new SmoothingPass(shader);
        Raylib.UnloadShader(shader);
        return null;
    }

    /// <summary>Sends the drawing that follows to the view's texture, made again when the window has changed size.</summary>
    public void Begin(Vector2 windowSize)
    {
        int width = Math.Max(1, (int)windowSize.X), height = Math.Max(1, (int)windowSize.Y);
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Draws the view's texture onto the window through the filter.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        var pixel = new Vector2(1f / texture.Width, 1f / texture.Height);
        Raylib.SetShaderValue(_shader, _pixel, &pixel, ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);
        // Render textures are stored bottom row first.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
    }
}
