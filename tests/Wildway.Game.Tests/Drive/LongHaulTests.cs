using Wildway.Game.Coverage;
using Wildway.Game.Missions;

namespace Wildway.Game.Tests.Drive;

public sealed class LongHaulTests : FreshGame
{
    /// <summary>
    /// Level 8's long haul hands the cargo on at the depot, the east end and the top road by the
    /// checkpoint rows level 8 shares with level 3, and the flatbed standing in the loading stand ends the game.
    /// </summary>
    [Fact]
    public void LongHaul_RunsTheSharedRelayRows_AndEndsInTheStand()
    {
        var run = CoverageRun.Play([new Playthrough(8, Drive: true, Variant: 2)]);
        Assert.Equal("result: level 8 game complete", run.Games[0].Results);
        foreach (var trigger in (string[])["Collider3", "Collider31", "Collider32"])
            Assert.Contains((nameof(GameWin), $"{trigger} in level 8"), run.Reached);
        Assert.Contains((nameof(checkDistance), "bar full in level 8"), run.Reached);
    }
}
