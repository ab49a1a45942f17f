namespace Wildway.Desktop.Tests;

/// <summary>
/// Tests that count what the window's drawing allocates run alone: with other tests busy in the same process, a collection
/// they set off empties the runtime's cache of type checks, which the counted code then fills again.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasurement
{
    public const string Name = "allocation measurement";

    /// <summary>What <paramref name="counted"/> allocates on the test thread after <paramref name="warmUp"/>, on a heap collected first.</summary>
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
