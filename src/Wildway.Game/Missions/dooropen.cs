/*
 * Entering the trigger starts tweens on the door that belongs to the current level and shows its
 * particles; other levels do nothing. Nothing records that a door has opened, so each further
 * entry starts the same tweens again with the same end values.
 */
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Tweening;

namespace Wildway.Game.Missions;

/// <summary>Doors that slide open for a vehicle tagged "open": one pair in levels 2 and 5, another in level 3.</summary>
public sealed class dooropen : MissionScript
{
    public GameObject? door, particels;
    public GameObject? door1, particels1;

    private static readonly TweenArgs Rise = TweenArgs.Hash("y", 3.75f, "time", 3f, "easeType", EaseType.Linear, "isLocal", true);
    /// <summary>
    /// Runs beside Rise on the same door and lasts 0.5 s longer, so the door is still shrinking
    /// when its movement ends.
    /// </summary>
    private static readonly TweenArgs Fold = TweenArgs.Hash("y", 0.2f, "time", 3.5f, "easeType", EaseType.Linear);
    private static readonly TweenArgs RiseOther = TweenArgs.Hash("y", 3.3f, "time", 3f, "easeType", EaseType.Linear, "isLocal", true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "open") return;
        switch (State.i_CurrentLevel)
        {
            case 2 or 5:
                Log.Info("ok");
                if (door is null || door.IsDestroyed) return;
                Tweens.MoveTo(door, Rise);
                Tweens.ScaleTo(door, Fold);
                Show(particels);
                break;
            case 3:
                if (door1 is null || door1.IsDestroyed) return;
                Tweens.MoveTo(door1, RiseOther);
                Show(particels1);
                break;
        }
    }
}
