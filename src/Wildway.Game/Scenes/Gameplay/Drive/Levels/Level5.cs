using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Scenes;
using Wildway.Game.Core;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;
using Wildway.Game.Play.Hud;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 5, the escort from the air (under the root "Level2"): on the way out of town pull into the
/// checkpoint lay-by and check the driver of the car that comes down the road (the first check never
/// ends in an arrest), drive on to the helipad ("Collider5" hands you the helicopter, C0 to C3), fly
/// to the convoy and it sets off ("convey"), keep up with its rear police car (fall behind and the
/// level is over) until the convoy reaches the barracks ("ok" completes the level), the chase view
/// swung round to keep the convoy's truck in the picture. The car is the
/// only one checked: a further check could end the level in an arrest at the roadside.
/// </summary>
internal static class Level5
{
    public static readonly string[] Missions =
        ["The escort from the air", "The helipad stand", "The field landing", "The bus bay", "The roadside checks", "The airlift", "The helipad run",
            "The hitchhiker"];

    private const int ChecksMission = 4;
    private const int HitchhikerMission = 7;

    public static readonly DriveLevelPlan Plan = new(Build, DriveLevelPlan.RouteTip, Missions,
        new Dictionary<int, string> { [ChecksMission] = DriveLevelPlan.StopTip, [HitchhikerMission] = DriveLevelPlan.StopTip });

    // Out of town up the main road past the checkpoint lay-by to the helipad.
    private static readonly Vector3 TownEdge = new(0, 0, -30);
    private static readonly Vector3 PatrolStart = new(0, 0, -10);
    private static readonly Vector3 PastTheLayBy = new(3, 0, 54);
    private static readonly Vector3 BrokenDown = new(9, 0, 80);
    private static readonly Vector3 UpTheRoad = new(3, 0, 80);
    private static readonly Vector3 BusBayEnd = new(0, 0, 92);
    private static readonly Vector3 HelipadRoadEnd = new(0, 0, 110);
    private static readonly Vector3 HelipadGate = new(0, 0, 114);
    private static readonly Vector3 HelipadStop = new(0, 0, 116);
    private static readonly Vector3 CrewStand = new(0, 0, 124);
    private static readonly Vector3 PatrolParkedAtTheHelipad = new(-10, 0, 124);
    private static readonly Vector3 Helipad = new(0, 0, 135);
    private static readonly Vector3 HelipadCentre = new(0, 0, 138);

    // Off the pad: the crew's climb out, and the ways to the convoy, the clearing and the barracks.
    private static readonly Vector3 OffThePad = new(8, 0, 150);
    private static readonly Vector3 CrewTakeOff = new(8, 0, 160);
    private static readonly Vector3 CrewClimbOut = new(8, 0, 170);
    private static readonly Vector3 TowardsTheConvoy = new(80, 0, 175);
    private static readonly Vector3 ConvoyApproach = new(146, 0, 196);
    private static readonly Vector3 FieldApproach = new(70, 0, 230);
    private static readonly Vector3 AirliftTurn = new(150, 0, 300);

    // The north road and the east road to the barracks.
    private static readonly Vector3 NorthRoadStart = new(150, 0, 170);
    private static readonly Vector3 ConvoyStart = new(150, 0, 200);
    private static readonly Vector3 NorthRoadByTheClearing = new(150, 0, 310);
    private static readonly Vector3 NorthCornerApproach = new(150, 0, 516);
    private static readonly Vector3 NorthCorner = new(150, 0, 520);
    private static readonly Vector3 OutOfTheNorthCorner = new(154, 0, 520);
    private static readonly Vector3 BarracksCornerApproach = new(416, 0, 520);
    private static readonly Vector3 BarracksCorner = new(420, 0, 520);
    private static readonly Vector3 BarracksGateApproach = new(420, 0, 644);
    private static readonly Vector3 Barracks = new(420, 0, 665);
    private static readonly Vector3 RearGuardPathEnd = new(420, 0, 680);
    private static readonly Vector3 ConvoyHalt = new(420, 0, 690);
    private static readonly Vector3 BarracksRoadEnd = new(420, 0, 700);
    private static readonly Vector3 RearGuardHalt = new(428, 0, 650);
    private static readonly Vector3[] Watchtowers = [new(390, 0, 640), new(450, 0, 640), new(390, 0, 690), new(450, 0, 690)];

