using Wildway.Engine.Scripting;
using Wildway.Engine.Tweening;

namespace Wildway.Game.Ambient;

/// <summary>A raised arm waving to and fro about its shoulder.</summary>
public sealed class Waving : Script
{
    public float reach = 50f;

    private readonly TweenArgs _wave =
        TweenArgs.Hash("z", 0f, "time", 0.45f, "easeType", EaseType.Linear, "loopType", LoopType.PingPong, "isLocal", true);

    protected override void OnStart() => Tweens.RotateTo(GameObject, _wave.Set("z", Transform.LocalEulerAngles.Z + reach));
}
