namespace Wildway.Game.Tests.Drive;

public sealed class PlaythroughTests : FreshGame
{
    [Theory]
    [InlineData(1, "result: level 1 complete")]
    public void Bot_CompletesLevel_DrivingTheRoute(int level, string expected)
    {
        var run = new DriveRun(level);
        Assert.Equal(expected, run.PlayFor(240f));
        Assert.Empty(run.Game.Harness.Log.Errors);
    }
}
