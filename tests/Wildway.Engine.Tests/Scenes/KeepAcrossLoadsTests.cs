/*
 * Checks that a root object marked with KeepAcrossLoads passes from one scene to the next with its
 * children, script state and delayed calls, while unmarked objects end with their scene. TwoScenes
 * registers two builds and loads the first at once; the tests then request a load and step the
 * harness, since the change happens during a step. The nested Recorder counts what its script
 * receives, so a script that was rebuilt or destroyed on the way shows up in the numbers.
 */
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Testing;

namespace Wildway.Engine.Tests.Scenes;

public sealed class KeepAcrossLoadsTests
{
    private sealed class Recorder : Script
    {
        /// <summary>
        /// Creations staying at 1 and Destroyed at 0 tell an object that was moved from one that
        /// was destroyed and built again.
        /// </summary>
        public int Creations, Destroyed, Frames, DelayedCalls;

        protected internal override void OnCreated() => Creations++;

        protected internal override void OnDestroyed() => Destroyed++;

        protected internal override void OnFrame() => Frames++;

        public void Later() => DelayedCalls++;

        /// <summary>
        /// The call is made by method name, so nameof keeps the request in step with a rename of
        /// Later.
        /// </summary>
        public void RequestLater(float seconds) => Invoke(nameof(Later), seconds);
    }

    /// <summary>Scene 0 holds "Plain" and, on its first load only, what <paramref name="first"/> adds; scene 1 holds "Local".</summary>
    private static SceneHarness TwoScenes(Action<Scene>? first = null)
    {
        var harness = new SceneHarness();
        harness.Runtime.Scenes.Register("First", scene =>
        {
            scene.Create("Plain").Add<Recorder>();
            first?.Invoke(scene);
            // Clearing the captured parameter keeps a return to scene 0 from building a second
            // "Service" beside the kept one, which would blur what Find returns.
            first = null;
        });
        harness.Runtime.Scenes.Register("Second", scene => scene.Create("Local").Add<Recorder>());
        harness.Runtime.LoadNow(0);
        return harness;
    }

    [Fact]
    public void KeptRoot_MovesIntoTheNextScene_WithChildrenAndScriptState()
    {
        Recorder? kept = null, child = null;
        var harness = TwoScenes(scene =>
        {
            var root = scene.Create("Service");
            kept = root.Add<Recorder>();
            child = scene.Create("Panel", root).Add<Recorder>();
            scene.KeepAcrossLoads(root);
        });
        var plain = harness.Object("Plain").Get<Recorder>()!;
        harness.Step(3);

        harness.Runtime.Scenes.Load(1);
        harness.Step();
        // Read after the step that changes the scene, so the two steps that follow must add
        // exactly two frames: the kept script neither misses a frame nor gets one twice in the new
        // scene.
        int framesAtChange = kept!.Frames;
        harness.Step(2);

        Assert.Equal(1, plain.Destroyed);
        Assert.Equal((1, 0), (kept.Creations, kept.Destroyed));
        Assert.Equal((1, 0), (child!.Creations, child.Destroyed));
        // The script's own Scene must point to the new scene, and Find there must return the same
        // instances, not copies with equal names.
        Assert.Same(harness.Scene, kept.Scene);
        Assert.Same(kept.GameObject, harness.Scene.Find("Service"));
        Assert.Same(child.GameObject, harness.Scene.Find("Panel"));
        Assert.Same(kept.GameObject, child.Transform.Parent!.GameObject);
        Assert.Equal(framesAtChange + 2, kept.Frames);
        Assert.Null(harness.Scene.Find("Plain"));
        Assert.NotNull(harness.Scene.Find("Local"));
    }

    [Fact]
    public void KeptRoot_StaysKept_ThroughLaterLoads_AndItsDelayedCallsRun()
    {
        Recorder? kept = null;
        var harness = TwoScenes(scene =>
        {
            var root = scene.Create("Service");
            kept = root.Add<Recorder>();
            scene.KeepAcrossLoads(root);
        });
        // The call is requested in the first scene and falls due after two scene changes. The two
        // load steps plus 0.5 s carry the clock past its delay, and a count of 1 shows that it was
        // neither dropped nor run twice.
        kept!.RequestLater(0.5f);

        harness.Runtime.Scenes.Load(1);
        harness.Step();
        harness.Runtime.Scenes.Load(0);
        harness.Step();
        harness.StepSeconds(0.5f);

        Assert.Equal(0, kept.Destroyed);
        Assert.Equal(1, kept.DelayedCalls);
        Assert.Same(kept.GameObject, harness.Scene.Find("Service"));
        // The mark travels with the object, so one KeepAcrossLoads call lasts through further
        // loads.
        Assert.True(harness.Scene.IsKeptAcrossLoads(kept.GameObject));
    }

    [Fact]
    public void KeptRoot_EndsNormally_WhenDestroyedLater()
    {
        Recorder? kept = null;
        var harness = TwoScenes(scene =>
        {
            var root = scene.Create("Service");
            kept = root.Add<Recorder>();
            scene.KeepAcrossLoads(root);
        });
        harness.Runtime.Scenes.Load(1);
        harness.Step();

        // Destroying goes through the scene that now holds the object, not the one that built it.
        // The load afterwards shows that a destroyed root isn't carried along or destroyed a
        // second time.
        harness.Scene.Destroy(kept!.GameObject);
        harness.Step();
        harness.Runtime.Scenes.Load(0);
        harness.Step();

        Assert.Equal(1, kept.Destroyed);
        Assert.Null(harness.Scene.Find("Service"));
    }

    /// <summary>
    /// Keeping applies to roots. Asking it for a child logs one error and changes nothing else, so
    /// the child is destroyed with its scene at the next load.
    /// </summary>
    [Fact]
    public void KeepAcrossLoads_RefusesAChildObject()
    {
        Recorder? child = null;
        var harness = TwoScenes(scene =>
        {
            var root = scene.Create("Service");
            child = scene.Create("Panel", root).Add<Recorder>();
            scene.KeepAcrossLoads(child.GameObject);
        });

        harness.Runtime.Scenes.Load(1);
        harness.Step();

        Assert.Equal(1, child!.Destroyed);
        Assert.Single(harness.Log.Errors);
    }
}
