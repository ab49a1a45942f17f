using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Autoplay.Drive;

/// <summary>What the bot makes of the guidance in front of it: how to go.</summary>
internal enum CourseKind
{
    /// <summary>Drive through the points and on through the last one.</summary>
    Drive,

    /// <summary>Drive through the points and come to a standstill on the last one; with a <see cref="Course.Heading"/>, facing it.</summary>
    Park,

    /// <summary>Walk up to <see cref="Course.Follow"/> wherever it is.</summary>
    Walk,

    /// <summary>Run <see cref="Course.Follow"/> down along the way it is seen to go, and ram it.</summary>
    Ram,

    /// <summary>Stand still and wait.</summary>
    Hold,

    /// <summary>Fly through the points at their heights; with <see cref="Course.Follow"/>, keep up with it <see cref="Course.Height"/> over it.</summary>
    Fly,

    /// <summary>Take the aircraft along the points: rolled along the ground at height 0, flown through them above it, so that it takes off and lands.</summary>
    Aircraft,
}

/// <summary>
/// The way the bot means to go now, read off the guidance on screen and on the map: a parking course
/// is done within <see cref="Tolerance"/> of its last point, facing <see cref="Heading"/> (degrees about y) when that is set.
/// A course is filled in place: the bot keeps two and writes a changed way into the one not in hand, so that a new way
/// is a new instance to whoever steers by it, and reading the guidance every frame makes nothing new.
/// </summary>
internal sealed class Course
{
    public static readonly Course Hold = new();

    private Vector3[] _points = new Vector3[256];
    private int _count;

    public CourseKind Kind { get; private set; } = CourseKind.Hold;

    public ReadOnlySpan<Vector3> Points => _points.AsSpan(0, _count);

    public float? Heading { get; private set; }

    public GameObject? Follow { get; private set; }

    public float Speed { get; private set; } = 1f;

    public float Tolerance { get; private set; } = 1f;

    public float Height { get; private set; }

    /// <summary>Whether this is the course of these settings, whatever its points.</summary>
    public bool Is(CourseKind kind, float? heading, GameObject? follow, float speed, float tolerance, float height) =>
        Kind == kind && Heading == heading && Follow == follow && Speed == speed && Tolerance == tolerance && Height == height;

    public void Set(CourseKind kind, float? heading, GameObject? follow, float speed, float tolerance, float height)
    {
        Kind = kind;
        Heading = heading;
        Follow = follow;
        Speed = speed;
        Tolerance = tolerance;
        Height = height;
    }

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.Length > _points.Length) _points = new Vector3[Math.Max(points.Length, _points.Length * 2)];
        points.CopyTo(_points);
        _count = points.Length;
    }
}
