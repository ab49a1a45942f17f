namespace Wildway.Game.Tests;

/// <summary>
/// Tests that count what a frame allocates run alone, once the other tests are done. The count is the
/// test thread's, yet with other tests busy in the same process a mission frame that allocates nothing
/// on its own was now and then charged some 8 KB inside the physics step, work done for the process
/// rather than by the frame.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasurement
{
    public const string Name = "allocation measurement";

    /// <summary>
    /// What <paramref name="counted"/> allocates on the test thread after <paramref name="warmUp"/>. A background
    /// collection set going by earlier tests' garbage charges the thread, in the frame where it ends, with the unused
    /// rest of its allocation buffer (kilobytes in a frame that makes nothing), so the heap is collected, blocking,
    /// before the warm-up and no such collection is still running inside the count.
    /// </summary>
    public static long Allocated(Action warmUp, Action counted)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        warmUp();
        long before = GC.GetAllocatedBytesForCurrentThread();
        counted();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
