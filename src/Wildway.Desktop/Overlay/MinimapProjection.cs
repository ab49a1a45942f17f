using System.Numerics;

namespace Wildway.Desktop.Overlay;

/// <summary>
/// World x/z onto the minimap's disc, in rims: the target at (0, 0), the way it heads straight up
/// (+y), its right to +x, and a point <c>range</c> away on the rim.
/// </summary>
public readonly struct MinimapProjection
{
    private readonly Vector2 _centre;
    private readonly Vector2 _forward;
    private readonly float _perUnit;

    public MinimapProjection(Vector3 targetPosition, Vector3 targetForward, Vector3 targetUp, float range)
    {
        _centre = new Vector2(targetPosition.X, targetPosition.Z);
        _forward = Heading(targetForward, targetUp);
        _perUnit = 1f / MathF.Max(range, 1e-3f);
    }

    /// <summary>The target's heading on the ground as a unit x/z vector; a nose pointing straight up or down reads it from the roof.</summary>
    public static Vector2 Heading(Vector3 forward, Vector3 up)
    {
        var flat = new Vector2(forward.X, forward.Z);
        if (flat.LengthSquared() < 1e-4f) flat = new Vector2(up.X, up.Z) * (forward.Y > 0f ? -1f : 1f);
        return flat.LengthSquared() < 1e-8f ? Vector2.UnitY : Vector2.Normalize(flat);
    }

    public Vector2 ToMap(Vector3 world) => Turn(new Vector2(world.X, world.Z) - _centre) * _perUnit;

    /// <summary>Where the world's +z lies on the map, as a unit direction.</summary>
    public Vector2 North => Turn(Vector2.UnitY);

    /// <summary>A point beyond the rim moved onto it; true when it was.</summary>
    public static bool PinToRim(ref Vector2 onMap)
    {
        float length = onMap.Length();
        if (length <= 1f) return false;
        onMap /= length;
        return true;
    }

    /// <summary>
    /// Cuts the segment between two map points down to the part inside the disc of <paramref name="reach"/> rims;
    /// false when none of it is inside.
    /// </summary>
    public static bool ClipToDisc(ref Vector2 from, ref Vector2 to, float reach)
    {
        var along = to - from;
        float a = along.LengthSquared();
        float b = 2f * Vector2.Dot(from, along);
        float c = from.LengthSquared() - reach * reach;
        if (a < 1e-12f) return c <= 0f;
        float discriminant = b * b - 4f * a * c;
        if (discriminant <= 0f) return false;
        float root = MathF.Sqrt(discriminant);
        float enter = MathF.Max(0f, (-b - root) / (2f * a));
        float leave = MathF.Min(1f, (-b + root) / (2f * a));
        if (enter >= leave) return false;
        var start = from;
        from = start + along * enter;
        to = start + along * leave;
        return true;
    }

    // Right of a heading (fx, fz) on the ground is (fz, -fx): x right, z forward.
    private Vector2 Turn(Vector2 offset) => new(offset.X * _forward.Y - offset.Y * _forward.X, offset.X * _forward.X + offset.Y * _forward.Y);
}
