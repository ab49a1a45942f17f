/*
 * Checks that TapLatch keeps key taps and clicks that begin and end between two frames from being
 * lost. The latch wraps a FakeDevice and is handed to InputMapper and PointerCapture in place of
 * the device. Key taps come through when a key is read, while mouse buttons need one call to Latch
 * per frame before they are read. The last test follows a click all the way to a button in a
 * running scene.
 */
using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Input;
using Wildway.Engine.Input;
using Wildway.Engine.Scripting;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;

namespace Wildway.Desktop.Tests.Input;

public sealed class TapLatchTests
{
    /// <summary>
    /// Down and up again since the last frame, while the device itself may show the button as up.
    /// </summary>
    private static readonly ButtonEdges Click = new(Pressed: true, Released: true);

    private readonly FakeDevice _device = new();
    private readonly InputState _state = new();

    [Fact]
    public void Tap_PressesTheGameKeyForOneFrame_WhenItWentUpBeforeTheFrame()
    {
        var latch = new TapLatch(_device);
        // F is never added to Keys, so only the tap can make it count as held.
        _device.Tapped.Add(KeyboardKey.F);

        InputMapper.Apply(latch, _state);
        Assert.True(_state.WasPressed(Key.F));
        Assert.True(_state.IsHeld(Key.F));

        // Stands for the next frame, in which the tap is over. The key must then read as released.
        _device.Tapped.Clear();
        InputMapper.Apply(latch, _state);
        Assert.True(_state.WasReleased(Key.F));
        Assert.False(_state.IsHeld(Key.F));
    }

    [Fact]
    public void EscapeTap_FreesTheCapturedCursor()
    {
        var latch = new TapLatch(_device);
        var capture = new PointerCapture();
        // The cursor has to be captured first, as Escape does nothing while it is free.
        capture.Update(latch, wanted: true, advertShowing: false);
        _device.Tapped.Add(KeyboardKey.Escape);

        capture.Update(latch, wanted: true, advertShowing: false);

        Assert.False(_device.CursorCaptured);
    }

    /// <summary>Frame by frame, where the device has each button and what it did since the frame before.</summary>
    [Theory]
    [InlineData(new[] { false, false }, new[] { true, false }, new[] { true, false })]
    [InlineData(new[] { true, true, true }, new[] { false, true, false }, new[] { true, false, true })]
    [InlineData(new[] { false, false, false, false }, new[] { true, false, true, false }, new[] { true, false, true, false })]
    public void Clicks_ReachTheGameAsPresses_EvenWhenTheyCameAndWentBetweenFrames(bool[] down, bool[] clicked, bool[] expected)
    {
        var latch = new TapLatch(_device);
        var read = new List<(bool Primary, bool Secondary)>();
        for (int frame = 0; frame < down.Length; frame++)
        {
            // Both buttons get the same input, so one row checks that they behave alike.
            _device.MouseDown = _device.IsSecondaryMouseDown = down[frame];
            _device.MouseEdges = _device.SecondaryMouseEdges = clicked[frame] ? Click : default;
            // In the second row the button is down throughout, with a click in the middle frame.
            // That frame reads as up, so the game sees a release and then a new press.
            latch.Latch();
            read.Add((latch.IsMouseDown, latch.IsSecondaryMouseDown));
        }

        Assert.Equal(expected.Select(held => (held, held)), read);
    }

    [Fact]
    public void ClickBetweenFrames_RunsTheOnScreenButtonUnderIt()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.Add<Canvas>();
            var play = scene.Create("Play", canvas);
            play.Add(new UiImage { Size = Vector2.One });
            play.Add(new Button { Operation = "play", Size = Vector2.One });
            play.Add<PlayCounter>();
        });
        var latch = new TapLatch(_device);
        // Play is given no position of its own, so the mouse is put at the pixel for the layout's
        // zero point.
        _device.Mouse = new OverlayLayout(_device.Window).ToPixels(Vector2.Zero);

        // The empty frames let the button go. Without them the second click would not arrive as a
        // new press, and the count would not reach 2.
        foreach (var edges in new[] { Click, default, Click, default })
        {
            _device.MouseEdges = edges;
            // The order matters: the edges are set, latched, mapped into the game's input and only
            // then seen by the scene's step.
            latch.Latch();
            InputMapper.Apply(latch, harness.Runtime.Input);
            harness.Step();
        }

        Assert.Equal(2, harness.Object("Play").Get<PlayCounter>()!.Plays);
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006",
        Justification = "Stands in for the game's scripts, whose operations scenes call by their lower-case names.")]
    private sealed class PlayCounter : Script
    {
        public int Plays { get; private set; }

        public void play() => Plays++;
    }
}
