using System.Numerics;
using Wildway.Engine.Mathematics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Kits.Vehicles;

/// <summary>
/// Flies the aircraft's rigid body as a light plane. The throttle moves a power lever that stays
/// where it is left, so the plane keeps going; drag holds it to a top speed. On the ground it rolls,
/// steers with the rudder and brakes; pulled up past its stall speed it lifts off. In the air the nose
/// rises and falls with the stick and levels itself when let go: the climb follows the speed, climbing
/// costs speed and diving gains it, and below the stall speed the wings lose their lift and the plane
/// sinks. It flies no lower than the ground it lands on. The body stays upright; the look pitches and banks.
/// </summary>
public sealed class PlaneFlight : FlightModel
{
    private const float Gravity = 9.81f;

    private Vector3 _commanded;
    private float _bank;
    private float _spin;

    /// <summary>-1 to 1: moves the power lever down or up.</summary>
    public float Throttle { get; set; }

    /// <summary>-1 (push: nose down) to 1 (pull: nose up).</summary>
    public float Pitch { get; set; }

    /// <summary>The wheel brakes, on the ground only.</summary>
    public bool Brakes { get; set; }

    public float TopSpeed { get; set; } = 40f;

    public float StallSpeed { get; set; } = 17f;

    /// <summary>Acceleration at full power, in units per second squared.</summary>
    public float Thrust { get; set; } = 8f;

    /// <summary>How fast a stalled plane falls.</summary>
    public float SinkRate { get; set; } = 9f;

    public float MaxPitch { get; set; } = 16f;

    public float PitchRate { get; set; } = 30f;

    public float AirTurnRate { get; set; } = 40f;

    public float GroundTurnRate { get; set; } = 32f;

    public float BrakeDeceleration { get; set; } = 9f;

    /// <summary>The look that pitches and banks, and the propeller that spins with the power.</summary>
    public Transform? Model { get; set; }

    public Transform? Propeller { get; set; }

    /// <summary>The power lever, 0 to 1.</summary>
    public float Power { get; private set; }

    /// <summary>Speed along the flight path.</summary>
    public float Speed { get; private set; }

    /// <summary>Degrees of nose up (negative: down).</summary>
    public float PitchAngle { get; private set; }

    /// <summary>Vertical speed, up positive.</summary>
    public float Climb { get; private set; }

    public bool IsAirborne { get; private set; }

    public bool IsStalling => IsAirborne && Speed < StallSpeed;

    /// <summary>The turn is the rudder on the ground and the bank in the air; the floor is the ground the wheels roll on.</summary>
    public PlaneFlight() => Ceiling = 140f;

    /// <summary>Lets go of everything: the power comes off and, on the ground, the brakes go on.</summary>
    public void CutPower()
    {
        Throttle = Turn = Pitch = 0f;
        Power = 0f;
        Brakes = true;
    }

    protected override void Configure(RigidBody body) => body.LinearDamping = 0f;

    protected override void Rest()
    {
        Speed = Climb = PitchAngle = 0f;
        _commanded = Vector3.Zero;
    }

    protected override void Fly(RigidBody body, float seconds)
    {
        float step = seconds;
        var heading = FlatHeading;
        // Whatever the plane ran into took its share of the speed.
        float commanded = _commanded.Length();
        if (commanded > 1f)
        {
            float kept = Vector3.Dot(body.Velocity, _commanded / commanded);
            if (kept < commanded - 1f) Speed *= Math.Clamp(kept / commanded, 0f, 1f);
        }

        Power = Math.Clamp(Power + Math.Clamp(Throttle, -1f, 1f) * 0.8f * step, 0f, 1f);
        float height = Transform.Position.Y - Floor;
        float pull = Math.Clamp(Pitch, -1f, 1f);
        bool rotating = !IsAirborne && pull > 0f && Speed >= StallSpeed;
        float wantedPitch = IsAirborne || rotating ? pull * MaxPitch : 0f;
        if (IsStalling) wantedPitch = MathF.Min(wantedPitch, -25f * (1f - Speed / StallSpeed));
        PitchAngle = MoveTowards(PitchAngle, wantedPitch, PitchRate * step);

        float sine = MathF.Sin(PitchAngle * DegreesToRadians);
        float accelerate = Power * Thrust - Thrust * (Speed / TopSpeed) * (Speed / TopSpeed) - Gravity * 0.5f * sine;
        if (!IsAirborne)
        {
            accelerate -= 0.3f;
            if (Brakes) accelerate -= BrakeDeceleration;
        }
        Speed = MathF.Max(0f, Speed + accelerate * step);

        float share = MathF.Min(1f, Speed / StallSpeed);
        float lift = share * share * share * share;
        float climb = Speed * sine * lift - SinkRate * (1f - lift);
        if (!IsAirborne && !rotating) climb = -height / step;
        if (height >= Ceiling && climb > 0f) climb = 0f;
        if (height + climb * step < 0f) climb = -height / step;
        Climb = climb;
        IsAirborne = height + climb * step > 0.05f;

        float grip = IsAirborne ? MathF.Min(1f, Speed / StallSpeed) : Math.Clamp(Speed / 8f, 0f, 1f);
        float turnRate = Math.Clamp(Turn, -1f, 1f) * (IsAirborne ? AirTurnRate : GroundTurnRate) * grip;
        _commanded = heading * (Speed * MathF.Cos(PitchAngle * DegreesToRadians)) + Vector3.UnitY * climb;
        body.Velocity = _commanded;
        body.AngularVelocity = Yaw(turnRate);
        _bank = MoveTowards(_bank, IsAirborne ? Math.Clamp(Turn, -1f, 1f) * 30f : 0f, 60f * step);
    }

    protected internal override void OnFrame()
    {
        if (Model is not null) Model.LocalRotation = Euler.ToQuaternion(new Vector3(-PitchAngle, 0f, -_bank));
        if (Propeller is null) return;
        _spin = (_spin + (240f + 1800f * Power) * Time.DeltaTime) % 360f;
        Propeller.LocalRotation = Euler.ToQuaternion(new Vector3(0f, 0f, _spin));
    }

    private static float MoveTowards(float value, float target, float most) =>
        value < target ? MathF.Min(value + most, target) : MathF.Max(value - most, target);
}
