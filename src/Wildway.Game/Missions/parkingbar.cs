/*
 * Trigger contacts raise and lower scl and schedule two delayed checks: wait1 acts on a bay that
 * is full, and wait3 hides parking when it is empty. In level 8, wait1 picks the stage from
 * State.b, and wait or wait2 then swaps the vehicles and opens the next bay. The stage values in
 * State are shared by all bays, and policeman also writes State.i, while scl, level8 and onetime
 * belong to each bay.
 */
using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Tweening;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Missions;

/// <summary>
/// A parking bay. Each of the vehicle's four wheel colliders ("trye" … "trye3") inside adds a
/// quarter to the fill shown by "bar"; a second after a contact a full bay stops the vehicle and
/// completes the level. In level 8 three bays form a chain, each parked vehicle handing over to the next.
/// </summary>
public sealed class parkingbar : MissionScript
{
    /// <summary>
    /// Indexed by level number, so level 4 gives "Model_Cars_Van_Hummer". The caller checks for 1
    /// to 7 first; level 8 names its vehicles itself.
    /// </summary>
    private static readonly string[] Vehicles =
        ["", "Model_Bus", "Model_Cars_Van_Deliver", "Model_Cars_SUV", "Model_Cars_Van_Hummer", "Model_Bus", "Model_Cars_Van_Deliver", "Model_Cars_SUV"];

    /// <summary>
    /// Reused for every update, with only x changed; the time of 0 leaves no gradual growth.
    /// </summary>
    private readonly TweenArgs _fill = TweenArgs.Hash("x", 0f, "time", 0f, "easeType", EaseType.EaseOutQuad);

    public GameObject? parking;
    public GameObject? bus, car, van;
    public GameObject? plan, plan1, plan2;

    /// <summary>
    /// Share of the bay that is filled, in steps of 0.25 from 0 to 1. Quarters are exact in a
    /// float, which is why the comparisons with 0 and 1 can use equality.
    /// </summary>
    public float scl;
    /// <summary>
    /// Blocks the level 8 stages in wait1 once this bay has handed over.
    /// </summary>
    public bool level8;
    public bool onetime;

    protected override void OnFirstEnabled()
    {
        level8 = false;
        onetime = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        string name = other.GameObject.Name;
        Log.Info("1");
        Log.Info(name);
        Log.Info(other.GameObject.Tag);
        Log.Error("?");
        if (!Show(parking)) return;
        // The first contact after a handover opens this bay for its stage. onetime keeps later
        // contacts from clearing level8 again after the bay has done its own handover.
        if (State.i_CurrentLevel == 8 && State.i is 2 or 3 && !onetime)
        {
            Log.Info("ggg");
            Log.Info(State.b);
            level8 = false;
            onetime = true;
        }
        if (scl != 1f)
        {
            if (name is "trye" or "trye1")
            {
                if (name == "trye") Log.Info("aya1");
                Log.Info(scl);
                scl += 0.25f;
            }
            else if (name is "trye2" or "trye3")
            {
                scl += 0.25f;
                Log.Info(scl);
            }
        }
        // Every contact schedules its own check, even one that is not a wheel. If the third and
        // fourth wheels enter 0.5 s apart, the third wheel's check already finds scl at 1 and
        // parks the vehicle.
        if (ShowFill(scl)) Invoke(nameof(wait1), 1f);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (scl > 0f)
        {
            if (other.GameObject.Name is "trye" or "trye1" or "trye2" or "trye3")
            {
                scl -= 0.25f;
                Log.Info(scl);
            }
            if (!ShowFill(scl)) return;
        }
        // The delay lets a wheel come back: wait3 hides parking only if scl is 0 when it runs.
        Invoke(nameof(wait3), 1f);
    }

    public void wait3()
    {
        if (scl == 0f) Hide(parking);
    }

    /// <summary>A second after a contact: a full bay parks the vehicle.</summary>
    public void wait1()
    {
        // A wheel that left within the second has brought scl down to 0.75, and the contact then
        // counts for nothing.
        if (scl != 1f) return;
        int level = State.i_CurrentLevel;
        if (level is >= 1 and <= 7)
        {
            if (RuleCoverage.Listening) RuleCoverage.Reach(nameof(parkingbar), RuleCoverage.InLevel("bay", level));
            if (SetKinematic(Vehicles[level], true) && Hide(parking)) Complete();
            return;
        }
        if (level != 8 || level8) return;
        switch (State.b)
        {
            case 1:
                RuleCoverage.Reach(nameof(parkingbar), "level 8 bus bay");
                if (!ShowFill(0f)) return;
                Log.Info(scl);
                if (!DisableBay("drp8") || !SetKinematic("Model_Bus", true)) return;
                Invoke(nameof(wait), 0.15f);
                break;
            case 2:
                RuleCoverage.Reach(nameof(parkingbar), "level 8 SUV bay");
                if (!ShowFill(0f) || !DisableBay("colider9") || !SetBoxCollider("colider9", false)) return;
                if (SetKinematic("Model_Cars_SUV", true)) Invoke(nameof(wait2), 0.13f);
                break;
            case 3:
                RuleCoverage.Reach(nameof(parkingbar), "level 8 van bay");
                if (SetKinematic("Model_Cars_Van_Deliver", true) && Hide(parking)) Complete();
                break;
        }
    }

    /// <summary>End of the bus stage: the SUV comes in for the second bay.</summary>
    public void wait()
    {
        // The stage number moves on before the steps that can fail, whereas State.i and level8
        // change only after all of them.
        State.b = 2;
        if (!Hide(parking) || !Hide(plan) || !Show(plan1) || !Show(car) || !Hide(bus)) return;
        if (!Place("Model_Cars_SUV", new Vector3(-27.4f, -2.2f, 346.54f), 90f) || !SetBoxCollider("colider9", true)) return;
        State.i = 2;
        level8 = true;
    }

    /// <summary>End of the SUV stage: the delivery van comes in for the last bay.</summary>
    public void wait2()
    {
        State.b = 3;
        if (!Hide(parking) || !Hide(plan1) || !Show(plan2) || !Show(van) || !Hide(car)) return;
        if (!Place("Model_Cars_Van_Deliver", new Vector3(-136.4f, -1.75f, 198.8f), -90f) || !SetBoxCollider("drp10", true)) return;
        State.i = 3;
        level8 = true;
    }

    /// <summary>
    /// A game over that came first wins: neither gamewin nor the dialog follows.
    /// </summary>
    private void Complete()
    {
        if (State.gameover) return;
        State.gamewin = true;
        Request(LevelDialog.LevelComplete);
    }

    private bool ShowFill(float fill)
    {
        if (Find("bar") is not { } shown) return false;
        Tweens.ScaleTo(shown, _fill.Set("x", fill));
        return true;
    }

    private bool DisableBay(string name)
    {
        if (Find(name)?.Get<parkingbar>() is not { } bay) return false;
        bay.Enabled = false;
        return true;
    }

    private bool SetBoxCollider(string name, bool enabled)
    {
        if (Find(name)?.Get<BoxCollider>() is not { } box) return false;
        box.Enabled = enabled;
        return true;
    }

    /// <summary>
    /// The position is relative to the parent, but the heading is set through EulerAngles, which
    /// also clears any pitch and roll.
    /// </summary>
    private bool Place(string name, Vector3 localPosition, float heading)
    {
        if (Find(name) is not { } vehicle) return false;
        vehicle.Transform.LocalPosition = localPosition;
        vehicle.Transform.EulerAngles = new Vector3(0, heading, 0);
        return true;
    }

}
