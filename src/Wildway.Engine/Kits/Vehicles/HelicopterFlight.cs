using System.Numerics;
using Wildway.Engine.Physics;

namespace Wildway.Engine.Kits.Vehicles;

/// <summary>
/// Flies the helicopter's rigid body: forward and back along its heading, turning on the spot,
/// climbing and sinking, each easing in and out; it stays above the ground and below the ceiling.
/// A kinematic body (a scripted hold) hovers where it is put. Its climb and sink pads show while it
/// is in the scene, so the car that brings the pilot to it does not carry them.
/// </summary>
public sealed class HelicopterFlight : FlightModel
{
    private float _speed;
    private float _climb;

    /// <summary>-1 to 1.</summary>
    public float Forward { get; set; }

    /// <summary>-1 (sink) to 1 (climb).</summary>
    public float Lift { get; set; }

    public float TopSpeed { get; set; } = 24f;

    public float ClimbSpeed { get; set; } = 8f;

    public float TurnRate { get; set; } = 70f;

    public float Speed => _speed;

    public HelicopterFlight()
    {
        Floor = 2f;
        Ceiling = 90f;
    }

    /// <summary>The on-screen climb and sink pads.</summary>
    public Scenes.GameObject? Pads { get; set; }

    protected internal override void OnEnabled() => Pads?.SetActive(true);

    protected internal override void OnDisabled() => Pads?.SetActive(false);

    protected override void Rest()
    {
        _speed = 0f;
        _climb = 0f;
    }

    protected override void Fly(RigidBody body, float seconds)
    {
        float step = seconds;
        float ease = 1f - MathF.Exp(-2.5f * step);
        _speed += (Math.Clamp(Forward, -0.5f, 1f) * TopSpeed - _speed) * ease;
        _climb += (Math.Clamp(Lift, -1f, 1f) * ClimbSpeed - _climb) * ease * 2f;
        float height = Transform.Position.Y;
        if ((height <= Floor && _climb < 0f) || (height >= Ceiling && _climb > 0f)) _climb = 0f;
        body.Velocity = FlatHeading * _speed + Vector3.UnitY * _climb;
        body.AngularVelocity = Yaw(Math.Clamp(Turn, -1f, 1f) * TurnRate);
    }
}
