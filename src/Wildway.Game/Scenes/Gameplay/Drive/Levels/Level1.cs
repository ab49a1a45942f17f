using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Ambient;
using Wildway.Game.Core;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;
using Wildway.Game.Play.Hud;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 1, the first shift: pull your patrol car into the checkpoint lay-by and check the driver of
/// the truck that comes down the road, then drive on to the bus depot, whose barrier lifts for the car
/// ("Collider1" hands you the bus, C0 to C3), and take the bus across town past the junction light
/// to the terminal, where it parks nose to the kerb at stand 1 (see <see cref="BusTerminal"/>). The
/// truck is the only vehicle checked: a second check would end the level at the roadside. The depot
/// run, its second mission, ends instead in the bus bay on the terminal road ("Collider12"). The
/// two trucks, its fourth, is the checkpoint alone: both trucks come down the road one behind the
/// other, and getting back in after the second check ends the shift.
/// </summary>
internal static class Level1
{
    public static readonly string[] Missions = ["The first shift", "The depot run", "The bus bay", "The two trucks"];

    public static readonly DriveLevelPlan Plan = new(Build, "Tip: arrow keys or WASD drive, Space brakes", Missions);

    // The patrol's way: up the main road past the checkpoint lay-by, round the corner to the depot.
    private static readonly Vector3 TownEdge = new(0, 0, -40);
    private static readonly Vector3 PatrolStart = new(0, 0, -10);
    private static readonly Vector3 PastTheLayBy = new(3, 0, 54);
    private static readonly Vector3 UpTheRoad = new(3, 0, 96);
    private static readonly Vector3 CornerApproach = new(0, 0, 118);
    private static readonly Vector3 Corner = new(0, 0, 120);
    private static readonly Vector3 OutOfTheCorner = new(2, 0, 120);
    private static readonly Vector3 DepotCornerApproach = new(88, 0, 120);
    private static readonly Vector3 DepotCorner = new(90, 0, 120);
    private static readonly Vector3 GateSensor = new(90, 0, 172);
    private static readonly Vector3 DepotGateApproach = new(90, 0, 204);
    private static readonly Vector3 DepotRoadEnd = new(90, 0, 205);
    private static readonly Vector3 DepotGateLine = new(90, 0, 208);
    private static readonly Vector3 DepotStop = new(90, 0, 210);

    // The depot's barrier: its post, the arm's pivot and the bollard that the barrier's script moves.
    private static readonly Vector3 GatePost = new(84.4f, 0.8f, 200);
    private static readonly Vector3 GateArmPivot = new(84.6f, 1.4f, 200);
    private static readonly Vector3 Bollard = new(96f, 0f, 201f);

    /// <summary>Where the barrier's script puts the bollard in level 1, in its base: the base stands that far back from the bollard.</summary>
    private static readonly Vector3 BollardRulePlace = new(4.2f, -7.2f, 11.0f);

    // The depot and the bus's way along the terminal road.
    private static readonly Vector3 OwnCarParked = new(78, 0, 224);
    private static readonly Vector3 DepotYard = new(95, 0, 230);
    private static readonly Vector3 BusPost = new(104, 0, 232);
    private static readonly Vector3 TerminalRoadStart = new(120, 0, 232);
    private static readonly Vector3 JunctionViewIn = new(150, 0, 232);
    private static readonly Vector3 CrossingSensor = new(160, 0, 232);
    private static readonly Vector3 JunctionViewOut = new(214, 0, 232);
    private static readonly Vector3 TerminalCornerApproach = new(228, 0, 232);
    private static readonly Vector3 TerminalCorner = new(230, 0, 232);
    private static readonly Vector3 OutOfTerminalCorner = new(230, 0, 234);
    private static readonly Vector3 TerminalRoadMiddle = new(230, 0, 290);
    private static readonly Vector3 TerminalRoadEnd = new(230, 0, 370);
    // Into stand 1: up the yard to where a bus starts its turn, round a bend a bus can hold, and straight on to the kerb.
    private static readonly Vector3 TerminalYardTurnIn = new(230, 0, 382);
    private static readonly Vector3 TerminalYardBend = new(226.5f, 0, 390.5f);
    private static readonly Vector3 TerminalYardTurnOut = new(218, 0, 394);
    private static readonly Vector3 TerminalYardStands = new(210, 0, 394);
    private static readonly Vector3 ClosingShotPlace = new(244, 0, 392);

