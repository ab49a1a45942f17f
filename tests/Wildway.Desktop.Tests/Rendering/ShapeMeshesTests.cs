/*
 * Holds the meshes that ShapeMeshes.Build returns to the rules drawing relies on: extent, unit
 * normals, whole triangles and outward winding. The two helpers read the position, normal and
 * index lists directly, and the tests run them for each Detail. The plane's winding has its own
 * test, since a flat sheet through the centre has no outside to compare with.
 */
using System.Numerics;
using Wildway.Desktop.Rendering;
using Wildway.Engine.Rendering;

namespace Wildway.Desktop.Tests.Rendering;

public sealed class ShapeMeshesTests
{
    [Theory]
    [InlineData(Shape.Box, 0.5f, 0.5f)]
    [InlineData(Shape.Sphere, 0.5f, 0.5f)]
    [InlineData(Shape.Cylinder, 0.5f, 0.5f)]
    [InlineData(Shape.Cone, 0.5f, 0.5f)]
    [InlineData(Shape.Plane, 0.5f, 0f)]
    [InlineData(Shape.Capsule, 0.25f, 0.5f)]
    public void Shape_FitsTheUnitCubeAroundItsCentre_AtBothDetails(Shape shape, float across, float up)
    {
        foreach (var detail in Enum.GetValues<Detail>()) Fits(ShapeMeshes.Build(shape, detail), across, up);
    }

    private static void Fits(MeshData mesh, float across, float up)
    {
        var min = mesh.Positions.Aggregate(Vector3.Min);
        var max = mesh.Positions.Aggregate(Vector3.Max);

        // Three decimals leave no room for a coarse ring that misses an axis: six corners starting
        // on x would reach 0.433 on z, not 0.5.
        Assert.Equal(across, max.X, 3);
        Assert.Equal(-across, min.X, 3);
        Assert.Equal(across, max.Z, 3);
        Assert.Equal(up, max.Y, 3);
        Assert.Equal(-up, min.Y, 3);
        Assert.True(mesh.Indices.Count >= 6 && mesh.Indices.Count % 3 == 0);
        Assert.All(mesh.Normals, normal => Assert.Equal(1f, normal.Length(), 3));
    }

    [Theory]
    [InlineData(Shape.Box)]
    [InlineData(Shape.Sphere)]
    [InlineData(Shape.Cylinder)]
    [InlineData(Shape.Cone)]
    [InlineData(Shape.Capsule)]
    public void Shape_WindsEveryTriangleOutward_SoCullingKeepsTheOutside(Shape shape)
    {
        foreach (var detail in Enum.GetValues<Detail>()) WindsOutward(ShapeMeshes.Build(shape, detail), shape);
    }

    [Fact]
    public void FarDetail_HasFewerTriangles_ForRoundShapes()
    {
        // Two far index counts must fit in one near count, so far detail has at most half the
        // triangles.
        foreach (var shape in new[] { Shape.Sphere, Shape.Cylinder, Shape.Cone, Shape.Capsule })
            Assert.True(ShapeMeshes.Build(shape, Detail.Far).Indices.Count * 2 <= ShapeMeshes.Build(shape, Detail.Near).Indices.Count, $"{shape}");
    }

    private static void WindsOutward(MeshData mesh, Shape shape)
    {
        for (int index = 0; index < mesh.Indices.Count; index += 3)
        {
            var a = mesh.Positions[mesh.Indices[index]];
            var b = mesh.Positions[mesh.Indices[index + 1]];
            var c = mesh.Positions[mesh.Indices[index + 2]];
            var facing = Vector3.Cross(b - a, c - a);
            var centroid = (a + b + c) / 3f;
            // The shapes surround the origin, so a triangle's centroid points outward and must
            // agree with its normal. A triangle with no area gives a zero product and fails too.
            Assert.True(Vector3.Dot(facing, centroid) > 0f, $"triangle {index / 3} of the {shape} faces inward");
        }
    }

    [Fact]
    public void Plane_FacesUp()
    {
        var mesh = ShapeMeshes.Build(Shape.Plane);
        var facing = Vector3.Cross(mesh.Positions[mesh.Indices[1]] - mesh.Positions[mesh.Indices[0]],
            mesh.Positions[mesh.Indices[2]] - mesh.Positions[mesh.Indices[0]]);

        Assert.True(facing.Y > 0f);
    }
}
