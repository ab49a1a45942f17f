namespace Wildway.Engine.Testing;

/// <summary>Counts what code allocates on the calling thread, for the tests that hold frames to nothing.</summary>
public static class AllocationCount
{
    /// <summary>
    /// What <paramref name="counted"/> allocates on this thread after <paramref name="warmUp"/>. A background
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
