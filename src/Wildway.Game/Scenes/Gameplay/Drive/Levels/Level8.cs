using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Ambient;
using Wildway.Game.Core;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 8, the last shift against the clock: a shot of the square opens it ("Level8"), then the
/// hand-over starts the timer in "Level81" and three deliveries follow: the bus and then the SUV,
/// each parked with all four wheels in the depot's two bays ("drp8", "colider9"), and the big
/// delivery of <see cref="CargoFlight"/>, by van, by air and by van again into the market bay
/// ("drp10") across the river. The 3D "Arrow" over the vehicle points to the bay; the last delivery
/// ends the game. Its second mission, the checkpoint, is the same clock against four cars: after
/// the opening the patrol waits in the lay-by north of the start, checks each driver that comes down
/// the road, and getting back in after the fourth ends the game.
/// </summary>
internal static class Level8
{
    public static readonly string[] Missions = ["The last shift", "The checkpoint", "The long haul", "The river ferry", "The night rounds", "The car park run"];

    public static readonly DriveLevelPlan Plan = new(Build, "Tip: watch the clock; the map shows the next bay", Missions);

    public static readonly Vector3 PatrolStart = new(0, 0, -10);

    private static readonly Vector3 Depot = new(0, 0, 160);
    /// <summary>The depot's two bays side by side, that far either side of its middle.</summary>
    private static readonly Vector3 DepotToBay = new(7, 0, 0);
    private static readonly Vector3 BusBay = Depot - DepotToBay;
    private static readonly Vector3 SuvBay = Depot + DepotToBay;

    /// <summary>Where the road up from the south opens into the depot's yard.</summary>
    private static readonly Vector3 DepotMouth = new(0, 0, 146);
    private static readonly Vector3 CarPark = new(-150, 0, 160);
    private static readonly Vector3 TruckStand = Depot + new Vector3(14, 0, 20);
    private static readonly Vector3 TownEdge = new(0, 0, -20);
    public static readonly Vector3 BusStart = new(0, 0, 10);
    private static readonly Vector3 BusBayArrowStart = new(0, 0, 20);
    private static readonly Vector3 MainRoadEnd = new(0, 0, 145);
    public static readonly Vector3 HighStreetEast = new(150, 0, 160);
    private static readonly Vector3 TopRoadStart = new(0, 0, 175);
    public static readonly Vector3 TopRoadCorner = new(0, 0, 250);
    private static readonly Vector3 TopRoadWest = new(-196, 0, 250);
    private static readonly Vector3 OpeningShotPlace = new(20, 0, 60);
    private static readonly Vector3 Pasture = new(-60, 0, 60);

    /// <summary>Where the parking chain's stages put the SUV and the van, in their rigs: each rig stands that far back from the vehicle's start.</summary>
    private static readonly Vector3 SuvRulePlace = new(-27.4f, -2.2f, 346.54f);
    private static readonly Vector3 VanRulePlace = new(-136.4f, -1.75f, 198.8f);
    private static readonly Vector3 HighStreet = new(0, 0, 152);
    private static readonly Vector3 CarParkGate = CarPark + new Vector3(14, 0, 0);

