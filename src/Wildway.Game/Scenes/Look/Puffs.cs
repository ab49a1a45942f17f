using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes.Look;

/// <summary>The game's particle looks: dust kicked up behind wheels and by bullets, exhaust, and the smoke of a shot.</summary>
internal static class Puffs
{
    private static readonly Color DustColor = new(0.74f, 0.66f, 0.52f, 0.22f);
    private static readonly Color ExhaustColor = new(0.42f, 0.42f, 0.44f, 0.35f);
    private static readonly Color SmokeColor = new(0.82f, 0.8f, 0.78f, 0.55f);

    /// <summary>Dust behind a vehicle's back wheels and a little exhaust from its tail, under <paramref name="root"/>.</summary>
    public static void Vehicle(Scene scene, GameObject root, float width, float length)
    {
        Add(scene, root, "Dust", new Vector3(0f, 0.15f, -length * 0.5f), new ParticleEmitter
        {
            PerMetre = 0.8f,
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

    private static void Add(Scene scene, GameObject parent, string name, Vector3 at, ParticleEmitter emitter)
    {
        var holder = scene.Create(name, parent);
        holder.Transform.LocalPosition = at;
        holder.Add(emitter);
    }
}
