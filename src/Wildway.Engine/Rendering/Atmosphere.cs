using Wildway.Engine.Scenes;

namespace Wildway.Engine.Rendering;

/// <summary>
/// The air of a place: the sky behind everything, the fog toward it, and the light that falls from
/// the sky and bounces off the ground. Without one the desktop draws its clear day.
/// </summary>
public sealed class Atmosphere : Behaviour
{
    public Color Sky { get; set; } = new(0.56f, 0.74f, 0.9f);

    /// <summary>How thick the fog is: it hides about half of what lies 1 / density away.</summary>
    public float FogDensity { get; set; } = 1f / 650f;

    public Color SkyLight { get; set; } = new(0.5f, 0.55f, 0.62f);

    public Color GroundLight { get; set; } = new(0.28f, 0.25f, 0.22f);

    /// <summary>The share of windows lit from inside, from none by day to most at night.</summary>
    public float LitWindows { get; set; }
}
