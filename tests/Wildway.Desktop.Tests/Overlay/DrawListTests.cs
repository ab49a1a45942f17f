using Raylib_cs;
using Wildway.Desktop.Overlay;

namespace Wildway.Desktop.Tests.Overlay;

public sealed class DrawListTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 100f, 20f)]
    [InlineData(90f, 40f, -40f, 20f, 100f)]
    [InlineData(-90f, 40f, -40f, 20f, 100f)]
    // A wide board swung by 25 degrees: its corners, not the circle through them.
    [InlineData(25f, 0.46f, -20.19f, 99.08f, 60.39f)]
    public void Turned_BoundsAreTheBoxAroundTheTurnedCorners_AtAnyAngle(float degrees, float x, float y, float width, float height)
    {
        var list = new DrawList();
        list.Begin(default, new Rectangle(0, 0, 1280, 720));

        list.Turned(new Rectangle(0, 0, 100, 20), degrees, Color.White);

        var bounds = list.BoundsOf(0);
        Assert.Equal(x, bounds.X, 0.01f);
        Assert.Equal(y, bounds.Y, 0.01f);
        Assert.Equal(width, bounds.Width, 0.01f);
        Assert.Equal(height, bounds.Height, 0.01f);
    }
}
