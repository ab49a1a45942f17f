using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Core.Advertising;
using Wildway.Game.Scenes;

namespace Wildway.Game.Autoplay;

/// <summary>
/// The bot's road through the front end, with the player's inputs only: it clicks what a player
/// sees. In the main menu it accepts the first-run panels, puts off the rating prompt and presses
/// Play (or, for the drive, the first vehicle of the carousel) once Play has slid into place; in the
/// level selection it pages forward until a locked level shows, steps back to the highest unlocked
/// one and plays it, picking the free vehicle in the drive. The gameplay scene is the pilot's.
/// </summary>
public sealed class MenuRoad
{
    /// <summary>Frames between two clicks, so every click sees the screen the last one left.</summary>
    private const int SettleFrames = 12;

    private readonly Runtime _runtime;
    private readonly bool _drive;
    private Scene? _scene;
    private GameObject? _held;
    private int _wait;
    private bool _pastHighest;

    public MenuRoad(Runtime runtime, bool driveCampaign)
    {
        _runtime = runtime;
        _drive = driveCampaign;
    }

    /// <summary>
    /// Sets the input for the coming frame when the main menu or the level selection is loaded, and
    /// returns true; in any other scene it lets go of the pointer and returns false.
    /// </summary>
    public bool BeforeFrame()
    {
        var scene = _runtime.Scene;
        if (scene.BuildIndex != GameScenes.MainMenu && scene.BuildIndex != GameScenes.LevelSelection)
        {
            Release();
            return false;
        }
        if (scene != _scene)
        {
            _scene = scene;
            _held = null;
            _wait = SettleFrames;
            _pastHighest = false;
        }
        if (_held is not null)
        {
            Release();
            return true;
        }
        if (--_wait > 0 || AdsService.Instance is { IsInterstitialShowing: true }) return true;
        var next = scene.BuildIndex == GameScenes.MainMenu ? InMenu(scene) : InLevelSelection(scene);
        if (next is not null) Press(next);
        return true;
    }

    private GameObject? InMenu(Scene scene)
    {
        if (scene.Find("PolicyAccept") is { } accept) return accept;
        if (scene.Find("ConsentAccept") is { } consent) return consent;
        if (scene.Find("RateLater") is { } later) return later;
        if (_drive) return scene.Find("Car1");
        var play = scene.Find("BtnPlay");
        return play is not null && MathF.Abs(play.Transform.Position.X - 2.25f) < 0.05f ? play : null;
    }

    private GameObject? InLevelSelection(Scene scene)
    {
        if (scene.Find("Loading") is not null) return null;
        if (IsOn(scene, "VehicleCanvas")) return scene.Find("VehicleSelect");
        var play = scene.Find("play1");
        if (play is null)
        {
            _pastHighest = true;
            return scene.Find("back");
        }
        if (_pastHighest) return play;
        return scene.Find("next") ?? play;
    }

    private static bool IsOn(Scene scene, string canvas) => scene.Find(canvas)?.Get<Canvas>() is { Enabled: true };

    /// <summary>Puts the pointer down on the button; it comes up over it on the next frame, which is a click.</summary>
    private void Press(GameObject button)
    {
        var point = OverlayToPixels(new Vector2(button.Transform.Position.X, button.Transform.Position.Y));
        _runtime.Input.SetPointer(point, true);
        _held = button;
        _wait = SettleFrames;
    }

    private void Release()
    {
        if (_runtime.Input.PointerHeld) _runtime.Input.SetPointer(_runtime.Input.PointerPosition, false);
        _held = null;
    }

    private Vector2 OverlayToPixels(Vector2 overlay)
    {
        var screen = _runtime.Input.ScreenSize;
        float scale = MathF.Min(screen.X / 16f, screen.Y / 9f);
        return new Vector2(screen.X / 2 + overlay.X * scale, screen.Y / 2 - overlay.Y * scale);
    }
}
