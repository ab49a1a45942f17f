using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;
using Wildway.Game.Play.Hud;
using Wildway.Game.Scenes.Look;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 8's big delivery, west of town. The van (C15) takes the cargo from the loading dock to the
/// airfield, where the cargo plane waits at the head of the runway; "Collider33" on the apron hands
/// over to it (P1) and the gate closes behind. The bridge over the river is out, so the cargo flies:
/// over the river, down onto the far strip, and rolling into "Collider4" at its end hands over to the
/// second van (C17), which takes it down the village street to the market bay "drp10".
/// </summary>
internal static class CargoFlight
{
    /// <summary>The line of the airfield road and of both strips.</summary>
    private const float Lane = 250f;

    /// <summary>The river's banks; the far one is where the landing begins.</summary>
    private const float RiverNear = -430f;
    private const float RiverFar = -465f;

    public static readonly Vector3 Dock = new(-100, 0, Lane);
    public static readonly Vector3 Market = new(-662, 0, 132);
    private static readonly Vector3 AirfieldRoad = new(-160, 0, Lane);
    private static readonly Vector3 Gate = new(-197, 0, Lane);
    public static readonly Vector3 Apron = new(-222, 0, Lane);
    public static readonly Vector3 Handover = new(-224, 0, Lane);
    private static readonly Vector3 RunwayHead = new(-250, 0, Lane);
    private static readonly Vector3 Runway = new(-320, 0, Lane);
    private static readonly Vector3 FarStrip = new(-595, 0, Lane);
    private static readonly Vector3 Touchdown = new(-545, 0, Lane);
    private static readonly Vector3 StripEnd = new(-660, 0, Lane);
    public static readonly Vector3 FarApron = new(-662, 0, 222);
    private static readonly Vector3 VillageStreet = new(-662, 0, 180);
    private static readonly Vector3 NorthWoods = new(-340, 0, 330);
    private static readonly Vector3 SouthWoods = new(-340, 0, 170);
    private static readonly Vector3 FarWoods = new(-560, 0, 330);
    private const float StripLength = 150f;

    /// <summary>The airfield's hangars either side of the apron, that far along the strip's line from its middle.</summary>
    private static readonly Vector3 ApronToHangar = new(0, 0, 34);

    /// <summary>A hangar's floor middle, set back from its door, and the size of its walls round it.</summary>
    private static readonly Vector3 HangarFloor = new(0, 0, -3f);
    private static readonly Vector3 HangarSize = new(26, 9, 16);

    /// <summary>The flight's line: the take-off roll, the climb through the sky gates over the river, the approach, and the roll to the strip's end.</summary>
    private static readonly Vector3[] Course =
    [
        new(-290, 0, Lane), new(-380, 14, Lane), new(-455, 16, Lane), new(-505, 6, Lane), new(-538, 0, Lane), new(-610, 0, Lane), StripEnd,
    ];

    public static void Build(DriveLevel level, GameObject stage, GameObject vanRig, GameObject van, GameObject plate)
    {
        Grounds(level.Scene, stage);
        var apronStop = ToTheAirfield(level, stage, vanRig, van, plate);
        var (plane, landing) = Flight(level, stage);
        var (secondVan, marketStop) = ToTheMarket(level, stage);

        level.Objective(marketStop, "Park the van in the market bay");
        level.Objective(landing, "Land on the strip", () => plane.Transform.Position.X > RiverFar);
        level.Objective(landing, "Fly the cargo across the river");
        level.Objective(apronStop, "Drive the van to the airfield");
    }

