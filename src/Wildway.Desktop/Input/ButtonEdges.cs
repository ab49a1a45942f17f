namespace Wildway.Desktop.Input;

/// <summary>Whether a button went down and whether it went up since the last frame, however it stands now.</summary>
public readonly record struct ButtonEdges(bool Pressed, bool Released)
{
    /// <summary>
    /// Where the game reads the button this frame, from where it read it last frame and where the
    /// window's frame state has it now. A click that came and went between two frames reads as held
    /// for this one frame, and a held button let go and pressed again as let go for this one, so
    /// each such click still reaches the game as a press and then a release.
    /// </summary>
    public bool Held(bool wasHeld, bool isDown) => wasHeld ? isDown && !Released : isDown || Pressed;

    public ButtonEdges With(bool down) => down ? this with { Pressed = true } : this with { Released = true };
}
