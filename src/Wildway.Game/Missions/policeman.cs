/*
 * A contact with a driver tag runs BeginCheck, which shows the driver's check scene and schedules
 * wait. That method closes the check by level, count and draw, through Arrest, LetGo or its own
 * branches. An arrest leads to levelcomplete; a let-go shows movetocar, and an "entercar" contact
 * then brings up entercar for boarding. entercarbut does the boarding, completes the level after
 * the last check and in most levels schedules wait2. Drivers are numbered 0 to 3 throughout, and
 * the count i decides which step applies.
 */
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Missions;

/// <summary>
/// The driver checks of levels 1, 2, 4, 5, 7 and 8 and the boarding after them. Drivers 0 to 3
/// are told apart by the tags "driver" to "driver3"; each is checked once. In levels 2, 5 and 7
/// one check, picked by a draw at the start, ends in an arrest.
/// </summary>
public sealed class policeman : MissionScript
{
    /// <summary>
    /// The three arrays run in parallel: the position of a tag is the driver number k, which also
    /// picks the car and the icon.
    /// </summary>
    private static readonly string[] DriverTags = ["driver", "driver1", "driver2", "driver3"];
    private static readonly string[] DriverCars = ["Car11", "Car22", "Car33", "Car44"];
    private static readonly string[] DriverIcons = ["ca-1", "ca-2", "ca-3", "c-4"];

    /// <summary>
    /// A check in progress, one flag for each driver. BeginCheck sets it and End clears it.
    /// </summary>
    public bool check, check1, check2, check3;
    /// <summary>
    /// Set to 1 by End when a driver's check is closed, and not reset until OnFirstEnabled, which
    /// is what limits a driver to one check.
    /// </summary>
    public int b, c, d, e;
    /// <summary>
    /// Set to 1 at a driver's first contact and kept when the check closes, unlike the flags above.
    /// </summary>
    public int bb, cc, dd, ee;
    /// <summary>
    /// Number of checks begun so far, counting only drivers the level uses.
    /// </summary>
    public int i;
    public int random;

    public GameObject? polic, joyest, zrvcamer, entercar;
    public GameObject? boxcolider, boxcolider1, boxcoilder2;
    public GameObject?[] player = [];
    public GameObject?[] light = [];
    public GameObject? movetocar, innocent;
    public GameObject? warning, warning1, driv, driver1, truck, truck1;
    public GameObject? driver2, driver3, driver4, warning2, warning3, warning4, arrest, arrest1, arrest2, car1, car2, car3;
    public GameObject? warning5, driver5;
    public GameObject?[] level5 = [], level51 = [], level52 = [];
    public GameObject?[] level7 = [], level71 = [], level72 = [];
    public GameObject?[] level81 = [], level8 = [];
    public GameObject?[] cars = [], cars1 = [], cars2 = [];

    private static int Level => State.i_CurrentLevel;

    protected override void OnFirstEnabled()
    {
        check = check1 = check2 = check3 = false;
        b = c = d = e = 0;
        bb = cc = dd = ee = 0;
        i = 0;
        // The draw is compared with the check count in Arrests. Level 2 starts from 0, so its
        // first check can end in an arrest; level 5 starts from 1, so there the second check is
        // the earliest.
        random = Level switch
        {
            2 => Random.Range(0, 3),
            5 => Random.Range(1, 4),
            7 => Random.Range(1, 3),
            _ => 0,
        };
    }

