/*
 * Drives hunting levels frame by frame with a Pilot, which writes its "result:" lines to a
 * StringWriter. Before each harness step the pilot's BeforeFrame sets the input for that frame,
 * and the loops end when the pilot is finished or the frame limit is reached. The tests then
 * compare the report with the static State flags and the animals' health. One test takes the rifle
 * from the bot to shoot the wrong animal, and another stops early to get an unfinished report.
 */
using System.Numerics;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Physics;
using Wildway.Game.Autoplay;
using Wildway.Game.Core;
using Wildway.Game.Hunting;

namespace Wildway.Game.Tests.Playthroughs;

/// <summary>The bot plays whole hunting levels headless, with the player's inputs only.</summary>
public sealed class HuntPlaythroughTests : FreshGame
{
    /// <summary>
    /// 14,400 frames, or four minutes at 60 frames a second, for one level.
    /// </summary>
    private const int MaximumFrames = 60 * 240;

    public static TheoryData<int, string> Levels => new()
    {
        { 1, "complete" },
        { 2, "complete" },
        { 3, "complete" },
        { 4, "complete" },
        { 5, "complete" },
        { 6, "complete" },
        { 7, "complete" },
        { 8, "game complete" },
    };

    /// <summary>
    /// Only the last report line is compared. The time scale of 0 shows that the dialog has stopped
    /// the clock, the kill counter must equal the level number (3 on level 3), and an animal not
    /// named BEAR must still have its full 100 health.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Bot_FinishesTheLevel_InItsDialog(int level, string outcome)
    {
        var run = new GameplayHarness(level);
        var report = new StringWriter();
        var pilot = new Pilot(run.Harness.Runtime, report);

        Fly(run, pilot);

        Assert.Equal($"result: level {level} {outcome}", report.ToString().TrimEnd().Split('\n')[^1].TrimEnd());
        Assert.True(State.gamewin);
        Assert.False(State.gameover);
        Assert.Equal(0f, run.Harness.Runtime.Clock.TimeScale);
        Assert.Equal(level, State.animalcounter);
        Assert.DoesNotContain(run.Controller.activeanimal, animal => animal is { Name: not "BEAR" } && animal.Get<DamageManager>()!.hp < 100);
    }

    /// <summary>
    /// The bot plays except while the rifle is in hand and the zebra alive. Then the test aims and
    /// fires instead, and once the zebra is down the bot takes over again to see the level to its
    /// dialog.
    /// </summary>
    [Fact]
    public void ShootingAZebra_EndsTheLevelInTheLevelOverDialog()
    {
        var run = new GameplayHarness(1);
        var report = new StringWriter();
        var pilot = new Pilot(run.Harness.Runtime, report, 1);
        var zebra = run.Controller.activeanimal[1]!;
        Assert.Equal("ZEBRA", zebra.Name);
        var rifle = run.Object("Rifle").Get<RifleFiring>()!;

        for (int frame = 0; frame < MaximumFrames && !pilot.IsFinished; frame++)
        {
            bool zebraStanding = zebra.Get<DamageManager>()!.hp > 0;
            if (rifle.IsActiveAndEnabled && zebraStanding)
            {
                // No shot is fired on a frame without a clear view. The harness still steps, so
                // the zebra can walk into sight.
                if (AimAt(run, zebra)) rifle.Fire();
            }
            else
            {
                pilot.BeforeFrame();
            }
            run.Harness.Step();
        }

        Assert.Equal("result: level 1 level over", pilot.LastResult);
        Assert.True(State.gameover);
        Assert.True(zebra.Get<DamageManager>()!.hp <= 0);
        Assert.Equal(0, State.animalcounter);
    }

    [Fact]
    public void Bot_RidesTheWholeHuntFromTheMenu_ToTheGameCompleteDialog()
    {
        var harness = new Engine.Testing.SceneHarness();
        GameStart.Boot(harness.Runtime);
        var report = new StringWriter();
        var pilot = new Pilot(harness.Runtime, report);

        // Eight levels and the menus share a budget of six single-level limits, 86,400 frames in
        // all.
        for (int frame = 0; frame < MaximumFrames * 6 && !pilot.IsFinished; frame++)
        {
            pilot.BeforeFrame();
            harness.Step();
        }

        var results = report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal([.. Enumerable.Range(1, 7).Select(level => $"result: level {level} complete"), "result: level 8 game complete"], results);
        Assert.False(harness.Settings.GetBool("LEVEL_8_LOCKED"));
    }

    /// <summary>
    /// The 120 frames are two seconds at 60 frames a second, too short to finish level 4, so the
    /// report holds nothing but the unfinished line.
    /// </summary>
    [Fact]
    public void Bot_ReportsUnfinished_WhenTheRunStopsBeforeTheLevelEnds()
    {
        var run = new GameplayHarness(4);
        var report = new StringWriter();
        var pilot = new Pilot(run.Harness.Runtime, report, 4);
        for (int frame = 0; frame < 120; frame++)
        {
            pilot.BeforeFrame();
            run.Harness.Step();
        }
        pilot.ReportUnfinished();
        Assert.Equal("result: level 4 unfinished", report.ToString().Trim());
    }

    /// <summary>
    /// Plays to the end or to the frame limit. ReportUnfinished is called either way, so a level
    /// that ran out of frames leaves an "unfinished" line, which then fails the caller's
    /// comparison.
    /// </summary>
    private static void Fly(GameplayHarness run, Pilot pilot)
    {
        for (int frame = 0; frame < MaximumFrames && !pilot.IsFinished; frame++)
        {
            pilot.BeforeFrame();
            run.Harness.Step();
        }
        pilot.ReportUnfinished();
    }

    /// <summary>Turns the scope onto the animal's body when the eye sees it clearly.</summary>
    private static bool AimAt(GameplayHarness run, Engine.Scenes.GameObject animal)
    {
        var eye = run.Object("PlayerCamera").Transform;
        var body = animal.Get<BoxCollider>()!;
        var toBody = body.WorldCenter - eye.Position;
        // The body's centre must be within 40 m and must be the first thing the ray hits, so
        // terrain or another animal in between gives false and leaves the aim alone.
        if (toBody.Length() > 40f || !run.Scene.Physics.Raycast(eye.Position, toBody, 60f, out var hit) || hit.Collider != body) return false;
        // Undoing the shooter's rotation puts the direction in its own frame, with Z ahead and X
        // to the side, so the angles are relative to where the shooter faces.
        var local = Vector3.Transform(toBody, Quaternion.Inverse(run.Object("Shooter").Transform.Rotation));
        // Yaw comes first, then pitch, both in degrees. A local direction of (1, 0, 1) gives a yaw
        // of 45 and a pitch of 0, and (0, -1, 1) gives 0 and 45, so a positive pitch looks down.
        run.Object("Shooter").Get<TouchAimInput>()!.SetAim(
            MathF.Atan2(local.X, local.Z) * 180f / MathF.PI,
            MathF.Atan2(-local.Y, new Vector2(local.X, local.Z).Length()) * 180f / MathF.PI);
        return true;
    }
}
