/*
 * Keeps a three-camera rotation going through wait, wait1 and wait2, each of which schedules the
 * next by name through Cut.
 */
using Wildway.Engine.Scenes;

namespace Wildway.Game.Missions;

/// <summary>Cycles three camera views, 10 s each, for as long as it lives.</summary>
public sealed class cameractive : MissionScript
{
    private const float ViewSeconds = 10f;

    public GameObject? camer, camer1, camer2;

    protected override void OnFirstEnabled() => Invoke(nameof(wait), ViewSeconds);

    public void wait() => Cut(camer1, camer, nameof(wait1));

    public void wait1() => Cut(camer2, camer1, nameof(wait2));

    public void wait2() => Cut(camer, camer2, nameof(wait));

    private void Cut(GameObject? coming, GameObject? leaving, string next)
    {
        // The next call is scheduled only after both cameras were found, so a missing one ends the
        // rotation.
        if (Show(coming) && Hide(leaving)) Invoke(next, ViewSeconds);
    }
}
