using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Core;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 3, the delivery relay: four vehicles, four legs. The car takes you to the van
/// ("Collider3", C6 to C9), the van to the warehouse whose door lifts for it ("Collider31", to the
/// truck C12), the truck to the yard ("Collider32", to the flatbed C15), and the flatbed to the
/// depot ("Collider33" completes the level). Its second mission is a chase round the same blocks:
/// ram two of the three getaway cars until they stop. The van pickup ends at the van's junction
/// ("Collider3") with the closing shot, and the van chase sends only the saloon and the van off.
/// </summary>
internal static class Level3
{
    public static readonly string[] Missions = ["The delivery relay", "The getaway", "The loading stand", "The SUV bay", "The van pickup", "The van chase",
        "The pool car", "The warehouse drop"];

    private const int Pickup = 4;
    private const int GetawayChase = 1;
    private const int VanChase = 5;
    private const int PoolCar = 6;
    private const int WarehouseDrop = 7;

    /// <summary>Where the pool car is brought round, beside the car that would not start, and its driver.</summary>
    private static readonly Vector3 PoolCarSpot = new(-6, 0, -4);
    private static readonly Vector3 PoolCarDriver = new(-8.5f, 0, -6);

    /// <summary>Where the hand-over puts the pool car under its frame, and how its frame is turned so that it faces up the high street.</summary>
    private static readonly Vector3 HandOverPlace = new(116.07f, -59.67f, 197.27f);
    private const float HandOverFrameYaw = 90f;

    private static readonly Vector3 Start = new(0, 0, -10);
    private static readonly Vector3 VanJunction = new(0, 0, 136);
    private static readonly Vector3 VanWaits = new(12, 0, 150);
    // The relay's roads and yards, where its vehicles wait, and its triggers, stops and arrows, leg by leg.
    private static readonly Vector3 HighStreetFoot = new(0, 0, -30);
    private static readonly Vector3 HighStreetHead = new(0, 0, 150);
    private static readonly Vector3 WarehouseRoadEnd = new(140, 0, 150);
    private static readonly Vector3 WarehouseYard = new(170, 0, 155);
    private static readonly Vector3 YardRoadFoot = new(172, 0, 180);
    private static readonly Vector3 YardCorner = new(172, 0, 310);
    private static readonly Vector3 DepotRoadEnd = new(20, 0, 310);
    private static readonly Vector3 DepotYard = new(0, 0, 310);
    private static readonly Vector3 Pasture = new(90, 0, 60);
    private static readonly Vector3 LoadingStand = new(0, 0, 128);
    private static readonly Vector3 WestStreetHead = new(0, 0, 296);
    private static readonly Vector3 SuvStart = new(0, 0, 0);
    private static readonly Vector3 SuvBay = new(0, 0, 120);
    private static readonly Vector3 CarParked = new(-6, 0, 140);
    private static readonly Vector3 VanUnloaded = new(161, 0, 150);
    private static readonly Vector3 TruckWaits = new(172, 0, 162);
    private static readonly Vector3 TruckParked = new(182, 0, 300);
    private static readonly Vector3 FlatbedWaits = new(160, 0, 310);
    private static readonly Vector3 WarehouseDoor = new(164, 0, 150);
    private static readonly Vector3 YardGate = new(172, 0, 296);
    private static readonly Vector3 VanStop = new(0, 0, 138);
    private static readonly Vector3 WarehouseStop = new(162, 0, 150);
    private static readonly Vector3 YardStop = new(172, 0, 298);
    private static readonly Vector3 DepotStop = new(12, 0, 310);

    /// <summary>The line the flatbed's nose crosses as the flatbed comes to stand on the depot's marker.</summary>
    private static readonly Vector3 DepotLine = new(10f, 0, 310);
    private static readonly Vector3 FirstArrowFoot = new(0, 0, -4);
    private static readonly Vector3 HighStreetMiddle = new(0, 0, 70);
    private static readonly Vector3 FirstArrowHead = new(0, 0, 134);
    private static readonly Vector3 WarehouseRoadStart = new(20, 0, 150);
    private static readonly Vector3 WarehouseRoadMiddle = new(90, 0, 150);
    private static readonly Vector3 WarehouseRoadHead = new(160, 0, 150);
    private static readonly Vector3 YardRoadStart = new(172, 0, 175);
    private static readonly Vector3 YardRoadMiddle = new(172, 0, 240);
    private static readonly Vector3 YardRoadHead = new(172, 0, 294);
    private static readonly Vector3 DepotRoadStart = new(150, 0, 310);
    private static readonly Vector3 DepotRoadMiddle = new(80, 0, 310);
    private static readonly Vector3 DepotRoadHead = new(16, 0, 310);
    private static readonly Vector3 DepotShot = new(-10, 0, 322);
    private static readonly Vector3 JunctionShot = new(-26, 0, 120);

