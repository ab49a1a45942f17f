using System.Numerics;
using Raylib_cs;

namespace Wildway.Desktop.Input;

/// <summary>
/// The devices as the game reads them once per frame: a key or mouse button that went down and up
/// again between two frames (a quick tap, or a synthetic event) reads as held for that one frame,
/// so every reader of the devices sees it press and then let go, instead of never seeing it at all.
/// </summary>
public sealed class TapLatch(IInputDevice device) : IInputDevice
{
    private bool _mouseHeld;
    private bool _secondaryHeld;

    /// <summary>Reads this frame's mouse buttons; once per frame, after the device has taken its events and before anything reads the buttons.</summary>
    public void Latch()
    {
        _mouseHeld = device.MouseEdges.Held(_mouseHeld, device.IsMouseDown);
        _secondaryHeld = device.SecondaryMouseEdges.Held(_secondaryHeld, device.IsSecondaryMouseDown);
    }

    public Vector2 WindowSize => device.WindowSize;

    public Vector2 MousePosition => device.MousePosition;

    public bool IsMouseDown => _mouseHeld;

    public ButtonEdges MouseEdges => device.MouseEdges;

    public Vector2 MouseDelta => device.MouseDelta;

    public bool IsSecondaryMouseDown => _secondaryHeld;

    public ButtonEdges SecondaryMouseEdges => device.SecondaryMouseEdges;

    public float WheelMove => device.WheelMove;

    public void CaptureCursor(bool captured) => device.CaptureCursor(captured);

    public bool HasGamepad => device.HasGamepad;

    public bool IsKeyDown(KeyboardKey key) => device.IsKeyDown(key) || device.WasKeyPressed(key);

    public bool WasKeyPressed(KeyboardKey key) => device.WasKeyPressed(key);

    public bool IsGamepadDown(GamepadButton button) => device.IsGamepadDown(button);

    public float GamepadAxis(GamepadAxis axis) => device.GamepadAxis(axis);
}
