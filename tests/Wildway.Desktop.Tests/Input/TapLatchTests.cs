using Raylib_cs;
using Wildway.Desktop.Input;
using Wildway.Engine.Input;

namespace Wildway.Desktop.Tests.Input;

public sealed class TapLatchTests
{
    private readonly FakeDevice _device = new();
    private readonly InputState _state = new();

    [Fact]
    public void Tap_PressesTheGameKeyForOneFrame_WhenItWentUpBeforeTheFrame()
    {
        var latch = new TapLatch(_device);
        _device.Tapped.Add(KeyboardKey.F);

        InputMapper.Apply(latch, _state);
        Assert.True(_state.WasPressed(Key.F));
        Assert.True(_state.IsHeld(Key.F));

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
        capture.Update(latch, wanted: true, advertShowing: false);
        _device.Tapped.Add(KeyboardKey.Escape);

        capture.Update(latch, wanted: true, advertShowing: false);

        Assert.False(_device.CursorCaptured);
    }
}
