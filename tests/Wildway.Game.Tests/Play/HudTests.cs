/*
 * Checks the texts shown during play: the countdown of minutes, seconds and hundredths, and the
 * kill counter. The format cases call TimeHandler.Format directly; the others start a level
 * through GameplayHarness, step its simulated time and read the text objects back. The timer tests
 * set the shared State fields after the harness is built, because starting a level clears
 * State.b_IsTimeEnable.
 */
using Wildway.Engine.Ui;
using Wildway.Game.Play;

namespace Wildway.Game.Tests.Play;

public sealed class HudTests : FreshGame
{
    /// <summary>
    /// Hundredths are cut toward zero, not rounded: 99.7 gives 99, -1.6 gives -1 and -0.4 gives a
    /// plain 0. Seconds keep their fraction, as 0.5 shows.
    /// </summary>
    [Theory]
    [InlineData(59f, 3f, 99.7f, "59:3:99")]
    [InlineData(0f, 0f, 0f, "0:0:0")]
    [InlineData(-1f, 59f, 12.5f, "-1:59:12")]
    [InlineData(2f, 5f, -0.4f, "2:5:0")]
    [InlineData(1f, 0.5f, -1.6f, "1:0.5:-1")]
    public void TimerText_ShowsMinutesSecondsAndWholeHundredths(float minutes, float seconds, float hundredths, string text) =>
        Assert.Equal(text, TimeHandler.Format(minutes, seconds, hundredths));

    [Fact]
    public void Timer_CountsDownAndLosesTheLevel_WhenTheStageTimeRunsOut()
    {
        var run = new GameplayHarness(8);
        State.f_Munites = 1f;
        State.b_IsTimeEnable = true;
        var text = run.Object("TimerText").Get<TextMesh>()!;

        // One minute less 1.5 s leaves 58.5 s, hence 0 minutes and 58 seconds; the hundredths are
        // left open.
        run.Harness.StepSeconds(1.5f);
        Assert.StartsWith("0:58:", text.Text);

        // Now 59.5 s are used up, so the level must still be running; the next 2.5 s carry it past
        // the minute.
        run.Harness.StepSeconds(58f);
        Assert.False(State.b_IsGameOver);
        run.Harness.StepSeconds(2.5f);
        Assert.True(State.b_IsGameOver);
        Assert.True(State.gameover);
        Assert.False(State.b_IsTimeEnable);
        string last = text.Text;
        run.Harness.StepSeconds(1f);
        Assert.Equal(last, text.Text);
    }

    [Fact]
    public void Timer_StandsStill_WhileTimeIsFrozen()
    {
        var run = new GameplayHarness(8);
        State.f_Munites = 3f;
        State.b_IsTimeEnable = true;
        run.Harness.StepSeconds(0.5f);
        run.Harness.Runtime.Clock.TimeScale = 0f;
        run.Harness.Step();
        string frozen = run.Object("TimerText").Get<TextMesh>()!.Text;

        run.Harness.StepSeconds(2f);

        Assert.Equal(frozen, run.Object("TimerText").Get<TextMesh>()!.Text);
    }

    /// <summary>
    /// Levels 9 and 0 lie outside the range and fall back to a target of 1.
    /// </summary>
    [Theory]
    [InlineData(1, ": 0/1")]
    [InlineData(5, ": 0/5")]
    [InlineData(8, ": 0/8")]
    [InlineData(9, ": 0/1")]
    [InlineData(0, ": 0/1")]
    public void KillCounter_TargetsTheLevelNumber_FromOneToEight(int level, string text)
    {
        var run = new GameplayHarness(level);
        Assert.Equal(text, run.Object("KillingText").Get<UiText>()!.Text);
    }

    [Fact]
    public void KillCounter_ShowsKillsAgainstTheTarget()
    {
        var run = new GameplayHarness(5);
        run.Object("KillingText").Get<killingtext>()!.settext(3);
        Assert.Equal(": 3/5", run.Object("KillingText").Get<UiText>()!.Text);
    }
}
