using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Core.Advertising;

namespace Wildway.Game.Autoplay;

/// <summary>
/// The bot's leg through the front end, clicking only what a player sees. In the main menu it
/// accepts the first-run panels, puts off the rating prompt and presses Play once it has slid into
/// place (for the drive, the first vehicle of the carousel). In the level selection it pages
/// forward until a locked level shows, steps back to the highest unlocked one and plays it; in the
/// drive it then takes the free vehicle. A full-screen advert is waited out.
/// </summary>
public sealed class MenuRoad(bool driveCampaign) : IPilotLeg
{
    /// <summary>Frames between two clicks, so that every click meets the screen the last one left.</summary>
    private const int SettleFrames = 12;

    /// <summary>Where the menu's buttons come to rest in view.</summary>
    private const float ButtonsInView = 2.25f;

    private Scene? _scene;
    private int _wait;
    private bool _pastHighest;

    public bool Drives(Scene scene) => scene.BuildIndex is GameScenes.MainMenu or GameScenes.LevelSelection;

    public void Drive(Scene scene, PilotHands hands, Pilot pilot)
    {
        if (scene != _scene)
        {
            _scene = scene;
            _wait = SettleFrames;
            _pastHighest = false;
        }
        if (hands.IsBusy || --_wait > 0 || AdsService.Instance is { IsInterstitialShowing: true }) return;
        var next = scene.BuildIndex == GameScenes.MainMenu ? InMenu(scene) : InLevelSelection(scene);
        if (next is not null && hands.Click(next)) _wait = SettleFrames;
    }

    private GameObject? InMenu(Scene scene)
    {
        if (scene.Find("PolicyAccept") is { } accept) return accept;
        if (scene.Find("ConsentAccept") is { } consent) return consent;
        if (scene.Find("RateLater") is { } later) return later;
        if (driveCampaign) return scene.Find("Car1");
        var play = scene.Find("BtnPlay");
        return play is not null && MathF.Abs(play.Transform.Position.X - ButtonsInView) < 0.05f ? play : null;
    }

    private GameObject? InLevelSelection(Scene scene)
    {
        if (scene.Find("Loading") is not null) return null;
        if (scene.Find("VehicleCanvas")?.Get<Canvas>() is { Enabled: true }) return scene.Find("VehicleSelect");
        var play = scene.Find("play1");
        if (play is null)
        {
            _pastHighest = true;
            return scene.Find("back");
        }
        if (_pastHighest) return play;
        return scene.Find("next") ?? play;
    }
}
