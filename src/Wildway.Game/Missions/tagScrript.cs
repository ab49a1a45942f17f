/*
 * Polls the shared flags in OnFrame until the label may appear, then starts a growing tween whose
 * completion calls hidetags on this object by name. The label is fully shrunk 17.5 s after the
 * start: 0.5 + 1 + 15 + 1.
 */
using System.Numerics;
using Wildway.Engine.Tweening;

namespace Wildway.Game.Missions;

/// <summary>Pops up the hint label "tag1" once per setting of the first-time flag, and lets it shrink away 15 s later.</summary>
public sealed class tagScrript : MissionScript
{
    private const int FirstTag = 1;
    private const int TagsShown = 2;

    protected override void OnFrame()
    {
        if (!State.firsttimetag || !State.showtag || State.i_CurrentLevel == 3) return;
        for (int number = FirstTag; number < TagsShown; number++)
        {
            if (Find("tag" + number) is not { } label) return;
            Tweens.ScaleTo(label, TweenArgs.Hash("scale", Vector3.One, "time", 1f, "delay", 0.5f, "easeType", EaseType.Linear,
                "oncomplete", nameof(hidetags), "oncompletetarget", GameObject));
        }
        // Cleared only after the label was found, so a missing label is looked for again next
        // frame.
        State.firsttimetag = false;
    }

    public void hidetags()
    {
        for (int number = FirstTag; number < TagsShown; number++)
        {
            if (Find("tag" + number) is not { } label) return;
            Tweens.ScaleTo(label, TweenArgs.Hash("scale", Vector3.Zero, "time", 1f, "delay", 15f, "easeType", EaseType.Linear));
        }
    }
}