    /// <summary>Where the escort sets the helicopter, in its base: the base stands that far back from the convoy's start.</summary>
    private static readonly Vector3 EscortStartPlace = new(-476.57f, 0f, 208f);

    /// <summary>Where the arrival puts the rear police car, in its base: the base stands that far back from its halt.</summary>
    private static readonly Vector3 RearGuardHaltPlace = new(-35.1f, -4.25f, -281.75f);

    // The landmarks along the way, and the fields and woods beside it.
    private static readonly Vector3 Pasture = new(-60, 0, 200);
    private static readonly Vector3 FillingStation = new(128, 0, 250);
    private static readonly Vector3 NorthWoods = new(60, 0, 330);
    private static readonly Vector3 Church = new(178, 0, 358);
    private static readonly Vector3 FarmFields = new(100, 0, 430);
    private static readonly Vector3 RiverWoods = new(200, 0, 440);
    private static readonly Vector3 Farm = new(95, 0, 450);
    private static readonly Vector3 RiverCrossing = new(280, 0, 520);

    /// <summary>The field landing's clearing beside the north road, where the ranger jeep waits.</summary>
    private static readonly Vector3 LandingZone = new(130, 0, 300);

    private static readonly Vector3 JeepPost = new(142, 0, 300);

    private static readonly Vector3 BarracksGate = new(420, 0, 650);

    /// <summary>The airlift's landing pad inside the barracks yard, clear of its watchtowers, and the air over it that a landing comes down into.</summary>
    private static readonly Vector3 BarracksPad = new(404, 0, 664);
    private static readonly Vector3 PadAir = new(14, 22, 14);

    /// <summary>Where the supplies ride: beside the cabin, just clear of the helicopter's hull.</summary>
    private static readonly Vector3 SuppliesOnTheSkid = new(1.75f, 0.75f, 0.4f);

    private static readonly Vector3 SupplyCrate = new(0.9f, 0.8f, 1.2f);

    private static readonly Color CrateWood = Shapes.Rgb(170, 130, 80);

    /// <summary>Where the closing shot stands: by the barracks, or beside the helipad when the helipad ends the mission.</summary>
    private static readonly Vector3 BarracksShot = new(440, 0, 680);
    private static readonly Vector3 HelipadShot = new(26, 0, 142);

