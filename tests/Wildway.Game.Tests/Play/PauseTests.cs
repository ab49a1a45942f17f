/*
 * Checks pausing and resuming by button, by key and by direct call, and the states in which a
 * pause is refused. A pause stops the ride, rifle and sound early, while the clock freezes only
 * after the dialog has slid in, so the lengths of the steps matter. The pause dialog rests at
 * height 10 when away and at 0 when shown, and State.pause tells whether the game counts as
 * paused. Further tests cover the paint swatches of the drive campaign and the clean-up done by
 * DisableTimeScale.
 */
using Wildway.Engine.Input;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Rendering;
using Wildway.Engine.Ui;
using Wildway.Game.Autoplay;

namespace Wildway.Game.Tests.Play;

public sealed class PauseTests : FreshGame
{
    /// <summary>
    /// Starts level 2 and rides for one second, which gets past the objective so that the pause
    /// button can be used.
    /// </summary>
    private static GameplayHarness Riding()
    {
        var run = new GameplayHarness(2);
        run.StartRide();
        run.Harness.StepSeconds(1f);
        return run;
    }

    [Fact]
    public void Pause_FreezesPlay_OnceTheDialogHasArrived()
    {
        var run = Riding();
        var clock = run.Harness.Runtime.Clock;

        run.Harness.Click("PauseBtn");
        // After a quarter second the dialog is still sliding, so time must run on. The button is
        // already invisible but stays enabled.
        run.Harness.StepSeconds(0.25f);
        Assert.Equal(1f, clock.TimeScale);
        Assert.True(run.Ride.IsPaused);
        Assert.False(run.Object("HUD").ActiveSelf);
        Assert.False(run.Object("Rifle").Get<RifleFiring>()!.Enabled);
        Assert.False(run.Object("PauseBtn").Get<Renderer>()!.Enabled);
        Assert.True(run.Object("PauseBtn").Get<Button>()!.Enabled);
        Assert.True(run.Harness.Runtime.Audio.Paused);

        // In all 0.65 s have passed since the click, enough for the dialog to arrive and time to
        // stop.
        run.Harness.StepSeconds(0.4f);
        Assert.Equal(0f, clock.TimeScale);
        Assert.Equal(0f, run.DialogHeight("PauseDialog"), 3);
        Assert.True(State.pause);
    }

    [Fact]
    public void Resume_BringsPlayBackAtOnce_AndSlidesTheDialogOut()
    {
        var run = Riding();
        run.Harness.Click("PauseBtn");
        run.Harness.StepSeconds(1f);
        // Taken while play is frozen, so a different position at the end proves that the ride
        // moves again.
        var position = run.Object("PlayerRig").Transform.Position;

        run.Harness.Click("PauseDialogResume");
        Assert.Equal(1f, run.Harness.Runtime.Clock.TimeScale);
        run.Harness.StepSeconds(1f);

        Assert.Equal(10f, run.DialogHeight("PauseDialog"), 3);
        Assert.False(State.pause);
        Assert.False(run.Harness.Runtime.Audio.Paused);
        Assert.True(run.Object("HUD").ActiveSelf);
        Assert.True(run.Object("Rifle").Get<RifleFiring>()!.Enabled);
        Assert.True(run.Object("PauseBtn").Get<Renderer>()!.Enabled);
        Assert.NotEqual(position, run.Object("PlayerRig").Transform.Position);
    }

    [Fact]
    public void Resume_DuringTheSlideIn_NeverFreezes()
    {
        var run = Riding();
        run.Harness.Click("PauseBtn");
        // At 0.2 s the freeze is still to come. Resuming now must call it off, and the 1.5 s that
        // follow are long enough for a leftover freeze to show.
        run.Harness.StepSeconds(0.2f);
        run.Harness.Click("PauseDialogResume");
        run.Harness.StepSeconds(1.5f);

        Assert.Equal(1f, run.Harness.Runtime.Clock.TimeScale);
        Assert.Equal(10f, run.DialogHeight("PauseDialog"), 3);
    }

    [Fact]
    public void Pause_ChangesNothing_WhileTheObjectiveShowsOrAfterTheLevelWasLost()
    {
        var run = new GameplayHarness(2);
        run.Harness.StepSeconds(7f);
        Assert.True(run.Object("Objective").ActiveSelf);
        // PauseBtnUp is called directly, so the refusal has to come from the method and not from a
        // button that cannot be clicked.
        run.Controller.PauseBtnUp();
        Assert.False(State.pause);

        // The objective is dismissed first, so that it is no longer what holds the pause back and
        // State.gameover is tested instead.
        run.Harness.Click("PlayBtn");
        State.gameover = true;
        run.Controller.PauseBtnUp();
        run.Harness.StepSeconds(1f);
        Assert.False(State.pause);
        Assert.Equal(1f, run.Harness.Runtime.Clock.TimeScale);
    }

