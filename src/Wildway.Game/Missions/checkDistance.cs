/*
 * OnFrame measures the player's distance and heading against this object and turns time spent in
 * place into increse, which sets the clipped width of filling. When the width reaches 1, it makes
 * the player kinematic and schedules wait, which either completes the level or schedules wait2.
 * The other public methods are separate entries that end in Complete, CompleteUnlessEnded or
 * NextStage. Steps are chained on the bool their helpers return, so a false ends the sequence at
 * that point.
 */
using System.Numerics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Missions;

/// <summary>
/// A parking marker. While the player's vehicle stands close to it with an accepted heading, a
/// bar fills; a full bar stops the vehicle and 2 s later completes the level (levels 1 and 6
/// through a 4-second closing shot). Its numbered waits bring in later stages when scene elements call them.
/// </summary>
public sealed class checkDistance : MissionScript
{
    /// <summary>Half-width in degrees of the accepted heading window.</summary>
    public static float offset1 = 20f;

    public float speed = 1.5f;
    public GameObject? bar;
    public GameObject? filling;
    public GameObject? player;
    public GameObject? race, brake, streeing;
    public GameObject? map;
    public GameObject? man;
    public GameObject?[] camers = [];
    public GameObject?[] particels = [];

    /// <summary>
    /// Progress behind the bar. The aligned step shows half of it, so the bar is full at 2, not at
    /// 1.
    /// </summary>
    public float increse;
    public float zDist;
    public float y_euler;
    public bool check;

    private static int Level => State.i_CurrentLevel;

    protected override void OnFirstEnabled() => check = false;

    protected override void OnFrame()
    {
        if (player is null || player.IsDestroyed || bar is null || bar.IsDestroyed) return;
        if (filling?.Get<ClippedSprite>() is not { } fill) return;
        int level = Level;
        float delta = Time.DeltaTime;

        zDist = Vector3.Distance(player.Transform.Position, Transform.Position);
        // Heading of the vehicle relative to the marker, in degrees: 270 against 90 gives 180, the
        // centre of the window outside level 7.
        y_euler = player.Transform.EulerAngles.Y - Transform.EulerAngles.Y;

        // Progress is dropped only from this outer limit on. Between it and Near nothing changes,
        // so in level 3 a vehicle drifting from 1.5 to 4 units keeps its progress and loses it at
        // 5.
        if (zDist >= (level == 7 ? 2f : 5f))
        {
            bar.SetActive(false);
            increse = 0f;
        }
        float near = Near(level);
        if (!(zDist > -near && zDist < near)) return;

        bar.SetActive(fill.ClipRect.Z < 1f);
        // This adds to the aligned step below, so the first 0.5 grows at twice the rate. With
        // speed at 1.5 that part takes about 0.17 s, and the rest up to 2 takes 1 s.
        if (increse < 0.5f)
        {
            increse += delta * speed;
            fill.ClipRect = new Vector4(0, 0, increse, 1);
        }

        float facing = level == 7 ? 0f : 180f;
        if (y_euler > facing - offset1 && y_euler < facing + offset1)
        {
            // Judged on the width before this step's growth, so the bar is still active on the
            // frame that fills it and passes the test further down. Outside level 2 the next frame
            // hides it, and a vehicle left standing there does not trigger the stop again.
            bar.SetActive(fill.ClipRect.Z < 1f || level == 2);
            increse += delta * speed;
            fill.ClipRect = new Vector4(0, 0, increse * 0.5f, 1);
        }
        else
        {
            bar.SetActive(false);
            increse = 0f;
        }

        // From level 5 on, check latches the stop, so leaving the marker and parking again
        // schedules no second wait.
        if (!bar.ActiveSelf || fill.ClipRect.Z < 1f || (level >= 5 && check)) return;
        if (level >= 5) check = true;
        if (RuleCoverage.Listening) Row(RuleCoverage.InLevel("bar full", level));
        if (SetKinematic(player, true)) Invoke(nameof(wait), 2f);
    }

    /// <summary>How close to the marker, in scene units, the vehicle fills the bar in level <paramref name="level"/>.</summary>
    public static float Near(int level) => level <= 4 ? 2f : 1f;

    /// <summary>2 s after the bar is full: the closing shot in levels 1 and 6, else the level is complete.</summary>
    public void wait()
    {
        if (Level is 1 or 6)
        {
            if (RuleCoverage.Listening) Row(RuleCoverage.InLevel("closing shot", Level));
            if (!SetPauseButton(false) || Find("PauseBtn")?.Get<Renderer>() is not { } pauseLook) return;
            pauseLook.Enabled = false;
            if (!Hide(bar)) return;
            Audio.Paused = true;
            if (!Hide(At(particels, 0)) || !Hide(At(camers, 0)) || !Show(At(camers, 1)) || !Hide(man) || !Hide(map)) return;
            // The controls are scaled to zero while their objects stay active; NextStage scales
            // brake and race back to 1.
            if (!Resize(brake, 0f) || !Resize(race, 0f) || !Resize(streeing, 0f)) return;
            Invoke(nameof(wait2), 4f);
            return;
        }
        if (Hide(bar)) Complete();
    }

    public void wait1()
    {
        Row(nameof(wait1));
        Complete();
    }

    public void wait2() => CompleteUnlessEnded();

    public void wait31()
    {
        Row(nameof(wait31));
        CompleteUnlessEnded();
    }

    public void wait4()
    {
        Row(nameof(wait4));
        CompleteUnlessEnded();
    }

    public void wait6()
    {
        Row(nameof(wait6));
        CompleteUnlessEnded();
    }

    public void wait51()
    {
        Row(nameof(wait51));
        NextStage(State.go_Level6, 2);
    }

    public void wait7()
    {
        if (Hide(At(camers, 0))) Invoke(nameof(wait711), 0.5f);
    }

    public void wait711()
    {
        Row(nameof(wait711));
        NextStage(State.go_Level7, 2);
    }

    public void wait8()
    {
        if (Hide(At(camers, 2))) Invoke(nameof(wait811), 0.5f);
    }

    public void wait811()
    {
        Row(nameof(wait811));
        NextStage(State.go_Level8, 2);
    }

    public void wait81()
    {
        if (Hide(At(camers, 3))) Invoke(nameof(wait812), 0.5f);
    }

    public void wait812()
    {
        Row(nameof(wait812));
        NextStage(State.go_Level8, 3);
    }

    private static void Row(string row) => RuleCoverage.Reach(nameof(checkDistance), row);

    /// <summary>
    /// State.a is written last, so it takes the new stage only when every step before it has
    /// succeeded.
    /// </summary>
    private void NextStage(GameObject? root, int stage)
    {
        if (!Show(root) || !Resize(brake, 1f) || !Resize(race, 1f) || !SetPauseButton(true) || !SetKinematic(player, false)) return;
        State.a = stage;
    }

    private void CompleteUnlessEnded()
    {
        if (!State.gameover && !State.time && !State.pause) Complete();
    }

    /// <summary>
    /// Setting gamewin also makes the gameover script ignore later contacts.
    /// </summary>
    private void Complete()
    {
        State.gamewin = true;
        Request(LevelDialog.LevelComplete);
    }

    private static bool Resize(GameObject? target, float scale)
    {
        if (target is null || target.IsDestroyed) return false;
        target.Transform.LocalScale = new Vector3(scale);
        return true;
    }
}
