using Wildway.Engine.Scenes;

namespace Wildway.Engine.Ui;

/// <summary>Turns the pointer and shortcut keys into presses and releases of on-screen buttons, once per frame.</summary>
public sealed class OverlayInput
{
    private readonly Runtime _runtime;

    internal OverlayInput(Runtime runtime) => _runtime = runtime;

    internal void Process(Scene scene) { }
}
