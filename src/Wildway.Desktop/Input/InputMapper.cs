using System.Numerics;
using Raylib_cs;
using Wildway.Engine.Input;

namespace Wildway.Desktop.Input;

/// <summary>
/// Fills the engine's input state from the devices: the mouse is the touch (or, captured, only its
/// movement and buttons count), the right button and the wheel are read too, and keys and gamepad
/// hold the game's keys, so they press the same on-screen buttons a touch would. WASD and the
/// gamepad's pad and stick hold the arrow keys too; A is Space and Enter, B is Escape, Start is P.
/// </summary>
public static class InputMapper
{
    /// <summary>Stick deflection below this reads as centred.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>Stick deflection along an axis beyond this holds that arrow key.</summary>
    public const float StickArrow = 0.5f;

    private enum StickDirection { None, Up, Down, Left, Right }

    private readonly record struct Binding(Key Key, KeyboardKey[] Keys, GamepadButton[] Pad, StickDirection Stick = StickDirection.None);

    private static readonly Binding[] Bindings =
    [
        new(Key.Escape, [KeyboardKey.Escape, KeyboardKey.Backspace], [GamepadButton.RightFaceRight]),
        new(Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter], [GamepadButton.RightFaceDown]),
        new(Key.Space, [KeyboardKey.Space], [GamepadButton.RightFaceDown]),
        new(Key.LeftShift, [KeyboardKey.LeftShift, KeyboardKey.RightShift], [GamepadButton.RightTrigger1]),
        new(Key.Up, [KeyboardKey.Up, KeyboardKey.W], [GamepadButton.LeftFaceUp], StickDirection.Up),
        new(Key.Down, [KeyboardKey.Down, KeyboardKey.S], [GamepadButton.LeftFaceDown], StickDirection.Down),
        new(Key.Left, [KeyboardKey.Left, KeyboardKey.A], [GamepadButton.LeftFaceLeft], StickDirection.Left),
        new(Key.Right, [KeyboardKey.Right, KeyboardKey.D], [GamepadButton.LeftFaceRight], StickDirection.Right),
        new(Key.W, [KeyboardKey.W], []),
        new(Key.A, [KeyboardKey.A], []),
        new(Key.S, [KeyboardKey.S], []),
        new(Key.D, [KeyboardKey.D], []),
        new(Key.E, [KeyboardKey.E], []),
        new(Key.F, [KeyboardKey.F], []),
        new(Key.P, [KeyboardKey.P], [GamepadButton.MiddleRight]),
        new(Key.R, [KeyboardKey.R], []),
        new(Key.N, [KeyboardKey.N], []),
        new(Key.M, [KeyboardKey.M], []),
        new(Key.Q, [KeyboardKey.Q], []),
        new(Key.Tab, [KeyboardKey.Tab], [GamepadButton.MiddleLeft]),
        new(Key.F5, [KeyboardKey.F5], []),
        new(Key.F1, [KeyboardKey.F1], []),
    ];

    public static void Apply(IInputDevice device, InputState state, PointerCapture? capture = null)
    {
        state.ScreenSize = device.WindowSize;
        state.PointerCaptured = capture is { IsCaptured: true };
        if (capture is { IsCaptured: true }) state.MoveCapturedPointer(capture.TakeMotion(device), device.IsMouseDown);
        else state.SetPointer(device.MousePosition, device.IsMouseDown);
        state.SetSecondary(device.IsSecondaryMouseDown);
        state.Wheel = device.WheelMove;
        var stick = device.HasGamepad ? ReadStick(device) : Vector2.Zero;
        state.Stick = stick;
        foreach (var binding in Bindings) state.SetKey(binding.Key, IsHeld(binding, device, stick));
    }

    private static Vector2 ReadStick(IInputDevice device)
    {
        var raw = new Vector2(device.GamepadAxis(GamepadAxis.LeftX), -device.GamepadAxis(GamepadAxis.LeftY));
        float length = raw.Length();
        if (length < StickDeadZone) return Vector2.Zero;
        return length > 1f ? raw / length : raw;
    }

    private static bool IsHeld(in Binding binding, IInputDevice device, Vector2 stick)
    {
        foreach (var key in binding.Keys)
            if (device.IsKeyDown(key)) return true;
        if (!device.HasGamepad) return false;
        foreach (var button in binding.Pad)
            if (device.IsGamepadDown(button)) return true;
        return binding.Stick switch
        {
            StickDirection.Up => stick.Y > StickArrow,
            StickDirection.Down => stick.Y < -StickArrow,
            StickDirection.Left => stick.X < -StickArrow,
            StickDirection.Right => stick.X > StickArrow,
            _ => false,
        };
    }
}
