using System.Numerics;
using Jitter2.Collision.Shapes;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Physics;

/// <summary>
/// A collision shape on a scene object. It belongs to the rigid body on its own object or the
/// nearest ancestor; without one it is static. A trigger reports enter, stay and exit instead of colliding.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _attached;
    private bool _isTrigger;
    private Vector3 _center;

    public bool IsTrigger { get => _isTrigger; set { _isTrigger = value; Changed(); } }

    /// <summary>Offset of the shape's centre from the object, in the object's own axes.</summary>
    public Vector3 Center { get => _center; set { _center = value; Changed(); } }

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

    /// <summary>The shape in the physics world while the collider is in it.</summary>
    internal ColliderShape? Shape { get; set; }

    /// <summary>The shape kept while the collider is out of play (inactive or disabled), to be put back as it was when it returns.</summary>
    internal ColliderShape? Parked { get; set; }

    /// <summary>Goes up with each change of the collider's own geometry: a kept shape of an older geometry is not put back.</summary>
    internal int Geometry { get; private set; }

    internal bool PhysicsDirty { get; set; }

    /// <summary>The Jitter shape for this collider at the given (positive) world scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    protected override void OnEnabledChanged(bool enabled)
    {
        if (_attached) Scene.Physics.MarkDirty(this);
    }

    protected internal override void OnAttached()
    {
        _attached = true;
        Changed();
    }

    protected internal override void OnDetached() => Scene.Physics.MarkDirty(this);

    protected internal override void OnHierarchyActiveChanged(bool active) => Scene.Physics.MarkDirty(this);

    private protected const float MinimumSize = 1e-4f;

    /// <summary>Rebuilds the shape before the next step; settings made before attachment are simply taken along.</summary>
    private protected void Changed()
    {
        Geometry++;
        if (_attached) Scene.Physics.MarkDirty(this);
    }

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
    public Vector3 Size { get => _size; set { _size = value; Changed(); } }

    public override Vector3 WorldHalfExtents => RotatedExtents(_size * 0.5f, Transform);

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var size = Vector3.Max(Vector3.Abs(_size) * scale, new Vector3(MinimumSize));
        return new BoxShape(size.X, size.Y, size.Z);
    }
}

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius { get => _radius; set { _radius = value; Changed(); } }

    public override Vector3 WorldHalfExtents => new Vector3(_radius) * MaxAbs(Transform.LossyScale);

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(MathF.Max(MathF.Abs(_radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), MinimumSize));

    private static float MaxAbs(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
}

/// <summary>A capsule standing along the object's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius { get => _radius; set { _radius = value; Changed(); } }

    /// <summary>Full height, caps included.</summary>
    public float Height { get => _height; set { _height = value; Changed(); } }

    public override Vector3 WorldHalfExtents => RotatedExtents(new Vector3(_radius, MathF.Max(_height * 0.5f, _radius), _radius), Transform);

    /// <summary>The radius follows the wider of the object's x and z scales, the height its y scale.</summary>
    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        float radius = MathF.Max(MathF.Abs(_radius) * MathF.Max(scale.X, scale.Z), MinimumSize);
        float height = MathF.Abs(_height) * scale.Y;
        return new CapsuleShape(radius, MathF.Max(height - 2f * radius, 0f));
    }
}
