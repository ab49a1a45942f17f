/*
 * Checks the consent panel in a small scene of its own. An answer is stored under ConsentSet,
 * closes the panel and starts the advertising service with that choice; a stored answer does the
 * same on load without asking. Settings must therefore be written before Open, which loads the
 * scene.
 */
using Wildway.Engine.Testing;
using Wildway.Game.Core.Advertising;
using Wildway.Game.FrontEnd;

namespace Wildway.Game.Tests.FrontEnd;

public sealed class ConsentTests : FreshFrontEnd
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no stored answer carries over between
    /// them.
    /// </summary>
    private readonly SceneHarness _harness = new();

    /// <summary>The advertising service and the consent panels alone, so that nothing else starts the service.</summary>
    private ConcentAndPolicy Open()
    {
        _harness.Runtime.Scenes.Register("Consent", scene =>
        {
            scene.Create("AdsService").Add<AdsService>();
            var consent = scene.Create("ConsentPanel");
            var privacy = scene.Create("PrivacyPanel");
            privacy.SetActive(false);
            scene.Create("Consent").Add(new ConcentAndPolicy { consentPanel = consent, privacyPanel = privacy });
        });
        _harness.Runtime.LoadNow(0);
        return _harness.Object("Consent").Get<ConcentAndPolicy>()!;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Answer_IsStoredAndHandedOver_AndStartsTheServiceEitherWay(bool accept, int stored)
    {
        var consent = Open();
        Assert.True(_harness.Object("ConsentPanel").ActiveSelf);
        Assert.False(AdsService.Instance!.IsInitialized);

        if (accept) consent.Accept(); else consent.Decline();

        // The default of -1 tells an answer that was never stored from a decline, which is stored
        // as 0.
        Assert.Equal(stored, _harness.Settings.GetInt("ConsentSet", -1));
        Assert.False(_harness.Object("ConsentPanel").ActiveSelf);
        Assert.True(AdsService.Instance.IsInitialized);
        Assert.Equal(accept, AdsService.Instance.Consent);
    }

    /// <summary>
    /// A stored 0 counts as an answer, so the player is not asked again and the service starts
    /// without consent.
    /// </summary>
    [Fact]
    public void LaterRun_WithADeclineStored_StartsTheServiceAtOnce_WithoutAsking()
    {
        _harness.Settings.SetInt("ConsentSet", 0);
        Open();

        Assert.False(_harness.Object("ConsentPanel").ActiveSelf);
        Assert.True(AdsService.Instance!.IsInitialized);
        Assert.False(AdsService.Instance.Consent);
    }
}
