using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Ambient;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;
using Wildway.Game.Play.Controls;
using Wildway.Game.Play.Hud;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// What a drive level's builder works with: the level's root, the object arrays the checkpoint
/// script addresses by index, the vehicle HUD, the cameras and the objective board,
/// and the pieces a mission is made of (vehicles, triggers, markers, arrows).
/// </summary>
internal sealed partial class DriveLevel
{
    public const int CarSlots = 42;
    public const int ArrowSlots = 37;
    public const int StopSlots = 20;
    public const int ControlSlots = 3;
    public const int BikeSlots = 9;
    public const int PlaneSlots = 8;

    public static readonly Color GuideGreen = GuidanceColours.Way;

    public static readonly Color StopGold = GuidanceColours.Stop;

    private readonly List<GameObject> _checkpointDrivers = new();

    public DriveLevel(Scene scene, GameplayScaffold scaffold, int level, GameObject root, DriveHud hud)
    {
        Scene = scene;
        Scaffold = scaffold;
        Level = level;
        Root = root;
        Content = root;
        Hud = hud;
        Objectives = scaffold.GamePlay.Add(new ObjectiveBoard { label = hud.Objective, plate = hud.ObjectivePlate });
        hud.Tips.objectives = Objectives;
        Town = new Town(scene, root, 500 + level);
        Cars = new SlotRow(level, 'C', CarSlots);
        Arrows = new SlotRow(level, 'A', ArrowSlots);
        Stops = new SlotRow(level, 'S', StopSlots);
        Controls = new SlotRow(level, 'K', ControlSlots);
        Planes = new SlotRow(level, 'P', PlaneSlots);
    }

    public Scene Scene { get; }

    public GameplayScaffold Scaffold { get; }

    public int Level { get; }

    public GameObject Root { get; }

    /// <summary>Where the pieces of the level go unless given a parent: the root, or the sub-root a staged level plays its later stage under.</summary>
    public GameObject Content { get; set; }

    public DriveHud Hud { get; }

    public ObjectiveBoard Objectives { get; }

    public Town Town { get; }

    public SlotRow Cars { get; }

    public SlotRow Arrows { get; }

    public SlotRow Stops { get; }

    public SlotRow Controls { get; }

    public SlotRow Planes { get; }

    private readonly List<string> _triggers = new();

    /// <summary>The vehicle camera "ZRVMainCamera": it chases the vehicle being driven.</summary>
    public ChaseCamera VehicleCamera => Hud.VehicleCamera;

    /// <summary>Chase cameras of their own that some vehicles bring (the level-8 chain).</summary>
    public List<GameObject> ExtraCameras { get; } = new();

    /// <summary>On-screen pads of a level's own (the aircraft's flight pads) that feed the player's controls.</summary>
    public List<GameObject> ExtraPedals { get; } = new();

    /// <summary>The ice-cream cycle, where a level has one: the player's controls press its pads.</summary>
    public GameObject? Cycle { get; set; }

    public GameObject? GameWinCar { get; set; }

    public GameObject? GameWinWall { get; set; }

    public GameObject? GameWinPlan { get; set; }

    /// <summary>The picture the cargo badge (K2) turns to after the road: the cargo flight's plane, unless a level takes the cargo by water.</summary>
    public string ShipsPicture { get; set; } = "ships";

    /// <summary>A group under the level root.</summary>
    public GameObject Group(string name, Vector3 position = default, float yaw = 0f) => Shapes.Group(Scene, name, Content, position, yaw);

    /// <summary>A checkpoint trigger named as the checkpoint table knows it.</summary>
    public GameObject MissionTrigger(string name, Vector3 position, Vector3 size, GameObject? parent = null)
    {
        var trigger = Scene.Create(name, parent ?? Content);
        trigger.Tag = "MissionCollider";
        _triggers.Add(name);
        trigger.Transform.Position = position;
        var box = trigger.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        return trigger;
    }

    /// <summary>A trigger volume with a tag, for the scripts that react to tags.</summary>
    public GameObject Zone(string name, string tag, Vector3 position, Vector3 size, GameObject? parent = null)
    {
        var zone = Scene.Create(name, parent ?? Content);
        zone.Tag = tag;
        zone.Transform.Position = position;
        var box = zone.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        return zone;
    }

    /// <summary>A stop marker: a turning gold ring with a beacon over the place the leg ends.</summary>
    public GameObject StopMarker(int slot, Vector3 position, float radius = 3f, bool active = false, GameObject? parent = null)
    {
        var marker = Beacon("Stop" + slot, position, radius, parent ?? Content);
        marker.SetActive(active);
        Stops[slot] = marker;
        return marker;
    }

    /// <summary>The look of a stop marker, for places a leg ends outside the checkpoint slots.</summary>
    public GameObject Beacon(string name, Vector3 position, float radius, GameObject parent)
    {
        // At the place itself, whatever the parent's own place: markers hang under the guides and vehicle rigs they go with.
        var marker = Shapes.Group(Scene, name, parent, Vector3.Zero);
        marker.Transform.Position = position;
        var ring = Shapes.Part(Scene, "Ring", marker, Shape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(radius * 2f, 0.08f, radius * 2f),
            StopGold.WithAlpha(0.55f), unlit: true);
        ring.Add<StopRotation>();
        Shapes.Part(Scene, "Beacon", marker, Shape.Cylinder, new Vector3(0f, 6f, 0f), new Vector3(0.35f, 12f, 0.35f), StopGold.WithAlpha(0.35f), unlit: true);
        marker.Add(new MinimapIcon { Color = StopGold });
        return marker;
    }