    // The junction: its light, the camera over it, and the side road whose van the light waves off.
    private static readonly Vector3 JunctionViewPlace = new(150, 16, 214);
    private static readonly Vector3 CrossingLightPost = new(178, 0, 239);
    private static readonly Vector3 SideRoadMouth = new(184, 0, 237);
    private static readonly Vector3 SideCarPost = new(186.5f, 0, 242);
    private static readonly Vector3 SideCarGone = new(186.5f, 0, 318);
    private static readonly Vector3 SideRoadEnd = new(184, 0, 320);

    /// <summary>Where the light's reset puts the van back, in its road's base: the base stands that far back from the van's post.</summary>
    private static readonly Vector3 SideCarResetPlace = new(-122.94f, -48.5f, 464.2f);

    /// <summary>The meadow east of the main road, with its woods and grazing animals.</summary>
    private static readonly Vector3 Meadow = new(150, 0, 60);

    /// <summary>The depot run's end: the bus bay on the terminal road, short of the terminal yard.</summary>
    private static readonly Vector3 BusBay = new(230f, 0f, 352f);

    /// <summary>The bus bay's painted bay on the terminal road, halfway up.</summary>
    private static readonly Vector3 PaintedBay = new(230f, 0f, 320f);

    public static void Build(DriveLevel level)
    {
        var town = level.Town;
        town.Road(TownEdge, Corner, DepotCorner, DepotRoadEnd);
        RoadsideCheck.Streets(town);
        town.Yard("DepotYard", DepotYard, new(60, 50));
        town.Road(TerminalRoadStart, TerminalCorner, TerminalRoadEnd);
        town.Road(SideRoadMouth, SideRoadEnd);
        BusTerminal.Grounds(town);
        level.ClosingShot(ClosingShotPlace, 200f, 1);
        town.Dress();
        town.Woods(Meadow, 60, 40);
        level.Grazers(Meadow, 55);
        if (DriveVariant.Of(1) == 3)
        {
            TwoTrucks(level);
            return;
        }

        // The patrol cars are tagged "open" for the depot's barrier.
        var check = new RoadsideCheck(level, PatrolStart, "truck1", "truckk", VehicleKind.Truck, TruckGreen, patrolTag: "open");
        var car = check.Patrol.Chosen;
        level.Cars[0] = car;
        level.Cars[1] = check.Patrol.ParkedCopy("OwnCarParked", OwnCarParked, 180f);
        level.Cars[1]!.SetActive(false);
        level.Cars[2] = level.Parked("BusWaiting", VehicleKind.Bus, BusPost, 90f, Shapes.Rgb(230, 170, 30));
        var bus = level.Drivable("Model_Bus", VehicleKind.Bus, BusPost, 90f, Shapes.Rgb(230, 170, 30));
        bus.SetActive(false);
        bus.Tag = "light";
        level.Cars[3] = bus;
        level.CarriesCheckpoints(bus);

        var depotGate = level.MissionTrigger("Collider1", DepotGateLine, new(12, 4, 3));
        var depot = level.StopMarker(0, DepotStop, active: true);
        bool depotRun = DriveVariant.Of(1) == 1;
        bool busBay = DriveVariant.Of(1) == 2;
        var terminal = depotRun ? level.StopMarker(1, BusBay)
            : busBay ? level.StopMarker(1, PaintedBay, radius: 5f)
            : level.StopMarker(1, BusTerminal.StandOne, radius: 2f);
        var toCorner = level.Guide(0, [PastTheLayBy, UpTheRoad, CornerApproach], active: true);
        var toDepot = level.Guide(1, [OutOfTheCorner, DepotCornerApproach, DepotGateApproach], active: true);
        var toTerminal = level.Guide(2, [TerminalRoadStart, TerminalCornerApproach]);
        var toStand = depotRun || busBay
            ? level.Guide(3, [OutOfTerminalCorner, TerminalRoadMiddle, (depotRun ? BusBay : PaintedBay) - new Vector3(0, 0, 6)])
            : level.Guide(3, [OutOfTerminalCorner, TerminalYardTurnIn, TerminalYardBend, TerminalYardTurnOut, TerminalYardStands]);

        var truck = check.Checked;
        check.Wire(stop => stop.driver = truck.Driver, checks =>
        {
            checks.warning = truck.UnderCheck;
            checks.driv = truck.Driver;
            checks.truck = truck.Vehicle;
        }, depotGate, depot, toCorner, toDepot);

        if (depotRun)
        {
            // "Collider12" stops the bus in the bay, where its parked double ("on C4") takes its place, and ends the shift.
            PedalHints(level);
            level.Cars[4] = level.Parked("BusInBay", VehicleKind.Bus, BusBay, 0f, Shapes.Rgb(230, 170, 30));
            level.Cars[4]!.SetActive(false);
            level.MissionTrigger("Collider12", BusBay, new(10, 4, 10));
            level.Objective(terminal, "Depot run: drive the bus up the terminal road to the bus bay");
        }
        else if (busBay)
        {
            // All four wheels inside fill the PARK bar; a second later the full bay holds the bus and ends the shift.
            PedalHints(level);
            var bay = level.Zone("BusParkingBay", "Untagged", PaintedBay, ParkingBay.Size);
            bay.Add(new parkingbar { parking = ParkingBay.Display(level.Scene, level.Hud) });
            ParkingBay.Lines(level.Scene, bay);
            level.Objective(terminal, "Park the bus inside the painted bay on the terminal road, all four wheels in");
        }
        else
        {
            BusTerminal.Build(level, bus, terminal, toTerminal, toStand, PedalHints(level));
            level.Objective(terminal, "Park the bus at stand 1, nose to the kerb");
        }
        level.Objective(depot, "Drive to the bus depot and take your bus");
        check.Guidance("Pull into the checkpoint lay-by and STOP the truck", "Walk to the truck driver");
        DepotGate(level);
        CrossingLight(level);
        JunctionView(level, bus);
        level.Finish(car);
    }