    public static void Build(DriveLevel level)
    {
        var scene = level.Scene;
        var town = level.Town;
        town.Road(TownEdge, HelipadRoadEnd);
        RoadsideCheck.Streets(town);
        town.Yard("Helipad", Helipad, new(34, 34), Shapes.Rgb(70, 74, 80));
        town.Road(NorthRoadStart, NorthCorner, BarracksCorner, BarracksRoadEnd);
        town.Yard("Barracks", Barracks, new(50, 40), Shapes.Rgb(110, 104, 86));
        bool helipadRun = DriveVariant.Of(5) == 6;
        level.ClosingShot(helipadRun ? HelipadShot : BarracksShot, 200f, 5);
        Route(level);
        town.Dress(20f);
        town.Woods(NorthWoods, 70, 60);
        level.Grazers(Pasture, 50);
        HelipadMarks(level);
        if (DriveVariant.Of(5) is ChecksMission or HitchhikerMission)
        {
            RoadsideChecks(level, hitchhiker: DriveVariant.Of(5) == HitchhikerMission);
            return;
        }
        if (DriveVariant.Of(5) == 3)
        {
            BayRun.Build(level, "Model_Bus", VehicleKind.Bus, Shapes.Rgb(230, 170, 30), [PatrolStart, BusBayEnd],
                "Drive the crew bus up to the helipad road and park it in the bay, all four wheels in");
            return;
        }
        if (DriveVariant.Of(5) == 1)
        {
            // Up the road out of town onto the helipad, where the crew's car stands by the pad.
            var van = new Patrol(level, PatrolStart, 0f).Chosen;
            ParkingStand.Build(level, van, [PatrolStart, CrewStand], 0f, "STAND", "Drive up to the helipad and park at the crew's stand, facing north");
            return;
        }

        var check = new RoadsideCheck(level, PatrolStart, "Car11", "ca-1", VehicleKind.Van, Shapes.Rgb(230, 230, 230));
        var car = check.Patrol.Chosen;
        level.Cars[0] = car;
        level.Cars[1] = check.Patrol.ParkedCopy("PoliceCarParked", PatrolParkedAtTheHelipad, 0f);
        level.Cars[1]!.SetActive(false);
        var standIn = level.Group("HelicopterWaiting", HelipadCentre);
        Models.Build(scene, standIn, VehicleKind.Helicopter, Shapes.Rgb(230, 230, 235));
        level.Cars[2] = standIn;

        // The escort puts the helicopter at its start by a local position; its base lines that up over the convoy.
        var heliBase = level.Group("HelicopterBase", ConvoyStart - EscortStartPlace);
        var helicopter = level.Helicopter("HelicopterOH58(Clone)", default, 0f, Shapes.Rgb(230, 230, 235));
        helicopter.Transform.SetParent(heliBase.Transform);
        helicopter.Transform.Position = HelipadCentre;
        helicopter.Get<Engine.Physics.RigidBody>()!.IsKinematic = true;
        bool landing = DriveVariant.Of(5) == 2;
        bool airlift = DriveVariant.Of(5) == 5;
        var escort = landing || airlift || helipadRun ? null : helicopter.Add<ring>();
        helicopter.SetActive(false);
        level.Cars[3] = helicopter;
        helicopter.Get<HelicopterFlight>()!.Pads = level.Hud.Pedals[8];

        var helipadGate = level.MissionTrigger("Collider5", HelipadGate, new(12, 4, 3));
        var start = level.StopMarker(6, HelipadStop, active: true);
        var meet = level.StopMarker(7, landing ? LandingZone : airlift ? BarracksPad : ConvoyStart, radius: 8f);
        var onward = level.Guide(0, [PastTheLayBy, UpTheRoad], active: true);
        var toHelipad = level.Guide(12, [UpTheRoad, HelipadRoadEnd], active: true);
        if (landing)
        {
            FieldLanding(level, check, car, helicopter, helipadGate, start, meet, onward, toHelipad);
            return;
        }
        if (airlift || helipadRun)
        {
            var driver = check.Checked;
            check.Wire(stop => stop.leve5 = [driver.Driver], checks =>
            {
                checks.level5 = [driver.Driver];
                checks.level51 = [driver.UnderCheck];
                checks.level52 = [driver.Arrested];
                checks.cars = [driver.Vehicle];
            }, helipadGate, start, onward, toHelipad);
            if (airlift) Airlift(level, helicopter, meet);
            else
            {
                // The crew take the helicopter up from the pad as the shot closes the level.
                foreach (var vehicle in check.Patrol.Vehicles) DriveLevel.CarriesClosing(vehicle!);
                level.Guide(13, [OffThePad, CrewTakeOff]);
                level.Guide(14, [CrewTakeOff, CrewClimbOut]);
            }
            level.Objective(start, helipadRun ? "Drive to the helipad and hand the papers to the crew" : "Drive to the helipad and take the helicopter");
            check.Guidance("Pull into the checkpoint lay-by and STOP the passing van", "Walk to the van's driver");
            level.Finish(car);
            return;
        }
        level.Guide(13, [OffThePad, TowardsTheConvoy]);
        level.Guide(14, [TowardsTheConvoy, ConvoyApproach]);
        level.Zone("ConvoyMeeting", "convey", ConvoyStart, new(40, 90, 40));

        var lead = level.Traffic("PoliceCar", "Untagged", VehicleKind.Police, new Color(0.12f, 0.2f, 0.45f),
            [ConvoyStart + new Vector3(0, 0, 16), NorthCorner, BarracksCorner, BarracksRoadEnd], 9f, loop: false, startNow: false);
        var convoy = level.Traffic("Convey", "ok", VehicleKind.Truck, Shapes.Rgb(86, 96, 60),
            [ConvoyStart, NorthCorner, BarracksCorner, ConvoyHalt], 9f, loop: false, startNow: false);
        var rearBase = level.Group("RearGuardBase", RearGuardHalt - RearGuardHaltPlace);
        var rear = level.Traffic("PoliceCar1", "Untagged", VehicleKind.Police, new Color(0.12f, 0.2f, 0.45f),
            [ConvoyStart - new Vector3(0, 0, 16), NorthCorner, BarracksCorner, RearGuardPathEnd], 9f, loop: false, startNow: false, parent: rearBase);
        lead.Add(new MinimapIcon { Color = GuidanceColours.Police });
        convoy.Add(new MinimapIcon { Color = Shapes.Rgb(250, 120, 60) });
        rear.Add(new MinimapIcon { Color = GuidanceColours.Police });
        var arrival = level.Zone("BarracksGate", "Untagged", BarracksGate, new(24, 8, 12));
        arrival.Add<carsstop>();

        var driven = check.Checked;
        check.Wire(stop => stop.leve5 = [driven.Driver], checks =>
        {
            checks.level5 = [driven.Driver];
            checks.level51 = [driven.UnderCheck];
            checks.level52 = [driven.Arrested];
            checks.cars = [driven.Vehicle];
        }, helipadGate, start, onward, toHelipad);

        bool Escorting() => escort!.check;
        level.Root.Add(new SubjectInView
        {
            Camera = level.VehicleCamera,
            Vehicle = helicopter,
            Pick = () => Escorting() ? convoy : null,
            Reach = 160f,
            Swing = 180f
        });
        level.Objective(meet, "Keep up with the convoy's rear police car", unless: () => !Escorting());
        level.Objective(meet, "Fly to the convoy waiting on the north road");
        level.Objective(start, "Drive to the helipad and take the helicopter");
        check.Guidance("Pull into the checkpoint lay-by and STOP the passing van", "Walk to the van's driver");
        level.Finish(car);
    }

