/*
 * Checks the rules for tweens that meet other events: a second request, a pause, a stopped clock,
 * a destroyed object or a scene change. An equal request leaves the running tween alone, while a
 * differing one of the same kind on the same object replaces it and its completion is lost. Tests
 * count completions through the recorders on Box and Receiver or through callbacks. They often
 * step well past the planned end, so that a completion which should not happen has time to show
 * itself.
 */
using Wildway.Engine.Scripting;
using Wildway.Engine.Tweening;
using Wildway.Engine.Ui;

namespace Wildway.Engine.Tests.Tweening;

public class TweenRulesTests
{
    /// <summary>
    /// Moves the box linearly from its local y 2 up to y in 30 default frames, then pings. Each
    /// call builds new args, so a test may change its own with Set.
    /// </summary>
    private static TweenArgs SlideUp(float y = 10f) => TweenArgs.Hash("y", y, "time", 0.5f, "easeType", 21, "isLocal", true, "oncomplete", "ping");

    [Fact]
    public void EqualRequest_IsDropped_AndTheRunningTweenCompletes()
    {
        var fixture = new TweenFixture();
        fixture.Tweens.MoveTo(fixture.Box, SlideUp());
        fixture.Harness.Step(10);

        // The same request with other letter case in the keys and other number types; neither may
        // make it count as different.
        fixture.Tweens.MoveTo(fixture.Box, TweenArgs.Hash("Y", 10.0, "TIME", 0.5, "easetype", 21f, "islocal", true, "onComplete", "ping"));
        Assert.Equal(1, fixture.Tweens.RunningCount);
        // 10 and 20 frames make up the original 30. Had the second request restarted the tween, it
        // would still be running here.
        fixture.Harness.Step(20);

        Assert.Equal(10f, fixture.Box.Transform.LocalPosition.Y);
        Assert.Equal(1, TweenFixture.Pings(fixture.Box));
        Assert.Equal(0, fixture.Tweens.RunningCount);
    }

    [Fact]
    public void DifferingRequest_StopsTheRunningTween_WhoseCompletionNeverRuns()
    {
        var fixture = new TweenFixture();
        fixture.Tweens.MoveTo(fixture.Box, SlideUp());
        fixture.Harness.Step(15);
        float reached = fixture.Box.Transform.LocalPosition.Y;

        fixture.Tweens.MoveTo(fixture.Box, TweenArgs.Hash("y", 0, "time", 0.5f, "easeType", 21, "isLocal", true));
        // The new tween starts from the height reached, 6, so half of its time brings it to 3.
        fixture.Harness.Step(15);
        Assert.Equal(reached / 2f, fixture.Box.Transform.LocalPosition.Y, 1e-3f);
        // Runs past the time at which the stopped tween would have completed.
        fixture.Harness.Step(60);

        Assert.Equal(0f, fixture.Box.Transform.LocalPosition.Y);
        Assert.Equal(0, TweenFixture.Pings(fixture.Box));
    }

    [Fact]
    public void DifferingRequest_ReplacesATweenStillWaitingOutItsDelay_ButTweensOfOtherKindsRunOn()
    {
        var fixture = new TweenFixture();
        fixture.Tweens.MoveTo(fixture.Box, TweenArgs.Hash("y", 10, "time", 0.5f, "delay", 1, "oncomplete", "ping"));
        fixture.Tweens.ScaleTo(fixture.Box, TweenArgs.Hash("x", 2, "time", 0.5f));
        // A differing move on the same object replaces the waiting one even though it names
        // another axis. The scale is of another kind and stays, which leaves two tweens.
        fixture.Tweens.MoveTo(fixture.Box, TweenArgs.Hash("x", 0, "time", 0.5f));
        Assert.Equal(2, fixture.Tweens.RunningCount);

        // The replaced move would have ended after 1.5 seconds, so y still at 2 shows that it
        // never started.
        fixture.Harness.StepSeconds(3f);
        Assert.Equal(0, TweenFixture.Pings(fixture.Box));
        Assert.Equal(2f, fixture.Box.Transform.LocalScale.X);
        Assert.Equal(2f, fixture.Box.Transform.LocalPosition.Y);
    }

