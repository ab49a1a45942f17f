/*
 * Checks delayed calls, routines and physics steps against game time, which follows the clock's
 * TimeScale. Fixture starts a scene with one Recorder and empties its list, after which tests
 * request work, advance the harness by seconds and count the entries.
 */
using Wildway.Engine.Testing;

namespace Wildway.Engine.Tests.Scripting;

public class SchedulerTests
{
    private static (SceneHarness Harness, Recorder Recorder) Fixture()
    {
        var harness = SceneHarness.Start(scene => scene.Create("A").Add<Recorder>());
        var recorder = harness.Object("A").Get<Recorder>()!;
        // Drops the start-up entries so that the counts cover what the test itself causes.
        recorder.Moments.Clear();
        return (harness, recorder);
    }

    private static int Count(Recorder recorder, string moment) => recorder.Moments.Count(m => m == moment);

    [Fact]
    public void DelayedCall_EveryRequestRuns_EvenWithTheSameName()
    {
        var (harness, recorder) = Fixture();
        recorder.RequestPing(1f);
        recorder.RequestPing(1.5f);

        harness.StepSeconds(0.9f);
        Assert.Equal(0, Count(recorder, "ping"));
        // By now 1.6 s have passed, beyond both delays, so the second request neither replaced nor
        // moved the first.
        harness.StepSeconds(0.7f);
        Assert.Equal(2, Count(recorder, "ping"));
    }

    [Fact]
    public void TimeScaleZero_FreezesDelayedCallsAndRoutines_WhileFramesRun()
    {
        var (harness, recorder) = Fixture();
        recorder.RequestPing(0.5f);
        recorder.RunRoutine(0.5f);
        harness.Runtime.Clock.TimeScale = 0f;

        // Three seconds are far beyond both 0.5 s delays. The 180 frames or more show that scripts
        // still run at scale zero, while game time and the physics steps stand still.
        harness.StepSeconds(3f);
        Assert.Equal(0, Count(recorder, "ping"));
        Assert.DoesNotContain("routine resumes", recorder.Moments);
        Assert.True(Count(recorder, "frame") >= 180);
        Assert.Equal(0, Count(recorder, "physics"));

        harness.Runtime.Clock.TimeScale = 1f;
        // The delays count from where they stopped, so the full 0.5 s is still to run after the
        // freeze.
        harness.StepSeconds(0.6f);
        Assert.Equal(1, Count(recorder, "ping"));
        Assert.Equal(["routine begins", "routine resumes"], recorder.Moments.Where(m => m.StartsWith("routine", StringComparison.Ordinal)));
    }

    [Fact]
    public void PendingCalls_EndWithTheirScript()
    {
        var (harness, recorder) = Fixture();
        recorder.RequestPing(0.5f);
        recorder.RunRoutine(0.5f);
        harness.Scene.Destroy(recorder.GameObject);
        harness.StepSeconds(1f);

        Assert.Equal(0, Count(recorder, "ping"));
        Assert.DoesNotContain("routine resumes", recorder.Moments);
        // A call that was merely skipped could stay queued; the count of 0 shows that both were
        // removed.
        Assert.Equal(0, harness.Runtime.Scheduler.PendingCount);
    }

    /// <summary>
    /// One second holds 1 / 0.03 = 33 whole steps, or 1 / 0.02 = 50. The margin of one allows for
    /// where the last step falls against the frames.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 1f, 33)]
    [InlineData(0.02f, 1f, 50)]
    public void PhysicsSteps_FollowTheFixedStep_OnGameTime(float step, float seconds, int expected)
    {
        var (harness, recorder) = Fixture();
        harness.Runtime.Clock.FixedDeltaTime = step;
        harness.StepSeconds(seconds);
        Assert.InRange(Count(recorder, "physics"), expected - 1, expected + 1);
    }
}
