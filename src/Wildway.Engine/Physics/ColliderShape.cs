using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Physics;

/// <summary>
/// A collider's shape in the Jitter world, placed in its body's frame, so that contacts, overlaps
/// and ray hits lead straight back to the exact collider.
/// </summary>
internal sealed class ColliderShape(Collider collider, RigidBodyShape shape, Vector3 offset, Quaternion turn, PhysicsBody owner, Vector3 scale)
    : TransformedShape(shape, offset.ToJitter(), JMatrix.CreateFromQuaternion(turn.ToJitter()))
{
    /// <summary>What the shape was made from: the collider's geometry, its object's scale and its place on the body.</summary>
    public (int Geometry, Vector3 Scale, Vector3 Offset, Quaternion Turn) MadeFrom { get; } = (collider.Geometry, scale, offset, turn);

    public Collider Collider { get; } = collider;

    public PhysicsBody Owner { get; } = owner;

    public bool IsTrigger { get; } = collider.IsTrigger;

    /// <summary>The object of the rigid body the collider belongs to, when that is not the collider's own object.</summary>
    public GameObject? BodyObject { get; } =
        owner.Component is { } body && body.GameObject != collider.GameObject ? body.GameObject : null;

    /// <summary>For a trigger: the colliders inside it after the last step.</summary>
    public List<ColliderShape> Inside { get; } = collider.IsTrigger ? new(16) : [];
}
