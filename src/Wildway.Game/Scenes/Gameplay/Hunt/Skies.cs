using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Scenes.Gameplay.Hunt;

/// <summary>The weather over a hunting place: snow drifting or rain driving down around the rider, and in a storm the lightning.</summary>
internal static class Skies
{
    private const int Flakes = 110;
    private const int Drops = 140;

    public static void Build(Scene scene, HuntPlace place, GameObject rider)
    {
        if (place.Weather == Weather.Clear) return;
        var weather = scene.Create("Weather");
        bool snow = place.Weather == Weather.Snow;
        int count = snow ? Flakes : Drops;
        var falling = new Transform[count];
        var random = new Random(count);
        for (int index = 0; index < count; index++)
        {
            var at = new Vector3(Spread(random), (float)random.NextDouble() * Precipitation.Height, Spread(random));
            falling[index] = snow
                ? Shapes.Part(scene, "Snowflake", weather, Shape.Sphere, at, new Vector3(0.09f), new Color(1f, 1f, 1f, 0.9f), unlit: true).Transform
                : Shapes.Part(scene, "Raindrop", weather, Shape.Box, at, new Vector3(0.025f, 0.9f, 0.025f), new Color(0.72f, 0.78f, 0.86f, 0.55f),
                    new Vector3(0f, 0f, 8f), unlit: true).Transform;
        }
        weather.Add(new Precipitation { Rider = rider.Transform, Falling = falling, FallSpeed = snow ? 1.6f : 22f, Drift = snow ? 0.7f : 2.5f });
        if (place.Weather == Weather.Rain && scene.FindAny("Sun")?.Get<Light>() is { } sun)
            weather.Add(new Lightning { Sun = sun, Calm = sun.Intensity });
    }

    private static float Spread(Random random) => ((float)random.NextDouble() * 2f - 1f) * Precipitation.Reach;
}

/// <summary>Moves the flakes or drops down and along the wind, bringing each one that lands back to the top near the rider.</summary>
internal sealed class Precipitation : Script
{
    public const float Height = 16f;
    public const float Reach = 22f;

    public Transform? Rider { get; init; }

    public Transform[] Falling { get; init; } = [];

    public float FallSpeed { get; init; }

    public float Drift { get; init; }

    protected override void OnFrame()
    {
        if (Rider is null) return;
        var centre = Rider.Position;
        float fall = FallSpeed * Time.DeltaTime;
        float drift = Drift * Time.DeltaTime;
        for (int index = 0; index < Falling.Length; index++)
        {
            var flake = Falling[index];
            var at = flake.LocalPosition - new Vector3(-drift, fall, 0f);
            // Kept within reach of the rider as the ride moves on, and back up top once on the ground.
            at.X = centre.X + Wrap(at.X - centre.X);
            at.Z = centre.Z + Wrap(at.Z - centre.Z);
            if (at.Y < 0f) at.Y += Height;
            flake.LocalPosition = at;
        }
    }

    private static float Wrap(float offset) => offset > Reach ? offset - 2f * Reach : offset < -Reach ? offset + 2f * Reach : offset;
}

/// <summary>Now and then the storm's light flares twice and dies back to the overcast.</summary>
internal sealed class Lightning : Script
{
    private static readonly float[] Gaps = [6.5f, 11f, 8f, 14f, 9.5f];
    private float _clock;
    private int _strike;

    public Light? Sun { get; init; }

    public float Calm { get; init; }

    protected override void OnFrame()
    {
        if (Sun is null) return;
        _clock += Time.DeltaTime;
        float gap = Gaps[_strike % Gaps.Length];
        if (_clock > gap + 0.5f)
        {
            _clock -= gap + 0.5f;
            _strike++;
        }
        float since = _clock - gap;
        bool flare = since is > 0f and < 0.12f or > 0.25f and < 0.34f;
        Sun.Intensity = flare ? Calm * 4f : Calm;
    }
}
