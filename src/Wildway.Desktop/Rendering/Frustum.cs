using System.Numerics;

namespace Wildway.Desktop.Rendering;

/// <summary>
/// The camera's view volume as six planes, in the window's axes; shapes wholly outside it are not
/// sent to the GPU, which on software OpenGL saves most of a large level's vertex work.
/// </summary>
public readonly struct Frustum
{
    private const int PlaneCount = 6;
    private readonly Planes _planes;

    [System.Runtime.CompilerServices.InlineArray(PlaneCount)]
    private struct Planes { private Plane _first; }

    public Frustum(Vector3 position, Vector3 target, Vector3 up, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookAt(position, target, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fieldOfViewDegrees * MathF.PI / 180f, MathF.Max(aspect, 1e-3f), near, far);
        var m = view * projection;
        _planes[0] = Plane.Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        _planes[1] = Plane.Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        _planes[2] = Plane.Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        _planes[3] = Plane.Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        _planes[4] = Plane.Normalize(new Plane(m.M13, m.M23, m.M33, m.M43));
        _planes[5] = Plane.Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    /// <summary>Whether any of a sphere can be in view.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        for (int index = 0; index < PlaneCount; index++)
            if (Plane.DotCoordinate(_planes[index], centre) < -radius) return false;
        return true;
    }

    /// <summary>The sphere around a unit-cube shape under a window placement (column vectors, as raylib takes them).</summary>
    public static (Vector3 Centre, float Radius) Bounds(in Matrix4x4 placement)
    {
        float x = new Vector3(placement.M11, placement.M21, placement.M31).LengthSquared();
        float y = new Vector3(placement.M12, placement.M22, placement.M32).LengthSquared();
        float z = new Vector3(placement.M13, placement.M23, placement.M33).LengthSquared();
        // Half the cube's diagonal along the longest axis covers the whole scaled cube.
        return (new Vector3(placement.M14, placement.M24, placement.M34), MathF.Sqrt(MathF.Max(x, MathF.Max(y, z))) * 0.8661f);
    }
}
