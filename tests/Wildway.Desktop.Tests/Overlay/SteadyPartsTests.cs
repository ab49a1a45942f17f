/*
 * Checks which parts of the overlay can be reused from a cache and which must be drawn live, and
 * the rectangle work done on covered areas. The Frame helpers fill one shared DrawList, tag its
 * commands with an owner index and hand it to SteadyParts.Plan, which compares looks with earlier
 * frames; results are then read from Live, AnyCached and CachedHash. Since Plan remembers, the
 * number and order of frames matter. The tests of CoverRectangles use none of this state and work
 * on plain lists of rectangles.
 */
using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Overlay;

namespace Wildway.Desktop.Tests.Overlay;

public sealed class SteadyPartsTests
{
    private static readonly Rectangle Band = new(0, 0, 1280, 720);
    private readonly DrawList _list = new();
    private readonly SteadyParts _parts = new();
    /// <summary>
    /// Stand for the parts' identities and stay the same objects from frame to frame, so a part can
    /// be recognised again. A frame can have at most four parts.
    /// </summary>
    private readonly List<object> _owners = [new object(), new object(), new object(), new object()];

    [Fact]
    public void Part_IsLive_UntilItHasLookedTheSameForTheSettlingFrames_AndAgainOnceItChanges()
    {
        var panel = new Rectangle(10, 10, 200, 80);
        for (int frame = 0; frame < SteadyParts.SettleFrames; frame++)
        {
            Frame(panel);
            Assert.True(_parts.Live[0], $"frame {frame}");
            Assert.False(_parts.AnyCached);
        }

        Frame(panel);
        Assert.False(_parts.Live[0]);
        Assert.True(_parts.AnyCached);

        // A move of a single pixel is enough to make the part live at once, with no settling in
        // that direction.
        Frame(panel with { X = 11 });
        Assert.True(_parts.Live[0]);
    }

    [Fact]
    public void SteadyPart_DrawnAfterALiveOneItOverlaps_IsDrawnLive_OthersStayCached()
    {
        var under = new Rectangle(0, 0, 400, 400);
        var covering = new Rectangle(300, 300, 200, 200);
        var apart = new Rectangle(900, 0, 100, 100);
        // The second part grows by a pixel each frame and so never settles. The loop runs one
        // frame past SettleFrames, the first on which an unchanged part can be cached.
        for (int frame = 0; frame <= SteadyParts.SettleFrames; frame++) Frame(under, new Rectangle(200, 200, 150, 150 + frame), covering, apart);

        // The third part never changed, but it is drawn over the live second one from (300, 300)
        // on, and must go on top of it again. The first overlaps the live part too but lies
        // beneath it, so it can stay cached.
        Assert.Equal([false, true, true, false], _parts.Live.ToArray());
    }

    [Fact]
    public void CachedHash_ChangesWithACachedPart_NotWithALiveOne()
    {
        var steady = new Rectangle(0, 0, 100, 100);
        for (int frame = 0; frame <= SteadyParts.SettleFrames; frame++) Frame(steady, new Rectangle(500, 500, 10 + frame, 10));
        ulong settled = _parts.CachedHash;

        // The second part changes again and is still live, so the hash covers only the steady one
        // and must not move.
        Frame(steady, new Rectangle(500, 500, 5, 10));
        Assert.Equal(settled, _parts.CachedHash);

        // Now the second part holds still long enough to join the cached ones, which changes the
        // hash.
        for (int frame = 0; frame <= SteadyParts.SettleFrames; frame++) Frame(steady, new Rectangle(500, 500, 5, 10));
        Assert.NotEqual(settled, _parts.CachedHash);
        ulong both = _parts.CachedHash;

        // The new colour makes the second part live again, so it drops out of the hash.
        Frame(steady, new Rectangle(500, 500, 5, 10), Color.Red);
        Assert.NotEqual(both, _parts.CachedHash);
        Assert.Equal([false, true], _parts.Live.ToArray());
    }

    [Fact]
    public void Texts_OfTheSameBuffer_DifferOnceItsBytesDo()
    {
        // The same array is rewritten in place below, as a running clock would do, so comparing
        // references would miss the change from 0:41 to 0:40.
        var buffer = "0:41\0"u8.ToArray();
        for (int frame = 0; frame <= SteadyParts.SettleFrames; frame++) TextFrame(buffer);
        Assert.False(_parts.Live[0]);

        "0:40\0"u8.CopyTo(buffer);
        TextFrame(buffer);
        Assert.True(_parts.Live[0]);
    }

