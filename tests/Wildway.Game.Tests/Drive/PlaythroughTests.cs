using Wildway.Game.Missions;

namespace Wildway.Game.Tests.Drive;

public sealed class PlaythroughTests : FreshGame
{
    [Theory]
    [InlineData(1, "result: level 1 complete")]
    [InlineData(2, "result: level 2 complete")]
    [InlineData(3, "result: level 3 complete")]
    [InlineData(4, "result: level 4 complete")]
    [InlineData(5, "result: level 5 complete")]
    [InlineData(6, "result: level 6 complete")]
    [InlineData(7, "result: level 7 complete")]
    [InlineData(8, "result: level 8 game complete")]
    public void Bot_CompletesLevel_DrivingTheRoute(int level, string expected)
    {
        var run = new DriveRun(level);
        Assert.Equal(expected, run.PlayFor(300f));
        // The parking bay writes "?" at error level with every contact, as its diagnostics always have.
        Assert.All(run.Game.Harness.Log.Errors, line => Assert.Equal("?", line));
    }

    /// <summary>Level 2's draw picks which of the three checks finds the smuggler; every draw ends in the level-complete dialog.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void Bot_CompletesTheRoadsideChecks_WhicheverDriverIsTheSmuggler(int draw, int checks)
    {
        var run = new DriveRun(2);
        var officer = run.Scene.FindAny("walk animation -2")!;
        Assert.True(run.Game.Harness.StepUntil(() => { run.Pilot.BeforeFrame(); return officer.ActiveInHierarchy; }, 60 * 60));
        var checksOf = officer.Get<policeman>()!;
        checksOf.random = draw;
        Assert.Equal("result: level 2 complete", run.PlayFor(240f));
        Assert.Equal(checks, checksOf.i);
    }
}
