using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Missions.Driving;

/// <summary>
/// The pool car brought round: a few seconds into the mission the garage's call comes through and
/// the checkpoint script's hand-over <c>wait1</c> runs on the car that would not start.
/// </summary>
public sealed class PoolCarCall : Script
{
    public GameObject? brokenCar;

    public float after = 3f;

    protected override void OnStart() => Invoke(nameof(arrive), after);

    public void arrive() => brokenCar?.SendMessage(nameof(GameWin.wait1));
}