    public static TheoryData<Rectangle[]> Covers => new()
    {
        // Apart, one off the window, one running past its corner.
        { [new(10.5f, 10.5f, 20, 20), new(200, 200, 10, 10), new(1270, 710, 40, 40), new(-30, 300, 10, 10)] },
        // A chain of overlaps, each pair corner to corner.
        { [new(10, 10, 30, 30), new(30, 30, 30, 30), new(50, 50, 30, 30), new(44.2f, 5, 10, 10)] },
        // One inside another, a cross, and the same rectangle twice.
        { [new(0, 0, 100, 100), new(20, 20, 10, 10), new(40, -10, 10, 200), new(-10, 60, 300, 5), new(20, 20, 10, 10)] },
        // A panel with a key hint on its corner and a caption across its bottom edge, as a menu has.
        { [new(82, 228, 540, 320), new(590, 334, 28, 20), new(110, 500, 480, 60), new(648, 222, 344, 108), new(958, 212, 68, 20)] },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Disjoin_CoversTheSamePixelsWithWholePixelRectangles_ThatOverlapNowhere(Rectangle[] given)
    {
        var window = new Vector2(1280, 720);
        var rects = given.ToList();

        // Rewrites the list in place, so the test works on a copy and keeps the given rectangles
        // to compare with.
        CoverRectangles.Disjoin(rects, window);

        // Counts how often each window pixel is covered. A rectangle left reaching outside the
        // window would index past the array and fail the test too.
        var covered = new int[(int)window.X, (int)window.Y];
        foreach (var rect in rects)
        {
            Assert.Equal(rect, new Rectangle(MathF.Floor(rect.X), MathF.Floor(rect.Y), MathF.Floor(rect.Width), MathF.Floor(rect.Height)));
            for (int x = (int)rect.X; x < rect.X + rect.Width; x++)
                for (int y = (int)rect.Y; y < rect.Y + rect.Height; y++) covered[x, y]++;
        }
        for (int x = 0; x < window.X; x++)
            for (int y = 0; y < window.Y; y++)
            {
                // A pixel touched only in part counts as covered: a rectangle from 10.5 to 30.5
                // takes pixels 10 to 30. The count must then be exactly 1, as 2 would mean an
                // overlap and 0 a gap.
                bool wanted = given.Any(rect => MathF.Floor(rect.X) <= x && x < rect.X + rect.Width && MathF.Floor(rect.Y) <= y && y < rect.Y + rect.Height);
                Assert.Equal(wanted ? 1 : 0, covered[x, y]);
            }
    }

    // Rows of a picture 12 pixels wide (window row 0 first), the covered rectangle being x 2 to 10: '#' a pixel it covers wholly, '+' half.
    [Theory]
    [InlineData(new[] { "..++++++++..", "..########..", "..########..", "..########..", "..########..", "..++++++++.." }, 1, 4)]
    [InlineData(new[] { "..########..", "..###+####..", "..########..", "..########..", "..########..", "..########.." }, 2, 4)]
    [InlineData(new[] { "..########..", "..########..", "..########..", "..#######+..", "..########..", "..########.." }, 0, 0)]
    [InlineData(new[] { "##########..", "##########..", "##########..", "##########..", "##########..", "##########.." }, 0, 6)]
    public void SplitOpaque_TakesTheTallestRunOfWhollyCoveredRows_LeavingTheRowsAroundIt(string[] rows, int runTop, int runLength)
    {
        const int width = 12;
        // Only the alpha byte of each pixel is filled in; the colours stay zero.
        var rgba = new byte[width * rows.Length * 4];
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < width; x++)
                // Bottom row first, as the texture target keeps it.
                rgba[((rows.Length - 1 - y) * width + x) * 4 + 3] = rows[y][x] switch { '#' => 255, '+' => 128, _ => 0 };
        var rect = new Rectangle(2, 0, 8, rows.Length);
        var rects = new List<Rectangle> { rect };
        var opaque = new List<Rectangle>();

        CoverRectangles.SplitOpaque(rects, opaque, rgba, width);

        // The run spans the full width of the rectangle or isn't taken. In the second case the
        // half pixel in row 1 leaves runs of one and four rows, and the four are taken; in the
        // third the longest run is three rows, and nothing is split off.
        Assert.Equal(runLength == 0 ? [] : [new Rectangle(2, runTop, 8, runLength)], opaque);
        var kept = rows.Select((_, y) => y).Where(y => y < runTop || y >= runTop + runLength).ToArray();
        // Sorted but not made distinct, so a row kept twice fails as well as a missing one. With
        // all six rows opaque, nothing may remain.
        Assert.Equal(kept, rects.SelectMany(piece => Enumerable.Range((int)piece.Y, (int)piece.Height)).Order().ToArray());
        Assert.True(rects.TrueForAll(piece => piece.X == rect.X && piece.Width == rect.Width));
    }

    private void Frame(params Rectangle[] rects) => Frame(rects[0], rects[1..], Color.White);

    private void Frame(Rectangle first, Rectangle second, Color secondColor) => Frame(first, [second], secondColor);

    /// <summary>
    /// Draws one command for each part, the first rounded and the rest plain, then plans the frame.
    /// Only the last of the rest takes the given colour, so a test can change a look without moving
    /// anything.
    /// </summary>
    private void Frame(Rectangle first, Rectangle[] rest, Color lastColor)
    {
        _list.Begin(default, Band, Band);
        _list.Owner = 0;
        _list.Rounded(first, 0.2f, 8, Color.White);
        for (int index = 0; index < rest.Length; index++)
        {
            // Must be set before the drawing call it applies to, and must match the part's place
            // in the owners passed to Plan, which is also its index in Live.
            _list.Owner = index + 1;
            _list.Rectangle(rest[index], index == rest.Length - 1 ? lastColor : Color.White);
        }
        _parts.Plan(_list, _owners.GetRange(0, rest.Length + 1));
    }

    private void TextFrame(byte[] text)
    {
        _list.Begin(default, Band, Band);
        _list.Owner = 0;
        _list.Text(text, new Vector2(100, 100), 20, 0.4f, new Vector2(50, 20), Color.White);
        _parts.Plan(_list, _owners.GetRange(0, 1));
    }
}
