using System.Numerics;
using Wildway.Engine.Rendering;

namespace Wildway.Desktop.Rendering;

/// <summary>
/// The procedural shapes, each centred on its object and fitting a unit cube: the box, sphere,
/// cylinder and cone fill it; the plane lies flat through the centre facing up; the capsule stands
/// one unit tall and half a unit across, like a figure. Round shapes come in two levels of detail:
/// near, and a coarser one for shapes far enough away to be a few pixels across.
/// </summary>
public enum Detail { Near, Far }

public static class ShapeMeshes
{
    public static MeshData Build(Shape shape, Detail detail = Detail.Near)
    {
        var round = detail == Detail.Near ? new Round(16, 8) : new Round(8, 4);
        return shape switch
        {
            Shape.Sphere => Revolve(Arc(0.5f, 0f, 0, round.Rings, round), round),
            Shape.Cylinder => Capped(Revolve([(new(0.5f, -0.5f), Vector2.UnitX), (new(0.5f, 0.5f), Vector2.UnitX)], round), round, top: true),
            Shape.Cone => Capped(Revolve([(new(0.5f, -0.5f), ConeSlope), (new(0f, 0.5f), ConeSlope)], round), round, top: false),
            Shape.Plane => Plane(),
            Shape.Capsule => Revolve([.. Arc(0.25f, -0.25f, 0, round.Rings / 2, round), .. Arc(0.25f, 0.25f, round.Rings / 2, round.Rings, round)], round),
            _ => Box(),
        };
    }

    /// <summary>Steps around the y axis and from pole to pole.</summary>
    private readonly record struct Round(int Segments, int Rings);

    /// <summary>The side of a cone of radius 0.5 and height 1 faces outward and up by its slope.</summary>
    private static readonly Vector2 ConeSlope = Vector2.Normalize(new Vector2(1f, 0.5f));

    private static MeshData Box()
    {
        var mesh = new MeshData();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in axes)
        {
            var side = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var other = Vector3.Cross(normal, side);
            var centre = normal * 0.5f;
            int a = mesh.Vertex(centre + (side + other) * 0.5f, normal);
            int b = mesh.Vertex(centre + (side - other) * 0.5f, normal);
            int c = mesh.Vertex(centre + (-side - other) * 0.5f, normal);
            int d = mesh.Vertex(centre + (-side + other) * 0.5f, normal);
            mesh.Quad(a, b, c, d);
        }
        return mesh;
    }

    private static MeshData Plane()
    {
        var mesh = new MeshData();
        int a = mesh.Vertex(new Vector3(-0.5f, 0, -0.5f), Vector3.UnitY);
        int b = mesh.Vertex(new Vector3(0.5f, 0, -0.5f), Vector3.UnitY);
        int c = mesh.Vertex(new Vector3(0.5f, 0, 0.5f), Vector3.UnitY);
        int d = mesh.Vertex(new Vector3(-0.5f, 0, 0.5f), Vector3.UnitY);
        mesh.Quad(a, b, c, d);
        return mesh;
    }

    /// <summary>Profile samples (across, up) of a half circle from the bottom pole, rings <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static List<(Vector2 Point, Vector2 Normal)> Arc(float radius, float centre, int from, int to, Round round)
    {
        var samples = new List<(Vector2, Vector2)>();
        for (int ring = from; ring <= to; ring++)
        {
            float angle = MathF.PI * ring / round.Rings;
            var normal = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            samples.Add((new Vector2(0, centre) + radius * normal, normal));
        }
        return samples;
    }

    /// <summary>Turns a profile of (across, up) points with their outward normals about the y axis.</summary>
    private static MeshData Revolve(List<(Vector2 Point, Vector2 Normal)> profile, Round round)
    {
        var mesh = new MeshData();
        int columns = round.Segments + 1;
        foreach (var (point, normal) in profile)
            for (int segment = 0; segment < columns; segment++)
            {
                float turn = 2f * MathF.PI * segment / round.Segments;
                var direction = new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn));
                mesh.Vertex(direction * point.X + new Vector3(0, point.Y, 0), direction * normal.X + new Vector3(0, normal.Y, 0));
            }
        for (int row = 0; row + 1 < profile.Count; row++)
            for (int segment = 0; segment < round.Segments; segment++)
            {
                int a = row * columns + segment;
                int b = a + columns;
                mesh.Quad(a, a + 1, b + 1, b);
            }
        return mesh;
    }

    private static MeshData Capped(MeshData mesh, Round round, bool top)
    {
        Cap(mesh, -0.5f, 0.5f, round);
        if (top) Cap(mesh, 0.5f, 0.5f, round);
        return mesh;
    }

    private static void Cap(MeshData mesh, float height, float radius, Round round)
    {
        var normal = new Vector3(0, MathF.Sign(height), 0);
        int centre = mesh.Vertex(new Vector3(0, height, 0), normal);
        int first = -1, previous = -1;
        for (int segment = 0; segment <= round.Segments; segment++)
        {
            float turn = 2f * MathF.PI * segment / round.Segments;
            int current = segment == round.Segments ? first : mesh.Vertex(new Vector3(MathF.Cos(turn) * radius, height, MathF.Sin(turn) * radius), normal);
            if (segment == 0) first = current;
            else mesh.Triangle(centre, previous, current);
            previous = current;
        }
    }
}
