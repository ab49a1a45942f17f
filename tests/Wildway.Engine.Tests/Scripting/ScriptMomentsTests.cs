/*
 * Checks the order in which scripts receive their moments, and how activation, lookup by name,
 * destruction and messages by name behave. The tests build a small scene, act on its objects
 * between steps and read the Recorder's list or search the scene. Physics entries are filtered out
 * of the sequence checks because their number depends on the fixed step, not on the frames.
 */
using Wildway.Engine.Testing;

namespace Wildway.Engine.Tests.Scripting;

public class ScriptMomentsTests
{
    [Fact]
    public void Moments_RunInDocumentedOrder_ForAnActiveObject()
    {
        var harness = SceneHarness.Start(scene => scene.Create("A").Add<Recorder>());
        harness.Step(2);

        var recorder = harness.Object("A").Get<Recorder>()!;
        Assert.Equal(["created", "enabled", "start", "frame", "frame"], recorder.Moments.Where(m => m != "physics"));
    }

    /// <summary>
    /// An inactive parent holds back even "created" on its child's script. The first activation
    /// brings created, enabled and start; the second brings only enabled, so the first two happen
    /// once.
    /// </summary>
    [Fact]
    public void Creation_WaitsForActivation_WhenObjectStartsInactive()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var parent = scene.Create("Parent");
            scene.Create("Child", parent).Add<Recorder>();
            parent.SetActive(false);
        });
        harness.Step();
        var recorder = harness.Object("Child").Get<Recorder>()!;
        Assert.Empty(recorder.Moments);

        harness.Object("Parent").SetActive(true);
        harness.Step();
        // No step follows these two switches, so "disabled" and "enabled" must be noted during the
        // calls themselves.
        harness.Object("Parent").SetActive(false);
        harness.Object("Parent").SetActive(true);

        Assert.Equal(["created", "enabled", "start", "frame", "disabled", "enabled"], recorder.Moments.Where(m => m != "physics"));
    }

    [Fact]
    public void Find_SkipsInactiveObjects_AndObjectsUnderInactiveParents()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var root = scene.Create("Level1");
            scene.Create("Arrow", root);
            scene.Create("Hidden").SetActive(false);
        });

        // Find reaches below the roots: "Arrow" is a child of "Level1".
        Assert.NotNull(harness.Scene.Find("Arrow"));
        Assert.Null(harness.Scene.Find("Hidden"));
        harness.Object("Level1").SetActive(false);
        Assert.Null(harness.Scene.Find("Arrow"));
        // Renamed while Find can't see it. Once active again it must answer to the new name and no
        // longer to the old, so a lookup that remembers names has to follow a rename made
        // meanwhile. harness.Object, unlike Find, does return inactive objects.
        harness.Object("Arrow").Name = "Renamed";
        harness.Object("Level1").SetActive(true);
        Assert.NotNull(harness.Scene.Find("Renamed"));
        Assert.Null(harness.Scene.Find("Arrow"));
    }

    [Fact]
    public void Destroy_TakesEffectAtEndOfFrame_AndAfterItsDelay()
    {
        var harness = SceneHarness.Start(scene =>
        {
            scene.Create("Now").Add<Recorder>();
            scene.Create("Later").Add<Recorder>();
        });
        var now = harness.Object("Now");
        var later = harness.Object("Later");
        var nowRecorder = now.Get<Recorder>()!;
        harness.Scene.Destroy(now);
        harness.Scene.Destroy(later, 1f);

        // Still found after the Destroy call, so code later in the same frame can go on using the
        // object.
        Assert.NotNull(harness.Scene.Find("Now"));
        harness.Step();
        Assert.Null(harness.Scene.Find("Now"));
        Assert.Equal("destroyed", nowRecorder.Moments[^1]);
        Assert.NotNull(harness.Scene.Find("Later"));
        // Together with the earlier step this passes the 1 s delay, which the single step alone
        // did not.
        harness.StepSeconds(1.05f);
        Assert.Null(harness.Scene.Find("Later"));
    }

    [Fact]
    public void DestroyComponent_RemovesOnlyThatComponent_AtOnce()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var holder = scene.Create("Holder");
            holder.Add<Recorder>();
            holder.Add<Wildway.Engine.Rendering.Light>();
        });
        var holder = harness.Object("Holder");
        var recorder = holder.Get<Recorder>()!;

        // No step follows: unlike a destroyed object, a destroyed component is gone when the call
        // returns, and "destroyed" has been noted. Its object and the Light beside it stay.
        harness.Scene.DestroyComponent(recorder);

        Assert.Null(holder.Get<Recorder>());
        Assert.NotNull(holder.Get<Wildway.Engine.Rendering.Light>());
        Assert.Equal("destroyed", recorder.Moments[^1]);
        Assert.NotNull(harness.Scene.Find("Holder"));
    }

    /// <summary>
    /// select takes an int, so the float 3.0 has to be converted before the call. ping takes
    /// nothing, so its argument 7 is dropped rather than making the call fail.
    /// </summary>
    [Theory]
    [InlineData("ping", null, "ping")]
    [InlineData("select", 3, "select 3")]
    [InlineData("select", 3.0f, "select 3")]
    [InlineData("ping", 7, "ping")]
    public void SendMessage_RunsOperationByName_WithOrWithoutArgument(string operation, object? argument, string expected)
    {
        var harness = SceneHarness.Start(scene => scene.Create("Buttons").Add<Recorder>());
        harness.Object("Buttons").SendMessage(operation, argument);
        // The last entry is compared because the start-up moments come before it.
        Assert.Equal(expected, harness.Object("Buttons").Get<Recorder>()!.Moments[^1]);
    }

    /// <summary>
    /// A misspelt name reaches the log with the name in it and doesn't throw to the sender.
    /// </summary>
    [Fact]
    public void SendMessage_LogsAnError_ForAnUnknownOperation()
    {
        var harness = SceneHarness.Start(scene => scene.Create("Buttons").Add<Recorder>());
        harness.Object("Buttons").SendMessage("NoSuchThing");
        Assert.Contains(harness.Log.Errors, line => line.Contains("NoSuchThing"));
    }
}
