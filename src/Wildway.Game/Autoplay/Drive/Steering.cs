using System.Numerics;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Autoplay.Drive;

/// <summary>
/// Turns a course into stick, brake and lift for the vehicle being driven: aim at the next
/// point, ease off for sharp turns and for the end of a parking course, back out when stuck.
/// </summary>
internal sealed class Steering
{
    private const float ReachRadius = 7f;
    private const float FullLockDegrees = 30f;

    /// <summary>Where a sharp corner's turn begins, and its radius.</summary>
    private const float SharpRadius = 9f;

    private readonly Piloting _piloting = new();
    private Course? _course;
    private GameObject? _vehicle;
    private int _next;
    private float _stuckFor;
    private float _reverseFor;
    private Vector3 _stuckAt;
    private float _sidestepFor;
    private float _side = 1f;

    public void Reset()
    {
        _course = null;
        _vehicle = null;
        _piloting.Reset();
    }

    public (Vector2 Stick, bool Brake, bool Lift) Next(GameObject vehicle, Course course, float seconds)
    {
        if (course.Kind == CourseKind.Aircraft)
            return vehicle.Get<PlaneFlight>() is { } flight ? _piloting.Next(vehicle, flight, course) : (Vector2.Zero, true, false);
        if (vehicle != _vehicle)
        {
            _vehicle = vehicle;
            _stuckFor = 0f;
            _reverseFor = 0f;
        }
        if (course != _course)
        {
            _course = course;
            _next = 0;
        }
        var position = vehicle.Transform.Position;
        var target = Target(course, position, TurnRadius(vehicle));
        if (target is not { } goal) return (Vector2.Zero, true, false);

        float speed = SpeedOf(vehicle);
        var toGoal = goal - position;
        var flat = toGoal with { Y = 0 };
        float distance = flat.Length();
        float turn = SignedAngle(vehicle.Transform.Forward, (Aim(course, position, goal, speed) - position) with { Y = 0 });
        float steer = Math.Clamp(turn / FullLockDegrees, -1f, 1f);

        if (course.Kind == CourseKind.Fly)
        {
            float climb = Math.Clamp(toGoal.Y * 0.25f, -1f, 1f);
            float ahead = MathF.Abs(turn) > 50f ? 0.15f : Math.Clamp(distance / 20f, 0.35f, 1f) * course.Speed;
            if (course.Follow is not null) ahead = FollowThrottle(distance, speed);
            return (new Vector2(steer, ahead), climb < -0.2f, climb > 0.2f);
        }

        // Bumpers touching: back off and come again, each ram a fresh knock.
        if (course.Kind == CourseKind.Ram && course.Follow is { } rammed && _reverseFor <= 0f && _sidestepFor <= 0f
            && Vector3.Distance(rammed.Transform.Position with { Y = 0 }, position with { Y = 0 }) < Touching(vehicle, rammed))
            _reverseFor = 0.6f;
        if (_reverseFor > 0f)
        {
            _reverseFor -= seconds;
            if (_reverseFor <= 0f) _sidestepFor = 1.1f;
            return (new Vector2(-_side, -1f), false, false);
        }
        if (_sidestepFor > 0f)
        {
            _sidestepFor -= seconds;
            return (new Vector2(_side * 0.8f, 0.7f), false, false);
        }
        float throttle = MathF.Abs(turn) > 70f ? 0.35f : MathF.Abs(turn) > 35f ? 0.6f : 1f;
        throttle *= course.Speed;
        bool brake = false;
        if (CornerSpeed(course, vehicle, goal, flat, distance) is { } corner && speed > corner)
        {
            throttle = 0f;
            brake = speed > corner + 1f;
        }
        bool parking = course.Kind == CourseKind.Park && _next >= course.Points.Length - 1;
        if (parking)
        {
            if (distance < course.Tolerance) return (Vector2.Zero, true, false);
            if (MathF.Abs(turn) > 100f && distance < 8f) return (new Vector2(-steer, -0.5f), false, false);
            float wanted = MathF.Min(distance * 0.7f, course.Heading is null ? 9f : 5f);
            throttle = speed < wanted ? MathF.Min(throttle, 0.6f) : 0f;
            brake = speed > wanted + 1f;
        }
        if (course.Kind == CourseKind.Hold) return (Vector2.Zero, true, false);

        if (throttle > 0.3f && !(parking && distance < 1.5f) && Vector3.Distance(position, _stuckAt) < 1f) _stuckFor += seconds;
        else
        {
            _stuckFor = 0f;
            _stuckAt = position;
        }
        if (_stuckFor > 1.5f)
        {
            // Back off turning one way, then pull round the obstacle the other way; alternate sides.
            _stuckFor = 0f;
            _reverseFor = 1.2f;
            _side = -_side;
        }
        if (course.Kind != CourseKind.Walk && speed > 2f && !parking) steer = Swerve(vehicle, course.Follow, steer, speed);
        return (new Vector2(steer, throttle), brake, false);
    }

