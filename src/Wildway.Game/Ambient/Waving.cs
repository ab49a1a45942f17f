using Wildway.Engine.Scripting;
using Wildway.Engine.Tweening;

namespace Wildway.Game.Ambient;

/// <summary>A raised arm waving to and fro about its shoulder.</summary>
public sealed class Waving : Script
{
    public float reach = 50f;

    protected override void OnStart() =>
        Tweens.RotateTo(GameObject, TweenArgs.Hash("z", Transform.LocalEulerAngles.Z + reach, "time", 0.45f, "easeType", EaseType.Linear, "loopType",
            LoopType.PingPong, "isLocal", true));
}
