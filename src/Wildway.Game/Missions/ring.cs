/*
 * Sorts trigger contacts by tag in OnTriggerEnter and judges the escort in OnFrame. Rings raise i,
 * and at 3 the helicopter is made kinematic and the level marked as won. A light trigger schedules
 * wait1 or wait11, which both finish in EndFlight. The "convey" trigger runs StartEscort, which
 * sets ok so that OnFrame begins comparing positions. Later steps are scheduled by method name
 * through Invoke, and a step whose object is not found ends its chain there.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Mathematics;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Missions;

/// <summary>
/// The helicopter's flight: three rings win the level, a light trigger ends the flight with a win,
/// and the "convey" trigger starts an escort that is lost in levels 5 and 7 when the helicopter falls behind.
/// </summary>
public sealed class ring : MissionScript
{
    private static readonly string[] RingTags = ["ring", "ring1", "ring2"];
    /// <summary>
    /// Parallel to RingTags: the index of the touched tag picks the icon object, so "ring1" at
    /// index 1 removes the icon on "2".
    /// </summary>
    private static readonly string[] RingIcons = ["1", "2", "3"];

    /// <summary>The ways a flight ends or an escort goes, as reports name them.</summary>
    public static readonly string[] Rows =
    [
        "three rings", "light: pok, wait1, Ca", "light in level 6: pok1, wait11, Ca1",
        "convoy in level 5", "convoy in level 7", "escort lost in level 5", "escort lost in level 7",
    ];

    public int i;
    public bool ok;
    public bool check;
    public float distx, distz;
    public GameObject? heli;
    public GameObject? heli_car;
    public GameObject? heli_bus;

    private static int Level => State.i_CurrentLevel;

    protected override void OnFirstEnabled()
    {
        i = 0;
        ok = false;
        check = false;
        heli = Find("HelicopterOH58(Clone)");
        heli_car = Find("PoliceCar1");
        heli_bus = Find("RV_Bus");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.GameObject.Tag;
        int passed = Array.IndexOf(RingTags, tag);
        if (passed >= 0)
        {
            // The ring counts only if its minimap icon could be removed; otherwise i stays as it
            // is and the ring remains active.
            if (!DestroyComponentOf<MinimapIcon>(RingIcons[passed])) return;
            other.GameObject.SetActive(false);
            i++;
        }
        if (tag == "light")
        {
            Log.Info("aya");
            bool six = Level == 6;
            Row(six ? Rows[2] : Rows[1]);
            if (Find(six ? "pok1" : "pok")?.Get<Light>() is not { } lamp) return;
            lamp.Enabled = true;
            Invoke(six ? nameof(wait11) : nameof(wait1), 2f);
        }
        if (tag == "convey" && !check && !StartEscort()) return;
        if (i != 3) return;
        Row(Rows[0]);
        if (!SetKinematic(heli, true)) return;
        State.gamewin = true;
        if (!State.gameover && !State.pause) Request(LevelDialog.LevelComplete);
    }

    private bool StartEscort()
    {
        Log.Info("aya");
        // Both flags go up before the steps that can fail, so check bars a second start even if
        // this one stops halfway.
        ok = true;
        check = true;
        if (heli is null || !SetKinematic(heli, true)) return false;
        float height = heli.Transform.Position.Y;
        bool five = Level == 5;
        Row(five ? Rows[3] : Rows[4]);
        heli.Transform.LocalPosition = five ? new Vector3(-476.57f, height, 208f) : new Vector3(-343f, height, 465.6f);
        heli.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, five ? 0 : 90, 0));
        if (!EnablePath(five ? "PoliceCar" : "RV_Bus")) return false;
        // Counted from the contact, the helicopter is released at 1.5 s and, in level 5, the
        // convoy leaves at 4 s; wait then adds another 4 s, so "PoliceCar1" leaves at 8 s.
        Invoke(nameof(wait33), 1.5f);
        if (five) Invoke(nameof(wait), 4f);
        return true;
    }

    protected override void OnFrame()
    {
        if (!ok || heli is null || heli.IsDestroyed) return;
        var (escorted, limit) = Level switch
        {
            5 => (heli_car, -50f),
            7 => (heli_bus, -100f),
            _ => (null, 0f),
        };
        if (escorted is null || escorted.IsDestroyed) return;
        var own = heli.Transform.Position;
        var other = escorted.Transform.Position;
        distx = own.X - other.X;
        distz = own.Z - other.Z;
        // The signed X and Z gaps are added; this is not a distance. In level 5, gaps of -30 and
        // -25 give -55, which is below -50, so the escort is lost; a sum of exactly -50 still
        // holds.
        if (distx + distz >= limit) return;
        State.gameover = true;
        Row(Level == 5 ? Rows[5] : Rows[6]);
        if (!State.gamewin && !State.pause && SetPauseButton(false)) Request(LevelDialog.LevelOver);
    }

    /// <summary>The player flies again after the escort's start.</summary>
    public void wait33() => SetKinematic(heli, false);

    /// <summary>Level 5: the convoy sets off, the police car 4 s after it.</summary>
    public void wait()
    {
        if (!EnablePath("Convey")) return;
        var convoy = Find("Convey")!.Transform;
        var world = convoy.Position;
        // The convoy's depth takes its world height, as the level's convoy start was laid out.
        convoy.LocalPosition = new Vector3(world.X, -5f, world.Y);
        Invoke(nameof(wait2), 4f);
    }

    public void wait2() => EnablePath("PoliceCar1");

    public void wait1() => EndFlight("Ca", "camer");

    public void wait11() => EndFlight("Ca1", "camer11");

    /// <summary>
    /// Stops the follower by destroying its path component, then freezes the helicopter, and only
    /// then sends the closing message. The messages carry the names of GameController's camer and
    /// camer11, which bring up the level-complete dialog 1.5 s later.
    /// </summary>
    private void EndFlight(string follower, string closing)
    {
        if (!DestroyComponentOf<PathFollower>(follower) || !SetKinematic(heli, true)) return;
        Find("GamePlay")?.SendMessage(closing);
    }

    private static void Row(string row) => RuleCoverage.Reach(nameof(ring), row);

    private bool EnablePath(string name)
    {
        if (Find(name)?.Get<PathFollower>() is not { } path) return false;
        path.Enabled = true;
        return true;
    }
}
