using System.Numerics;
using Wildway.Engine.Input;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Ui;

/// <summary>
/// Turns the pointer and shortcut keys into presses and releases of on-screen buttons, once per
/// frame before physics and scripts, also while the time scale is 0. A touch goes to the topmost
/// usable button under it; releasing over that same button runs its operation, releasing elsewhere
/// only lets go. A shortcut key presses every usable button that carries it and that a touch on its
/// centre would reach (in view, not covered by another button), and releases them with the operation
/// when the key comes up. Usable: active, enabled, under an enabled canvas and not scaled to zero;
/// whether its image is drawn does not matter. A button without an operation over a screen or panel
/// catches the touches and keys meant for what lies under it.
/// </summary>
public sealed class OverlayInput
{
    private readonly Runtime _runtime;
    private readonly List<OverlayNode> _nodes = new(256);
    private readonly List<Button> _heldByKey = new(8);
    private Button? _heldByPointer;

    internal OverlayInput(Runtime runtime) => _runtime = runtime;

    public OverlayTree Tree { get; } = new();

    /// <summary>A touch has landed on a control that carries a <see cref="KeyPrompt"/>: the player wants the controls drawn. Kept for the whole run.</summary>
    public bool PromptedControlTouched { get; private set; }

    /// <summary>The layout of the last processed frame's window size.</summary>
    public OverlayLayout Layout { get; private set; } = new(new Vector2(1280, 720));

    internal void Process(Scene scene)
    {
        var input = _runtime.Input;
        Layout = new OverlayLayout(input.ScreenSize);
        bool keyEdges = HasKeyEdges(input);
        if (!input.PointerPressed && !input.PointerReleased && !keyEdges && _heldByPointer is null && _heldByKey.Count == 0) return;

        _nodes.Clear();
        Tree.Collect(scene, _nodes);
        var pointer = Layout.ToUnits(input.PointerPosition);

        if (input.PointerPressed && !input.PointerCaptured && _heldByPointer is null && Layout.Shows(pointer) && TopmostAt(pointer) is { } pressed)
        {
            _heldByPointer = pressed;
            pressed.HeldByPointer = true;
            if (pressed.GameObject.Get<KeyPrompt>() is { Enabled: true }) PromptedControlTouched = true;
            NotifyDown(pressed);
        }
        if (_heldByPointer is not null) input.PointerOverButton = true;
        if (input.PointerReleased && _heldByPointer is { } released)
        {
            _heldByPointer = null;
            released.HeldByPointer = false;
            NotifyUp(released);
            if (Layout.Shows(pointer) && TopmostAt(pointer) == released) Fire(released);
        }

        ReleaseKeys(input);
        if (keyEdges) PressKeys(input);
    }

    private static bool HasKeyEdges(InputState input)
    {
        for (var key = (Key)0; key < Key.Count; key++)
            if (input.WasPressed(key) || input.WasReleased(key)) return true;
        return false;
    }

    private Button? TopmostAt(Vector2 point) => TopmostButtonAt(_nodes, point);

    /// <summary>The usable button a touch at <paramref name="point"/> (in units) reaches among laid-out nodes, or null.</summary>
    public static Button? TopmostButtonAt(List<OverlayNode> nodes, Vector2 point)
    {
        for (int index = nodes.Count - 1; index >= 0; index--)
        {
            var node = nodes[index];
            if (node.Object.Get<Button>() is { IsActiveAndEnabled: true } button && node.Contains(button.Size, point)) return button;
        }
        return null;
    }

    /// <summary>Whether a shortcut key may press the button on <paramref name="node"/>: a touch on its centre would.</summary>
    public static bool IsReachable(List<OverlayNode> nodes, in OverlayNode node, Button button, in OverlayLayout layout) =>
        layout.Shows(node.Position) && TopmostButtonAt(nodes, node.Position) == button;

    private void PressKeys(InputState input)
    {
        for (int index = 0; index < _nodes.Count; index++)
        {
            var node = _nodes[index];
            if (node.Object.Get<Button>() is not { IsActiveAndEnabled: true, Shortcut: { } key } button) continue;
            if (!input.WasPressed(key) || button.HeldByKey || !IsReachable(_nodes, node, button, Layout)) continue;
            button.HeldByKey = true;
            _heldByKey.Add(button);
            NotifyDown(button);
        }
    }

    private void ReleaseKeys(InputState input)
    {
        for (int index = _heldByKey.Count - 1; index >= 0; index--)
        {
            var button = _heldByKey[index];
            if (button.Shortcut is { } key && input.IsHeld(key) && !button.IsDestroyed) continue;
            _heldByKey.RemoveAt(index);
            button.HeldByKey = false;
            NotifyUp(button);
            if (IsReachable(button)) Fire(button);
        }
    }

    private bool IsReachable(Button button)
    {
        if (!button.IsActiveAndEnabled) return false;
        for (int index = 0; index < _nodes.Count; index++)
            if (_nodes[index].Object == button.GameObject) return IsReachable(_nodes, _nodes[index], button, Layout);
        return false;
    }

    private static void Fire(Button button) => Fire(button, button.Operation);

    private static void Fire(Button button, string operation)
    {
        if (operation.Length == 0) return;
        var target = button.Target ?? button.GameObject;
        if (target.IsDestroyed) return;
        Button.Fired?.Invoke(button, operation);
        target.SendMessage(operation, button.Argument);
    }

    private static void NotifyDown(Button button)
    {
        Notify(button.GameObject, down: true);
        Fire(button, button.PressOperation);
    }

    private static void NotifyUp(Button button)
    {
        if (button.IsDestroyed) return;
        Notify(button.GameObject, down: false);
        Fire(button, button.ReleaseOperation);
    }

    private static void Notify(GameObject owner, bool down)
    {
        var components = owner.Components;
        for (int index = 0; index < components.Count; index++)
        {
            if (components[index] is not IPointerHandler handler || components[index] is not Behaviour { IsActiveAndEnabled: true }) continue;
            if (down) handler.OnPointerDown();
            else handler.OnPointerUp();
        }
    }
}
