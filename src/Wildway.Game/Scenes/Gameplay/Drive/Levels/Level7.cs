using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Core;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;
using Wildway.Game.Play.Hud;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 7, the ring run: on the way to the airfield pull into the checkpoint lay-by and check the
/// driver of the car that comes down the road (the first check never ends in an arrest), drive on
/// to the airfield ("Collider71" hands you the helicopter, C34 to C37) and fly it through the three
/// rings over the valley; the third ring completes the level. The radio masts are forbidden ground:
/// touching one ends the flight. The car is the only one checked: a further check could end the
/// level in an arrest at the roadside. Its third mission, the ferry, flies the helicopter instead to
/// a landing pad at the valley's far end ("Collider72"). In the valley checks three cars come down
/// the road in an order drawn as the level starts, and one of them smuggles: the draw's arrest, or
/// getting back in after the third check, ends the level.
/// </summary>
internal static class Level7
{
    // The valley road up to the airfield, the airfield's places and the ways on from it.
    private static readonly Vector3 ValleyRoadFoot = new(0, 0, -30);
    private static readonly Vector3 ClosingPlaza = new(20, 0, 200);
    private static readonly Vector3 ValleyWoods = new(90, 0, 380);
    private static readonly Vector3 WestPasture = new(-80, 0, 300);
    private static readonly Vector3 AirfieldStop = new(0, 0, 160);
    private static readonly Vector3 FuelPoint = new(-20, 0, 178);
    private static readonly Vector3 CrewOnTheApron = new(0, 0, 172);
    private static readonly Vector3 PatrolCarParked = new(-14, 0, 168);
    private static readonly Vector3 AirfieldGate = new(0, 0, 158);
    private static readonly Vector3 PastTheLayBy = new(3, 0, 54);
    private static readonly Vector3 ValleyRoadMiddle = new(3, 0, 96);
    private static readonly Vector3 AirfieldApproach = new(0, 0, 154);
    private static readonly Vector3 OffTheApron = new(8, 0, 200);
    private static readonly Vector3 FerryTurn = new(30, 0, 380);

    private static readonly Vector3[] MastFeet = [new(100, 0, 300), new(190, 0, 470), new(-20, 0, 380)];

    /// <summary>The ring run's hoops up the valley, in flying order: each one's middle, heading and the tag the ring count knows it by.</summary>
    private static readonly (Vector3 Centre, float Yaw, string Tag)[] Rings =
        [(new(60, 28, 260), 0f, "ring"), (new(140, 36, 380), 90f, "ring1"), (new(60, 30, 500), 0f, "ring2")];

    /// <summary>The ground under each hoop, where the guidance on the map runs.</summary>
    private static readonly Vector3[] UnderTheRings = [.. Rings.Select(ring => ring.Centre with { Y = 0 })];

    /// <summary>The ferry's landing pad, at the valley's far end past the third ring.</summary>
    private static readonly Vector3 FerryPad = new(60, 0, 540);

    /// <summary>"Collider72", the column of air over the ferry's pad that a landing comes down into, and how high its middle stands.</summary>
    private static readonly Vector3 FerryPadAir = new(24, 60, 24);
    private static readonly Vector3 FerryPadAirMiddle = new(0, 20, 0);

    /// <summary>
    /// A hoop's trigger, out to the middle of the hoop's band on every side (a pass through the drawn hole always counts) and a few
    /// metres deep; the trigger's origin is at the hoop's foot.
    /// </summary>
    private static readonly Vector3 HoopSize = new(RingLook.Radius * 2f, RingLook.Radius * 2f, 4f);
    private static readonly Vector3 HoopFootToCentre = new(0, RingLook.Radius, 0);

    /// <summary>A radio mast: its height, the white bands every tenth of it and the lamp on top.</summary>
    private const float MastHeight = 60f;
    private const float MastBandStep = 10f;
    private static readonly Color MastRed = Shapes.Rgb(220, 60, 50);

    public static readonly string[] Missions =
        ["The ring run", "To the airfield", "The helicopter ferry", "The fuel run", "The SUV bay", "The apron stand", "The valley checks", "The bus escort",
            "The floodlit pad", "The fuel stop"];

