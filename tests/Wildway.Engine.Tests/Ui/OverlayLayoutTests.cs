/*
 * Checks the mapping between overlay units and window pixels. The overlay is a 16 by 9 unit view
 * centred on the origin with Y up, scaled to fit the window whole, and spare window space widens
 * or heightens what is visible. The tests cover the scale, the mapping both ways, which points
 * count as shown, and the pixel band that holds the nine unit height.
 */
using System.Numerics;
using Wildway.Engine.Ui;

namespace Wildway.Engine.Tests.Ui;

public sealed class OverlayLayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 16 and height / 9. For 2560 by 1080 that is min(160,
    /// 120) = 120, so 2560 / 120 = 21.33 units are visible across; for 800 by 800 it is min(50,
    /// 88.9) = 50, giving 16 by 16.
    /// </summary>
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

        // Pixel Y grows downwards, so the view's top right corner maps to Y = 0 and its bottom
        // left to Y = 720.
        Assert.Equal(new Vector2(1280, 0), layout.ToPixels(new Vector2(8f, 4.5f)));
        Assert.Equal(new Vector2(0, 720), layout.ToPixels(new Vector2(-8f, -4.5f)));
        var units = new Vector2(-3.25f, 2.5f);
        var back = layout.ToUnits(layout.ToPixels(units));
        Assert.Equal(units.X, back.X, 4);
        Assert.Equal(units.Y, back.Y, 4);
    }

    /// <summary>
    /// The window shows 21.33 units across, so the side limit is about 10.67: x = 10 is visible
    /// although it is outside the 16 unit view, and 11 is not.
    /// </summary>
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
        // The band is its top and height in pixels: 9 * 50 = 450, and (800 - 450) / 2 = 175.
        // Height 6 maps to pixel 100, inside the window but above the band, so it is not shown.
        Assert.Equal((175f, 450f), layout.Band);
    }

    [Fact]
    public void Layout_StaysFinite_ForAnEmptyWindow()
    {
        // Fitting a window of size zero would give a scale of zero, and mapping back divides by
        // the scale, so it must stay positive.
        var layout = new OverlayLayout(Vector2.Zero);

        Assert.True(float.IsFinite(layout.ToUnits(new Vector2(3, 3)).X));
        Assert.True(layout.PixelsPerUnit > 0f);
    }

    /// <summary>
    /// A piece crosses when it lies partly inside and partly beyond 4.5 or -4.5. The last box spans
    /// 3.3 to 4.3 when level, but turned by 90 degrees its half height is 1 and it spans 2.8 to
    /// 4.8.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 1.8f, 0.5f, 90f, true)] // a scope ring's segment running up out of the view
    [InlineData(0f, 0f, 40f, 19f, 0f, true)] // side bands reaching past both edges
    [InlineData(0f, -4.4f, 2f, 0.4f, 0f, true)]
    [InlineData(0f, 0f, 40f, 9f, 0f, false)] // a veil exactly the view's height
    [InlineData(0f, 10f, 40f, 9f, 0f, false)] // the same veil parked above the view
    [InlineData(0f, 10f, 7f, 4f, 0f, false)] // a parked dialog
    [InlineData(0f, 3.8f, 2f, 1f, 0f, false)]
    [InlineData(0f, 3.8f, 2f, 1f, 90f, true)] // turned upright, the same box reaches past the top
    public void CrossesBandEdge_OnlyForPiecesRunningFromTheViewPastItsTopOrBottom(float x, float y, float width, float height, float degrees, bool crosses)
    {
        // The object arguments can be null because this check uses just the node's position, scale
        // and angle.
        var node = new OverlayNode(null!, null!, new Vector2(x, y), Vector2.One, degrees);

        Assert.Equal(crosses, OverlayLayout.CrossesBandEdge(node.Position, node.TurnedHalfExtent(new Vector2(width, height))));
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    public void KeepInBand_PutsABoxWantedPastAnyCornerInsideTheBandWithAMargin(int width, int height)
    {
        var layout = new OverlayLayout(new Vector2(width, height));
        var (top, bandHeight) = layout.Band;
        float margin = OverlayLayout.EdgeMargin * layout.PixelsPerUnit;
        var box = new Vector2(0.9f, 0.4f) * layout.PixelsPerUnit;

        foreach (var corner in new[] { new Vector2(8.2f, 4.7f), new Vector2(-8.2f, -4.7f), new Vector2(8.2f, -4.7f), new Vector2(-8.2f, 4.7f) })
        {
            // KeepInBand takes and returns the box's top left corner, so half the box is
            // subtracted to centre it on the wanted point. At 800 by 600 the corner (8.2, 4.7)
            // asks for (787.5, 55), past the right edge and above the band's top at 75.
            var at = layout.KeepInBand(layout.ToPixels(corner) - box * 0.5f, box);
            Assert.InRange(at.X, margin - 1e-3f, width - margin - box.X + 1e-3f);
            Assert.InRange(at.Y, top + margin - 1e-3f, top + bandHeight - margin - box.Y + 1e-3f);
        }
        // A box that already fits must come back exactly unchanged, hence no tolerance.
        var inside = layout.ToPixels(new Vector2(1f, 1f));
        Assert.Equal(inside, layout.KeepInBand(inside, box));
    }
}
