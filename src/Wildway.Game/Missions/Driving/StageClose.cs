using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Missions.Driving;

/// <summary>
/// The end of one stage of a staged level: the vehicle that drives in stops, the stage's hand-over
/// operation is called by name (its view goes and the level root comes back for the cut-scene), and
/// a second later, once that has run, the level controller's closing sequence moves on to the next
/// stage or ends the level.
/// </summary>
public sealed class StageClose : Script
{
    private const float ShotAfter = 1f;
    private const float WhilePaused = 0.1f;

    /// <summary>The object whose script carries the hand-over operation.</summary>
    public GameObject? handover;

    public string operation = "";

    /// <summary>The tag of the vehicle that ends the stage.</summary>
    public string by = "Player";

    private bool _closed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_closed || other.GameObject.Tag != by || handover is not { IsDestroyed: false }) return;
        _closed = true;
        if (other.GameObject.Get<RigidBody>() is { } body) body.IsKinematic = true;
        handover.SendMessage(operation);
        Invoke(nameof(roll), ShotAfter);
    }

    /// <summary>The shot hides the overlay until it ends on game time; a pause taken just before would freeze it with no way back, so it waits.</summary>
    public void roll()
    {
        if (GameManager.Instance.pause) Invoke(nameof(roll), WhilePaused);
        else LevelDialogs.Request(Scene, LevelDialog.Animation);
    }
}
