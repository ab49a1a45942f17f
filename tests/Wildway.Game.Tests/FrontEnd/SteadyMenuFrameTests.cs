/*
 * Checks that the main menu and the level selection allocate no memory per frame once they have
 * settled.
 */
using Wildway.Engine.Testing;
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
        // The main menu is loaded first in both cases, so the level selection is measured as a
        // player reaches it, from the menu.
        if (buildIndex != GameScenes.MainMenu) harness.Runtime.LoadNow(buildIndex);
        long allocated = AllocationCount.Allocated(() =>
        {
            // Six seconds of warm-up and a cleared log come before the 300 measured frames, which
            // keeps start-up allocations out of the count.
            harness.StepSeconds(6f);
            harness.Log.Clear();
        }, () => harness.Step(300));

        Assert.True(allocated == 0, $"{allocated} bytes allocated over 300 frames");
    }
}