    /// <summary>The airfield, the river, the far strip and the village beyond it; gives back the airfield's paving, which roads laid later meet.</summary>
    public static Town Grounds(Scene scene, GameObject stage)
    {
        // Trees keep off the strips and aprons; only the village street is lined with houses.
        var field = new Town(scene, Shapes.Group(scene, "Airfield8", stage, Vector3.Zero), 818);
        field.Yard("AirfieldApron", Apron, new Vector2(44, 40), Shapes.Rgb(96, 98, 102));
        field.Yard("Runway", Runway, new Vector2(StripLength, 16), Shapes.Rgb(70, 72, 76));
        field.Yard("FarStrip", FarStrip, new Vector2(StripLength, 16), Shapes.Rgb(70, 72, 76));
        field.Yard("FarApron", FarApron, new Vector2(30, 24), Shapes.Rgb(96, 98, 102));
        var village = new Town(scene, Shapes.Group(scene, "Village8", stage, Vector3.Zero), 828) { BuildingTag = "Street" };
        village.KerbsStopAt(field);
        village.Yard("MarketYard", Market, new Vector2(30, 28), Shapes.Rgb(176, 150, 120));
        village.Road(FarApron - new Vector3(0, 0, 12), Market + new Vector3(0, 0, 14));
        village.KeepClear(FarApron, 18f);
        village.Dress(15f, parkedShare: 0.12f);
        Markings(scene, field.Parent, Runway);
        Markings(scene, field.Parent, FarStrip);
        field.Woods(NorthWoods, 60, 50);
        field.Woods(SouthWoods, 60, 50);
        field.Woods(FarWoods, 70, 50);
        River(scene, field.Parent);
        Hangar(scene, field.Parent, Apron + ApronToHangar, 180f);
        Hangar(scene, field.Parent, Apron - ApronToHangar, 0f);
        Hangar(scene, field.Parent, FarApron - new Vector3(26, 0, 0), 90f);
        Windsock(scene, field.Parent, RunwayHead + new Vector3(0, 0, 18));
        Windsock(scene, field.Parent, StripEnd + new Vector3(0, 0, -16));
        return field;
    }

    /// <summary>Stage 3: the van (C15) at the loading dock, its way to the apron, the marshal (C20) and the gate; returns the apron's stop.</summary>
    private static GameObject ToTheAirfield(DriveLevel level, GameObject stage, GameObject vanRig, GameObject van, GameObject plate)
    {
        var scene = level.Scene;
        level.Cars[15] = van;
        level.CarriesCheckpoints(van);
        Dockside(scene, stage);
        level.Guide(18, [Dock + new Vector3(-6, 0, 0), AirfieldRoad], active: true, parent: vanRig);
        level.Guide(19, [AirfieldRoad, Handover], active: true, parent: vanRig);
        var apronStop = level.StopMarker(12, Handover, active: true, parent: vanRig);
        level.MissionTrigger("Collider33", Handover, new Vector3(4, 4, 10), stage);
        var marshal = Shapes.Group(scene, "Marshal", stage, Apron + new Vector3(-10, 0, 6), 90f);
        Models.Person(scene, marshal, Shapes.Rgb(250, 140, 30), Shapes.Rgb(50, 60, 80));
        foreach (float side in (float[])[-0.45f, 0.45f])
            Shapes.Part(scene, "Bat", marshal, Shape.Box, new Vector3(side, 1.75f, 0.1f), new Vector3(0.08f, 0.5f, 0.08f), Shapes.Rgb(255, 90, 30),
                unlit: true);
        level.Cars[20] = marshal;
        level.GameWinWall = Barrier(scene, stage);
        level.GameWinPlan = plate;
        return apronStop;
    }

