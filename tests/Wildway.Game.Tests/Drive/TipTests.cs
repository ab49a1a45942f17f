using System.Numerics;
using Wildway.Game.Core;

namespace Wildway.Game.Tests.Drive;

public sealed class TipTests : FreshGame
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(9, true)]
    public void Tip_PopsUpAsTheDriveStarts_AndShrinksAway_ExceptInTheRamming(int level, bool shown)
    {
        var game = new GameplayHarness(level, driveCampaign: true);
        var label = game.Object("tag1").Transform;
        Assert.Equal(Vector3.Zero, label.LocalScale);
        game.Harness.StepSeconds(2f);
        Assert.Equal(shown ? Vector3.One : Vector3.Zero, label.LocalScale);
        Assert.Equal(!shown, GameManager.Instance.firsttimetag);
        game.Harness.StepSeconds(16f);
        Assert.Equal(Vector3.Zero, label.LocalScale);
    }
}
