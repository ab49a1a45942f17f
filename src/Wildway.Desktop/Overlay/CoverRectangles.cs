using System.Numerics;
using Raylib_cs;

namespace Wildway.Desktop.Overlay;

/// <summary>Turns the rectangles some pieces cover into whole-pixel rectangles inside the window that cover the same pixels and overlap nowhere.</summary>
public static class CoverRectangles
{
    /// <summary>
    /// Snaps each rectangle outward to whole pixels, keeps it inside the window and drops empty ones, then cuts from each the parts that
    /// rectangles before it already cover; a copied pixel is then copied once. Cutting rather than joining overlapping rectangles into the box
    /// around both keeps a menu's panels from growing into the whole window.
    /// </summary>
    public static void Disjoin(List<Rectangle> rects, Vector2 windowSize)
    {
        for (int index = rects.Count - 1; index >= 0; index--)
        {
            var rect = rects[index];
            float left = MathF.Max(0f, MathF.Floor(rect.X)), top = MathF.Max(0f, MathF.Floor(rect.Y));
            float right = MathF.Min(windowSize.X, MathF.Ceiling(rect.X + rect.Width)), bottom = MathF.Min(windowSize.Y, MathF.Ceiling(rect.Y + rect.Height));
            if (right <= left || bottom <= top) rects.RemoveAt(index);
            else rects[index] = new Rectangle(left, top, right - left, bottom - top);
        }
        // The largest first: the small pieces inside them then drop out whole instead of cutting them up.
        rects.Sort(LargerFirst);
        // Those before the one looked at overlap nowhere; one that overlaps them gives way to its parts outside the first it meets, looked at later.
        for (int index = 0; index < rects.Count; index++)
            for (int before = 0; before < index; before++)
            {
                if (!Overlap(rects[before], rects[index])) continue;
                var cut = rects[index];
                rects.RemoveAt(index);
                AddOutside(rects, cut, rects[before]);
                index--;
                break;
            }
    }

    private static readonly Comparison<Rectangle> LargerFirst = (a, b) => (b.Width * b.Height).CompareTo(a.Width * a.Height);

    /// <summary>The box around some points.</summary>
    public static Rectangle Box(ReadOnlySpan<Vector2> points)
    {
        Vector2 low = points[0], high = points[0];
        foreach (var point in points)
        {
            low = Vector2.Min(low, point);
            high = Vector2.Max(high, point);
        }
        return new Rectangle(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    /// <summary>Adds bands, one above the other, that together cover the convex shape with the given corners (in order around it), each as wide as the shape
    /// is anywhere within its rows: a turned board takes little more than its own pixels, where the box around it takes twice as many.</summary>
    public static void AddBands(ReadOnlySpan<Vector2> corners, List<Rectangle> into)
    {
        var box = Box(corners);
        int count = Math.Clamp((int)MathF.Ceiling(box.Height / BandHeight), 1, MostBands);
        float step = box.Height / count;
        for (int band = 0; band < count; band++)
        {
            float top = box.Y + band * step, bottom = band == count - 1 ? box.Y + box.Height : top + step;
            float left = float.MaxValue, right = float.MinValue;
            for (int index = 0; index < corners.Length; index++)
            {
                var a = corners[index];
                var b = corners[(index + 1) % corners.Length];
                if (MathF.Max(a.Y, b.Y) < top || MathF.Min(a.Y, b.Y) > bottom) continue;
                // Along the edge x changes evenly, so its widest reach within the band lies where the edge enters and leaves it.
                float rise = b.Y - a.Y;
                float enter = rise == 0f ? 0f : Math.Clamp((top - a.Y) / rise, 0f, 1f);
                float leave = rise == 0f ? 1f : Math.Clamp((bottom - a.Y) / rise, 0f, 1f);
                float x1 = a.X + (b.X - a.X) * enter, x2 = a.X + (b.X - a.X) * leave;
                left = MathF.Min(left, MathF.Min(x1, x2));
                right = MathF.Max(right, MathF.Max(x1, x2));
            }
            if (right > left) into.Add(new Rectangle(left, top, right - left, bottom - top));
        }
    }

    /// <summary>How tall a band of a turned shape is at most, and how many bands one shape is cut into at most: each band is one more piece to copy.</summary>
    private const float BandHeight = 32f;
    private const int MostBands = 12;

    /// <summary>
    /// Moves out of <paramref name="rects"/> into <paramref name="opaque"/> each one's tallest run of rows that <paramref name="rgba"/> (a picture
    /// <paramref name="width"/> pixels wide, kept as a texture target keeps it: bottom row first) covers wholly, leaving in <paramref name="rects"/>
    /// the rows above and below it: a panel's inside without the rows of its rounded corners.
    /// </summary>
    public static void SplitOpaque(List<Rectangle> rects, List<Rectangle> opaque, ReadOnlySpan<byte> rgba, int width)
    {
        int height = rgba.Length / 4 / width;
        for (int index = rects.Count - 1; index >= 0; index--)
        {
            var rect = rects[index];
            int left = (int)rect.X, right = (int)(rect.X + rect.Width), top = (int)rect.Y, bottom = (int)(rect.Y + rect.Height);
            int runTop = top, runLength = 0;
            for (int row = top, start = top; row <= bottom; row++)
            {
                if (row < bottom && Covered(rgba, width, height - 1 - row, left, right)) continue;
                if (row - start > runLength) (runTop, runLength) = (start, row - start);
                start = row + 1;
            }
            if (runLength < MinOpaqueRows) continue;
            opaque.Add(new Rectangle(left, runTop, right - left, runLength));
            rects.RemoveAt(index);
            if (runTop > top) rects.Add(new Rectangle(left, top, right - left, runTop - top));
            if (runTop + runLength < bottom) rects.Add(new Rectangle(left, runTop + runLength, right - left, bottom - runTop - runLength));
        }
    }

    /// <summary>Fewer covered rows than this are copied with the rest: the switch to copying without blending costs more than they save.</summary>
    private const int MinOpaqueRows = 4;

    private static bool Covered(ReadOnlySpan<byte> rgba, int width, int row, int left, int right)
    {
        for (int x = left; x < right; x++)
            if (rgba[(row * width + x) * 4 + 3] != 255) return false;
        return true;
    }

    public static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>The part of <paramref name="a"/> inside <paramref name="b"/>, empty (no width or height) where they do not overlap.</summary>
    public static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float left = MathF.Max(a.X, b.X), top = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.X + a.Width, b.X + b.Width), bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }

    /// <summary>Adds the parts of <paramref name="rect"/> outside <paramref name="hole"/>: the bands above and below it, then those beside it.</summary>
    private static void AddOutside(List<Rectangle> rects, Rectangle rect, Rectangle hole)
    {
        float bottom = rect.Y + rect.Height, holeBottom = hole.Y + hole.Height;
        float right = rect.X + rect.Width, holeRight = hole.X + hole.Width;
        float top = MathF.Max(rect.Y, hole.Y), middle = MathF.Min(bottom, holeBottom) - top;
        if (hole.Y > rect.Y) rects.Add(rect with { Height = hole.Y - rect.Y });
        if (holeBottom < bottom) rects.Add(rect with { Y = holeBottom, Height = bottom - holeBottom });
        if (hole.X > rect.X) rects.Add(new Rectangle(rect.X, top, hole.X - rect.X, middle));
        if (holeRight < right) rects.Add(new Rectangle(holeRight, top, right - holeRight, middle));
    }
}
