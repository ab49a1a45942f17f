using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Physics;

/// <summary>
/// Lets physics move its object. A kinematic body stands where scripts put it (a parked vehicle
/// stops at once); clearing the flag hands it back to physics.
/// </summary>
public sealed class RigidBody : Component
{
    private bool _isKinematic;

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (value)
            {
                Velocity = Vector3.Zero;
                AngularVelocity = Vector3.Zero;
            }
            Scene.Physics.MarkDirty(this);
        }
    }

    public float Mass { get; set; } = 1f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Keeps the body upright: physics turns it only about the vertical axis (vehicles, animals).</summary>
    public bool FreezeTilt { get; set; }

    /// <summary>World-space velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>World-space angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    public float LinearDamping { get; set; } = 0.05f;

    public float AngularDamping { get; set; } = 0.5f;

    /// <summary>Adds a velocity change this step (an impulse divided by the mass).</summary>
    public void AddVelocity(Vector3 change)
    {
        if (!_isKinematic) Velocity += change;
    }

    protected internal override void OnAttached() => Scene.Physics.MarkDirty(this);

    protected internal override void OnDetached() => Scene.Physics.MarkDirty(this);

    protected internal override void OnHierarchyActiveChanged(bool active) => Scene.Physics.MarkDirty(this);
}
