/*
 * Checks when PointerCapture takes the mouse cursor and gives it back, and what the game then sees
 * of the mouse. Update is called once per frame with the game's wish and whether an advert is
 * showing, and it drives the cursor of the FakeDevice. The capture remembers earlier frames, so
 * the order of the calls matters in each test. The last test also passes it to InputMapper, which
 * then reports movement instead of a position.
 */
using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Input;
using Wildway.Engine.Input;

namespace Wildway.Desktop.Tests.Input;

public sealed class PointerCaptureTests
{
    private readonly FakeDevice _device = new();
    private readonly PointerCapture _capture = new();

    [Fact]
    public void Capture_FollowsTheGamesWish_AndGivesWayToAnAdvert()
    {
        _capture.Update(_device, wanted: true, advertShowing: false);
        Assert.True(_device.CursorCaptured);

        _capture.Update(_device, wanted: true, advertShowing: true);
        Assert.False(_device.CursorCaptured);

        _capture.Update(_device, wanted: true, advertShowing: false);
        Assert.True(_device.CursorCaptured);

        // A dialog or the pause panel switched the scope off.
        _capture.Update(_device, wanted: false, advertShowing: false);
        Assert.False(_device.CursorCaptured);
        // Each of the four updates switched the cursor over, and each did so with a single call to
        // the device.
        Assert.Equal(4, _device.CaptureChanges);
    }

    [Fact]
    public void Escape_FreesTheCursor_UntilAClickOrTheNextTimeTheScopeComesUp()
    {
        _capture.Update(_device, wanted: true, advertShowing: false);
        _device.Keys.Add(KeyboardKey.Escape);
        _capture.Update(_device, wanted: true, advertShowing: false);
        Assert.False(_device.CursorCaptured);
        _device.Keys.Clear();
        // Escape is up again and the game still wants the cursor, but letting go of the key alone
        // must not capture it.
        _capture.Update(_device, wanted: true, advertShowing: false);
        Assert.False(_device.CursorCaptured);

        _device.MouseDown = true;
        _capture.Update(_device, wanted: true, advertShowing: false);
        Assert.True(_device.CursorCaptured);

        _device.MouseDown = false;
        _device.Keys.Add(KeyboardKey.Escape);
        _capture.Update(_device, wanted: true, advertShowing: false);
        _device.Keys.Clear();
        // One frame without the wish clears the effect of Escape, so the next wish captures again
        // without a click.
        _capture.Update(_device, wanted: false, advertShowing: false);
        _capture.Update(_device, wanted: true, advertShowing: false);
        Assert.True(_device.CursorCaptured);
    }

    [Fact]
    public void EscapeWhileFree_DoesNotKeepTheCursorFromTheScopeThatComesBack()
    {
        // Escape resumes play from the pause panel: the scope comes back in that frame.
        _device.Keys.Add(KeyboardKey.Escape);
        // The cursor is still free when Escape is seen, so there is nothing to release and the
        // wish wins.
        _capture.Update(_device, wanted: true, advertShowing: false);
        Assert.True(_device.CursorCaptured);
    }

    [Fact]
    public void CapturedMouse_ReachesTheGameAsMovementOnly_SkippingTheJumpOfItsFirstFrame()
    {
        _capture.Update(_device, wanted: true, advertShowing: false);

        var first = new InputState();
        _device.MouseDelta = new Vector2(300f, -200f);
        InputMapper.Apply(_device, first, _capture);
        Assert.True(first.PointerCaptured);
        // The first movement after capture, (300, -200), is dropped.
        Assert.Equal(Vector2.Zero, first.PointerDelta);

        // A new state, but the same capture: it is the capture that knows the first frame has
        // passed.
        var next = new InputState();
        _device.MouseDelta = new Vector2(7f, 3f);
        _device.Mouse = new Vector2(900f, 600f);
        _device.MouseDown = true;
        InputMapper.Apply(_device, next, _capture);
        Assert.Equal(new Vector2(7f, 3f), next.PointerDelta);
        // The device reports (900, 600), yet the position stays at zero while the cursor is
        // captured.
        Assert.Equal(Vector2.Zero, next.PointerPosition);
        Assert.True(next.PointerPressed);
    }
}