    private const int ApronStand = 5;
    private const int ValleyChecks = 6;
    private const int BusEscort = 7;
    private const int FloodlitPad = 8;
    private const int FuelStop = 9;

    /// <summary>The fuel stop's view of the pumps, and what it looks at.</summary>
    private static readonly Vector3 PumpView = new(-32, 5, 168);
    private static readonly Vector3 PumpFocus = new(-20, 1.2f, 178);

    /// <summary>The floodlit pad at the valley's head, past the masts.</summary>
    private static readonly Vector3 ValleyHeadPad = new(40, 0, 560);

    /// <summary>The bus escort: the bus station on the valley's east road, the helicopter's pad beside it, the road's corner and the depot.</summary>
    private static readonly Vector3 Apron = new(0, 0, 185);
    private static readonly Vector3 BusStation = new(-40, 0, 240);
    private static readonly Vector3 StationPad = new(-40, 0, 222);
    private static readonly Vector3 EastCorner = new(260, 0, 240);
    private static readonly Vector3 BusDepot = new(260, 0, 430);

    /// <summary>How far behind the bus its police escort rides: along the east road, then up the depot road.</summary>
    private static readonly Vector3 BehindOnTheEastRoad = new(14, 0, 0);
    private static readonly Vector3 BehindOnTheDepotRoad = new(0, 0, 14);

    /// <summary>Where the escort's start puts the helicopter under its base: the base stands so that this is the station's pad.</summary>
    private static readonly Vector3 EscortStartUnderBase = new(-343f, 0f, 465.6f);

    /// <summary>The cars of the valley checks, by their drivers' numbers: name, vehicle tag, driver tag, icon, look.</summary>
    private static readonly (string Name, string Tag, string Driver, string Icon, VehicleKind Kind, Color Paint)[] ValleyCars =
    [
        ("Car11", "truck", "driver", "ca-1", VehicleKind.Sedan, Shapes.Rgb(180, 40, 40)),
        ("Car22", "truck1", "driver1", "ca-2", VehicleKind.Van, Shapes.Rgb(230, 230, 230)),
        ("Car33", "truck2", "driver2", "ca-3", VehicleKind.Suv, Shapes.Rgb(40, 40, 44)),
    ];

    private static readonly Vector3 PatrolStart = new(0, 0, -10);
    private static readonly Vector3 ApronGate = new(0, 0, 150);
    private static readonly Vector3 ApronMiddle = new(0, 0, 180);
    private static readonly Vector3 ApronStandPlace = new(16, 0, 180);

    public static readonly DriveLevelPlan Plan =
        new(Build, DriveLevelPlan.RouteTip, Missions, new Dictionary<int, string> { [ValleyChecks] = DriveLevelPlan.StopTip });