    public static void Build(DriveLevel level)
    {
        var scene = level.Scene;
        var hud = level.Hud;
        bool checkpoint = DriveVariant.Of(8) == 1;
        var streets = Shapes.Group(scene, "Town8", null, Vector3.Zero);
        var town = new Town(scene, streets, 808);
        town.Road(TownEdge, MainRoadEnd);
        if (checkpoint) RoadsideCheck.Streets(town);
        bool longHaul = DriveVariant.Of(8) == 2;
        if (longHaul) LongHaul.Streets(town);
        bool nightRounds = DriveVariant.Of(8) == 4;
        if (nightRounds) NightRounds.Shots(level, town);
        town.Road(CarPark, HighStreetEast);
        town.Road(TopRoadStart, TopRoadCorner, TopRoadWest);
        town.Yard("DepotYard", Depot, new(30, 30));
        town.Yard("CarParkYard", CarPark, new(30, 30));
        level.ClosingShot(level.Root, town, OpeningShotPlace, 200f, 6);
        town.KeepClear(CargoFlight.Dock + new Vector3(0, 0, 15), 12f);
        town.KeepClear(CargoFlight.Apron, 30f);
        // The truck the arrow hovers over is handed to physics later; a building under it would throw it about.
        town.KeepClear(TruckStand, 9f);
        town.BuildingTag = "Street";
        town.Dress(18f, parkedShare: 0.1f);
        town.Woods(Pasture, 50, 40);

        // Level8: the opening shot of the square.
        level.Grazers(Pasture, 40);
        level.Scaffold.GamePlay.Add<OpeningShot>();
        hud.Canvas.Get<Canvas>()!.Enabled = false;

        var stage = scene.FindAny("Level81")!;
        level.Scaffold.GamePlay.Add<TimeOverWatch>();
        bool ferry = DriveVariant.Of(8) == 3;
        if (nightRounds)
        {
            NightRounds.Build(level, stage, scene.FindAny("Level82")!, TruckStand);
            StageTruck(level, stage);
            return;
        }
        if (DriveVariant.Of(8) == 5)
        {
            StageTruck(level, stage);
            level.Content = stage;
            var runner = level.Drivable("Model_Bus", VehicleKind.Bus, BusStart, 0f, Shapes.Rgb(230, 170, 30), parked: false, playerTint: true);
            Errand.Build(level, runner, [BusStart, HighStreet, CarParkGate], "Collider8",
                "Beat the clock: take the bus up the main road and west to the car park",
                checkpoint: false, closer: runner);
            return;
        }
        if (checkpoint || longHaul || ferry)
        {
            StageTruck(level, stage);
            level.Content = stage;
            if (checkpoint) Checkpoint(level);
            else if (longHaul) LongHaul.Build(level);
            else RiverFerry.Build(level, stage);
            return;
        }

        // Level81: the three deliveries.
        var parking = ParkingBay.Display(scene, hud);
        var plans = new[]
        {
            Plate(scene, hud, "StageBus", "Delivery 1 of 3: park the bus in the depot"),
            Plate(scene, hud, "StageSuv", "Delivery 2 of 3: bring the SUV to the depot"),
            Plate(scene, hud, "StageVan", "Delivery 3 of 3: the big one, over the river"),
        };
        plans[0].SetActive(true);

        var busRig = Shapes.Group(scene, "BusRig", stage, Vector3.Zero);
        var bus = level.Drivable("Model_Bus", VehicleKind.Bus, BusStart, 0f, Shapes.Rgb(230, 170, 30), busRig, parked: false, playerTint: true);
        // The arrow already points at the SUV's bay; the bus takes the other one, and a bus left in the SUV's bay would keep the SUV out.
        // Chevrons up the road, swinging into the yard past the lamp post at the road's end.
        var busBayArrow = level.Chevrons("BusBayArrow", [BusBayArrowStart, DepotMouth, BusBay - new Vector3(0, 0, 7)], busRig);
        level.Beacon("BusBayMarker", BusBay, 4f, busBayArrow);
        var suvRig = Rig(level, stage, "CarRig", CarPark - SuvRulePlace, out var suvCamera);
        var suv = level.Drivable("Model_Cars_SUV", VehicleKind.Suv, Vector3.Zero, 0f, Shapes.Rgb(40, 40, 44), suvRig, parked: false);
        suv.Transform.LocalPosition = SuvRulePlace;
        suvCamera.Target = suv;
        suvRig.SetActive(false);
        var vanRig = Rig(level, stage, "VanRig", CargoFlight.Dock - VanRulePlace, out var vanCamera);
        var van = level.Drivable("Model_Cars_Van_Deliver", VehicleKind.Van, Vector3.Zero, 0f, Shapes.Rgb(240, 240, 236), vanRig, parked: false);
        van.Transform.LocalPosition = VanRulePlace;
        vanCamera.Target = van;
        vanRig.SetActive(false);

        foreach (var (name, at, on) in ((string, Vector3, bool)[])[("drp8", BusBay, true), ("colider9", SuvBay, true), ("drp10", CargoFlight.Market, false)])
        {
            var bay = level.Zone(name, "Untagged", at, ParkingBay.Size, stage);
            bay.Add(new parkingbar { parking = parking, bus = busRig, car = suvRig, van = vanRig, plan = plans[0], plan1 = plans[1], plan2 = plans[2] });
            bay.Get<BoxCollider>()!.Enabled = on;
            bay.Add(new Engine.Kits.MinimapIcon { Color = Shapes.Rgb(80, 200, 110) });
            ParkingBay.Lines(scene, bay);
        }

        var truck = level.ParkedBody("Model_Truck", VehicleKind.Truck, TruckStand, 180f, Shapes.Rgb(200, 60, 40), stage);
        var pointer = Pointer(scene, stage);
        var guidance = truck.Add(new ArrowHandler { arrow = pointer });
        guidance.Enabled = false;
        pointer.Add(new HoverOver { height = 3.8f });

        CargoFlight.Build(level, stage, vanRig, van, plans[2]);
        level.Objective(plans[1], "Fetch the SUV and park it in the depot");
        level.Objective(plans[0], "Park the bus in the depot bay, all four wheels");
        level.ExtraCameras.Add(suvCamera.GameObject);
        level.ExtraCameras.Add(vanCamera.GameObject);
        level.Finish(bus);
    }

