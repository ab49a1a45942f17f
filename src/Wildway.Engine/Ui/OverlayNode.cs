using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Ui;

/// <summary>
/// One visible object of the overlay, placed relative to its canvas root in overlay units:
/// its position, the scale that multiplies its components' sizes, its turn about the view axis, and
/// the index of its parent's node in the same collected list (-1 for a canvas root).
/// </summary>
public readonly record struct OverlayNode(GameObject Object, Canvas Canvas, Vector2 Position, Vector2 Scale, float RotationDegrees, int Parent = -1)
{
    /// <summary>Half the extent of a rectangle of <paramref name="size"/> on this node, in units.</summary>
    public Vector2 HalfExtent(Vector2 size) => size * Vector2.Abs(Scale) * 0.5f;

    /// <summary>Half the extent of the upright box around a rectangle of <paramref name="size"/> on this node as turned.</summary>
    public Vector2 TurnedHalfExtent(Vector2 size)
    {
        var half = HalfExtent(size);
        float radians = RotationDegrees * (MathF.PI / 180f);
        float cos = MathF.Abs(MathF.Cos(radians)), sin = MathF.Abs(MathF.Sin(radians));
        return new Vector2(half.X * cos + half.Y * sin, half.X * sin + half.Y * cos);
    }

    public bool Contains(Vector2 size, Vector2 point)
    {
        var half = HalfExtent(size);
        var offset = Vector2.Abs(point - Position);
        return offset.X <= half.X && offset.Y <= half.Y;
    }
}
