using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes.Look;

/// <summary>The game's particle looks: dust kicked up behind wheels and by bullets, exhaust, the smoke of a shot, spray off water where a shot lands or
/// something wades, and fire.</summary>
internal static class Puffs
{
    private static readonly Color DustColor = new(0.8f, 0.72f, 0.58f, 0.34f);
    private static readonly Color ExhaustColor = new(0.42f, 0.42f, 0.44f, 0.35f);
    private static readonly Color SmokeColor = new(0.82f, 0.8f, 0.78f, 0.55f);
    private static readonly Color SprayColor = new(0.86f, 0.93f, 0.98f, 0.8f);
    private static readonly Color FlameColor = new(1f, 0.62f, 0.16f, 0.95f);
    private static readonly Color EmberColor = new(0.75f, 0.16f, 0.05f, 0f);
    private static readonly Color SootColor = new(0.16f, 0.15f, 0.15f, 0.5f);

    /// <summary>Dust thrown up behind a vehicle on a dirt track: a cloud, where a car on the road kicks up a wisp (see <see cref="Vehicle"/>).</summary>
    public const float TrackDust = 0.8f;

    /// <summary>Dust behind a vehicle's back wheels, <paramref name="dust"/> puffs a metre, and a little exhaust from its tail, under
    /// <paramref name="root"/>.</summary>
    public static void Vehicle(Scene scene, GameObject root, float width, float length, float dust = 0.35f)
    {
        Add(scene, root, "Dust", new Vector3(0f, 0.15f, -length * 0.5f), new ParticleEmitter
        {
            PerMetre = dust,
            Capacity = 20,
            Velocity = new Vector3(0f, 0.8f, -0.6f),
            Spread = 1f,
            Drag = 1.5f,
            Gravity = new Vector3(0f, -0.4f, 0f),
            Life = 0.9f,
            StartSize = 0.3f,
            EndSize = 1.1f,
            StartColor = DustColor,
            EndColor = DustColor with { A = 0f },
        });
        Wading(scene, root, width, new Vector3(0f, 0f, length * 0.3f));
        Add(scene, root, "ExhaustSmoke", new Vector3(width * 0.3f, 0.35f, -length * 0.5f - 0.1f), new ParticleEmitter
        {
            Rate = 3f,
            Capacity = 8,
            Velocity = new Vector3(0f, 0.5f, -0.7f),
            Spread = 0.15f,
            Life = 0.9f,
            StartSize = 0.15f,
            EndSize = 0.6f,
            StartColor = ExhaustColor,
            EndColor = ExhaustColor with { A = 0f },
        });
    }

    /// <summary>Spray thrown up at <paramref name="at"/> under <paramref name="root"/>, across its <paramref name="width"/>, for each metre it goes
    /// through water.</summary>
    public static void Wading(Scene scene, GameObject root, float width, Vector3 at, float perMetre = 4f)
    {
        var spray = new ParticleEmitter
        {
            Capacity = 28,
            Velocity = new Vector3(0f, 2.6f, 0f),
            Spread = 0.6f + width * 0.4f,
            Drag = 0.5f,
            Gravity = new Vector3(0f, -9f, 0f),
            Life = 0.7f,
            StartSize = 0.2f,
            EndSize = 0.5f,
            StartColor = SprayColor,
            EndColor = SprayColor with { A = 0f },
        };
        Add(scene, root, "WadeSpray", at, spray);
        root.Add(new WaterSpray { Spray = spray, PerMetre = perMetre });
    }

    /// <summary>A muzzle's smoke, put out in bursts as the rifle fires.</summary>
    public static ParticleEmitter MuzzleSmoke() => new()
    {
        Capacity = 18,
        Velocity = new Vector3(0f, 0.3f, 1.2f),
        Spread = 0.35f,
        Drag = 2f,
        Gravity = new Vector3(0f, 0.3f, 0f),
        Life = 1.1f,
        StartSize = 0.08f,
        EndSize = 0.5f,
        StartColor = SmokeColor,
        EndColor = SmokeColor with { A = 0f },
    };

    /// <summary>The dust a bullet throws up where it strikes the ground, put out in bursts.</summary>
    public static ParticleEmitter Impact() => new()
    {
        Capacity = 20,
        Velocity = new Vector3(0f, 1.6f, 0f),
        Spread = 1.3f,
        Drag = 2f,
        Gravity = new Vector3(0f, -2f, 0f),
        Life = 0.9f,
        StartSize = 0.15f,
        EndSize = 0.7f,
        StartColor = DustColor with { A = 0.6f },
        EndColor = DustColor with { A = 0f },
    };

    /// <summary>The spray where a shot lands in water: drops thrown up that fall back, put out in bursts.</summary>
    public static ParticleEmitter Splash() => new()
    {
        Capacity = 32,
        Velocity = new Vector3(0f, 4f, 0f),
        Spread = 1.5f,
        Drag = 0.6f,
        Gravity = new Vector3(0f, -9f, 0f),
        Life = 0.8f,
        StartSize = 0.3f,
        EndSize = 0.7f,
        StartColor = SprayColor,
        EndColor = SprayColor with { A = 0f },
    };

    /// <summary>
    /// Fire under <paramref name="parent"/>, <paramref name="scale"/> times a car's: flames licking up from its base and dark smoke rising
    /// higher. It burns while its holder is shown, so a fire kept hidden until something catches makes no particles before.
    /// </summary>
    public static void Fire(Scene scene, GameObject parent, float scale)
    {
        Add(scene, parent, "Flames", Vector3.Zero, new ParticleEmitter
        {
            Rate = 40f,
            Capacity = 36,
            Velocity = new Vector3(0f, 2.4f * scale, 0f),
            Spread = 0.7f * scale,
            Drag = 1.2f,
            Gravity = new Vector3(0f, 1.5f * scale, 0f),
            Life = 0.55f,
            StartSize = 0.55f * scale,
            EndSize = 0.15f * scale,
            StartColor = FlameColor,
            EndColor = EmberColor,
            Unlit = true,
        });
        Add(scene, parent, "FireSmoke", new Vector3(0f, 1.4f * scale, 0f), new ParticleEmitter
        {
            Rate = 9f,
            Capacity = 30,
            Velocity = new Vector3(0.3f, 1.8f * scale, 0f),
            Spread = 0.5f * scale,
            Drag = 0.4f,
            Gravity = new Vector3(0.2f, 0.6f, 0f),
            Life = 2.4f,
            StartSize = 0.5f * scale,
            EndSize = 1.7f * scale,
            StartColor = SootColor,
            EndColor = SootColor with { A = 0f },
        });
    }

    private static void Add(Scene scene, GameObject parent, string name, Vector3 at, ParticleEmitter emitter)
    {
        var holder = scene.Create(name, parent);
        holder.Transform.LocalPosition = at;
        holder.Add(emitter);
    }
}
