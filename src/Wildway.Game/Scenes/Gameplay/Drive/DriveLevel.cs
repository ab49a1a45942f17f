using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Ambient;
using Wildway.Game.Missions;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// What a drive level's builder works with: the level's root, the object arrays the checkpoint
/// script addresses by index, the vehicle HUD, the cameras, the route and the objective board,
/// and the pieces a mission is made of (vehicles, triggers, markers, arrows).
/// </summary>
internal sealed class DriveLevel
{
    public const int CarSlots = 42;
    public const int ArrowSlots = 37;
    public const int StopSlots = 20;
    public const int ControlSlots = 3;
    public const int BikeSlots = 9;
    public const int PlaneSlots = 8;

    private static readonly Color GuideGreen = Shapes.Rgb(60, 230, 110);
    private static readonly Color StopGold = Shapes.Rgb(255, 200, 40);

    private readonly List<GameObject> _checkpointDrivers = new();

    public DriveLevel(Scene scene, GameplayScaffold scaffold, int level, GameObject root, DriveHud hud)
    {
        Scene = scene;
        Scaffold = scaffold;
        Level = level;
        Root = root;
        Hud = hud;
        Route = scaffold.GamePlay.Add<DriveRoute>();
        Objectives = scaffold.GamePlay.Add(new ObjectiveBoard { label = hud.Objective });
        Town = new Town(scene, root, 500 + level);
    }

    public Scene Scene { get; }

    public GameplayScaffold Scaffold { get; }

    public int Level { get; }

    public GameObject Root { get; }

    public DriveHud Hud { get; }

    public DriveRoute Route { get; }

    public ObjectiveBoard Objectives { get; }

    public Town Town { get; }

    public GameObject?[] Cars { get; } = new GameObject?[CarSlots];

    public GameObject?[] Arrows { get; } = new GameObject?[ArrowSlots];

    public GameObject?[] Stops { get; } = new GameObject?[StopSlots];

    public GameObject?[] Controls { get; } = new GameObject?[ControlSlots];

    public GameObject?[] Planes { get; } = new GameObject?[PlaneSlots];

    /// <summary>The vehicle camera "ZRVMainCamera": it chases the vehicle being driven.</summary>
    public ChaseCamera VehicleCamera => Hud.VehicleCamera;

    /// <summary>Chase cameras of their own that some vehicles bring (the level-8 chain).</summary>
    public List<GameObject> ExtraCameras { get; } = new();

    public GameObject? GameWinCar { get; set; }

    public GameObject? GameWinWall { get; set; }

    public GameObject? GameWinPlan { get; set; }

    /// <summary>A group under the level root.</summary>
    public GameObject Group(string name, Vector3 position = default, float yaw = 0f) => Shapes.Group(Scene, name, Root, position, yaw);

    /// <summary>
    /// A vehicle the player drives: a rigid body with a hull and the four wheel colliders
    /// "trye" … "trye3", the vehicle controller and the pedal inputs.
    /// </summary>
    public GameObject Drivable(string name, VehicleKind kind, Vector3 position, float yaw, Color paint, GameObject? parent = null, bool parked = true, bool playerTint = false)
    {
        var vehicle = Shapes.Group(Scene, name, parent ?? Root, position, yaw);
        vehicle.Tag = "Player";
        Models.Build(Scene, vehicle, kind, paint, playerTint);
        var size = Models.SizeOf(kind);
        vehicle.Add(new RigidBody { Mass = 1400f, IsKinematic = parked, LinearDamping = 0.1f });
        if (kind == VehicleKind.Walker)
        {
            var capsule = vehicle.Add<CapsuleCollider>();
            capsule.Radius = 0.35f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            var legs = vehicle.Add<VehicleController>();
            legs.Drive.TopSpeed = 6f;
            legs.Drive.ReverseTopSpeed = 3f;
            legs.Drive.Acceleration = 24f;
            legs.Drive.Coasting = 30f;
            legs.Drive.TurnRate = 170f;
            legs.Drive.FullTurnSpeed = 0.6f;
            vehicle.Add<MotorbikeController>().Enabled = false;
            return vehicle;
        }
        vehicle.Add<BoxCollider>().Size = new Vector3(size.Width, size.Height * 0.75f, size.Length);
        vehicle.Get<BoxCollider>()!.Center = new Vector3(0f, size.Wheel * 1.05f + size.Height * 0.375f, 0f);
        string[] wheels = ["trye", "trye1", "trye2", "trye3"];
        for (int index = 0; index < 4; index++)
        {
            float x = (index % 2 == 0 ? -1f : 1f) * (size.Width * 0.5f - 0.3f);
            float z = (index < 2 ? 1f : -1f) * size.Length * 0.33f;
            var wheel = Scene.Create(wheels[index], vehicle);
            wheel.Transform.LocalPosition = new Vector3(x, size.Wheel, z);
            wheel.Add<SphereCollider>().Radius = size.Wheel;
        }
        var controller = vehicle.Add<VehicleController>();
        if (kind is VehicleKind.Bus or VehicleKind.Truck or VehicleKind.Flatbed)
        {
            controller.Drive.TopSpeed = 16f;
            controller.Drive.Acceleration = 5f;
            controller.Drive.TurnRate = 55f;
        }
        vehicle.Add<MotorbikeController>().Enabled = false;
        return vehicle;
    }

