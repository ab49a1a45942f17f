using System.Numerics;
using Wildway.Engine.Rendering;

namespace Wildway.Engine.Ui;

/// <summary>A rectangle of which only the clip rectangle (in its own 0..1 space) shows; a progress bar's fill.</summary>
public sealed class ClippedSprite : Renderer
{
    public Vector2 Size { get; set; } = new(1, 1);

    public Color Color { get; set; } = Color.Green;

    /// <summary>X, Y, width and height of the visible part, each 0 to 1, from the rectangle's bottom-left corner.</summary>
    public Vector4 ClipRect { get; set; } = new(0, 0, 1, 1);
}
