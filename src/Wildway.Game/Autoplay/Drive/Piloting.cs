using System.Numerics;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Autoplay.Drive;

/// <summary>
/// Flies the aircraft along a course with what a player holds: the stick's push and pull move the
/// power lever and its sideways lean turns, Shift lifts the nose, Space lowers it (and brakes on the
/// ground). It keeps to the line between the points and to the height the line gives a little ahead,
/// rolls for take-off at full power, slows for the approach and brakes down the strip after landing.
/// </summary>
internal sealed class Piloting
{
    private const float CruiseSpeed = 32f;
    private const float ApproachSpeed = 24f;

    private Course? _course;
    private int _next;
    private bool _flown;

    public void Reset()
    {
        _course = null;
        _flown = false;
    }

    public (Vector2 Stick, bool Brake, bool Lift) Next(GameObject plane, PlaneFlight flight, Course course)
    {
        var points = course.Points;
        if (course != _course)
        {
            _course = course;
            _next = 0;
        }
        if (points.Length == 0) return (Vector2.Zero, true, false);
        var position = plane.Transform.Position;
        while (_next < points.Length - 1 && Passed(points, _next, position)) _next++;
        _flown |= flight.IsAirborne;

        var to = points[_next];
        var from = _next > 0 ? points[_next - 1] : position with { Y = 0 };
        var line = (to - from) with { Y = 0 };
        float length = MathF.Max(line.Length(), 1f);
        var along = line / length;
        float at = Math.Clamp(Vector3.Dot((position - from) with { Y = 0 }, along), 0f, length);
        float ahead = MathF.Max(20f, flight.Speed);
        var aim = from + along * (at + ahead);
        if (at + ahead > length) aim = to;
        float turn = Steering.SignedAngle(plane.Transform.Forward, (aim - position) with { Y = 0 });
        float steer = Math.Clamp(turn / 25f, -1f, 1f);

        if (!flight.IsAirborne)
        {
            if (!_flown) return (new Vector2(steer, 1f), false, to.Y > 0f && flight.Speed >= flight.StallSpeed + 3f);
            float left = Vector3.Distance(position with { Y = 0 }, points[^1] with { Y = 0 });
            float roll = Math.Clamp(left * 0.3f, 5f, 14f);
            return (new Vector2(steer, flight.Speed < roll ? 0.3f : -1f), flight.Speed > roll + 2f, false);
        }

        // The height the line gives a little ahead, and the nose angle that holds it at this speed.
        float wantedHeight = from.Y + (to.Y - from.Y) * Math.Clamp((at + flight.Speed) / length, 0f, 1f);
        float climb = (to.Y - from.Y) / length * flight.Speed + (wantedHeight - position.Y) * 0.6f;
        // Heading for the ground, it keeps sinking gently until the wheels are down.
        if (to.Y <= 0f) climb = MathF.Min(climb, -1.2f);
        float pitch = MathF.Asin(Math.Clamp(climb / MathF.Max(flight.Speed, 1f), -0.3f, 0.3f)) * 180f / MathF.PI;
        bool descending = to.Y < from.Y || to.Y <= 0f;
        float speed = descending ? ApproachSpeed : CruiseSpeed;
        float throttle = flight.IsStalling ? 1f : Math.Clamp((speed - flight.Speed) * 0.3f, -1f, 1f);
        bool lift = !flight.IsStalling && flight.PitchAngle < pitch - 1f;
        bool dive = flight.IsStalling || flight.PitchAngle > pitch + 1f;
        return (new Vector2(steer, throttle), dive, lift);
    }

    /// <summary>Whether the plane is abreast of or beyond point <paramref name="index"/>, seen along the way into it.</summary>
    private static bool Passed(ReadOnlySpan<Vector3> points, int index, Vector3 position)
    {
        var into = index > 0 ? points[index] - points[index - 1] : points[1] - points[0];
        into.Y = 0;
        return Vector3.Dot((position - points[index]) with { Y = 0 }, into) >= 0f;
    }
}
