using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Missions.Driving;

/// <summary>
/// The bay at the end of a bonus drive's errand, switched on with the arrow after the last pickup:
/// driving the vehicle in wins the level the way every winning rule does, the level-complete dialog
/// asked for only while no failure, time-out or pause holds the level.
/// </summary>
public sealed class TrailFinish : Script
{
    public GameObject? vehicle;

    protected override void OnTriggerEnter(Collider other)
    {
        if (vehicle is null || other.AttachedRigidBody?.GameObject != vehicle) return;
        var state = GameManager.Instance;
        state.gamewin = true;
        if (state.gameover || state.time || state.pause) return;
        LevelDialogs.Request(Scene, LevelDialog.LevelComplete);
    }
}
