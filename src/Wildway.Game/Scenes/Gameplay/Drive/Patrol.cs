using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// The pieces of a driver-check mission: the three patrol vehicles of the vehicle selection (the
/// chosen one drives, its stop zone ahead of it), what it leaves behind when the officer steps out
/// (the parked car with its lights, the officer "walk animation -2" at "position", the boarding
/// zones), the HUD messages, and the traffic whose drivers are checked.
/// </summary>
internal sealed class Patrol
{
    private static readonly (string Name, VehicleKind Kind, Color Paint)[] Choices =
    [
        ("PatrolCar", VehicleKind.Police, new Color(0.12f, 0.2f, 0.45f)),
        ("Model_Cars_SUV", VehicleKind.Suv, new Color(0.42f, 0.45f, 0.22f)),
        ("Model_Cars_SUV", VehicleKind.Truck, new Color(0.9f, 0.45f, 0.1f)),
    ];

    private readonly DriveLevel _level;
    private readonly VehicleKind _chosenKind;
    private readonly Color _chosenPaint;

    public Patrol(DriveLevel level, Vector3 position, float yaw)
    {
        _level = level;
        var scene = level.Scene;
        var hud = level.Hud;
        int chosen = GameManager.Instance.carsno is 1 or 2 ? GameManager.Instance.carsno : 0;

        StandIn = level.Group("PatrolStandIn", position, yaw);
        var (_, chosenKind, chosenPaint) = Choices[chosen];
        _chosenKind = chosenKind;
        _chosenPaint = chosenPaint;
        Parked = Shapes.Group(scene, "PatrolParked", StandIn, Vector3.Zero);
        Models.Build(scene, Parked, chosenKind, chosenPaint);
        var size = Models.SizeOf(chosenKind);
        var box = Parked.Add<BoxCollider>();
        box.Size = new Vector3(size.Width, size.Height + size.Wheel, size.Length);
        box.Center = new Vector3(0f, (size.Height + size.Wheel) * 0.5f, 0f);
        var beacon = Shapes.Part(scene, "Beacon", Parked, Shape.Sphere, new Vector3(0f, size.Height + size.Wheel * 2.2f, 0f), new Vector3(0.4f, 0.3f, 0.4f),
            Shapes.Rgb(60, 110, 255), unlit: true);
        var flasher = beacon.Add(new Light { Color = Shapes.Rgb(80, 120, 255), Intensity = 1.5f, Range = 9f });
        Parked.Add(new light { RedLight = flasher });
        Parked.SetActive(false);

        Shapes.Group(scene, "position", StandIn, new Vector3(-size.Width * 0.5f - 1.4f, 0f, 0.6f));
        Walker = level.Drivable("walk animation -2", VehicleKind.Walker, new Vector3(-size.Width * 0.5f - 1.4f, 0f, 0.6f), 0f, Shapes.Rgb(40, 70, 150), Parked,
            parked: false);
        Walker.Transform.LocalPosition = new Vector3(-size.Width * 0.5f - 1.4f, 0f, 0.6f);
        hud.FootCamera.Target = Walker;
        hud.FootCamera.SeeThrough = Parked;
        for (int index = 0; index < 3; index++)
        {
            var zone = level.Zone(index switch { 0 => "BoardPatrolCar", 1 => "BoardSuv", _ => "BoardTruck" }, "entercar", Vector3.Zero,
                new Vector3(2.6f, 3f, 3.4f), StandIn);
            zone.Transform.LocalPosition = new Vector3(-size.Width * 0.5f - 1.1f, 0f, -0.6f);
            Shapes.Part(scene, "BoardMark", zone, Shape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(2.2f, 0.06f, 2.2f),
                Shapes.Rgb(80, 170, 255).WithAlpha(0.6f), unlit: true);
            zone.SetActive(false);
            BoardingZones[index] = zone;
        }

        for (int index = 0; index < 3; index++)
        {
            var (name, kind, paint) = Choices[index];
            var vehicle = level.Drivable(name, kind, position, yaw, paint, parked: false, playerTint: index == chosen);
            var zone = level.Zone("StopZone", "Untagged", Vector3.Zero, new Vector3(32f, 4f, 32f), vehicle);
            zone.Transform.LocalPosition = new Vector3(0f, 0f, 6f);
            vehicle.Add(new LeaveCarBehind { standIns = [StandIn] });
            Vehicles[index] = vehicle;
            vehicle.SetActive(index == chosen);
        }
        Chosen = Vehicles[chosen]!;
        hud.StopButton.Get<Button>()!.Target = Vehicles[0];
        hud.EnterCarButton.Get<Button>()!.Target = Walker;

        OnFoot = Message(scene, hud, "OnFootBadge", new Vector2(-6.6f, 3.3f), "ON FOOT", Shapes.Rgb(120, 200, 255));
        MoveToCar = Notice(scene, hud, "MoveToCarMessage", "Check done - walk back to your car", Overlay.Cream);
        Innocent = Notice(scene, hud, "InnocentMessage", "Papers in order - the driver may go", Shapes.Rgb(140, 230, 140));
    }

