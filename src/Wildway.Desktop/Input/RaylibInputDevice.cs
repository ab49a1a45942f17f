using System.Numerics;
using Raylib_cs;

namespace Wildway.Desktop.Input;

/// <summary>The window's keyboard, mouse and first gamepad, read through raylib.</summary>
public sealed class RaylibInputDevice : IInputDevice
{
    private const int Gamepad = 0;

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

    public bool IsGamepadDown(GamepadButton button) => Raylib.IsGamepadButtonDown(Gamepad, button);

    public float GamepadAxis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Gamepad, axis);
}
