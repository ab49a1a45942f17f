using System.Numerics;
using Raylib_cs;

namespace Wildway.Desktop.Input;

/// <summary>What the window's devices report this frame: keyboard, mouse and the first gamepad.</summary>
public interface IInputDevice
{
    Vector2 WindowSize { get; }

    Vector2 MousePosition { get; }

    bool IsMouseDown { get; }

    /// <summary>What the left button did since the last frame, as far as the device can tell.</summary>
    ButtonEdges MouseEdges { get; }

    /// <summary>Mouse movement since the last frame, in pixels; what counts while the cursor is captured.</summary>
    Vector2 MouseDelta { get; }

    bool IsSecondaryMouseDown { get; }

    ButtonEdges SecondaryMouseEdges { get; }

    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    float WheelMove { get; }

    /// <summary>Hides the cursor and keeps the mouse in the window (true), or gives it back (false).</summary>
    void CaptureCursor(bool captured);

    bool HasGamepad { get; }

    bool IsKeyDown(KeyboardKey key);

    /// <summary>Whether the key went down since the last frame, even if it is already up again.</summary>
    bool WasKeyPressed(KeyboardKey key);

    bool IsGamepadDown(GamepadButton button);

    /// <summary>An axis of the first gamepad, -1 to 1; raylib's y axes point down.</summary>
    float GamepadAxis(GamepadAxis axis);
}
