using System.Numerics;

namespace Wildway.Engine.Input;

[Flags]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "A set of flags, one per pointer fact, recorded frame by frame.")]
public enum PointerFlags : ushort
{
    None = 0,
    Held = 1,
    Pressed = 2,
    Released = 4,
    Captured = 8,
    SecondaryHeld = 16,
    SecondaryPressed = 32,
    InvertAim = 64,
}

/// <summary>
/// Everything a host writes into the input state for one frame, edges included, so that a frame's
/// input can be kept and given back bit for bit. Keys are bit masks indexed by <see cref="Key"/>.
/// </summary>
public readonly record struct InputFrame(
    Vector2 ScreenSize,
    Vector2 PointerPosition,
    Vector2 PointerDelta,
    Vector2 Stick,
    float Wheel,
    float AimSensitivity,
    PointerFlags Pointer,
    ulong KeysHeld,
    ulong KeysPressed,
    ulong KeysReleased);
