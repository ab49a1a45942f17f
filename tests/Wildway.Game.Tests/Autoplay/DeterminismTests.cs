/*
 * Plays a level twice with the autoplay pilot and compares the outcomes. Play steps a new
 * GameplayHarness until the pilot finishes or the frame limit is reached, then returns the frame
 * count, the pilot's report and a hash of object positions. Comparing the tuples checks all three
 * at once.
 */
using Wildway.Engine.Scenes;
using Wildway.Game.Autoplay;
using Wildway.Game.Core;
using Wildway.Game.Core.Advertising;

namespace Wildway.Game.Tests.Autoplay;

/// <summary>The same level played by the bot twice, from fresh game states, ends in exactly the same world.</summary>
public sealed class DeterminismTests : FreshGame
{
    /// <summary>
    /// 14,400 frames, which ends a run whose pilot never finishes.
    /// </summary>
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
            // The pilot acts before the step, so its input counts in that same frame.
            pilot.BeforeFrame();
            run.Harness.Step();
        }
        return (run.Harness.Runtime.Clock.FrameCount, report.ToString(), Hash(run.Scene));
    }

    private static ulong Hash(Scene scene)
    {
        // FNV-1a over the exact bits of every live object's world position.
        ulong hash = 14695981039346656037;
        // The hash depends on order, so the same positions listed in another object order also
        // count as a difference.
        foreach (var item in scene.Objects)
        {
            if (item.IsDestroyed) continue;
            var position = item.Transform.Position;
            foreach (float component in (ReadOnlySpan<float>)[position.X, position.Y, position.Z])
            {
                // Raw bits are used, so even the smallest rounding difference changes the result.
                hash ^= BitConverter.SingleToUInt32Bits(component);
                hash *= 1099511628211;
            }
        }
        return hash;
    }
}
