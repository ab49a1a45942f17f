namespace Wildway.Engine.Rendering;

/// <summary>
/// Detail the desktop paints over a surface's colour, measured in metres on the shape as placed, so
/// a broad face reads as what it is without geometry of its own.
/// </summary>
public enum SurfacePattern
{
    Plain,

    /// <summary>Rows of windows on a block's walls, one per floor; some glow when the place's windows are lit.</summary>
    Windows,

    /// <summary>Dark wavy bands across the shape's longest side, as on a zebra's hide.</summary>
    Stripes,

    /// <summary>A road's dashed centre line along the longer side of the top face, and a zebra crossing short of each end.</summary>
    RoadMarks,

    /// <summary>Patches of lighter and darker growth over open ground.</summary>
    Ground,

    /// <summary>
    /// A pane of tinted glass in a dark frame round each face, mirroring the sky or the ground as it is looked at and glinting in the sun; drawn
    /// without the light, a lamp's lens in its bezel, brightest at its heart.
    /// </summary>
    Glass,

    /// <summary>A soft cloud of dust, smoke or spray: thick at its heart as seen, thinning out to nothing at its rim, broken up by a grain of noise.
    /// Particles draw with it.</summary>
    Puff,
}
