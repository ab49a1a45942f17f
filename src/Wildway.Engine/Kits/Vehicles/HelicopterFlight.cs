using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits.Vehicles;

/// <summary>
/// Flies the helicopter's rigid body: forward and back along its heading, turning on the spot,
/// climbing and sinking, each easing in and out; it stays above the ground and below the ceiling.
/// A kinematic body (a scripted hold) hovers where it is put. Its climb and sink pads show while it
/// is in the scene, so the car that brings the pilot to it does not carry them.
/// </summary>
public sealed class HelicopterFlight : Script
{
    private RigidBody? _body;
    private float _speed;
    private float _climb;

    /// <summary>-1 to 1.</summary>
    public float Forward { get; set; }

    /// <summary>-1 (left) to 1 (right).</summary>
    public float Turn { get; set; }

    /// <summary>-1 (sink) to 1 (climb).</summary>
    public float Lift { get; set; }

    public float TopSpeed { get; set; } = 24f;

    public float ClimbSpeed { get; set; } = 8f;

    public float TurnRate { get; set; } = 70f;

    public float Floor { get; set; } = 2f;

    public float Ceiling { get; set; } = 90f;

    public float Speed => _speed;

    /// <summary>The on-screen climb and sink pads.</summary>
    public Wildway.Engine.Scenes.GameObject? Pads { get; set; }

    protected internal override void OnCreated()
    {
        _body = GameObject.Get<RigidBody>();
        if (_body is null) return;
        _body.UseGravity = false;
        _body.FreezeTilt = true;
    }

    protected internal override void OnEnabled() => Pads?.SetActive(true);

    protected internal override void OnDisabled() => Pads?.SetActive(false);

    protected internal override void OnPhysicsStep()
    {
        if (_body is null || _body.IsDestroyed || _body.IsKinematic)
        {
            _speed = 0f;
            _climb = 0f;
            return;
        }
        float step = Time.FrameTime;
        float ease = 1f - MathF.Exp(-2.5f * step);
        _speed += (Math.Clamp(Forward, -0.5f, 1f) * TopSpeed - _speed) * ease;
        _climb += (Math.Clamp(Lift, -1f, 1f) * ClimbSpeed - _climb) * ease * 2f;
        float height = Transform.Position.Y;
        if ((height <= Floor && _climb < 0f) || (height >= Ceiling && _climb > 0f)) _climb = 0f;
        var heading = Transform.Forward with { Y = 0 };
        heading = heading.LengthSquared() > 1e-6f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        _body.Velocity = heading * _speed + Vector3.UnitY * _climb;
        _body.AngularVelocity = new Vector3(0f, Math.Clamp(Turn, -1f, 1f) * TurnRate * MathF.PI / 180f, 0f);
    }
}