    /// <summary>The hand-over at the end of the opening looks for the truck "Model_Truck" and its guidance; here it stands with no arrow to turn.</summary>
    private static void StageTruck(DriveLevel level, GameObject stage)
    {
        var standing = level.ParkedBody("Model_Truck", VehicleKind.Truck, TruckStand, 180f, Shapes.Rgb(200, 60, 40), stage);
        standing.Add<ArrowHandler>().Enabled = false;
    }

    /// <summary>The checkpoint, in "Level81": four cars to check.</summary>
    private static void Checkpoint(DriveLevel level)
    {
        var check = new RoadsideCheck(level, PatrolStart, "Car11", "ca-1", VehicleKind.Van, Shapes.Rgb(230, 230, 230));
        foreach (var (name, tag, driver, icon, kind, paint) in ((string, string, string, string, VehicleKind, Color)[])[
            ("Car22", "truck1", "driver1", "ca-2", VehicleKind.Sedan, Shapes.Rgb(180, 40, 40)),
            ("Car33", "truck2", "driver2", "ca-3", VehicleKind.Suv, Shapes.Rgb(40, 40, 44)),
            ("Car44", "truck3", "driver3", "c-4", VehicleKind.Truck, Shapes.Rgb(70, 150, 90))])
            check.Another(name, tag, driver, icon, kind, paint);
        var queue = check.Queue;
        check.Wire(stop => stop.leve8 = [.. queue.Select(car => car.Driver)], checks =>
        {
            checks.level81 = [.. queue.Select(car => car.UnderCheck)];
            checks.level8 = [.. queue.Select(car => car.Driver)];
            checks.cars2 = [.. queue.Select(car => car.Vehicle)];
        });
        check.Guidance("Beat the clock: wait in the checkpoint lay-by and STOP each of the four cars that come down the road", "Walk to the car's driver");
        level.Finish(check.Patrol.Chosen);
    }

    /// <summary>A vehicle's group with its own chase camera: showing the group hands the player that vehicle, and the minimap with it.</summary>
    public static GameObject Rig(DriveLevel level, GameObject stage, string name, Vector3 at, out Engine.Kits.ChaseCamera camera)
    {
        var rig = Shapes.Group(level.Scene, name, stage, at);
        var view = level.Scene.Create(name + "Camera", rig);
        view.Add(new Camera());
        camera = view.Add(new Engine.Kits.ChaseCamera { Distance = 10f, Height = 4.2f, Stiffness = 4f, LookHeight = 1.4f });
        rig.Add(new Play.Hud.MapFollowsView { map = level.Hud.Map, view = camera });
        return rig;
    }

    /// <summary>A delivery's plan, which the parking bays show and hide; the HUD's tip line reads it out while it is shown.</summary>
    private static GameObject Plate(Scene scene, DriveHud hud, string name, string text)
    {
        var plate = scene.Create(name, hud.Canvas);
        hud.Tips.Post(plate, text, Overlay.Cream);
        plate.SetActive(false);
        return plate;
    }

    /// <summary>The 3D guidance arrow "Arrow": it points along its forward axis.</summary>
    private static GameObject Pointer(Scene scene, GameObject stage)
    {
        var pointer = Shapes.Group(scene, "Arrow", stage, Vector3.Zero);
        var colour = DriveLevel.GuideGreen;
        Shapes.Part(scene, "Shaft", pointer, Shape.Box, new(0, 0, -0.6f), new(0.5f, 0.25f, 1.8f), colour, unlit: true);
        Shapes.Part(scene, "Head", pointer, Shape.Cone, new(0, 0, 0.7f), new(1.3f, 1.1f, 0.3f), colour, new(90, 0, 0), unlit: true);
        return pointer;
    }
}
