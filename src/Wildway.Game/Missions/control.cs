/*
 * The shot is a chain of timed calls: stop pauses the wheel tweens and hides the first view, wait
 * follows 1 s later with the second view and the gate, and wait1 comes 6 s after that. Each link
 * is scheduled only if the steps before it succeeded, so a missing object ends the shot there.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Mathematics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Tweening;

namespace Wildway.Game.Missions;

/// <summary>A three-step shot: the wheels stop, the gate turns, and the plane sets off along its path.</summary>
public sealed class control : MissionScript
{
    public GameObject?[] trye = [];
    public GameObject?[] camer = [];
    public GameObject? police, bike, bike1;
    public GameObject? gate;
    public GameObject? plan, plan1;

    public void stop()
    {
        // All four entries of trye are needed; a missing one returns before the view changes.
        for (int index = 0; index < 4; index++)
        {
            if (At(trye, index) is not { } wheel) return;
            Tweens.Pause(wheel);
        }
        if (Hide(At(camer, 0)) && Hide(police) && Hide(bike) && Hide(bike1)) Invoke(nameof(wait), 1f);
    }

    private static readonly TweenArgs GateTurn = TweenArgs.Hash("x", -2.15f, "speed", 10f, "easeType", EaseType.Linear, "isLocal", true);

    public void wait()
    {
        if (!Show(At(camer, 1)) || gate is null || gate.IsDestroyed) return;
        Tweens.RotateTo(gate, GateTurn);
        Invoke(nameof(wait1), 6f);
    }

    public void wait1()
    {
        if (plan1 is null || plan1.IsDestroyed) return;
        plan1.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, 180, 0));
        if (plan?.Get<PathFollower>() is { } path) path.Enabled = true;
    }
}
