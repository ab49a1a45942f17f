using System.Numerics;
using Wildway.Game.Core;
using Wildway.Game.Tests.Drive;

namespace Wildway.Game.Tests.Autoplay;

/// <summary>The drive bot goes only where the guidance on show leads: take it away and the bot is as lost as a player; move it and the bot follows.</summary>
public sealed class DriveSightTests : FreshGame
{
    /// <summary>Level 2's ring-road stand: chevrons up the road from the start to the stand's gold marker on the ring road.</summary>
    private const int Level = 2;

    private const int StandMission = 2;

    [Fact]
    public void Bot_StaysPut_WhenTheLevelShowsNoWay()
    {
        DriveVariant.Set(Level, StandMission);
        var run = new DriveRun(Level);
        // The arrow holds the chevrons and the stand's marker; the stand's paint stays.
        run.Game.Object("ParkingArrow").SetActive(false);
        var car = run.Game.Object("PatrolCar");
        var start = car.Transform.Position;
        Assert.Null(run.PlayFor(20f));
        Assert.InRange(Vector3.Distance(car.Transform.Position, start), 0f, 1f);
    }

    [Fact]
    public void Bot_ParksOnTheMarker_WhereverTheMarkerStands()
    {
        DriveVariant.Set(Level, StandMission);
        var run = new DriveRun(Level);
        // Further along the ring road than the stand, past where the chevrons end.
        var marker = run.Game.Object("ParkingBeacon");
        var moved = marker.Transform.Position - new Vector3(20f, 0f, 0f);
        marker.Transform.Position = moved;
        var car = run.Game.Object("PatrolCar");
        run.PlayFor(40f);
        var stood = car.Transform.Position with { Y = 0 };
        Assert.InRange(Vector3.Distance(stood, moved with { Y = 0 }), 0f, 3f);
    }
}
