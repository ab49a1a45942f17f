using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Input;

namespace Wildway.Desktop.Tests.Input;

/// <summary>Devices whose keys, buttons, stick and mouse a test sets by hand.</summary>
public sealed class FakeDevice : IInputDevice
{
    public HashSet<KeyboardKey> Keys { get; } = new();

    /// <summary>Keys that went down since the last frame; a tap is here but not in <see cref="Keys"/>.</summary>
    public HashSet<KeyboardKey> Tapped { get; } = new();

    public HashSet<GamepadButton> Pad { get; } = new();

    public Vector2 Window { get; set; } = new(1280, 720);

    public Vector2 Mouse { get; set; }

    public bool MouseDown { get; set; }

    /// <summary>What the left button did since the last frame; a click between frames is here with <see cref="MouseDown"/> still false.</summary>
    public ButtonEdges MouseEdges { get; set; }

    public Vector2 MouseDelta { get; set; }

    public bool IsSecondaryMouseDown { get; set; }

    public ButtonEdges SecondaryMouseEdges { get; set; }

    public float WheelMove { get; set; }

    /// <summary>Whether the cursor is captured now.</summary>
    public bool CursorCaptured { get; private set; }

    public int CaptureChanges { get; private set; }

    public void CaptureCursor(bool captured)
    {
        CursorCaptured = captured;
        CaptureChanges++;
    }

    public float StickX { get; set; }

    public float StickY { get; set; }

    public Vector2 WindowSize => Window;

    public Vector2 MousePosition => Mouse;

    public bool IsMouseDown => MouseDown;

    public bool HasGamepad { get; set; }

    public bool IsKeyDown(KeyboardKey key) => Keys.Contains(key);

    public bool WasKeyPressed(KeyboardKey key) => Tapped.Contains(key);

    public bool IsGamepadDown(GamepadButton button) => Pad.Contains(button);

    public float GamepadAxis(GamepadAxis axis) => axis switch
    {
        Raylib_cs.GamepadAxis.LeftX => StickX,
        Raylib_cs.GamepadAxis.LeftY => StickY,
        _ => 0f,
    };
}
