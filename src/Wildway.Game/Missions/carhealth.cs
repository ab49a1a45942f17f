/*
 * Counts rams against three cars and completes the level once enough have stopped.
 * OnCollisionEnter lowers the shared health i and, when it reaches zero, raises j and schedules
 * wait. That method stops a car, refills i and, at the level's quota, schedules levelcomplete. The
 * count flags carry the choice of car from the collision to wait, and the check flags keep a
 * stopped car from costing more health.
 */
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Tweening;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Missions;

/// <summary>
/// The ramming missions of levels 3 and 6: four hits stop a fleeing car; two stopped cars win
/// level 3, three win level 6. One health value, the x scale of "bar", serves all three cars.
/// </summary>
public sealed class carhealth : MissionScript
{
    private const string Rammer = "Model_Cars_SUV";
    /// <summary>
    /// Index k ties these three arrays together and also selects the check and count flags, so
    /// their order must match.
    /// </summary>
    private static readonly string[] Tags = ["car", "car1", "car2"];
    private static readonly string[] Paths = ["Car1", "Car2", "Car3"];
    private static readonly string[] Icons = ["3-1", "3-2", "3-3"];

    /// <summary>
    /// Reused for each bar update, with only x rewritten by ShowHealth.
    /// </summary>
    private readonly TweenArgs _health = TweenArgs.Hash("x", 1f, "time", 0f, "easeType", EaseType.EaseOutQuad);

    public GameObject? carhealt;
    public GameObject? fire1, fire2, fire3;
    public GameObject?[] fires = [];

    /// <summary>
    /// Hits on different cars add up here, because the value belongs to no single car.
    /// </summary>
    public float i = 1f;
    public int j;
    public bool check, check1, check2;
    public bool count, count1, count2;

    protected override void OnFirstEnabled()
    {
        i = 1f;
        j = 0;
        check = check1 = check2 = false;
        count = count1 = count2 = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        int k = Array.IndexOf(Tags, collision.GameObject.Tag);
        if (k < 0) return;
        if (!Stopped(k))
        {
            if (!SetKinematic(Rammer, true)) return;
            SetCounting(k, true);
            if (!Show(carhealt)) return;
            if (i >= 0f)
            {
                Log.Info(i);
                i -= 0.25f;
                if (!SetKinematic(Rammer, false) || !ShowHealth(i)) return;
            }
        }
        // The exact comparison holds because steps of 0.25 have no rounding error: 1, 0.75, 0.5,
        // 0.25, 0, so the fourth hit lands on zero.
        if (i != 0f) return;
        j++;
        if (k < 2) Log.Info(j);
        // The bar refills here, while i stays at 0 until wait has stopped the car.
        if (SetKinematic(Rammer, false) && ShowHealth(1f)) Invoke(nameof(wait), 0f);
    }

    /// <summary>Stops the first car that has been hit and is waiting to be stopped.</summary>
    public void wait()
    {
        if (j is < 1 or > 3) return;
        // The lowest index wins, whichever car was hit last: with count and count1 both set, k is
        // 0 and count1 stays set for a later call.
        int k = Counting(0) ? 0 : Counting(1) ? 1 : Counting(2) ? 2 : -1;
        if (k < 0) return;
        SetStopped(k);
        if (RuleCoverage.Listening) RuleCoverage.Reach(nameof(carhealth), RuleCoverage.InLevel($"car {k + 1} stopped", State.i_CurrentLevel));
        SetCounting(k, false);
        if (!Hide(carhealt) || Find(Paths[k])?.Get<PathFollower>() is not { } path) return;
        path.Pause();
        int level = State.i_CurrentLevel;
        // Level 3 takes its fires from the three fields and level 6 from the array; other levels
        // need none and carry on.
        var fire = level == 3 ? k switch { 0 => fire1, 1 => fire2, _ => fire3 } : level == 6 ? At(fires, k) : null;
        if (level is 3 or 6 && !Show(fire)) return;
        if (!DestroyComponentOf<MinimapIcon>(Icons[k])) return;
        i = 1f;
        if (k == 0 && j == 1) Log.Info("zzz");
        if (k == 1 && j == 2) Log.Info("aaa");
        if ((j == 2 && level == 3) || (j == 3 && level == 6)) Invoke(nameof(levelcomplete), 2.5f);
    }

    public void levelcomplete()
    {
        if (RuleCoverage.Listening) RuleCoverage.Reach(nameof(carhealth), RuleCoverage.InLevel("won", State.i_CurrentLevel));
        State.gamewin = true;
        // The win flag is already set, so gameover or a missing pause button withholds only the
        // dialog.
        if (!State.gameover && SetPauseButton(false)) Request(LevelDialog.LevelComplete);
    }

    private bool ShowHealth(float health)
    {
        if (Find("bar") is not { } bar) return false;
        Tweens.ScaleTo(bar, _health.Set("x", health));
        return true;
    }

    private bool Stopped(int k) => k switch { 0 => check, 1 => check1, _ => check2 };

    private void SetStopped(int k)
    {
        if (k == 0) check = true;
        else if (k == 1) check1 = true;
        else check2 = true;
    }

    private bool Counting(int k) => k switch { 0 => count, 1 => count1, _ => count2 };

    private void SetCounting(int k, bool value)
    {
        if (k == 0) count = value;
        else if (k == 1) count1 = value;
        else count2 = value;
    }

}
