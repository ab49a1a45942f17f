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
    /// What <paramref name="counted"/> allocates on the test thread after <paramref name="warmUp"/>. A collection
    /// empties the runtime's cache of type checks, which the next frames fill again (kilobytes in one frame), so the
    /// heap is collected before the warm-up and no collection left over from earlier tests falls inside the count.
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
