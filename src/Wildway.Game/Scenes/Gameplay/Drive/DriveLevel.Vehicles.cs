using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>The vehicles of a drive level: driven by the player, driving themselves, or standing.</summary>
internal sealed partial class DriveLevel
{
    /// <summary>
    /// A vehicle the player drives: a rigid body with a hull and the four wheel colliders
    /// "trye" … "trye3", the vehicle controller and the pedal inputs.
    /// </summary>
    public GameObject Drivable(string name, VehicleKind kind, Vector3 position, float yaw, Color paint, GameObject? parent = null, bool parked = true,
        bool playerTint = false)
    {
        var vehicle = Shapes.Group(Scene, name, parent ?? Content, position, yaw);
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
            legs.Drive.TurnRate = 140f;
            legs.Drive.TurnsOnTheSpot = true;
            legs.Drive.CorneringGrip = 20f;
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
            controller.Drive.TopSpeed = 11f;
            controller.Drive.Acceleration = 5f;
            controller.Drive.TurnRate = 55f;
            // Watched from farther back and higher than a car, so that the road ahead shows over the roof.
            vehicle.Add(new CameraFraming { Distance = 10f + size.Length * 0.5f, Height = 6.5f, LookHeight = 2.5f, LookAhead = 4f });
        }
        vehicle.Add<MotorbikeController>().Enabled = false;
        vehicle.Add<KnockMeter>();
        return vehicle;
    }

    /// <summary>A helicopter the player flies, named as the rings and the escort look for it.</summary>
    public GameObject Helicopter(string name, Vector3 position, float yaw, Color paint)
    {
        var helicopter = Shapes.Group(Scene, name, Content, position, yaw);
        helicopter.Tag = "Player";
        Models.Build(Scene, helicopter, VehicleKind.Helicopter, paint);
        helicopter.Add(new RigidBody { Mass = 1200f, UseGravity = false, LinearDamping = 0.5f });
        var hull = helicopter.Add<BoxCollider>();
        hull.Size = new Vector3(2.4f, 2.6f, 4f);
        hull.Center = new Vector3(0f, 1.5f, 0.4f);
        helicopter.Add<HelicopterFlight>();
        helicopter.Add<MotorbikeController>().Enabled = false;
        helicopter.Add<KnockMeter>();
        // Watched from high behind, looking past it at the road ahead, so what it follows stays in view.
        helicopter.Add(new CameraFraming { Distance = 15f, Height = 9f, LookHeight = -4f, LookAhead = 24f });
        return helicopter;
    }

    /// <summary>A vehicle that drives itself along waypoints on the ground, pushing what it meets.</summary>
    public GameObject Traffic(string name, string tag, VehicleKind kind, Color paint, Vector3[] points, float speed, bool loop, bool startNow = true,
        GameObject? parent = null)
    {
        var vehicle = Scene.Create(name, parent ?? Content);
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
        var vehicle = Shapes.Group(Scene, name, parent ?? Content, position, yaw);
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
}
