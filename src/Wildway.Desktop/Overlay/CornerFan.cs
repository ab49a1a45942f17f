using System.Numerics;
using Raylib_cs;

namespace Wildway.Desktop.Overlay;

/// <summary>
/// One corner of a rectangle outside the circle inscribed in it, as a triangle fan from the corner: along the side to its middle, in to the circle,
/// round the circle's quarter and out along the other side. The circle is a polygon of <see cref="DrawList.CornerSides"/> sides whose edges face
/// the sides' middles, so the four fans and the polygon tile the rectangle. Each fan turns the way raylib fills on screen.
/// </summary>
public static class CornerFan
{
    private const int Quarter = DrawList.CornerSides / 4;

    /// <summary>The corner, two points on each side and the circle's quarter.</summary>
    public const int Points = Quarter + 5;

    /// <summary>Writes corner <paramref name="corner"/> (0 to 3) of <paramref name="rect"/> into <paramref name="fan"/>, <see cref="Points"/> long.</summary>
    public static void Write(Rectangle rect, int corner, Span<Vector2> fan)
    {
        var half = new Vector2(rect.Width, rect.Height) * 0.5f;
        var centre = new Vector2(rect.X, rect.Y) + half;
        float apothem = MathF.Min(half.X, half.Y);
        float reach = apothem / MathF.Cos(MathF.PI / DrawList.CornerSides);
        var sign = new Vector2(corner is 0 or 3 ? 1f : -1f, corner < 2 ? 1f : -1f);
        fan[0] = centre + half * sign;
        fan[1] = centre + new Vector2(half.X, 0f) * sign;
        fan[2] = centre + new Vector2(apothem, 0f) * sign;
        for (int step = 0; step < Quarter; step++)
        {
            var (sin, cos) = MathF.SinCos((step + 0.5f) * 2f * MathF.PI / DrawList.CornerSides);
            fan[3 + step] = centre + new Vector2(cos, sin) * reach * sign;
        }
        fan[Points - 2] = centre + new Vector2(0f, apothem) * sign;
        fan[Points - 1] = centre + new Vector2(0f, half.Y) * sign;
        // Mirrored once, the fan turns the other way.
        if (sign.X * sign.Y < 0f) fan[1..].Reverse();
    }
}
