using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Scenes;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 8's long haul, in "Level81": the cargo goes round town by four vehicles against the clock.
/// The car takes you up the main road to the depot ("Collider3", C6 to the van C9), the van east
/// along the high street to the truck ("Collider31", C12, on the truck's own pads), the truck up the
/// east road and back along the top road to the flatbed ("Collider32", C15), and the flatbed on to
/// the loading stand, where the full bar of its distance checkpoint ends the game.
/// </summary>
internal static class LongHaul
{
    private static readonly Vector3 Start = Level8.PatrolStart;
    private static readonly Vector3 MainRoad = new(0, 0, 70);
    private static readonly Vector3 DepotGate = new(0, 0, 138);
    private static readonly Vector3 VanPost = new(12, 0, 160);
    private static readonly Vector3 HighStreet = new(75, 0, 160);
    private static readonly Vector3 VanHandover = new(138, 0, 160);
    private static readonly Vector3 TruckPost = new(150, 0, 174);
    private static readonly Vector3 EastCorner = new(150, 0, 250);

    private static readonly Vector3 TruckHandover = new(16, 0, 250);
    private static readonly Vector3 FlatbedPost = new(-4, 0, 250);
    private static readonly Vector3 TopRoad = new(-60, 0, 250);
    private static readonly Vector3 LoadingStand = new(-120, 0, 250);

    /// <summary>The flatbed's heading in the stand, west along the top road.</summary>
    private const float StandHeading = 270f;

    private static readonly Color Car = Shapes.Rgb(60, 120, 190);
    private static readonly Color Van = Shapes.Rgb(240, 240, 236);
    private static readonly Color Truck = Shapes.Rgb(200, 60, 40);
    private static readonly Color Flatbed = Shapes.Rgb(70, 150, 90);

    /// <summary>The east road and its corner onto the top road: lay them before the town is dressed.</summary>
    public static void Streets(Town town)
    {
        town.Road(Level8.HighStreetEast, EastCorner, Level8.TopRoadCorner);
        town.KeepClear(LoadingStand, 10f);
        town.KeepClear(TruckPost, 8f);
        town.KeepClear(EastCorner, 16f);
    }

    public static void Build(DriveLevel level)
    {
        var car = level.Drivable("Model_Cars_Sedan", VehicleKind.Sedan, Start, 0f, Car, parked: false, playerTint: true);
        level.Cars[6] = car;
        level.Cars[7] = Stand(level, "CarParked", VehicleKind.Sedan, DepotGate, 0f, Car, false);
        level.Cars[8] = Stand(level, "VanWaiting", VehicleKind.Van, VanPost, 90f, Van, true);
        var van = level.Drivable("Model_Cars_Van_Deliver", VehicleKind.Van, VanPost, 90f, Van);
        van.SetActive(false);
        level.Cars[9] = van;
        level.Cars[10] = Stand(level, "VanUnloaded", VehicleKind.Van, VanHandover, 90f, Van, false);
        level.Cars[11] = Stand(level, "TruckWaiting", VehicleKind.Truck, TruckPost, 0f, Truck, true);
        var truck = level.Drivable("HaulageTruck", VehicleKind.Truck, TruckPost, 0f, Truck);
        truck.SetActive(false);
        level.Cars[12] = truck;
        level.Cars[13] = Stand(level, "TruckParked", VehicleKind.Truck, TruckHandover, StandHeading, Truck, false);
        level.Cars[14] = Stand(level, "FlatbedWaiting", VehicleKind.Flatbed, FlatbedPost, StandHeading, Flatbed, true);
        var flatbed = level.Drivable("Model_Trucks_Flatbed", VehicleKind.Flatbed, FlatbedPost, StandHeading, Flatbed);
        flatbed.SetActive(false);
        level.Cars[15] = flatbed;
        foreach (var vehicle in (GameObject[])[car, van, truck, flatbed]) level.CarriesCheckpoints(vehicle);

        level.MissionTrigger("Collider3", DepotGate, new(10, 4, 3));
        level.MissionTrigger("Collider31", VanHandover, new(3, 4, 14));
        level.MissionTrigger("Collider32", TruckHandover, new(3, 4, 14));
        var toDepot = level.StopMarker(2, DepotGate, active: true);
        var toTruck = level.StopMarker(3, VanHandover);
        var toFlatbed = level.StopMarker(4, TruckHandover);
        var toStand = level.StopMarker(5, LoadingStand);
        level.Guide(4, [Start, MainRoad], active: true);
        level.Guide(5, [MainRoad, DepotGate], active: true);
        level.Guide(6, [VanPost, HighStreet]);
        level.Guide(7, [HighStreet, VanHandover]);
        level.Guide(8, [TruckPost, EastCorner]);
        level.Guide(9, [EastCorner, TruckHandover]);
        level.Guide(10, [FlatbedPost, TopRoad]);
        level.Guide(11, [TopRoad, LoadingStand]);
        LoadingBay(level, flatbed);

        level.Objective(toStand, "Park the flatbed at the loading stand, facing west");
        level.Objective(toFlatbed, "Drive the truck up the east road and back along the top road to the flatbed");
        level.Objective(toTruck, "Take the van east along the high street to the truck");
        level.Objective(toDepot, "Drive up the main road to the depot and take the van");
        level.Finish(car);
    }

    /// <summary>The loading stand: its lines, and the distance checkpoint that takes the flatbed standing in it facing west.</summary>
    private static void LoadingBay(DriveLevel level, GameObject flatbed)
    {
        var stand = level.Group("LoadingStand", LoadingStand, StandHeading - 180f);
        ParkingStand.Lines(level.Scene, stand);
        var (bar, filling) = ParkingStand.Bar(level, "STAND");
        var hud = level.Hud;
        stand.Add(new checkDistance
        {
            bar = bar,
            filling = filling,
            player = flatbed,
            race = hud.Pedals[3],
            brake = hud.AltPads[2],
            streeing = hud.AltSteering,
            map = hud.Map.GameObject,
        });
    }

    private static GameObject Stand(DriveLevel level, string name, VehicleKind kind, Vector3 at, float yaw, Color paint, bool shown)
    {
        var parked = level.Parked(name, kind, at, yaw, paint);
        parked.SetActive(shown);
        return parked;
    }
}
