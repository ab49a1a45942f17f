using System.Numerics;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Rendering;

/// <summary>
/// Puffs of dust, smoke, spray or fire from its object, drawn as small soft balls. It emits a
/// steady <see cref="Rate"/> per second, <see cref="PerMetre"/> for every metre its object moves
/// (dust behind wheels, none when parked), and <see cref="Burst"/>s on call (a shot's smoke, an
/// impact). Particles live in the world once out, so they stay behind a moving emitter; they grow
/// and fade from the start look to the end one over their life. Its own random numbers spread
/// them, so puffs never change the game's. Time scale 0 freezes them with the game.
/// </summary>
public sealed class ParticleEmitter : Script
{
    private ParticlePool? _pool;
    private Vector3 _lastPosition;
    private bool _placed;
    private float _owed;
    private uint _seed = 0x9E3779B9u;

    /// <summary>How many particles may be alive at once; a new one past it replaces the oldest. Set before the emitter goes on its object, where its
    /// pool is made, so no frame of play makes one.</summary>
    public int Capacity { get; set; } = 48;

    public float Rate { get; set; }

    public float PerMetre { get; set; }

    /// <summary>Starting velocity in the object's own axes, with up to <see cref="Spread"/> metres per second of it random in any direction.</summary>
    public Vector3 Velocity { get; set; } = new(0f, 1f, 0f);

    public float Spread { get; set; } = 0.5f;

    public Vector3 Gravity { get; set; }

    /// <summary>Share of the speed lost per second.</summary>
    public float Drag { get; set; } = 1f;

    public float Life { get; set; } = 1f;

    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; } = 1f;

    public Color StartColor { get; set; } = new(0.8f, 0.75f, 0.65f, 0.6f);

    public Color EndColor { get; set; } = new(0.8f, 0.75f, 0.65f, 0f);

    /// <summary>Glows rather than taking the light (fire, sparks).</summary>
    public bool Unlit { get; set; }

    public ParticlePool Pool => _pool ??= new ParticlePool(Capacity);

    /// <summary>Puts out <paramref name="count"/> particles at once from the object.</summary>
    public void Burst(int count)
    {
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int index = 0; index < count; index++) Emit(origin, rotation);
    }

    /// <summary>The colour and size of a particle at its age.</summary>
    public (Color Color, float Size) Look(in Particle particle)
    {
        float progress = Math.Clamp(particle.Progress, 0f, 1f);
        var color = new Color(
            StartColor.R + (EndColor.R - StartColor.R) * progress,
            StartColor.G + (EndColor.G - StartColor.G) * progress,
            StartColor.B + (EndColor.B - StartColor.B) * progress,
            StartColor.A + (EndColor.A - StartColor.A) * progress);
        return (color, StartSize + (EndSize - StartSize) * progress);
    }

    protected internal override void OnFrame()
    {
        float seconds = Time.DeltaTime;
        if (seconds <= 0f) return;
        Pool.Step(seconds, Gravity, Drag);
        var origin = Transform.Position;
        float moved = _placed ? Vector3.Distance(origin, _lastPosition) : 0f;
        _lastPosition = origin;
        _placed = true;
        _owed += Rate * seconds + PerMetre * moved;
        var rotation = Transform.Rotation;
        // A jump (a reset, a teleport) owes a trail only up to a full pool.
        for (_owed = MathF.Min(_owed, Pool.Capacity); _owed >= 1f; _owed--) Emit(origin, rotation);
    }

    protected internal override void OnAttached() => _pool ??= new ParticlePool(Capacity);

    protected internal override void OnDisabled() => Pool.Clear();

    private void Emit(Vector3 origin, Quaternion rotation)
    {
        var random = new Vector3(Next(), Next(), Next()) * Spread;
        Pool.Spawn(origin, Vector3.Transform(Velocity, rotation) + random, Life * (0.8f + 0.4f * (Next() * 0.5f + 0.5f)));
    }

    /// <summary>A number from -1 to 1 (xorshift).</summary>
    private float Next()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return _seed / (float)uint.MaxValue * 2f - 1f;
    }
}
