using System.Numerics;

namespace Wildway.Engine.Input;

/// <summary>
/// Input as plain state: the host (window or bot) writes it before each frame, scripts and kits
/// read it. The pointer is a mouse or a touch, in window pixels.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly bool[] _pressed = new bool[(int)Key.Count];
    private readonly bool[] _released = new bool[(int)Key.Count];

    /// <summary>Window size in pixels, for mapping the pointer into the overlay.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public Vector2 PointerPosition { get; set; }

    /// <summary>Pointer movement since the last frame, in pixels.</summary>
    public Vector2 PointerDelta { get; set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Left stick or equivalent, each axis from -1 to 1 (y up).</summary>
    public Vector2 Stick { get; set; }

    /// <summary>Set by the overlay when the pointer went down on an on-screen button this frame, so aiming ignores it.</summary>
    public bool PointerOverButton { get; internal set; }

    /// <summary>
    /// The window holds the mouse: the cursor is hidden, only its movement counts and its presses
    /// touch no on-screen button. The host sets it; it answers <see cref="WantsPointerCapture"/>.
    /// </summary>
    public bool PointerCaptured { get; set; }

    /// <summary>A script asked this frame for the mouse to be captured (the scope while it aims).</summary>
    public bool WantsPointerCapture { get; private set; }

    /// <summary>The secondary mouse button went down this frame.</summary>
    public bool SecondaryPressed { get; private set; }

    public bool SecondaryHeld { get; private set; }

    /// <summary>Wheel notches turned this frame, positive away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>The player's multiplier on how far pointer movement turns the aim.</summary>
    public float AimSensitivity { get; set; } = 1f;

    /// <summary>Moving the pointer up aims down.</summary>
    public bool InvertAim { get; set; }

    public bool IsHeld(Key key) => _held[(int)key];

    public bool WasPressed(Key key) => _pressed[(int)key];

    public bool WasReleased(Key key) => _released[(int)key];

    /// <summary>Sets a key's held state; pressed and released edges follow from the previous state.</summary>
    public void SetKey(Key key, bool held)
    {
        int index = (int)key;
        if (held && !_held[index]) _pressed[index] = true;
        if (!held && _held[index]) _released[index] = true;
        _held[index] = held;
    }

    /// <summary>Sets the pointer's held state at a position; edges follow from the previous state.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerDelta += position - PointerPosition;
        PointerPosition = position;
        if (held && !PointerHeld) PointerPressed = true;
        if (!held && PointerHeld) PointerReleased = true;
        PointerHeld = held;
    }

    /// <summary>Moves a captured pointer by <paramref name="delta"/> pixels; its position stays where it is.</summary>
    public void MoveCapturedPointer(Vector2 delta, bool held)
    {
        PointerDelta += delta;
        if (held && !PointerHeld) PointerPressed = true;
        if (!held && PointerHeld) PointerReleased = true;
        PointerHeld = held;
    }

    public void SetSecondary(bool held)
    {
        if (held && !SecondaryHeld) SecondaryPressed = true;
        SecondaryHeld = held;
    }

    /// <summary>What the host has written for the coming frame.</summary>
    public InputFrame Capture()
    {
        var pointer = PointerFlags.None;
        if (PointerHeld) pointer |= PointerFlags.Held;
        if (PointerPressed) pointer |= PointerFlags.Pressed;
        if (PointerReleased) pointer |= PointerFlags.Released;
        if (PointerCaptured) pointer |= PointerFlags.Captured;
        if (SecondaryHeld) pointer |= PointerFlags.SecondaryHeld;
        if (SecondaryPressed) pointer |= PointerFlags.SecondaryPressed;
        if (InvertAim) pointer |= PointerFlags.InvertAim;
        return new InputFrame(ScreenSize, PointerPosition, PointerDelta, Stick, Wheel, AimSensitivity, pointer, Mask(_held), Mask(_pressed), Mask(_released));
    }

    /// <summary>Puts back a frame's input exactly as it was captured, edges included.</summary>
    public void Restore(in InputFrame frame)
    {
        ScreenSize = frame.ScreenSize;
        PointerPosition = frame.PointerPosition;
        PointerDelta = frame.PointerDelta;
        Stick = frame.Stick;
        Wheel = frame.Wheel;
        AimSensitivity = frame.AimSensitivity;
        PointerHeld = frame.Pointer.HasFlag(PointerFlags.Held);
        PointerPressed = frame.Pointer.HasFlag(PointerFlags.Pressed);
        PointerReleased = frame.Pointer.HasFlag(PointerFlags.Released);
        PointerCaptured = frame.Pointer.HasFlag(PointerFlags.Captured);
        SecondaryHeld = frame.Pointer.HasFlag(PointerFlags.SecondaryHeld);
        SecondaryPressed = frame.Pointer.HasFlag(PointerFlags.SecondaryPressed);
        InvertAim = frame.Pointer.HasFlag(PointerFlags.InvertAim);
        Unmask(frame.KeysHeld, _held);
        Unmask(frame.KeysPressed, _pressed);
        Unmask(frame.KeysReleased, _released);
    }

    private static ulong Mask(bool[] keys)
    {
        ulong mask = 0;
        for (int index = 0; index < keys.Length; index++)
            if (keys[index]) mask |= 1UL << index;
        return mask;
    }

    private static void Unmask(ulong mask, bool[] keys)
    {
        for (int index = 0; index < keys.Length; index++) keys[index] = (mask & (1UL << index)) != 0;
    }

    /// <summary>Asks the host to capture the mouse after this frame; asked again every frame it is wanted.</summary>
    public void RequestPointerCapture() => WantsPointerCapture = true;

    /// <summary>Forgets last frame's capture request; the runtime calls it before any script runs.</summary>
    internal void BeginFrame() => WantsPointerCapture = false;

    /// <summary>Clears the per-frame edges; the runtime calls it at the end of each frame.</summary>
    internal void EndFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        PointerPressed = false;
        PointerReleased = false;
        PointerDelta = Vector2.Zero;
        PointerOverButton = false;
        SecondaryPressed = false;
        Wheel = 0f;
    }
}
