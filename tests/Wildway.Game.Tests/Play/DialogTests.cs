/*
 * Covers how the gameplay controller opens its end-of-level dialogs and how the closing camera
 * shots lead into them. A dialog's height tells its state: 10 is parked out of view and 0 is in
 * view. Each test builds its own GameplayHarness, asks for a dialog or a shot and steps time, then
 * checks the height, the clock, the cameras and the saved level locks. Delays are tested by
 * looking both before and after they end.
 */
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Physics;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Missions;
using Wildway.Game.Play;

namespace Wildway.Game.Tests.Play;

public sealed class DialogTests : FreshGame
{
    [Fact]
    public void LevelComplete_OpensOnceTwoSecondsLater_AndUnlocksTheNextLevelWithIt()
    {
        var run = new GameplayHarness(3);
        run.StartRide();
        // The next level is locked explicitly, so the later false can only come from the
        // controller unlocking it.
        run.Harness.Settings.SetBool("LEVEL_4_LOCKED", true);

        run.Controller.ShowLevelCompleteDialog();
        // The second request must be swallowed, which the single "Waiting" log line confirms
        // further down.
        run.Controller.ShowLevelCompleteDialog();
        Assert.False(run.Object("HUD").ActiveSelf);
        Assert.False(run.Object("Rifle").Get<RifleFiring>()!.Enabled);
        // The request has a two-second delay. At 1.9 s the dialog is parked and level 4 still
        // locked; at 2.2 s both have changed, so the unlock comes with the dialog and not with the
        // request.
        run.Harness.StepSeconds(1.9f);
        Assert.Equal(10f, run.DialogHeight("LevelCompleteDialog"), 3);
        Assert.True(run.Harness.Settings.GetBool("LEVEL_4_LOCKED"));

        run.Harness.StepSeconds(0.3f);
        Assert.Equal(0f, run.DialogHeight("LevelCompleteDialog"), 3);
        Assert.False(run.Harness.Settings.GetBool("LEVEL_4_LOCKED"));
        Assert.Equal(0f, run.Harness.Runtime.Clock.TimeScale);
        Assert.Single(run.Log, line => line == "Waiting");
        Assert.True(run.Controller.win);
    }

