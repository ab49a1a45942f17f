using Wildway.Engine.Physics;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits.Vehicles;

/// <summary>
/// A four-wheeled vehicle: throttle, brake and steering turn into motion of the rigid body on its
/// object, with the handling of <see cref="Drive"/>. A kinematic body (a parked vehicle) stands still.
/// </summary>
public sealed class VehicleController : Script
{
    private RigidBody? _body;

    /// <summary>-1 (full reverse) to 1 (full ahead).</summary>
    public float Throttle { get; set; }

    /// <summary>0 to 1.</summary>
    public float Brake { get; set; }

    /// <summary>-1 (left) to 1 (right).</summary>
    public float Steering { get; set; }

    public ArcadeDrive Drive { get; } = new();

    /// <summary>Signed speed along the heading, units per second.</summary>
    public float Speed => Drive.Speed;

    protected internal override void OnCreated()
    {
        _body = GameObject.Get<RigidBody>();
        if (_body is not null) _body.FreezeTilt = true;
    }

    protected internal override void OnPhysicsStep()
    {
        if (_body is { IsDestroyed: true }) _body = null;
        Drive.Step(_body ??= GameObject.Get<RigidBody>(), Transform, Throttle, Brake, Steering, Time.FrameTime);
    }
}
