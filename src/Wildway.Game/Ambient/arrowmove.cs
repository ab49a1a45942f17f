using Wildway.Engine.Scripting;
using Wildway.Engine.Tweening;
using Wildway.Game.Core;

namespace Wildway.Game.Ambient;

/// <summary>A guidance arrow that bobs to and fro along one local axis in levels 2, 3 and 5.</summary>
public sealed class arrowmove : Script
{
    private static readonly TweenArgs Across =
        TweenArgs.Hash("x", 6.5f, "speed", 1f, "easeType", EaseType.Linear, "loopType", LoopType.PingPong, "isLocal", true);

    private static readonly TweenArgs Along =
        TweenArgs.Hash("z", -9f, "speed", 1f, "easeType", EaseType.Linear, "loopType", LoopType.PingPong, "isLocal", true);

    protected override void OnStart()
    {
        var args = GameManager.Instance.i_CurrentLevel switch
        {
            2 or 5 => Across,
            3 => Along,
            _ => null,
        };
        if (args is not null) Tweens.MoveTo(GameObject, args);
    }
}