    /// <summary>
    /// The field landing: fly the helicopter to the clearing by the north road ("Collider51" sets it
    /// down and hands you the ranger jeep waiting there, C3 to C18), then drive the jeep to the
    /// barracks, whose gate ("Collider52") ends the level.
    /// </summary>
    private static void FieldLanding(DriveLevel level, RoadsideCheck check, GameObject car, GameObject helicopter, GameObject helipadGate, GameObject start,
        GameObject clearing, GameObject onward, GameObject toHelipad)
    {
        var scene = level.Scene;
        var landed = level.Group("HelicopterLanded", LandingZone);
        Models.Build(scene, landed, VehicleKind.Helicopter, Shapes.Rgb(230, 230, 235));
        landed.SetActive(false);
        level.Cars[4] = landed;
        level.Cars[17] = level.Parked("JeepWaiting", VehicleKind.Suv, JeepPost, 0f, Shapes.Rgb(90, 110, 60));
        // Free to roll from the start: the handover row releases no vehicle.
        var jeep = level.Drivable("RangerJeep", VehicleKind.Suv, JeepPost, 0f, Shapes.Rgb(90, 110, 60), parked: false);
        jeep.SetActive(false);
        level.Cars[18] = jeep;
        level.Cars[5] = jeep;
        level.CarriesCheckpoints(helicopter);
        level.CarriesCheckpoints(jeep);

        level.MissionTrigger("Collider51", LandingZone + new Vector3(0, 20, 0), new(24, 60, 24));
        level.MissionTrigger("Collider52", BarracksGate, new(14, 4, 10));
        var gate = level.StopMarker(8, BarracksGate, radius: 5f);
        level.Guide(13, [OffThePad, FieldApproach]);
        level.Guide(14, [FieldApproach, LandingZone]);
        level.Guide(15, [NorthRoadByTheClearing, NorthCornerApproach]);
        level.Guide(16, [OutOfTheNorthCorner, BarracksCornerApproach, BarracksGateApproach]);

        var driven = check.Checked;
        check.Wire(stop => stop.leve5 = [driven.Driver], checks =>
        {
            checks.level5 = [driven.Driver];
            checks.level51 = [driven.UnderCheck];
            checks.level52 = [driven.Arrested];
            checks.cars = [driven.Vehicle];
        }, helipadGate, start, onward, toHelipad);

        level.Objective(gate, "Drive the ranger jeep up the north road to the barracks gate");
        level.Objective(clearing, "Fly to the clearing by the north road and land by the jeep");
        level.Objective(start, "Drive to the helipad and take the helicopter");
        check.Guidance("Pull into the checkpoint lay-by and STOP the passing van", "Walk to the van's driver");
        level.Finish(car);
    }