    /// <summary>A helicopter the player flies, named as the rings and the escort look for it.</summary>
    public GameObject Helicopter(string name, Vector3 position, float yaw, Color paint)
    {
        var helicopter = Shapes.Group(Scene, name, Root, position, yaw);
        helicopter.Tag = "Player";
        Models.Build(Scene, helicopter, VehicleKind.Helicopter, paint);
        helicopter.Add(new RigidBody { Mass = 1200f, UseGravity = false, LinearDamping = 0.5f });
        var hull = helicopter.Add<BoxCollider>();
        hull.Size = new Vector3(2.4f, 2.6f, 4f);
        hull.Center = new Vector3(0f, 1.5f, 0.4f);
        helicopter.Add<HelicopterFlight>();
        helicopter.Add<MotorbikeController>().Enabled = false;
        return helicopter;
    }

    /// <summary>A vehicle that drives itself along waypoints on the ground, pushing what it meets.</summary>
    public GameObject Traffic(string name, string tag, VehicleKind kind, Color paint, Vector3[] points, float speed, bool loop, bool startNow = true, GameObject? parent = null)
    {
        var vehicle = Scene.Create(name, parent ?? Root);
        vehicle.Tag = tag;
        vehicle.Transform.Position = points[0];
        if (points.Length > 1) vehicle.Transform.Rotation = Transform.LookRotation(Vector3.Normalize((points[1] - points[0]) with { Y = 0 }), Vector3.UnitY);
        Models.Build(Scene, vehicle, kind, paint);
        var size = Models.SizeOf(kind);
        vehicle.Add(new RigidBody { IsKinematic = true, Mass = 4000f });
        var box = vehicle.Add<BoxCollider>();
        box.Size = new Vector3(size.Width, size.Height + size.Wheel * 1.6f, size.Length);
        box.Center = new Vector3(0f, (size.Height + size.Wheel * 1.6f) * 0.5f + 0.05f, 0f);
        var path = vehicle.Add(new PathFollower { Speed = speed, Loop = loop });
        path.Enabled = startNow;
        path.Waypoints.AddRange(points);
        return vehicle;
    }

    /// <summary>A parked vehicle that only stands in the way.</summary>
    public GameObject Parked(string name, VehicleKind kind, Vector3 position, float yaw, Color paint, GameObject? parent = null, string tag = "Untagged")
    {
        var vehicle = Shapes.Group(Scene, name, parent ?? Root, position, yaw);
        vehicle.Tag = tag;
        Models.Build(Scene, vehicle, kind, paint);
        var size = Models.SizeOf(kind);
        var box = vehicle.Add<BoxCollider>();
        box.Size = new Vector3(size.Width, size.Height + size.Wheel, size.Length);
        box.Center = new Vector3(0f, (size.Height + size.Wheel) * 0.5f, 0f);
        return vehicle;
    }

    /// <summary>A rigid body that stands until a mission step releases it; for the vehicles the checkpoints park.</summary>
    public GameObject ParkedBody(string name, VehicleKind kind, Vector3 position, float yaw, Color paint, GameObject? parent = null)
    {
        var vehicle = Parked(name, kind, position, yaw, paint, parent);
        vehicle.Add(new RigidBody { IsKinematic = true, Mass = 1500f });
        return vehicle;
    }

