using System.Numerics;

namespace Wildway.Desktop.Rendering;

/// <summary>
/// The engine's axes are left-handed (x right, y up, z forward); raylib's are right-handed. The
/// window mirrors z: positions and directions negate z, and placements are conjugated by the
/// mirror, so what scripts call right shows on the right and triangles keep their winding.
/// </summary>
public static class Axes
{
    public static Vector3 ToWindow(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An engine placement (row vectors, translation in the last row) as raylib's model matrix.</summary>
    public static Matrix4x4 ToWindow(in Matrix4x4 engine)
    {
        var mirrored = engine;
        mirrored.M13 = -engine.M13;
        mirrored.M23 = -engine.M23;
        mirrored.M31 = -engine.M31;
        mirrored.M32 = -engine.M32;
        mirrored.M43 = -engine.M43;
        mirrored.M34 = -engine.M34;
        return Matrix4x4.Transpose(mirrored);
    }
}