    public static readonly DriveLevelPlan Plan =
        new(Build, "", Missions, new Dictionary<int, string> { [GetawayChase] = DriveLevelPlan.ChaseTip, [VanChase] = DriveLevelPlan.ChaseTip });

    // The getaway cars' lanes round the blocks between the relay's roads, closed by the west street.
    private static readonly Vector3[] Blocks = [new(2.5f, 0, 152.5f), new(169.5f, 0, 152.5f), new(169.5f, 0, 307.5f), new(2.5f, 0, 307.5f)];

    /// <summary>A park in the middle of the blocks, a church south of them and a filling station on the high street: what the chase laps past.</summary>
    private static void Landmarks(DriveLevel level)
    {
        var town = level.Town;
        var roadside = new Roadside(level.Scene, level.Root);
        (Vector3 At, float Clear)[] places = [(new(86, 0, 230), 20f), (new(110, 0, 118), 16f), (new(-28, 0, 230), 16f)];
        foreach (var (at, clear) in places) town.KeepClear(at, clear);
        roadside.Park(places[0].At, 18f);
        roadside.Church(places[1].At, 0f);
        roadside.FillingStation(places[2].At, 90f);
    }

    public static void Build(DriveLevel level)
    {
        var scene = level.Scene;
        var town = level.Town;
        town.Road(HighStreetFoot, HighStreetHead, WarehouseRoadEnd);
        town.Yard("WarehouseYard", WarehouseYard, new(44, 44));
        town.Road(YardRoadFoot, YardCorner, DepotRoadEnd);
        town.Yard("DepotYard", DepotYard, new(36, 30));
        bool pickup = DriveVariant.Of(3) == Pickup;
        level.ClosingShot(pickup ? JunctionShot : DepotShot, pickup ? 60f : 150f, 3);
        Landmarks(level);
        bool chase = DriveVariant.Of(3) is GetawayChase or VanChase;
        if (DriveVariant.Of(3) == 2)
        {
            town.Dress(17f);
            level.Grazers(Pasture, 50);
            // Straight up the high street to the stand in front of the van depot.
            var sedan = level.Drivable("Model_Cars_Sedan", VehicleKind.Sedan, Start, 0f, Shapes.Rgb(60, 120, 190), parked: false, playerTint: true);
            ParkingStand.Build(level, sedan, [Start, LoadingStand], 0f, "STAND",
                "Drive up the high street and park at the loading stand, facing north");
            return;
        }
        if (chase) town.Road(HighStreetHead, WestStreetHead);
        town.Dress(17f);
        town.Woods(Pasture, 55, 40);
        level.Grazers(Pasture, 50);
        if (DriveVariant.Of(3) == WarehouseDrop)
        {
            var delivery = level.Drivable("Model_Cars_Van_Deliver", VehicleKind.Van, Start, 0f, Shapes.Rgb(240, 240, 236), parked: false, playerTint: true);
            DropOff.Build(level, delivery, ([Start, HighStreetHead, WarehouseRoadMiddle, WarehouseRoadEnd], nameof(checkDistance.wait31),
                "Drive the van up the high street and drop the load at the warehouse road's end"));
            return;
        }
        if (DriveVariant.Of(3) == 3)
        {
            BayRun.Build(level, "Model_Cars_SUV", VehicleKind.Suv, Shapes.Rgb(40, 40, 44), [SuvStart, SuvBay],
                "Drive the SUV up the high street and park it in the bay, all four wheels in");
            return;
        }
        if (chase)
        {
            var suv = level.Drivable("Model_Cars_SUV", VehicleKind.Suv, Start, 0f, Shapes.Rgb(30, 30, 34), parked: false, playerTint: true);
            suv.Get<Engine.Kits.Vehicles.VehicleController>()!.Drive.TopSpeed = 24f;
            if (DriveVariant.Of(3) == VanChase) Ramming.Build(level, suv, Blocks, 230f, "Ram the saloon and the van until both stop", first: 1);
            else Ramming.Build(level, suv, Blocks, 150f, "Ram two of the getaway cars until they stop");
            level.Finish(suv);
            return;
        }
        if (pickup)
        {
            // Up the high street to the junction where the van crew waits: the car's arrival there is the closing shot.
            level.Parked("VanWaiting", VehicleKind.Van, VanWaits, 90f, Shapes.Rgb(240, 240, 236));
            var sedan = level.Drivable("Model_Cars_Sedan", VehicleKind.Sedan, Start, 0f, Shapes.Rgb(60, 120, 190), parked: false, playerTint: true);
            Errand.Build(level, sedan, [Start, VanJunction], "Collider3", "Drive up the high street to the van crew waiting at the junction",
                checkpoint: false, closer: sedan);
            return;
        }

        bool poolCar = DriveVariant.Of(3) == PoolCar;
        var car = poolCar
            ? level.ParkedBody("CarThatWontStart", VehicleKind.Sedan, Start, 0f, Shapes.Rgb(60, 120, 190))
            : level.Drivable("Model_Cars_Sedan", VehicleKind.Sedan, Start, 0f, Shapes.Rgb(60, 120, 190), parked: false, playerTint: true);
        level.Cars[6] = car;
        level.Cars[7] = poolCar ? PoolCarFor(level, car) : Stand(level, "CarParked", VehicleKind.Sedan, CarParked, 0f, Shapes.Rgb(60, 120, 190), false);
        level.Cars[8] = Stand(level, "VanWaiting", VehicleKind.Van, VanWaits, 90f, Shapes.Rgb(240, 240, 236), true);
        var van = level.Drivable("Model_Cars_Van_Deliver", VehicleKind.Van, VanWaits, 90f, Shapes.Rgb(240, 240, 236));
        van.Tag = "open";
        van.SetActive(false);
        level.Cars[9] = van;
        level.Cars[10] = Stand(level, "VanUnloaded", VehicleKind.Van, VanUnloaded, 90f, Shapes.Rgb(240, 240, 236), false);
        level.Cars[11] = Stand(level, "TruckWaiting", VehicleKind.Truck, TruckWaits, 0f, Shapes.Rgb(200, 60, 40), true);
        var truck = level.Drivable("Model_Truck", VehicleKind.Truck, TruckWaits, 0f, Shapes.Rgb(200, 60, 40));
        truck.SetActive(false);
        level.Cars[12] = truck;
        level.Cars[13] = Stand(level, "TruckParked", VehicleKind.Truck, TruckParked, 0f, Shapes.Rgb(200, 60, 40), false);
        level.Cars[14] = Stand(level, "FlatbedWaiting", VehicleKind.Flatbed, FlatbedWaits, -90f, Shapes.Rgb(70, 150, 90), true);
        var flatbed = level.Drivable("Model_Trucks_Flatbed", VehicleKind.Flatbed, FlatbedWaits, -90f, Shapes.Rgb(70, 150, 90));
        flatbed.SetActive(false);
        level.Cars[15] = flatbed;
        foreach (var vehicle in (GameObject[])[car, van, truck, flatbed]) level.CarriesCheckpoints(vehicle);
        if (poolCar) level.CarriesCheckpoints(level.Cars[7]!);

        level.MissionTrigger("Collider3", VanJunction, new(10, 4, 3));
        level.MissionTrigger("Collider31", WarehouseDoor, new(3, 4, 14));
        level.MissionTrigger("Collider32", YardGate, new(10, 4, 3));
        // The shift ends as the flatbed rolls onto the depot's marker, not short of it: until then the line names the leg.
        level.MissionTrigger("Collider33", DepotLine, new(1, 4, 10));
        var legs = new[]
        {
            level.StopMarker(2, VanStop, active: true),
            level.StopMarker(3, WarehouseStop),
            level.StopMarker(4, YardStop),
            level.StopMarker(5, DepotStop),
        };
        level.Guide(4, [FirstArrowFoot, HighStreetMiddle], active: true);
        level.Guide(5, [HighStreetMiddle, FirstArrowHead], active: true);
        level.Guide(6, [WarehouseRoadStart, WarehouseRoadMiddle]);
        level.Guide(7, [WarehouseRoadMiddle, WarehouseRoadHead]);
        level.Guide(8, [YardRoadStart, YardRoadMiddle]);
        level.Guide(9, [YardRoadMiddle, YardRoadHead]);
        level.Guide(10, [DepotRoadStart, DepotRoadMiddle], icon: true);
        level.Guide(11, [DepotRoadMiddle, DepotRoadHead]);
        Warehouse(level);

        level.Objective(legs[3], "Bring the flatbed home to the depot");
        level.Objective(legs[2], "Drive the truck out to the yard");
        level.Objective(legs[1], "Take the van into the warehouse");
        level.Objective(legs[0], "Drive to the van waiting up the road");
        level.Finish(car);
    }

