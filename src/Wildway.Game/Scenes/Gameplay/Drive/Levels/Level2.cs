/*
 * Builds the second driving level: shared ground first, then the one of five missions that the
 * variant selects. Plan carries Build together with the mission names and tips. Build lays the
 * roads and scenery; four variants each pass a route to a mission builder and return, and the
 * remaining case runs on into the roadside checks. Those put three cars on a loop and hand their
 * parts, car by car, to the stop zone and the check script. Positions lie at y 0, with x running
 * east and z north.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Game.Core;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 2, the roadside checks: pull over at the checkpoint by the ring road, stop the passing
/// cars one by one and check their drivers on foot. One of the three carries contraband; the
/// arrest ends the level, and so does getting back in after the third check.
/// </summary>
internal static class Level2
{
    /// <summary>
    /// Runs 2.5 outside the ring road's centre line on each side (197.5 against 200, 282.5 against
    /// 280), east along the south side, then north, west and south. Sides of 245 and 85 make a lap
    /// of 660, which the spacing of the cars in Build depends on.
    /// </summary>
    private static readonly Vector3[] Lanes = [new(-122.5f, 0, 197.5f), new(122.5f, 0, 197.5f), new(122.5f, 0, 282.5f), new(-122.5f, 0, 282.5f)];

    // The ring road's corners, and the approach road up to it from the south.
    private static readonly Vector3 SouthWest = new(-120, 0, 200);
    private static readonly Vector3 SouthEast = new(120, 0, 200);
    private static readonly Vector3 NorthEast = new(120, 0, 280);
    private static readonly Vector3 NorthWest = new(-120, 0, 280);
    private static readonly Vector3 ApproachFoot = new(0, 0, 110);
    private static readonly Vector3 ApproachHead = new(0, 0, 195);
    /// <summary>
    /// On the ring road's centre line, 5 beyond the approach road's head, so that routes turn on
    /// the ring itself.
    /// </summary>
    private static readonly Vector3 Junction = new(0, 0, 200);

    private static readonly Vector3 PatrolStart = new(0, 0, 128);
    private static readonly Vector3 Checkpoint = new(0, 0, 186);
    private static readonly Vector3 CheckpointClearing = new(0, 0, 190);
    private static readonly Vector3 ClosingPlaza = new(30, 0, 176);
    private static readonly Vector3 WestWoods = new(-80, 0, 120);
    private static readonly Vector3 EastPasture = new(80, 0, 120);
    private static readonly Vector3 VanBay = new(0, 0, 172);
    private static readonly Vector3 RingRoadKerb = new(0, 0, 197.5f);
    private static readonly Vector3 RingRoadStand = new(-60, 0, 197.5f);
    private static readonly Vector3 StationYard = new(60, 0, 292);
    private static readonly Vector3 StationGate = new(60, 0, 280);
    private static readonly Vector3 PostOffice = new(120, 0, 240);
    private static readonly Vector3[] CheckpointArrow = [new(0, 0, 134), new(0, 0, 182)];

    /// <summary>
    /// A name's position is its mission number, which Build compares with DriveVariant.Of(2);
    /// reordering the names means changing those tests and ParcelDrop too.
    /// </summary>
    public static readonly string[] Missions = ["The roadside checks", "Night patrol", "The ring-road stand", "The van bay", "The parcel drop"];

    private const int ParcelDrop = 4;

    /// <summary>
    /// Must stay below Missions: static initialisers run in textual order, so placed above it Plan
    /// would be given null.
    /// </summary>
    public static readonly DriveLevelPlan Plan = new(Build, DriveLevelPlan.RouteTip, Missions, new Dictionary<int, string> { [0] = DriveLevelPlan.StopTip });

    public static void Build(DriveLevel level)
    {
        var town = level.Town;
        town.Road(SouthWest, SouthEast, NorthEast, NorthWest, SouthWest);
        town.Road(ApproachFoot, ApproachHead);
        // Comes before Dress, which has to find this ground already reserved to leave the
        // checkpoint open.
        town.KeepClear(CheckpointClearing, 24f);
        level.ClosingShot(ClosingPlaza, 250f, 2, 5);
        town.Dress(18f, parkedShare: 0f);
        town.Woods(WestWoods, 50, 30);
        level.Grazers(EastPasture, 45);

        // Handled before the Patrol is made, since this mission names its own vehicle, the van.
        if (DriveVariant.Of(2) == 3)
        {
            BayRun.Build(level, "Model_Cars_Van_Deliver", VehicleKind.Van, Shapes.Rgb(240, 240, 236), [PatrolStart, VanBay],
                "Drive the delivery van up the road and park it in the bay, all four wheels in");
            return;
        }
        var patrol = new Patrol(level, PatrolStart, 0f);
        if (DriveVariant.Of(2) == ParcelDrop)
        {
            DropOff.Build(level, patrol.Chosen, ([PatrolStart, Junction, SouthEast, PostOffice], nameof(Game.Missions.checkDistance.wait1),
                "Take the parcels round the ring road to the post office on its east side"));
            return;
        }
        if (DriveVariant.Of(2) == 2)
        {
            // Onto the ring road and along it westward to the marked stand on the kerb side.
            ParkingStand.Build(level, patrol.Chosen, [PatrolStart, RingRoadKerb, RingRoadStand], 270f, "STAND",
                "Drive onto the ring road and park in the marked stand, facing west");
            return;
        }
        if (DriveVariant.Of(2) == 1)
        {
            // Round the ring road to the station yard on its north side, where "Collider2" ends the shift.
            town.Yard("StationYard", StationYard, new(30, 16), Shapes.Rgb(90, 96, 120));
            level.Cars[5] = patrol.Chosen;
            Errand.Build(level, patrol.Chosen, [PatrolStart, Junction, SouthEast, NorthEast, StationGate], "Collider2",
                "Night patrol: drive the ring road round to the station", checkpoint: true, closer: null);
            return;
        }
        var checkpoint = level.StopMarker(0, Checkpoint, active: true);
        level.Guide(0, CheckpointArrow, active: true);

        (string Name, string Tag, string Driver, string Icon, VehicleKind Kind, Color Paint)[] cast =
        [
            ("Car11", "truck", "driver", "ca-1", VehicleKind.Sedan, Shapes.Rgb(180, 40, 40)),
            ("Car22", "truck1", "driver1", "ca-2", VehicleKind.Van, Shapes.Rgb(230, 230, 230)),
            ("Car33", "truck2", "driver2", "ca-3", VehicleKind.Suv, Shapes.Rgb(40, 40, 44)),
        ];
        var cars = new CheckedVehicle[cast.Length];
        for (int k = 0; k < cast.Length; k++)
        {
            var (name, tag, driver, icon, kind, paint) = cast[k];
            // Steps of 220 are a third of the 660 lap, so the three cars get 2.5, -217.5 and
            // -437.5 and are spread evenly; another car or a resized loop needs a new step.
            cars[k] = patrol.Traffic(name, tag, driver, icon, kind, paint, Patrol.LoopFrom(Lanes, 2.5f - k * 220f), 10f);
        }

        // The numbering is shifted: cars[0] goes to driver2, cars[2] to driver4. The checks below
        // must keep the same order, or one driver's check would show another's papers or arrest.
        patrol.StopZone(stop =>
        {
            stop.driver2 = cars[0].Driver;
            stop.driver3 = cars[1].Driver;
            stop.driver4 = cars[2].Driver;
        });
        patrol.Checks(checks =>
        {
            (checks.driver2, checks.driver3, checks.driver4) = (cars[0].Driver, cars[1].Driver, cars[2].Driver);
            (checks.warning2, checks.warning3, checks.warning4) = (cars[0].UnderCheck, cars[1].UnderCheck, cars[2].UnderCheck);
            (checks.arrest, checks.arrest1, checks.arrest2) = (cars[0].Arrested, cars[1].Arrested, cars[2].Arrested);
            (checks.car1, checks.car2, checks.car3) = (cars[0].Vehicle, cars[1].Vehicle, cars[2].Vehicle);
        });

        // Each car gets the line, because nothing in the cast says who is smuggling. The
        // objectives run from the last stage back to the first.
        foreach (var car in cars) level.Objective(car.Arrested, "Arrested! The smuggler is in custody");
        level.Objective(level.Hud.EnterCarButton, "Get back in your car");
        foreach (var zone in patrol.BoardingZones) level.Objective(zone!, "Walk back to your car");
        foreach (var car in cars) level.Objective(car.UnderCheck, "Checking the driver's papers...");
        foreach (var car in cars) level.Objective(car.Driver, "Walk to the driver");
        // Stays last: this marker is active from the start, so its line must not stand ahead of
        // those for later steps.
        level.Objective(checkpoint, "Pull over at the checkpoint and STOP a passing car");

        // Reached by the checks mission only; the other four return straight after their builder.
        level.Finish(patrol.Chosen);
    }
}
