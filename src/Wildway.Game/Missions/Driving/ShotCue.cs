using Wildway.Engine.Physics;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Missions.Driving;

/// <summary>
/// A trigger that sets a waiting script going, once, when the player's vehicle drives into it: it
/// enables a scripted shot, or the path of traffic that waits for the player.
/// </summary>
public sealed class ShotCue : Script
{
    public Script? shot;

    /// <summary>The tag of the vehicle that sets it off.</summary>
    public string by = "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != by || shot is null || shot.IsDestroyed || shot.Enabled) return;
        shot.Enabled = true;
    }
}
