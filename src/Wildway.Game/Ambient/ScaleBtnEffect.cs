using Wildway.Engine.Scripting;
using Wildway.Engine.Tweening;

namespace Wildway.Game.Ambient;

/// <summary>A button that pulses: it swells to 1.1 and back, endlessly.</summary>
public sealed class ScaleBtnEffect : Script
{
    protected override void OnCreated() =>
        Tweens.ScaleTo(GameObject, TweenArgs.Hash("x", 1.1f, "y", 1.1f, "time", 0.5f, "easeType", EaseType.EaseOutElastic, "loopType", LoopType.PingPong));
}
