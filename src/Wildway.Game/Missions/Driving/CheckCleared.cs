using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Missions.Driving;

/// <summary>
/// Holds a checkpoint chain back until the driver check on its way is over: once the first driver's
/// check has ended and the officer is back in the car, the check's markers go and the chain's come up.
/// </summary>
public sealed class CheckCleared : Script
{
    public policeman? checks;

    /// <summary>The patrol vehicle the officer gets back into.</summary>
    public GameObject? car;

    public GameObject?[] done = [];

    public GameObject?[] next = [];

    protected override void OnFrame()
    {
        if (checks is not { b: 1 } || car is not { ActiveInHierarchy: true }) return;
        foreach (var marker in done)
            if (marker is { IsDestroyed: false }) marker.SetActive(false);
        foreach (var marker in next)
            if (marker is { IsDestroyed: false }) marker.SetActive(true);
        Enabled = false;
    }
}