    /// <summary>The patrol vehicles of the vehicle selection: entry <c>carsno</c> is the one driven.</summary>
    public GameObject?[] Vehicles { get; } = new GameObject?[3];

    public GameObject Chosen { get; }

    /// <summary>Where the car stood when the officer stepped out; it moves with the car.</summary>
    public GameObject StandIn { get; }

    /// <summary>The parked car with its lights on (<c>light</c>[0]).</summary>
    public GameObject Parked { get; }

    public GameObject Walker { get; }

    /// <summary>The boarding zones (tag "entercar") of vehicles 0, 1 and 2.</summary>
    public GameObject?[] BoardingZones { get; } = new GameObject?[3];

    public GameObject BoardingZone => BoardingZones[GameManager.Instance.carsno is 1 or 2 ? GameManager.Instance.carsno : 0]!;

    public GameObject OnFoot { get; }

    public GameObject MoveToCar { get; }

    public GameObject Innocent { get; }

    /// <summary>The stop zone's script on every patrol vehicle, with the level's drivers.</summary>
    public void StopZone(Action<truckstop> drivers)
    {
        foreach (var vehicle in Vehicles)
        {
            var stop = new truckstop
            {
                carstop1 = _level.Hud.StopButton,
                joyestick = _level.Hud.Joystick,
                player = Vehicles,
                light = [Parked],
                policeman = Walker,
                zrvcamer = _level.VehicleCamera.GameObject,
            };
            drivers(stop);
            vehicle!.Add(stop);
        }
    }

    /// <summary>The officer's checks, with the level's drivers.</summary>
    public policeman Checks(Action<policeman> drivers)
    {
        var checks = new policeman
        {
            polic = OnFoot,
            joyest = _level.Hud.Joystick,
            zrvcamer = _level.VehicleCamera.GameObject,
            entercar = _level.Hud.EnterCarButton,
            boxcolider = BoardingZones[0],
            boxcolider1 = BoardingZones[1],
            boxcoilder2 = BoardingZones[2],
            player = Vehicles,
            light = [Parked],
            movetocar = MoveToCar,
            innocent = Innocent,
        };
        drivers(checks);
        Walker.Add(checks);
        return checks;
    }

    /// <summary>
    /// A vehicle whose driver may be checked: it drives a loop, carries a minimap icon object and,
    /// once stopped, shows its driver at the door with the trigger the officer walks into.
    /// </summary>
    public CheckedVehicle Traffic(string name, string tag, string driverTag, string iconName, VehicleKind kind, Color paint, Vector3[] loop, float speed,
        bool startNow = true)
    {
        var scene = _level.Scene;
        var vehicle = _level.Traffic(name, tag, kind, paint, loop, speed, loop: true, startNow: startNow);
        var icon = scene.Create(iconName, vehicle);
        icon.Add(new MinimapIcon { Color = Shapes.Rgb(250, 120, 60) });
        var size = Models.SizeOf(kind);
        var side = new Vector3(-size.Width * 0.5f - 0.9f, 0f, size.Length * 0.18f);
        var driver = Shapes.Group(scene, name + "Driver", vehicle, side, 90f);
        Models.Person(scene, driver, Shapes.Rgb(200, 60, 60), Shapes.Rgb(50, 50, 60));
        Alert(scene, driver);
        var door = _level.Zone(name + "Door", driverTag, Vector3.Zero, new Vector3(size.Width + 8f, 2.2f, size.Length + 3f), driver);
        door.Transform.LocalPosition = Vector3.Zero;
        door.Transform.Position = vehicle.Transform.Position;
        door.Transform.Rotation = vehicle.Transform.Rotation;
        driver.SetActive(false);
        var check = Shapes.Group(scene, name + "UnderCheck", vehicle, side, 90f);
        Models.Person(scene, check, Shapes.Rgb(200, 60, 60), Shapes.Rgb(50, 50, 60));
        Alert(scene, check);
        check.SetActive(false);
        var arrest = Shapes.Group(scene, name + "Arrested", vehicle, side + new Vector3(-0.6f, 0f, 0f), 90f);
        var cuffed = Shapes.Group(scene, "Cuffed", arrest, Vector3.Zero);
        cuffed.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Models.Person(scene, cuffed, Shapes.Rgb(200, 60, 60), Shapes.Rgb(50, 50, 60));
        Shapes.Part(scene, "Cuffs", arrest, Shape.Box, new Vector3(0f, 1.0f, -0.2f), new Vector3(0.5f, 0.12f, 0.12f), Models.Steel);
        Shapes.Part(scene, "Siren", arrest, Shape.Sphere, new Vector3(0f, 2.3f, 0f), new Vector3(0.4f, 0.4f, 0.4f), Shapes.Rgb(240, 40, 40), unlit: true);
        arrest.SetActive(false);
        return new CheckedVehicle(vehicle, driver, check, arrest, door);
    }

