namespace Wildway.Engine.Input;

/// <summary>The keys the game listens to. Gamepad buttons are mapped onto these by the host.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    LeftShift,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    E,
    F,
    P,
    R,
    N,
    M,
    Q,
    Tab,
    F5,
    F1,
    Count,
}
