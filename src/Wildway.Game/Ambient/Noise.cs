using System.Numerics;
using Wildway.Engine.Kits;

namespace Wildway.Game.Ambient;

/// <summary>A smoothly drifting value from -1 to 1: a walk through Perlin noise from a random seed.</summary>
public sealed class Noise(Vector2 seed, float speed)
{
    public Vector2 seed = seed;
    public float speed = speed;

    public float Next(float frameTime)
    {
        seed += new Vector2(speed * frameTime);
        return PerlinNoise.Sample(seed.X, seed.Y) * 2f - 1f;
    }
}