    /// <summary>The two trucks: the patrol checks both drivers at the lay-by, one truck after the other.</summary>
    private static void TwoTrucks(DriveLevel level)
    {
        var check = new RoadsideCheck(level, PatrolStart, "truck1", "truckk", VehicleKind.Truck, TruckGreen);
        var second = check.Another("truck2", "truck1", "driver1", "truckk1", VehicleKind.Truck, Shapes.Rgb(150, 96, 60));
        var first = check.Checked;
        check.Wire(stop => (stop.driver, stop.driver1) = (first.Driver, second.Driver), checks =>
        {
            (checks.warning, checks.warning1) = (first.UnderCheck, second.UnderCheck);
            (checks.driv, checks.driver1) = (first.Driver, second.Driver);
            (checks.truck, checks.truck1) = (first.Vehicle, second.Vehicle);
        });
        check.Guidance("Wait in the checkpoint lay-by and STOP each truck that comes down the road: two to check", "Walk to the truck driver");
        level.Finish(check.Patrol.Chosen);
    }

    /// <summary>The depot's barrier: it lifts while a car tagged "open" comes up the road and drops ten seconds after.</summary>
    private static void DepotGate(DriveLevel level)
    {
        var scene = level.Scene;
        Shapes.Part(scene, "GatePost", level.Root, Shape.Box, GatePost, new(0.5f, 1.6f, 0.5f), Shapes.Rgb(60, 60, 64));
        var arm = Shapes.Group(scene, "GateArm", level.Root, GateArmPivot, 90f);
        for (int stripe = 0; stripe < 5; stripe++)
            Shapes.Part(scene, "Stripe", arm, Shape.Box, new(0, 0, 0.3f + stripe * 2f + 1f), new(0.18f, 0.18f, 2f),
                stripe % 2 == 0 ? Shapes.Rgb(230, 40, 40) : Color.White);
        var bollardBase = level.Group("GateBollardBase", Bollard - BollardRulePlace);
        var bollard = Shapes.Part(scene, "GateBollard", bollardBase, Shape.Cylinder, BollardRulePlace + new Vector3(0f, 0.5f, 0f), new(0.4f, 1f, 0.4f),
            Shapes.Rgb(240, 200, 40));
        bollard.Add<BoxCollider>();
        var sensor = level.Zone("GateSensor", "Untagged", GateSensor, new(10, 4, 44));
        sensor.Add(new gateopen { gate = arm, gatecol = bollard });
    }

