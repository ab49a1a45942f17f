using Wildway.Engine.Physics;
using Wildway.Game.Play;

namespace Wildway.Game.Missions;

/// <summary>Ends the level when its object collides with traffic, whatever the level's flags say.</summary>
public sealed class gameoverTrigger : MissionScript
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Tag != "TrafficCar") return;
        Log.Info("ozmet");
        Request(LevelDialog.GameOver);
    }
}
