using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Physics;

/// <summary>
/// A collision shape on a scene object. It belongs to the rigid body on its own object or the
/// nearest ancestor; without one it is static. A trigger reports enter, stay and exit instead of colliding.
/// </summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape's centre from the object, in the object's own axes.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedRigidBody
    {
        get
        {
            for (var current = Transform; current is not null; current = current.Parent)
                if (current.GameObject.Get<RigidBody>() is { } body) return body;
            return null;
        }
    }

    /// <summary>World-space centre of the shape.</summary>
    public Vector3 WorldCenter => Vector3.Transform(Center, Transform.LocalToWorld);

    /// <summary>Half extents of the shape's world-space bounding box.</summary>
    public abstract Vector3 WorldHalfExtents { get; }

    protected override void OnEnabledChanged(bool enabled) => Scene.Physics.MarkDirty(this);

    protected internal override void OnAttached() => Scene.Physics.MarkDirty(this);

    protected internal override void OnDetached() => Scene.Physics.MarkDirty(this);

    protected internal override void OnHierarchyActiveChanged(bool active) => Scene.Physics.MarkDirty(this);

    protected static Vector3 RotatedExtents(Vector3 halfExtents, Transform transform)
    {
        var scaled = halfExtents * Vector3.Abs(transform.LossyScale);
        var rotation = Matrix4x4.CreateFromQuaternion(transform.Rotation);
        return new Vector3(
            MathF.Abs(rotation.M11) * scaled.X + MathF.Abs(rotation.M21) * scaled.Y + MathF.Abs(rotation.M31) * scaled.Z,
            MathF.Abs(rotation.M12) * scaled.X + MathF.Abs(rotation.M22) * scaled.Y + MathF.Abs(rotation.M32) * scaled.Z,
            MathF.Abs(rotation.M13) * scaled.X + MathF.Abs(rotation.M23) * scaled.Y + MathF.Abs(rotation.M33) * scaled.Z);
    }
}

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full side lengths before the object's scale.</summary>
    public Vector3 Size { get => _size; set { _size = value; Scene.Physics.MarkDirty(this); } }

    public override Vector3 WorldHalfExtents => RotatedExtents(_size * 0.5f, Transform);
}

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius { get => _radius; set { _radius = value; Scene.Physics.MarkDirty(this); } }

    public override Vector3 WorldHalfExtents => new Vector3(_radius) * MaxAbs(Transform.LossyScale);

    private static float MaxAbs(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
}

/// <summary>A capsule standing along the object's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius { get => _radius; set { _radius = value; Scene.Physics.MarkDirty(this); } }

    /// <summary>Full height, caps included.</summary>
    public float Height { get => _height; set { _height = value; Scene.Physics.MarkDirty(this); } }

    public override Vector3 WorldHalfExtents => RotatedExtents(new Vector3(_radius, MathF.Max(_height * 0.5f, _radius), _radius), Transform);
}
