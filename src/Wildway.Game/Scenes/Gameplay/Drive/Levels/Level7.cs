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

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 7, the ring run: on the way to the airfield pull into the checkpoint lay-by and check the
/// driver of the car that comes down the road (the first check never ends in an arrest), drive on
/// to the airfield ("Collider71" hands you the helicopter, C34 to C37) and fly it through the three
/// rings over the valley; the third ring completes the level. The radio masts are forbidden ground:
/// touching one ends the flight. The car is the only one checked: a further check could end the
/// level in an arrest at the roadside. Its third mission, the ferry, flies the helicopter instead to
/// a landing pad at the valley's far end ("Collider72").
/// </summary>
internal static class Level7
{
    private static readonly Vector3[] Rings = [new(60, 28, 260), new(140, 36, 380), new(60, 30, 500)];

    /// <summary>The ferry's landing pad, at the valley's far end past the third ring.</summary>
    private static readonly Vector3 FerryPad = new(60, 0, 540);

    public static readonly string[] Missions = ["The ring run", "To the airfield", "The helicopter ferry", "The fuel run", "The SUV bay", "The apron stand"];

    private const int ApronStand = 5;

    private static readonly Vector3 PatrolStart = new(0, 0, -10);
    private static readonly Vector3 ApronGate = new(0, 0, 150);
    private static readonly Vector3 ApronMiddle = new(0, 0, 180);
    private static readonly Vector3 ApronStandPlace = new(16, 0, 180);

    public static readonly DriveLevelPlan Plan = new(Build, "Tip: follow the green arrows; the map shows the way", Missions);

