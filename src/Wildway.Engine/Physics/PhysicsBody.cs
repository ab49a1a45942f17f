using Wildway.Engine.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Wildway.Engine.Physics;

/// <summary>
/// One Jitter body and the colliders that are its shapes: either a scene rigid body with the
/// colliders on its object and descendants, or a single static collider standing alone.
/// </summary>
internal sealed class PhysicsBody(JBody body, Transform transform, RigidBody? component)
{
    public JBody Body { get; } = body;

    /// <summary>The transform the body's pose follows or drives.</summary>
    public Transform Transform { get; } = transform;

    /// <summary>The scene rigid body, or null for a static collider.</summary>
    public RigidBody? Component { get; } = component;

    public List<ColliderShape> Shapes { get; } = new(1);

    /// <summary>The transform version the body's pose last matched.</summary>
    public int TransformVersion { get; set; } = transform.Version;

    public bool IsDynamic => Component is { IsKinematic: false };

    /// <summary>Out of play with its object: static, without shapes, kept to be put back when the object returns.</summary>
    public bool Parked { get; set; }

    /// <summary>Gone from the world for good; a shape kept for it is not put back.</summary>
    public bool Removed { get; set; }

    /// <summary>Shapes made for the body so far, in the world or kept.</summary>
    public int Made { get; set; }
}
