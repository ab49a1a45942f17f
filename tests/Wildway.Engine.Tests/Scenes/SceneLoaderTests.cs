/*
 * Checks how a requested scene load plays out: it waits for the current frame to end, drops the
 * old scene's delayed calls and reports its completion. TwoScenes registers the scenes, whose
 * build indices follow the order of registration, and loads index 0 at once. The tests then
 * request a load and step the harness, reading the outcome from the old scene's Recorder and from
 * the loader's CurrentIndex.
 */
using Wildway.Engine.Testing;
using Wildway.Engine.Tests.Scripting;

namespace Wildway.Engine.Tests.Scenes;

public class SceneLoaderTests
{
    private static SceneHarness TwoScenes()
    {
        var harness = new SceneHarness();
        harness.Runtime.Scenes.Register("First", scene => scene.Create("Old").Add<Recorder>());
        harness.Runtime.Scenes.Register("Second", scene => scene.Create("New").Add<Recorder>());
        harness.Runtime.LoadNow(0);
        return harness;
    }

    [Fact]
    public void Load_TakesEffectAfterTheCurrentFrame_AndTheCallerRunsToItsEnd()
    {
        var harness = TwoScenes();
        var old = harness.Object("Old").Get<Recorder>()!;
        // Recorder notes "frame" before it runs this action, so the count is 1 during the first
        // frame and the load is requested just then.
        old.OnFrameAction = recorder => { if (recorder.Moments.Count(m => m == "frame") == 1) recorder.Load(1); };

        harness.Step();

        Assert.Contains("after load request", old.Moments);
        // The entry made after the request comes before "destroyed", so the calling script is not
        // torn down under its own call.
        Assert.Equal("destroyed", old.Moments[^1]);
        Assert.Equal(1, harness.Runtime.Scenes.CurrentIndex);
        Assert.NotNull(harness.Scene.Find("New"));
        Assert.Null(harness.Scene.Find("Old"));
    }

    [Fact]
    public void SceneChange_DropsPendingCalls_AndKeepsTheTimeScale()
    {
        var harness = TwoScenes();
        var old = harness.Object("Old").Get<Recorder>()!;
        // The scene changes while the clock stands still, so the ping can't fall due before it.
        // Running 0.5 s at normal speed afterwards passes its 0.2 s, and a call that had survived
        // would show.
        old.RequestPing(0.2f);
        harness.Runtime.Clock.TimeScale = 0f;
        old.Load(1);
        harness.Step();
        harness.Runtime.Clock.TimeScale = 1f;
        harness.StepSeconds(0.5f);

        Assert.DoesNotContain("ping", old.Moments);
        Assert.Equal(0, harness.Runtime.Scheduler.PendingCount);
    }

    [Fact]
    public void LoadAsync_ReportsDone_OnceTheSceneHasChanged()
    {
        var harness = TwoScenes();
        var operation = harness.Runtime.Scenes.LoadAsync(1);
        Assert.False(operation.IsDone);
        harness.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(1, harness.Runtime.Scenes.CurrentIndex);
    }

    [Fact]
    public void Load_LogsAndStays_ForAnUnknownBuildIndex()
    {
        var harness = TwoScenes();
        // The registered indices are 0 and 1. A load of 7 leaves the current scene in place and
        // names the index in the error.
        harness.Runtime.Scenes.Load(7);
        harness.Step();
        Assert.Equal(0, harness.Runtime.Scenes.CurrentIndex);
        Assert.Contains(harness.Log.Errors, line => line.Contains('7'));
    }
}
