/*
 * Checks what the player is told when a level ends and which results are kept. Most tests bring a
 * GameplayHarness level to its end by a shot, a message or a controller call, then read the
 * dialog's subtitle, result and summary texts. A MemorySettingsStore shared between harnesses and
 * BestResults carries the best results from one run to the next. The knock test needs no level and
 * builds a small scene with a car and, in one case, a wall.
 */
using System.Numerics;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Physics;
using Wildway.Engine.Settings;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Play;
using Wildway.Game.Scenes.Gameplay.Drive;
using Wildway.Game.Tests.Hunting;

namespace Wildway.Game.Tests.Play;

public sealed class LevelEndReportTests : FreshGame
{
    private static string Line(GameplayHarness run, string textObject) => run.Object(textObject).Get<UiText>()!.Text;

    /// <summary>
    /// Builds the expected time text. Rounding comes before the split into minutes, so 59.6 becomes
    /// 60 and reads 1:00, not 0:60; 65 reads 1:05.
    /// </summary>
    private static string Clock(float seconds)
    {
        int whole = (int)MathF.Round(seconds);
        return $"{whole / 60}:{whole % 60:00}";
    }

    // Level 1's entries: 1 is a zebra, 2 a rhinoceros. Level 3's bears include 0 and 3.
    [Theory]
    [InlineData("ride end", 3, 1, "The ride ended with 2 bears left")]
    [InlineData("ride end", 3, 2, "The ride ended with 1 bear left")]
    [InlineData("zebra", 1, 0, "You shot a zebra: zebras are protected")]
    [InlineData("rhinoceros", 1, 0, "You shot a rhinoceros: rhinos are protected")]
    public void HuntLevelOver_SaysWhatEndedTheRide(string ending, int level, int bearsShot, string reason)
    {
        var run = new GameplayHarness(level);
        run.StartRide();
        // The two conditions build on each other: a count of 2 shoots entry 0 and then entry 3.
        // Level 3 asks for three bears, so one shot leaves 2 and two shots leave 1, which also
        // checks the singular "bear".
        if (bearsShot > 0) Shots.Body(Shots.Animal(run, 0));
        if (bearsShot > 1) Shots.Body(Shots.Animal(run, 3));
        switch (ending)
        {
            case "zebra": Shots.Body(Shots.Animal(run, 1)); break;
            case "rhinoceros": Shots.Body(Shots.Animal(run, 2)); break;
            default: run.Object("RideStart").SendMessage("endingpoint"); break;
        }
        run.Harness.Step(2);

        // A dialog stands at height 0 once it has arrived.
        Assert.Equal(0f, run.DialogHeight("LevelOverDialog"), 3);
        Assert.Equal(reason, Line(run, "LevelOverDialogSubtitle"));
    }

    [Theory]
    [InlineData(nameof(GameController.ShowGameOverDialog), "GameOverDialog", "Your vehicle was wrecked")]
    [InlineData(nameof(GameController.ShowLevelOverDialog), "LevelOverDialog", "The convoy was lost")]
    [InlineData(nameof(GameController.ShowTimeOver), "TimeOverDialog", "Time ran out")]
    public void DriveFailure_SaysWhatEndedTheMission(string request, string dialog, string reason)
    {
        var run = new GameplayHarness(5, driveCampaign: true);
        // The request is sent by method name to the GamePlay object, so each name must match a
        // method there that can receive the message. The subtitle object is found by adding
        // "Subtitle" to the dialog's name.
        run.Object("GamePlay").SendMessage(request);
        run.Harness.Step(2);

        Assert.Equal(0f, run.DialogHeight(dialog), 3);
        Assert.Equal(reason, Line(run, dialog + "Subtitle"));
    }

    [Fact]
    public void CompletedHunt_ShowsTimeShotsAndHits_AndKeepsOnlyTheBestTime()
    {
        var store = new MemorySettingsStore();
        // The first argument picks the campaign: false for the hunt, true for the drive.
        string timeKey = BestResults.Key(false, 1, "time");

        var first = new GameplayHarness(1, settings: store);
        first.StartRide();
        // The rifle is turned far down before firing, so this shot adds to the shots but not to
        // the hits. Shots.Body then adds the hit without a shot, which is why the slower run,
        // which fires no rifle, reads 0 shots and 1 hit.
        first.Object("Shooter").Get<TouchAimInput>()!.SetAim(0f, -80f);
        Assert.True(first.Object("Rifle").Get<RifleFiring>()!.Fire());
        Shots.Body(Shots.Animal(first, 0));
        // The wait gives the dialog time to appear. The recorded time must still be under half a
        // second, so it may not run on through these 2.1 s.
        first.Harness.StepSeconds(2.1f);
        float firstSeconds = first.Controller.Record.Seconds(0);
        Assert.InRange(firstSeconds, 0f, 0.5f);

        Assert.Matches(@"^Time 0:\d\d   1 shot   1 hit$", Line(first, "LevelCompleteDialogResult"));
        Assert.Equal("New best time!", Line(first, "LevelCompleteDialogSummary"));
        // The best time is stored as whole hundredths of a second: 0.25 s would be kept as 25.
        Assert.Equal((int)MathF.Round(firstSeconds * 100), store.GetInt(timeKey));

        var slower = new GameplayHarness(1, settings: store);
        slower.StartRide();
        // Five seconds of riding before the kill make this run surely slower than the first, which
        // took half a second at most. Its summary must therefore show the first run's time, and
        // the stored value must stay as it was.
        slower.Harness.StepSeconds(5f);
        Shots.Body(Shots.Animal(slower, 3));
        slower.Harness.StepSeconds(2.1f);

        Assert.Matches(@"^Time 0:\d\d   0 shots   1 hit$", Line(slower, "LevelCompleteDialogResult"));
        Assert.Equal("Best time " + Clock(firstSeconds), Line(slower, "LevelCompleteDialogSummary"));
        Assert.Equal((int)MathF.Round(firstSeconds * 100), store.GetInt(timeKey));
    }

