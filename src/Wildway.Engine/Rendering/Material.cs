namespace Wildway.Engine.Rendering;

/// <summary>A surface colour; renderers hold one per part of their model.</summary>
public sealed class Material(Color color)
{
    public Color Color { get; set; } = color;

    /// <summary>Drawn without lighting (glowing signs, ring halos, muzzle flash).</summary>
    public bool Unlit { get; set; }

    public SurfacePattern Pattern { get; set; }

    /// <summary>Drawn see-through while it stands between a camera and what the camera follows (a tree's crown over a chase view), as it has no
    /// collider to keep the camera out.</summary>
    public bool FadesFromView { get; set; }
}
