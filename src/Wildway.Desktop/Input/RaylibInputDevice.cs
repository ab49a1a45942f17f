using System.Numerics;
using Raylib_cs;

namespace Wildway.Desktop.Input;

/// <summary>
/// The window's keyboard, mouse and first gamepad, read through raylib; with <paramref name="buttons"/>,
/// the mouse buttons' edges between frames too, for the clicks that raylib's frame state misses.
/// </summary>
internal sealed class RaylibInputDevice(XInputButtons? buttons) : IInputDevice, IDisposable
{
    private const int Gamepad = 0;

    /// <summary>One past the highest raylib key code.</summary>
    private const int KeyCodes = (int)KeyboardKey.KeyboardMenu + 1;

    private readonly bool[] _queued = new bool[KeyCodes];
    private bool _cursorCaptured;

    /// <summary>
    /// Takes the keys that went down since the last frame from raylib's key queue; the queue also
    /// holds a key let go again before the frame, which "is down" and "was pressed" both miss.
    /// With the X server's raw button events, also takes what the mouse buttons did since the last frame.
    /// Call once per frame before anything reads the devices.
    /// </summary>
    public void Poll()
    {
        Array.Clear(_queued);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (key > 0 && key < KeyCodes) _queued[key] = true;
        if (buttons is null) return;
        buttons.Read(out var primary, out var secondary);
        // The X server reports clicks anywhere on the screen; those meant for the game come while its window has the focus and
        // holds the mouse or has the pointer over it.
        bool ours = Raylib.IsWindowFocused() && (_cursorCaptured || Raylib.IsCursorOnScreen());
        MouseEdges = ours ? primary : default;
        SecondaryMouseEdges = ours ? secondary : default;
    }

    public Vector2 WindowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public bool IsMouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public ButtonEdges MouseEdges { get; private set; }

    public Vector2 MouseDelta => Raylib.GetMouseDelta();

    public bool IsSecondaryMouseDown => Raylib.IsMouseButtonDown(MouseButton.Right);

    public ButtonEdges SecondaryMouseEdges { get; private set; }

    public float WheelMove => Raylib.GetMouseWheelMove();

    public void CaptureCursor(bool captured)
    {
        _cursorCaptured = captured;
        if (captured) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }

    public bool HasGamepad => Raylib.IsGamepadAvailable(Gamepad);

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool WasKeyPressed(KeyboardKey key) => _queued[(int)key] || Raylib.IsKeyPressed(key);

    public bool IsGamepadDown(GamepadButton button) => Raylib.IsGamepadButtonDown(Gamepad, button);

    public float GamepadAxis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Gamepad, axis);

    public void Dispose() => buttons?.Dispose();
}
