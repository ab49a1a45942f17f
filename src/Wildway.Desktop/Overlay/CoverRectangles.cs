using System.Numerics;
using Raylib_cs;

namespace Wildway.Desktop.Overlay;

/// <summary>Turns the rectangles some pieces cover into whole-pixel rectangles inside the window that cover them all and overlap nowhere.</summary>
public static class CoverRectangles
{
    /// <summary>Snaps each rectangle outward to whole pixels, keeps it inside the window, drops empty ones, and merges any two that overlap into the
    /// box around both until none do; a copied pixel is then copied once.</summary>
    public static void Merge(List<Rectangle> rects, Vector2 windowSize)
    {
        for (int index = rects.Count - 1; index >= 0; index--)
        {
            var rect = rects[index];
            float left = MathF.Max(0f, MathF.Floor(rect.X)), top = MathF.Max(0f, MathF.Floor(rect.Y));
            float right = MathF.Min(windowSize.X, MathF.Ceiling(rect.X + rect.Width)), bottom = MathF.Min(windowSize.Y, MathF.Ceiling(rect.Y + rect.Height));
            if (right <= left || bottom <= top) rects.RemoveAt(index);
            else rects[index] = new Rectangle(left, top, right - left, bottom - top);
        }
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int first = 0; first < rects.Count; first++)
                for (int second = rects.Count - 1; second > first; second--)
                {
                    if (!Overlap(rects[first], rects[second])) continue;
                    rects[first] = SteadyParts.Union(rects[first], rects[second]);
                    rects.RemoveAt(second);
                    merged = true;
                }
        }
    }

    public static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