    [Fact]
    public void CachedArgs_CanBeSentEveryFrame_AndChangedWithoutTouchingTheRunningTween()
    {
        var fixture = new TweenFixture();
        var args = SlideUp();
        for (int frame = 0; frame < 10; frame++)
        {
            fixture.Tweens.MoveTo(fixture.Box, args);
            fixture.Harness.Step();
        }
        // Changes the kept args after 10 of 30 frames. The running tween must hold its own values:
        // it still ends at 10 and pings Box.
        args.Set("oncompletetarget", fixture.Receiver).Set("y", 4);
        fixture.Harness.Step(20);

        Assert.Equal(10f, fixture.Box.Transform.LocalPosition.Y);
        Assert.Equal(1, TweenFixture.Pings(fixture.Box));

        // The changed args now take effect: the box moves from 10 to 4 and the ping goes to
        // Receiver, while Box's count stays at 1.
        fixture.Tweens.MoveTo(fixture.Box, args);
        fixture.Harness.Step(30);
        Assert.Equal(4f, fixture.Box.Transform.LocalPosition.Y);
        Assert.Equal(1, TweenFixture.Pings(fixture.Box));
        Assert.Equal(1, TweenFixture.Pings(fixture.Receiver));
    }

    [Fact]
    public void Completion_RunsOnceOnTheCompletionTarget_OrElseOnTheTweenedObject()
    {
        var fixture = new TweenFixture();
        // Both tweens run on Box, but only the move names a completion target, so each object must
        // end up with exactly one ping.
        fixture.Tweens.MoveTo(fixture.Box, SlideUp().Set("oncompletetarget", fixture.Receiver));
        fixture.Tweens.ScaleTo(fixture.Box, TweenArgs.Hash("x", 2, "time", 0.25f, "oncomplete", "ping"));

        fixture.Harness.StepSeconds(2f);

        Assert.Equal(1, TweenFixture.Pings(fixture.Receiver));
        Assert.Equal(1, TweenFixture.Pings(fixture.Box));
    }

    [Fact]
    public void Completion_MayStartTheNextTweenOfTheSameKind()
    {
        var fixture = new TweenFixture();
        var rocker = fixture.Box.Add<Rocker>();
        rocker.Reverse();

        // One second holds four moves of 0.25 seconds. The first and third end in again, which
        // makes two turns; the fourth ends at x 0 and has just started the next move, so one tween
        // is running.
        fixture.Harness.StepSeconds(1f);

        Assert.Equal(2, rocker.Turns);
        Assert.Equal(1, fixture.Tweens.RunningCount);
        Assert.Equal(0f, fixture.Box.Transform.LocalPosition.X, 1e-3f);
    }

