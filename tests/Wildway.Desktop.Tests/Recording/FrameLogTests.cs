using System.Numerics;
using Wildway.Desktop.Recording;
using Wildway.Engine.Input;

namespace Wildway.Desktop.Tests.Recording;

public sealed class FrameLogTests
{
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
            expected[index] = new RecordedFrame(index * 1e-4f,
                new InputFrame(new(1280, 720), new(index, -index), Vector2.Zero, Vector2.Zero, 0f, 1f, PointerFlags.None, (ulong)index, 0, 0), HostEvents.None);
            log.Add(expected[index]);
        }
        log.AmendLast(HostEvents.InternetAsked);
        expected[^1] = expected[^1] with { Events = HostEvents.InternetAsked };

        Assert.Equal(count, log.Count);
        Assert.Equal(expected, log.ToArray());
    }
}
