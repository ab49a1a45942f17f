/*
 * Checks the arithmetic that places overlay nodes in the window: a node's pixel rectangle, the
 * visible part of a partly filled bar, whether a node covers the view, and the room a text has
 * inside a box. Nodes are measured in units with y up and centred on their position, while pixel
 * rectangles start at the top left with y down, so most cases guard that flip or the centring.
 */
using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Overlay;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;

namespace Wildway.Desktop.Tests.Overlay;

public sealed class OverlayGeometryTests
{
    private static readonly OverlayLayout Layout = new(new Vector2(1280, 720));

    [Fact]
    public void Rect_PutsASizeInUnitsAroundTheNode_ScaledToTheWindow()
    {
        var rect = OverlayGeometry.Rect(Node(new Vector2(2, 1), new Vector2(0.5f, 1)), Layout, new Vector2(4, 2));

        // At this window size a unit is 80 pixels. The node's centre (2, 1) falls on pixel (800,
        // 280), and its size of 4 x 0.5 by 2 x 1 units makes 160 by 160 around that.
        Assert.Equal(new Rectangle(720, 200, 160, 160), rect);
    }

    [Theory]
    [InlineData(0f, 0f, 0.25f, 1f, 0f, 0f, 25f, 20f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 100f, 20f)]
    [InlineData(0.5f, 0f, 1f, 1f, 50f, 0f, 50f, 20f)]
    [InlineData(0f, 0f, 1f, 0.5f, 0f, 10f, 100f, 10f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0f, 0f, 100f, 10f)]
    public void ClipPart_ShowsOnlyTheClipRectangle_FromTheBottomLeft(float x, float y, float width, float height, float partX, float partY, float partWidth,
        float partHeight)
    {
        // The clip counts y from the bottom: a height of 0.5 from y = 0 is the lower half, which
        // starts at pixel row 10 of 20.
        var part = OverlayGeometry.ClipPart(new Rectangle(0, 0, 100, 20), new Vector4(x, y, width, height));

        Assert.Equal(new Rectangle(partX, partY, partWidth, partHeight), part);
    }

    [Fact]
    public void ClipPart_ShowsNothing_ForAnEmptyBar() =>
        Assert.Null(OverlayGeometry.ClipPart(new Rectangle(0, 0, 100, 20), new Vector4(0, 0, 0, 1)));

    /// <summary>
    /// An exact fit covers the view. A shift of one unit leaves a strip open at the left, so size
    /// alone doesn't decide.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 16f, 9f, true)]
    [InlineData(0f, 0f, 20f, 12f, true)]
    [InlineData(1f, 0f, 16f, 9f, false)]
    [InlineData(0f, 0f, 15f, 9f, false)]
    [InlineData(0f, 10f, 16f, 9f, false)]
    public void CoversView_TellsAFadeFromAPanel(float x, float y, float width, float height, bool covers) =>
        Assert.Equal(covers, OverlayGeometry.CoversView(Node(new Vector2(x, y), Vector2.One), new Vector2(width, height)));

    /// <summary>
    /// The box runs from x = 0 to 4. Centred text grows both ways, so it gets twice the distance to
    /// the nearer side: at 3 that is 2 x 1. Left-aligned text at 1 has the 3 units to its right,
    /// right-aligned text the 1 to its left.
    /// </summary>
    [Theory]
    // A 4-unit-wide box centred at x = 2.
    [InlineData(2f, TextAlignment.Center, 4f)]
    [InlineData(3f, TextAlignment.Center, 2f)]
    [InlineData(1f, TextAlignment.Left, 3f)]
    [InlineData(1f, TextAlignment.Right, 1f)]
    public void RoomInside_MeasuresFromTheAnchorToTheBoxsSides(float anchorX, TextAlignment alignment, float room) =>
        Assert.Equal(room, OverlayGeometry.RoomInside(new Vector2(anchorX, 1f), alignment, Node(new Vector2(2, 1), new Vector2(2, 1)),
            new Vector2(2, 1))!.Value, 4);

    /// <summary>
    /// The box ends at y = 2 and the anchor is at 3, so its matching x doesn't help.
    /// </summary>
    [Fact]
    public void RoomInside_IsNone_ForTextBesideTheBox() =>
        Assert.Null(OverlayGeometry.RoomInside(new Vector2(2f, 3f), TextAlignment.Center, Node(new Vector2(2, 1), Vector2.One), new Vector2(4, 2)));

    /// <summary>
    /// The canvas object is there because a node needs one; the tests vary only position, scale and
    /// the size they pass in.
    /// </summary>
    private static OverlayNode Node(Vector2 position, Vector2 scale)
    {
        var harness = SceneHarness.Start(scene => scene.Create("Canvas").Add<Canvas>());
        var canvas = harness.Object("Canvas");
        return new OverlayNode(canvas, canvas.Get<Canvas>()!, position, scale, 0f);
    }
}