    [Fact]
    public void LevelComplete_NeverOpens_AfterTheTimerRanOut()
    {
        var run = new GameplayHarness(3);
        State.b_IsGameOver = true;

        run.Controller.ShowLevelCompleteDialog();
        run.Harness.StepSeconds(3f);

        Assert.Equal(10f, run.DialogHeight("LevelCompleteDialog"), 3);
        // win is set by the request even though the dialog is refused, so it cannot be read as
        // proof that the dialog opened.
        Assert.True(run.Controller.win);
        Assert.Equal(1f, run.Harness.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void LevelEight_ShowsGameCompleteAtOnce_UnlockingNothing()
    {
        var run = new GameplayHarness(8);
        run.Controller.ShowLevelCompleteDialog();
        run.Harness.Step(2);

        Assert.Equal(0f, run.DialogHeight("GameCompleteDialog"), 3);
        Assert.Equal(0f, run.Harness.Runtime.Clock.TimeScale);
        Assert.Contains("ok1", run.Log);
        run.Harness.StepSeconds(3f);
        // HasKey is used because an unlocked level reads as false in the settings, just as one
        // never written might. The absence of the key shows that nothing was stored. The three
        // seconds also outlast the normal dialog's delay.
        Assert.False(run.Harness.Settings.HasKey("LEVEL_9_LOCKED"));
        Assert.Equal(10f, run.DialogHeight("LevelCompleteDialog"), 3);
    }

    /// <summary>
    /// The first column is a method name sent as a message, so renaming that method on the
    /// controller breaks these rows at run time and not at compile time.
    /// </summary>
    [Theory]
    [InlineData("ShowGameOverDialog", "GameOverDialog", false)]
    [InlineData("ShowLevelOverDialog", "LevelOverDialog", true)]
    [InlineData("ShowTimeOver", "TimeOverDialog", true)]
    public void FailureDialog_IsInViewAndFrozenAtOnce_HidingTheMapOnlyForGameOver(string request, string dialog, bool mapStays)
    {
        var run = new GameplayHarness(2);
        run.StartRide();

        run.Object("GamePlay").SendMessage(request);
        // Two frames are far too short for any delay in seconds, so these dialogs must open
        // without the wait that level completion has.
        run.Harness.Step(2);

        Assert.Equal(0f, run.DialogHeight(dialog), 3);
        Assert.Equal(0f, run.Harness.Runtime.Clock.TimeScale);
        Assert.True(run.Harness.Runtime.Audio.Paused);
        Assert.False(run.Object("PauseBtn").Get<Button>()!.Enabled);
        Assert.False(run.Object("Shooter").Get<TouchAimInput>()!.Enabled);
        Assert.Equal(mapStays, run.Object("MiniMap").ActiveSelf);
        Assert.Contains("ok", run.Log);
    }

    [Fact]
    public void Scope_AsksForTheMouseWhileRiding_AndLetsItGoForThePausePanelAndADialog()
    {
        var run = new GameplayHarness(2);
        var input = run.Harness.Runtime.Input;
        run.Harness.Step();
        // Capture is not wanted before the ride starts. It must be given up whenever a panel with
        // buttons is up and taken again on resume.
        Assert.False(input.WantsPointerCapture);
        run.StartRide();
        Assert.True(input.WantsPointerCapture);

        run.Harness.Click("PauseBtn");
        run.Harness.Step();
        Assert.False(input.WantsPointerCapture);
        run.Harness.Click("PauseDialogResume");
        run.Harness.Step();
        Assert.True(input.WantsPointerCapture);

        run.Object("GamePlay").SendMessage("ShowLevelOverDialog");
        run.Harness.Step();
        Assert.False(input.WantsPointerCapture);
    }

    /// <summary>
    /// Columns are level, stage, expected camera and expected time scale. The camera's number is
    /// not always the level's: level 7 uses CameraLevel2 and level 10 uses CameraLevel5.
    /// </summary>
    public static TheoryData<int, int, string, float> ClosingShots => new()
    {
        { 1, 1, "CameraLevel1", 1f },
        { 4, 1, "CameraLevel4", 0f },
        { 6, 1, "CameraLevel6", 1f },
        { 7, 1, "CameraLevel2", 1f },
        { 8, 2, "CameraLevel4", 1f },
        { 10, 1, "CameraLevel5", 1f },
    };

    [Theory]
    [MemberData(nameof(ClosingShots))]
    public void ShowAnimation_SwitchesToTheLevelsCutSceneCamera(int level, int stage, string camera, float timeScale)
    {
        var run = new GameplayHarness(level);
        AddAnimationObjects(run);
        // The clock is stopped first, so a time scale of 1 means the shot restarted it. Level 4 is
        // the one row that leaves it at 0.
        run.Harness.Runtime.Clock.TimeScale = 0f;
        State.i = stage;

        run.Controller.ShowAnimation();

        Assert.True(run.Object(camera).ActiveSelf);
        Assert.False(run.Object("ZRVMainCamera").ActiveSelf);
        Assert.False(run.Object("lyrCamera").ActiveSelf);
        Assert.Equal(timeScale, run.Harness.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void ClosingSequence_OfLevelEightStageOne_MovesOnToLevel81AndStartsTheTimer()
    {
        var run = new GameplayHarness(8);
        AddAnimationObjects(run);
        // Canvas, truck body and guidance begin in the opposite state to the one expected at the
        // end, so each later check proves a change made by the sequence.
        var canvas = run.Scene.Create("ZRVCanvas").Add(new Canvas { Enabled = false });
        var truck = run.Scene.Create("Model_Truck");
        var body = truck.Add<RigidBody>();
        body.IsKinematic = true;
        var guidance = truck.Add<ArrowHandler>();
        guidance.Enabled = false;
        // In stage 1 the shot is a passage to the level's second half and not its end, which is
        // why the game complete dialog must stay parked at 10.
        State.i = 1;

        run.Controller.ShowAnimation();
        run.Harness.StepSeconds(4.1f);

        Assert.True(run.Object("Level81").ActiveSelf);
        Assert.False(run.Object("Level8").ActiveSelf);
        Assert.Equal(2, State.i);
        Assert.True(canvas.Enabled);
        Assert.True(State.b_IsTimeEnable);
        // After 4.1 s the stage timer is already running, and its minutes field reads one less
        // than StageMinutes.
        Assert.Equal(GameController.StageMinutes - 1f, State.f_Munites);
        Assert.Equal(10f, run.DialogHeight("GameCompleteDialog"), 3);
        Assert.True(guidance.Enabled);
        Assert.False(body.IsKinematic);
        Assert.True(run.Object("lyrCamera").ActiveSelf);
    }

    [Fact]
    public void ClosingSequence_OfLevelSix_LeavesItsCameraOnUnderTheDialog()
    {
        var run = new GameplayHarness(6);
        AddAnimationObjects(run);

        run.Controller.ShowAnimation();
        // The test never asks for the dialog itself; the closing sequence has to bring it up. The
        // cut-scene camera staying on beside lyrCamera is expected here.
        run.Harness.StepSeconds(6.5f);

        Assert.True(run.Object("CameraLevel6").ActiveSelf);
        Assert.Equal(0f, run.DialogHeight("LevelCompleteDialog"), 3);
        Assert.True(run.Object("lyrCamera").ActiveSelf);
    }

    /// <summary>
    /// One contact that completes the level and starts its closing shot: the shot has the overlay off
    /// when the dialog's two seconds are up, and the dialog slides in once the shot hands the overlay back.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(4, true)]
    [InlineData(7, false)]
    public void LevelComplete_RequestedWithTheClosingShot_StillOpensAfterTheShot(int level, bool shotFirst)
    {
        var run = new GameplayHarness(level, driveCampaign: true);
        AddAnimationObjects(run);
        run.Harness.Settings.SetBool(AppConstants.LockKey(level + 1), true);

        // Both orders of the two calls are tried, since the outcome must not depend on which one
        // the contact runs first.
        if (shotFirst) run.Controller.ShowAnimation();
        run.Controller.ShowLevelCompleteDialog();
        if (!shotFirst) run.Controller.ShowAnimation();
        // Three seconds is past the dialog's own two-second delay, so a height of 10 here shows it
        // is being held back by the shot. At 6.5 s it must be in view, with the next level
        // unlocked.
        run.Harness.StepSeconds(3f);
        Assert.Equal(10f, run.DialogHeight("LevelCompleteDialog"), 3);
        run.Harness.StepSeconds(3.5f);

        Assert.Equal(0f, run.DialogHeight("LevelCompleteDialog"), 3);
        Assert.True(run.Object("lyrCamera").ActiveSelf);
        Assert.Equal(0f, run.Harness.Runtime.Clock.TimeScale);
        Assert.False(run.Harness.Settings.GetBool(AppConstants.LockKey(level + 1)));
    }

    /// <summary>
    /// Creates two animated objects by name, each with a registered default clip. Every test here
    /// that plays a closing shot calls this before ShowAnimation.
    /// </summary>
    private static void AddAnimationObjects(GameplayHarness run)
    {
        foreach (var name in (string[])["Ice cream Cycle With Baby", "Milk Animation"])
        {
            var holder = run.Scene.Create(name);
            holder.Add(new AnimationPlayer { DefaultClip = "Take 001" }).AddClip("Take 001");
        }
    }
}
