/*
 * Each frame the current level picks a row of a static table, and the arrow named there is looked
 * up afresh and tweened with that row's prebuilt arguments.
 */
using Wildway.Engine.Scripting;
using Wildway.Engine.Tweening;
using Wildway.Game.Core;

namespace Wildway.Game.Ambient;

/// <summary>Keeps the level's arrow ("arrow1" to "arrow3") bobbing, asking the tween service again every frame.</summary>
public sealed class move : Script
{
    /// <summary>
    /// Row order is the level order, starting at level 1; a row added here also needs the range
    /// check in OnFrame widened.
    /// </summary>
    private static readonly (string Arrow, TweenArgs Args)[] Levels =
    [
        ("arrow1", Bob(-180f)),
        ("arrow2", Bob(99f)),
        ("arrow3", Bob(-415f)),
    ];

    protected override void OnFrame()
    {
        int level = GameManager.Instance.i_CurrentLevel;
        // Keeps the index within 0 to 2: level 3 reads row 2, "arrow3".
        if (level is < 1 or > 3) return;
        var (arrow, args) = Levels[level - 1];
        if (Find(arrow) is { } target) Tweens.MoveTo(target, args);
    }

    private static TweenArgs Bob(float z) => TweenArgs.Hash("z", z, "time", 1f, "easeType", EaseType.Linear, "loopType", LoopType.PingPong, "isLocal", true);
}