    /// <summary>
    /// The pool car mission: the car at the start will not start and the driving pads stay folded; a
    /// few seconds in, the checkpoint script's hand-over brings the pool car round beside it with its
    /// driver, unfolds the pads and gives you the wheel.
    /// </summary>
    private static GameObject PoolCarFor(DriveLevel level, GameObject broken)
    {
        var scene = level.Scene;
        var frame = level.Group("PoolCarFrame", Vector3.Zero, HandOverFrameYaw);
        var probe = Shapes.Group(scene, "PoolCarProbe", frame, HandOverPlace);
        frame.Transform.Position = PoolCarSpot - probe.Transform.Position;
        scene.Destroy(probe);
        var pool = level.Drivable("PoolCar", VehicleKind.Sedan, Vector3.Zero, 0f, Shapes.Rgb(230, 230, 236), frame, parked: false);
        pool.Transform.LocalPosition = HandOverPlace;
        pool.SetActive(false);
        var driver = level.Group("PoolCarDriver", PoolCarDriver, 120f);
        Models.Person(scene, driver, Shapes.Rgb(240, 150, 40), Shapes.Rgb(50, 50, 70), Look.Stance.Waving);
        driver.SetActive(false);
        level.GameWinCar = driver;
        for (int pad = 0; pad < DriveLevel.ControlSlots; pad++)
        {
            var control = level.Hud.Pedals[pad]!;
            control.Transform.LocalScale = Vector3.Zero;
            level.Controls[pad] = control;
        }
        level.Scaffold.GamePlay.Add(new PoolCarCall { brokenCar = broken });
        level.Objective(broken, "Your car won't start: the garage is bringing the pool car round");
        return pool;
    }

