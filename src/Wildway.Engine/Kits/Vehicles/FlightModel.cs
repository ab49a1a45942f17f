using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits.Vehicles;

/// <summary>
/// What the flying vehicles share: an upright rigid body out of gravity's reach, flown between a
/// floor and a ceiling and turned about the vertical. A kinematic body (a scripted hold) stays where
/// it is put and the model comes to rest.
/// </summary>
public abstract class FlightModel : Script
{
    protected const float DegreesToRadians = MathF.PI / 180f;

    private RigidBody? _body;

    /// <summary>-1 (left) to 1 (right).</summary>
    public float Turn { get; set; }

    /// <summary>Height of the ground it may not sink below.</summary>
    public float Floor { get; set; }

    public float Ceiling { get; set; }

    /// <summary>The heading in the ground plane.</summary>
    protected Vector3 FlatHeading
    {
        get
        {
            var heading = Transform.Forward with { Y = 0 };
            return heading.LengthSquared() > 1e-6f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        }
    }

    protected internal override void OnCreated()
    {
        _body = GameObject.Get<RigidBody>();
        if (_body is null) return;
        _body.UseGravity = false;
        _body.FreezeTilt = true;
        Configure(_body);
    }

    protected internal sealed override void OnPhysicsStep()
    {
        if (_body is null || _body.IsDestroyed || _body.IsKinematic)
        {
            Rest();
            return;
        }
        Fly(_body, Time.FrameTime);
    }

    /// <summary>Sets up the body once it is found.</summary>
    protected virtual void Configure(RigidBody body)
    {
    }

    /// <summary>Clears the motion while the body is held or gone.</summary>
    protected abstract void Rest();

    /// <summary>One physics step: writes the body's velocity and its turn about the vertical.</summary>
    protected abstract void Fly(RigidBody body, float seconds);

    /// <summary>The angular velocity of a turn at <paramref name="degreesPerSecond"/> about the vertical.</summary>
    protected static Vector3 Yaw(float degreesPerSecond) => new(0f, degreesPerSecond * DegreesToRadians, 0f);
}
