using System.Numerics;
using Wildway.Engine.Input;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;

namespace Wildway.Game.Tests.Robustness;

/// <summary>
/// A player who presses anything, seeded so a failure plays again: keys held and let go, the stick
/// pushed anywhere, taps all over the screen, now and then an on-screen button, pause and back, and
/// a window that changes size.
/// </summary>
internal sealed class RandomHands(SceneHarness harness, int seed)
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(key => key != Key.Count).ToArray();
    private static readonly Vector2[] WindowSizes = [new(1280, 720), new(320, 240), new(1920, 1080), new(720, 1280), new(2560, 1080)];

    private readonly Random _random = new(seed);
    private readonly List<OverlayNode> _nodes = new();
    private readonly List<Vector2> _buttonCentres = new();
    private int _tapFramesLeft;

    public void BeforeFrame()
    {
        var input = harness.Runtime.Input;
        foreach (var key in Keys)
            if (_random.NextDouble() < ChanceOfChange(key)) input.SetKey(key, !input.IsHeld(key));
        if (_random.NextDouble() < 0.03) input.Stick = new Vector2(Signed(), Signed()) * (float)_random.NextDouble() * 1.2f;
        Tap(input);
        if (_random.NextDouble() < 0.002) Resize(input, WindowSizes[_random.Next(WindowSizes.Length)]);
    }

    /// <summary>Driving keys are held often; pause and back rarely, so play goes on between them.</summary>
    private static double ChanceOfChange(Key key) => key switch
    {
        Key.Escape or Key.P or Key.Q or Key.F5 => 0.002,
        Key.Up or Key.W or Key.Left or Key.Right or Key.A or Key.D or Key.Space => 0.05,
        _ => 0.01,
    };

    /// <summary>Anywhere on the screen, or (half the time, as blind taps seldom find small buttons) on a button a finger could reach.</summary>
    private void Tap(InputState input)
    {
        if (_tapFramesLeft > 0 && --_tapFramesLeft == 0) input.SetPointer(input.PointerPosition, held: false);
        if (_tapFramesLeft > 0 || _random.NextDouble() > 0.02) return;
        _tapFramesLeft = 1 + _random.Next(20);
        var anywhere = new Vector2((float)_random.NextDouble(), (float)_random.NextDouble()) * input.ScreenSize;
        input.SetPointer(_random.NextDouble() < 0.5 && AnyButtonCentre() is { } centre ? centre : anywhere, held: true);
    }

    private Vector2? AnyButtonCentre()
    {
        var overlay = harness.Runtime.Overlay;
        _nodes.Clear();
        _buttonCentres.Clear();
        overlay.Tree.Collect(harness.Scene, _nodes);
        foreach (var node in _nodes)
            if (node.Object.Get<Button>() is { IsActiveAndEnabled: true } button && OverlayInput.IsReachable(_nodes, node, button, overlay.Layout))
                _buttonCentres.Add(overlay.Layout.ToPixels(node.Position));
        return _buttonCentres.Count == 0 ? null : _buttonCentres[_random.Next(_buttonCentres.Count)];
    }

    private void Resize(InputState input, Vector2 size)
    {
        input.ScreenSize = size;
        harness.Platform.SetFullScreen(false, (int)size.X, (int)size.Y);
    }

    private float Signed() => (float)_random.NextDouble() * 2f - 1f;
}
