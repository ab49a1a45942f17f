using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Physics;

/// <summary>
/// A contact between two colliders, seen from one side: <see cref="Point"/> is where they first
/// touched, <see cref="Normal"/> points from the other collider toward this one (the way the contact
/// pushes this side) and <see cref="RelativeVelocity"/> is the other side's velocity minus this
/// side's as they met (a box landing on still ground sees an upward relative velocity). An exit
/// raised because a collider left the world carries no point, normal or velocity.
/// </summary>
public readonly record struct Collision(Collider Collider, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    /// <summary>The object of the other collider.</summary>
    public GameObject GameObject => Other.GameObject;
}

/// <summary>What a ray struck.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
}
