using System.Collections;
using System.Collections.Concurrent;
using Wildway.Engine.Audio;
using Wildway.Engine.Diagnostics;
using Wildway.Engine.Input;
using Wildway.Engine.Physics;
using Wildway.Engine.Platform;
using Wildway.Engine.Scenes;
using Wildway.Engine.Settings;
using Wildway.Engine.Timing;
using Wildway.Engine.Tweening;

namespace Wildway.Engine.Scripting;

/// <summary>
/// A behaviour the engine calls at fixed moments. Within a frame the order is:
/// <see cref="OnStart"/> for newly enabled scripts, on-screen button presses, the physics steps
/// (<see cref="OnPhysicsStep"/>, then the solver, then trigger and collision moments),
/// <see cref="OnFrame"/>, due delayed calls and waiting routines, tweens, <see cref="OnLateFrame"/>,
/// then destruction and a requested scene change.
/// Public and non-public instance methods without parameters, or with one, are reachable by name
/// from buttons, delayed calls and tween completions.
/// </summary>
public abstract class Script : Behaviour
{
    internal bool Created;
    internal bool Started;

    protected Runtime Runtime => Scene.Runtime;

    protected GameClock Time => Runtime.Clock;

    protected InputState Input => Runtime.Input;

    protected Log Log => Runtime.Diagnostics;

    protected ISettingsStore Settings => Runtime.Settings;

    protected TweenService Tweens => Runtime.Tweens;

    protected PhysicsWorld Physics => Scene.Physics;

    protected IPlatform Platform => Runtime.Platform;

    protected AudioState Audio => Runtime.Audio;

    protected SceneLoader Scenes => Runtime.Scenes;

    protected RandomSource Random => Runtime.Random;

    /// <summary>An active object of the loaded scene with this name, or null.</summary>
    protected GameObject? Find(string name) => Scene.Find(name);

    /// <summary>Runs the named operation of this script once, <paramref name="seconds"/> of game time later. Every request runs.</summary>
    protected void Invoke(string operation, float seconds) => Runtime.Scheduler.Schedule(this, operation, seconds);

    /// <summary>Starts a waiting routine: it runs until its first yield now, and resumes on later frames.</summary>
    protected void StartRoutine(IEnumerator routine) => Runtime.Scheduler.StartRoutine(this, routine);

    /// <summary>One wait per length, made once: routines wait for a few fixed lengths, over and over.</summary>
    private static readonly ConcurrentDictionary<float, WaitSeconds> Waits = new();

    /// <summary>Suspends a waiting routine for this many seconds of game time.</summary>
    protected static WaitSeconds Wait(float seconds) => Waits.GetOrAdd(seconds, static value => new WaitSeconds(value));

    /// <summary>Destroys a scene object (at the end of the frame), optionally after a delay in game seconds.</summary>
    protected void Destroy(GameObject target, float afterSeconds = 0f) => Scene.Destroy(target, afterSeconds);

    /// <summary>Destroys a single component at once.</summary>
    protected void Destroy(Component target) => Scene.DestroyComponent(target);

    /// <summary>Once, when the object is first active in the hierarchy (for objects of a loading scene: as the scene starts).</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>
    /// Once, when the script's scene has been built (or the script joined it later), whether or not its object is active: where a
    /// script makes what its moments in play will use, so that an object first shown in play makes nothing then.
    /// </summary>
    protected internal virtual void OnSceneBuilt() { }

    /// <summary>Each time the script becomes active and enabled.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Each time the script stops being active and enabled.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Once, before the first frame in which the script is active and enabled.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Once, when the script or its object is destroyed (also by a scene change).</summary>
    protected internal virtual void OnDestroyed() { }

    protected override void OnEnabledChanged(bool enabled)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy || !Created) return;
        if (enabled) OnEnabled(); else OnDisabled();
    }
}

/// <summary>What a waiting routine yields to sleep for a span of game time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
