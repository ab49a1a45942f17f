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
/// </summary>
internal sealed record Course(CourseKind Kind, Vector3[] Points, float? Heading = null, GameObject? Follow = null, float Speed = 1f, float Tolerance = 1f,
    float Height = 0f)
{
    public static readonly Course Hold = new(CourseKind.Hold, []);
}
