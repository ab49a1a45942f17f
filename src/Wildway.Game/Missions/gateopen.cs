/*
 * Trigger events drive the gate, while OnFrame separately positions gatecol from the level and the
 * value of a. Entering and staying both go through Open, and leaving schedules wait, which lowers
 * the gate. In level 1 check marks gatecol as placed, and wait and wait2 clear it to have it
 * placed again.
 */
using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Tweening;

namespace Wildway.Game.Missions;

/// <summary>A barrier gate: it lifts while a vehicle tagged "open" is at it and drops 10 s after any collider leaves.</summary>
public sealed class gateopen : MissionScript
{
    private static readonly Vector3 LeftPlace = new(-3.75f, -6.7f, 11.68f);
    private static readonly Vector3 RightPlace = new(4.2f, -7.2f, 11.0f);
    private static readonly TweenArgs Lift = TweenArgs.Hash("x", -90f, "time", 2f, "easeType", EaseType.EaseInOutBounce, "isLocal", true);
    private static readonly TweenArgs Drop = TweenArgs.Hash("x", 0f, "time", 2f, "easeType", EaseType.EaseInOutBounce, "isLocal", true);

    public GameObject? gate;
    public GameObject? gatecol;
    public int a;
    public bool check;

    protected override void OnFirstEnabled() => a = 0;

    protected override void OnFrame()
    {
        int level = State.i_CurrentLevel;
        if (!(level == 1 && !check) && level != 2) return;
        if (gatecol is null || gatecol.IsDestroyed) return;
        // The two levels read a in opposite ways: with a at 0, level 1 takes RightPlace and level
        // 2 takes LeftPlace; with a at 1 they swap.
        gatecol.Transform.LocalPosition = (level == 1) == (a == 1) ? LeftPlace : RightPlace;
        check = true;
    }

    protected override void OnTriggerEnter(Collider other) => Open(other);

    /// <summary>
    /// A drop scheduled by an earlier exit can run while a vehicle is at the gate; the next stay
    /// event then starts the lift again.
    /// </summary>
    protected override void OnTriggerStay(Collider other) => Open(other);

    protected override void OnTriggerExit(Collider other) => Invoke(nameof(wait), 10f);

    public void wait()
    {
        if (gate is null || gate.IsDestroyed) return;
        Tweens.RotateTo(gate, Drop);
        check = false;
    }

    public void wait2()
    {
        check = false;
        a = a == 0 ? 1 : 0;
    }

    private void Open(Collider other)
    {
        if (other.GameObject.Tag == "open" && gate is { IsDestroyed: false }) Tweens.RotateTo(gate, Lift);
    }
}
