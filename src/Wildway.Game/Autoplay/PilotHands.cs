using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;

namespace Wildway.Game.Autoplay;

/// <summary>
/// The bot's hands: everything it does goes through the runtime's input state, as a player's
/// mouse and keyboard would. A click presses the pointer over a button one frame and lets go the
/// next; a drag holds the pointer and moves it; a key tap holds a key for one frame.
/// </summary>
public sealed class PilotHands
{
    private readonly Runtime _runtime;
    private readonly List<OverlayNode> _nodes = new(256);
    private Key? _tapped;
    private Vector2? _clickAt;
    private bool _dragging;

    public PilotHands(Runtime runtime) => _runtime = runtime;

    private InputState Input => _runtime.Input;

    /// <summary>A click or a tap is under way; the next frames finish it.</summary>
    public bool IsBusy => _clickAt is not null || _tapped is not null;

    /// <summary>Lets go of whatever the last frame began; call first in every frame.</summary>
    public void BeginFrame()
    {
        if (_tapped is { } key)
        {
            Input.SetKey(key, false);
            _tapped = null;
        }
        if (_clickAt is { } at)
        {
            Input.SetPointer(at, false);
            _clickAt = null;
        }
    }

    /// <summary>
    /// Presses the pointer on the button's place on screen; it is released over it next frame.
    /// A drag in progress is let go first, so the click comes a frame later; false until it has begun.
    /// </summary>
    public bool Click(GameObject button)
    {
        if (IsBusy || ScreenPosition(button) is not { } pixels) return false;
        if (_dragging)
        {
            EndDrag();
            return false;
        }
        Input.SetPointer(pixels, true);
        _clickAt = pixels;
        return true;
    }

    public bool Tap(Key key)
    {
        if (_tapped is not null) return false;
        Input.SetKey(key, true);
        _tapped = key;
        return true;
    }

    /// <summary>Moves a held pointer by <paramref name="pixels"/>, pressing it first in the middle of the window.</summary>
    public void Drag(Vector2 pixels)
    {
        if (_clickAt is not null) return;
        if (!_dragging)
        {
            Input.SetPointer(Input.ScreenSize / 2f, true);
            _dragging = true;
            return;
        }
        Input.SetPointer(Input.PointerPosition + pixels, true);
    }

    public void EndDrag()
    {
        if (!_dragging) return;
        Input.SetPointer(Input.PointerPosition, false);
        _dragging = false;
    }

    /// <summary>Where a visible overlay object sits on screen, in pixels; null when it is not drawn.</summary>
    public Vector2? ScreenPosition(GameObject target)
    {
        _nodes.Clear();
        _runtime.Overlay.Tree.Collect(_runtime.Scene, _nodes);
        var layout = new OverlayLayout(Input.ScreenSize);
        foreach (var node in _nodes)
            if (node.Object == target) return layout.ToPixels(node.Position);
        return null;
    }
}
