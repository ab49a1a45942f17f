using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Rendering;
using Wildway.Engine.Rendering;
using Material = Raylib_cs.Material;

namespace Wildway.Desktop.Bench;

/// <summary>
/// The yardstick: the shapes the game's world renderer saw last frame, drawn through the same
/// camera with the same lit shader in one instanced call per mesh and pattern, and nothing else (no overlay,
/// no shadows, no particles). It draws the whole view even where the game drew it only inside an opening (a raised
/// scope): not drawing what the surround hides is the game's renderer doing less, which is what the yardstick measures.
/// </summary>
public sealed unsafe class ReferenceRenderer : IDisposable
{
    private static readonly int Shapes = Enum.GetValues<Shape>().Length;
    private static readonly int Meshes = Shapes * Enum.GetValues<Detail>().Length;

    /// <summary>A mesh with the detail painted over it: the pattern is compiled into the shader, so it parts the draws too.</summary>
    private static readonly int Kinds = Meshes * Enum.GetValues<SurfacePattern>().Length;
    private readonly MeshLibrary _meshes = new();
    private readonly LitShader _shader = new();
    private Material _material;
    private readonly Matrix4x4[][] _instances = new Matrix4x4[Kinds][];
    private readonly int[] _counts = new int[Kinds];

    public ReferenceRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        for (int kind = 0; kind < Kinds; kind++) _instances[kind] = new Matrix4x4[256];
    }

    /// <summary>Copies what the world renderer drew last; not part of the measured frame.</summary>
    public void Take(WorldRenderer world)
    {
        Array.Clear(_counts);
        foreach (var batch in world.Visible)
        {
            int kind = (int)batch.Key.Pattern * Meshes + (int)batch.Key.Detail * Shapes + (int)batch.Key.Shape;
            ref var into = ref _instances[kind];
            if (_counts[kind] + batch.Count > into.Length) Array.Resize(ref into, (_counts[kind] + batch.Count) * 2);
            Array.Copy(batch.Instances, 0, into, _counts[kind], batch.Count);
            _counts[kind] += batch.Count;
        }
    }

    public void Frame(WorldRenderer world)
    {
        var (view, near, far, light) = world.LastView;
        Raylib.BeginDrawing();
        // The sky is the fog colour, as the game draws it.
        Raylib.ClearBackground(Colors.ToRaylib(new Wildway.Engine.Color(light.FogColor.X, light.FogColor.Y, light.FogColor.Z)));
        _shader.Apply(light);
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(view);
        for (int kind = 0; kind < Kinds; kind++)
        {
            if (_counts[kind] == 0) continue;
            var mesh = _meshes[(Shape)(kind % Shapes), (Detail)(kind % Meshes / Shapes)];
            _shader.SetPattern((SurfacePattern)(kind / Meshes));
            _material.Shader = _shader.Shader;
            Raylib.DrawMeshInstanced(mesh, _material, _instances[kind], _counts[kind]);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _shader.Dispose();
        _meshes.Dispose();
    }
}
