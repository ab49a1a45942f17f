using Wildway.Engine.Physics;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits.Vehicles;

/// <summary>
/// A two-wheeled vehicle driven by the four inputs the pedal buttons write: forward throttle,
/// reverse throttle, steering and the shift flag, which lifts the top speed. It moves the rigid
/// body on its object; a kinematic body stands still.
/// </summary>
public sealed class MotorbikeController : Script
{
    private RigidBody? _body;

    /// <summary>0 to 1.</summary>
    public float ForwardThrottle { get; set; }

    /// <summary>-1 to 0.</summary>
    public float ReverseThrottle { get; set; }

    /// <summary>-1 (left) to 1 (right).</summary>
    public float Steering { get; set; }

    public bool Shift { get; set; }

    /// <summary>How much the shift raises the top speed.</summary>
    public float ShiftBoost { get; set; } = 1.4f;

    public ArcadeDrive Drive { get; } = new() { TopSpeed = 18f, Acceleration = 9f, TurnRate = 100f, Grip = 10f };

    public float Speed => Drive.Speed;

    protected internal override void OnCreated()
    {
        _body = GameObject.Get<RigidBody>();
        if (_body is not null) _body.FreezeTilt = true;
    }

    protected internal override void OnPhysicsStep()
    {
        if (_body is { IsDestroyed: true }) _body = null;
        float throttle = ForwardThrottle > 0f ? ForwardThrottle : ReverseThrottle;
        Drive.Step(_body ??= GameObject.Get<RigidBody>(), Transform, throttle, 0f, Steering, Time.FrameTime, Shift ? ShiftBoost : 1f);
    }
}