    /// <summary>Two moves that start each other from their completions, back and forth between x 0 and x 1.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006",
        Justification = "Stands in for the game's scripts, whose operations scenes call by their lower-case names.")]
    private sealed class Rocker : Script
    {
        public int Turns { get; private set; }

        /// <summary>
        /// Completions are found by method name, so nameof keeps the string in step if a method is
        /// renamed.
        /// </summary>
        public void Reverse() => Tweens.MoveTo(GameObject, TweenArgs.Hash("x", 1, "time", 0.25f, "isLocal", true, "oncomplete", nameof(again)));

        public void again()
        {
            Turns++;
            Tweens.MoveTo(GameObject, TweenArgs.Hash("x", 0, "time", 0.25f, "isLocal", true, "oncomplete", nameof(Reverse)));
        }
    }

    [Fact]
    public void TimeScaleZero_FreezesTweens_ButATweenOfTimeZeroEndsInTheNextFrame()
    {
        var fixture = new TweenFixture();
        fixture.Harness.Runtime.Clock.TimeScale = 0f;
        fixture.Tweens.MoveTo(fixture.Box, SlideUp());
        // Time is zero but there is a delay, and the delay counts game time. With the clock
        // stopped this tween must wait, unlike the rotation below, which has no delay.
        fixture.Tweens.ScaleTo(fixture.Box, TweenArgs.Hash("x", 3, "time", 0, "delay", 0.1f));
        fixture.Tweens.RotateTo(fixture.Box, TweenArgs.Hash("z", 90, "time", 0, "oncomplete", "ping", "oncompletetarget", fixture.Receiver));

        fixture.Harness.Step();
        Assert.Equal(90f, fixture.Box.Transform.LocalEulerAngles.Z, 1e-3f);
        Assert.Equal(1, TweenFixture.Pings(fixture.Receiver));

        fixture.Harness.StepSeconds(2f);
        Assert.Equal(2f, fixture.Box.Transform.LocalPosition.Y);
        Assert.Equal(1f, fixture.Box.Transform.LocalScale.X);
        // The frozen move and the scale still waiting out its delay remain; the rotation is
        // finished.
        Assert.Equal(2, fixture.Tweens.RunningCount);

        fixture.Harness.Runtime.Clock.TimeScale = 1f;
        // 30 frames at normal speed are enough for the whole move and for the delay of 0.1
        // seconds.
        fixture.Harness.StepSeconds(0.5f);
        Assert.Equal(10f, fixture.Box.Transform.LocalPosition.Y);
        Assert.Equal(3f, fixture.Box.Transform.LocalScale.X);
    }

    [Fact]
    public void Pause_HoldsEveryTweenOfTheObject_UntilResumed()
    {
        var fixture = new TweenFixture();
        fixture.Tweens.MoveTo(fixture.Box, SlideUp());
        fixture.Tweens.ScaleTo(fixture.Box, TweenArgs.Hash("y", 3, "time", 0.5f, "easeType", 21));
        // Stops halfway through both tweens, so 15 frames must be left after resuming, however
        // long the pause lasts.
        fixture.Harness.Step(15);
        fixture.Tweens.Pause(fixture.Box);
        var position = fixture.Box.Transform.LocalPosition;
        var scale = fixture.Box.Transform.LocalScale;

        fixture.Harness.StepSeconds(2f);
        Assert.Equal(position, fixture.Box.Transform.LocalPosition);
        Assert.Equal(scale, fixture.Box.Transform.LocalScale);
        Assert.Equal(0, TweenFixture.Pings(fixture.Box));

        fixture.Tweens.Resume(fixture.Box);
        // Frame 14 after the pause is one short of the end, which shows that paused time was not
        // counted.
        fixture.Harness.Step(14);
        Assert.Equal(0, TweenFixture.Pings(fixture.Box));
        fixture.Harness.Step();
        Assert.Equal(1, TweenFixture.Pings(fixture.Box));
        Assert.Equal(3f, fixture.Box.Transform.LocalScale.Y);
    }

    [Fact]
    public void DestroyedObjectOrColourable_LosesItsTweens_WithoutCompletions()
    {
        var fixture = new TweenFixture();
        var doomed = fixture.Harness.Scene.Create("Doomed");
        // The completions in this test go to Receiver, which outlives the tweened objects. A ping
        // sent by mistake would therefore be recorded and not lost with its object.
        fixture.Tweens.MoveTo(doomed, SlideUp().Set("oncompletetarget", fixture.Receiver));
        fixture.Tweens.MoveTo(fixture.Box, SlideUp().Set("oncompletetarget", fixture.Receiver));
        fixture.Tweens.ScaleTo(fixture.Box, TweenArgs.Hash("x", 2, "oncomplete", "ping", "oncompletetarget", fixture.Receiver));
        var painted = fixture.Harness.Scene.Create("Painted");
        var image = painted.Add<UiImage>();
        fixture.Tweens.ColorTo(painted, TweenArgs.Hash("a", 0, "oncomplete", "ping", "oncompletetarget", fixture.Receiver));
        fixture.Harness.Step(5);

        // Three ways to end tweens early: destroying the object, stopping them by call, and
        // removing only the image that a colour tween paints while its object lives on.
        fixture.Harness.Scene.Destroy(doomed);
        fixture.Tweens.StopAll(fixture.Box);
        fixture.Harness.Scene.DestroyComponent(image);
        fixture.Harness.StepSeconds(2f);

        Assert.Equal(0, fixture.Tweens.RunningCount);
        Assert.Equal(0, TweenFixture.Pings(fixture.Receiver));
    }

    [Fact]
    public void SceneChange_DropsTheOldScenesTweens_ButAKeptObjectTweensOn()
    {
        var fixture = new TweenFixture();
        var kept = fixture.Harness.Scene.Create("Kept");
        kept.Add<Scripting.Recorder>();
        fixture.Harness.Scene.KeepAcrossLoads(kept);
        // This tween and the next loop without end, so only the scene change can remove them from
        // the running count.
        fixture.Tweens.MoveTo(fixture.Box, TweenArgs.Hash("y", 1, "loopType", 2));
        fixture.Tweens.RotateTo(fixture.Receiver, TweenArgs.Hash("y", 1080, "speed", 100, "loopType", 1));
        fixture.Tweens.MoveTo(kept, TweenArgs.Hash("x", 3, "time", 0.5f, "oncomplete", "ping"));
        fixture.Harness.Step();

        // The load happens one frame into the kept object's move, which must go on from there and
        // still complete once.
        fixture.Harness.Runtime.LoadNow(0);
        Assert.Equal(1, fixture.Tweens.RunningCount);
        fixture.Harness.StepSeconds(0.5f);

        Assert.Equal(3f, kept.Transform.Position.X);
        Assert.Equal(1, TweenFixture.Pings(kept));
        Assert.Equal(0, fixture.Tweens.RunningCount);
    }

    [Fact]
    public void FadeImage_FadesOnGameTime_ThenCallsBackOnce()
    {
        var fixture = new TweenFixture();
        var image = fixture.Box.Get<UiImage>()!;
        image.Color = Color.White.WithAlpha(0f);
        int calls = 0;
        // From alpha 0 to 0.5 over 30 frames, so frame 15 stands at 0.25.
        fixture.Tweens.FadeImage(image, Color.White.WithAlpha(0.5f), 0.5f, () => calls++);

        fixture.Harness.Step(15);
        Assert.Equal(0.25f, image.Color.A, 1e-3f);
        fixture.Harness.Runtime.Clock.TimeScale = 0f;
        // 60 frames would be twice the fade's length, yet with the clock stopped none of them
        // count.
        fixture.Harness.Step(60);
        Assert.Equal(0, calls);
        fixture.Harness.Runtime.Clock.TimeScale = 1f;
        fixture.Harness.StepSeconds(1f);

        Assert.Equal(1, calls);
        Assert.Equal(0.5f, image.Color.A);
    }

    [Fact]
    public void FadeImage_ReplacedBeforeItEnds_NeverCallsBack()
    {
        var fixture = new TweenFixture();
        var image = fixture.Box.Get<UiImage>()!;
        bool shown = false, hidden = false;
        fixture.Tweens.FadeImage(image, Color.White.WithAlpha(0.5f), 0.5f, () => shown = true);
        fixture.Harness.Step(10);

        // Replaces the first fade after 10 of its 30 frames. The second after this covers the
        // planned end of both, so only the callback of the later fade may run.
        fixture.Tweens.FadeImage(image, Color.White.WithAlpha(0f), 0.5f, () => hidden = true);
        fixture.Harness.StepSeconds(1f);

        Assert.False(shown);
        Assert.True(hidden);
        Assert.Equal(0f, image.Color.A);
    }
}
