/*
 * Drives the advert service through a scene harness, stepping time by hand so loads, closes and
 * pacing fall at known moments. The constructor registers three scenes and loads the menu, which
 * creates the service, and the tests then reach it through its static instance. Full-screen tests
 * must satisfy two separate conditions: an advert has finished loading since Initialize, and
 * enough play has been counted by the pacing. Tests that are not about pacing credit that play
 * directly instead of stepping through it.
 */
using Wildway.Engine.Testing;
using Wildway.Game.Core.Advertising;

namespace Wildway.Game.Tests.Core.Advertising;

public sealed class AdsServiceTests : FreshGame
{
    /// <summary>
    /// The extra 0.1 s carries a step past the end of the load, so a test does not depend on
    /// whether the advert arrives on the exact last frame.
    /// </summary>
    private const float BannerLoad = HouseAdNetwork.BannerLoadSeconds + 0.1f;
    private const float FullScreenLoad = HouseAdNetwork.FullScreenLoadSeconds + 0.1f;

    private readonly SceneHarness _harness = new();

    /// <summary>Scene 0 carries the service on "AdsManager", as the main menu does; scenes 1 and 2 (play) have none.</summary>
    public AdsServiceTests()
    {
        // Scenes are addressed later by the order of registration: 0 is the menu, 1 the panel and
        // 2 the play scene. Loading 0 again therefore creates a second "AdsManager".
        _harness.Runtime.Scenes.Register("Menu", scene => scene.Create("AdsManager").Add<AdsService>());
        _harness.Runtime.Scenes.Register("Other", scene => scene.Create("Panel"));
        _harness.Runtime.Scenes.Register("Play", scene => scene.Create("Field"));
        _harness.Runtime.LoadNow(0);
        _harness.Step();
    }

    /// <summary>
    /// Non-null only once the constructor has loaded scene 0, so it must not be read before that.
    /// </summary>
    private static AdsService Ads => AdsService.Instance!;

    /// <summary>
    /// Load only asks for the change. The step that follows lets the harness carry it out, so
    /// callers can inspect the new scene at once.
    /// </summary>
    private void LoadScene(int buildIndex)
    {
        _harness.Runtime.Scenes.Load(buildIndex);
        _harness.Step();
    }

    /// <summary>Enough play behind the player that the pacing lets the next interstitial through.</summary>
    private static void PlayedLongEnough() => Ads.Pacing.RecordPlay(InterstitialPacing.PlaySecondsBetween);

    /// <summary>
    /// Destroyed objects are skipped, because one may still be listed in the scene after it has
    /// been destroyed.
    /// </summary>
    private int CountNamed(string name)
    {
        int count = 0;
        foreach (var candidate in _harness.Scene.Objects)
            if (candidate.Name == name && !candidate.IsDestroyed) count++;
        return count;
    }

    [Fact]
    public void FirstCopy_SurvivesSceneLoads_AndALaterCopyDestroysItself()
    {
        var first = AdsService.Instance;
        Assert.NotNull(first);

        LoadScene(1);
        Assert.Same(first, AdsService.Instance);
        Assert.Same(first!.GameObject, _harness.Scene.Find("AdsManager"));

        // Returning to the menu builds another "AdsManager" while the first is still alive. The
        // extra step gives the newcomer time to remove itself before the count below, which must
        // be 1.
        LoadScene(0);
        _harness.Step();

        Assert.Same(first, AdsService.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, CountNamed("AdsManager"));
        Assert.Same(first.GameObject, _harness.Scene.Find("AdsManager"));
    }