    protected override void OnSceneBuilt() => _cast = Made();

    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.GameObject.Tag;
        if (tag == "entercar")
        {
            EnterCarZone();
            return;
        }
        int driver = Array.IndexOf(DriverTags, tag);
        // An open or closed check both refuse the contact, so touching the same driver again
        // neither raises i nor schedules another wait.
        if (driver >= 0 && !Checking(driver) && Ended(driver) == 0) BeginCheck(driver);
    }

    private void BeginCheck(int k)
    {
        // The flag goes up before any step that can fail, so a repeated contact cannot start the
        // check twice.
        SetChecking(k, true);
        SetTouched(k);
        if (!Hide(polic)) return;
        var cast = Cast();
        // A driver beyond the level's number is not counted and shows no scene, but joyest is
        // still hidden and wait still runs. In level 1 that is the case for "driver2", as k is 2
        // and the level has two drivers.
        if (cast.Uses(k))
        {
            if (cast.Plain is not null && !Hide(At(cast.Plain, k))) return;
            if (!Show(At(cast.Check, k))) return;
            i++;
        }
        if (!Hide(joyest)) return;
        Invoke(nameof(wait), 4f);
    }

    private void EnterCarZone()
    {
        State.i = 6;
        if (!Show(entercar)) return;
        if (State.carsno is 1 or 2) Retarget("entercar", "walk animation -2");
    }

    /// <summary>The end of a check, 4 s after its contact: an arrest or a let-go, by level and count.</summary>
    public void wait()
    {
        // k is the lowest-numbered driver with an open check, or -1 if there is none; the steps
        // for a single driver are then left out.
        int n = i, k = FirstChecking();
        switch (Level)
        {
            case 1 when n is 1 or 2:
                Flow("level 1: a driver let go");
                if (!Show(polic)) return;
                State.i = 3;
                if (k >= 0)
                {
                    if (!Show(movetocar) || !Hide(At(Cast().Check, k))) return;
                    // The icon is removed before End, so if that fails the check stays open.
                    if (!DestroyComponentOf<MinimapIcon>(k == 0 ? "truckk" : "truckk1")) return;
                    End(k);
                }
                if (!ShowVehicle(true)) return;
                Invoke(nameof(move), 3.5f);
                Show(joyest);
                break;
            // End is not called here: check stays true after the level's single check and keeps
            // refusing further contacts with driver 0.
            case 4 when n == 1:
                Flow("level 4: the driver checked");
                if (!Hide(warning5) || !Show(polic)) return;
                State.i = 3;
                if (!Show(movetocar)) return;
                Invoke(nameof(move), 3.5f);
                if (Show(joyest)) ShowVehicle(true);
                break;
            case 8 when n is >= 1 and <= 4:
                Flow("level 8: a driver let go");
                if (!Show(polic)) return;
                State.i = 3;
                if (!Show(movetocar)) return;
                if (k >= 0)
                {
                    if (!Hide(At(level81, k)) || !LetGoCar(k)) return;
                    End(k);
                }
                // movetocar is already showing at this point. aya shows it again after 3 s and
                // aya1 hides it 3 s later, so it stays up for about 6 s, against 3.5 s in levels 1
                // and 4.
                Invoke(nameof(aya), 3f);
                if (Show(joyest)) ShowVehicle(true);
                break;
            case 2 or 5 or 7:
                if (k >= 0 && Arrests(n, k)) Arrest(k);
                else LetGo(n, k);
                break;
        }
    }

    /// <summary>
    /// In levels 2 and 5 a draw of 1 arrests at the second check, whoever the driver is. In level 7
    /// a draw of 2 arrests at the third check, while a draw of 1 arrests at the second only if it
    /// is driver 0; with another driver there, no later check of that run arrests.
    /// </summary>
    private bool Arrests(int n, int k) => Level == 7
        ? (n == 3 && random == 2) || (n == 2 && random == 1 && k == 0)
        : random == n - 1;

    private void Arrest(int k)
    {
        if (RuleCoverage.Listening) Flow($"level {Level}: arrest at check {i}");
        var cast = Cast();
        var shown = At(cast.Arrest, k);
        var hidden = At(cast.Check, k);
        // Level 7's arrest scene comes up before its check scene goes.
        bool done = Level == 7 ? Show(shown) && Hide(hidden) : Hide(hidden) && Show(shown);
        // A failed step leaves the check open and levelcomplete unscheduled.
        if (!done) return;
        End(k);
        Invoke(nameof(levelcomplete), 4f);
    }

    private void LetGo(int n, int k)
    {
        if (RuleCoverage.Listening) Flow($"level {Level}: a driver let go");
        if (!Show(polic)) return;
        // Holds until aya runs 3 s later and sets State.i to 3.
        State.i = 4;
        if (!Show(innocent)) return;
        if (k >= 0)
        {
            var cast = Cast();
            if (!Show(At(cast.Plain, k)) || !Hide(At(cast.Check, k))) return;
            if (Level == 2 && n == 1) Log.Info("inconnet");
            if (Level == 5 && n == 2) Log.Info(k + 1);
            if (!LetGoCar(k)) return;
            End(k);
        }
        if (!ShowVehicle(true)) return;
        Invoke(nameof(aya), 3f);
        Show(joyest);
    }

    /// <summary>Boarding, from the enter-car button.</summary>
    public void entercarbut()
    {
        // Any vehicle number other than 1 or 2 uses the first entry of player.
        int v = State.carsno is 1 or 2 ? State.carsno : 0;
        if (!Show(At(player, v)) || !Hide(entercar)) return;
        int n = i;
        // Level 4 boards only after its one check. The player object has been shown and entercar
        // hidden by now, whatever this test decides.
        if (Level is not (1 or 2 or 5 or 7 or 8) && !(Level == 4 && n == 1)) return;
        if (!Hide(polic) || !Hide(joyest) || !Show(zrvcamer)) return;
        if (Level == 4 && !Hide(driver5)) return;
        if (!Hide(At(light, 0))) return;

        // Usually -1 in the levels where wait has already closed the check through End; the steps
        // for a single driver then do not run.
        int k = FirstChecking();
        switch (Level)
        {
            case 1:
                if (n == 1) Flow("level 1: boarding after one check");
                if (n == 1 && !BoardLevelOneFirst(k)) return;
                if (n == 2 && !BoardLevelOneSecond()) return;
                if (!ShowVehicle(false)) return;
                Invoke(nameof(wait2), 10f);
                break;
            case 4:
                if (n == 1) Flow("level 4: boarding completes");
                if (n == 1 && Hide(boxcolider)) Invoke(nameof(levelcomplete), 2f);
                break;
            case 2 or 7 or 5:
                // Level 5 has four drivers to check and levels 2 and 7 have three; boarding after
                // that many checks completes the level.
                int last = Level == 5 ? 4 : 3;
                if (n >= 1 && n <= last)
                {
                    if (RuleCoverage.Listening)
                        Flow(n == last ? $"level {Level}: boarding completes after check {last}" : $"level {Level}: boarding after a check");
                    if (k >= 0)
                    {
                        if (!Hide(At(Cast().Plain, k)) || !DestroyComponentOf<BoxCollider>(DriverCars[k])) return;
                        End(k);
                    }
                    // The steps below still run after completion, so the vehicle object is hidden
                    // and wait2 is due 10 s later.
                    if (n == last) Complete();
                }
                if (!ShowVehicle(false)) return;
                if (Level == 5 && !SetKinematic("Model_Cars_SUV", false)) return;
                Invoke(nameof(wait2), 10f);
                break;
            case 8:
                if (n is >= 1 and <= 3) Flow("level 8: boarding after a check");
                if (n is >= 1 and <= 3 && k >= 0)
                {
                    End(k);
                    if (!Hide(At(level8, k)) || !DestroyComponentOf<BoxCollider>(DriverCars[k])) return;
                }
                if (n == 4 && FirstTouched() is var first && first >= 0)
                {
                    Flow("level 8: boarding completes after check 4");
                    End(first);
                    if (!Hide(At(level8, first))) return;
                    Complete();
                }
                Invoke(nameof(wait2), 5f);
                if (ShowVehicle(false)) SetKinematic("Model_Cars_SUV", false);
                break;
        }
    }

    /// <summary>
    /// Returns false only when a step failed, which stops the boarding. With no open check there is
    /// nothing to clear and boarding goes on.
    /// </summary>
    private bool BoardLevelOneFirst(int k)
    {
        if (k == 0)
        {
            if (!Hide(driv)) return false;
            End(0);
            Log.Info("bb");
            return DestroyComponentOf<BoxCollider>("truck1");
        }
        if (k == 1)
        {
            End(1);
            Log.Info("cc");
            return Hide(driver1) && DestroyComponentOf<BoxCollider>("truck2");
        }
        return true;
    }

    /// <summary>
    /// Driver 0 is looked at first and returns from its own branch, so with both checks closed only
    /// driv and "truck1" are dealt with.
    /// </summary>
    private bool BoardLevelOneSecond()
    {
        Log.Info("222");
        if (b == 1 || c == 1) Flow("level 1: boarding after the second check completes");
        if (b == 1)
        {
            if (!Hide(driv)) return false;
            End(0);
            Log.Info("111");
            if (!DestroyComponentOf<BoxCollider>("truck1") || !SetPauseButton(false)) return false;
            return Request(LevelDialog.LevelComplete);
        }
        if (c == 1)
        {
            if (!Hide(driver1)) return false;
            Log.Info("1111");
            End(1);
            if (!DestroyComponentOf<BoxCollider>("truck2")) return false;
            Complete(logBeforeDialog: true);
        }
        return true;
    }

    /// <summary>Hides the one vehicle whose driver's check has ended, some seconds after boarding.</summary>
    public void wait2()
    {
        int n = i;
        switch (Level)
        {
            case 1 when n is 1 or 2:
                Hide(check ? truck : check1 ? truck1 : null);
                break;
            case 2 when n is >= 1 and <= 3:
                HideFirstEnded([car1, car2, car3]);
                break;
            case 7 when n is >= 1 and <= 3:
                HideFirstEnded(cars1, 3);
                break;
            case 5 when n is >= 1 and <= 4:
                HideFirstEnded(cars, 4);
                break;
            case 8 when n is >= 1 and <= 4:
                int k = FirstTouched();
                if (k < 0 || !Hide(At(cars2, k))) return;
                if (k == 3 && n == 1) Log.Info("4");
                if (k == 2 && n == 4) Log.Info("3");
                break;
        }
    }

    /// <summary>
    /// Goes by driver number, not by the order of the checks: if driver 2 was closed first and
    /// driver 0 after it, objects[0] is hidden.
    /// </summary>
    private void HideFirstEnded(GameObject?[] objects, int drivers = 3)
    {
        for (int k = 0; k < drivers; k++)
            if (Ended(k) == 1)
            {
                Hide(At(objects, k));
                return;
            }
    }

    private static void Flow(string row) => RuleCoverage.Reach(nameof(policeman), row);

    /// <summary>
    /// Second half of a let-go: replaces innocent with movetocar, which aya1 takes away 3 s later.
    /// </summary>
    public void aya()
    {
        if (!Hide(innocent)) return;
        State.i = 3;
        if (Show(movetocar)) Invoke(nameof(aya1), 3f);
    }

    public void aya1() => Hide(movetocar);

    public void move() => Hide(movetocar);

    public void levelcomplete() => Complete();

    /// <summary>
    /// No dialog is requested after a game over or when SetPauseButton returns false. The flag only
    /// adds a log entry just before the request.
    /// </summary>
    private void Complete(bool logBeforeDialog = false)
    {
        State.gamewin = true;
        if (State.gameover || !SetPauseButton(false)) return;
        if (logBeforeDialog) Log.Info("222");
        Request(LevelDialog.LevelComplete);
    }

    /// <summary>Shows or hides the vehicle object of the chosen vehicle; with no such vehicle there is nothing to do.</summary>
    private bool ShowVehicle(bool shown) => State.carsno switch
    {
        0 => SetActive(boxcolider, shown),
        1 => SetActive(boxcolider1, shown),
        2 => SetActive(boxcoilder2, shown),
        _ => true,
    };

    /// <summary>
    /// The icon is removed only if the collider was, and callers close the check only when both
    /// succeeded.
    /// </summary>
    private bool LetGoCar(int k) =>
        DestroyComponentOf<BoxCollider>(DriverCars[k]) && DestroyComponentOf<MinimapIcon>(DriverIcons[k]);

    /// <summary>What a check shows and hides of driver k in the current level.</summary>
    private DriverCast? _cast;

    /// <summary>The level's drivers and their scenes, gathered with the scene rather than at each check.</summary>
    private DriverCast Cast() => _cast ??= Made();

    /// <summary>
    /// The level is read once, when the cast is made. Levels 1, 2 and 4 copy the fields into new
    /// arrays, so assigning warning or driver2 later has no effect on the cast; levels 5, 7 and 8
    /// keep the field's own array, where a changed element is still seen.
    /// </summary>
    private DriverCast Made() => Level switch
    {
        1 => new DriverCast(2, null, [warning, warning1], []),
        2 => new DriverCast(3, [driver2, driver3, driver4], [warning2, warning3, warning4], [arrest, arrest1, arrest2]),
        4 => new DriverCast(1, null, [warning5], []),
        5 => new DriverCast(4, level5, level51, level52),
        7 => new DriverCast(3, level7, level71, level72),
        8 => new DriverCast(4, null, level81, []),
        _ => new DriverCast(0, null, [], []),
    };

    private readonly record struct DriverCast(int Drivers, GameObject?[]? Plain, GameObject?[] Check, GameObject?[] Arrest)
    {
        public bool Uses(int k) => k < Drivers;
    }

    private int FirstChecking()
    {
        for (int k = 0; k < 4; k++)
            if (Checking(k)) return k;
        return -1;
    }

    /// <summary>
    /// The flags are not cleared when a check closes, so this gives the lowest driver number
    /// touched so far, not the latest: driver 2 and then driver 0 gives 0.
    /// </summary>
    private int FirstTouched()
    {
        for (int k = 0; k < 4; k++)
            if ((k switch { 0 => bb, 1 => cc, 2 => dd, _ => ee }) == 1) return k;
        return -1;
    }

    /// <summary>
    /// Anything other than 0 to 2 falls to driver 3, here and in the other accessors, so a k of -1
    /// must be filtered out by the caller.
    /// </summary>
    private bool Checking(int k) => k switch { 0 => check, 1 => check1, 2 => check2, _ => check3 };

    private void SetChecking(int k, bool value)
    {
        switch (k)
        {
            case 0: check = value; break;
            case 1: check1 = value; break;
            case 2: check2 = value; break;
            default: check3 = value; break;
        }
    }

    private int Ended(int k) => k switch { 0 => b, 1 => c, 2 => d, _ => e };

    /// <summary>
    /// Clears the open flag and sets the closed one together, so a driver is not left both in
    /// progress and done.
    /// </summary>
    private void End(int k)
    {
        SetChecking(k, false);
        switch (k)
        {
            case 0: b = 1; break;
            case 1: c = 1; break;
            case 2: d = 1; break;
            default: e = 1; break;
        }
    }

    private void SetTouched(int k)
    {
        switch (k)
        {
            case 0: bb = 1; break;
            case 1: cc = 1; break;
            case 2: dd = 1; break;
            default: ee = 1; break;
        }
    }
}
