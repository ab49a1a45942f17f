/*
 * Tracks four traffic vehicles by an index k, the position of their tag in Tags, which the small
 * switch helpers map onto separate public fields. OnTriggerEnter and OnTriggerExit keep the zone
 * flags and the count i, and show or hide the button. The button's carstop uses the level and i to
 * decide how many vehicles to consider, pauses one and shows its driver. It then schedules wait,
 * which places the policeman.
 */
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Game.Core;

namespace Wildway.Game.Missions;

/// <summary>
/// The stop zone of the driver-check missions. Traffic vehicles 0 to 3 (tags "truck" to "truck3")
/// entering it show the stop button; pressing it halts the first of them still in the zone and
/// hands over to the walking policeman. The zone count is the stage the stop acts on.
/// </summary>
public sealed class truckstop : MissionScript
{
    private static readonly string[] Tags = ["truck", "truck1", "truck2", "truck3"];
    private static readonly string[] EntryLogs = ["1", "", "3", "4"];
    private static readonly string[] Cars = ["Car11", "Car22", "Car33", "Car44"];
    private static readonly string[] Trucks = ["truck1", "truck2"];
    private static readonly string[] FirstStopLogs = ["1", "1", "2", "3"];

    public bool chech, check1, check2, check6;
    /// <summary>
    /// Out-of-zone flags for vehicles 0 to 3, true at the start so that an exit without a recorded
    /// entry is ignored and does not lower i.
    /// </summary>
    public bool check3 = true, check4 = true, check5 = true, check7 = true;
    public int b, c, d, e;
    public int i;

    public GameObject? carstop1, joyestick;
    public GameObject?[] player = [];
    public GameObject?[] light = [];
    public GameObject? driver, driver1, driver2, driver3, driver4, driver5, busman;
    public GameObject?[] leve5 = [], leve7 = [], leve8 = [];
    public GameObject? policeman, zrvcamer;

    private static int Level => State.i_CurrentLevel;

    /// <summary>
    /// Filled by OnSceneBuilt, or by DriverOf if still null; a level change after that does not
    /// pick a new list.
    /// </summary>
    private GameObject?[]? _drivers;

    protected override void OnFirstEnabled()
    {
        chech = check1 = check2 = check6 = false;
        check3 = check4 = check5 = check7 = true;
    }

    protected override void OnSceneBuilt() => _drivers = Drivers();

    protected override void OnTriggerEnter(Collider other)
    {
        int k = Array.IndexOf(Tags, other.GameObject.Tag);
        // A vehicle already flagged as inside is not counted twice, and one that has been stopped
        // no longer brings up the button.
        if (k < 0 || InZone(k) || Stopped(k) != 0) return;
        SetInZone(k, true);
        if (k != 0) SetOutOfZone(k, false);
        i++;
        if (EntryLogs[k] != "") Log.Info(EntryLogs[k]);
        if (!Show(carstop1)) return;
        if (k == 0) State.i = 5;
        if (State.carsno is 1 or 2 && !Retarget("carstop", "Model_Cars_SUV")) return;
        if (k != 0) return;
        // Vehicle 0 has its out-of-zone flag cleared here, after the button and the retargeting,
        // while vehicles 1 to 3 have theirs cleared at the top.
        check3 = false;
        Log.Info(i);
    }

    protected override void OnTriggerExit(Collider other)
    {
        int k = Array.IndexOf(Tags, other.GameObject.Tag);
        if (k < 0 || OutOfZone(k)) return;
        i--;
        Log.Info(i);
        SetInZone(k, false);
        if (Hide(carstop1)) SetOutOfZone(k, true);
    }

