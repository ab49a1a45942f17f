/*
 * Checks that the frame log takes thousands of frames without allocating and gives them back whole
 * and in order.
 */
using System.Numerics;
using Wildway.Desktop.Recording;
using Wildway.Engine.Input;
using Wildway.Engine.Testing;

namespace Wildway.Desktop.Tests.Recording;

[Collection(AllocationMeasurement.Name)]
public sealed class FrameLogTests
{
    [Fact]
    public void Add_AllocatesNothing_AcrossPackedBlocks()
    {
        var log = new FrameLog();
        var frame = Frame(0);

        // The first delegate adds frame 0 and the second adds 1 to 4999, so the log holds 5000
        // frames and position 4321 holds Frame(4321).
        long allocated = AllocationCount.Allocated(() => log.Add(frame), () =>
        {
            for (int index = 1; index < 5000; index++) log.Add(Frame(index));
        });

        Assert.Equal(0, allocated);
        Assert.Equal(5000, log.Count);
        Assert.Equal(Frame(4321), log.ToArray()[4321]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1024)]
    [InlineData(3001)]
    public void ToArray_GivesBackEveryFrameInOrder_AcrossPackedBlocks(int count)
    {
        var log = new FrameLog();
        var expected = new RecordedFrame[count];
        for (int index = 0; index < count; index++)
        {
            expected[index] = Frame(index);
            log.Add(expected[index]);
        }
        // Amending must reach the newest frame after it was added, and change its events alone;
        // the expected array gets the same change.
        log.AmendLast(HostEvents.InternetAsked);
        expected[^1] = expected[^1] with { Events = HostEvents.InternetAsked };

        Assert.Equal(count, log.Count);
        Assert.Equal(expected, log.ToArray());
    }

    /// <summary>
    /// Time, pointer and key bits all follow the index, so a lost or swapped frame breaks equality.
    /// Index 2 gives 0.0002 seconds, pointer (2, -2) and key bits 2.
    /// </summary>
    private static RecordedFrame Frame(int index) => new(index * 1e-4f,
        new InputFrame(new(1280, 720), new(index, -index), Vector2.Zero, Vector2.Zero, 0f, 1f, PointerFlags.None, (ulong)index, 0, 0), HostEvents.None);
}
