namespace Wildway.Engine.Rendering;

/// <summary>A surface colour; renderers hold one per part of their model.</summary>
public sealed class Material(Color color)
{
    public Color Color { get; set; } = color;

    /// <summary>Drawn without lighting (glowing signs, ring halos, muzzle flash).</summary>
    public bool Unlit { get; set; }

    public SurfacePattern Pattern { get; set; }
}
