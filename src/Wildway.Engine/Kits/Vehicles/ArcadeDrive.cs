using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Kits.Vehicles;

/// <summary>
/// Arcade handling for a wheeled body: throttle pushes along the heading up to a top speed,
/// brakes and coasting slow it, grip bleeds off sideways slide, and steering turns it faster the
/// quicker it rolls until the tyres' cornering grip caps the turn, so that it eases as speed builds,
/// and the other way in reverse. It writes the body's velocity each physics step and leaves the
/// vertical part to gravity; a kinematic body is left standing.
/// </summary>
public sealed class ArcadeDrive
{
    private const float DegreesToRadians = MathF.PI / 180f;

    // Ground friction takes a little speed every step; a bigger gap than this means the body hit something.
    private const float KnockedSpeed = 1f;

    /// <summary>Forward top speed in units per second.</summary>
    public float TopSpeed { get; set; } = 14f;

    public float ReverseTopSpeed { get; set; } = 7f;

    /// <summary>Gain of speed per second at full throttle.</summary>
    public float Acceleration { get; set; } = 7f;

    /// <summary>Loss of speed per second at full brake.</summary>
    public float BrakeDeceleration { get; set; } = 18f;

    /// <summary>Loss of speed per second with neither throttle nor brake.</summary>
    public float Coasting { get; set; } = 2f;

    /// <summary>How quickly sideways slide dies away, per second; higher holds the road harder.</summary>
    public float Grip { get; set; } = 8f;

    /// <summary>Turn rate in degrees per second at full steering once rolling at <see cref="FullTurnSpeed"/>.</summary>
    public float TurnRate { get; set; } = 80f;

    /// <summary>Speed from which steering turns at its full rate; below it the turn shrinks toward standstill.</summary>
    public float FullTurnSpeed { get; set; } = 5f;

    /// <summary>
    /// The sideways acceleration, in units per second squared, that full steering may ask of the tyres: above the speed where the
    /// turn rate would need more, the turn widens instead, so a key held at speed sweeps round a corner rather than spinning the car.
    /// </summary>
    public float CorneringGrip { get; set; } = 18f;

    /// <summary>Turns at its full rate standing still, as a walker does, instead of only while it rolls.</summary>
    public bool TurnsOnTheSpot { get; set; }

    /// <summary>Signed speed along the heading after the last step; the drive carries it from step to step so that tyre friction does not wear it
    /// away.</summary>
    public float Speed { get; private set; }

    /// <summary>One physics step. Throttle runs -1 (reverse) to 1, brake 0 to 1, steering -1 (left) to 1 (right).</summary>
    public void Step(RigidBody? body, Transform transform, float throttle, float brake, float steering, float seconds, float topSpeedFactor = 1f)
    {
        if (body is null || body.IsKinematic || seconds <= 0f)
        {
            Speed = 0f;
            return;
        }
        var heading = transform.Forward with { Y = 0 };
        heading = heading.LengthSquared() > 1e-6f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        var velocity = body.Velocity;
        float measured = Vector3.Dot(velocity, heading);
        float forward = MathF.Abs(measured - Speed) > KnockedSpeed ? measured : Speed;
        var sideways = velocity - heading * measured - Vector3.UnitY * velocity.Y;

        throttle = Math.Clamp(throttle, -1f, 1f);
        brake = Math.Clamp(brake, 0f, 1f);
        float top = TopSpeed * topSpeedFactor;
        if (throttle > 0f && forward > -0.5f) forward = MathF.Min(forward + Acceleration * throttle * seconds, MathF.Max(forward, top));
        else if (throttle < 0f && forward < 0.5f) forward = MathF.Max(forward + Acceleration * throttle * seconds, MathF.Min(forward, -ReverseTopSpeed));
        else if (throttle != 0f) brake = MathF.Max(brake, MathF.Abs(throttle));
        float slowing = brake * BrakeDeceleration + (throttle == 0f ? Coasting : 0f);
        forward = MathF.Sign(forward) * MathF.Max(0f, MathF.Abs(forward) - slowing * seconds);

        sideways *= MathF.Exp(-Grip * seconds);
        body.Velocity = heading * forward + sideways + Vector3.UnitY * velocity.Y;

        float rolling = TurnsOnTheSpot ? 1f : Math.Clamp(MathF.Abs(forward) / FullTurnSpeed, 0f, 1f);
        float rate = MathF.Min(TurnRate * DegreesToRadians * rolling, CorneringGrip / MathF.Max(MathF.Abs(forward), 1e-3f));
        float yaw = Math.Clamp(steering, -1f, 1f) * rate * (forward < 0f ? -1f : 1f);
        body.AngularVelocity = new Vector3(0, yaw, 0);
        Speed = forward;
    }
}