    /// <summary>A junction light on the bus route: the bus (tagged "light") switches it on and waves the side-road car ("Car_2") off.</summary>
    private static void CrossingLight(DriveLevel level)
    {
        var scene = level.Scene;
        var post = Shapes.Group(scene, "pok", level.Root, CrossingLightPost);
        Shapes.Part(scene, "Pole", post, Shape.Cylinder, new(0, 2, 0), new(0.2f, 4, 0.2f), Shapes.Rgb(60, 60, 64));
        Shapes.Part(scene, "Head", post, Shape.Box, new(0, 4.3f, 0), new(0.5f, 1.2f, 0.5f), Shapes.Rgb(30, 30, 32));
        Shapes.Part(scene, "Green", post, Shape.Sphere, new(0, 3.95f, -0.27f), new(0.3f, 0.3f, 0.1f), Shapes.Rgb(60, 240, 90), unlit: true);
        post.Add(new Light { Color = Shapes.Rgb(80, 255, 110), Intensity = 1.5f, Range = 10f }).Enabled = false;
        // The van's post is where the light's reset puts it back: the side road's mouth.
        var sideRoad = level.Group("SideRoad", SideCarPost - SideCarResetPlace);
        var van = level.Traffic("Car_2", "Untagged", VehicleKind.Van, Shapes.Rgb(60, 140, 200), [SideCarPost, SideCarGone], 8f, loop: false,
            startNow: false, parent: sideRoad);
        level.Zone("CrossingSensor", "Untagged", CrossingSensor, new(6, 4, 10)).Add<light1>();
        // Once the van is down the side road the light goes off and the van is back at its post, ready for the next bus.
        var reset = level.Group("CrossingReset");
        reset.Add<stop>();
        var path = van.Get<PathFollower>()!;
        path.EndOperation = nameof(stop.stop2);
        path.EndTarget = reset;
    }

    /// <summary>
    /// The junction camera: as the bus comes up to the light ("camer" trigger) the view rises over the
    /// crossing to show the light and the van it waves off, and drops back behind the bus past it ("exit").
    /// </summary>
    private static void JunctionView(DriveLevel level, GameObject bus)
    {
        var view = level.Group("JunctionView", JunctionViewPlace);
        view.Add(new Camera());
        view.Add(new ChaseCamera { Target = bus, Distance = 20f, Height = 13f, Stiffness = 2.5f, LookHeight = 1f });
        view.SetActive(false);
        level.ExtraCameras.Add(view);
        level.Zone("camerviewchange", "camer", JunctionViewIn, new(4, 4, 14));
        level.Zone("camerviewchange1", "exit", JunctionViewOut, new(4, 4, 14)).Get<BoxCollider>()!.Enabled = false;
        bus.Add(new camerviewchange { c1 = level.VehicleCamera.GameObject, c2 = view });
    }

    /// <summary>
    /// First-drive hints: an arrow bobbing over each of the car's pedals (they go with the pedals when
    /// the bus's layout replaces them), and the HINTS slider whose left half holds them still; it is returned.
    /// </summary>
    private static GameObject PedalHints(DriveLevel level)
    {
        var scene = level.Scene;
        var hud = level.Hud;
        int[] pedals = [0, 1, 2, 4];
        var hints = new GameObject?[pedals.Length];
        for (int index = 0; index < pedals.Length; index++)
        {
            var hint = scene.Create("PedalHint", hud.Pedals[pedals[index]]!);
            hint.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
            // A chevron pointing down at the pedal.
            Overlay.Image(scene, "HintStroke", hint, new Vector2(-0.1f, 0f), new Vector2(0.3f, 0.09f), HintYellow, 1f, -45f);
            Overlay.Image(scene, "HintStroke", hint, new Vector2(0.1f, 0f), new Vector2(0.3f, 0.09f), HintYellow, 1f, 45f);
            hint.Add<HintBob>();
            hints[index] = hint;
        }
        var slider = scene.Create("HintSlider", hud.Canvas);
        slider.Transform.LocalPosition = new Vector3(-6.5f, 2.2f, 0f);
        slider.Add(new Scrollbar { Value = 1f, Size = new Vector2(2.2f, 0.36f) });
        slider.Add(new Button { Operation = nameof(SliderSwitch.flip), Size = new Vector2(2.2f, 0.6f), Shortcut = Key.Tab });
        slider.Add<SliderSwitch>();
        Overlay.Text(scene, "HintSliderLabel", slider, new Vector2(0f, 0.42f), "HINTS", 0.26f, Overlay.Cream);
        level.Scaffold.GamePlay.Add(new hideIndication { controls = hints, handel = slider });
        return slider;
    }

    private static readonly Color TruckGreen = Shapes.Rgb(60, 110, 70);

    private static readonly Color HintYellow = Shapes.Rgb(255, 214, 60);
}
