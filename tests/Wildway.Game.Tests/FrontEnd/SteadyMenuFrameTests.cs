using Wildway.Game.Core;

namespace Wildway.Game.Tests.FrontEnd;

[Collection(AllocationMeasurement.Name)]
public sealed class SteadyMenuFrameTests : FreshFrontEnd
{
    [Theory]
    [InlineData(GameScenes.MainMenu)]
    [InlineData(GameScenes.LevelSelection)]
    public void IdleFrontEndFrame_AllocatesNothing_OnceSettled(int buildIndex)
    {
        var harness = Game(Returning());
        harness.Runtime.LoadNow(GameScenes.MainMenu);
        if (buildIndex != GameScenes.MainMenu) harness.Runtime.LoadNow(buildIndex);
        harness.StepSeconds(6f);
        harness.Log.Clear();

        long before = GC.GetAllocatedBytesForCurrentThread();
        harness.Step(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes allocated over 300 frames");
    }
}
