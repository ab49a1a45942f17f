using Wildway.Engine;

namespace Wildway.Game.Scenes.Menus;

/// <summary>The front end's colours: savanna greens and ambers on dark wood.</summary>
internal static class MenuPalette
{
    public static readonly Color Wood = new(0.17f, 0.12f, 0.08f, 0.94f);
    public static readonly Color WoodEdge = new(0.45f, 0.3f, 0.15f);
    public static readonly Color Cream = new(1f, 0.95f, 0.82f);
    public static readonly Color Amber = new(0.96f, 0.66f, 0.16f);
    public static readonly Color Leaf = new(0.24f, 0.64f, 0.26f);
    public static readonly Color Sky = new(0.22f, 0.5f, 0.76f);
    public static readonly Color Clay = new(0.78f, 0.33f, 0.2f);
    public static readonly Color Slate = new(0.3f, 0.36f, 0.44f);
    public static readonly Color Ink = new(0.08f, 0.06f, 0.05f);
    public static readonly Color Veil = new(0f, 0f, 0f, 0.6f);
    /// <summary>Larger than any window's view, so a full-screen veil covers wide and tall windows alike.</summary>
    public static readonly System.Numerics.Vector2 FullScreen = new(40f, 30f);

    public static readonly Color Hint = new(0f, 0f, 0f, 0.35f);

    /// <summary>The drive's four paints as the menu's pickups and the pause dialog's swatches show them, by colour number 1 to 4.</summary>
    public static readonly Color[] Paints = [new(0.85f, 0.12f, 0.1f), new(0.24f, 0.3f, 0.08f), new(0.12f, 0.3f, 0.9f), new(1f, 0.85f, 0.1f)];
}