    [Fact]
    public void GameComplete_SumsTheBestResultsOfTheCampaign()
    {
        var store = new MemorySettingsStore();
        var results = new BestResults(store);
        // Seven drive levels of 60 s with one knock each give the 420 s and 7 knocks that the
        // expected campaign line starts from.
        for (int level = 1; level <= 7; level++) results.Offer(true, level, new LevelResult(60f, 0, 0, 1));
        // A hunt result for the same level number, which must not leak into the drive campaign's
        // sums.
        results.Offer(false, 1, new LevelResult(5f, 9, 9, 0));

        var run = new GameplayHarness(8, driveCampaign: true, settings: store);
        run.Harness.StepSeconds(30f);
        run.Controller.ShowLevelCompleteDialog();
        run.Harness.Step(2);

        // The harness writes level 8's result to the shared store and it is read back here. Its
        // time and knocks depend on how the 30 s went, so the expected texts are built from the
        // stored result instead of fixed numbers.
        var eighth = results.Best(true, 8)!.Value;
        Assert.Equal(0f, run.DialogHeight("GameCompleteDialog"), 3);
        string knocks = eighth.Knocks == 1 ? "1 knock" : $"{eighth.Knocks} knocks";
        Assert.Equal($"Time {Clock(eighth.Seconds)}   {knocks}", Line(run, "GameCompleteDialogResult"));
        Assert.Equal($"Campaign: 8 levels in {Clock(420f + eighth.Seconds)}, {7 + eighth.Knocks} knocks",
            Line(run, "GameCompleteDialogSummary"));
    }

    [Fact]
    public void BestResults_KeepTheFastestRun_UnderKeysNoRuleKeyCanMeet()
    {
        // Keys that the game rules use. Each is filled with 7 first, so a best result written
        // under one of them would show up as a changed value at the end.
        string[] ruleKeys = [.. Enumerable.Range(1, 10).Select(AppConstants.LockKey), "first_time_lock_items", "FIRSTTIMEOPENING", "ONCE", "CAR2_asd",
            "CAR3_123", "IsWeRated", "ConsentSet"];
        var store = new MemorySettingsStore();
        foreach (var key in ruleKeys) store.SetInt(key, 7);
        var results = new BestResults(store);

        foreach (bool drive in new[] { false, true })
            for (int level = 1; level <= 10; level++)
            {
                // The first offer wins because nothing is stored yet. The second is refused
                // although it has fewer shots and knocks, since only the time decides. The third
                // is faster at every level: even at level 10 it takes 90.25 s against 90.5 s.
                Assert.True(results.Offer(drive, level, new LevelResult(90.5f, 4, 3, 2)));
                Assert.False(results.Offer(drive, level, new LevelResult(91f, 1, 1, 0)));
                Assert.True(results.Offer(drive, level, new LevelResult(80.25f + level, 6, 5, 1)));
            }

        Assert.All(ruleKeys, key => Assert.Equal(7, store.GetInt(key)));
        Assert.Equal(new LevelResult(83.25f, 6, 5, 1), results.Best(false, 3));
        Assert.Equal(new LevelResult(88.25f, 6, 5, 1), results.Best(true, 8));
        // Ten levels are stored but only the first 8 are summed: 8 × 6 = 48 shots, 8 × 5 = 40 hits
        // and 8 knocks. The seconds are 8 × 80.25 plus 1 + 2 + … + 8 = 36, so 678.
        var (total, levels) = results.Campaign(false, 8);
        Assert.Equal((8, 48, 40, 8), (levels, total.Shots, total.Hits, total.Knocks));
        Assert.Equal(8 * 80.25f + 36f, total.Seconds, 2);
        Assert.Null(new BestResults(new MemorySettingsStore()).Best(false, 1));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void KnockMeter_CountsAWallHitOnce_ButNotASteadySlowDown(bool wall, int knocks)
    {
        var harness = SceneHarness.Start(scene =>
        {
            scene.Create("GamePlay").Add<GameController>();
            var car = scene.Create("Car");
            // Gravity is off because the scene has no ground. Without a wall, damping brings the
            // speed down bit by bit, which must not count as a knock.
            car.Add(new RigidBody { Mass = 1400f, UseGravity = false, LinearDamping = wall ? 0f : 2f });
            car.Add<BoxCollider>().Size = new Vector3(2f, 1.5f, 4f);
            car.Add<KnockMeter>();
            if (!wall) return;
            var block = scene.Create("Wall");
            block.Transform.Position = new Vector3(0f, 0f, 12f);
            block.Add<BoxCollider>().Size = new Vector3(20f, 5f, 1f);
        });
        // At 14 m/s the car meets the wall 12 m ahead within the first second, so the rest of the
        // 3 s shows whether lasting contact adds further knocks.
        harness.Object("Car").Get<RigidBody>()!.Velocity = new Vector3(0f, 0f, 14f);

        harness.StepSeconds(3f);

        Assert.Equal(knocks, LevelRecord.Of(harness.Scene)!.Knocks);
    }
}
