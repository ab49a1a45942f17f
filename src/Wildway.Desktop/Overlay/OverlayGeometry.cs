using System.Numerics;
using Raylib_cs;
using Wildway.Engine.Ui;

namespace Wildway.Desktop.Overlay;

/// <summary>Where overlay pieces land in window pixels.</summary>
public static class OverlayGeometry
{
    /// <summary>The window rectangle of a <paramref name="size"/> in units on a node, optionally shrunk about its centre.</summary>
    public static Rectangle Rect(in OverlayNode node, in OverlayLayout layout, Vector2 size, float shrink = 1f)
    {
        var centre = layout.ToPixels(node.Position);
        var extent = node.HalfExtent(size) * 2f * layout.PixelsPerUnit * shrink;
        return new Rectangle(centre.X - extent.X * 0.5f, centre.Y - extent.Y * 0.5f, extent.X, extent.Y);
    }

    /// <summary>Whether a rectangle on the node covers the whole 16 × 9 view, as a fade or a dimmer does.</summary>
    public static bool CoversView(in OverlayNode node, Vector2 size)
    {
        var half = node.HalfExtent(size);
        return half.X >= OverlayLayout.Width * 0.5f + MathF.Abs(node.Position.X)
            && half.Y >= OverlayLayout.Height * 0.5f + MathF.Abs(node.Position.Y);
    }

    /// <summary>The part of <paramref name="rect"/> a clip rectangle (0..1, from the bottom-left) leaves visible, or null when nothing is.</summary>
    public static Rectangle? ClipPart(Rectangle rect, Vector4 clip)
    {
        clip = Vector4.Clamp(clip, Vector4.Zero, Vector4.One);
        float width = rect.Width * Math.Min(clip.Z, 1f - clip.X);
        float height = rect.Height * Math.Min(clip.W, 1f - clip.Y);
        if (width <= 0f || height <= 0f) return null;
        return new Rectangle(rect.X + rect.Width * clip.X, rect.Y + rect.Height * (1f - clip.Y) - height, width, height);
    }

    /// <summary>
    /// The width in units a text anchored at <paramref name="anchor"/> may take inside a box on
    /// <paramref name="parent"/>: both ways from the anchor for centred text, towards the far side
    /// for left or right aligned; null when the anchor lies outside the box.
    /// </summary>
    public static float? RoomInside(Vector2 anchor, TextAlignment alignment, in OverlayNode parent, Vector2 size)
    {
        if (!parent.Contains(size, anchor)) return null;
        float half = parent.HalfExtent(size).X;
        float left = anchor.X - (parent.Position.X - half);
        float right = parent.Position.X + half - anchor.X;
        return alignment switch
        {
            TextAlignment.Left => right,
            TextAlignment.Right => left,
            _ => 2f * MathF.Min(left, right),
        };
    }
}
