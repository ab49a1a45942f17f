using System.Numerics;

namespace Wildway.Desktop.Rendering;

/// <summary>The line from the eye to what the camera follows, in the window's axes; empty when it follows nothing.</summary>
public readonly record struct Sightline(Vector3 Eye, Vector3 ToFocus)
{
    /// <summary>The share of its opacity a surface that fades from view keeps while it stands across the line.</summary>
    public const float Faded = 0.3f;

    /// <summary>Whether a ball at <paramref name="centre"/> of <paramref name="radius"/> touches the line.</summary>
    public bool Crosses(Vector3 centre, float radius)
    {
        float length = ToFocus.LengthSquared();
        if (length <= 0f) return false;
        float along = Math.Clamp(Vector3.Dot(centre - Eye, ToFocus) / length, 0f, 1f);
        return Vector3.DistanceSquared(centre, Eye + ToFocus * along) <= radius * radius;
    }
}
