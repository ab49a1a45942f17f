/*
 * Checks what DrawList records for a frame: the bounds, look and pixel cover of its commands, and
 * how covers laid over the whole window or around an opening change what was recorded before them.
 * A test calls Begin with the window and the clip band, issues drawing calls, then reads commands
 * back by index through BoundsOf, HashOf and AddCover, without opening a window. Covers need not
 * become commands: they can end up in Veil, in Surround or in the colours of earlier commands, so
 * the order of calls decides the result. Begin clears all of that for the next frame.
 */
using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Overlay;
using Wildway.Desktop.Rendering;

namespace Wildway.Desktop.Tests.Overlay;

public sealed class DrawListTests
{
    /// <summary>
    /// The rectangle turns about its own centre, here (50, 10). At 90 degrees the box is 20 wide
    /// and 100 high around that point, so it starts at (40, -40). At 25 degrees its width is 100
    /// cos 25 + 20 sin 25 = 99.08 and its height 100 sin 25 + 20 cos 25 = 60.39.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 100f, 20f)]
    [InlineData(90f, 40f, -40f, 20f, 100f)]
    [InlineData(-90f, 40f, -40f, 20f, 100f)]
    // A wide board swung by 25 degrees: its corners, not the circle through them.
    [InlineData(25f, 0.46f, -20.19f, 99.08f, 60.39f)]
    public void Turned_BoundsAreTheBoxAroundTheTurnedCorners_AtAnyAngle(float degrees, float x, float y, float width, float height)
    {
        var list = new DrawList();
        list.Begin(default, new Rectangle(0, 0, 1280, 720), new Rectangle(0, 0, 1280, 720));

        list.Turned(new Rectangle(0, 0, 100, 20), degrees, Color.White);

        var bounds = list.BoundsOf(0);
        Assert.Equal(x, bounds.X, 0.01f);
        Assert.Equal(y, bounds.Y, 0.01f);
        Assert.Equal(width, bounds.Width, 0.01f);
        Assert.Equal(height, bounds.Height, 0.01f);
    }