    /// <summary>A vehicle standing in the way a few metres ahead (a car stopped in the lane): steer round it on the freer side.</summary>
    private static float Swerve(GameObject vehicle, GameObject? quarry, float steer, float speed)
    {
        var physics = vehicle.Scene.Physics;
        var forward = vehicle.Transform.Forward with { Y = 0 };
        if (forward.LengthSquared() < 1e-4f) return steer;
        forward = Vector3.Normalize(forward);
        var nose = vehicle.Transform.Position + forward * ((vehicle.Get<BoxCollider>()?.Size.Z ?? 4f) * 0.5f + 0.3f) + Vector3.UnitY * 0.8f;
        float look = Math.Clamp(speed * 0.9f, 5f, 14f);
        if (!physics.Raycast(nose, forward, look, out var hit) || hit.Collider.AttachedRigidBody?.GameObject is not { } other
            || other == quarry || other == vehicle) return steer;
        float left = Clearance(physics, nose, forward, -30f, look);
        float right = Clearance(physics, nose, forward, 30f, look);
        return left > right ? -1f : 1f;
    }

    private static float Clearance(PhysicsWorld physics, Vector3 from, Vector3 forward, float degrees, float look)
    {
        var turned = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
        return physics.Raycast(from, turned, look, out var hit) ? hit.Distance : look;
    }

    /// <summary>The point to head for: the course's next point, or what it follows.</summary>
    private Vector3? Target(Course course, Vector3 position, float turnRadius)
    {
        if (course.Kind == CourseKind.Hold) return null;
        if (course.Kind == CourseKind.Ram && course.Follow is { IsDestroyed: false } quarry && InSight(quarry, position)) return quarry.Transform.Position;
        while (_next < course.Points.Length)
        {
            var point = course.Points[_next];
            bool last = _next == course.Points.Length - 1;
            float reach = course.Kind == CourseKind.Fly ? 4f : IsSharp(course, _next) ? SharpRadius : MathF.Max(ReachRadius, turnRadius);
            var offset = point - position;
            if (course.Kind != CourseKind.Fly) offset.Y = 0;
            if (offset.Length() > reach || (last && course.Kind is CourseKind.Park or CourseKind.Drive)) break;
            _next++;
        }
        if (_next < course.Points.Length) return course.Points[_next];
        if (course.Follow is { IsDestroyed: false } followed) return followed.Transform.Position + new Vector3(0f, course.Height, 0f);
        return course.Points.Length > 0 ? course.Points[^1] : null;
    }

    /// <summary>
    /// The speed to be at now so as to take the coming corner: a sharp bend is taken on a tight
    /// radius at the vehicle's turn rate, and the brakes need room to get there.
    /// </summary>
    private float? CornerSpeed(Course course, GameObject vehicle, Vector3 goal, Vector3 toGoal, float distance)
    {
        if (_next + 1 >= course.Points.Length || vehicle.Get<VehicleController>() is not { } car) return null;
        var after = (course.Points[_next + 1] - goal) with { Y = 0 };
        float bend = MathF.Abs(SignedAngle(toGoal, after));
        if (bend < 25f) return null;
        float turnRate = car.Drive.TurnRate * MathF.PI / 180f * 0.75f;
        float corner = turnRate * (bend > 70f ? SharpRadius : 15f);
        float braking = car.Drive.BrakeDeceleration * 0.5f;
        return MathF.Sqrt(corner * corner + 2f * braking * MathF.Max(0f, distance - SharpRadius));
    }

    private static float FollowThrottle(float distance, float speed) => Math.Clamp((distance - 12f) / 15f, -0.2f, 1f) + (speed < 0f ? 0.2f : 0f);

