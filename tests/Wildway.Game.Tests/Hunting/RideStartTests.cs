/*
 * Follows a ride from the opening to its end: the panels, the fade that hides the change of view,
 * the arming of the rifle and the loss when the path runs out. The opening runs on its own clock
 * while the Play button arms the rifle independently, so the tests step to set times and check
 * both. The end is reached either by riding the whole path or by sending its message directly.
 */
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Rendering;
using Wildway.Engine.Ui;

namespace Wildway.Game.Tests.Hunting;

public sealed class RideStartTests : FreshGame
{
    /// <summary>
    /// The steps add up: panels are hidden at 5.9 seconds and shown at 6.1, the fade is opaque at
    /// 8.3 with the rig still off, the views have swapped by 9.4, and the fade is gone by 11.6.
    /// </summary>
    [Fact]
    public void Opening_ShowsPanelsAtSixSeconds_AndSwapsToTheRigBehindTheFade()
    {
        var run = new GameplayHarness(2);
        var fade = run.Object("FadeImage");
        run.Harness.StepSeconds(5.9f);
        Assert.False(run.Object("Objective").ActiveSelf);

        run.Harness.StepSeconds(0.2f);
        Assert.True(run.Object("Objective").ActiveSelf);
        Assert.True(run.Object("Play").ActiveSelf);
        Assert.True(fade.ActiveSelf);
        // The rifle and the aim stay off while the panels wait for Play, so the player cannot
        // shoot during the opening.
        Assert.False(run.Object("Rifle").Get<RifleFiring>()!.Enabled);
        Assert.False(run.Object("Shooter").Get<TouchAimInput>()!.Enabled);

        run.Harness.StepSeconds(2.2f);
        // The fade must be fully opaque before the swap, or the player would see the cameras
        // change.
        Assert.True(fade.Get<UiImage>()!.Color.A >= 1f);
        Assert.False(run.Object("PlayerRig").ActiveSelf);
        Assert.False(run.Object("PauseBtn").Get<Renderer>()!.Enabled);

        run.Harness.StepSeconds(1.1f);
        Assert.True(run.Object("PlayerRig").ActiveSelf);
        Assert.False(run.Object("IntroCamera").ActiveSelf);
        Assert.False(run.Object("IntroJeep").ActiveSelf);
        Assert.True(run.Object("PauseBtn").Get<Renderer>()!.Enabled);
        Assert.True(run.Object("PauseBtn").Get<Button>()!.Enabled);

        run.Harness.StepSeconds(2.2f);
        Assert.False(fade.ActiveSelf);
        Assert.True(State.FadeProcess);
    }

    /// <summary>
    /// Play is pressed at 6.5 seconds, before the swap. The opening must carry on regardless, so
    /// the rig is active at 9.5.
    /// </summary>
    [Fact]
    public void PlayButton_ArmsTheRifleAtOnce_EvenWhileTheFadeRuns()
    {
        var run = new GameplayHarness(2);
        run.Harness.StepSeconds(6.5f);

        run.Harness.Click("PlayBtn");

        Assert.False(run.Object("Objective").ActiveSelf);
        Assert.False(run.Object("Play").ActiveSelf);
        Assert.True(run.Object("Rifle").Get<RifleFiring>()!.Enabled);
        Assert.True(run.Object("Shooter").Get<TouchAimInput>()!.Enabled);
        run.Harness.StepSeconds(3f);
        Assert.True(run.Object("PlayerRig").ActiveSelf);
    }

    [Fact]
    public void EndOfTheRide_WithoutTheKills_LosesTheLevel()
    {
        var run = new GameplayHarness(1);
        run.StartRide();

        // The limit is 7200 frames, which only stops the test from running forever if the ride
        // does not finish.
        Assert.True(run.Harness.StepUntil(() => run.Ride.HasFinished, 60 * 120));
        run.Harness.Step(2);

        Assert.True(State.gameover);
        Assert.Equal(0f, run.DialogHeight("LevelOverDialog"), 3);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void EndOfTheRide_AfterAWinOrWhilePaused_OpensNoDialog(bool won, bool paused)
    {
        var run = new GameplayHarness(1);
        State.gamewin = won;
        State.pause = paused;

        // Sending the message skips the ride, so only the handler's own check of gamewin and pause
        // decides the result.
        run.Object("RideStart").SendMessage("endingpoint");
        run.Harness.Step(2);

        Assert.False(State.gameover);
        Assert.Equal(10f, run.DialogHeight("LevelOverDialog"), 3);
    }
}
