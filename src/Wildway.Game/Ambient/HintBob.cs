using Wildway.Engine.Scripting;
using Wildway.Engine.Tweening;

namespace Wildway.Game.Ambient;

/// <summary>A control hint that bobs up and down over its pedal until something holds its tween.</summary>
public sealed class HintBob : Script
{
    public float rise = 0.25f;

    private readonly TweenArgs _bob =
        TweenArgs.Hash("y", 0f, "time", 0.5f, "easeType", EaseType.Linear, "loopType", LoopType.PingPong, "isLocal", true);

    protected override void OnStart() => Tweens.MoveTo(GameObject, _bob.Set("y", Transform.LocalPosition.Y + rise));
}
