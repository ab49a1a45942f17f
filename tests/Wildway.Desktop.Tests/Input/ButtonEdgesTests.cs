using Wildway.Desktop.Input;

namespace Wildway.Desktop.Tests.Input;

public sealed class ButtonEdgesTests
{
    [Theory]
    // The frame state alone, as where no edges are reported.
    [InlineData(false, false, false, false, false)]
    [InlineData(false, true, false, false, true)]
    [InlineData(true, true, false, false, true)]
    [InlineData(true, false, false, false, false)]
    // A press the frame state also shows, and a release.
    [InlineData(false, true, true, false, true)]
    [InlineData(true, false, false, true, false)]
    // A click that went down and up between two frames.
    [InlineData(false, false, true, true, true)]
    // A held button let go and pressed again between two frames.
    [InlineData(true, true, true, true, false)]
    // The frame after a click read as held: let go, also when a second click came and went since.
    [InlineData(true, false, true, true, false)]
    public void Held_MergesTheEdgesIntoTheFrameState(bool wasHeld, bool isDown, bool pressed, bool released, bool expected)
    {
        Assert.Equal(expected, new ButtonEdges(pressed, released).Held(wasHeld, isDown));
    }
}
