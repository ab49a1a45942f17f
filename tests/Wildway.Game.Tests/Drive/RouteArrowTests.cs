using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Tests.Drive;

/// <summary>The arrow over the driven vehicle shows the way the route goes now.</summary>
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

    public static TheoryData<Vector3, Vector3> Aims => new()
    {
        // On the straight, well before the corner: straight on.
        { new(0, 0, 10), new(0, 0, 1) },
        // Coming up to the corner at (0, 0, 50), the arrow swings right into the turn.
        { new(0, 0, 45), new(1, 0, 0) },
        // Past the corner on the straight: it points back at the turn that was missed.
        { new(0, 0, 70), new(0, 0, -1) },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void Aim_FollowsTheLegsPoints_AheadOfTheVehicle(Vector3 at, Vector3 expected)
    {
        var marker = Marker();
        var leg = new RouteLeg(marker, LegKind.Drive, [new(0, 0, 0), new(0, 0, 50), new(60, 0, 50)]);
        var aim = RouteArrow.Aim(leg, at, speed: 0f);
        Assert.NotNull(aim);
        var direction = Vector3.Normalize((aim!.Value - at) with { Y = 0 });
        Assert.True(Vector3.Dot(direction, expected) > 0.6f, $"from {at} the arrow points {direction}, not about {expected}");
    }

    private static GameObject Marker()
    {
        GameObject marker = null!;
        SceneHarness.Start(scene => marker = scene.Create("marker"));
        return marker;
    }

    [Fact]
    public void Aim_IsGone_OnTheSpotAParkingLegEnds_AndForAHold()
    {
        var marker = Marker();
        var park = new RouteLeg(marker, LegKind.Park, [new(0, 0, 0), new(0, 0, 30)]);
        Assert.NotNull(RouteArrow.Aim(park, new(0, 0, 20), 0f));
        Assert.Null(RouteArrow.Aim(park, new(0, 0, 28), 0f));
        Assert.Null(RouteArrow.Aim(new RouteLeg(marker, LegKind.Hold, []), Vector3.Zero, 0f));
    }
}
