using Wildway.Game.Coverage;
using Wildway.Game.Missions;

namespace Wildway.Game.Tests.Drive;

public sealed class Level8MissionTests : FreshGame
{
    /// <summary>
    /// Level 8's relays end the game through the checkpoint rows only they reach: the long haul hands
    /// the cargo on by the rows level 8 shares with level 3 and ends in the loading stand's full bar;
    /// the river ferry goes by the freight stand, the quay and the far berth to the market gate; the
    /// night rounds hand each of their two stages over by name, the first to "Level82", the second to the end;
    /// the car park run ends at the car park's gate, whose contact the bus's closing script answers.
    /// </summary>
    [Theory]
    [InlineData(2, "GameWin: Collider3 in level 8", "GameWin: Collider31 in level 8", "GameWin: Collider32 in level 8",
        "checkDistance: bar full in level 8")]
    [InlineData(3, "GameWin: Collider4 in level 8", "GameWin: Collider41 in level 8", "GameWin: Collider42 in level 8",
        "GameWin: Collider43 in level 8")]
    [InlineData(4, "checkDistance: wait811", "checkDistance: wait812")]
    [InlineData(5, "characterCollider: Collider8 in level 8")]
    public void Relay_EndsTheGame_ThroughTheRowsOfItsHandovers(int mission, params string[] rows)
    {
        var run = CoverageRun.Play([new Playthrough(8, Drive: true, Variant: mission)]);
        Assert.Equal("result: level 8 game complete", run.Games[0].Results);
        var reached = ReachedRows.Lines(run).ToHashSet();
        Assert.All(rows, row => Assert.Contains(row, reached));
    }

    /// <summary>The night rounds' second stage hands the player the van; the minimap centres on it, not on the SUV parked at the first drop.</summary>
    [Fact]
    public void NightRounds_SecondStage_CentresTheMapOnTheVan()
    {
        Game.Core.DriveVariant.Set(8, 4);
        var run = new GameplayHarness(8, driveCampaign: true);
        run.Harness.StepSeconds(1f);
        var map = run.Object("MiniMap").Get<Engine.Kits.Minimap>()!;
        Assert.Same(run.Object("Model_Cars_SUV"), map.Target);

        State.go_Level81!.SetActive(false);
        State.go_Level82!.SetActive(true);
        run.Harness.Step();

        Assert.Same(run.Object("Model_Cars_Van_Deliver"), map.Target);
    }
}