    /// <summary>The quarry is close ahead with nothing solid in between.</summary>
    private bool InSight(GameObject quarry, Vector3 position)
    {
        var toQuarry = (quarry.Transform.Position - position) with { Y = 0 };
        float distance = toQuarry.Length();
        if (distance > 30f || MathF.Abs(SignedAngle(_vehicle!.Transform.Forward, toQuarry)) > 50f) return false;
        var eye = position + _vehicle.Transform.Forward with { Y = 0 } * 3.2f + Vector3.UnitY;
        var look = quarry.Transform.Position + Vector3.UnitY - eye;
        return !quarry.Scene.Physics.Raycast(eye, look, look.Length(), out var hit) || hit.Collider.AttachedRigidBody?.GameObject == quarry;
    }

    /// <summary>
    /// A point on the way ahead to steer at: on the segment into the next waypoint, a little
    /// ahead of the vehicle, so that it keeps to the line instead of cutting toward the waypoint.
    /// </summary>
    private Vector3 Aim(Course course, Vector3 position, Vector3 goal, float speed)
    {
        if (course.Kind == CourseKind.Park && course.Heading is { } heading && _next >= course.Points.Length - 1) return LineUp(heading, position, goal, speed);
        if (course.Kind is not (CourseKind.Drive or CourseKind.Park) || _next <= 0 || _next >= course.Points.Length) return goal;
        var from = course.Points[(_next - 1 + course.Points.Length) % course.Points.Length] with { Y = 0 };
        var to = goal with { Y = 0 };
        var segment = to - from;
        float length = segment.Length();
        if (length < 1f) return goal;
        var along = segment / length;
        float at = Math.Clamp(Vector3.Dot(position with { Y = 0 } - from, along), 0f, length);
        float ahead = MathF.Max(8f, MathF.Abs(speed) * 0.8f);
        return at + ahead >= length ? goal : from + along * (at + ahead);
    }

    /// <summary>
    /// Into a parking spot that must be faced one way: keep to the line through the spot along that
    /// heading, aiming on along it past the spot, so that the vehicle stops square; once past the
    /// spot, aim back at it to reverse in.
    /// </summary>
    private static Vector3 LineUp(float heading, Vector3 position, Vector3 goal, float speed)
    {
        float radians = heading * MathF.PI / 180f;
        var facing = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
        float along = Vector3.Dot((position - goal) with { Y = 0 }, facing);
        if (along > 0.5f) return goal;
        return goal + facing * (along + MathF.Max(5f, MathF.Abs(speed) * 0.8f));
    }

    /// <summary>Whether the way bends by more than 70 degrees at waypoint <paramref name="index"/>.</summary>
    private static bool IsSharp(Course course, int index)
    {
        if (index <= 0 || index + 1 >= course.Points.Length) return false;
        var before = (course.Points[index] - course.Points[index - 1]) with { Y = 0 };
        var after = (course.Points[index + 1] - course.Points[index]) with { Y = 0 };
        return MathF.Abs(SignedAngle(before, after)) > 70f;
    }

    /// <summary>How wide the vehicle turns at its present speed: where to start turning for the next waypoint.</summary>
    private static float TurnRadius(GameObject vehicle)
    {
        if (vehicle.Get<VehicleController>() is not { } car) return 0f;
        float rate = car.Drive.TurnRate * MathF.PI / 180f * 0.75f;
        return MathF.Min(MathF.Abs(car.Speed) / MathF.Max(rate, 0.1f), 16f);
    }

    /// <summary>How near the two vehicles' middles come when they touch end to end.</summary>
    private static float Touching(GameObject vehicle, GameObject other) =>
        ((vehicle.Get<BoxCollider>()?.Size.Z ?? 4f) + (other.Get<BoxCollider>()?.Size.Z ?? 4f)) * 0.5f + 0.5f;

    private static float SpeedOf(GameObject vehicle) =>
        vehicle.Get<VehicleController>() is { } car ? car.Speed : vehicle.Get<HelicopterFlight>() is { } flight ? flight.Speed : 0f;

    /// <summary>Degrees from the forward axis to the direction, positive to the right.</summary>
    internal static float SignedAngle(Vector3 forward, Vector3 direction)
    {
        forward.Y = 0;
        if (forward.LengthSquared() < 1e-6f || direction.LengthSquared() < 1e-6f) return 0f;
        forward = Vector3.Normalize(forward);
        direction = Vector3.Normalize(direction);
        float cross = forward.Z * direction.X - forward.X * direction.Z;
        float dot = Vector3.Dot(forward, direction);
        return MathF.Atan2(cross, dot) * 180f / MathF.PI;
    }
}
