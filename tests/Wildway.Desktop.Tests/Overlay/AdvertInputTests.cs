/*
 * Checks who gets the player's input while an interstitial is on screen. The constructor starts a
 * scene with an AdsService, lets an advert load and shows it, so each test begins with one up. The
 * tests change the fake device and poll Capture, which answers whether the input is kept from the
 * game and closes the advert on the way. The order of polls matters, as the capture outlasts the
 * advert until the key is let go.
 */
using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Overlay;
using Wildway.Desktop.Tests.Input;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Core.Advertising;

namespace Wildway.Desktop.Tests.Overlay;

public sealed class AdvertInputTests : IDisposable
{
    private readonly SceneHarness _harness;
    private readonly AdsService _ads;
    private readonly FakeDevice _device = new();
    private readonly AdvertInput _input = new();

    public AdvertInputTests()
    {
        _harness = SceneHarness.Start(scene => scene.Create("Ads").Add<AdsService>());
        _ads = _harness.Object("Ads").Get<AdsService>()!;
        _ads.Initialize();
        _harness.StepSeconds(HouseAdNetwork.FullScreenLoadSeconds + 0.1f);
        // Credits a full interval of play first, so that the pacing doesn't hold the interstitial
        // back.
        _ads.Pacing.RecordPlay(InterstitialPacing.PlaySecondsBetween);
        _ads.ShowInterstitial();
    }

    [Fact]
    public void Escape_ClosesTheInterstitial_AndStaysAwayFromTheGameUntilLetGo()
    {
        Assert.True(_ads.IsInterstitialShowing);
        Assert.True(_input.Capture(_device));

        _device.Keys.Add(KeyboardKey.Escape);
        Assert.True(_input.Capture(_device));
        Assert.False(_ads.IsInterstitialShowing);
        Assert.True(_input.Capture(_device));

        _device.Keys.Clear();
        Assert.False(_input.Capture(_device));
    }

    [Fact]
    public void Click_ClosesTheInterstitial_OnlyOnItsCloseButton()
    {
        var close = AdvertOverlay.CloseButton(new OverlayLayout(_device.WindowSize));
        _device.Mouse = new Vector2(640, 360);
        _device.MouseDown = true;
        Assert.True(_input.Capture(_device));
        Assert.True(_ads.IsInterstitialShowing);

        // The release is polled between the two presses, so that the second is a new click and not
        // the first one dragged onto the button.
        _device.MouseDown = false;
        _input.Capture(_device);
        _device.Mouse = new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2);
        _device.MouseDown = true;
        _input.Capture(_device);

        Assert.False(_ads.IsInterstitialShowing);
    }

    [Fact]
    public void Interstitial_ClosesByItself_WhenNobodyTouchesIt()
    {
        _harness.StepSeconds(AdsService.FullScreenSeconds + 0.1f);

        Assert.False(_ads.IsInterstitialShowing);
        Assert.False(_input.Capture(_device));
    }

    public void Dispose()
    {
        _harness.Scene.Destroy(_ads.GameObject);
        _harness.Step();
    }
}
