using System.Numerics;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Missions;

namespace Wildway.Game.Tests.Drive;

/// <summary>
/// The rings of the flight: the arrow moves on to the next ring as each is flown through and goes once none is left, a pass
/// through the drawn hoop counts, and the HUD says how far to climb or sink to the next ring.
/// </summary>
public sealed class NextRingMarkTests : FreshGame
{
    private static readonly string[] Rings = ["Ring1", "Ring2", "Ring3"];

    [Fact]
    public void Arrow_StandsOverTheFirstRingLeft_AndGoesWithTheLast()
    {
        var run = new GameplayHarness(7, driveCampaign: true);
        var mark = run.Scene.FindAny("NextRingMark")!;
        var arrow = run.Scene.FindAny("NextRingArrow")!.Transform;
        var plumb = run.Scene.FindAny("NextRingPlumb")!.Transform;
        foreach (var name in Rings)
        {
            run.Harness.Step();
            var centre = run.Scene.FindAny(name)!.Transform.GetChild(0)!.Position;
            Assert.InRange(arrow.Position.Y - centre.Y, 9f, 12f);
            Assert.True(new Vector2(arrow.Position.X - centre.X, arrow.Position.Z - centre.Z).Length() < 0.01f, $"over {name}");
            Assert.Equal(centre.Y - 6f, plumb.Position.Y + plumb.LocalScale.Y * 0.5f, 0.01f);
            run.Scene.FindAny(name)!.SetActive(false);
        }
        run.Harness.Step();
        Assert.False(mark.ActiveSelf);
    }

    /// <summary>Offsets of the hull's middle from the ring's, across the hoop and up it, as the helicopter flies straight through.</summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 6.5f, true)]
    [InlineData(0f, -6.5f, true)]
    [InlineData(6.5f, 0f, true)]
    [InlineData(-6.5f, 3f, true)]
    [InlineData(0f, 9f, false)]
    [InlineData(9f, 0f, false)]
    public void Ring_CountsAPass_WhereverTheHullCrossesTheDrawnHole(float across, float up, bool counts)
    {
        var run = new GameplayHarness(7, driveCampaign: true);
        var helicopter = Flown(run);
        var hoop = run.Scene.FindAny("Ring2")!;
        var frame = hoop.Transform.GetChild(0)!;
        var through = frame.Forward;
        var side = frame.Right;
        var hull = helicopter.Get<BoxCollider>()!.Center;
        var body = helicopter.Get<RigidBody>()!;
        helicopter.Transform.Rotation = frame.Rotation;
        helicopter.Transform.Position = frame.Position - through * 10f + side * across + Vector3.UnitY * up - Vector3.Transform(hull, frame.Rotation);
        for (int step = 0; step < 120; step++)
        {
            body.Velocity = through * 10f;
            run.Harness.Step();
        }
        Assert.Equal(counts, !hoop.ActiveSelf);
        Assert.Equal(counts ? 1 : 0, helicopter.Get<ring>()!.i);
    }

    [Theory]
    [InlineData(-10f, "RING 1  CLIMB 10 m")]
    [InlineData(4f, "RING 1  SINK 4 m")]
    [InlineData(1f, "RING 1  LEVEL")]
    public void HeightCue_SaysHowFarTheNextRingStands_FromTheHull(float hullOverRing, string cue)
    {
        var run = new GameplayHarness(7, driveCampaign: true);
        var plate = run.Scene.FindAny("RingHeightPlate")!;
        run.Harness.Step();
        Assert.False(plate.ActiveSelf);

        var helicopter = Flown(run);
        var centre = run.Scene.FindAny("Ring1")!.Transform.GetChild(0)!.Position;
        var hull = helicopter.Get<BoxCollider>()!.Center;
        helicopter.Transform.Position = centre + new Vector3(0f, hullOverRing - hull.Y, -60f);
        run.Harness.Step();

        Assert.True(plate.ActiveSelf);
        Assert.Equal(cue, run.Scene.FindAny("RingHeightCue")!.Get<UiText>()!.Text);
        Assert.Equal(centre.Y, run.Scene.FindAny("NextRingLevel")!.Transform.Position.Y, 0.01f);
    }

    /// <summary>The helicopter out and held by the test alone: its own flight is off.</summary>
    private static GameObject Flown(GameplayHarness run)
    {
        var helicopter = run.Scene.FindAny("HelicopterOH58(Clone)")!;
        helicopter.SetActive(true);
        helicopter.Get<HelicopterFlight>()!.Enabled = false;
        return helicopter;
    }
}
