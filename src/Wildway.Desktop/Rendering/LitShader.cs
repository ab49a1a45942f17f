using System.Numerics;
using Raylib_cs;
using Wildway.Engine.Rendering;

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
    public float LitWindows;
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
/// The world's shader, drawing every batch instanced; compiled once per pattern and shadow choice (<c>SUN_SHADOWS</c>). Its inputs, for anyone adding to it:
/// per vertex <c>vertexPosition</c> and <c>vertexNormal</c> (the shape's, in its unit cube); per
/// instance <c>instanceTransform</c>, the window placement whose bottom row carries the surface
/// colour (see <see cref="InstanceBatch"/>); the uniforms <c>mvp</c> (view and projection),
/// <c>unlit</c> (1 for a batch that ignores the light) and the <see cref="Lighting"/> fields. The
/// fragment stage sees <c>worldPosition</c>, <c>worldNormal</c>, <c>surfaceColor</c> and
/// <c>sunMapPosition</c> (where the point falls in the sun's depth map, <c>texture1</c>). The light:
/// a directional sun shaded by its depth map (see <see cref="SunShadows"/>), sky and ground
/// ambient, a few point lights, fog toward the sky colour with distance, and a grain of world-space
/// noise over lit surfaces; unlit batches skip the light and the grain but not the fog. A batch's
/// <see cref="SurfacePattern"/> (chosen as the program is compiled, <c>PATTERN</c>) paints its detail first, from
/// <c>surfacePoint</c>, <c>surfaceFacing</c> and <c>surfaceSize</c>: the point, normal and size in
/// the shape's own metres; lit windows glow by the uniform <c>litWindows</c>.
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
        // Flat: one colour per instance, and exactly that colour, which the window pattern's hash needs to light the same panes in every pixel.
        flat out vec4 surfaceColor;
        out vec3 sunMapPosition;
        out vec3 surfacePoint;
        out vec3 surfaceFacing;
        flat out vec3 surfaceSize;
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
            surfaceSize = vec3(length(placement[0].xyz), length(placement[1].xyz), length(placement[2].xyz));
            surfacePoint = vertexPosition * surfaceSize;
            surfaceFacing = vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    private static readonly string Fragment = $$"""
        #version 330
        #extension GL_ARB_texture_gather : enable
        in vec3 worldPosition;
        in vec3 worldNormal;
        flat in vec4 surfaceColor;
        in vec3 sunMapPosition;
        in vec3 surfacePoint;
        in vec3 surfaceFacing;
        flat in vec3 surfaceSize;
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
        uniform vec3 viewPosition;
        // The overlay's whole-window dimmer or fade, premultiplied by its cover in w.
        uniform vec4 veil;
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
        // Surface detail painted in metres on the shape as placed (see SurfacePattern). Each returns the
        // colour and how much of it glows by itself. Bands are widened by the pixel's footprint and
        // fade to their average where they grow finer than a pixel, so distant patterns do not shimmer.
        uniform float litWindows;
        float detailHash(vec2 p)
        {
            vec3 q = fract(vec3(p.xyx) * 0.1031);
            q += dot(q, q.yzx + 33.33);
            return fract((q.x + q.y) * q.z);
        }
        float band(float x, float period, float halfWidth)
        {
            float footprint = fwidth(x);
            float offset = abs(fract(x / period + 0.5) - 0.5) * period;
            float inside = 1.0 - smoothstep(halfWidth - footprint, halfWidth + footprint, offset);
            return mix(inside, 2.0 * halfWidth / period, smoothstep(period * 0.2, period * 0.5, footprint));
        }
        vec4 windowsDetail(vec3 color)
        {
            if (abs(surfaceFacing.y) > 0.5) return vec4(color, 0.0);
            bool acrossX = abs(surfaceFacing.x) < abs(surfaceFacing.z);
            float across = acrossX ? surfacePoint.x : surfacePoint.z;
            float wall = acrossX ? surfaceSize.x : surfaceSize.z;
            float height = surfacePoint.y + surfaceSize.y * 0.5;
            const float floorHeight = 3.0, bay = 2.4;
            // Whole bays centred on the wall, a margin at its corners, none on the ground floor's door height or under the roof.
            float bays = max(floor((wall - 1.2) / bay), 1.0);
            float inWall = step(abs(across), bays * bay * 0.5);
            float storey = floor((height - 0.7) / floorHeight);
            float inHeight = step(0.0, storey) * step(2.2 + storey * floorHeight, surfaceSize.y - 1.0);
            float pane = band(across + bays * bay * 0.5 + bay * 0.5, bay, 0.62) * band(height - 2.2, floorHeight, 0.72) * inWall * inHeight;
            float sill = band(across + bays * bay * 0.5 + bay * 0.5, bay, 0.75) * band(height - 1.4, floorHeight, 0.08) * inWall * inHeight;
            // The face's number sits half a step off whole numbers: its normal, 0 or 1 but interpolated, would flip it pixel by pixel.
            vec2 cell = vec2(floor((across + bays * bay * 0.5) / bay), storey) + floor(surfaceFacing.xz * 2.0 + 3.5) * 17.0;
            float lit = step(detailHash(cell + color.rg * 91.0), litWindows);
            // Glass by day: dark at its foot, catching the sky toward its head.
            float rise = fract((height - 0.7) / floorHeight);
            vec3 glass = mix(vec3(0.14, 0.18, 0.24), fogColor * 0.8, rise * 0.6);
            vec3 lamp = vec3(1.0, 0.82, 0.5) * (0.75 + 0.25 * detailHash(cell.yx + 7.0));
            vec3 painted = mix(color, color * 0.72, sill);
            return vec4(mix(painted, mix(glass, lamp, lit), pane), pane * lit);
        }
        vec4 stripesDetail(vec3 color)
        {
            vec3 size = surfaceSize;
            float along, around;
            if (size.y >= size.x && size.y >= size.z) { along = surfacePoint.y; around = atan(surfacePoint.x, surfacePoint.z); }
            else if (size.z >= size.x) { along = surfacePoint.z; around = atan(surfacePoint.x, surfacePoint.y); }
            else { along = surfacePoint.x; around = atan(surfacePoint.y, surfacePoint.z); }
            float period = clamp(min(size.x, min(size.y, size.z)) * 0.32, 0.07, 0.24);
            float wave = along + period * (0.28 * sin(around * 2.0) + 0.12 * sin(around * 5.0 + along * 9.0));
            float dark = band(wave, period, period * 0.24);
            return vec4(mix(color, vec3(0.09, 0.08, 0.08), dark), 0.0);
        }
        vec4 roadMarksDetail(vec3 color)
        {
            if (surfaceFacing.y < 0.5) return vec4(color, 0.0);
            bool alongZ = surfaceSize.z >= surfaceSize.x;
            float along = alongZ ? surfacePoint.z : surfacePoint.x;
            float across = alongZ ? surfacePoint.x : surfacePoint.z;
            float width = alongZ ? surfaceSize.x : surfaceSize.z;
            // The box runs half a road's width past each end of its stretch, under whatever crosses there: a zebra crossing
            // stands back from that square, and the centre dashes stop short of the crossing.
            float mouth = (alongZ ? surfaceSize.z : surfaceSize.x) * 0.5 - width;
            float stretch = mouth - 5.0;
            const float gap = 9.0, dash = 3.5;
            float dashes = band(along + stretch, gap, dash * 0.5) * band(across, 100.0, 0.125) * step(abs(along), stretch);
            float inCrossing = step(mouth - 4.0, abs(along)) * step(abs(along), mouth - 1.0) * step(abs(across), width * 0.5 - 0.7);
            float bars = band(across, 1.1, 0.3) * inCrossing;
            float paint = max(dashes, bars);
            return vec4(mix(color, vec3(0.92, 0.92, 0.86), paint), paint);
        }
        // One broad noise: the grain already gives the fine detail, and the ground fills most of the screen.
        vec4 groundDetail(vec3 color)
        {
            float patches = grainNoise(worldPosition.xz * 0.035);
            vec3 dry = color * vec3(1.12, 1.06, 0.78);
            vec3 lush = color * vec3(0.82, 0.92, 0.8);
            return vec4(mix(lush, dry, smoothstep(0.25, 0.75, patches)), 0.0);
        }
        // The sides of the face this point lies on: the point across them and their half sizes, in metres.
        void faceSides(out vec2 across, out vec2 halfSides)
        {
            vec3 facing = abs(surfaceFacing);
            if (facing.x >= facing.y && facing.x >= facing.z) { across = surfacePoint.yz; halfSides = surfaceSize.yz * 0.5; }
            else if (facing.y >= facing.z) { across = surfacePoint.xz; halfSides = surfaceSize.xz * 0.5; }
            else { across = surfacePoint.xy; halfSides = surfaceSize.xy * 0.5; }
        }
        vec4 glassDetail(vec3 color)
        {
            vec2 across, halfSides;
            faceSides(across, halfSides);
            if (unlit > 0.5)
            {
                // A lamp: a round lens, white at its heart and its own colour toward the bezel round it.
                float heart = length(across / max(halfSides, vec2(0.01)));
                float bezel = smoothstep(0.86 - fwidth(heart), 0.86 + fwidth(heart), heart);
                vec3 lens = mix(mix(color, vec3(1.0), 0.65), color, smoothstep(0.15, 0.8, heart));
                return vec4(mix(lens, vec3(0.2, 0.2, 0.22), bezel), 1.0);
            }
            vec2 toEdge = halfSides - abs(across);
            float edge = min(toEdge.x, toEdge.y);
            float frameWidth = min(0.07, min(halfSides.x, halfSides.y) * 0.3);
            float frame = 1.0 - smoothstep(frameWidth - fwidth(edge), frameWidth + fwidth(edge), edge);
            vec3 normal = normalize(gl_FrontFacing ? worldNormal : -worldNormal);
            vec3 toPoint = normalize(worldPosition - viewPosition);
            vec3 mirrored = reflect(toPoint, normal);
            float grazing = 1.0 - max(dot(-toPoint, normal), 0.0);
            float fresnel = 0.3 + 0.6 * grazing * grazing;
            vec3 seen = mix(groundAmbient * 0.5, fogColor * 1.05, smoothstep(-0.55, 0.25, mirrored.y));
            // A soft streak of sky across the pane that slides as the view moves.
            float streak = band(across.x * 0.8 + across.y + (mirrored.x - mirrored.z) * 1.2, 2.2, 0.22) * 0.16;
            float glint = pow(max(dot(mirrored, -sunDirection), 0.0), 40.0);
            vec3 pane = mix(color * 0.55, seen, fresnel) + streak + sunColor * glint * 1.2;
            return vec4(mix(pane, vec3(0.06, 0.06, 0.07), frame), (1.0 - frame) * 0.85);
        }
        // How much of the surface's own opacity a pattern keeps at this pixel.
        float surfaceOpacity = 1.0;
        vec4 puffDetail(vec3 color)
        {
            vec3 normal = normalize(gl_FrontFacing ? worldNormal : -worldNormal);
            float facing = max(dot(normal, normalize(viewPosition - worldPosition)), 0.0);
            float wisps = grainNoise(worldPosition.xy * 2.3 + worldPosition.z * 1.7);
            surfaceOpacity = smoothstep(0.05, 0.85, facing) * (0.55 + 0.45 * wisps);
            // Half its own light: a thin cloud lets the day through rather than shading like a solid ball.
            return vec4(color, 0.5);
        }
        vec4 surfaceDetail(vec3 color)
        {
        #if PATTERN == {{(int)SurfacePattern.Windows}}
            return windowsDetail(color);
        #elif PATTERN == {{(int)SurfacePattern.Stripes}}
            return stripesDetail(color);
        #elif PATTERN == {{(int)SurfacePattern.RoadMarks}}
            return roadMarksDetail(color);
        #elif PATTERN == {{(int)SurfacePattern.Ground}}
            return groundDetail(color);
        #elif PATTERN == {{(int)SurfacePattern.Glass}}
            return glassDetail(color);
        #elif PATTERN == {{(int)SurfacePattern.Puff}}
            return puffDetail(color);
        #else
            return vec4(color, 0.0);
        #endif
        }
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
        #if SUN_SHADOWS
            if (sunMapTexel <= 0.0 || any(greaterThan(abs(sunMapPosition - 0.5), vec3(0.5)))) return 1.0;
            float depth = sunMapPosition.z - sunMapBias * (1.0 + 3.0 * (1.0 - facing));
            vec2 pixel = sunMapPosition.xy / sunMapTexel - 0.5;
            vec2 corner = floor(pixel);
            vec2 blend = pixel - corner;
            vec4 lit = step(vec4(depth), sunMapCorners(corner));
            return mix(mix(lit.x, lit.y, blend.x), mix(lit.z, lit.w, blend.x), blend.y);
        #else
            return 1.0;
        #endif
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
            vec4 detail = surfaceDetail(surfaceColor.rgb);
            vec3 color = mix(detail.rgb * light * surfaceGrain(normal), detail.rgb, max(unlit, detail.a));
            float depth = length(viewPosition - worldPosition) * fogDensity;
            float fog = 1.0 - exp(-depth * depth);
            finalColor = vec4(mix(color, fogColor, fog) * (1.0 - veil.a) + veil.rgb, surfaceColor.a * surfaceOpacity);
        }
        """;

    /// <summary>
    /// One compiled program per pattern, with and without the sun's map: software GL runs every branch
    /// of a shader on every pixel, so a pattern or a shadow test decided at run time would cost every
    /// surface what the busiest one needs.
    /// </summary>
    private readonly Program[] _programs;
    private bool _shadowed;
    private SurfacePattern _pattern;

    public LitShader()
    {
        var patterns = Enum.GetValues<SurfacePattern>();
        _programs = new Program[patterns.Length * 2];
        foreach (var pattern in patterns)
            foreach (bool shadowed in (ReadOnlySpan<bool>)[false, true])
                _programs[Index(pattern, shadowed)] = new Program(Vertex, Fragment, pattern, shadowed);
    }

    /// <summary>The program for the pattern last set, with the sun's map when the last shadows applied had one.</summary>
    public Shader Shader => _programs[Index(_pattern, _shadowed)].Shader;

    public bool IsReady => _programs.All(program => Raylib.IsShaderValid(program.Shader));

    public void Apply(in Lighting lighting)
    {
        foreach (var program in _programs) program.Apply(lighting);
    }

    /// <summary>Reads the sun's depth map (bound as the material's second map) with this view; a texel of 0 draws without shadows.</summary>
    public void ApplyShadows(in SunView sun)
    {
        _shadowed = sun.Texel > 0f;
        foreach (var program in _programs) program.ApplyShadows(sun);
    }

    /// <summary>Lays a colour premultiplied by its cover (in W) over everything drawn; zero, every program's start, lays none.</summary>
    public void ApplyVeil(Vector4 veil)
    {
        foreach (var program in _programs) program.ApplyVeil(veil);
    }

    /// <summary>Sets whether the next draws ignore the light.</summary>
    public void SetUnlit(bool unlit) => _programs[Index(_pattern, _shadowed)].SetUnlit(unlit);

    /// <summary>Picks the program that paints this detail over the next draws; see <see cref="Shader"/>.</summary>
    public void SetPattern(SurfacePattern pattern) => _pattern = pattern;

    public void Dispose()
    {
        foreach (var program in _programs) Raylib.UnloadShader(program.Shader);
    }

    private static int Index(SurfacePattern pattern, bool shadowed) => (int)pattern * 2 + (shadowed ? 1 : 0);

    /// <summary>The shader compiled for one pattern and shadow choice, with its uniforms' places.</summary>
    private sealed class Program
    {
        private readonly int _unlit, _sunDirection, _sunColor, _skyAmbient, _groundAmbient, _fogColor, _fogDensity, _viewPosition;
        private readonly int _pointCount, _pointPosition, _pointColor, _pointRange;
        private readonly int _sunViewProjection, _sunMapTexel, _sunMapBias;
        private readonly int _litWindows, _veil;
        private float _lastUnlit = -1f;

        public Program(string vertex, string fragment, SurfacePattern pattern, bool shadowed)
        {
            // The choices go right under the version line, which must stay first.
            int afterVersion = fragment.IndexOf('\n', StringComparison.Ordinal) + 1;
            string choices = $"#define PATTERN {(int)pattern}\n#define SUN_SHADOWS {(shadowed ? 1 : 0)}\n";
            Shader = Raylib.LoadShaderFromMemory(vertex, fragment.Insert(afterVersion, choices));
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
            _unlit = Location("unlit");
            _sunDirection = Location("sunDirection");
            _sunColor = Location("sunColor");
            _skyAmbient = Location("skyAmbient");
            _groundAmbient = Location("groundAmbient");
            _fogColor = Location("fogColor");
            _fogDensity = Location("fogDensity");
            _viewPosition = Location("viewPosition");
            _pointCount = Location("pointCount");
            _pointPosition = Location("pointPosition");
            _pointColor = Location("pointColor");
            _pointRange = Location("pointRange");
            _sunViewProjection = Location("sunViewProjection");
            _sunMapTexel = Location("sunMapTexel");
            _sunMapBias = Location("sunMapBias");
            _litWindows = Location("litWindows");
            _veil = Location("veil");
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
            float litWindows = lighting.LitWindows;
            Raylib.SetShaderValue(Shader, _litWindows, &litWindows, ShaderUniformDataType.Float);
            int count = lighting.PointCount;
            Raylib.SetShaderValue(Shader, _pointCount, &count, ShaderUniformDataType.Int);
            var points = lighting.Points;
            Raylib.SetShaderValueV(Shader, _pointPosition, &points.Positions, ShaderUniformDataType.Vec3, Lighting.MaximumPointLights);
            Raylib.SetShaderValueV(Shader, _pointColor, &points.Colors, ShaderUniformDataType.Vec3, Lighting.MaximumPointLights);
            Raylib.SetShaderValueV(Shader, _pointRange, &points.Ranges, ShaderUniformDataType.Float, Lighting.MaximumPointLights);
        }

        public void ApplyShadows(in SunView sun)
        {
            Raylib.SetShaderValueMatrix(Shader, _sunViewProjection, sun.ViewProjection);
            float texel = sun.Texel, bias = sun.Bias;
            Raylib.SetShaderValue(Shader, _sunMapTexel, &texel, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _sunMapBias, &bias, ShaderUniformDataType.Float);
        }

        public void ApplyVeil(Vector4 veil) => Raylib.SetShaderValue(Shader, _veil, &veil, ShaderUniformDataType.Vec4);

        public void SetUnlit(bool unlit)
        {
            float value = unlit ? 1f : 0f;
            if (value == _lastUnlit) return;
            _lastUnlit = value;
            Raylib.SetShaderValue(Shader, _unlit, &value, ShaderUniformDataType.Float);
        }

        private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

        private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
    }
}
