using Wildway.Engine.Scripting;
using Wildway.Engine.Tweening;

namespace Wildway.Game.Ambient;

/// <summary>Sends the object named by <see cref="name"/> to and fro along its local z.</summary>
public sealed class arrowslook : Script
{
    public string name = "";

    private static readonly TweenArgs Sway =
        TweenArgs.Hash("z", 1132.9f, "time", 1.5f, "easeType", EaseType.Linear, "loopType", LoopType.PingPong, "isLocal", true);

    protected override void OnStart()
    {
        if (Find(name) is { } target) Tweens.MoveTo(target, Sway);
    }
}
