namespace Wildway.Game.Tests.Drive;

/// <summary>The staged drives open with a shot of the town that hides the overlay until it ends.</summary>
public sealed class OpeningShotTests : FreshGame
{
    /// <summary>Level 8's pause button works from the first frame; the bonus drives' waits for the shot.</summary>
    [Fact]
    public void PauseTakenJustBeforeTheShot_CanBeResumed_AndTheShotFollows()
    {
        var game = new GameplayHarness(8, driveCampaign: true);
        var harness = game.Harness;
        harness.Step(5);

        harness.Click("PauseBtn");
        harness.StepSeconds(1.5f);
        Assert.Equal(0f, harness.Runtime.Clock.TimeScale);
        Assert.True(game.Object("PauseDialogResume").ActiveInHierarchy, "the pause panel is out of sight while play is frozen");

        harness.Click("PauseDialogResume");
        harness.StepSeconds(1f);
        Assert.Equal(1f, harness.Runtime.Clock.TimeScale);
        Assert.False(State.go_LyrCamera!.ActiveSelf);
        Assert.True(harness.StepUntil(() => State.go_LyrCamera.ActiveSelf, 60 * 10), "the overlay never came back after the shot");
        Assert.Equal(1f, harness.Runtime.Clock.TimeScale);
    }
}
