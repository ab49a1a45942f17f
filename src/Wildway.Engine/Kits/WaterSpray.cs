using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits;

/// <summary>
/// Throws up spray while its object goes through water: the <see cref="Spray"/> emitter (on a child,
/// so it travels with the object, where the water breaks: a bow, the front wheels) puts out
/// <see cref="PerMetre"/> drops for each metre it moves over a <see cref="WaterSurface"/>, at the
/// water's level, and none on dry ground. The
/// level's water is laid out with the level, so it is looked up once, as the object starts.
/// </summary>
public sealed class WaterSpray : Script
{
    private readonly List<WaterSurface> _water = new(64);

    public ParticleEmitter? Spray { get; set; }

    public float PerMetre { get; set; } = 4f;

    /// <summary>Whether the object stood in water last frame.</summary>
    public bool InWater { get; private set; }

    protected internal override void OnStart()
    {
        _water.Clear();
        foreach (var candidate in Scene.Objects)
            if (candidate.Get<WaterSurface>() is { } water) _water.Add(water);
    }

    protected internal override void OnFrame()
    {
        if (Spray is null) return;
        // Where the spray breaks, at the height of the object's feet: the spray itself sits on the surface.
        var position = Spray.Transform.Position with { Y = Transform.Position.Y };
        InWater = false;
        foreach (var water in _water)
            if (water.Covers(position, out float surface))
            {
                InWater = true;
                Spray.Transform.Position = position with { Y = surface };
                break;
            }
        Spray.PerMetre = InWater ? PerMetre : 0f;
    }
}