    /// <summary>
    /// What the convoy's road passes on its way out: a filling station and a church at the edge of
    /// town, then a farm and woods, the river under the east road, and the barracks' watchtowers.
    /// </summary>
    private static void Route(DriveLevel level)
    {
        var town = level.Town;
        var roadside = new Roadside(level.Scene, level.Root);
        (Vector3 At, float Clear)[] places =
            [(FillingStation, 16f), (Church, 16f), (FarmFields, 48f), (RiverWoods, 40f), (RiverCrossing, 32f), (Barracks, 40f)];
        // The woods go in before their ground is kept clear of the town's dressing, which would also keep them out.
        town.Woods(places[3].At, 34f, 26);
        foreach (var (at, clear) in places) town.KeepClear(at, clear);
        roadside.FillingStation(places[0].At, 90f);
        roadside.Church(places[1].At, -90f);
        roadside.Farm(Farm, 0f);
        roadside.RiverCrossing(places[4].At, 0f, Town.RoadWidth);
        foreach (var corner in Watchtowers)
            roadside.Watchtower(corner, 45f);
    }

    /// <summary>
    /// The airlift: fly the helicopter from the helipad to the barracks with the supplies strapped to
    /// its skid, DROP them over the yard, and set it down on the pad there, where the helicopter's
    /// arrival script holds it as it comes down into the air over the pad (tagged "ok1"), ending the level.
    /// </summary>
    private static void Airlift(DriveLevel level, GameObject helicopter, GameObject pad)
    {
        var padMark = LandingPad.Mark(level, "BarracksPadMark", BarracksPad);
        var landing = level.Zone("BarracksPadAir", "ok1", BarracksPad, PadAir);
        landing.SetActive(false);
        helicopter.Add<carsstop>();
        level.Guide(13, [OffThePad, AirliftTurn]);
        level.Guide(14, [AirliftTurn, BarracksPad]);
        var drop = Supplies(level, helicopter, padMark, landing);
        level.Objective(pad, "Fly the supplies to the barracks and DROP them over the yard", () => drop.Dropped);
        level.Objective(pad, "Supplies down: land on the pad in the barracks yard");
    }

    /// <summary>
    /// P1, the supplies: crates strapped beside the helicopter's cabin, clear of its hull, held until
    /// the DROP button hands them to physics.
    /// </summary>
    private static SupplyDrop Supplies(DriveLevel level, GameObject helicopter, GameObject yard, GameObject landing)
    {
        var scene = level.Scene;
        var load = Shapes.Group(scene, "Supplies", helicopter, SuppliesOnTheSkid);
        Shapes.Part(scene, "Crate", load, Engine.Rendering.Shape.Box, Vector3.Zero, SupplyCrate, CrateWood);
        Shapes.Part(scene, "CrateLid", load, Engine.Rendering.Shape.Box, new Vector3(0f, SupplyCrate.Y * 0.5f, 0f),
            SupplyCrate with { Y = 0.06f } + new Vector3(0.04f, 0f, 0.04f), Shapes.Rgb(120, 84, 50));
        load.Add(new Engine.Physics.RigidBody { IsKinematic = true, Mass = 120f });
        load.Add<Engine.Physics.BoxCollider>().Size = SupplyCrate;
        load.Get<Engine.Physics.BoxCollider>()!.Enabled = false;
        var straps = new GameObject?[2];
        for (int side = 0; side < straps.Length; side++)
            straps[side] = Shapes.Part(scene, "SupplyStrap", helicopter, Engine.Rendering.Shape.Box,
                SuppliesOnTheSkid + new Vector3(-SupplyCrate.X * 0.5f, 0f, (side - 0.5f) * SupplyCrate.Z * 0.6f), new Vector3(0.5f, 0.08f, 0.08f),
                Shapes.Rgb(230, 120, 30));
        var button = Overlay.Button(scene, "DropBtn", level.Hud.Canvas, new Vector2(0f, -2.6f), new Vector2(2.6f, 1.1f), "DROP",
            Shapes.Rgb(200, 132, 40), nameof(Play.GameController.false1), level.Scaffold.GamePlay, Engine.Input.Key.Q);
        button.SetActive(false);
        level.Planes[1] = load;
        return load.Add(new SupplyDrop { dropButton = button, yard = yard, straps = straps, landing = landing, ground = level.Content });
    }

