using System.Numerics;
using Raylib_cs;

namespace Wildway.Desktop.Rendering;

/// <summary>What lights the world this frame, in the window's axes.</summary>
public struct Lighting
{
    public const int MaximumPointLights = 4;

    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 SkyAmbient;
    public Vector3 GroundAmbient;
    public Vector3 FogColor;
    public float FogDensity;
    public Vector3 ViewPosition;
    public int PointCount;
    public PointLights Points;

    [System.Runtime.CompilerServices.InlineArray(MaximumPointLights)]
    public struct Vectors { private Vector3 _first; }

    [System.Runtime.CompilerServices.InlineArray(MaximumPointLights)]
    public struct Ranges { private float _first; }

    public struct PointLights
    {
        public Vectors Positions;
        public Vectors Colors;
        public Ranges Ranges;
    }
}

/// <summary>
/// The one lighting shader, in two builds: per draw (a model matrix uniform) and instanced (a
/// matrix per instance). A directional sun with soft wrap, sky and ground ambient, a few point
/// lights, and fog toward the sky colour with distance; unlit materials skip the light but not the fog.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private const string Vertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        uniform mat4 mvp;
        out vec3 worldPosition;
        out vec3 worldNormal;
        void main()
        {
        #ifdef INSTANCED
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // Exact for the shapes' axis-aligned faces under any scale, and close enough for the curved ones;
            // an inverse per vertex costs software GL dearly.
            worldNormal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * world;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            worldNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            worldPosition = world.xyz;
        }
        """;

    private const string Fragment = """
        in vec3 worldPosition;
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        uniform float unlit;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPosition;
        uniform int pointCount;
        uniform vec3 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        out vec4 finalColor;
        void main()
        {
            vec3 normal = normalize(gl_FrontFacing ? worldNormal : -worldNormal);
            vec3 light = mix(groundAmbient, skyAmbient, normal.y * 0.5 + 0.5);
            light += sunColor * max(dot(normal, -sunDirection), 0.0);
            for (int index = 0; index < pointCount; index++)
            {
                vec3 toLight = pointPosition[index] - worldPosition;
                float distance = length(toLight);
                float reach = clamp(1.0 - distance / pointRange[index], 0.0, 1.0);
                light += pointColor[index] * reach * reach * (0.35 + 0.65 * max(dot(normal, toLight / max(distance, 0.0001)), 0.0));
            }
            vec3 color = mix(colDiffuse.rgb * light, colDiffuse.rgb, unlit);
            float depth = length(viewPosition - worldPosition) * fogDensity;
            float fog = 1.0 - exp(-depth * depth);
            finalColor = vec4(mix(color, fogColor, fog), colDiffuse.a);
        }
        """;

    private readonly Build _single;
    private readonly Build _instanced;

    public LitShader()
    {
        _single = new Build(false);
        _instanced = new Build(true);
    }

    public Shader Single => _single.Shader;

    public Shader Instanced => _instanced.Shader;

    public bool IsReady => Raylib.IsShaderValid(_single.Shader) && Raylib.IsShaderValid(_instanced.Shader);

    public void Apply(in Lighting lighting)
    {
        _single.Apply(lighting);
        _instanced.Apply(lighting);
    }

    /// <summary>Sets whether the next draws with <paramref name="shader"/> ignore the light.</summary>
    public void SetUnlit(Shader shader, bool unlit) =>
        (shader.Id == _single.Shader.Id ? _single : _instanced).SetUnlit(unlit);

    public void Dispose()
    {
        Raylib.UnloadShader(_single.Shader);
        Raylib.UnloadShader(_instanced.Shader);
    }

    private sealed class Build
    {
        private readonly int _unlit, _sunDirection, _sunColor, _skyAmbient, _groundAmbient, _fogColor, _fogDensity, _viewPosition;
        private readonly int _pointCount, _pointPosition, _pointColor, _pointRange;
        private float _lastUnlit = -1f;

        public Build(bool instanced)
        {
            string header = instanced ? "#version 330\n#define INSTANCED\n" : "#version 330\n";
            Shader = Raylib.LoadShaderFromMemory(header + Vertex, "#version 330\n" + Fragment);
            if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
            _unlit = Raylib.GetShaderLocation(Shader, "unlit");
            _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
            _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
            _skyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
            _groundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
            _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
            _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
            _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
            _pointCount = Raylib.GetShaderLocation(Shader, "pointCount");
            _pointPosition = Raylib.GetShaderLocation(Shader, "pointPosition");
            _pointColor = Raylib.GetShaderLocation(Shader, "pointColor");
            _pointRange = Raylib.GetShaderLocation(Shader, "pointRange");
        }

        public Shader Shader { get; }

        public void Apply(in Lighting lighting)
        {
            Set(_sunDirection, lighting.SunDirection);
            Set(_sunColor, lighting.SunColor);
            Set(_skyAmbient, lighting.SkyAmbient);
            Set(_groundAmbient, lighting.GroundAmbient);
            Set(_fogColor, lighting.FogColor);
            Set(_viewPosition, lighting.ViewPosition);
            float density = lighting.FogDensity;
            Raylib.SetShaderValue(Shader, _fogDensity, &density, ShaderUniformDataType.Float);
            int count = lighting.PointCount;
            Raylib.SetShaderValue(Shader, _pointCount, &count, ShaderUniformDataType.Int);
            var points = lighting.Points;
            Raylib.SetShaderValueV(Shader, _pointPosition, &points.Positions, ShaderUniformDataType.Vec3, Lighting.MaximumPointLights);
            Raylib.SetShaderValueV(Shader, _pointColor, &points.Colors, ShaderUniformDataType.Vec3, Lighting.MaximumPointLights);
            Raylib.SetShaderValueV(Shader, _pointRange, &points.Ranges, ShaderUniformDataType.Float, Lighting.MaximumPointLights);
        }

        public void SetUnlit(bool unlit)
        {
            float value = unlit ? 1f : 0f;
            if (value == _lastUnlit) return;
            _lastUnlit = value;
            Raylib.SetShaderValue(Shader, _unlit, &value, ShaderUniformDataType.Float);
        }

        private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
    }
}
