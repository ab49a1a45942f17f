using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Physics;

/// <summary>
/// Lets physics move its object. A kinematic body stands where scripts put it (a parked vehicle
/// stops at once) and pushes dynamic bodies as scripts move it; clearing the flag hands it back to
/// physics with gravity. Settings take effect at the next physics step.
/// </summary>
public sealed class RigidBody : Component
{
    private bool _isKinematic;
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _freezeTilt;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _linearDamping = 0.05f;
    private float _angularDamping = 0.5f;

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _velocity = Vector3.Zero;
            _angularVelocity = Vector3.Zero;
            Changes |= BodyChanges.Motion | BodyChanges.Velocity;
        }
    }

    /// <summary>Mass in kilograms; values of zero or less count as a tiny positive mass.</summary>
    public float Mass { get => _mass; set { _mass = value; Changes |= BodyChanges.Mass; } }

    public bool UseGravity { get => _useGravity; set { _useGravity = value; Changes |= BodyChanges.Gravity; } }

    /// <summary>Keeps the body upright: physics turns it only about the vertical axis (vehicles, animals).</summary>
    public bool FreezeTilt { get => _freezeTilt; set { _freezeTilt = value; Changes |= BodyChanges.Tilt; } }

    /// <summary>World-space velocity in units per second. A kinematic body has none: setting it then does nothing.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            if (_isKinematic) return;
            _velocity = value;
            Changes |= BodyChanges.Velocity;
        }
    }

    /// <summary>World-space angular velocity in radians per second; like <see cref="Velocity"/>, none while kinematic.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            if (_isKinematic) return;
            _angularVelocity = value;
            Changes |= BodyChanges.Velocity;
        }
    }

    /// <summary>Share of the velocity lost per second.</summary>
    public float LinearDamping { get => _linearDamping; set { _linearDamping = value; Changes |= BodyChanges.Damping; } }

    /// <summary>Share of the angular velocity lost per second.</summary>
    public float AngularDamping { get => _angularDamping; set { _angularDamping = value; Changes |= BodyChanges.Damping; } }

    /// <summary>Adds a velocity change this step (an impulse divided by the mass).</summary>
    public void AddVelocity(Vector3 change) => Velocity += change;

    /// <summary>The body in the physics world while it is in it.</summary>
    internal PhysicsBody? Link { get; set; }

    internal BodyChanges Changes { get; set; }

    internal bool PhysicsDirty { get; set; }

    /// <summary>The step length the damping was last converted for.</summary>
    internal float DampedStep { get; set; }

    /// <summary>Takes the solver's velocities after a step without marking them as set by a script.</summary>
    internal void ReadBack(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    protected internal override void OnAttached() => Scene.Physics.MarkDirty(this);

    protected internal override void OnDetached() => Scene.Physics.MarkDirty(this);

    protected internal override void OnHierarchyActiveChanged(bool active) => Scene.Physics.MarkDirty(this);
}

/// <summary>Settings of a rigid body that scripts changed since the last step.</summary>
[Flags]
internal enum BodyChanges
{
    None = 0,
    Motion = 1,
    Mass = 2,
    Gravity = 4,
    Tilt = 8,
    Damping = 16,
    Velocity = 32,
    All = Motion | Mass | Gravity | Tilt | Damping | Velocity,
}
