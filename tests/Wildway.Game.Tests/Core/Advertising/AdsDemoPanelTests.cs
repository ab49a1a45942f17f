/*
 * Exercises the advert demo scripts against a running AdsService. The constructor registers two
 * scenes and loads the first, and xUnit builds the class anew for each test, so counts start from
 * zero. The tests call the scripts directly or by message, then step time past loading and showing
 * to see the outcome.
 */
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Core.Advertising;

namespace Wildway.Game.Tests.Core.Advertising;

public sealed class AdsDemoPanelTests : FreshGame
{
    private readonly SceneHarness _harness = new();

    public AdsDemoPanelTests()
    {
        _harness.Runtime.Scenes.Register("Demo", scene =>
        {
            scene.Create("AdsManager").Add<AdsService>();
            var panel = scene.Create("DemoPanel");
            panel.Add<AdsCallingScript2>();
            panel.Add(new AdsCallingScript
            {
                successCount = scene.Create("SuccessCount").Add<UiText>(),
                failCOunt = scene.Create("FailCount").Add<UiText>(),
            });
            panel.Add<OpenAppDemoScript>();
        });
        _harness.Runtime.Scenes.Register("Other", scene => scene.Create("Panel"));
        // Index 0 is the scene registered first, "Demo"; the step then lets its scripts start.
        _harness.Runtime.LoadNow(0);
        _harness.Step();
    }

    private string Label(string name) => _harness.Object(name).Get<UiText>()!.Text;

    [Fact]
    public void AdsCallingScript_CountsRewardOutcomes_InItsLabels()
    {
        var demo = _harness.Object("DemoPanel").Get<AdsCallingScript>()!;

        demo.InitializeAds();
        Assert.Equal(("0", "0"), (Label("SuccessCount"), Label("FailCount")));

        // Nothing has loaded yet, so this first request counts as a failure. The second comes
        // after the loading time and earns its reward once the full showing time has passed; the
        // extra 0.1 s steps clear of each boundary.
        demo.ShowRewardedAd();
        _harness.StepSeconds(HouseAdNetwork.FullScreenLoadSeconds + 0.1f);
        demo.ShowRewardedAd();
        _harness.StepSeconds(AdsService.FullScreenSeconds + 0.1f);

        Assert.Equal((1, 1), (demo.success, demo.fails));
        Assert.Equal(("1", "1"), (Label("SuccessCount"), Label("FailCount")));
    }

    [Fact]
    public void OpenAppDemoScript_ShowsTheAppOpenAdvert_OnceLoaded()
    {
        var demo = _harness.Object("DemoPanel").Get<OpenAppDemoScript>()!;

        // The early call shows nothing, and a second call is needed once the advert has loaded.
        demo.ShowOpenAppAd();
        Assert.False(AdsService.Instance!.IsInterstitialShowing);

        _harness.StepSeconds(HouseAdNetwork.FullScreenLoadSeconds + 0.1f);
        demo.ShowOpenAppAd();

        Assert.True(AdsService.Instance.IsInterstitialShowing);
        Assert.Equal(FullScreenKind.AppOpen, AdsService.Instance.ShowingKind);
    }

    [Fact]
    public void AdsCallingScript2_ChangeScene_LoadsTheNamedScene_AndTheServiceComesAlong()
    {
        // The method is called by name with the scene name as argument, and the step lets the
        // scene change take place.
        _harness.Object("DemoPanel").SendMessage("ChangeScene", "Other");
        _harness.Step();

        Assert.Equal("Other", _harness.Scene.Name);
        // "Other" creates just a Panel, so an AdsManager found here must have been carried over
        // from "Demo".
        Assert.NotNull(_harness.Scene.Find("AdsManager"));
    }
}
