using System.Numerics;

namespace Wildway.Engine.Rendering;

/// <summary>One particle: where it is, where it is going, and how far through its life.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;

    /// <summary>0 when born, 1 when gone.</summary>
    public readonly float Progress => Age / Life;
}

/// <summary>
/// A fixed number of particles, made once and reused: a new one past the capacity takes the place
/// of the oldest, and the dead are dropped as they age, so the live ones stay packed at the front.
/// </summary>
public sealed class ParticlePool(int capacity)
{
    private readonly Particle[] _particles = new Particle[Math.Max(1, capacity)];

    public int Capacity => _particles.Length;

    public int Live { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Live);

    public void Spawn(Vector3 position, Vector3 velocity, float life)
    {
        int slot = Live < _particles.Length ? Live++ : Oldest();
        _particles[slot] = new Particle { Position = position, Velocity = velocity, Life = MathF.Max(life, 1e-3f) };
    }

    /// <summary>Ages and moves every particle by <paramref name="seconds"/>: pulled by <paramref name="gravity"/>, slowed by <paramref name="drag"/> per
    /// second.</summary>
    public void Step(float seconds, Vector3 gravity, float drag)
    {
        float keep = MathF.Max(0f, 1f - drag * seconds);
        for (int index = 0; index < Live; index++)
        {
            ref var particle = ref _particles[index];
            particle.Age += seconds;
            if (particle.Age >= particle.Life)
            {
                particle = _particles[--Live];
                index--;
                continue;
            }
            particle.Velocity = (particle.Velocity + gravity * seconds) * keep;
            particle.Position += particle.Velocity * seconds;
        }
    }

    public void Clear() => Live = 0;

    private int Oldest()
    {
        int oldest = 0;
        for (int index = 1; index < _particles.Length; index++)
            if (_particles[index].Progress > _particles[oldest].Progress) oldest = index;
        return oldest;
    }
}
