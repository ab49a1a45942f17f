using System.Numerics;
using Wildway.Engine.Rendering;
using Wildway.Game.Core;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 4, the bus check: patrol the country road, stop the coach on its round, walk up and
/// check its driver, then get back in; the level completes two seconds after boarding.
/// </summary>
internal static class Level4
{
    private static readonly Vector3[] Lanes = [new(-202.5f, 0, 97.5f), new(202.5f, 0, 97.5f), new(202.5f, 0, 302.5f), new(-202.5f, 0, 302.5f)];

    public static readonly string[] Missions = ["The bus check", "The evening round", "The lay-by", "The ranger post", "The hummer bay", "The ice-cream round",
        "The farm drop"];

    private const int IceCream = 5;
    private const int FarmDrop = 6;

    // The country loop's corners, and the lane up to it from the south.
    private static readonly Vector3 SouthWest = new(-200, 0, 100);
    private static readonly Vector3 SouthEast = new(200, 0, 100);
    private static readonly Vector3 NorthEast = new(200, 0, 300);
    private static readonly Vector3 NorthWest = new(-200, 0, 300);
    private static readonly Vector3 LaneFoot = new(40, 0, 20);
    private static readonly Vector3 LaneHead = new(40, 0, 95);
    private static readonly Vector3 LaneJunction = new(40, 0, 100);

    private static readonly Vector3 PatrolStart = new(40, 0, 30);
    private static readonly Vector3 Checkpoint = new(40, 0, 84);
    private static readonly Vector3 CheckpointClearing = new(40, 0, 90);
    private static readonly Vector3[] CheckpointArrow = [new(40, 0, 36), new(40, 0, 80)];
    private static readonly Vector3 IceCreamStand = new(70, 0, 70);
    private static readonly Vector3 AboveTheStand = new(72, 0, 100);
    private static readonly Vector3 Forest = new(0, 0, 200);
    private static readonly Vector3 Pasture = new(-60, 0, 40);
    private static readonly Vector3 HummerBay = new(40, 0, 75);
    private static readonly Vector3 RangerPost = new(222, 0, 200);
    private static readonly Vector3 RangerGate = new(200, 0, 200);
    private static readonly Vector3 LayByKerb = new(40, 0, 97.5f);
    private static readonly Vector3 LayBy = new(-100, 0, 97.5f);
    private static readonly Vector3 FarmGate = new(-60, 0, 102.5f);

    /// <summary>The coach driver's seat and wheel, in the coach's own frame.</summary>
    private static readonly Vector3 DriverSeat = new(-0.6f, 0.9f, 3.9f);
    private static readonly Vector3 SteeringWheel = new(-0.6f, 2.1f, 4.3f);

    /// <summary>The ice-cream round: from the lane's foot up past the farm to the stand.</summary>
    private static readonly Vector3[] CycleWay = [new(40, 0, 24), new(40, 0, 58), new(62, 0, 70)];

    public static readonly DriveLevelPlan Plan = new(Build, DriveLevelPlan.RouteTip, Missions, new Dictionary<int, string>
    {
        [0] = "Tip: press STOP (F) while the bus is in your stop zone",
        [IceCream] = "Tip: the arrow keys ride, Space stops",
    });

    public static void Build(DriveLevel level)
    {
        var town = level.Town;
        town.Road(SouthWest, SouthEast, NorthEast, NorthWest, SouthWest);
        town.Road(LaneFoot, LaneHead);
        town.KeepClear(CheckpointClearing, 24f);
        level.ClosingShot(IceCreamStand, 240f, 4);
        town.Dress(26f, parkedShare: 0f);
        town.Woods(Forest, 150, 90);
        level.Grazers(Pasture, 50);

        if (DriveVariant.Of(4) == IceCream)
        {
            IceCreamRound.Build(level, CycleWay, "Ride the ice-cream cycle up the lane to the children at the stand");
            return;
        }
        if (DriveVariant.Of(4) == 4)
        {
            BayRun.Build(level, "Model_Cars_Van_Hummer", VehicleKind.Suv, Shapes.Rgb(120, 110, 70), [PatrolStart, HummerBay],
                "Drive the hummer up the lane and park it in the bay, all four wheels in");
            return;
        }
        var patrol = new Patrol(level, PatrolStart, 0f);
        if (DriveVariant.Of(4) == FarmDrop)
        {
            DropOff.Build(level, patrol.Chosen, ([PatrolStart, LaneJunction, FarmGate], nameof(Game.Missions.checkDistance.wait4),
                "Take the vet's kit up the lane and west to the farm gate"));
            return;
        }
        if (DriveVariant.Of(4) == 3)
        {
            // East along the country road and up its far side to the ranger post, where "Collider4" ends the shift.
            town.Yard("RangerPost", RangerPost, new(24, 30), Shapes.Rgb(110, 104, 86));
            level.Cars[16] = patrol.Chosen;
            Errand.Build(level, patrol.Chosen, [PatrolStart, LaneJunction, SouthEast, RangerGate], "Collider4",
                "Report to the ranger post up the country road's east side", checkpoint: true, closer: null);
            return;
        }
        if (DriveVariant.Of(4) == 2)
        {
            // Up the lane and west along the country road to the lay-by.
            ParkingStand.Build(level, patrol.Chosen, [PatrolStart, LayByKerb, LayBy], 270f, "LAY-BY",
                "Take the country road west and park in the lay-by, facing west");
            return;
        }
        if (DriveVariant.Of(4) == 1)
        {
            // The whole country loop, ending on the road above the ice-cream stand.
            Errand.Build(level, patrol.Chosen,
                [PatrolStart, LaneJunction, SouthWest, NorthWest, NorthEast, SouthEast, AboveTheStand],
                "Collider4", "Evening round: drive the country loop, then stop at the ice-cream stand", checkpoint: false, closer: patrol.Chosen);
            return;
        }
        var checkpoint = level.StopMarker(0, Checkpoint, active: true);
        level.Guide(0, CheckpointArrow, active: true);

        var coach = patrol.Traffic("bus", "truck", "driver", "BusIcon", VehicleKind.Bus, Shapes.Rgb(40, 120, 200), Patrol.LoopFrom(Lanes, 60f), 9f);
        var busman = Shapes.Group(level.Scene, "BusDriverAtWheel", coach.Vehicle, DriverSeat);
        Models.Person(level.Scene, busman, Shapes.Rgb(230, 230, 240), Shapes.Rgb(30, 40, 70));
        Shapes.Part(level.Scene, "Wheel", coach.Vehicle, Shape.Cylinder, SteeringWheel, new Vector3(0.5f, 0.06f, 0.5f), Models.Tyre,
            new Vector3(60f, 0f, 0f));

        patrol.StopZone(stop =>
        {
            stop.driver5 = coach.Driver;
            stop.busman = busman;
        });
        var officer = patrol.Checks(checks =>
        {
            checks.driver5 = coach.Driver;
            checks.warning5 = coach.UnderCheck;
        });

        level.Objective(level.Hud.EnterCarButton, "Get back in your car");
        foreach (var zone in patrol.BoardingZones) level.Objective(zone!, "Walk back to your car");
        // Back in the car after the check, the shift ends two seconds later: the line says so rather than asking for the coach again.
        level.Objective(patrol.Chosen, "Coach checked - your shift is done", unless: () => officer.i < 1);
        level.Objective(coach.UnderCheck, "Checking the coach driver's licence...");
        level.Objective(coach.Driver, "Walk to the coach driver");
        level.Objective(checkpoint, "Wait by the road and STOP the coach");

        level.Finish(patrol.Chosen);
    }
}
