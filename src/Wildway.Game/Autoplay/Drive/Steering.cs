using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Game.Scenes.Gameplay.Drive;

namespace Wildway.Game.Autoplay.Drive;

/// <summary>
/// Turns a route leg into stick, brake and lift for the vehicle being driven: aim at the next
/// waypoint, ease off for sharp turns and for the end of a parking leg, back out when stuck.
/// </summary>
internal sealed class Steering
{
    private const float ReachRadius = 7f;
    private const float FullLockDegrees = 30f;

    private RouteLeg? _leg;
    private GameObject? _vehicle;
    private int _next;
    private float _stuckFor;
    private float _reverseFor;
    private Vector3 _stuckAt;

    public void Reset()
    {
        _leg = null;
        _vehicle = null;
    }

    public (Vector2 Stick, bool Brake, bool Lift) Next(GameObject vehicle, RouteLeg leg, float seconds)
    {
        if (leg != _leg || vehicle != _vehicle)
        {
            _leg = leg;
            _vehicle = vehicle;
            _next = 0;
            _stuckFor = 0f;
            _reverseFor = 0f;
        }
        var position = vehicle.Transform.Position;
        var target = Target(leg, position, MathF.Abs(SpeedOf(vehicle)));
        if (target is not { } goal) return (Vector2.Zero, true, false);

        float speed = SpeedOf(vehicle);
        var toGoal = goal - position;
        var flat = toGoal with { Y = 0 };
        float distance = flat.Length();
        float turn = SignedAngle(vehicle.Transform.Forward, flat);
        float steer = Math.Clamp(turn / FullLockDegrees, -1f, 1f);

        if (leg.Kind == LegKind.Fly)
        {
            float climb = Math.Clamp(toGoal.Y * 0.25f, -1f, 1f);
            float ahead = MathF.Abs(turn) > 50f ? 0.15f : Math.Clamp(distance / 20f, 0.35f, 1f) * leg.Speed;
            if (leg.Follow is not null && _next >= leg.Points.Length) ahead = FollowThrottle(distance, speed);
            return (new Vector2(steer, ahead), climb < -0.2f, climb > 0.2f);
        }

        if (_reverseFor > 0f)
        {
            _reverseFor -= seconds;
            return (new Vector2(-steer, -1f), false, false);
        }
        float throttle = MathF.Abs(turn) > 70f ? 0.35f : MathF.Abs(turn) > 35f ? 0.6f : 1f;
        throttle *= leg.Speed;
        bool brake = false;
        if (CornerSpeed(leg, goal, flat, distance) is { } corner && speed > corner)
        {
            throttle = 0f;
            brake = speed > corner + 2f;
        }
        bool parking = leg.Kind == LegKind.Park && _next >= leg.Points.Length - 1;
        if (parking)
        {
            if (distance < leg.Tolerance) return (Vector2.Zero, true, false);
            if (MathF.Abs(turn) > 100f && distance < 8f) return (new Vector2(-steer, -0.5f), false, false);
            float wanted = MathF.Min(distance * 0.7f, 9f);
            throttle = speed < wanted ? MathF.Min(throttle, 0.6f) : 0f;
            brake = speed > wanted + 1f;
        }
        if (leg.Kind == LegKind.Hold) return (Vector2.Zero, true, false);

        if (throttle > 0.3f && !(parking && distance < 1.5f) && Vector3.Distance(position, _stuckAt) < 1f) _stuckFor += seconds;
        else
        {
            _stuckFor = 0f;
            _stuckAt = position;
        }
        if (_stuckFor > 1.5f)
        {
            _stuckFor = 0f;
            _reverseFor = 1.4f;
        }
        return (new Vector2(steer, throttle), brake, false);
    }

    /// <summary>The point to head for: the leg's next waypoint, or what it follows.</summary>
    private Vector3? Target(RouteLeg leg, Vector3 position, float speed)
    {
        if (leg.Kind == LegKind.Hold) return null;
        if (leg.Kind == LegKind.Chase) return leg.Follow is { IsDestroyed: false } chased ? chased.Transform.Position : null;
        while (_next < leg.Points.Length)
        {
            var point = leg.Points[_next];
            bool last = _next == leg.Points.Length - 1;
            float reach = leg.Kind == LegKind.Fly ? 9f : ReachRadius + speed * 0.45f;
            var offset = point - position;
            if (leg.Kind != LegKind.Fly) offset.Y = 0;
            if (offset.Length() > reach || (last && leg.Kind is LegKind.Park or LegKind.Drive && leg.Follow is null)) break;
            _next++;
        }
        if (_next < leg.Points.Length) return leg.Points[_next];
        if (leg.Follow is { IsDestroyed: false } followed) return followed.Transform.Position + new Vector3(0f, leg.Points.Length > 0 ? leg.Points[^1].Y : 0f, 0f);
        return leg.Points.Length > 0 ? leg.Points[^1] : null;
    }

    /// <summary>The speed to take the coming corner at, when the next waypoint turns the way sharply.</summary>
    private float? CornerSpeed(RouteLeg leg, Vector3 goal, Vector3 toGoal, float distance)
    {
        if (_next + 1 >= leg.Points.Length || distance > 45f) return null;
        var after = (leg.Points[_next + 1] - goal) with { Y = 0 };
        float bend = MathF.Abs(SignedAngle(toGoal, after));
        if (bend < 25f) return null;
        float slowest = bend > 70f ? 7f : 11f;
        return slowest + distance * 0.35f;
    }

    private static float FollowThrottle(float distance, float speed) => Math.Clamp((distance - 12f) / 15f, -0.2f, 1f) + (speed < 0f ? 0.2f : 0f);

    private static float SpeedOf(GameObject vehicle) =>
        vehicle.Get<VehicleController>() is { } car ? car.Speed : vehicle.Get<HelicopterFlight>() is { } flight ? flight.Speed : 0f;

    /// <summary>Degrees from the forward axis to the direction, positive to the right.</summary>
    private static float SignedAngle(Vector3 forward, Vector3 direction)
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