    /// <summary>
    /// The roadside checks: four cars come down the road one behind the other; the patrol checks each
    /// driver in turn, and one of the second to fourth, the draw's, is arrested, which ends the level.
    /// The hitchhiker, its other mission, has the third driver riding in the second car, his own broken
    /// down up the road: his papers are checked with its driver's, both checks ending with the same
    /// count, and when the draw falls on the second check, getting back in after the fourth ends the level.
    /// </summary>
    private static void RoadsideChecks(DriveLevel level, bool hitchhiker)
    {
        var check = new RoadsideCheck(level, PatrolStart, "Car11", "ca-1", VehicleKind.Van, Shapes.Rgb(230, 230, 230));
        var carrier = check.Another("Car22", "truck1", "driver1", "ca-2", VehicleKind.Sedan, Shapes.Rgb(180, 40, 40));
        if (hitchhiker) check.Passenger(carrier, "Car33", "driver2", "ca-3", VehicleKind.Suv, Shapes.Rgb(40, 40, 44), BrokenDown, 180f);
        else check.Another("Car33", "truck2", "driver2", "ca-3", VehicleKind.Suv, Shapes.Rgb(40, 40, 44));
        check.Another("Car44", "truck3", "driver3", "c-4", VehicleKind.Sedan, Shapes.Rgb(60, 120, 190));
        var cars = check.ByDriver;
        check.Wire(stop => stop.leve5 = [.. cars.Select(car => car.Driver)], checks =>
        {
            checks.level5 = [.. cars.Select(car => car.Driver)];
            checks.level51 = [.. cars.Select(car => car.UnderCheck)];
            checks.level52 = [.. cars.Select(car => car.Arrested)];
            checks.cars = [.. cars.Select(car => car.Vehicle)];
        });
        foreach (var car in cars) level.Objective(car.Arrested, "Arrested! The smuggler is in custody");
        check.Guidance(hitchhiker ? "Wait in the checkpoint lay-by and STOP each car that comes down the road; one gives a hitchhiker a lift"
            : "Wait in the checkpoint lay-by and STOP each car that comes down the road: one of them is smuggling", "Walk to the car's driver");
        level.Finish(check.Patrol.Chosen);
    }

    /// <summary>The H painted on the helipad: its two uprights and the bar between them, on the pad's circle.</summary>
    private static readonly (Vector3 At, Vector3 Size)[] HelipadLetter =
        [(new(-1.8f, 0.02f, 0), new(1f, 0.02f, 6)), (new(1.8f, 0.02f, 0), new(1f, 0.02f, 6)), (new(0, 0.02f, 0), new(3.6f, 0.02f, 1))];

    /// <summary>The helipad's circle with its H.</summary>
    private static void HelipadMarks(DriveLevel level)
    {
        var scene = level.Scene;
        var pad = LandingPad.Mark(level, "HelipadMark", HelipadCentre);
        foreach (var (at, size) in HelipadLetter) Shapes.Part(scene, "H", pad, Engine.Rendering.Shape.Box, at, size, LandingPad.Paint, unlit: true);
    }
}
