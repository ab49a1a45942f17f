using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Hosting;
using Wildway.Engine.Diagnostics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using EngineColor = Wildway.Engine.Color;
using Material = Raylib_cs.Material;

namespace Wildway.Desktop.Rendering;

/// <summary>
/// Draws the 3D view through the scene's drawing camera: the sky colour, then every mesh renderer
/// in its first material's colour and every live particle as a soft puff, under the lit shader
/// and in the sun's shadows. Shapes outside the camera's view are left
/// out and small ones on screen draw with coarser meshes; the rest go in one instanced draw per
/// <see cref="BatchKey"/>, see-through ones last.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    /// <summary>The air of a scene that sets none of its own.</summary>
    private static readonly Atmosphere ClearDay = new();

    // Measured with the bench under software GL, a frame with low shadows takes 1.4 to 1.7 times the reference's
    // (its map's pass waits for the GL to finish drawing it); off keeps near the target, so shadows are a choice
    // (the settings screen or --shadows low|high).
    public const ShadowQuality DefaultShadows = ShadowQuality.Off;

    /// <summary>Shapes smaller than this on screen draw with the coarse meshes.</summary>
    private const float FarDiameterPixels = 40f;
    private static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));

    private readonly MeshLibrary _meshes = new();
    private readonly LitShader _shader = new();
    private Material _material;
    private readonly BatchTable _batches = new();
    private readonly IDepthTargets _depthTargets;
    private readonly Log _log;
    private SunShadows? _shadows;
    private ShadowQuality _asked;

    public WorldRenderer(ShadowQuality shadows, IDepthTargets depthTargets, Log log)
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _depthTargets = depthTargets;
        _log = log;
        StartShadows(shadows);
    }

    /// <summary>The shadows drawn: those asked for, or fewer when the window could not give their depth map.</summary>
    public ShadowQuality Shadows { get; private set; }

    /// <summary>Draws the sun's shadows at another quality from the next frame; asking again for the same one changes nothing.</summary>
    public void UseShadows(ShadowQuality shadows)
    {
        if (shadows == _asked) return;
        _shadows?.Dispose();
        _shadows = null;
        // The shader and material must stop reading the map just freed.
        _shader.ApplyShadows(default);
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        StartShadows(shadows);
    }

    private void StartShadows(ShadowQuality shadows)
    {
        _asked = shadows;
        var (quality, target) = ShadowSetup.Start(shadows, _depthTargets, _log);
        Shadows = quality;
        if (target is RaylibDepthTargets.Target maps) _shadows = new SunShadows(maps, ShadowSetup.For(quality).Reach);
    }

    public bool IsShaderReady => _shader.IsReady;

    /// <summary>Last frame's batches of visible shapes.</summary>
    public ListView<InstanceBatch> Visible => _batches.Filled;

    public int VisibleObjects => _batches.Instances;

    public int DrawCalls { get; private set; }

    /// <summary>The camera and light the last frame was drawn with.</summary>
    public (Camera3D View, float Near, float Far, Lighting Light) LastView { get; private set; }

    /// <summary>
    /// Draws the view under <paramref name="veil"/>, a colour premultiplied by its cover (in W) laid over every pixel, and inside the opening of a
    /// <paramref name="surround"/>, the window around it cleared to the surround's colour; with a <paramref name="smoothing"/> pass, the view goes
    /// through it onto the window.
    /// </summary>
    public void Draw(SceneScan scan, Vector2 windowSize, Vector4 veil = default, SmoothingPass? smoothing = null, Surround? surround = null)
    {
        var air = scan.Atmosphere ?? ClearDay;
        var sky = Veiled(air.Sky, veil);
        _batches.Clear();
        DrawCalls = 0;
        int picked = CameraPicker.Pick(scan.Cameras);
        if (picked < 0)
        {
            Clear(sky, surround, windowSize);
            Raylib.EndScissorMode();
            return;
        }
        var (camera, world) = scan.Cameras[picked];
        var view = ToCamera3D(camera, world);

        var frustum = new Frustum(view.Position, view.Target, view.Up, camera.FieldOfView, windowSize.X / MathF.Max(windowSize.Y, 1f), camera.Near, camera.Far);
        float pixelsPerRadian = windowSize.Y / (MathF.Max(camera.FieldOfView, 1f) * MathF.PI / 180f);
        var sightline = new Sightline(view.Position, Vector3.Normalize(view.Target - view.Position) * camera.Focus);
        Gather(scan, frustum, sightline, pixelsPerRadian * 2f / FarDiameterPixels);
        var light = Light(scan, air, view.Position);
        LastView = (view, camera.Near, camera.Far, light);
        if (_shadows is not null)
        {
            var sun = _shadows.Draw(scan, _meshes, view, windowSize.X / MathF.Max(windowSize.Y, 1f), light.SunDirection);
            _shader.ApplyShadows(sun);
            _material.Maps[(int)MaterialMapIndex.Metalness].Texture = sun.Map;
            DrawCalls += _shadows.DrawCalls;
        }
        // The sun's map is drawn first: a texture target cannot be drawn into while another is.
        smoothing?.Begin(windowSize);
        Clear(sky, surround, windowSize);
        _shader.Apply(light);
        _shader.ApplyVeil(veil);
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(view);
        // By index: a foreach through the read-only list makes an enumerator each frame.
        var filled = _batches.Filled;
        for (int index = 0; index < filled.Count; index++) DrawBatch(filled[index]);
        Raylib.EndMode3D();
        Raylib.EndScissorMode();
        smoothing?.End();
    }

    /// <summary>
    /// Clears the window around a surround's opening to its colour and inside it to the sky, leaving the drawing kept to the opening; without a
    /// surround the opening is the whole window. Each frame makes the same calls either way: a native call allocates the first time it runs, and
    /// the first raised scope would pay that in play.
    /// </summary>
    private static void Clear(EngineColor sky, Surround? surround, Vector2 windowSize)
    {
        var skyColor = Colors.ToRaylib(sky);
        var (around, opening) = surround is { } frame ? (frame.Color, frame.Opening) : (skyColor, new Rectangle(0f, 0f, windowSize.X, windowSize.Y));
        Raylib.ClearBackground(around);
        Raylib.BeginScissorMode((int)opening.X, (int)opening.Y, (int)opening.Width, (int)opening.Height);
        Raylib.ClearBackground(skyColor);
    }

    public void Dispose()
    {
        _shadows?.Dispose();
        _shader.Dispose();
        _meshes.Dispose();
    }

    private static Camera3D ToCamera3D(Camera camera, Matrix4x4 world)
    {
        var position = Axes.ToWindow(world.Translation);
        var forward = Axes.ToWindow(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, world)));
        var up = Axes.ToWindow(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, world)));
        return new Camera3D(position, position + forward, up, camera.FieldOfView, CameraProjection.Perspective);
    }

    /// <summary>
    /// Gathers the batches; a shape whose distance is more than <paramref name="farRadii"/> of its radii draws coarse, and one that fades from view
    /// draws see-through where it stands across the <paramref name="sightline"/>.
    /// </summary>
    private void Gather(SceneScan scan, in Frustum frustum, in Sightline sightline, float farRadii)
    {
        _batches.Fit(scan);
        var eye = sightline.Eye;
        foreach (var (renderer, world) in scan.Meshes)
        {
            if (renderer.Materials.Length == 0 || renderer.Materials[0] is not { } material || material.Color.A <= 0f) continue;
            var placement = Axes.ToWindow(world);
            var (centre, radius) = Frustum.Bounds(placement);
            if (!frustum.Sees(centre, radius)) continue;
            var detail = Vector3.DistanceSquared(eye, centre) > radius * radius * farRadii * farRadii ? Detail.Far : Detail.Near;
            var color = material.Color;
            if (material.FadesFromView && sightline.Crosses(centre, radius)) color = color with { A = color.A * Sightline.Faded };
            _batches.Add(renderer.Shape, detail, placement, color, material.Unlit, material.Pattern);
        }
        foreach (var emitter in scan.Emitters)
            foreach (ref readonly var particle in emitter.Pool.Particles)
            {
                var (color, size) = emitter.Look(particle);
                var centre = Axes.ToWindow(particle.Position);
                if (color.A <= 0f || !frustum.Sees(centre, size)) continue;
                var placement = Matrix4x4.CreateScale(size);
                placement.M14 = centre.X;
                placement.M24 = centre.Y;
                placement.M34 = centre.Z;
                _batches.Add(Shape.Sphere, Detail.Near, placement, color, emitter.Unlit, SurfacePattern.Puff);
            }
    }

    private void DrawBatch(InstanceBatch batch)
    {
        var key = batch.Key;
        // A plane is a sign or a floor seen from either side.
        bool twoSided = key.Shape == Shape.Plane;
        if (twoSided) Rlgl.DisableBackfaceCulling();
        _shader.SetPattern(key.Pattern);
        _shader.SetUnlit(key.Unlit);
        _material.Shader = _shader.Shader;
        Raylib.DrawMeshInstanced(_meshes[key.Shape, key.Detail], _material, batch.Instances, batch.Count);
        DrawCalls++;
        if (twoSided) Rlgl.EnableBackfaceCulling();
    }

    private static Lighting Light(SceneScan scan, Atmosphere air, Vector3 viewPosition)
    {
        var lighting = new Lighting
        {
            SunDirection = Axes.ToWindow(DefaultSunDirection),
            SunColor = new Vector3(0.8f, 0.77f, 0.7f),
            SkyAmbient = Rgb(air.SkyLight),
            GroundAmbient = Rgb(air.GroundLight),
            FogColor = Rgb(air.Sky),
            FogDensity = air.FogDensity,
            LitWindows = air.LitWindows,
            ViewPosition = viewPosition,
        };
        bool sunFound = false;
        Span<float> nearest = stackalloc float[Lighting.MaximumPointLights];
        foreach (var (light, world) in scan.Lights)
        {
            var color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * Math.Max(0f, light.Intensity);
            if (light.Kind == LightKind.Directional)
            {
                if (sunFound) continue;
                sunFound = true;
                lighting.SunDirection = Axes.ToWindow(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, world)));
                lighting.SunColor = color * 0.85f;
                continue;
            }
            if (light.Intensity <= 0f) continue;
            var position = Axes.ToWindow(world.Translation);
            KeepNearest(ref lighting, nearest, position, color, light.Range, Vector3.DistanceSquared(position, viewPosition));
        }
        return lighting;
    }

    private static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);

    private static EngineColor Veiled(EngineColor color, Vector4 veil) =>
        new(color.R * (1f - veil.W) + veil.X, color.G * (1f - veil.W) + veil.Y, color.B * (1f - veil.W) + veil.Z, color.A);

    /// <summary>Keeps the point lights nearest the camera, farthest replaced first.</summary>
    private static void KeepNearest(ref Lighting lighting, Span<float> distances, Vector3 position, Vector3 color, float range, float distance)
    {
        int slot = lighting.PointCount;
        if (slot == Lighting.MaximumPointLights)
        {
            slot = 0;
            for (int index = 1; index < Lighting.MaximumPointLights; index++)
                if (distances[index] > distances[slot]) slot = index;
            if (distances[slot] <= distance) return;
        }
        else lighting.PointCount++;
        distances[slot] = distance;
        lighting.Points.Positions[slot] = position;
        lighting.Points.Colors[slot] = color;
        lighting.Points.Ranges[slot] = Math.Max(range, 0.01f);
    }
}