    /// <summary>A guidance arrow: floating chevrons along the leg's way, pointing on.</summary>
    public GameObject Guide(int slot, Vector3[] points, bool active = false, bool icon = false, GameObject? parent = null)
    {
        var guide = Chevrons("Arrow" + slot, points, parent ?? Content);
        if (icon) guide.Add(new MinimapIcon { Color = GuideGreen });
        guide.SetActive(active);
        Arrows[slot] = guide;
        return guide;
    }

    /// <summary>The look of a guidance arrow, floating chevrons along the points, for arrows kept outside the checkpoint slots.</summary>
    public GameObject Chevrons(string name, Vector3[] points, GameObject parent)
    {
        var guide = Scene.Create(name, parent);
        guide.Transform.Position = points[0];
        var fromWorld = guide.Transform.WorldToLocal;
        guide.Add(new MinimapRoute { Points = [.. points.Select(point => Vector3.Transform(point, fromWorld))], Color = GuideGreen });
        for (int index = 1; index < points.Length; index++)
        {
            var from = points[index - 1];
            var to = points[index];
            float length = Vector3.Distance(from, to);
            var direction = Vector3.Normalize((to - from) with { Y = 0 });
            var turn = Transform.LookRotation(direction, Vector3.UnitY);
            for (float along = 6f; along < length; along += 14f)
            {
                var chevron = Scene.Create("Chevron", guide);
                chevron.Transform.Position = from + direction * along + new Vector3(0f, 2.2f, 0f);
                chevron.Transform.Rotation = turn;
                Shapes.Part(Scene, "Left", chevron, Shape.Box, new Vector3(-0.42f, 0f, 0f), new Vector3(0.22f, 0.1f, 1.3f), GuideGreen,
                    new Vector3(0f, 40f, 0f), unlit: true);
                Shapes.Part(Scene, "Right", chevron, Shape.Box, new Vector3(0.42f, 0f, 0f), new Vector3(0.22f, 0.1f, 1.3f), GuideGreen,
                    new Vector3(0f, -40f, 0f), unlit: true);
            }
        }
        return guide;
    }

    public void Objective(GameObject marker, string text, Func<bool>? unless = null) => Objectives.Entries.Add((marker, text, unless));

    /// <summary>Marks a vehicle as one that carries the checkpoint script; it gets the level's arrays in <see cref="Finish"/>.</summary>
    public void CarriesCheckpoints(GameObject vehicle) => _checkpointDrivers.Add(vehicle);

    /// <summary>The vehicle that ends the level at its final trigger through the level controller's closing sequence.</summary>
    public static void CarriesClosing(GameObject vehicle) => vehicle.Add<characterCollider>();

    /// <summary>Gives every checkpoint carrier its <see cref="GameWin"/> with the level's arrays, and points the cameras and map at the first
    /// vehicle.</summary>
    public void Finish(GameObject firstVehicle)
    {
        if (_checkpointDrivers.Count > 0 && SlotCheck.FirstEmpty(Level, _triggers, Entry) is { } empty) throw new InvalidOperationException(empty);
        Hints();
        foreach (var vehicle in _checkpointDrivers)
        {
            vehicle.Add(new GameWin
            {
                cars = Cars.Entries,
                arrows = Arrows.Entries,
                stops = Stops.Entries,
                controls = Controls.Entries,
                bikecontrol = Hud.Pedals,
                planecontrol = Planes.Entries,
                map = Hud.Map.GameObject,
                carcamer = VehicleCamera.GameObject,
                car = GameWinCar,
                wall = GameWinWall,
                plan = GameWinPlan,
                shipstree = ShipsPicture,
                carstree = "cars",
            });
        }
        VehicleCamera.Target = firstVehicle;
        VehicleCamera.Transform.Position = firstVehicle.Transform.Position - firstVehicle.Transform.Forward * 9f + Vector3.UnitY * 4f;
        Hud.Map.Target = firstVehicle;
        Scaffold.Controller.planecontrol = Planes.Entries;
        foreach (var pedal in Hud.Pedals)
            if (pedal?.Get<Controller_bike_qel>() is { } button) button.PLAYER = firstVehicle;
    }

    /// <summary>The object a checkpoint step addresses, as this level fills its slots.</summary>
    private GameObject? Entry(Ref target) => target.Slot switch
    {
        Slot.Cars => Cars.Entries[target.Index],
        Slot.Arrows => Arrows.Entries[target.Index],
        Slot.Stops => Stops.Entries[target.Index],
        Slot.Controls => Controls.Entries[target.Index],
        Slot.Planes => Planes.Entries[target.Index],
        Slot.Bikes => Hud.Pedals[target.Index],
        Slot.Map => Hud.Map.GameObject,
        Slot.Wall => GameWinWall,
        Slot.Plan => GameWinPlan,
        _ => GameWinCar,
    };
}