    /// <summary>
    /// The gold mark over a driver's head that says "this one": where the officer walks, and who is being
    /// checked. It floats above a coach's roof, so that it shows over the vehicle from its other side.
    /// </summary>
    private static void Alert(Scene scene, GameObject person)
    {
        Shapes.Part(scene, "Alert", person, Shape.Cone, new Vector3(0f, 4.4f, 0f), new Vector3(0.6f, 0.8f, 0.6f), DriveLevel.StopGold,
            new Vector3(180f, 0f, 0f), unlit: true);
        Shapes.Part(scene, "AlertDot", person, Shape.Sphere, new Vector3(0f, 3.8f, 0f), new Vector3(0.26f, 0.26f, 0.26f), DriveLevel.StopGold, unlit: true);
    }

    /// <summary>
    /// A parked copy of the chosen vehicle, for a chain's hand-over: its body and cabin share the
    /// chosen one's materials, so the menu's tint shows on both.
    /// </summary>
    public GameObject ParkedCopy(string name, Vector3 position, float yaw)
    {
        var copy = _level.Parked(name, _chosenKind, position, yaw, _chosenPaint);
        foreach (var (own, chosen) in ((string, string)[])[("Body", "Car_Body"), ("Cabin", "carMesh001")])
            if (copy.Transform.FindChild(own)?.GameObject.Get<MeshRenderer>() is { } copied
                && Chosen.Transform.FindChild(chosen)?.GameObject.Get<MeshRenderer>() is { } original)
                copied.Materials = original.Materials;
        return copy;
    }

    private static GameObject Message(Scene scene, DriveHud hud, string name, Vector2 at, string text, Color colour)
    {
        var plate = Overlay.Image(scene, name, hud.Canvas, at, new Vector2(text.Length * 0.22f + 0.8f, 0.62f), Overlay.PanelColor, 0.5f);
        Overlay.Text(scene, name + "Text", plate, new Vector2(0f, -0.02f), text, 0.34f, colour);
        plate.SetActive(false);
        return plate;
    }

    /// <summary>A message the checks show and hide by name; the HUD's tip line draws it.</summary>
    private static GameObject Notice(Scene scene, DriveHud hud, string name, string text, Color colour)
    {
        var notice = scene.Create(name, hud.Canvas);
        hud.Tips.Post(notice, text, colour);
        notice.SetActive(false);
        return notice;
    }

    /// <summary>The loop a point starts on, beginning <paramref name="startAt"/> units along it.</summary>
    public static Vector3[] LoopFrom(Vector3[] corners, float startAt)
    {
        float total = 0f;
        for (int index = 0; index < corners.Length; index++) total += Vector3.Distance(corners[index], corners[(index + 1) % corners.Length]);
        float along = ((startAt % total) + total) % total;
        for (int index = 0; index < corners.Length; index++)
        {
            var from = corners[index];
            var to = corners[(index + 1) % corners.Length];
            float length = Vector3.Distance(from, to);
            if (along > length) { along -= length; continue; }
            var start = from + (to - from) * (along / length);
            var points = new List<Vector3> { start };
            for (int step = 1; step <= corners.Length; step++) points.Add(corners[(index + step) % corners.Length]);
            return [.. points];
        }
        return corners;
    }
}

/// <summary>A traffic vehicle of a driver check with the scenes of its driver: at the door, under check, arrested.</summary>
internal sealed record CheckedVehicle(GameObject Vehicle, GameObject Driver, GameObject UnderCheck, GameObject Arrested, GameObject Door);