    /// <summary>A checkpoint trigger named as the checkpoint table knows it.</summary>
    public GameObject MissionTrigger(string name, Vector3 position, Vector3 size, GameObject? parent = null)
    {
        var trigger = Scene.Create(name, parent ?? Root);
        trigger.Tag = "MissionCollider";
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
        var zone = Scene.Create(name, parent ?? Root);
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
        var marker = Shapes.Group(Scene, "Stop" + slot, parent ?? Root, position);
        var ring = Shapes.Part(Scene, "Ring", marker, Shape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(radius * 2f, 0.08f, radius * 2f), StopGold.WithAlpha(0.55f), unlit: true);
        ring.Add<StopRotation>();
        Shapes.Part(Scene, "Beacon", marker, Shape.Cylinder, new Vector3(0f, 6f, 0f), new Vector3(0.35f, 12f, 0.35f), StopGold.WithAlpha(0.35f), unlit: true);
        marker.Add(new MinimapIcon { Color = StopGold });
        marker.SetActive(active);
        Stops[slot] = marker;
        return marker;
    }

    /// <summary>A guidance arrow: floating chevrons along the leg's way, pointing on.</summary>
    public GameObject Guide(int slot, Vector3[] points, bool active = false, bool icon = false, GameObject? parent = null)
    {
        var guide = Scene.Create("Arrow" + slot, parent ?? Root);
        guide.Transform.Position = points[0];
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
                Shapes.Part(Scene, "Left", chevron, Shape.Box, new Vector3(-0.42f, 0f, 0f), new Vector3(0.22f, 0.1f, 1.3f), GuideGreen, new Vector3(0f, -40f, 0f), unlit: true);
                Shapes.Part(Scene, "Right", chevron, Shape.Box, new Vector3(0.42f, 0f, 0f), new Vector3(0.22f, 0.1f, 1.3f), GuideGreen, new Vector3(0f, 40f, 0f), unlit: true);
            }
        }
        if (icon) guide.Add(new MinimapIcon { Color = GuideGreen });
        guide.SetActive(active);
        Arrows[slot] = guide;
        return guide;
    }

    public void Objective(GameObject marker, string text, Func<bool>? unless = null) => Objectives.Entries.Add((marker, text, unless));

    public RouteLeg Leg(GameObject when, LegKind kind, Vector3[] points, float heading = 0f, GameObject? follow = null, float speed = 1f, GameObject? who = null, float tolerance = 1f, Func<bool>? unless = null)
    {
        var leg = new RouteLeg(when, kind, points, heading, follow, speed, who, tolerance, unless);
        Route.Legs.Add(leg);
        return leg;
    }

    /// <summary>
    /// The level controller's <c>activeanimal</c>: in a drive, the cattle and sheep grazing in the
    /// fields around <paramref name="centre"/>; the controller lets each level's share out to graze.
    /// </summary>
    public void Grazers(Vector3 centre, float reach)
    {
        var random = new Random(90 + Level);
        var animals = new GameObject?[33];
        for (int index = 0; index < animals.Length; index++)
        {
            var spot = centre;
            for (int attempt = 0; attempt < 12; attempt++)
            {
                spot = centre + new Vector3(((float)random.NextDouble() * 2f - 1f) * reach, 0f, ((float)random.NextDouble() * 2f - 1f) * reach);
                if (Town.IsClear(spot, 3f)) break;
            }
            var animal = Shapes.Group(Scene, index % 3 == 0 ? "Sheep" : "Cow", Root, spot, (float)random.NextDouble() * 360f);
            bool sheep = index % 3 == 0;
            var coat = sheep ? Shapes.Rgb(236, 232, 222) : (index % 2 == 0 ? Shapes.Rgb(120, 80, 52) : Shapes.Rgb(240, 240, 236));
            float size = sheep ? 0.6f : 1f;
            var model = Shapes.Group(Scene, "Model", animal, Vector3.Zero);
            Shapes.Part(Scene, "Body", model, Shape.Box, new Vector3(0f, 1.1f * size, 0f), new Vector3(0.9f, 0.8f, 1.8f) * size, coat);
            Shapes.Part(Scene, "Head", model, Shape.Box, new Vector3(0f, 1.4f * size, 1.1f * size), new Vector3(0.45f, 0.45f, 0.55f) * size, sheep ? Shapes.Rgb(40, 36, 34) : coat);
            for (int leg = 0; leg < 4; leg++)
                Shapes.Part(Scene, "Leg", model, Shape.Box, new Vector3(leg % 2 == 0 ? -0.3f : 0.3f, 0.35f, leg < 2 ? 0.6f : -0.6f) * size, new Vector3(0.16f, 0.7f, 0.16f) * size, Shapes.Rgb(60, 50, 44));
            animal.Add(new AnimationPlayer { Model = model.Transform }).AddClip("Take 001").CrossFade("Take 001");
            animal.SetActive(false);
            animals[index] = animal;
        }
        Scaffold.Controller.activeanimal = animals;
    }

    /// <summary>Marks a vehicle as one that carries the checkpoint script; it gets the level's arrays in <see cref="Finish"/>.</summary>
    public void CarriesCheckpoints(GameObject vehicle) => _checkpointDrivers.Add(vehicle);

    /// <summary>The vehicle that ends the level at its final trigger through the level controller's closing sequence.</summary>
    public void CarriesClosing(GameObject vehicle) => vehicle.Add<characterCollider>();

    /// <summary>Gives every checkpoint carrier its <see cref="GameWin"/> with the level's arrays, and points the cameras and map at the first vehicle.</summary>
    public void Finish(GameObject firstVehicle)
    {
        foreach (var vehicle in _checkpointDrivers)
        {
            vehicle.Add(new GameWin
            {
                cars = Cars,
                arrows = Arrows,
                stops = Stops,
                controls = Controls,
                bikecontrol = Hud.Pedals,
                planecontrol = Planes,
                map = Hud.Map.GameObject,
                carcamer = VehicleCamera.GameObject,
                car = GameWinCar,
                wall = GameWinWall,
                plan = GameWinPlan,
                shipstree = "ships",
                carstree = "cars",
            });
        }
        VehicleCamera.Target = firstVehicle;
        VehicleCamera.Transform.Position = firstVehicle.Transform.Position - firstVehicle.Transform.Forward * 9f + Vector3.UnitY * 4f;
        Hud.Map.Target = firstVehicle;
        Scaffold.Controller.planecontrol = Planes;
        foreach (var pedal in Hud.Pedals)
            if (pedal?.Get<Hunting.Controller_bike_qel>() is { } button) button.PLAYER = firstVehicle;
    }
    /// <summary>
    /// The closing animation "Ice cream Cycle With Baby" (or "Milk Animation" for levels 9 and 10)
    /// where a level ends, with the cut-scene cameras that show it.
    /// </summary>
    public GameObject ClosingShot(Vector3 at, float yaw, params int[] cameraNumbers) => ClosingShot(Root, Town, at, yaw, cameraNumbers);

    /// <summary>As above, under <paramref name="parent"/>; the streets of <paramref name="streets"/> keep the shot's ground clear, so call it before dressing them.</summary>
    public GameObject ClosingShot(GameObject parent, Town streets, Vector3 at, float yaw, params int[] cameraNumbers)
    {
        streets.KeepClear(at, 20f);
        bool milk = Level >= 9;
        var show = Shapes.Group(Scene, milk ? "Milk Animation" : "Ice cream Cycle With Baby", parent, at, yaw);
        var model = Shapes.Group(Scene, "Model", show, Vector3.Zero);
        if (milk)
        {
            Shapes.Part(Scene, "Churn", model, Shape.Cylinder, new Vector3(-0.8f, 0.6f, 0f), new Vector3(0.8f, 1.2f, 0.8f), Models.Steel);
            Shapes.Part(Scene, "Churn", model, Shape.Cylinder, new Vector3(0.8f, 0.6f, 0f), new Vector3(0.8f, 1.2f, 0.8f), Models.Steel);
            var cow = Shapes.Group(Scene, "Cow", model, new Vector3(0f, 0f, 2.8f), 90f);
            Shapes.Part(Scene, "Body", cow, Shape.Box, new Vector3(0f, 1.3f, 0f), new Vector3(1.1f, 1f, 2.3f), Color.White);
            Shapes.Part(Scene, "Patch", cow, Shape.Box, new Vector3(0.02f, 1.45f, 0.3f), new Vector3(1.14f, 0.6f, 0.8f), Shapes.Rgb(30, 28, 26));
            Shapes.Part(Scene, "Head", cow, Shape.Box, new Vector3(0f, 1.75f, 1.45f), new Vector3(0.55f, 0.55f, 0.75f), Color.White);
            Shapes.Part(Scene, "Muzzle", cow, Shape.Box, new Vector3(0f, 1.6f, 1.85f), new Vector3(0.5f, 0.35f, 0.2f), Shapes.Rgb(240, 170, 170));
            for (int leg = 0; leg < 4; leg++)
                Shapes.Part(Scene, "Leg", cow, Shape.Box, new Vector3(leg % 2 == 0 ? -0.38f : 0.38f, 0.4f, leg < 2 ? 0.85f : -0.85f), new Vector3(0.2f, 0.8f, 0.2f), Color.White);
            Shapes.Part(Scene, "Barn", model, Shape.Box, new Vector3(0f, 2.5f, -6f), new Vector3(8f, 5f, 5f), Shapes.Rgb(170, 50, 40));
            Shapes.Part(Scene, "BarnRoof", model, Shape.Box, new Vector3(0f, 5.3f, -6f), new Vector3(8.6f, 0.6f, 5.6f), Shapes.Rgb(90, 80, 76));
        }
        else
        {
            Shapes.Part(Scene, "Cart", model, Shape.Box, new Vector3(0f, 1.1f, 0.9f), new Vector3(1.4f, 1f, 1.2f), Shapes.Rgb(250, 200, 220));
            Shapes.Part(Scene, "Parasol", model, Shape.Cone, new Vector3(0f, 2.6f, 0.9f), new Vector3(2.2f, 0.6f, 2.2f), Shapes.Rgb(240, 90, 120));
            Shapes.Part(Scene, "Pole", model, Shape.Cylinder, new Vector3(0f, 2.1f, 0.9f), new Vector3(0.06f, 1f, 0.06f), Models.Steel);
            Shapes.Part(Scene, "WheelFront", model, Shape.Cylinder, new Vector3(0f, 0.4f, 1.4f), new Vector3(0.8f, 0.1f, 0.8f), Models.Tyre, new Vector3(0f, 0f, 90f));
            Shapes.Part(Scene, "WheelBack", model, Shape.Cylinder, new Vector3(0f, 0.4f, -0.7f), new Vector3(0.8f, 0.1f, 0.8f), Models.Tyre, new Vector3(0f, 0f, 90f));
            var rider = Shapes.Group(Scene, "Rider", model, new Vector3(0f, 0.2f, -0.6f));
            Models.Person(Scene, rider, Shapes.Rgb(250, 250, 250), Shapes.Rgb(60, 80, 160));
            var baby = Shapes.Group(Scene, "Baby", model, new Vector3(0f, 1.6f, 0.9f));
            baby.Transform.LocalScale = new Vector3(0.45f);
            Models.Person(Scene, baby, Shapes.Rgb(250, 220, 90), Shapes.Rgb(250, 160, 170));
        }
        show.Add(new AnimationPlayer { Model = model.Transform, DefaultClip = "Ice cream Cycle" }).AddClip("Ice cream Cycle");
        if (!milk)
        {
            // The cycle potters round its corner; it is the ride whose pace the level controller sets.
            var round = show.Add(new PathFollower { Speed = 1.2f, Loop = true });
            for (int corner = 0; corner < 6; corner++)
            {
                float angle = corner / 6f * MathF.Tau;
                round.Waypoints.Add(at + new Vector3(MathF.Cos(angle) * 5f, 0f, MathF.Sin(angle) * 5f));
            }
            Scaffold.Controller.player = show;
        }
        var forward = show.Transform.Forward;
        var side = new Vector3(forward.Z, 0f, -forward.X);
        for (int index = 0; index < cameraNumbers.Length; index++)
        {
            if (Scene.FindAny("CameraLevel" + cameraNumbers[index]) is not { } camera) continue;
            var offset = forward * 9f + side * (index % 2 == 0 ? 5f : -5f) + new Vector3(0f, 3.2f + index, 0f);
            camera.Transform.Position = at + offset;
            camera.Transform.LookAt(at + new Vector3(0f, 1.2f, 0f));
        }
        return show;
    }
}
