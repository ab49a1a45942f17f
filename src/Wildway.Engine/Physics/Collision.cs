using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Physics;

/// <summary>A contact between two colliders, seen from one side.</summary>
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