    public static void Build(DriveLevel level)
    {
        var scene = level.Scene;
        var town = level.Town;
        town.Road(ValleyRoadFoot, ApronGate);
        RoadsideCheck.Streets(town);
        town.Yard("Airfield", ApronMiddle, new(60, 50), Shapes.Rgb(80, 84, 88));
        level.ClosingShot(ClosingPlaza, 200f, 2, 7);
        bool escort = DriveVariant.Of(7) == BusEscort;
        if (escort)
        {
            town.Road(BusStation, EastCorner, BusDepot);
            town.KeepClear(StationPad, 14f);
        }
        if (DriveVariant.Of(7) == FloodlitPad) town.KeepClear(ValleyHeadPad, 24f);
        town.Dress(22f);
        town.Woods(ValleyWoods, 130, 140);
        level.Grazers(WestPasture, 60);

        if (DriveVariant.Of(7) == FuelStop)
        {
            var car = new Patrol(level, PatrolStart, 0f).Chosen;
            var view = level.Group("PumpView", PumpView);
            view.Transform.LookAt(PumpFocus);
            // A cut-scene camera over the vehicle's while the tank fills.
            view.Add(new Camera { Depth = 20, FieldOfView = 50f });
            view.SetActive(false);
            DropOff.Build(level, car, view,
                ([PatrolStart, AirfieldStop, FuelPoint], nameof(checkDistance.wait7), "Drive up to the airfield's fuel point and fill up"),
                ([FuelPoint, ApronMiddle, ApronStandPlace], nameof(checkDistance.wait1), "Filled up: park by the helicopter on the apron"));
            return;
        }
        if (DriveVariant.Of(7) == FloodlitPad)
        {
            Masts(level);
            LitPad.Build(level, Apron, 0f, ValleyHeadPad, Shapes.Rgb(200, 40, 40), "Fly up the valley to the floodlit pad, clear of the masts");
            return;
        }
        if (escort)
        {
            Escort(level);
            return;
        }
        if (DriveVariant.Of(7) == ValleyChecks)
        {
            Checks(level);
            return;
        }
        if (DriveVariant.Of(7) == ApronStand)
        {
            var car = new Patrol(level, PatrolStart, 0f).Chosen;
            ParkingStand.Build(level, car, [PatrolStart, ApronGate, ApronMiddle, ApronStandPlace], 90f, "STAND",
                "Drive up to the airfield and park in the apron stand, facing east");
            return;
        }
        if (DriveVariant.Of(7) == 4)
        {
            BayRun.Build(level, "Model_Cars_SUV", VehicleKind.Suv, Shapes.Rgb(40, 40, 44), [PatrolStart, new(0, 0, 120)],
                "Drive the SUV up the valley road and park it in the bay, all four wheels in");
            return;
        }
        if (DriveVariant.Of(7) == 3)
        {
            // Up the valley road and across the airfield to its fuel point, where "Collider7" ends the drive.
            var car = new Patrol(level, PatrolStart, 0f).Chosen;
            level.Cars[16] = car;
            Errand.Build(level, car, [PatrolStart, AirfieldStop, FuelPoint], "Collider7",
                "Fuel run: drive to the fuel point on the airfield's west side", checkpoint: true, closer: null);
            return;
        }
        if (DriveVariant.Of(7) == 1)
        {
            // Straight up the valley road onto the apron, where "Collider7" ends the drive.
            var car = new Patrol(level, PatrolStart, 0f).Chosen;
            Errand.Build(level, car, [PatrolStart, ApronGate, CrewOnTheApron], "Collider7", "Drive up to the airfield; the crew waits on the apron",
                checkpoint: false, closer: car);
            return;
        }
        var check = new RoadsideCheck(level, PatrolStart, "Car11", "ca-1", VehicleKind.Sedan, Shapes.Rgb(180, 40, 40));
        var patrolCar = check.Patrol.Chosen;
        level.Cars[34] = patrolCar;
        var standIn = level.Group("HelicopterOnTheApron", Apron);
        Models.Build(scene, standIn, VehicleKind.Helicopter, Shapes.Rgb(200, 40, 40));
        level.Cars[35] = standIn;
        level.Cars[36] = check.Patrol.ParkedCopy("PatrolCarParked", PatrolCarParked, 0f);
        level.Cars[36]!.SetActive(false);
        var helicopter = level.Helicopter("HelicopterOH58(Clone)", Apron, 0f, Shapes.Rgb(200, 40, 40));
        helicopter.Add<ring>();
        helicopter.Add<gameover>();
        helicopter.SetActive(false);
        level.Cars[37] = helicopter;
        helicopter.Get<HelicopterFlight>()!.Pads = level.Hud.Pedals[8];

        var airfieldGate = level.MissionTrigger("Collider71", AirfieldGate, new(12, 4, 3));
        var airfield = level.StopMarker(16, AirfieldStop, active: true);
        bool ferry = DriveVariant.Of(7) == 2;
        var course = level.StopMarker(17, ferry ? FerryPad : UnderTheRings[0], radius: 6f);
        var onward = level.Guide(29, [PastTheLayBy, ValleyRoadMiddle], active: true);
        var toAirfield = level.Guide(30, [ValleyRoadMiddle, AirfieldApproach], active: true);

        var driven = check.Checked;
        check.Wire(stop => stop.leve7 = [driven.Driver], checks =>
        {
            checks.level7 = [driven.Driver];
            checks.level71 = [driven.UnderCheck];
            checks.level72 = [driven.Arrested];
            checks.cars1 = [driven.Vehicle];
        }, airfieldGate, airfield, onward, toAirfield);
        Masts(level);
        if (ferry)
        {
            Ferry(level, helicopter, course, airfield);
            check.Guidance("Pull into the checkpoint lay-by and STOP the passing car", "Walk to the car's driver");
            level.Finish(patrolCar);
            return;
        }
        level.Guide(31, [OffTheApron, UnderTheRings[0]]);
        level.Guide(32, UnderTheRings);

        var hoops = new GameObject[Rings.Length];
        for (int index = 0; index < Rings.Length; index++)
            hoops[index] = Ring(level, Rings[index].Tag, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Rings[index].Centre,
                Rings[index].Yaw);
        RingLook.MarkNext(level, hoops, helicopter);

        level.Objective(course, "Fly through the three rings, clear of the masts");
        level.Objective(airfield, "Drive to the airfield and take the helicopter");
        check.Guidance("Pull into the checkpoint lay-by and STOP the passing car", "Walk to the car's driver");
        level.Finish(patrolCar);
    }

