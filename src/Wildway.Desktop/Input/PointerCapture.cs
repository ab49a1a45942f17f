using System.Numerics;
using Raylib_cs;

namespace Wildway.Desktop.Input;

/// <summary>
/// Decides after each frame whether the window holds the mouse: while the game asks for it (the
/// scope is up), no full-screen advert shows and the player has not let it go. Escape always lets
/// it go; it is taken again once the game stops asking and asks anew, or on the player's next click.
/// </summary>
public sealed class PointerCapture
{
    private bool _letGo;
    private bool _escapeWasDown;
    private bool _mouseWasDown;
    private bool _fresh;

    public bool IsCaptured { get; private set; }

    public void Update(IInputDevice device, bool wanted, bool advertShowing)
    {
        bool escape = device.IsKeyDown(KeyboardKey.Escape) || (device.HasGamepad && device.IsGamepadDown(GamepadButton.RightFaceRight));
        bool clicked = device.IsMouseDown && !_mouseWasDown;
        if (escape && !_escapeWasDown && IsCaptured) _letGo = true;
        else if (!wanted || (clicked && !IsCaptured)) _letGo = false;
        _escapeWasDown = escape;
        _mouseWasDown = device.IsMouseDown;

        bool capture = wanted && !advertShowing && !_letGo;
        if (capture == IsCaptured) return;
        IsCaptured = capture;
        _fresh = capture;
        device.CaptureCursor(capture);
    }

    /// <summary>The captured mouse's movement this frame; none on the first frame, which only carries the jump to the window's centre.</summary>
    public Vector2 TakeMotion(IInputDevice device)
    {
        if (!_fresh) return device.MouseDelta;
        _fresh = false;
        return Vector2.Zero;
    }
}
