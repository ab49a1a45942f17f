using Wildway.Engine.Audio;
using Wildway.Engine.Diagnostics;
using Wildway.Engine.Input;
using Wildway.Engine.Platform;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Settings;
using Wildway.Engine.Timing;
using Wildway.Engine.Tweening;
using Wildway.Engine.Ui;

namespace Wildway.Engine;

/// <summary>What a runtime is built from; everything has a headless default.</summary>
public sealed class RuntimeOptions
{
    public ISettingsStore Settings { get; init; } = new MemorySettingsStore();

    public IPlatform Platform { get; init; } = new HeadlessPlatform();

    public ILogSink LogSink { get; init; } = new ListLogSink();

    public int Seed { get; init; } = 1;

    /// <summary>
    /// Whether each scene load ends by collecting the heap, so that play starts with no collection under way. Test harnesses that
    /// load thousands of scenes in one process turn it off.
    /// </summary>
    public bool CollectsAfterLoad { get; init; } = true;
}

/// <summary>
/// The engine: one clock, one scene at a time, and the services scripts call. The host fills
/// <see cref="Input"/> and calls <see cref="Frame"/> once per frame. Frame order:
/// <list type="number">
/// <item>clock advance (game time = real time × time scale);</item>
/// <item>first-frame <c>OnStart</c> of newly enabled scripts;</item>
/// <item>on-screen buttons (they work at time scale 0);</item>
/// <item>physics steps on game time: <c>OnPhysicsStep</c>, the solver, trigger and collision moments;</item>
/// <item><c>OnFrame</c>;</item>
/// <item>due delayed calls and waiting routines;</item>
/// <item>tweens;</item>
/// <item><c>OnLateFrame</c>;</item>
/// <item>destruction of objects whose time has come, then a requested scene change.</item>
/// </list>
/// </summary>
public sealed class Runtime
{
    private const int MaximumPhysicsStepsPerFrame = 8;
    private float _physicsAccumulator;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Run = RunContext.Hold();
        Settings = options.Settings;
        Platform = options.Platform;
        Log = new Log(options.LogSink);
        Diagnostics = Log.Diagnostics(options.LogSink);
        Random = new RandomSource(options.Seed);
        Scheduler = new Scheduler(Clock);
        Tweens = new TweenService(this);
        Overlay = new OverlayInput(this);
        Scenes = new SceneLoader(this, options.CollectsAfterLoad);
        Scenes.CreateEmpty();
    }

    /// <summary>This game's own state and services, current while the runtime loads and steps.</summary>
    public RunContext Run { get; }

    public GameClock Clock { get; } = new();

    public InputState Input { get; } = new();

    public AudioState Audio { get; } = new();

    /// <summary>The engine's own messages: a missing scene or operation.</summary>
    public Log Log { get; }

    /// <summary>The game scripts' diagnostic lines, all at debug level.</summary>
    public Log Diagnostics { get; }

    public ISettingsStore Settings { get; }

    public IPlatform Platform { get; }

    public RandomSource Random { get; }

    public Scheduler Scheduler { get; }

    public TweenService Tweens { get; }

    public OverlayInput Overlay { get; }

    public SceneLoader Scenes { get; }

    public Scene Scene => Scenes.Current;

    /// <summary>Raised after a scene has been built and started.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Loads a scene at once, outside any frame; for start-up and tests.</summary>
    public void LoadNow(int buildIndex)
    {
        RunContext.Enter(Run);
        Scenes.Load(buildIndex);
        Scenes.ApplyPending();
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time.</summary>
    public void Frame(float realSeconds)
    {
        RunContext.Enter(Run);
        Clock.Advance(realSeconds);
        var scene = Scene;

        Input.BeginFrame();
        scene.RunStarts();
        Overlay.Process(scene);
        StepPhysics(scene);
        scene.RunFrame();
        Scheduler.RunDue();
        Tweens.Advance();
        scene.RunLateFrame();

        Input.EndFrame();
        scene.FlushDestroyed();
        Scenes.ApplyPending();
    }

    internal void OnSceneLoaded(Scene scene)
    {
        _physicsAccumulator = 0f;
        SceneLoaded?.Invoke(scene);
    }

    private void StepPhysics(Scene scene)
    {
        float step = Clock.FixedDeltaTime;
        if (step <= 0f) return;
        _physicsAccumulator += Clock.DeltaTime;
        int steps = 0;
        while (_physicsAccumulator >= step - 1e-6f && steps < MaximumPhysicsStepsPerFrame)
        {
            _physicsAccumulator -= step;
            steps++;
            Clock.InPhysicsStep = true;
            scene.RunPhysicsStep();
            Clock.InPhysicsStep = false;
            scene.Physics.Step(step);
            if (scene != Scene || scene.IsUnloaded) return;
        }
        if (steps == MaximumPhysicsStepsPerFrame) _physicsAccumulator = 0f;
    }
}
