using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Game.Missions.Driving;
using Wildway.Game.Play.Hud;

namespace Wildway.Game.Tests.Drive;

/// <summary>The arrow over the driven vehicle shows the way the level's guidance goes on from where it is.</summary>
public sealed class RouteArrowTests : FreshGame
{
    [Fact]
    public void Arrow_RidesOverTheCar_AndPointsUpTheRoadToTheLayBy_InDriveOne()
    {
        var game = new GameplayHarness(1, driveCampaign: true);
        game.Harness.StepSeconds(0.5f);
        var arrow = game.Object("RouteArrow");
        var car = game.Object("PatrolCar");
        Assert.True(arrow.Transform.FindChild("Look")!.GameObject.ActiveSelf, "the arrow shows from the start");
        Assert.True(arrow.Transform.Position.Y > car.Transform.Position.Y + 2f);
        var pointing = Vector3.Normalize(arrow.Transform.Forward with { Y = 0 });
        Assert.True(Vector3.Dot(pointing, Vector3.UnitZ) > 0.9f, $"points up the road, not {pointing}");
    }

    [Fact]
    public void Arrow_PointsAtTheNearestGetawayCarStillRunning_InTheChase()
    {
        var game = new GameplayHarness(6, driveCampaign: true);
        game.Harness.StepSeconds(0.5f);
        var arrow = game.Object("RouteArrow");
        var suv = game.Object("Model_Cars_SUV").Transform.Position;
        Assert.True(arrow.Transform.FindChild("Look")!.GameObject.ActiveSelf, "a chase lays no chevrons, and the arrow still shows");
        var pointing = Vector3.Normalize(arrow.Transform.Forward with { Y = 0 });
        var nearest = ((string[])["Car1", "Car2", "Car3"]).Select(name => game.Object(name).Transform.Position)
            .MinBy(car => Vector3.DistanceSquared(car, suv));
        Assert.True(Vector3.Dot(pointing, Vector3.Normalize((nearest - suv) with { Y = 0 })) > 0.8f, $"points {pointing}, not at the nearest getaway car");
    }

    public static TheoryData<Vector3, Vector3> Aims => new()
    {
        // Behind the chevrons up the road: straight on.
        { new(0, 0, 10), new(0, 0, 1) },
        // Past the last one up the road, short of the first round the corner: into the turn.
        { new(0, 0, 47), new(1, 0, 0) },
        // Past every chevron: at the stop marker they lead to.
        { new(70, 0, 50), new(1, 0, 0) },
        // Gone wrong up the road past the corner: back at the marker.
        { new(0, 0, 90), new(0.8f, 0, -0.6f) },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void Aim_LeadsOnPastTheNextChevron_ThenToTheStopMarker(Vector3 at, Vector3 expected)
    {
        var (chevrons, stops) = CornerToAMarker();
        var aim = RouteArrow.Aim(chevrons, stops, at, speed: 0f);
        Assert.NotNull(aim);
        var direction = Vector3.Normalize((aim!.Value - at) with { Y = 0 });
        Assert.True(Vector3.Dot(direction, Vector3.Normalize(expected)) > 0.6f, $"from {at} the arrow points {direction}, not about {expected}");
    }

    [Fact]
    public void Aim_IsGone_OnTheMarker_AndWithNothingShown()
    {
        var (chevrons, stops) = CornerToAMarker();
        Assert.Null(RouteArrow.Aim(chevrons, stops, new(100, 0, 51), 0f));
        stops[0].GameObject.SetActive(false);
        Assert.Null(RouteArrow.Aim(chevrons, stops, new(70, 0, 50), 0f));
    }

    /// <summary>Chevrons every ten units up the road to a corner at (0, 0, 50) and along to a stop marker at (100, 0, 50).</summary>
    private static (List<GameObject> Chevrons, List<MinimapIcon> Stops) CornerToAMarker()
    {
        var chevrons = new List<GameObject>();
        var stops = new List<MinimapIcon>();
        SceneHarness.Start(scene =>
        {
            foreach (var (at, way) in ((Vector3, Vector3)[])[(new(0, 0, 6), Vector3.UnitZ), (new(0, 0, 20), Vector3.UnitZ), (new(0, 0, 34), Vector3.UnitZ),
                (new(6, 0, 50), Vector3.UnitX), (new(20, 0, 50), Vector3.UnitX), (new(34, 0, 50), Vector3.UnitX)])
            {
                var chevron = scene.Create("Chevron");
                chevron.Transform.Position = at + new Vector3(0, 2.2f, 0);
                chevron.Transform.Rotation = Transform.LookRotation(way, Vector3.UnitY);
                chevrons.Add(chevron);
            }
            var marker = scene.Create("Stop");
            marker.Transform.Position = new Vector3(100, 0, 50);
            stops.Add(marker.Add(new MinimapIcon { Color = GuidanceColours.Stop }));
        });
        return (chevrons, stops);
    }
}
