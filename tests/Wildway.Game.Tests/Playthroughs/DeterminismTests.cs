using Wildway.Engine.Settings;
using Wildway.Game.Autoplay;
using Wildway.Game.Core;

namespace Wildway.Game.Tests.Playthroughs;

/// <summary>
/// The same level played by the bot twice, from fresh game states, ends in exactly the same world.
/// Across processes the recording and replay tests of the desktop check the same.
/// </summary>
public sealed class DeterminismTests : FreshGame
{
    private const int MaximumFrames = 60 * 240;

    [Theory]
    [InlineData(3, false)]
    [InlineData(6, true)]
    public void BotPlaythrough_EndsInTheSameWorld_EveryTime(int level, bool driveCampaign)
    {
        var first = Play(level, driveCampaign);
        var second = Play(level, driveCampaign);

        Assert.Equal(first, second);
    }

    private static (long Frames, string Result, ulong Hash) Play(int level, bool driveCampaign)
    {
        var run = new GameplayHarness(level, driveCampaign);
        var report = new StringWriter();
        var pilot = new Pilot(run.Harness.Runtime, report);
        for (int frame = 0; frame < MaximumFrames && !pilot.IsFinished; frame++)
        {
            pilot.BeforeFrame();
            run.Harness.Step();
        }
        var stored = ((MemorySettingsStore)run.Harness.Settings).Values;
        return (run.Harness.Runtime.Clock.FrameCount, report.ToString(), WorldState.Hash(run.Scene, GameManager.Instance, stored));
    }
}
