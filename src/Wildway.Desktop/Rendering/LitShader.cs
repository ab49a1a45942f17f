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
/// The world's one shader, drawing every batch instanced. Its inputs, for anyone adding to it:
/// per vertex <c>vertexPosition</c> and <c>vertexNormal</c> (the shape's, in its unit cube); per
/// instance <c>instanceTransform</c>, the window placement whose bottom row carries the surface
/// colour (see <see cref="InstanceBatch"/>); the uniforms <c>mvp</c> (view and projection),
/// <c>unlit</c> (1 for a batch that ignores the light) and the <see cref="Lighting"/> fields. The
/// fragment stage sees <c>worldPosition</c>, <c>worldNormal</c>, <c>surfaceColor</c> and
/// <c>sunMapPosition</c> (where the point falls in the sun's depth map, <c>texture1</c>). The light:
/// a directional sun shaded by its depth map (see <see cref="SunShadows"/>), sky and ground
/// ambient, a few point lights, fog toward the sky colour with distance, and a grain of world-space
/// noise over lit surfaces; unlit batches skip the light and the grain but not the fog.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private const string Vertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        {{InstanceSlot.Declaration}}
        uniform mat4 mvp;
        uniform mat4 sunViewProjection;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 surfaceColor;
        out vec3 sunMapPosition;
        void main()
        {
            mat4 placement = instanceTransform;
            surfaceColor = vec4(placement[0][3], placement[1][3], placement[2][3], placement[3][3]);
            placement[0][3] = 0.0;
            placement[1][3] = 0.0;
            placement[2][3] = 0.0;
            placement[3][3] = 1.0;
            vec4 world = placement * vec4(vertexPosition, 1.0);
            // Exact for the shapes' axis-aligned faces under any scale, and close enough for the curved ones;
            // an inverse per vertex costs software GL dearly.
            worldNormal = mat3(placement) * vertexNormal;
            worldPosition = world.xyz;
            sunMapPosition = (sunViewProjection * world).xyz * 0.5 + 0.5;
            gl_Position = mvp * world;
        }
        """;

    private const string Fragment = """
        #version 330
        #extension GL_ARB_texture_gather : enable
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 surfaceColor;
        in vec3 sunMapPosition;
        uniform sampler2D texture1;
        uniform float sunMapTexel;
        uniform float sunMapBias;
        uniform float unlit;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 fogColor;
        uniform float fogDensity;
        // Grain in every lit surface, so broad faces read as ground, bark or hide rather than flat
        // paint: value noise at two scales in world space, strongest on faces turned to the sky.
        float grainHash(vec2 p)
        {
            vec3 q = fract(vec3(p.xyx) * 0.1031);
            q += dot(q, q.yzx + 33.33);
            return fract((q.x + q.y) * q.z);
        }
        float grainNoise(vec2 p)
        {
            vec2 cell = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(grainHash(cell), grainHash(cell + vec2(1.0, 0.0)), f.x),
                       mix(grainHash(cell + vec2(0.0, 1.0)), grainHash(cell + vec2(1.0, 1.0)), f.x), f.y);
        }
        float surfaceGrain(vec3 normal)
        {
            vec2 p = worldPosition.xz + worldPosition.y * vec2(0.7, -0.4);
            float grain = (grainNoise(p * 0.09) - 0.5) * 1.3 + (grainNoise(p * 1.1) - 0.5) * 0.6;
            return 1.0 + grain * mix(0.05, 0.16, clamp(normal.y, 0.0, 1.0));
        }
        uniform vec3 viewPosition;
        uniform int pointCount;
        uniform vec3 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        out vec4 finalColor;
        // The four map pixels around a point, in the order (left, right) of the lower row, then the upper:
        // one gathered read where the driver has it, else four.
        vec4 sunMapCorners(vec2 corner)
        {
        #ifdef GL_ARB_texture_gather
            // Read at the corner the four pixels share, so the driver's pick of pixels cannot differ from ours.
            return textureGather(texture1, (corner + 1.0) * sunMapTexel).wzxy;
        #else
            vec2 at = (corner + 0.5) * sunMapTexel;
            return vec4(texture(texture1, at).r, texture(texture1, at + vec2(sunMapTexel, 0.0)).r,
                        texture(texture1, at + vec2(0.0, sunMapTexel)).r, texture(texture1, at + vec2(sunMapTexel)).r);
        #endif
        }
        // How much of the sun reaches this point: four neighbouring map pixels compared and blended by
        // where the point falls between them, so shadow edges come out smooth rather than stepped.
        float sunlight(float facing)
        {
            if (sunMapTexel <= 0.0 || any(greaterThan(abs(sunMapPosition - 0.5), vec3(0.5)))) return 1.0;
            float depth = sunMapPosition.z - sunMapBias * (1.0 + 3.0 * (1.0 - facing));
            vec2 pixel = sunMapPosition.xy / sunMapTexel - 0.5;
            vec2 corner = floor(pixel);
            vec2 blend = pixel - corner;
            vec4 lit = step(vec4(depth), sunMapCorners(corner));
            return mix(mix(lit.x, lit.y, blend.x), mix(lit.z, lit.w, blend.x), blend.y);
        }
        void main()
        {
            vec3 normal = normalize(gl_FrontFacing ? worldNormal : -worldNormal);
            vec3 light = mix(groundAmbient, skyAmbient, normal.y * 0.5 + 0.5);
            float facing = dot(normal, -sunDirection);
            if (facing > 0.0) light += sunColor * facing * sunlight(facing);
            for (int index = 0; index < pointCount; index++)
            {
                vec3 toLight = pointPosition[index] - worldPosition;
                float distance = length(toLight);
                float reach = clamp(1.0 - distance / pointRange[index], 0.0, 1.0);
                light += pointColor[index] * reach * reach * (0.35 + 0.65 * max(dot(normal, toLight / max(distance, 0.0001)), 0.0));
            }
            vec3 color = mix(surfaceColor.rgb * light * surfaceGrain(normal), surfaceColor.rgb, unlit);
            float depth = length(viewPosition - worldPosition) * fogDensity;
            float fog = 1.0 - exp(-depth * depth);
            finalColor = vec4(mix(color, fogColor, fog), surfaceColor.a);
        }
        """;

    private readonly int _unlit, _sunDirection, _sunColor, _skyAmbient, _groundAmbient, _fogColor, _fogDensity, _viewPosition;
    private readonly int _pointCount, _pointPosition, _pointColor, _pointRange;
    private readonly int _sunViewProjection, _sunMapTexel, _sunMapBias;
    private float _lastUnlit = -1f;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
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
        _sunViewProjection = Raylib.GetShaderLocation(Shader, "sunViewProjection");
        _sunMapTexel = Raylib.GetShaderLocation(Shader, "sunMapTexel");
        _sunMapBias = Raylib.GetShaderLocation(Shader, "sunMapBias");
    }

    public Shader Shader { get; }

    public bool IsReady => Raylib.IsShaderValid(Shader);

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

    /// <summary>Reads the sun's depth map (bound as the material's second map) with this view; a texel of 0 draws without shadows.</summary>
    public void ApplyShadows(in SunView sun)
    {
        Raylib.SetShaderValueMatrix(Shader, _sunViewProjection, sun.ViewProjection);
        float texel = sun.Texel, bias = sun.Bias;
        Raylib.SetShaderValue(Shader, _sunMapTexel, &texel, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _sunMapBias, &bias, ShaderUniformDataType.Float);
    }

    /// <summary>Sets whether the next draws ignore the light.</summary>
    public void SetUnlit(bool unlit)
    {
        float value = unlit ? 1f : 0f;
        if (value == _lastUnlit) return;
        _lastUnlit = value;
        Raylib.SetShaderValue(Shader, _unlit, &value, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
}
