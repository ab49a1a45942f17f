using System.Numerics;

namespace Wildway.Engine.Ui;

/// <summary>
/// Maps window pixels to overlay units and back. The 16 × 9 unit view, centred on (0, 0) with
/// y up, always fits inside the window: a wide window fits by height and shows more units across,
/// a tall one fits by width and shows more units up and down. Nothing of the 16 × 9 area is ever cut.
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

    public Vector2 WindowSize { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Units the window shows across and up; at least 16 by 9.</summary>
    public Vector2 VisibleSize => WindowSize / PixelsPerUnit;

    public Vector2 ToPixels(Vector2 units) =>
        new(WindowSize.X * 0.5f + units.X * PixelsPerUnit, WindowSize.Y * 0.5f - units.Y * PixelsPerUnit);

    public Vector2 ToUnits(Vector2 pixels) =>
        new((pixels.X - WindowSize.X * 0.5f) / PixelsPerUnit, (WindowSize.Y * 0.5f - pixels.Y) / PixelsPerUnit);

    /// <summary>Whether a point in units lies inside the window.</summary>
    public bool Shows(Vector2 units)
    {
        var half = VisibleSize * 0.5f;
        return MathF.Abs(units.X) <= half.X && MathF.Abs(units.Y) <= half.Y;
    }
}