    /// <summary>
    /// Holds the key for one frame and leaves it up for the next, so that a second Tap of the same
    /// key counts as a new press.
    /// </summary>
    private static void Tap(GameplayHarness run, Key key)
    {
        run.Harness.Runtime.Input.SetKey(key, true);
        run.Harness.Step();
        run.Harness.Runtime.Input.SetKey(key, false);
        run.Harness.Step();
    }

    [Fact]
    public void PaintSwatch_WhilePaused_ChoosesTheColourAndPaintsTheVehicle_AndResumeBringsThePauseButtonBack()
    {
        var run = new GameplayHarness(2, driveCampaign: true);
        run.Harness.StepSeconds(1f);
        run.Harness.Click("PauseBtn");
        run.Harness.StepSeconds(1f);

        // Pressed and let go as a touch does: the press chooses, the release paints.
        var hands = new PilotHands(run.Harness.Runtime);
        Assert.True(hands.Click(run.Object("Paint3")));
        // Each frame must begin with BeginFrame so that the hands can act before the step; four
        // frames leave room for both the press and the release.
        for (int frame = 0; frame < 4; frame++)
        {
            hands.BeginFrame();
            run.Harness.Step();
        }

        Assert.Equal(3, State.bus_Number);
        Assert.Equal(new Engine.Color(0, 0, 1), run.Object("Car_Body").Get<MeshRenderer>()!.Materials[8].Color);
        // Painting runs while the game is paused and must not bring the pause button back; only
        // the resume does.
        Assert.False(run.Object("PauseBtn").Get<Renderer>()!.Enabled);
        run.Harness.Click("PauseDialogResume");
        Assert.True(run.Object("PauseBtn").Get<Renderer>()!.Enabled);
    }

    [Fact]
    public void PaintSwatches_AreNotOffered_InTheFreeModeOrOnARide()
    {
        // The mode is set before each harness is built, since the swatches are looked for in the
        // freshly built scene. The second case returns to mode 1, so there it is the ride that
        // keeps them away.
        State.i_GameMode = 2;
        Assert.DoesNotContain(new GameplayHarness(2, driveCampaign: true).Scene.Objects, candidate => candidate.Name == "Paint1");
        State.i_GameMode = 1;
        Assert.DoesNotContain(new GameplayHarness(2).Scene.Objects, candidate => candidate.Name == "Paint1");
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void PauseKey_PausesAndResumes(Key key)
    {
        var run = Riding();
        Tap(run, key);
        run.Harness.StepSeconds(1f);
        Assert.True(State.pause);
        Assert.Equal(0f, run.Harness.Runtime.Clock.TimeScale);
        Assert.Equal(0f, run.DialogHeight("PauseDialog"), 3);

        // The second tap comes while the time scale is 0, so the key must still be noticed in
        // frozen time.
        Tap(run, key);
        run.Harness.StepSeconds(1f);
        Assert.False(State.pause);
        Assert.Equal(1f, run.Harness.Runtime.Clock.TimeScale);
        Assert.Equal(10f, run.DialogHeight("PauseDialog"), 3);
    }

    [Fact]
    public void PauseKey_DoesNothing_BeforeThePauseButtonIsUsable()
    {
        var run = new GameplayHarness(2);
        // After 7 s without a click on PlayBtn the objective is still up, so the key must be
        // ignored and the dialog stay at 10.
        run.Harness.StepSeconds(7f);
        Tap(run, Key.Escape);
        run.Harness.StepSeconds(1f);
        Assert.False(State.pause);
        Assert.Equal(10f, run.DialogHeight("PauseDialog"), 3);
    }

    /// <summary>
    /// With either flag set the listener ends up disabled; with neither it stays on. Time and sound
    /// come back in all three cases.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void DisableTimeScale_SilencesTheListener_OnlyWhenLeavingThroughReplayOrMenu(bool rest, bool main, bool listening)
    {
        var run = new GameplayHarness(1);
        // Time is frozen by hand, so the 1 found afterwards must come from DisableTimeScale.
        run.Harness.Runtime.Clock.TimeScale = 0f;
        run.Controller.rest = rest;
        run.Controller.main = main;

        run.Controller.DisableTimeScale();

        Assert.Equal(1f, run.Harness.Runtime.Clock.TimeScale);
        Assert.False(run.Harness.Runtime.Audio.Paused);
        Assert.Equal(listening, run.Object("GamePlay").Get<Engine.Audio.AudioListener>()!.Enabled);
    }
}
