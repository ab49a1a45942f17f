using System.Numerics;
using Wildway.Engine.Rendering;

namespace Wildway.Engine.Ui;

/// <summary>
/// A coloured rectangle or named sprite in the overlay (panels, icons, the fade image). An image
/// that covers the whole 16 × 9 view also covers the rest of a wider or taller window.
/// </summary>
public sealed class UiImage : Renderer
{
    /// <summary>Size in overlay units before the object's scale.</summary>
    public Vector2 Size { get; set; } = new(1, 1);

    public Color Color { get; set; } = Color.White;

    /// <summary>The picture drawn inside the rectangle; null draws the plain colour.</summary>
    public string? Sprite { get; set; }

    /// <summary>Corner rounding as a fraction of the shorter side.</summary>
    public float Roundness { get; set; } = 0.2f;
}
