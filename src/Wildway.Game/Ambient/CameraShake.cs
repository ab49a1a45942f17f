using System.Numerics;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Ambient;

/// <summary>Shakes the camera about its start position: a slow wide sway with a fast small tremble on top.</summary>
public sealed class CameraShake : Script
{
    public float bigRadius = 3f;
    public float bigSpeed = 0.5f;
    public float smallRadius = 0.5f;
    public float smallSpeed = 2f;

    public Vector3 initPos;
    // Made with the scene and seeded when the shake starts, so a camera switched on in play makes nothing.
    public Noise? noiseBigX = new(default, 0f), noiseBigY = new(default, 0f), noiseSmallX = new(default, 0f), noiseSmallY = new(default, 0f);

    protected override void OnStart()
    {
        initPos = Transform.Position;
        Seed(noiseBigX, bigSpeed);
        Seed(noiseBigY, bigSpeed);
        Seed(noiseSmallX, smallSpeed);
        Seed(noiseSmallY, smallSpeed);
    }

    protected override void OnFrame()
    {
        if (noiseBigX is null || noiseBigY is null || noiseSmallX is null || noiseSmallY is null) return;
        float delta = Time.DeltaTime;
        float x = initPos.X + noiseBigX.Next(delta) * bigRadius + noiseSmallX.Next(delta) * smallRadius;
        float y = initPos.Y + noiseBigY.Next(delta) * bigRadius + noiseSmallY.Next(delta) * smallRadius;
        Transform.Position = new Vector3(x, y, initPos.Z);
    }

    private void Seed(Noise? noise, float speed)
    {
        var seed = new Vector2(Random.Value, Random.Value);
        if (noise is null) return;
        noise.seed = seed;
        noise.speed = speed;
    }
}
