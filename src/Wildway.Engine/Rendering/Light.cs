using Wildway.Engine.Scenes;

namespace Wildway.Engine.Rendering;

public enum LightKind { Directional, Point }

/// <summary>A light; scripts change its intensity (traffic lights, sirens).</summary>
public sealed class Light : Behaviour
{
    public LightKind Kind { get; set; } = LightKind.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in scene units.</summary>
    public float Range { get; set; } = 10f;
}