    /// <summary>
    /// The second Initialize comes while an interstitial is on screen, the moment when a restart
    /// would do most harm: it would lose the advert shown or log a second start line.
    /// </summary>
    [Fact]
    public void Initialize_IsHarmless_WhenRepeated()
    {
        PlayedLongEnough();
        Ads.Initialize();
        _harness.StepSeconds(FullScreenLoad);
        Ads.ShowInterstitial();
        var shown = Ads.ShowingAdvert;

        Ads.Initialize();

        Assert.True(Ads.IsInitialized);
        Assert.Same(shown, Ads.ShowingAdvert);
        Assert.Single(_harness.Log.Messages, line => line.StartsWith("Advertising started", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row is a script of steps run in order. A request made before Initialize is remembered
    /// ("show init load" ends visible), a hide during the load wins over the earlier show, and a
    /// show after a hide wins again. "show load" stays hidden because nothing loads without
    /// Initialize, and "freeze" proves that loading does not depend on the game's time scale.
    /// </summary>
    [Theory]
    [InlineData("show init load", true)]
    [InlineData("init show half hide half load", false)]
    [InlineData("init hide show load", true)]
    [InlineData("init show half hide show load", true)]
    [InlineData("init show load hide", false)]
    [InlineData("init show load hide show", true)]
    [InlineData("freeze init show load", true)]
    [InlineData("show load", false)]
    public void Banner_FollowsTheLastRequest_AlsoWhenItLoadsLater(string steps, bool visible)
    {
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "init": Ads.Initialize(); break;
                case "show": Ads.ShowBanner(); break;
                case "hide": Ads.HideBanner(); break;
                // Stops midway through a load, so that a hide can arrive while the banner is still
                // on its way.
                case "half": _harness.StepSeconds(HouseAdNetwork.BannerLoadSeconds / 2); break;
                case "load": _harness.StepSeconds(BannerLoad); break;
                case "freeze": _harness.Runtime.Clock.TimeScale = 0f; break;
            }
        }

        Assert.Equal(visible, Ads.IsBannerVisible);
        // The text must be null exactly when the banner is hidden, so a caller can use either one
        // to decide whether to draw.
        Assert.Equal(visible, Ads.BannerText is not null);
    }

    [Fact]
    public void Banner_StaysVisible_AcrossASceneLoad()
    {
        Ads.Initialize();
        Ads.ShowBanner();
        _harness.StepSeconds(BannerLoad);
        var text = Ads.BannerText;

        LoadScene(1);

        Assert.True(Ads.IsBannerVisible);
        Assert.Equal(text, Ads.BannerText);
        // Checks that the text kept across the load is one of the network's adverts, since two
        // null texts would also compare equal.
        Assert.Contains(HouseAdNetwork.All, advert => advert.Text == text);
    }

    /// <summary>
    /// Play is credited first, so the early request can fail only because the advert has not
    /// loaded. After the load nothing opens by itself; the caller has to ask again.
    /// </summary>
    [Fact]
    public void Interstitial_ShowsOnlyWhenReady_AndAnEarlyRequestIsNotQueued()
    {
        PlayedLongEnough();
        Ads.Initialize();
        Ads.ShowInterstitial();
        _harness.StepSeconds(FullScreenLoad);

        Assert.False(Ads.IsInterstitialShowing);
        Assert.True(Ads.IsInterstitialReady);

        Ads.ShowInterstitial();

        Assert.True(Ads.IsInterstitialShowing);
        Assert.Equal(FullScreenKind.Interstitial, Ads.ShowingKind);
        Assert.NotNull(Ads.ShowingAdvert);
    }

    [Fact]
    public void Interstitial_NeverLoads_BeforeInitialize()
    {
        _harness.StepSeconds(FullScreenLoad * 3);

        Ads.ShowInterstitial();

        Assert.False(Ads.IsInterstitialShowing);
    }

    /// <summary>
    /// The time scale is zero while the advert is up, so only real time can close it. Play is
    /// credited again before the second request, which leaves the unfinished load as the reason for
    /// its refusal; one more load time later the same request succeeds.
    /// </summary>
    [Fact]
    public void Interstitial_ClosesByItselfOnRealTime_ThenTheNextOneLoads()
    {
        PlayedLongEnough();
        Ads.Initialize();
        _harness.StepSeconds(FullScreenLoad);
        _harness.Runtime.Clock.TimeScale = 0f;
        Ads.ShowInterstitial();

        _harness.StepSeconds(AdsService.FullScreenSeconds + 0.1f);
        Assert.False(Ads.IsInterstitialShowing);
        PlayedLongEnough();
        Ads.ShowInterstitial();
        Assert.False(Ads.IsInterstitialShowing);

        _harness.StepSeconds(FullScreenLoad);
        Ads.ShowInterstitial();
        Assert.True(Ads.IsInterstitialShowing);
    }

    [Fact]
    public void Interstitial_WaitsForThreeMinutesOfPlay_WhichMenusAndFrozenPlayDoNotCount()
    {
        // Time in the menu scene does not count as play, so even a wait one second longer than the
        // required span earns nothing.
        Ads.Initialize();
        _harness.StepSeconds(InterstitialPacing.PlaySecondsBetween + 1f);
        Ads.ShowInterstitial();
        Assert.False(Ads.IsInterstitialShowing);

        LoadScene(2);
        // The count stops 10 s short, then 60 s pass with the clock frozen. Had frozen time
        // counted, the total would be 50 s over and the request would succeed.
        _harness.StepSeconds(InterstitialPacing.PlaySecondsBetween - 10f);
        _harness.Runtime.Clock.TimeScale = 0f;
        _harness.StepSeconds(60f);
        Ads.ShowInterstitial();
        Assert.False(Ads.IsInterstitialShowing);
        // Readiness includes the pacing as well as the load: the advert has had the whole test to
        // arrive, yet it is reported as not ready.
        Assert.False(Ads.IsInterstitialReady);

        _harness.Runtime.Clock.TimeScale = 1f;
        // The missing 10 s plus half a second of margin takes the count just past the threshold.
        _harness.StepSeconds(10.5f);
        Assert.True(Ads.IsInterstitialReady);
        Ads.ShowInterstitial();
        Assert.True(Ads.IsInterstitialShowing);
    }

    [Fact]
    public void Interstitial_ShowsAtMostOnceEveryThreeMinutesOfPlay()
    {
        Ads.Initialize();
        LoadScene(2);
        _harness.StepSeconds(InterstitialPacing.PlaySecondsBetween + 1f);
        Ads.ShowInterstitial();
        // Closing by hand keeps the advert's own display time out of the sums below. The next
        // request comes 5 s short of the span and is refused; 6 s more puts it 1 s past and it
        // shows.
        Ads.CloseInterstitial();

        _harness.StepSeconds(InterstitialPacing.PlaySecondsBetween - 5f);
        Ads.ShowInterstitial();
        Assert.False(Ads.IsInterstitialShowing);

        _harness.StepSeconds(6f);
        Ads.ShowInterstitial();
        Assert.True(Ads.IsInterstitialShowing);
    }

    [Fact]
    public void RewardedAd_FailsAtOnce_WhenNoneIsReady()
    {
        int successes = 0, failures = 0;
        Ads.Initialize();

        // No time is stepped between the call and the assertion, so the failure callback has to
        // run within the call itself.
        Ads.ShowRewardedAd(() => successes++, () => failures++);

        Assert.Equal((0, 1), (successes, failures));
        Assert.False(Ads.IsInterstitialShowing);
    }

    [Fact]
    public void RewardedAd_SucceedsOnceItCloses_WhenReady()
    {
        int successes = 0, failures = 0;
        Ads.Initialize();
        _harness.StepSeconds(FullScreenLoad);

        // No play has been credited here, so this also shows that rewarded adverts are not held
        // back by the interstitial pacing.
        Ads.ShowRewardedAd(() => successes++, () => failures++);
        Assert.Equal((0, 0), (successes, failures));
        Assert.Equal(FullScreenKind.Rewarded, Ads.ShowingKind);

        Ads.CloseInterstitial();
        // The second close finds nothing on screen and must not pay the reward twice.
        Ads.CloseInterstitial();
        Assert.Equal((1, 0), (successes, failures));
    }

    [Fact]
    public void RewardedAd_Fails_WhileAnotherAdvertCoversTheScreen()
    {
        int successes = 0, failures = 0;
        PlayedLongEnough();
        Ads.Initialize();
        _harness.StepSeconds(FullScreenLoad);
        Ads.ShowInterstitial();

        // The request fails at once because the screen is taken. Closing the interstitial
        // afterwards must not be mistaken for the end of a rewarded advert, so successes stay at
        // 0.
        Ads.ShowRewardedAd(() => successes++, () => failures++);
        Ads.CloseInterstitial();

        Assert.Equal((0, 1), (successes, failures));
    }
}