    /// <summary>Stage 4: the aircraft, its view, its pads and panel, and the guides over the river; returns the plane and the touchdown marker.</summary>
    private static (GameObject Plane, GameObject Landing) Flight(DriveLevel level, GameObject stage)
    {
        var scene = level.Scene;
        var standIn = Shapes.Group(scene, "AircraftOnTheRunway", stage, RunwayHead, -90f);
        Models.Build(scene, standIn, VehicleKind.Aircraft, Shapes.Rgb(236, 238, 242));
        standIn.Add<BoxCollider>().Size = new Vector3(3f, 3f, 11f);
        standIn.Get<BoxCollider>()!.Center = new Vector3(0f, 1.5f, 0f);
        var plane = Aircraft(level, stage);
        var chase = Shapes.Group(scene, "AircraftCamera", stage, RunwayHead + new Vector3(16, 6, 0));
        chase.Add(new Camera());
        chase.Add(new ChaseCamera { Target = plane, Distance = 18f, Height = 6f, Stiffness = 3f, LookHeight = 2f });
        chase.SetActive(false);
        level.ExtraCameras.Add(chase);
        level.Planes[0] = standIn;
        level.Planes[1] = plane;
        level.Planes[2] = chase;
        var pads = FlightPads(level);
        for (int index = 0; index < pads.Length; index++) level.Planes[3 + index] = pads[index];
        level.Planes[7] = Panel(level, plane, pads);

        // A9 holds the flight's guides, so that they go with it once the plane is down.
        var guides = scene.Create("Arrow9", stage);
        level.Arrows[9] = guides;
        var course = SkyGates(scene, guides);
        level.Arrows[20] = course;
        var approach = ApproachLights(level, guides);
        level.Arrows[21] = approach;
        var landing = level.StopMarker(13, Touchdown, radius: 7f, parent: guides);
        level.StopMarker(6, StripEnd, radius: 5f, active: true, parent: approach);
        // Low, so that only a plane with its wheels on the strip rolls into it.
        level.MissionTrigger("Collider4", StripEnd, new Vector3(16, 1f, 24), stage);
        return (plane, landing);
    }

    /// <summary>After the landing: the crew (C16) meets the plane, and the second van (C17) takes the cargo on; returns the van and the market's
    /// stop.</summary>
    private static (GameObject Van, GameObject Stop) ToTheMarket(DriveLevel level, GameObject stage)
    {
        var scene = level.Scene;
        level.Cars[16] = Crew(scene, stage);
        var secondVan = level.Drivable("Model_Cars_Van_Deliver", VehicleKind.Van, FarApron, 180f, Shapes.Rgb(240, 240, 236), stage, parked: false);
        var view = scene.Create("SecondVanCamera", secondVan);
        view.Transform.LocalPosition = new Vector3(0f, 4.2f, -10f);
        view.Add(new Camera());
        view.Add(new ChaseCamera { Target = secondVan, Distance = 10f, Height = 4.2f, Stiffness = 4f, LookHeight = 1.4f });
        secondVan.SetActive(false);
        level.Cars[17] = secondVan;
        level.ExtraCameras.Add(view);
        level.Guide(11, [FarApron - new Vector3(0, 0, 10), VillageStreet], parent: stage);
        level.Guide(12, [VillageStreet, Market + new Vector3(0, 0, 6)], parent: stage);
        return (secondVan, level.StopMarker(7, Market, radius: 4f, parent: stage));
    }

    /// <summary>
    /// The flyable aircraft P1: out of sight until the hand-over, standing where the stand-in stood.
    /// Its propeller "AircraftPropeller" burns on streets and hangars; the look pitches and banks.
    /// </summary>
    private static GameObject Aircraft(DriveLevel level, GameObject stage)
    {
        var scene = level.Scene;
        var plane = Shapes.Group(scene, "CargoPlane", stage, RunwayHead, -90f);
        plane.Tag = "Player";
        var look = Shapes.Group(scene, "Model", plane, Vector3.Zero);
        Models.Build(scene, look, VehicleKind.Aircraft, Shapes.Rgb(236, 238, 242));
        plane.Add(new RigidBody { Mass = 1800f, IsKinematic = true, UseGravity = false, LinearDamping = 0f });
        var hull = plane.Add<BoxCollider>();
        hull.Size = new Vector3(1.8f, 1.8f, 10f);
        hull.Center = new Vector3(0f, 1.7f, -0.2f);
        var wings = scene.Create("WingSpan", plane);
        wings.Add(new BoxCollider { Center = new Vector3(0f, 1.5f, 0.5f) }).Size = new Vector3(12f, 0.4f, 2.2f);
        var propeller = scene.Create("AircraftPropeller", plane);
        propeller.Transform.LocalPosition = new Vector3(0f, 1.6f, 5.7f);
        propeller.Add<BoxCollider>().Size = new Vector3(2.6f, 2.4f, 0.8f);
        var fire = Shapes.Group(scene, "PropellerFire", propeller, new Vector3(0f, 0.2f, -0.6f));
        Shapes.Part(scene, "Flame", fire, Shape.Cone, new Vector3(0f, 0.9f, 0f), new Vector3(1.8f, 2.4f, 1.8f), Shapes.Rgb(255, 120, 30), unlit: true);
        Shapes.Part(scene, "Core", fire, Shape.Cone, new Vector3(0f, 0.6f, 0f), new Vector3(1f, 1.6f, 1f), Shapes.Rgb(255, 220, 80), unlit: true);
        Puffs.Fire(scene, fire, 1.4f);
        fire.Add(new Light { Color = Shapes.Rgb(255, 140, 40), Intensity = 1.8f, Range = 12f });
        fire.SetActive(false);
        propeller.Add(new gameover { fire = fire });
        plane.Add(new PlaneFlight { Model = look.Transform, Propeller = look.Transform.FindChild("AircraftPropellerHub") });
        plane.Add<MotorbikeController>().Enabled = false;
        plane.SetActive(false);
        level.CarriesCheckpoints(plane);
        return plane;
    }

