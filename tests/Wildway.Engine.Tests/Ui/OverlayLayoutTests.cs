using System.Numerics;
using Wildway.Engine.Ui;

namespace Wildway.Engine.Tests.Ui;

public sealed class OverlayLayoutTests
{
    [Theory]
    [InlineData(1280, 720, 80f, 16f, 9f)]
    [InlineData(1920, 1080, 120f, 16f, 9f)]
    [InlineData(2560, 1080, 120f, 21.333334f, 9f)]
    [InlineData(800, 800, 50f, 16f, 16f)]
    [InlineData(640, 720, 40f, 16f, 18f)]
    public void Layout_FitsTheWholeSixteenByNineView_AtAnyWindowSize(int width, int height, float pixelsPerUnit, float visibleWidth, float visibleHeight)
    {
        var layout = new OverlayLayout(new Vector2(width, height));

        Assert.Equal(pixelsPerUnit, layout.PixelsPerUnit, 3);
        Assert.Equal(visibleWidth, layout.VisibleSize.X, 3);
        Assert.Equal(visibleHeight, layout.VisibleSize.Y, 3);
        Assert.Equal(new Vector2(width / 2f, height / 2f), layout.ToPixels(Vector2.Zero));
        var topRightOfView = layout.ToPixels(new Vector2(8f, 4.5f));
        Assert.InRange(topRightOfView.X, 0f, width + 1e-3f);
        Assert.InRange(topRightOfView.Y, -1e-3f, height);
    }

    [Fact]
    public void Layout_PutsYUpAndRoundTrips_WhenMappingBack()
    {
        var layout = new OverlayLayout(new Vector2(1280, 720));

        Assert.Equal(new Vector2(1280, 0), layout.ToPixels(new Vector2(8f, 4.5f)));
        Assert.Equal(new Vector2(0, 720), layout.ToPixels(new Vector2(-8f, -4.5f)));
        var units = new Vector2(-3.25f, 2.5f);
        var back = layout.ToUnits(layout.ToPixels(units));
        Assert.Equal(units.X, back.X, 4);
        Assert.Equal(units.Y, back.Y, 4);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 10f, false)]
    [InlineData(10f, 0f, true)]
    [InlineData(11f, 0f, false)]
    [InlineData(0f, -4.5f, true)]
    public void Shows_TellsAPointInTheWindowFromOneOutside_OnAWideWindow(float x, float y, bool shown) =>
        Assert.Equal(shown, new OverlayLayout(new Vector2(2560, 1080)).Shows(new Vector2(x, y)));

    [Theory]
    [InlineData(0f, 4.5f, true)]
    [InlineData(0f, 6f, false)]
    [InlineData(0f, 10f, false)]
    [InlineData(8f, -4.5f, true)]
    public void Shows_KeepsToTheNineUnitBand_OnATallWindow(float x, float y, bool shown)
    {
        var layout = new OverlayLayout(new Vector2(800, 800));

        Assert.Equal(shown, layout.Shows(new Vector2(x, y)));
        Assert.Equal((175f, 450f), layout.Band);
    }

    [Fact]
    public void Layout_StaysFinite_ForAnEmptyWindow()
    {
        var layout = new OverlayLayout(Vector2.Zero);

        Assert.True(float.IsFinite(layout.ToUnits(new Vector2(3, 3)).X));
        Assert.True(layout.PixelsPerUnit > 0f);
    }
}
