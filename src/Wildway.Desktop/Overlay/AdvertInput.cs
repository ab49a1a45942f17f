using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Input;
using Wildway.Engine.Ui;
using Wildway.Game.Core.Advertising;

namespace Wildway.Desktop.Overlay;

/// <summary>
/// While a full-screen advert is up it takes the input, so nothing reaches the game under it: a
/// click on its close button or Escape (the gamepad's B) closes it, and the advertising service
/// closes it by itself after a few seconds, so it never blocks for good. The press that closed it
/// stays away from the game until it is let go.
/// </summary>
public sealed class AdvertInput
{
    private bool _mouseWasDown;
    private bool _escapeWasDown;
    private bool _swallowing;

    /// <summary>True when the adverts take this frame's input and the game must not see it.</summary>
    public bool Capture(IInputDevice device)
    {
        bool mouse = device.IsMouseDown;
        bool escape = device.IsKeyDown(KeyboardKey.Escape) || (device.HasGamepad && device.IsGamepadDown(GamepadButton.RightFaceRight));
        bool clicked = mouse && !_mouseWasDown;
        bool escaped = escape && !_escapeWasDown;
        _mouseWasDown = mouse;
        _escapeWasDown = escape;
        if (AdsService.Instance is { IsInterstitialShowing: true } ads)
        {
            var close = AdvertOverlay.CloseButton(new OverlayLayout(device.WindowSize));
            if (escaped || (clicked && Inside(device.MousePosition, close))) ads.CloseInterstitial();
            _swallowing = true;
            return true;
        }
        if (_swallowing && (mouse || escape)) return true;
        _swallowing = false;
        return false;
    }

    private static bool Inside(Vector2 point, Rectangle rect) =>
        point.X >= rect.X && point.X <= rect.X + rect.Width && point.Y >= rect.Y && point.Y <= rect.Y + rect.Height;
}
