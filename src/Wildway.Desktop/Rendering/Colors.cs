using EngineColor = Wildway.Engine.Color;

namespace Wildway.Desktop.Rendering;

public static class Colors
{
    public static Raylib_cs.Color ToRaylib(EngineColor color) => new(
        (byte)(Math.Clamp(color.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.A, 0f, 1f) * 255f + 0.5f));

    /// <summary>The colour scaled toward black, alpha kept; the look of a held button.</summary>
    public static EngineColor Darker(EngineColor color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);
}
