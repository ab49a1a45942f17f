using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Game.Core;

namespace Wildway.Game.Tests.Drive;

public sealed class BonusDriveTests : FreshGame
{
    [Theory]
    [InlineData(9, "CameraLevel6", new[] { "Collider13:Level9", "Collider14:Level91", "Collider15:Level92", "Collider16:Level93" })]
    [InlineData(10, "CameraLevel5", new[] { "Collider17:Level10" })]
    public void BonusDrive_OpensOnTheDairyShot_ThenHandsTheRoadToThePlayer(int level, string shotCamera, string[] targets)
    {
        var game = new GameplayHarness(level, driveCampaign: true);
        foreach (var target in targets)
        {
            var (name, root) = (target.Split(':')[0], target.Split(':')[1]);
            Assert.Same(game.Object(root).Transform, game.Object(name).Transform.Parent);
        }
        game.Harness.StepSeconds(1f);
        Assert.True(game.Object(shotCamera).ActiveInHierarchy, "the dairy shot is on");
        Assert.False(game.Object("ZRVMainCamera").ActiveInHierarchy);

        game.Harness.StepSeconds(7f);
        Assert.False(game.Object(shotCamera).ActiveInHierarchy);
        Assert.True(game.Object("ZRVMainCamera").ActiveInHierarchy);
        if (level == 9) Assert.False(game.Object("Model_Trucks_Flatbed").Get<RigidBody>()!.IsKinematic);

        game.Harness.Click("PauseBtn");
        game.Harness.StepSeconds(1f);
        Assert.True(GameManager.Instance.pause);
        game.Harness.Click("PauseDialogMenu");
        game.Harness.Step(2);
        Assert.Equal(0, game.Harness.Runtime.Scenes.CurrentIndex);
    }
}
