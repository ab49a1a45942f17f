/*
 * Builds each shape at both details through ShapeMeshes, copies the results into native raylib
 * meshes and keeps them in one flat array that the indexer reads. Construction needs an open
 * window, because uploading uses its OpenGL context. Meshes handed out share the library's
 * buffers, so they must not be drawn after Dispose.
 */
using Raylib_cs;
using Wildway.Engine.Rendering;

namespace Wildway.Desktop.Rendering;

/// <summary>The shapes' meshes at both levels of detail, uploaded once when the window opens and shared by every renderer.</summary>
public sealed unsafe class MeshLibrary : IDisposable
{
    private static readonly int ShapeCount = Enum.GetValues<Shape>().Length;
    private readonly Mesh[] _meshes = new Mesh[ShapeCount * 2];

    public MeshLibrary()
    {
        foreach (var shape in Enum.GetValues<Shape>())
            foreach (var detail in Enum.GetValues<Detail>())
                _meshes[Index(shape, detail)] = Upload(ShapeMeshes.Build(shape, detail));
    }

    public Mesh this[Shape shape, Detail detail = Detail.Near] => _meshes[Index(shape, detail)];

    /// <summary>
    /// Near meshes come first, then far ones: with 6 shapes, far shape 2 lands at 1 * 6 + 2 = 8.
    /// Shape values must run from 0 without gaps.
    /// </summary>
    private static int Index(Shape shape, Detail detail) => (int)detail * ShapeCount + (int)shape;

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
    }

    private static Mesh Upload(MeshData data)
    {
        // These counts size the buffers allocated next, so they are set first.
        var mesh = new Mesh(data.Positions.Count, data.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<float>();
        var normals = mesh.NormalsAs<float>();
        for (int index = 0; index < data.Positions.Count; index++)
        {
            var position = data.Positions[index];
            var normal = data.Normals[index];
            vertices[index * 3] = position.X;
            vertices[index * 3 + 1] = position.Y;
            vertices[index * 3 + 2] = position.Z;
            normals[index * 3] = normal.X;
            normals[index * 3 + 1] = normal.Y;
            normals[index * 3 + 2] = normal.Z;
        }
        var indices = mesh.IndicesAs<ushort>();
        for (int index = 0; index < data.Indices.Count; index++) indices[index] = data.Indices[index];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
