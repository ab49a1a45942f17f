using Wildway.Game.Coverage;
using Wildway.Game.Missions;

namespace Wildway.Game.Tests.Drive;

public sealed class DriverCheckMissionTests : FreshGame
{
    /// <summary>
    /// The checkpoint missions of several drivers end as their rules say, with the bot stopping each
    /// vehicle as it comes down the road: level 1 when the officer gets back in after the second truck,
    /// level 5 in the arrest its draw picks (with the hitchhiker checked together with the second
    /// car's driver, a draw on the second check passes and getting back in after the fourth ends it),
    /// level 8 when the officer gets back in after the fourth.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1, "level 1: boarding after the second check completes")]
    [InlineData(5, 4, 1, "level 5: arrest at check 2")]
    [InlineData(5, 4, 5, "level 5: arrest at check 3")]
    [InlineData(5, 4, 2, "level 5: arrest at check 4")]
    [InlineData(5, 7, 1, "level 5: boarding completes after check 4")]
    [InlineData(5, 7, 5, "level 5: arrest at check 3")]
    [InlineData(8, 1, 1, "level 8: boarding completes after check 4")]
    public void CheckpointMission_EndsInItsFlow_WithTheBotAtTheWheel(int level, int mission, int seed, string flow)
    {
        var run = CoverageRun.Play([new Playthrough(level, Drive: true, Seed: seed, Variant: mission)]);
        Assert.Equal($"result: level {level} {(level == 8 ? "game complete" : "complete")}", run.Games[0].Results);
        Assert.Contains((nameof(policeman), flow), run.Reached);
    }
}