    [Theory]
    [InlineData(25f)]
    [InlineData(-90f)]
    [InlineData(180f)]
    public void TurnedText_BoundsHoldItsTurnedCorners_AndTheTurnChangesItsLook(float degrees)
    {
        var list = new DrawList();
        list.Begin(default, new Rectangle(0, 0, 1280, 720), new Rectangle(0, 0, 1280, 720));
        byte[] text = [(byte)'W', (byte)'A', (byte)'Y', 0];
        var at = new Vector2(400f, 100f);
        var measured = new Vector2(300f, 60f);
        var pivot = at + measured * 0.5f;

        list.TurnedText(text, at, pivot, degrees, 60f, 1.2f, measured, Color.White);
        // The same text unturned: everything else is equal, so a different hash can only come from
        // the angle.
        list.TurnedText(text, at, pivot, 0f, 60f, 1.2f, measured, Color.White);

        var bounds = list.BoundsOf(0);
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot);
        foreach (var corner in (Vector2[])[at, at + measured with { Y = 0f }, at + measured with { X = 0f }, at + measured])
        {
            var turned = Vector2.Transform(corner, turn);
            Assert.InRange(turned.X, bounds.X, bounds.X + bounds.Width);
            Assert.InRange(turned.Y, bounds.Y, bounds.Y + bounds.Height);
        }
        Assert.NotEqual(list.HashOf(0), list.HashOf(1));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(25f, false)]
    [InlineData(-60f, false)]
    [InlineData(90f, false)]
    [InlineData(25f, true)]
    // The box around a board turned by 25 degrees holds two and a half times its pixels, around a long text three times.
    public void TurnedCover_HoldsEveryPixelOfATurnedBoardOrText_InLittleMoreThanItsOwnArea(float degrees, bool clipped)
    {
        // With clipping on, the band from y 120 to 600 cuts the turned shapes, and the cover has
        // to stop at its edges. With clipping off it must be ignored.
        var band = new Rectangle(0, 120, 1280, 480);
        var list = new DrawList();
        list.Begin(default, new Rectangle(0, 0, 1280, 720), band);
        list.Clip(clipped);
        var board = new Rectangle(300, 100, 600, 160);
        // This is the board's own centre and also the pivot given to the text, so one rotation
        // serves for both shapes below. The text's middle lies elsewhere, at (650, 150).
        var centre = new Vector2(600, 180);
        var measured = new Vector2(400, 60);
        var at = new Vector2(450, 120);
        list.Turned(board, degrees, Color.White);
        list.TurnedText([(byte)'W', 0], at, centre, degrees, 60f, 1.2f, measured, Color.White);
        // The text's glyphs and their shadows reach a fifth of its size past its measure.
        var text = new Rectangle(at.X - 12f, at.Y - 12f, measured.X + 24f, measured.Y + 24f);
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, centre);

        foreach (var (command, piece) in new[] { (0, board), (1, text) })
        {
            var cover = new List<Rectangle>();
            list.AddCover(command, cover);

            // Walks the unturned shape in steps of 4 pixels and turns each sample, so the samples
            // lie where the shape is really drawn. A sample must be in the cover exactly when it
            // is shown.
            for (float x = piece.X; x <= piece.X + piece.Width; x += 4f)
                for (float y = piece.Y; y <= piece.Y + piece.Height; y += 4f)
                {
                    var pixel = Vector2.Transform(new Vector2(x, y), turn);
                    bool shown = !clipped || (pixel.Y >= band.Y && pixel.Y <= band.Y + band.Height);
                    Assert.Equal(shown, cover.Exists(rect => Inside(rect, pixel)));
                }
            // Without this limit a single bounding box would pass. The turned board's box is about
            // 611 by 399, some 2.5 times the board's 96,000 pixels, so the cover has to be built
            // of several closer rectangles.
            if (!clipped) Assert.InRange(cover.Sum(rect => rect.Width * rect.Height), 0f, piece.Width * piece.Height * 1.5f);
        }
    }

    /// <summary>
    /// The hundredth of a pixel of slack lets samples on an edge count as inside despite rounding
    /// in the rotation.
    /// </summary>
    private static bool Inside(Rectangle rect, Vector2 point) =>
        point.X >= rect.X - 0.01f && point.X <= rect.X + rect.Width + 0.01f && point.Y >= rect.Y - 0.01f && point.Y <= rect.Y + rect.Height + 0.01f;

    [Fact]
    public void Cover_GoesIntoTheVeil_MixingWhatCameBeforeAsDrawingItOverThemWould()
    {
        var window = new Rectangle(0, 0, 1281, 721);
        var list = new DrawList();
        list.Begin(default, window, window);

        // Comes before the panel and so must not tint it; only the two covers after the panel do.
        list.Cover(new Color(255, 0, 0, 102));
        list.Rectangle(new Rectangle(10, 10, 50, 20), new Color(200, 100, 50, 128));
        list.Cover(new Color(0, 0, 0, 153));
        list.Cover(new Color(0, 0, 255, 51));

        // Red at 0.4, black at 0.6 over it, blue at 0.2 over both: 0.808 covered, by 0.128 of red and 0.2 of blue.
        Assert.Equal(new Vector4(0.128f, 0f, 0.2f, 0.808f), list.Veil, new ApproximateVector(0.01f));
        // The panel is the only command: the three covers went into the veil and into the panel's
        // colour.
        Assert.Equal(1, list.Count);
        // The panel keeps 0.4 of its colour, then 0.8 of that with 0.2 of blue, and all its cover.
        var mixed = new DrawList();
        // Draws the expected mix directly, to compare looks by hash. Red is 200 x 0.4 x 0.8 = 64,
        // green 100 x 0.32 = 32, and blue 50 x 0.32 + 255 x 0.2 = 67; the alpha stays 128.
        mixed.Begin(default, window, window);
        mixed.Rectangle(new Rectangle(10, 10, 50, 20), new Color(64, 32, 67, 128));
        Assert.Equal(mixed.HashOf(0), list.HashOf(0));

        list.Begin(default, window, window);
        Assert.Equal(default, list.Veil);
    }

    [Fact]
    public void Cover_OverAText_IsDrawnWhenColouredAndSeeThrough_AndAnOpaqueOneHidesAllBeforeIt()
    {
        var window = new Rectangle(0, 0, 1280, 960);
        var list = new DrawList();
        list.Begin(default, window, new Rectangle(0, 120, 1281, 720));
        list.Clip(on: true);
        byte[] text = [(byte)'G', (byte)'O', 0];
        list.Text(text, new Vector2(100, 100), 40f, 1f, new Vector2(60, 40), Color.White);
        ulong textLook = list.HashOf(0);

        // Mixing in black only scales colours down, so the text takes this cover into its own look
        // and no command is added.
        list.Cover(new Color(0, 0, 0, 100));
        Assert.Equal(1, list.Count);
        Assert.NotEqual(textLook, list.HashOf(0));

        // A coloured cover can't be folded into the text that way and becomes a command of its
        // own. It spans the whole 960-pixel-high window although clipping to the 720-pixel band is
        // on.
        list.Cover(new Color(5, 8, 5, 178));
        Assert.Equal(2, list.Count);
        Assert.Equal(window, list.BoundsOf(1));

        // Sets a surround just so that the opaque cover after it has one to remove, along with
        // both commands.
        list.CoverAround(new Rectangle(300, 0, 600, 600), Color.Black);
        list.Cover(new Color(18, 26, 20, 255));
        Assert.Equal(0, list.Count);
        Assert.Null(list.Surround);
        Assert.Equal(new Vector4(18 / 255f, 26 / 255f, 20 / 255f, 1f), list.Veil, new ApproximateVector(0.001f));
    }

    [Fact]
    public void Commands_WhollyOutsideTheWindow_AreLeftOut_ThoseReachingIntoItKept()
    {
        var window = new Rectangle(0, 0, 1280, 720);
        var list = new DrawList();
        list.Begin(default, window, window);

        // A dialog waiting above the view, then one sliding in across its top edge.
        list.Rounded(new Rectangle(272, -636, 736, 416), 0.2f, 8, Color.DarkGreen);
        // Its bottom edge is at -400 + 416 = 16, so 16 rows show; the first dialog ends at -220.
        // The line at x = 1290 is 4 thick and starts beyond the right edge at 1280.
        list.Rounded(new Rectangle(272, -400, 736, 416), 0.2f, 8, Color.DarkGreen);
        list.Line(new Vector2(1290, 10), new Vector2(1290, 700), 4f, Color.White);

        Assert.Equal(1, list.Count);
        // The bounds of a kept command are not cut to the window.
        Assert.Equal(-400f, list.BoundsOf(0).Y);
    }

    [Fact]
    public void CoverAround_LeavesTheSurroundToTheWorld_KeepingWhatCameBeforeToTheOpening()
    {
        var list = new DrawList();
        list.Begin(default, new Rectangle(0, 0, 1280, 720), new Rectangle(0, 0, 1280, 720));
        list.Rectangle(new Rectangle(20, 20, 100, 40), Color.Red);
        list.Rectangle(new Rectangle(280, 300, 100, 40), Color.Green);
        ulong greenLook = list.HashOf(1);

        list.CoverAround(new Rectangle(311.6f, 32f, 656.2f, 656f), new Color(5, 5, 6, 128));
        list.Rectangle(new Rectangle(20, 20, 100, 40), Color.Blue);

        // Widened to whole pixels and opaque whatever its colour's cover; the red panel lay wholly under the surround.
        Assert.Equal(new Surround(new Rectangle(311, 32, 657, 656), new Color(5, 5, 6, 255)), list.Surround);
        Assert.Equal(2, list.Count);
        // The green panel ran from x = 280 to 380; only the 69 pixels from the opening's left edge
        // at 311 remain, and the cut changes its look as well.
        Assert.Equal(new Rectangle(311, 300, 69, 40), list.BoundsOf(0));
        Assert.NotEqual(greenLook, list.HashOf(0));
        Assert.Equal(new Rectangle(20, 20, 100, 40), list.BoundsOf(1));

        list.CoverAround(new Rectangle(0, 0, 400, 400), Color.Black);
        // A second surround narrows the opening to the overlap of both: 311 to 400 across and 32
        // to 400 down.
        Assert.Equal(new Rectangle(311, 32, 89, 368), list.Surround!.Value.Opening);
        Assert.Equal(Color.Black, list.Surround!.Value.Color);
        Assert.Equal(1, list.Count);
        Assert.Equal(new Rectangle(311, 300, 69, 40), list.BoundsOf(0));

        // This darkening comes before the new surround and must leave no trace in its colour. The
        // blue after it does mix in, at 128/255: red 200 x 0.498 = 100, green 50, and blue 25 +
        // 128 = 153.
        list.Cover(new Color(0, 0, 0, 51));
        list.CoverAround(new Rectangle(0, 0, 400, 400), new Color(200, 100, 50, 255));
        list.Cover(new Color(0, 0, 255, 128));
        Assert.Equal(new Color(100, 50, 153, 255), list.Surround!.Value.Color);

        list.Begin(default, new Rectangle(0, 0, 1280, 720), new Rectangle(0, 0, 1280, 720));
        Assert.Null(list.Surround);
    }

    /// <summary>
    /// Lets Assert.Equal accept rounding in colour mixes, measuring the distance between whole
    /// vectors and not component by component.
    /// </summary>
    private sealed class ApproximateVector(float tolerance) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash, which only a
        /// constant ensures.
        /// </summary>
        public int GetHashCode(Vector4 value) => 0;
    }
}
