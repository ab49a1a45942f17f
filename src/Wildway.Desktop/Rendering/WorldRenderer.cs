using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Hosting;
using Wildway.Engine.Rendering;
using EngineColor = Wildway.Engine.Color;
using Material = Raylib_cs.Material;

namespace Wildway.Desktop.Rendering;

/// <summary>
/// Draws the 3D view through the scene's drawing camera: the sky colour, then every mesh renderer
/// in its first material's colour under the lit shader. Renderers that share a shape, colour and
/// lighting are drawn together, instanced when there are several; see-through ones go last, and
/// shapes outside the camera's view are left out; small ones on screen draw with coarser meshes.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    public static readonly EngineColor Sky = new(0.56f, 0.74f, 0.9f);
    private const int InstancedFrom = 3;

    /// <summary>Shapes smaller than this on screen draw with the coarse meshes.</summary>
    private const float FarDiameterPixels = 40f;
    private static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));

    private readonly MeshLibrary _meshes = new();
    private readonly LitShader _shader = new();
    private readonly Material _single;
    private readonly Material _instanced;
    private readonly Dictionary<BatchKey, Batch> _batches = new(64);
    private readonly List<Batch> _inUse = new(64);

    public WorldRenderer()
    {
        _single = Raylib.LoadMaterialDefault();
        _single.Shader = _shader.Single;
        _instanced = Raylib.LoadMaterialDefault();
        _instanced.Shader = _shader.Instanced;
    }

    public bool IsShaderReady => _shader.IsReady;

    /// <summary>Last frame's batches of visible shapes.</summary>
    public IReadOnlyList<Batch> Visible => _inUse;

    public int VisibleObjects { get; private set; }

    public int DrawCalls { get; private set; }

    /// <summary>The camera and light the last frame was drawn with.</summary>
    public (Camera3D View, float Near, float Far, Lighting Light) LastView { get; private set; }

    public void Draw(SceneScan scan, Vector2 windowSize)
    {
        Raylib.ClearBackground(Colors.ToRaylib(Sky));
        int picked = CameraPicker.Pick(scan.Cameras);
        if (picked < 0) return;
        var (camera, world) = scan.Cameras[picked];
        var view = ToCamera3D(camera, world);

        var frustum = new Frustum(view.Position, view.Target, view.Up, camera.FieldOfView, windowSize.X / MathF.Max(windowSize.Y, 1f), camera.Near, camera.Far);
        float pixelsPerRadian = windowSize.Y / (MathF.Max(camera.FieldOfView, 1f) * MathF.PI / 180f);
        Gather(scan, frustum, view.Position, pixelsPerRadian * 2f / FarDiameterPixels);
        var light = Light(scan, view.Position);
        LastView = (view, camera.Near, camera.Far, light);
        _shader.Apply(light);
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(view);
        DrawBatches(opaque: true);
        DrawBatches(opaque: false);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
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

    /// <summary>Gathers the batches; a shape whose distance is more than <paramref name="farRadii"/> of its radii draws coarse.</summary>
    private void Gather(SceneScan scan, in Frustum frustum, Vector3 eye, float farRadii)
    {
        foreach (var batch in _inUse) batch.Count = 0;
        _inUse.Clear();
        VisibleObjects = 0;
        DrawCalls = 0;
        foreach (var (renderer, world) in scan.Meshes)
        {
            if (renderer.Materials.Length == 0 || renderer.Materials[0] is not { } material || material.Color.A <= 0f) continue;
            var placement = Axes.ToWindow(world);
            var (centre, radius) = Frustum.Bounds(placement);
            if (!frustum.Sees(centre, radius)) continue;
            var detail = Vector3.DistanceSquared(eye, centre) > radius * radius * farRadii * farRadii ? Detail.Far : Detail.Near;
            var key = new BatchKey(renderer.Shape, detail, material.Color, material.Unlit);
            if (!_batches.TryGetValue(key, out var batch)) _batches[key] = batch = new Batch(key);
            if (batch.Count == 0) _inUse.Add(batch);
            batch.Add(placement);
            VisibleObjects++;
        }
    }

    private void DrawBatches(bool opaque)
    {
        foreach (var batch in _inUse)
        {
            if (batch.Key.Color.A >= 1f != opaque) continue;
            var mesh = _meshes[batch.Key.Shape, batch.Key.Detail];
            // A plane is a sign or a floor seen from either side.
            bool twoSided = batch.Key.Shape == Shape.Plane;
            if (twoSided) Rlgl.DisableBackfaceCulling();
            if (batch.Count >= InstancedFrom)
            {
                Prepare(_instanced, batch.Key);
                Raylib.DrawMeshInstanced(mesh, _instanced, batch.Transforms, batch.Count);
                DrawCalls++;
            }
            else
            {
                Prepare(_single, batch.Key);
                for (int index = 0; index < batch.Count; index++) Raylib.DrawMesh(mesh, _single, batch.Transforms[index]);
                DrawCalls += batch.Count;
            }
            if (twoSided) Rlgl.EnableBackfaceCulling();
        }
    }

    private void Prepare(Material material, BatchKey key)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(key.Color);
        _shader.SetUnlit(material.Shader, key.Unlit);
    }

    private static Lighting Light(SceneScan scan, Vector3 viewPosition)
    {
        var lighting = new Lighting
        {
            SunDirection = Axes.ToWindow(DefaultSunDirection),
            SunColor = new Vector3(0.8f, 0.77f, 0.7f),
            SkyAmbient = new Vector3(0.5f, 0.55f, 0.62f),
            GroundAmbient = new Vector3(0.28f, 0.25f, 0.22f),
            FogColor = new Vector3(Sky.R, Sky.G, Sky.B),
            FogDensity = 1f / 650f,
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

    internal readonly record struct BatchKey(Shape Shape, Detail Detail, EngineColor Color, bool Unlit);

    public sealed class Batch
    {
        internal Batch(BatchKey key) => Key = key;

        internal BatchKey Key { get; }

        public Shape Shape => Key.Shape;

        public Detail Detail => Key.Detail;

        public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[8];

        public int Count { get; set; }

        public void Add(in Matrix4x4 transform)
        {
            if (Count == Transforms.Length)
            {
                var grown = new Matrix4x4[Count * 2];
                Transforms.CopyTo(grown, 0);
                Transforms = grown;
            }
            Transforms[Count++] = transform;
        }
    }
}
