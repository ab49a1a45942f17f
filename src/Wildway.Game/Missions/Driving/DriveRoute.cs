using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Missions.Driving;

/// <summary>What the vehicle being driven should do on a leg of the route.</summary>
public enum LegKind
{
    /// <summary>Drive through the points and on through the last one.</summary>
    Drive,

    /// <summary>Drive through the points and come to a standstill on the last one; with a <see cref="RouteLeg.Heading"/>, facing it.</summary>
    Park,

    /// <summary>Head for <see cref="RouteLeg.Follow"/> wherever it is, and touch it.</summary>
    Chase,

    /// <summary>Stand still and wait.</summary>
    Hold,

    /// <summary>Fly through the points at their heights; with <see cref="RouteLeg.Follow"/>, keep up with it after the last one.</summary>
    Fly,

    /// <summary>Take the aircraft along the points: rolled along the ground at height 0, flown through them above it, so that it takes off and lands.</summary>
    Aircraft,
}

/// <summary>
/// One leg of a level's route: it applies while <see cref="When"/> is active in the scene and, when
/// <see cref="Who"/> is set, only to that one (the officer on foot, say). A parking leg is done within
/// <see cref="Tolerance"/> of its last point; its <see cref="Heading"/>, in degrees about y, is the way it must face there. <see cref="Unless"/> ends a leg
/// that no object marks.
/// </summary>
public sealed record RouteLeg(GameObject When, LegKind Kind, Vector3[] Points, float? Heading = null, GameObject? Follow = null, float Speed = 1f,
    GameObject? Who = null, float Tolerance = 1f, Func<bool>? Unless = null)
{
    public bool Applies(GameObject? driven) =>
        When is { IsDestroyed: false, ActiveInHierarchy: true } && (Who is null || Who == driven) && Unless?.Invoke() != true;
}

/// <summary>
/// The route a level shows the player, as data: the first leg whose marker is active is the one to
/// drive now. The level's guidance follows the same markers; the bot reads it to drive.
/// </summary>
public sealed class DriveRoute : Behaviour
{
    public List<RouteLeg> Legs { get; } = new();

    /// <summary>The leg to drive now with <paramref name="driven"/>, or null when none applies.</summary>
    public RouteLeg? CurrentFor(GameObject? driven)
    {
        foreach (var leg in Legs)
            if (leg.Applies(driven)) return leg;
        return null;
    }
}