    /// <summary>P3–P6, the flight pads in a cross over the pedals: climb, dive, bank left and right; scaled away until the flight.</summary>
    private static GameObject[] FlightPads(DriveLevel level)
    {
        var hud = level.Hud;
        var centre = new Vector2(4.6f, -0.9f);
        GameObject[] pads =
        [
            hud.Pedal(level.Scene, "Shift", centre + new Vector2(0f, 0.95f), 1f, "UP"),
            hud.Pedal(level.Scene, "Dive", centre - new Vector2(0f, 0.95f), 1f, "DN"),
            hud.Pedal(level.Scene, "Left1", centre - new Vector2(1f, 0f), 1f, "<"),
            hud.Pedal(level.Scene, "Right1", centre + new Vector2(1f, 0f), 1f, ">"),
        ];
        foreach (var pad in pads)
        {
            pad.Transform.LocalScale = Vector3.Zero;
            level.ExtraPedals.Add(pad);
        }
        return pads;
    }

    /// <summary>P7, the flight panel, with the cargo badge K2 (the plane, then the van).</summary>
    private static GameObject Panel(DriveLevel level, GameObject plane, GameObject[] pads)
    {
        var scene = level.Scene;
        var panel = scene.Create("FlightPanel", level.Hud.Canvas);
        panel.Transform.LocalPosition = new Vector3(-5f, 1.55f, 0f);
        var plate = Overlay.Image(scene, "CargoBadgePlate", panel, new Vector2(-2.5f, 0f), new Vector2(0.9f, 0.8f), Overlay.PanelColor, 0.4f);
        var badge = Overlay.Image(scene, "CargoBadge", plate, Vector2.Zero, new Vector2(0.7f, 0.7f), Color.White, 0.2f);
        badge.Get<UiImage>()!.Sprite = "ships";
        level.Controls[2] = badge;
        var readout = Overlay.Image(scene, "FlightReadout", panel, new Vector2(0.45f, 0f), new Vector2(4.7f, 0.8f), Overlay.PanelColor, 0.4f);
        UiText Figure(string caption, float x)
        {
            Overlay.Text(scene, caption + "Caption", readout, new Vector2(x - 0.45f, 0f), caption, 0.2f, Overlay.PanelEdge);
            return Overlay.Text(scene, caption + "Figure", readout, new Vector2(x + 0.3f, 0f), "0", 0.3f, Overlay.Cream).Get<UiText>()!;
        }
        var speed = Figure("KM/H", -1.6f);
        var height = Figure("ALT", -0.1f);
        var power = Figure("PWR%", 1.4f);
        var stall = Overlay.Image(scene, "StallWarning", readout, new Vector2(0f, -0.7f), new Vector2(1.8f, 0.5f), Shapes.Rgb(210, 50, 44), 0.4f);
        Overlay.Text(scene, "StallText", stall, new Vector2(0f, -0.02f), "STALL", 0.28f, Overlay.Cream);
        stall.SetActive(false);
        panel.Add(new FlightPanel { aircraft = plane, readout = readout, speed = speed, height = height, power = power, stall = stall, pads = pads });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A20: gates standing over the course from the runway to the river.</summary>
    private static GameObject SkyGates(Scene scene, GameObject guides)
    {
        var course = scene.Create("Arrow20", guides);
        for (int index = 1; index <= 2; index++)
        {
            var gate = Shapes.Group(scene, "SkyGate", course, Course[index], 90f);
            foreach (var (at, size) in ((Vector3, Vector3)[])[(new(-7, 0, 0), new(0.5f, 10, 0.5f)), (new(7, 0, 0), new(0.5f, 10, 0.5f)),
                (new(0, 5, 0), new(14.5f, 0.5f, 0.5f)), (new(0, -5, 0), new(14.5f, 0.5f, 0.5f))])
                Shapes.Part(scene, "Bar", gate, Shape.Box, at, size, DriveLevel.GuideGreen.WithAlpha(0.8f), unlit: true);
        }
        course.SetActive(false);
        return course;
    }

    /// <summary>A21: the approach lights on the far bank leading onto the strip, the strip's end lights and its mark on the map (A10).</summary>
    private static GameObject ApproachLights(DriveLevel level, GameObject guides)
    {
        var scene = level.Scene;
        var approach = scene.Create("Arrow21", guides);
        for (float x = RiverFar - 12f; x > FarStrip.X + StripLength * 0.5f; x -= 9f)
        {
            var post = Shapes.Group(scene, "ApproachLight", approach, new Vector3(x, 0, Lane));
            Shapes.Part(scene, "Post", post, Shape.Cylinder, new Vector3(0, 0.6f, 0), new Vector3(0.15f, 1.2f, 0.15f), Models.Steel);
            Shapes.Part(scene, "Lamp", post, Shape.Sphere, new Vector3(0, 1.3f, 0), new Vector3(0.6f, 0.6f, 0.6f), Shapes.Rgb(255, 246, 200), unlit: true);
        }
        float threshold = FarStrip.X + StripLength * 0.5f;
        for (float z = -7f; z <= 7f; z += 2f)
        {
            Shapes.Part(scene, "ThresholdLight", approach, Shape.Sphere, new Vector3(threshold, 0.3f, Lane + z), new Vector3(0.5f, 0.4f, 0.5f),
                DriveLevel.GuideGreen, unlit: true);
            Shapes.Part(scene, "EndLight", approach, Shape.Sphere, new Vector3(FarStrip.X - StripLength * 0.5f, 0.3f, Lane + z), new Vector3(0.5f, 0.4f, 0.5f),
                Shapes.Rgb(240, 40, 40), unlit: true);
        }
        var mark = scene.Create("Arrow10", approach);
        mark.Transform.Position = FarStrip;
        mark.Add(new MinimapIcon { Color = DriveLevel.GuideGreen });
        level.Arrows[10] = mark;
        approach.SetActive(false);
        return approach;
    }

    /// <summary>The river whose bridge is out: water between two embankment walls, and the stumps of the bridge.</summary>
    private static void River(Scene scene, GameObject parent)
    {
        const float from = -680f, to = 760f;
        var middle = new Vector3((RiverNear + RiverFar) * 0.5f, 0f, (from + to) * 0.5f);
        float width = RiverNear - RiverFar;
        Shapes.Part(scene, "River", parent, Shape.Box, middle + new Vector3(0, 0.03f, 0), new Vector3(width, 0.06f, to - from), Shapes.Rgb(60, 110, 160))
            .Add<WaterSurface>();
        foreach (float bank in (float[])[RiverNear + 0.5f, RiverFar - 0.5f])
        {
            var wall = Shapes.Part(scene, "Embankment", parent, Shape.Box, new Vector3(bank, 0.6f, middle.Z), new Vector3(1f, 1.2f, to - from),
                Shapes.Rgb(150, 146, 136));
            wall.Add<BoxCollider>();
        }
        for (int pier = 0; pier < 3; pier++)
        {
            float x = RiverNear - 6f - pier * 11f;
            float height = pier == 1 ? 2.5f : 5f;
            Shapes.Part(scene, "BridgePier", parent, Shape.Box, new Vector3(x, height * 0.5f, Lane), new Vector3(2f, height, 9f), Shapes.Rgb(170, 166, 158));
        }
        Shapes.Part(scene, "BridgeDeck", parent, Shape.Box, new Vector3(RiverNear - 8f, 2.4f, Lane), new Vector3(14f, 0.6f, 9f), Shapes.Rgb(120, 116, 110),
            new Vector3(0, 0, -18f));
    }

    /// <summary>A hangar, tagged as the building a propeller must not meet; its open door faces along <paramref name="yaw"/>.</summary>
    private static void Hangar(Scene scene, GameObject parent, Vector3 at, float yaw)
    {
        var hangar = Shapes.Group(scene, "Hangar", parent, at, yaw);
        // The solid the propeller must not meet; the walls drawn round it leave the front open onto the lit floor.
        var shell = scene.Create("HangarShell", hangar);
        shell.Transform.LocalPosition = HangarFloor + new Vector3(0, HangarSize.Y * 0.5f, 0);
        shell.Transform.LocalScale = HangarSize;
        shell.Tag = "Hadler";
        shell.Add<BoxCollider>();
        HangarWalls(scene, hangar, HangarFloor, HangarSize);
        var roof = HangarSize with { Y = 0.6f } + new Vector3(0.6f, 0, 0.6f);
        Shapes.Part(scene, "HangarRoof", hangar, Shape.Box, HangarFloor + new Vector3(0, HangarSize.Y + 0.3f, 0), roof, Shapes.Rgb(90, 96, 104));
        Interiors.Hangar(scene, hangar, HangarFloor, new Vector2(HangarSize.X - 0.8f, HangarSize.Z - 0.8f), HangarSize.Y);
    }

    /// <summary>The back, sides and door header of a hangar <paramref name="size"/> big round a floor centre, open to +z.</summary>
    public static void HangarWalls(Scene scene, GameObject hangar, Vector3 floor, Vector3 size)
    {
        var metal = Shapes.Rgb(150, 160, 170);
        Shapes.Part(scene, "HangarBack", hangar, Shape.Box, floor + new Vector3(0, size.Y * 0.5f, -size.Z * 0.5f + 0.2f), new Vector3(size.X, size.Y, 0.4f),
            metal);
        for (int side = -1; side <= 1; side += 2)
            Shapes.Part(scene, "HangarSide", hangar, Shape.Box, floor + new Vector3(side * (size.X * 0.5f - 0.2f), size.Y * 0.5f, 0),
                new Vector3(0.4f, size.Y, size.Z), metal);
        Shapes.Part(scene, "HangarHeader", hangar, Shape.Box, floor + new Vector3(0, size.Y - 0.7f, size.Z * 0.5f - 0.2f), new Vector3(size.X, 1.4f, 0.4f),
            metal);
    }

    private static void Windsock(Scene scene, GameObject parent, Vector3 at)
    {
        var sock = Shapes.Group(scene, "Windsock", parent, at);
        Shapes.Part(scene, "Pole", sock, Shape.Cylinder, new Vector3(0, 2.5f, 0), new Vector3(0.12f, 5, 0.12f), Models.Steel);
        Shapes.Part(scene, "Sock", sock, Shape.Cone, new Vector3(-1f, 4.8f, 0), new Vector3(0.6f, 2f, 0.6f), Shapes.Rgb(250, 110, 30),
            new Vector3(0f, 0f, 90f));
    }

    /// <summary>White centre dashes and threshold bars along a strip running east to west.</summary>
    private static void Markings(Scene scene, GameObject parent, Vector3 centre)
    {
        var paint = Shapes.Rgb(236, 236, 226);
        for (float x = -StripLength * 0.5f + 14f; x < StripLength * 0.5f - 14f; x += 12f)
            Shapes.Part(scene, "StripDash", parent, Shape.Box, centre + new Vector3(x, 0.07f, 0), new Vector3(6f, 0.02f, 0.5f), paint, unlit: true);
        foreach (float end in (float[])[-1f, 1f])
            for (float z = -6f; z <= 6f; z += 2f)
                Shapes.Part(scene, "ThresholdBar", parent, Shape.Box, centre + new Vector3(end * (StripLength * 0.5f - 5f), 0.07f, z),
                    new Vector3(7f, 0.02f, 0.9f), paint, unlit: true);
    }

    /// <summary>The loading dock the van leaves from, with the cargo crates it has just taken on.</summary>
    private static void Dockside(Scene scene, GameObject stage)
    {
        var dock = Shapes.Group(scene, "LoadingDock", stage, Dock + new Vector3(0, 0, 15));
        var shed = Shapes.Part(scene, "DockShed", dock, Shape.Box, new Vector3(0, 3.5f, 2f), new Vector3(18, 7, 8), Shapes.Rgb(186, 112, 96));
        shed.Add<BoxCollider>();
        Shapes.Part(scene, "DockDoor", dock, Shape.Box, new Vector3(0, 2.2f, -2.05f), new Vector3(6, 4.4f, 0.1f), Shapes.Rgb(60, 60, 64));
        for (int crate = 0; crate < 3; crate++)
            Shapes.Part(scene, "Crate", dock, Shape.Box, new Vector3(5f + crate * 1.3f, 0.5f, -3f), new Vector3(1.1f, 1f, 1.1f), Shapes.Rgb(170, 130, 80));
    }

    /// <summary>The wall: the airfield gate's barrier, down across the road once the van is in.</summary>
    private static GameObject Barrier(Scene scene, GameObject stage)
    {
        foreach (float side in (float[])[-6f, 6f])
            Shapes.Part(scene, "GatePost", stage, Shape.Box, Gate + new Vector3(0, 1f, side), new Vector3(0.5f, 2f, 0.5f), Shapes.Rgb(60, 60, 64));
        var arm = Shapes.Group(scene, "AirfieldGate", stage, Gate);
        for (int stripe = 0; stripe < 6; stripe++)
            Shapes.Part(scene, "Stripe", arm, Shape.Box, new Vector3(0, 1.1f, -5f + stripe * 2f), new Vector3(0.2f, 0.2f, 2f),
                stripe % 2 == 0 ? Shapes.Rgb(230, 40, 40) : Color.White);
        arm.Add(new BoxCollider { Center = new Vector3(0f, 1f, 0f) }).Size = new Vector3(0.6f, 2f, 11.5f);
        arm.SetActive(false);
        return arm;
    }

    /// <summary>C16: the ground crew who come out to the strip's end to meet the plane.</summary>
    private static GameObject Crew(Scene scene, GameObject stage)
    {
        var crew = Shapes.Group(scene, "GroundCrew", stage, StripEnd + new Vector3(6, 0, -12));
        foreach (float x in (float[])[-1.5f, 1.5f])
        {
            var hand = Shapes.Group(scene, "CrewHand", crew, new Vector3(x, 0, 0));
            Models.Person(scene, hand, Shapes.Rgb(250, 200, 40), Shapes.Rgb(50, 60, 80));
        }
        Shapes.Part(scene, "Chocks", crew, Shape.Box, new Vector3(0, 0.15f, 1f), new Vector3(0.8f, 0.3f, 0.4f), Shapes.Rgb(240, 200, 40));
        var cart = Shapes.Group(scene, "BaggageCart", crew, new Vector3(-6, 0, -2));
        Shapes.Part(scene, "Bed", cart, Shape.Box, new Vector3(0, 0.7f, 0), new Vector3(2f, 0.2f, 3.2f), Models.Steel);
        for (int crate = 0; crate < 2; crate++)
            Shapes.Part(scene, "Crate", cart, Shape.Box, new Vector3(0, 1.3f, crate * 1.4f - 0.7f), new Vector3(1.1f, 1f, 1.1f), Shapes.Rgb(170, 130, 80));
        crew.SetActive(false);
        return crew;
    }
}
