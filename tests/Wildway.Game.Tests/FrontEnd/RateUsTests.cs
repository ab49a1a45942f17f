/*
 * Follows the rating prompt across repeated openings of the main menu. The static
 * RateUsScript.iterationCounter starts a test at 2 and drops by one per opening; an opening that
 * finds it at 0 shows the prompt, provided the machine is online. Postponing sets the counter to
 * 4, while rating stores IsWeRated in the settings, which outlasts a new harness. The prompt stops
 * time while it shows, so the tests check the time scale along with the panel.
 */
using Wildway.Engine.Settings;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.FrontEnd;

namespace Wildway.Game.Tests.FrontEnd;

public sealed class RateUsTests : FreshFrontEnd
{
    /// <summary>
    /// Kept apart from the harness, so that a second harness can be built over the same settings to
    /// act as a restart.
    /// </summary>
    private readonly MemorySettingsStore _store = Returning();
    private SceneHarness _harness;

    public RateUsTests() => _harness = Online(_store);

    /// <summary>A run of the game over <paramref name="store"/> on a machine that is online.</summary>
    private static SceneHarness Online(MemorySettingsStore store)
    {
        var harness = Game(store);
        harness.Platform.IsInternetReachable = true;
        return harness;
    }

    /// <summary>Opens the main menu, which carries the counter-driven prompt, and lets the overlay's fade finish.</summary>
    private bool OpenMenuAndSeePrompt()
    {
        _harness.Runtime.LoadNow(GameScenes.MainMenu);
        _harness.StepSeconds(0.6f);
        return _harness.Object("RateUsPopUp").ActiveSelf;
    }

    [Fact]
    public void Prompt_ShowsAtTheThirdOpening_WithTimeStopped_AndCountsNoFurther()
    {
        // The counter goes 2, 1, 0 over these two openings. The third finds 0 and shows the prompt
        // without counting below it.
        Assert.False(OpenMenuAndSeePrompt());
        Assert.False(OpenMenuAndSeePrompt());
        Assert.Equal(0, RateUsScript.iterationCounter);

        Assert.True(OpenMenuAndSeePrompt());
        Assert.Equal(0f, _harness.Runtime.Clock.TimeScale);
        Assert.Equal(0, RateUsScript.iterationCounter);
        Assert.True(_harness.Object("RateOverlay").Get<Button>()!.Enabled);
    }

    [Fact]
    public void RateLater_PostponesThePrompt_ToTheFifthOpeningAfter()
    {
        for (int opening = 0; opening < 3; opening++) OpenMenuAndSeePrompt();

        _harness.Click("RateLater");
        Assert.Equal(1f, _harness.Runtime.Clock.TimeScale);
        Assert.False(_harness.Object("RateUsPopUp").ActiveSelf);
        Assert.Equal(4, RateUsScript.iterationCounter);
        Assert.False(_harness.Object("RateOverlay").Get<Button>()!.Enabled);

        // From 4, four openings count down to 0 without a prompt, and the fifth finds 0 and shows
        // it.
        for (int opening = 0; opening < 4; opening++) Assert.False(OpenMenuAndSeePrompt());
        Assert.True(OpenMenuAndSeePrompt());
    }

    [Fact]
    public void Rating_OpensTheStorePage_AndThePromptNeverReturns_EvenAfterARestart()
    {
        for (int opening = 0; opening < 3; opening++) OpenMenuAndSeePrompt();

        _harness.Click("RateNow");
        Assert.Equal(1, _store.GetInt("IsWeRated"));
        Assert.Contains(WebPages.Store, _harness.Platform.OpenedUrls);
        Assert.Equal(1f, _harness.Runtime.Clock.TimeScale);

        _harness = Online(_store);
        // Eight openings exceed the longest countdown, which needs five, so silence here comes
        // from the stored rating and not from a counter still running.
        for (int opening = 0; opening < 8; opening++) Assert.False(OpenMenuAndSeePrompt());
    }

    [Fact]
    public void Offline_AtZero_ShowsNothing_AndTriesAgainAtTheNextOpening()
    {
        OpenMenuAndSeePrompt();
        OpenMenuAndSeePrompt();
        _harness.Platform.IsInternetReachable = false;

        Assert.False(OpenMenuAndSeePrompt());
        // The counter stays at 0 when the prompt is due but offline, which is why the very next
        // opening can show it once the network is back.
        Assert.Equal(0, RateUsScript.iterationCounter);
        Assert.Equal(1f, _harness.Runtime.Clock.TimeScale);

        _harness.Platform.IsInternetReachable = true;
        Assert.True(OpenMenuAndSeePrompt());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DuePrompt_WaitsForTheNetworkCheck_AndFollowsItsAnswerWhenItArrives(bool online)
    {
        OpenMenuAndSeePrompt();
        OpenMenuAndSeePrompt();
        // Null means the network check has no answer yet, as distinct from false for offline. The
        // due prompt waits without stopping time.
        _harness.Platform.IsInternetReachable = null;

        Assert.False(OpenMenuAndSeePrompt());
        Assert.Equal(1f, _harness.Runtime.Clock.TimeScale);

        _harness.Platform.IsInternetReachable = online;
        // No new opening takes place here: the waiting script picks up the answer while the same
        // scene runs.
        _harness.StepSeconds(0.6f);
        Assert.Equal(online, _harness.Object("RateUsPopUp").ActiveSelf);
        Assert.Equal(online ? 0f : 1f, _harness.Runtime.Clock.TimeScale);

        // An answer that changes later does not bring up a prompt the check already turned down.
        _harness.Platform.IsInternetReachable = true;
        _harness.StepSeconds(0.6f);
        Assert.Equal(online, _harness.Object("RateUsPopUp").ActiveSelf);
    }

    [Fact]
    public void WithoutTheCounter_CreationLeavesTheCounterAlone()
    {
        SceneHarness.Start(scene => scene.Create("Prompt").Add(new RateUsScript { isCounterBased = false }), _store);

        // 2 is the counter's value at the start of a test, so creating the script has not taken
        // one off.
        Assert.Equal(2, RateUsScript.iterationCounter);
    }
}
