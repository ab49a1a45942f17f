using System.Numerics;

namespace Wildway.Engine.Ui;

/// <summary>
/// Maps window pixels to overlay units and back. The 16 × 9 unit view, centred on (0, 0) with
/// y up, always fits inside the window: a wide window fits by height and shows more units across,
/// a tall one fits by width. Nothing of the 16 × 9 area is ever cut. The overlay shows only the band
/// 9 units high across the whole window width, so on a tall window too a dialog parked at height 10
/// stays out of view; only images that cover the whole view, or that run from inside the band past
/// its top or bottom edge (a scope's surround), reach above and below it. Key caps and prompts drawn
/// in pixels keep a small margin inside the band, so none touches the window's edge.
/// </summary>
public readonly record struct OverlayLayout
{
    public const float Width = 16f;
    public const float Height = 9f;

    public OverlayLayout(Vector2 windowSize)
    {
        WindowSize = Vector2.Max(windowSize, Vector2.One);
        PixelsPerUnit = MathF.Min(WindowSize.X / Width, WindowSize.Y / Height);
    }

    /// <summary>The gap in units that boxes placed in pixels keep from the band's edges.</summary>
    public const float EdgeMargin = 0.06f;

    public Vector2 WindowSize { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Units the window shows across and up; at least 16 by 9.</summary>
    public Vector2 VisibleSize => WindowSize / PixelsPerUnit;

    public Vector2 ToPixels(Vector2 units) =>
        new(WindowSize.X * 0.5f + units.X * PixelsPerUnit, WindowSize.Y * 0.5f - units.Y * PixelsPerUnit);

    public Vector2 ToUnits(Vector2 pixels) =>
        new((pixels.X - WindowSize.X * 0.5f) / PixelsPerUnit, (WindowSize.Y * 0.5f - pixels.Y) / PixelsPerUnit);

    /// <summary>The band of the window the overlay shows, in pixels: the full width, 9 units high about the centre.</summary>
    public (float Top, float Height) Band
    {
        get
        {
            float height = MathF.Min(WindowSize.Y, Height * PixelsPerUnit);
            return ((WindowSize.Y - height) * 0.5f, height);
        }
    }

    /// <summary>Whether a point in units lies in the part of the window the overlay shows.</summary>
    public bool Shows(Vector2 units) =>
        MathF.Abs(units.X) <= VisibleSize.X * 0.5f && MathF.Abs(units.Y) <= Height * 0.5f + 1e-4f;

    /// <summary>
    /// Whether a rectangle about <paramref name="centre"/> (in units) runs from inside the view past
    /// its top or bottom edge; such a piece continues to the window's edge on a tall window instead
    /// of stopping at the band. A panel parked wholly outside the view does not.
    /// </summary>
    public static bool CrossesBandEdge(Vector2 centre, Vector2 halfExtent)
    {
        float top = centre.Y + halfExtent.Y, bottom = centre.Y - halfExtent.Y, edge = Height * 0.5f;
        return (top > edge && bottom < edge) || (bottom < -edge && top > -edge);
    }

    /// <summary>Where a box of <paramref name="size"/> pixels wanted at <paramref name="topLeft"/> goes so that it stays inside the band, <see
    /// cref="EdgeMargin"/> from its edges.</summary>
    public Vector2 KeepInBand(Vector2 topLeft, Vector2 size)
    {
        var (top, height) = Band;
        float margin = EdgeMargin * PixelsPerUnit;
        float x = Math.Clamp(topLeft.X, margin, MathF.Max(margin, WindowSize.X - margin - size.X));
        float y = Math.Clamp(topLeft.Y, top + margin, MathF.Max(top + margin, top + height - margin - size.Y));
        return new Vector2(x, y);
    }
}