    /// <summary>The stop button: halts the first vehicle in the zone, by level and zone count.</summary>
    public void carstop()
    {
        int n = i;
        if (!Hide(At(player, State.carsno is 1 or 2 ? State.carsno : 0))) return;
        if (n == 1)
        {
            if (!Hide(At(player, 0))) return;
            Log.Info(n);
            Log.Info("111");
        }
        // Gives how many vehicles, from index 0 up, the stop may choose from. Level 2 with n = 2
        // gives 3, so indexes 0 to 2 are searched; level 1 with n = 3 gives -1 and nothing is
        // stopped. Level 4's 0 is a valid stop that takes the bus branch below.
        int vehicles = Level switch
        {
            1 when n is 1 or 2 => 2,
            2 or 7 when n is >= 1 and <= 3 => 3,
            5 or 8 when n is >= 1 and <= 4 => 4,
            4 when n == 1 => 0,
            _ => -1,
        };
        if (vehicles < 0) return;
        if (RuleCoverage.Listening) RuleCoverage.Reach(nameof(truckstop), RuleCoverage.InLevel("stop", Level));
        if (!Show(At(light, 0))) return;
        if (Level == 4)
        {
            if (Find("bus")?.Get<PathFollower>() is not { } bus) return;
            bus.Pause();
            if (!Hide(carstop1) || !Show(driver5) || !Hide(busman)) return;
        }
        else
        {
            if (!Hide(carstop1)) return;
            int k = FirstInZone(vehicles);
            if (k >= 0)
            {
                if (Level is 5 or 8 && n == 1) Log.Info(FirstStopLogs[k]);
                // Level 1 looks its vehicles up under other object names; two names suffice
                // because vehicles is 2 there, which keeps k at 0 or 1.
                if (Find(Level == 1 ? Trucks[k] : Cars[k])?.Get<PathFollower>() is not { } path) return;
                path.Pause();
                if (!Show(DriverOf(k))) return;
                // Dropping the zone flag lets a later press choose the next vehicle, and the
                // stopped mark blocks a new entry. The out-of-zone flag stays false, so driving
                // out later still lowers i.
                SetInZone(k, false);
                SetStopped(k);
            }
        }
        Invoke(nameof(wait), 0.1f);
        Show(joyestick);
    }

    /// <summary>Puts the walking policeman at the stop and leaves the vehicle camera.</summary>
    public void wait()
    {
        if (!Show(policeman)) return;
        State.i = 2;
        if (Find("walk animation -2") is not { } walker || Find("position") is not { } place) return;
        walker.Transform.Position = place.Transform.Position;
        Hide(zrvcamer);
    }

    private GameObject? DriverOf(int k) => At(_drivers ??= Drivers(), k);

    /// <summary>The level's drivers, gathered with the scene rather than at each stop.</summary>
    private GameObject?[] Drivers() => Level switch
    {
        1 => [driver, driver1],
        2 => [driver2, driver3, driver4],
        5 => leve5,
        7 => leve7,
        8 => leve8,
        _ => [],
    };

    /// <summary>
    /// The lowest index wins, whatever the order of arrival: with vehicles 1 and 2 inside, 1 is
    /// returned. -1 means none is flagged, and carstop then goes on to the policeman without
    /// pausing a vehicle.
    /// </summary>
    private int FirstInZone(int vehicles)
    {
        for (int k = 0; k < vehicles; k++)
            if (InZone(k)) return k;
        return -1;
    }

    /// <summary>
    /// The last arm takes any index other than 0 to 2, so callers must rule out the -1 of an
    /// unknown tag first; the other helpers work alike.
    /// </summary>
    private bool InZone(int k) => k switch { 0 => chech, 1 => check1, 2 => check2, _ => check6 };

    private void SetInZone(int k, bool value)
    {
        switch (k)
        {
            case 0: chech = value; break;
            case 1: check1 = value; break;
            case 2: check2 = value; break;
            default: check6 = value; break;
        }
    }

    private bool OutOfZone(int k) => k switch { 0 => check3, 1 => check4, 2 => check5, _ => check7 };

    private void SetOutOfZone(int k, bool value)
    {
        switch (k)
        {
            case 0: check3 = value; break;
            case 1: check4 = value; break;
            case 2: check5 = value; break;
            default: check7 = value; break;
        }
    }

    private int Stopped(int k) => k switch { 0 => b, 1 => c, 2 => d, _ => e };

    private void SetStopped(int k)
    {
        switch (k)
        {
            case 0: b = 1; break;
            case 1: c = 1; break;
            case 2: d = 1; break;
            default: e = 1; break;
        }
    }
}