    public static void Build(DriveLevel level)
    {
        var scene = level.Scene;
        var town = level.Town;
        town.Road(new(0, 0, -30), new(0, 0, 150));
        RoadsideCheck.Streets(town);
        town.Yard("Airfield", new(0, 0, 180), new(60, 50), Shapes.Rgb(80, 84, 88));
        level.ClosingShot(new(20, 0, 200), 200f, 2, 7);
        town.Dress(22f);
        town.Woods(new(90, 0, 380), 130, 140);
        level.Grazers(new(-80, 0, 300), 60);

        if (DriveVariant.Of(7) == ApronStand)
        {
            var car = new Patrol(level, PatrolStart, 0f).Chosen;
            ParkingStand.Build(level, car, [PatrolStart, ApronGate, ApronMiddle, ApronStandPlace], 90f, "STAND",
                "Drive up to the airfield and park in the apron stand, facing east");
            return;
        }
        if (DriveVariant.Of(7) == 4)
        {
            BayRun.Build(level, "Model_Cars_SUV", VehicleKind.Suv, Shapes.Rgb(40, 40, 44), [new(0, 0, -10), new(0, 0, 120)],
                "Drive the SUV up the valley road and park it in the bay, all four wheels in");
            return;
        }
        if (DriveVariant.Of(7) == 3)
        {
            // Up the valley road and across the airfield to its fuel point, where "Collider7" ends the drive.
            var car = new Patrol(level, new(0, 0, -10), 0f).Chosen;
            level.Cars[16] = car;
            Errand.Build(level, car, [new(0, 0, -10), new(0, 0, 160), new(-20, 0, 178)], "Collider7",
                "Fuel run: drive to the fuel point on the airfield's west side", checkpoint: true, closer: null);
            return;
        }
        if (DriveVariant.Of(7) == 1)
        {
            // Straight up the valley road onto the apron, where "Collider7" ends the drive.
            var car = new Patrol(level, new(0, 0, -10), 0f).Chosen;
            Errand.Build(level, car, [new(0, 0, -10), new(0, 0, 150), new(0, 0, 172)], "Collider7", "Drive up to the airfield; the crew waits on the apron",
                checkpoint: false, closer: car);
            return;
        }
        var check = new RoadsideCheck(level, new(0, 0, -10), "Car11", "ca-1", VehicleKind.Sedan, Shapes.Rgb(180, 40, 40));
        var patrolCar = check.Patrol.Chosen;
        level.Cars[34] = patrolCar;
        var standIn = level.Group("HelicopterOnTheApron", new(0, 0, 185));
        Models.Build(scene, standIn, VehicleKind.Helicopter, Shapes.Rgb(200, 40, 40));
        level.Cars[35] = standIn;
        level.Cars[36] = check.Patrol.ParkedCopy("PatrolCarParked", new(-14, 0, 168), 0f);
        level.Cars[36]!.SetActive(false);
        var helicopter = level.Helicopter("HelicopterOH58(Clone)", new(0, 0, 185), 0f, Shapes.Rgb(200, 40, 40));
        helicopter.Add<ring>();
        helicopter.Add<gameover>();
        helicopter.SetActive(false);
        level.Cars[37] = helicopter;
        helicopter.Get<HelicopterFlight>()!.Pads = level.Hud.Pedals[8];

        var airfieldGate = level.MissionTrigger("Collider71", new(0, 0, 158), new(12, 4, 3));
        var airfield = level.StopMarker(16, new(0, 0, 160), active: true);
        bool ferry = DriveVariant.Of(7) == 2;
        var course = level.StopMarker(17, ferry ? FerryPad : Rings[0] with { Y = 0 }, radius: 6f);
        var onward = level.Guide(29, [new(3, 0, 54), new(3, 0, 96)], active: true);
        var toAirfield = level.Guide(30, [new(3, 0, 96), new(0, 0, 154)], active: true);

        var driven = check.Checked;
        check.Wire(stop => stop.leve7 = [driven.Driver], checks =>
        {
            checks.level7 = [driven.Driver];
            checks.level71 = [driven.UnderCheck];
            checks.level72 = [driven.Arrested];
            checks.cars1 = [driven.Vehicle];
        }, airfieldGate, airfield, onward, toAirfield);
        Mast(level, new(100, 0, 300));
        Mast(level, new(190, 0, 470));
        Mast(level, new(-20, 0, 380));
        if (ferry)
        {
            Ferry(level, helicopter, course, airfield);
            check.Guidance("Pull into the checkpoint lay-by and STOP the passing car", "Walk to the car's driver");
            level.Finish(patrolCar);
            return;
        }
        level.Guide(31, [new(8, 0, 200), Rings[0] with { Y = 0 }]);
        level.Guide(32, [Rings[0] with { Y = 0 }, Rings[1] with { Y = 0 }, Rings[2] with { Y = 0 }]);

        string[] tags = ["ring", "ring1", "ring2"];
        var hoops = new GameObject[Rings.Length];
        for (int index = 0; index < Rings.Length; index++) hoops[index] = Ring(level, tags[index],
            (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Rings[index], index == 1 ? 90f : 0f);
        RingLook.MarkNext(scene, level.Root, hoops);

        level.Objective(course, "Fly through the three rings, clear of the masts");
        level.Objective(airfield, "Drive to the airfield and take the helicopter");
        check.Guidance("Pull into the checkpoint lay-by and STOP the passing car", "Walk to the car's driver");
        level.Finish(patrolCar);
    }

    /// <summary>
    /// The ferry: fly the helicopter up the valley, clear of the masts, to the landing pad, whose
    /// column of air is "Collider72": it stops the helicopter there and ends the level.
    /// </summary>
    private static void Ferry(DriveLevel level, GameObject helicopter, GameObject pad, GameObject airfield)
    {
        var scene = level.Scene;
        var mark = level.Group("FerryPadMark", FerryPad + new Vector3(0, 0.06f, 0));
        Shapes.Part(scene, "Circle", mark, Shape.Cylinder, Vector3.Zero, new(16, 0.02f, 16), Shapes.Rgb(240, 240, 230), unlit: true);
        Shapes.Part(scene, "Inner", mark, Shape.Cylinder, new(0, 0.01f, 0), new(14, 0.02f, 14), Shapes.Rgb(70, 74, 80));
        level.MissionTrigger("Collider72", FerryPad + new Vector3(0, 20, 0), new(24, 60, 24));
        level.CarriesCheckpoints(helicopter);
        level.Guide(31, [new(8, 0, 200), new(30, 0, 380)]);
        level.Guide(32, [new(30, 0, 380), FerryPad]);
        level.Objective(pad, "Ferry the helicopter up the valley to the landing pad, clear of the masts");
        level.Objective(airfield, "Drive to the airfield and take the helicopter");
    }

    /// <summary>A hoop standing in the air: its own object is the trigger the helicopter flies through, tagged for the ring count.</summary>
    private static GameObject Ring(DriveLevel level, string tag, string iconName, Vector3 centre, float yaw)
    {
        var scene = level.Scene;
        var hoop = level.Zone("Ring" + iconName, tag, centre - new Vector3(0, 5, 0), new Vector3(10, 10, 3));
        hoop.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        RingLook.Build(scene, Shapes.Group(scene, "Hoop", hoop, new Vector3(0, 5, 0)));
        var icon = scene.Create(iconName, level.Root);
        icon.Transform.Position = centre;
        icon.Add(new MinimapIcon { Color = Shapes.Rgb(255, 190, 40) });
        return hoop;
    }

    /// <summary>A radio mast, tagged as forbidden ground.</summary>
    private static void Mast(DriveLevel level, Vector3 foot)
    {
        var scene = level.Scene;
        var mast = level.Group("RadioMast", foot);
        var pole = Shapes.Part(scene, "Pole", mast, Shape.Cylinder, new Vector3(0, 30, 0), new Vector3(1.4f, 60, 1.4f), Shapes.Rgb(220, 60, 50));
        pole.Tag = "ozmet";
        pole.Add<CapsuleCollider>();
        for (int band = 1; band < 6; band++)
            Shapes.Part(scene, "Band", mast, Shape.Cylinder, new Vector3(0, band * 10f, 0), new Vector3(1.5f, 2f, 1.5f), Color.White);
        Shapes.Part(scene, "Beacon", mast, Shape.Sphere, new Vector3(0, 61, 0), new Vector3(1.2f, 1.2f, 1.2f), Shapes.Rgb(255, 40, 40), unlit: true);
    }
}