    /// <summary>A parked vehicle the relay shows or hides; <paramref name="shown"/> says whether it waits from the start.</summary>
    private static GameObject Stand(DriveLevel level, string name, VehicleKind kind, Vector3 at, float yaw, Color paint, bool shown)
    {
        var parked = level.Parked(name, kind, at, yaw, paint);
        parked.SetActive(shown);
        return parked;
    }

    /// <summary>The sensor up the road that lifts the warehouse's roller door as the van comes.</summary>
    private static readonly Vector3 DoorSensor = new(80, 0, 150);
    private static readonly Vector3 DoorSensorSize = new(8, 4, 12);

    /// <summary>
    /// The warehouse's walls round the middle of its yard, the west one split by the doorway; the door
    /// hangs in the doorway, under its lintel.
    /// </summary>
    private const float WestWall = -21.5f;
    private static readonly Vector3 Doorway = new(WestWall, 0, -5);
    private static readonly (Vector3 At, Vector3 Size)[] WarehouseWalls =
    [
        (new(WestWall, 4, -15.5f), new(1, 8, 11)), (new(WestWall, 4, 10.5f), new(1, 8, 21)), (Doorway + new Vector3(0, 7, 0), new(1, 2, 10)),
        (new(-12.5f, 4, 21), new(19, 8, 1)), (new(14.5f, 4, 21), new(15, 8, 1)), (new(2, 7, 21), new(10, 2, 1)),
        (new(21.5f, 4, 0), new(1, 8, 42)), (new(0, 4, -21), new(44, 8, 1)),
    ];

    /// <summary>The warehouse: walls, a roller door that lifts for the van (<see cref="dooropen"/>) and a puff of dust as it goes.</summary>
    private static void Warehouse(DriveLevel level)
    {
        var scene = level.Scene;
        var shed = level.Group("Warehouse", WarehouseYard);
        var wall = Shapes.Rgb(150, 156, 164);
        foreach (var (at, size) in WarehouseWalls)
        {
            var part = Shapes.Part(scene, "Wall", shed, Shape.Box, at, size, wall);
            part.Add<BoxCollider>();
        }
        Shapes.Part(scene, "Roof", shed, Shape.Box, new(0, 8.3f, 0), new(45, 0.6f, 44), Shapes.Rgb(110, 60, 50));
        Interiors.Warehouse(scene, shed);
        var frame = Shapes.Group(scene, "DoorFrame", shed, Doorway + new Vector3(0, 2f, 0));
        var door = Shapes.Part(scene, "RollerDoor", frame, Shape.Box, new(0, -0.25f, 0), new(0.4f, 3.6f, 9.6f), Shapes.Rgb(220, 180, 60));
        door.Add<BoxCollider>();
        // Just outside the doorway, where the lifting door throws up the dust.
        var dust = Shapes.Group(scene, "DoorDust", shed, Doorway + new Vector3(-1.5f, 0.5f, 0));
        for (int puff = 0; puff < 4; puff++)
            Shapes.Part(scene, "Puff", dust, Shape.Sphere, new(0, puff * 0.4f, puff * 2f - 3f), new(1.6f, 1f, 1.6f), new Color(0.8f, 0.76f, 0.7f, 0.7f),
                unlit: true);
        dust.SetActive(false);
        var sensor = level.Zone("DoorSensor", "Untagged", DoorSensor, DoorSensorSize);
        sensor.Add(new dooropen { door1 = door, particels1 = dust });
    }
}
