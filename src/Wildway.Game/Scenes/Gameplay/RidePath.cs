using System.Numerics;

namespace Wildway.Game.Scenes.Gameplay;

/// <summary>
/// The winding track of one hunting place: a polyline on the ground from the origin northward,
/// swinging and drifting as its shape says. Distances are along the track.
/// </summary>
internal sealed class RidePath
{
    public const float FullLength = 340f;
    private const float SampleSpacing = 6f;
    private readonly List<Vector3> _points = new();
    private readonly List<float> _distances = new();

    public RidePath(Hunt.PathShape shape)
    {
        float sway = shape.Sway;
        float wavelength = shape.Wavelength;
        float phase = shape.Phase;
        float z = 0f;
        float travelled = 0f;
        var previous = Point(0f);
        while (travelled < FullLength + SampleSpacing)
        {
            _points.Add(previous);
            _distances.Add(travelled);
            z += SampleSpacing * 0.9f;
            var next = Point(z);
            travelled += Vector3.Distance(previous, next);
            previous = next;
        }

        Vector3 Point(float along) => new(
            sway * (MathF.Sin(along / wavelength + phase) - MathF.Sin(phase)) + 4f * MathF.Sin(along / 23f) + shape.Drift * along * along / FullLength,
            0f,
            along);
    }

    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>The ground point <paramref name="distance"/> along the track.</summary>
    public Vector3 At(float distance) => Sample(distance, out _);

    /// <summary>Unit direction of travel at <paramref name="distance"/>.</summary>
    public Vector3 DirectionAt(float distance)
    {
        Sample(distance, out var direction);
        return direction;
    }

    /// <summary>Unit vector to the left of travel at <paramref name="distance"/>.</summary>
    public Vector3 LeftAt(float distance)
    {
        var direction = DirectionAt(distance);
        return new Vector3(-direction.Z, 0f, direction.X);
    }

    /// <summary>The waypoints of a ride <paramref name="length"/> long from the start.</summary>
    public List<Vector3> Ride(float length)
    {
        var ride = new List<Vector3>();
        for (int index = 0; index < _points.Count && _distances[index] < length; index++) ride.Add(_points[index]);
        ride.Add(At(length));
        return ride;
    }

    private Vector3 Sample(float distance, out Vector3 direction)
    {
        distance = Math.Clamp(distance, 0f, _distances[^1]);
        int index = 1;
        while (index < _distances.Count - 1 && _distances[index] < distance) index++;
        var from = _points[index - 1];
        var to = _points[index];
        float span = _distances[index] - _distances[index - 1];
        direction = Vector3.Normalize(to - from);
        return Vector3.Lerp(from, to, span > 0f ? (distance - _distances[index - 1]) / span : 0f);
    }
}
