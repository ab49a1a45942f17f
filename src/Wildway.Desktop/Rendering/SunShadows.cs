using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Hosting;
using Wildway.Engine.Rendering;
using Material = Raylib_cs.Material;

namespace Wildway.Desktop.Rendering;

/// <summary>
/// The sun's shadow map: each frame a square orthographic view along the sun around the part of
/// the camera's view within reach, its depth drawn from every opaque shape that can throw a shadow
/// into it. The box is the sphere around that part of the view, so it keeps its size as the camera
/// turns, and its centre moves in whole map pixels, so shadow edges do not crawl.
/// </summary>
public sealed unsafe class SunShadows : IDisposable
{
    /// <summary>How far beyond the box toward the sun a shape may stand and still shade it (hills, towers).</summary>
    private const float CasterReach = 160f;

    /// <summary>
    /// Shapes lower than this (the ground, roads, the lake, markings) are left out of the map: lying flat,
    /// they could only shade what is under them, and the ground alone would cover the whole map.
    /// </summary>
    private const float FlatRise = 0.3f;

    /// <summary>Shapes whose bounds are narrower than this many map pixels would shade a speck at most and are left out.</summary>
    private const float SmallestCaster = 1.5f;

    private const string DepthVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        {{InstanceSlot.Declaration}}
        uniform mat4 mvp;
        void main()
        {
            mat4 placement = instanceTransform;
            placement[0][3] = 0.0;
            placement[1][3] = 0.0;
            placement[2][3] = 0.0;
            placement[3][3] = 1.0;
            gl_Position = mvp * (placement * vec4(vertexPosition, 1.0));
        }
        """;

    private const string DepthFragment = """
        #version 330
        void main() { }
        """;

    private readonly RaylibDepthTargets.Target _target;
    private readonly float _reach;
    private readonly Shader _shader;
    private readonly Material _material;
    private readonly BatchTable _casters = new();

    public SunShadows(RaylibDepthTargets.Target target, float reach)
    {
        _target = target;
        _reach = reach;
        _shader = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }


    public int DrawCalls { get; private set; }

    /// <summary>Draws the depth map for this view and returns what the lit shader needs to read it, the map's texture among it.</summary>
    public SunView Draw(SceneScan scan, MeshLibrary meshes, in Camera3D view, float aspect, Vector3 sunDirection)
    {
        var box = Fit(view, aspect, sunDirection);
        GatherCasters(scan, box);
        var sun = new Camera3D(box.Centre - sunDirection * (box.Radius + CasterReach), box.Centre, box.Up, box.Radius * 2f, CameraProjection.Orthographic);
        float near = 1f, far = box.Radius * 2f + CasterReach;
        var map = _target.Framebuffer;
        Raylib.BeginTextureMode(map);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(sun);
        // The far sides of shapes go into the map, so a lit face is never behind its own depth.
        Rlgl.SetCullFace(0);
        DrawCalls = 0;
        var casters = _casters.Filled;
        for (int index = 0; index < casters.Count; index++)
        {
            var batch = casters[index];
            bool twoSided = batch.Key.Shape == Shape.Plane;
            if (twoSided) Rlgl.DisableBackfaceCulling();
            Raylib.DrawMeshInstanced(meshes[batch.Key.Shape, batch.Key.Detail], _material, batch.Instances, batch.Count);
            if (twoSided) Rlgl.EnableBackfaceCulling();
            DrawCalls++;
        }
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();

        var lightView = Raymath.MatrixLookAt(sun.Position, sun.Target, sun.Up);
        var projection = Raymath.MatrixOrtho(-box.Radius, box.Radius, -box.Radius, box.Radius, near, far);
        // Depth runs over (far - near) metres; a bias of a couple of map pixels' width keeps faces off their own shadow.
        float bias = 2f * (box.Radius * 2f / _target.Size) / (far - near);
        return new SunView(Raymath.MatrixMultiply(lightView, projection), 1f / _target.Size, bias, map.Depth);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        _target.Dispose();
    }

    private readonly record struct Box(Vector3 Centre, float Radius, Vector3 Right, Vector3 Up, Vector3 Along);

    private Box Fit(in Camera3D view, float aspect, Vector3 sunDirection)
    {
        var forward = Vector3.Normalize(view.Target - view.Position);
        float halfHeight = MathF.Tan(view.FovY * MathF.PI / 360f);
        float halfWidth = halfHeight * aspect;
        // The sphere through the far corners of the view cut at the reach, centred on the view's axis.
        float cornerSquared = halfWidth * halfWidth + halfHeight * halfHeight;
        float along = MathF.Min(_reach, _reach * 0.5f * (1f + cornerSquared));
        float radius = MathF.Sqrt((_reach - along) * (_reach - along) + cornerSquared * _reach * _reach);
        var up = MathF.Abs(sunDirection.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(sunDirection, up));
        up = Vector3.Cross(right, sunDirection);
        var centre = view.Position + forward * along;
        float texel = radius * 2f / _target.Size;
        float x = MathF.Round(Vector3.Dot(centre, right) / texel) * texel;
        float y = MathF.Round(Vector3.Dot(centre, up) / texel) * texel;
        float z = Vector3.Dot(centre, sunDirection);
        return new Box(right * x + up * y + sunDirection * z, radius, right, up, sunDirection);
    }

    /// <summary>How tall a shape stands in the window's up axis: a plane has no thickness of its own.</summary>
    private static float Rise(Shape shape, in Matrix4x4 placement) =>
        MathF.Abs(placement.M21) + MathF.Abs(placement.M23) + (shape == Shape.Plane ? 0f : MathF.Abs(placement.M22));

    private void GatherCasters(SceneScan scan, in Box box)
    {
        _casters.Clear();
        _casters.Fit(scan);
        float smallest = SmallestCaster * box.Radius * 2f / _target.Size;
        foreach (var (renderer, world) in scan.Meshes)
        {
            if (renderer.Materials.Length == 0 || renderer.Materials[0] is not { } material || material.Color.A < 1f) continue;
            var placement = Axes.ToWindow(world);
            if (Rise(renderer.Shape, placement) < FlatRise) continue;
            var (centre, radius) = Frustum.Bounds(placement);
            if (radius < smallest) continue;
            var offset = centre - box.Centre;
            if (MathF.Abs(Vector3.Dot(offset, box.Right)) > box.Radius + radius || MathF.Abs(Vector3.Dot(offset, box.Up)) > box.Radius + radius) continue;
            float depth = Vector3.Dot(offset, box.Along);
            if (depth > box.Radius + radius || depth < -box.Radius - CasterReach - radius) continue;
            _casters.Add(renderer.Shape, Detail.Far, placement, material.Color, unlit: false);
        }
    }
}

/// <summary>What the lit shader needs to read the sun's depth map: the sun's view and projection, a map pixel's width, and the depth bias.</summary>
public readonly record struct SunView(Matrix4x4 ViewProjection, float Texel, float Bias, Texture2D Map);
