/*
 * Draws the shapes of the bench scene through raylib with one draw call per shape. The constructor
 * resolves each mesh, placement and colour once, so a frame only walks three parallel arrays that
 * share an index. It needs an open window first, because loading the default material needs a
 * graphics context.
 */
using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Rendering;

namespace Wildway.Desktop.Bench;

/// <summary>The reference: raylib drawing the bench scene's meshes one by one with its default material, nothing else.</summary>
public sealed unsafe class BareLoop : IDisposable
{
    private readonly MeshLibrary _meshes = new();
    private readonly Material _material = Raylib.LoadMaterialDefault();
    private readonly Mesh[] _mesh = new Mesh[BenchScene.ShapeCount];
    private readonly Matrix4x4[] _placement = new Matrix4x4[BenchScene.ShapeCount];
    private readonly Color[] _color = new Color[BenchScene.ShapeCount];
    private readonly Camera3D _camera;

    public BareLoop()
    {
        for (int index = 0; index < BenchScene.ShapeCount; index++)
        {
            var (shape, color, world) = BenchScene.Item(index);
            _mesh[index] = _meshes[shape];
            // Placements and camera go through the same axis conversion; converting only one would
            // put the shapes out of view or mirror them.
            _placement[index] = Axes.ToWindow(world);
            _color[index] = Colors.ToRaylib(color);
        }
        var position = Axes.ToWindow(BenchScene.CameraPosition);
        _camera = new Camera3D(position, Axes.ToWindow(BenchScene.CameraTarget), Vector3.UnitY, 60f, CameraProjection.Perspective);
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Colors.ToRaylib(WorldRenderer.Sky));
        Raylib.BeginMode3D(_camera);
        for (int index = 0; index < _mesh.Length; index++)
        {
            // Maps is a pointer, so this writes into the one material all draws share and must
            // come before each draw.
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = _color[index];
            Raylib.DrawMesh(_mesh[index], _material, _placement[index]);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose() => _meshes.Dispose();
}
