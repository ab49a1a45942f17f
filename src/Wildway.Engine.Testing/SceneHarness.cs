using Wildway.Engine.Diagnostics;
using Wildway.Engine.Platform;
using Wildway.Engine.Scenes;
using Wildway.Engine.Settings;
using Wildway.Engine.Ui;

namespace Wildway.Engine.Testing;

/// <summary>
/// A runtime with in-memory settings, a recording platform and a list log, stepped at a fixed
/// frame time. Tests and benchmarks build scenes with it and step them frame by frame.
/// </summary>
public sealed class SceneHarness
{
    public const float DefaultFrameTime = 1f / 60f;

    public SceneHarness(ISettingsStore? settings = null, int seed = 1)
    {
        Settings = settings ?? new MemorySettingsStore();
        Runtime = new Runtime(new RuntimeOptions { Settings = Settings, Platform = Platform, LogSink = Log, Seed = seed, CollectsAfterLoad = false });
    }

    public Runtime Runtime { get; }

    public ListLogSink Log { get; } = new();

    public ISettingsStore Settings { get; }

    public HeadlessPlatform Platform { get; } = new();

    public Scene Scene => Runtime.Scene;

    public float FrameTime { get; set; } = DefaultFrameTime;

    /// <summary>A harness whose only scene (build index 0) is built by <paramref name="build"/> and already started.</summary>
    public static SceneHarness Start(SceneBuilder build, ISettingsStore? settings = null)
    {
        var harness = new SceneHarness(settings);
        harness.Runtime.Scenes.Register("Test", build);
        harness.Runtime.LoadNow(0);
        return harness;
    }

    /// <summary>Any object of the loaded scene with this name, active or not; fails the test when absent.</summary>
    public GameObject Object(string name) =>
        Scene.FindAny(name) ?? throw new InvalidOperationException($"The scene has no object \"{name}\".");

    public void Step(int frames = 1)
    {
        for (int frame = 0; frame < frames; frame++) Runtime.Frame(FrameTime);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until the condition holds; returns false if it still fails after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (condition()) return true;
            Runtime.Frame(FrameTime);
        }
        return condition();
    }

    /// <summary>Does what a released touch on the button does: runs its operation on its target, if the button is enabled.</summary>
    public void Click(string buttonObject)
    {
        var button = Object(buttonObject).Get<Button>() ?? throw new InvalidOperationException($"\"{buttonObject}\" has no button.");
        if (!button.IsActiveAndEnabled) return;
        (button.Target ?? button.GameObject).SendMessage(button.Operation, button.Argument);
    }
}