    /// <summary>
    /// The bus escort: the helicopter waits on the pad beside the bus station, and the bus with its
    /// police car sets off as the level starts ("convey"); keep up with it along the east road (fall too
    /// far behind and the level is over) until it pulls into the depot, whose gate ("ok1") completes the level.
    /// </summary>
    private static void Escort(DriveLevel level)
    {
        var baseFrame = level.Group("HelicopterBase", StationPad - EscortStartUnderBase);
        var helicopter = level.Helicopter("HelicopterOH58(Clone)", default, 0f, Shapes.Rgb(200, 40, 40));
        helicopter.Transform.SetParent(baseFrame.Transform);
        helicopter.Transform.Position = StationPad;
        helicopter.Transform.EulerAngles = new Vector3(0, 90, 0);
        helicopter.Add<ring>();
        helicopter.Add<gameover>();
        helicopter.Get<HelicopterFlight>()!.Pads = level.Hud.Pedals[8];
        Masts(level);

        var bus = level.Traffic("RV_Bus", "ok1", VehicleKind.Bus, Shapes.Rgb(230, 170, 30), [BusStation, EastCorner, BusDepot], 9f, loop: false,
            startNow: false);
        bus.Add(new MinimapIcon { Color = Shapes.Rgb(250, 120, 60) });
        // The bus's police escort rides close behind it and sets off with it.
        var escortCar = level.Traffic("BusEscortCar", "Untagged", VehicleKind.Police, new Color(0.12f, 0.2f, 0.45f),
            [BusStation - BehindOnTheEastRoad, EastCorner, BusDepot - BehindOnTheDepotRoad], 9f, loop: false, startNow: false);
        escortCar.Add(new MinimapIcon { Color = GuidanceColours.Police });
        // The helicopter stands in the column: the escort starts with the level.
        var meeting = level.Zone("BusStationMeeting", "convey", StationPad, new(16, 90, 16));
        meeting.Add(new ShotCue { shot = escortCar.Get<PathFollower>() });
        var depot = level.Zone("DepotGate", "Untagged", BusDepot, new(20, 8, 12));
        depot.Add<carsstop>();

        var marker = level.Beacon("BusDepotMarker", BusDepot, 8f, level.Root);
        level.Chevrons("EastRoad", [BusStation, EastCorner, BusDepot], marker);
        level.Objective(marker, "Keep up with the bus and its police escort to the depot, clear of the masts");
        level.Finish(helicopter);
    }

