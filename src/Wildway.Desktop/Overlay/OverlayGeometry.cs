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
}
