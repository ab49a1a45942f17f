using Wildway.Engine.Physics;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>A trigger that starts a scripted shot, once, when the player's vehicle drives into it: it enables the shot's script.</summary>
public sealed class ShotCue : Script
{
    public Script? shot;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "Player" || shot is null || shot.IsDestroyed || shot.Enabled) return;
        shot.Enabled = true;
    }
}
