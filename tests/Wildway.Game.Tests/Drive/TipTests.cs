/*
 * Checks at two moments of a drive level, 2 and 19 seconds in, that the hint label stays at zero
 * scale and that the tip line shows its tip only at the first. Level 3 is the case with no tip.
 */
using System.Numerics;
using Wildway.Game.Core;

namespace Wildway.Game.Tests.Drive;

public sealed class TipTests : FreshGame
{
    /// <summary>No operation sets the hint flags, so the hint label stays folded; the tip line carries the level's tip for its first seconds.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(9, true)]
    public void Tip_ShowsOnTheTipLineForTheFirstSeconds_WhileTheHintLabelStaysFolded(int level, bool tipped)
    {
        var game = new GameplayHarness(level, driveCampaign: true);
        var label = game.Object("tag1").Transform;
        // The board is found by its component; Single throws unless exactly one object in the
        // scene carries it.
        var tips = game.Object("GamePlay").Scene.Objects.Select(candidate => candidate.Get<Wildway.Game.Play.Hud.TipBoard>()).Single(board
            => board is not null)!;
        game.Harness.StepSeconds(2f);
        Assert.Equal(Vector3.Zero, label.LocalScale);
        Assert.False(GameManager.Instance.showtag || GameManager.Instance.firsttimetag, "no operation sets the hint flags");
        // Current may be null, and comparing with true makes that count as no tip.
        Assert.Equal(tipped, tips.Current?.StartsWith("Tip:", StringComparison.Ordinal) == true);
        game.Harness.StepSeconds(17f);
        Assert.Equal(Vector3.Zero, label.LocalScale);
        Assert.False(tips.Current?.StartsWith("Tip:", StringComparison.Ordinal) == true, "the tip goes after its seconds");
    }
}
