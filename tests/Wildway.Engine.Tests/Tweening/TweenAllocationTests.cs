/*
 * Measures managed memory allocated while tweens run and while kept arguments are changed. Both
 * tests warm up first, then read the current thread's allocation counter before and after the
 * measured work and expect a difference of zero. The checks after that prove the measured work
 * really took effect.
 */
using System.Numerics;
using Wildway.Engine.Testing;
using Wildway.Engine.Tweening;
using Wildway.Engine.Ui;

namespace Wildway.Engine.Tests.Tweening;

[Collection(AllocationMeasurement.Name)]
public class TweenAllocationTests
{
    [Fact]
    public void SteadyState_AllocatesNothing_With500TweensAndARequestRepeatedEveryFrame()
    {
        var harness = SceneHarness.Start(scene =>
        {
            for (int index = 0; index < 500; index++)
            {
                var item = scene.Create($"Item{index}");
                item.Add<UiImage>();
                item.Transform.LocalPosition = new Vector3(index, 0, 0);
            }
        });
        var runtime = harness.Runtime;
        var tweens = runtime.Tweens;
        // Each entry loops, so no tween completes during the run and the count stays at 500. The
        // set is shared out by index modulo four, which mixes the four kinds evenly.
        var looping = new[]
        {
            TweenArgs.Hash("z", -180, "time", 1, "easeType", 21, "loopType", 2, "isLocal", true),
            TweenArgs.Hash("y", 1080, "speed", 1000, "easeType", 21, "loopType", 1),
            TweenArgs.Hash("x", 1.1f, "y", 1.1f, "time", 0.5f, "easeType", 30, "loopType", 2),
            TweenArgs.Hash("a", 0, "time", 2, "loopType", 2),
        };
        var objects = harness.Scene.Objects;
        for (int index = 0; index < objects.Count; index++)
        {
            var args = looping[index % looping.Length];
            switch (index % looping.Length)
            {
                case 0: tweens.MoveTo(objects[index], args); break;
                case 1: tweens.RotateTo(objects[index], args); break;
                case 2: tweens.ScaleTo(objects[index], args); break;
                default: tweens.ColorTo(objects[index], args); break;
            }
        }
        var first = objects[0];

        void Frames(int count)
        {
            for (int frame = 0; frame < count; frame++)
            {
                // Repeats the request already running on the first object, since index 0 was given
                // looping[0] as a move. It must be recognised as equal and dropped without
                // allocating.
                tweens.MoveTo(first, looping[0]);
                // Drives the clock and the tweens directly instead of through harness.Step, so
                // that only tween work is counted.
                runtime.Clock.Advance(SceneHarness.DefaultFrameTime);
                tweens.Advance();
            }
        }

        // Warm-up: one-time costs of first calls must fall before the first reading.
        Frames(300);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(1000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(500, tweens.RunningCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void KeptArgs_TakeANewNumberInPlace_WithoutAllocating()
    {
        var harness = SceneHarness.Start(scene => scene.Create("Bar").Add<UiImage>());
        var bar = harness.Scene.FindAny("Bar")!;
        var args = TweenArgs.Hash("x", 1f, "time", 0f);
        // Makes the first call to Set outside the measured stretch, for the same reason.
        args.Set("x", 0.75f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        args.Set("x", 0.5f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // With time 0 the scale lands in the next frame, which shows that the args carry 0.5 and
        // not an earlier number.
        harness.Runtime.Tweens.ScaleTo(bar, args);
        harness.Step();

        Assert.Equal(0, allocated);
        Assert.Equal(0.5f, bar.Transform.LocalScale.X, 4);
    }
}
