using System.Numerics;
using Raylib_cs;

namespace Wildway.Desktop.Input;

/// <summary>The window's keyboard, mouse and first gamepad, read through raylib.</summary>
public sealed class RaylibInputDevice : IInputDevice
{
    private const int Gamepad = 0;

    /// <summary>One past the highest raylib key code.</summary>
    private const int KeyCodes = (int)KeyboardKey.KeyboardMenu + 1;

    private readonly bool[] _queued = new bool[KeyCodes];

    /// <summary>
    /// Takes the keys that went down since the last frame from raylib's key queue; the queue also
    /// holds a key let go again before the frame, which "is down" and "was pressed" both miss.
    /// Call once per frame before anything reads the keys.
    /// </summary>
    public void Poll()
    {
        Array.Clear(_queued);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (key > 0 && key < KeyCodes) _queued[key] = true;
    }

    public Vector2 WindowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public bool IsMouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public Vector2 MouseDelta => Raylib.GetMouseDelta();

    public bool IsSecondaryMouseDown => Raylib.IsMouseButtonDown(MouseButton.Right);

    public float WheelMove => Raylib.GetMouseWheelMove();

    public void CaptureCursor(bool captured)
    {
        if (captured) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }

    public bool HasGamepad => Raylib.IsGamepadAvailable(Gamepad);

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool WasKeyPressed(KeyboardKey key) => _queued[(int)key] || Raylib.IsKeyPressed(key);

    public bool IsGamepadDown(GamepadButton button) => Raylib.IsGamepadButtonDown(Gamepad, button);

    public float GamepadAxis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Gamepad, axis);
}
