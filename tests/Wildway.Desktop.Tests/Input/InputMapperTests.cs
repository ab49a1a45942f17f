/*
 * Checks how InputMapper.Apply turns the state of the devices into the game's own keys, stick and
 * pointer. Each test sets up a FakeDevice, applies it to an InputState and reads that state back.
 * The HeldAfter helpers list every game key that ends up held, so a key too many fails a test just
 * as a missing one does.
 */
using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Input;
using Wildway.Engine.Input;

namespace Wildway.Desktop.Tests.Input;

public sealed class InputMapperTests
{
    /// <summary>
    /// Several device keys may share one game key, as Escape and Backspace do. One device key may
    /// also hold two: W counts as itself and as Up.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Escape, new[] { Key.Escape })]
    [InlineData(KeyboardKey.Backspace, new[] { Key.Escape })]
    [InlineData(KeyboardKey.Enter, new[] { Key.Enter })]
    [InlineData(KeyboardKey.KpEnter, new[] { Key.Enter })]
    [InlineData(KeyboardKey.Space, new[] { Key.Space })]
    [InlineData(KeyboardKey.RightShift, new[] { Key.LeftShift })]
    [InlineData(KeyboardKey.Up, new[] { Key.Up })]
    [InlineData(KeyboardKey.W, new[] { Key.W, Key.Up })]
    [InlineData(KeyboardKey.A, new[] { Key.A, Key.Left })]
    [InlineData(KeyboardKey.S, new[] { Key.S, Key.Down })]
    [InlineData(KeyboardKey.D, new[] { Key.D, Key.Right })]
    [InlineData(KeyboardKey.F5, new[] { Key.F5 })]
    [InlineData(KeyboardKey.P, new[] { Key.P })]
    public void Keyboard_HoldsExactlyTheGameKeysItMapsTo(KeyboardKey pressed, Key[] expected)
    {
        var device = new FakeDevice();
        device.Keys.Add(pressed);

        // Both sides are sorted by key, so the order in which a row names its keys does not
        // matter.
        Assert.Equal(expected.OrderBy(key => key), HeldAfter(device));
    }

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, new[] { Key.Enter, Key.Space })]
    [InlineData(GamepadButton.RightFaceRight, new[] { Key.Escape })]
    [InlineData(GamepadButton.MiddleRight, new[] { Key.P })]
    [InlineData(GamepadButton.LeftFaceLeft, new[] { Key.Left })]
    [InlineData(GamepadButton.RightTrigger1, new[] { Key.LeftShift })]
    public void Gamepad_HoldsTheGameKeysOfItsButton(GamepadButton pressed, Key[] expected)
    {
        var device = new FakeDevice { HasGamepad = true };
        device.Pad.Add(pressed);

        Assert.Equal(expected.OrderBy(key => key), HeldAfter(device));
    }

    [Fact]
    public void Gamepad_IsIgnored_WhenNoneIsConnected()
    {
        // The stick is pushed fully and a button is down, yet neither may count while no gamepad
        // is reported.
        var device = new FakeDevice { HasGamepad = false, StickX = 1f };
        device.Pad.Add(GamepadButton.RightFaceDown);

        Assert.Empty(HeldAfter(device, out var state));
        Assert.Equal(Vector2.Zero, state.Stick);
    }

    /// <summary>
    /// The device's Y axis points down, so its sign is flipped. A push of 0.1 on both axes reads as
    /// zero, while 0.6 passes unscaled. The corner (-1, 1) is cut back to length 1, giving -0.7071
    /// on each axis. In these rows 0.4 holds no arrow and 0.6 does.
    /// </summary>
    [Theory]
    [InlineData(0.1f, -0.1f, 0f, 0f, new Key[0])]
    [InlineData(0.6f, 0f, 0.6f, 0f, new[] { Key.Right })]
    [InlineData(0f, -0.9f, 0f, 0.9f, new[] { Key.Up })]
    [InlineData(-0.3f, 0.4f, -0.3f, -0.4f, new Key[0])]
    [InlineData(-1f, 1f, -0.70710677f, -0.70710677f, new[] { Key.Down, Key.Left })]
    public void Stick_FillsTheStickWithYUp_AndHoldsArrowsWhenPushedFar(float axisX, float axisY, float stickX, float stickY, Key[] arrows)
    {
        var device = new FakeDevice { HasGamepad = true, StickX = axisX, StickY = axisY };

        var held = HeldAfter(device, out var state);

        Assert.Equal(stickX, state.Stick.X, 4);
        Assert.Equal(stickY, state.Stick.Y, 4);
        Assert.Equal(arrows.OrderBy(key => key), held);
    }

    [Fact]
    public void Mouse_ActsAsTheTouch_WithPressAndReleaseEdges()
    {
        var device = new FakeDevice { Mouse = new Vector2(300, 200), MouseDown = true, Window = new Vector2(1600, 900) };
        var state = new InputState();

        InputMapper.Apply(device, state);
        Assert.True(state.PointerPressed);
        Assert.Equal(new Vector2(300, 200), state.PointerPosition);
        Assert.Equal(new Vector2(1600, 900), state.ScreenSize);

        device.MouseDown = false;
        // Applied to the same state as before, because a release can only be seen against the
        // press of the previous frame.
        InputMapper.Apply(device, state);
        Assert.True(state.PointerReleased);
        Assert.False(state.PointerHeld);
    }

    private static Key[] HeldAfter(FakeDevice device) => HeldAfter(device, out _);

    private static Key[] HeldAfter(FakeDevice device, out InputState state)
    {
        // A fresh state has nothing held, so what is found comes from this one Apply.
        var filled = new InputState();
        InputMapper.Apply(device, filled);
        state = filled;
        // Tries each key value from 0 up to, but not including, Key.Count.
        return Enumerable.Range(0, (int)Key.Count).Select(index => (Key)index).Where(filled.IsHeld).OrderBy(key => key).ToArray();
    }
}
