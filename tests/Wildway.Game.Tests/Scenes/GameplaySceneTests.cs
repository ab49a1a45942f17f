using Wildway.Engine.Rendering;

namespace Wildway.Game.Tests.Scenes;

public sealed class GameplaySceneTests : FreshGame
{
    [Fact]
    public void Level_StartsWithoutErrors_WhenRiddenForAWhile()
    {
        var run = new GameplayHarness(3);
        run.StartRide();
        run.Harness.StepSeconds(10f);
        Assert.Empty(run.Harness.Log.Errors);
        Assert.True(run.Ride.IsMoving);
    }
}