    /// <summary>
    /// The valley checks: the three cars queue round the block in the drawn order and come down the
    /// road one behind the other; the officer checks each driver in turn.
    /// </summary>
    private static void Checks(DriveLevel level)
    {
        var random = level.Scene.Runtime.Random;
        int[] order = [0, 1, 2];
        for (int index = order.Length - 1; index > 0; index--)
        {
            int other = random.Range(0, index + 1);
            (order[index], order[other]) = (order[other], order[index]);
        }
        var (name, tag, driver, icon, kind, paint) = ValleyCars[order[0]];
        var check = new RoadsideCheck(level, PatrolStart, name, icon, kind, paint, tag: tag, driverTag: driver);
        foreach (int k in order[1..])
        {
            (name, tag, driver, icon, kind, paint) = ValleyCars[k];
            check.Another(name, tag, driver, icon, kind, paint);
        }
        var byDriver = check.ByDriver;
        check.Wire(stop => stop.leve7 = [.. byDriver.Select(car => car.Driver)], checks =>
        {
            checks.level7 = [.. byDriver.Select(car => car.Driver)];
            checks.level71 = [.. byDriver.Select(car => car.UnderCheck)];
            checks.level72 = [.. byDriver.Select(car => car.Arrested)];
            checks.cars1 = [.. byDriver.Select(car => car.Vehicle)];
        });
        foreach (var car in byDriver) level.Objective(car.Arrested, "Arrested! The smuggler is in custody");
        check.Guidance("Wait in the checkpoint lay-by and STOP each car that comes down the valley road: one of them is smuggling",
            "Walk to the car's driver");
        level.Finish(check.Patrol.Chosen);
    }

    /// <summary>
    /// The ferry: fly the helicopter up the valley, clear of the masts, to the landing pad, whose
    /// column of air is "Collider72": it stops the helicopter there and ends the level.
    /// </summary>
    private static void Ferry(DriveLevel level, GameObject helicopter, GameObject pad, GameObject airfield)
    {
        var scene = level.Scene;
        LandingPad.Mark(level, "FerryPadMark", FerryPad);
        level.MissionTrigger("Collider72", FerryPad + FerryPadAirMiddle, FerryPadAir);
        level.CarriesCheckpoints(helicopter);
        level.Guide(31, [OffTheApron, FerryTurn]);
        level.Guide(32, [FerryTurn, FerryPad]);
        level.Objective(pad, "Ferry the helicopter up the valley to the landing pad, clear of the masts");
        level.Objective(airfield, "Drive to the airfield and take the helicopter");
    }

    /// <summary>A hoop standing in the air: its own object is the trigger the helicopter flies through, tagged for the ring count.</summary>
    private static GameObject Ring(DriveLevel level, string tag, string iconName, Vector3 centre, float yaw)
    {
        var scene = level.Scene;
        var hoop = level.Zone("Ring" + iconName, tag, centre - HoopFootToCentre, HoopSize);
        hoop.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        RingLook.Build(scene, Shapes.Group(scene, "Hoop", hoop, HoopFootToCentre));
        var icon = scene.Create(iconName, level.Root);
        icon.Transform.Position = centre;
        icon.Add(new MinimapIcon { Color = Shapes.Rgb(255, 190, 40) });
        return hoop;
    }

    private static void Masts(DriveLevel level)
    {
        foreach (var foot in MastFeet) Mast(level, foot);
    }

    /// <summary>A radio mast, tagged as forbidden ground.</summary>
    private static void Mast(DriveLevel level, Vector3 foot)
    {
        var scene = level.Scene;
        var mast = level.Group("RadioMast", foot);
        var pole = Shapes.Part(scene, "Pole", mast, Shape.Cylinder, new Vector3(0, MastHeight * 0.5f, 0), new Vector3(1.4f, MastHeight, 1.4f), MastRed);
        pole.Tag = "ozmet";
        pole.Add<CapsuleCollider>();
        for (float band = MastBandStep; band < MastHeight; band += MastBandStep)
            Shapes.Part(scene, "Band", mast, Shape.Cylinder, new Vector3(0, band, 0), new Vector3(1.5f, 2f, 1.5f), Color.White);
        Shapes.Part(scene, "Beacon", mast, Shape.Sphere, new Vector3(0, MastHeight + 1f, 0), new Vector3(1.2f, 1.2f, 1.2f), Shapes.Rgb(255, 40, 40),
            unlit: true);
    }
}
