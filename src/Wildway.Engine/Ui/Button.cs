using System.Numerics;
using Wildway.Engine.Input;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Ui;

/// <summary>
/// An on-screen button. When a touch that went down on it is released over it, the button calls
/// its operation by name on the scripts of <see cref="Target"/> (its own object when unset). A
/// hold-to-use button also calls one operation as the touch goes down and another as it lets go,
/// wherever that is. A disabled button ignores touches; it works while the time scale is 0.
/// </summary>
public sealed class Button : Behaviour
{
    private static readonly RunLocal<Action<Button, string>> FiredHook = new();

    /// <summary>
    /// Called as any button of the game in play fires one of its operations (named by the second
    /// argument), before the operation runs; for tools that watch play, null in a game.
    /// </summary>
    public static Action<Button, string>? Fired
    {
        get => FiredHook.Value;
        set => FiredHook.Value = value;
    }

    public string Operation { get; set; } = "";

    /// <summary>Called as a touch or the shortcut presses the button; empty for none.</summary>
    public string PressOperation { get; set; } = "";

    /// <summary>Called as the touch or the shortcut lets go, over the button or not; empty for none.</summary>
    public string ReleaseOperation { get; set; } = "";

    /// <summary>Whether the button calls any operation.</summary>
    public bool HasOperation => Operation.Length > 0 || PressOperation.Length > 0 || ReleaseOperation.Length > 0;

    /// <summary>Passed to the operation (a level button passes its level number); null for none.</summary>
    public object? Argument { get; set; }

    /// <summary>The object whose scripts receive the operation; changeable at run time.</summary>
    public GameObject? Target { get; set; }

    /// <summary>Touch area in overlay units before the object's scale.</summary>
    public Vector2 Size { get; set; } = new(1, 1);

    /// <summary>A key that presses the button as a touch would, held while the key is held.</summary>
    public Key? Shortcut { get; set; }

    /// <summary>A touch or the shortcut is holding the button down.</summary>
    public bool IsHeld => HeldByPointer || HeldByKey;

    internal bool HeldByPointer;
    internal bool HeldByKey;
}

/// <summary>Scripts on a button's object that want the press and release of a touch (hold-to-use buttons).</summary>
public interface IPointerHandler
{
    void OnPointerDown();

    void OnPointerUp();
}
