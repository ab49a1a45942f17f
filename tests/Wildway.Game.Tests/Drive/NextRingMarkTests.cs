using System.Numerics;

namespace Wildway.Game.Tests.Drive;

/// <summary>The arrow over the rings of the flight moves on to the next ring as each is flown through, and goes once none is left.</summary>
public sealed class NextRingMarkTests : FreshGame
{
    [Fact]
    public void Arrow_StandsOverTheFirstRingLeft_AndGoesWithTheLast()
    {
        var run = new GameplayHarness(7, driveCampaign: true);
        var mark = run.Scene.FindAny("NextRingMark")!;
        var arrow = run.Scene.FindAny("NextRingArrow")!.Transform;
        string[] rings = ["Ring1", "Ring2", "Ring3"];
        foreach (var name in rings)
        {
            run.Harness.Step();
            var centre = run.Scene.FindAny(name)!.Transform.GetChild(0)!.Position;
            Assert.InRange(arrow.Position.Y - centre.Y, 9f, 12f);
            Assert.True(new Vector2(arrow.Position.X - centre.X, arrow.Position.Z - centre.Z).Length() < 0.01f, $"over {name}");
            run.Scene.FindAny(name)!.SetActive(false);
        }
        run.Harness.Step();
        Assert.False(mark.ActiveSelf);
    }
}
