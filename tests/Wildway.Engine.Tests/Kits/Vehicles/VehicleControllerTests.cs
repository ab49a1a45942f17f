/*
 * Checks that the vehicle controllers drive a physics body believably: speed, steering, grip,
 * braking, reversing and being blocked or frozen. The generic OnGround builds a body with a
 * controller on a static slab, and the plain one makes a car from it and lets it settle. Tests set
 * throttle, steering and brake, which hold until changed, then step the harness and compare the
 * motion with the limits in the controller's Drive. Headings read from 0 to 360 degrees, so a left
 * turn from zero shows as a value just under 360.
 */
using System.Numerics;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;

namespace Wildway.Engine.Tests.Kits.Vehicles;

public sealed class VehicleControllerTests
{
    private static (SceneHarness Harness, GameObject Car, VehicleController Controls) OnGround()
    {
        var (harness, car, controls) = OnGround<VehicleController>("car", 1200f, new Vector3(2, 1, 4), 400f);
        // The car starts 0.05 m above the ground, so it is given time to drop and come to rest
        // before a test measures it.
        harness.StepSeconds(0.5f);
        return (harness, car, controls);
    }

    /// <summary>A vehicle with its controller standing on a wide static ground.</summary>
    private static (SceneHarness Harness, GameObject Vehicle, T Controls) OnGround<T>(string name, float mass, Vector3 size, float groundSide)
        where T : Component, new()
    {
        // Filled in by the scene callback, which has run by the time Start returns; the controller
        // is fetched from it just below.
        GameObject vehicle = null!;
        var harness = SceneHarness.Start(scene =>
        {
            var ground = scene.Create("ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.Add<BoxCollider>().Size = new Vector3(groundSide, 1, groundSide);
            vehicle = scene.Create(name);
            // The slab's top is at y = 0 and a box 1 m high has its centre 0.5 m up, so 0.55
            // leaves a small gap and no overlap at the start.
            vehicle.Transform.Position = new Vector3(0, 0.55f, 0);
            vehicle.Add<RigidBody>().Mass = mass;
            vehicle.Add<BoxCollider>().Size = size;
            vehicle.Add<T>();
        });
        return (harness, vehicle, vehicle.Get<T>()!);
    }

    [Fact]
    public void Vehicle_AcceleratesTurnsAndStops_OnStaticGround()
    {
        var (harness, car, controls) = OnGround();
        Assert.Equal(0f, car.Transform.Position.Z, 1);

        controls.Throttle = 1f;
        harness.StepSeconds(2f);
        float speedAfterTwo = controls.Speed;
        Assert.InRange(speedAfterTwo, 10f, 16f);
        harness.StepSeconds(6f);
        // With 0 decimals both speeds are rounded to whole numbers, so the car need only come
        // close to its top speed.
        Assert.Equal(controls.Drive.TopSpeed, controls.Speed, 0);
        Assert.True(car.Transform.Position.Z > 80f);
        Assert.Equal(0f, car.Transform.Position.X, 0);
        Assert.InRange(car.Transform.Position.Y, 0.3f, 0.8f);

        controls.Steering = 1f;
        harness.StepSeconds(1f);
        float heading = car.Transform.EulerAngles.Y;
        Assert.InRange(heading, 30f, 90f);
        Assert.True(car.Transform.Position.X > 1f);
        // The vertical part is dropped so that small bounces on the ground don't count as sliding.
        // The dot product of the two directions is 1 when the car moves exactly where it points.
        var velocity = car.Get<RigidBody>()!.Velocity with { Y = 0 };
        Assert.True(Vector3.Dot(Vector3.Normalize(velocity), car.Transform.Forward) > 0.95f, "grip keeps the car going where it points");

        controls.Steering = 0f;
        controls.Throttle = 0f;
        controls.Brake = 1f;
        harness.StepSeconds(1.5f);
        Assert.Equal(0f, controls.Speed, 1);
        var stopped = car.Transform.Position;
        harness.StepSeconds(1f);
        // Once stopped, the car must also stay put with the brake held, not creep.
        Assert.True(Vector3.Distance(stopped, car.Transform.Position) < 0.05f);
    }

    [Fact]
    public void Vehicle_HeldByAWall_KeepsNoPentUpSpeed()
    {
        var (harness, car, controls) = OnGround();
        var wall = harness.Scene.Create("wall");
        wall.Transform.Position = new Vector3(0, 1, 15);
        wall.Add<BoxCollider>().Size = new Vector3(20, 4, 1);
        controls.Throttle = 1f;
        harness.StepSeconds(5f);
        // The wall's near face is at z = 14.5 and the car reaches 2 m ahead of its centre, so
        // contact comes at about z = 12.5.
        Assert.InRange(car.Transform.Position.Z, 10f, 13f);
        Assert.True(controls.Speed <= 1.5f, $"speed {controls.Speed}");

        // If the controller had gone on building up speed against the wall, reversing would first
        // have to work it off, and the car would not be clear of z = 10 within a second.
        controls.Throttle = -1f;
        harness.StepSeconds(1f);
        Assert.True(car.Transform.Position.Z < 10f);
    }

    [Fact]
    public void Steering_DoesNotTurnAStandingVehicle_AndTurnsLessWhenSlow()
    {
        var (harness, car, controls) = OnGround();
        controls.Steering = 1f;
        harness.StepSeconds(1f);
        // Full steering for a whole second must leave the heading at zero while the car stands
        // still.
        Assert.Equal(0f, car.Transform.EulerAngles.Y, 0);

        controls.Throttle = 1f;
        harness.StepSeconds(0.3f);
        float early = controls.Drive.Speed;
        // Confirms that the car is still below the speed at which steering has its full effect, so
        // the small turn checked next belongs to the slow range.
        Assert.True(early < controls.Drive.FullTurnSpeed);
        Assert.InRange(car.Transform.EulerAngles.Y, 0.1f, 10f);
    }

    [Fact]
    public void Steering_EasesAtSpeed_SoTheTurnNeverAsksMoreThanTheCorneringGrip()
    {
        var (harness, car, controls) = OnGround();
        // The sideways pull of a full-lock turn: turn rate (from the heading's change over a short while) times speed.
        float PullAt(float speed)
        {
            // Straightens up and accelerates before measuring. The loop ends only when the speed
            // is reached, so callers must ask for less than the car can do.
            controls.Steering = 0f;
            controls.Throttle = 1f;
            while (controls.Speed < speed) harness.Step(1);
            controls.Steering = 1f;
            float before = car.Transform.EulerAngles.Y;
            harness.StepSeconds(0.2f);
            // Adding 360 before the remainder keeps the turn positive across north: from 359 to 3
            // degrees gives (3 - 359 + 360) % 360 = 4.
            float turned = (car.Transform.EulerAngles.Y - before + 360f) % 360f;
            // Degrees become radians, then a rate over 0.2 s, then an acceleration. A turn of 10
            // degrees at 10 m/s gives 0.175 / 0.2 * 10, about 8.7 m/s².
            return turned * MathF.PI / 180f / 0.2f * controls.Speed;
        }
        float slow = PullAt(controls.Drive.FullTurnSpeed + 1f);
        // Dividing the pull by the speed gives back the turn rate. This must happen before the
        // next PullAt call, which changes the speed.
        float slowRate = slow / controls.Speed;
        float fast = PullAt(controls.Drive.TopSpeed - 0.5f);
        Assert.True(slow < controls.Drive.CorneringGrip * 0.8f, $"a slow car turns at its full rate, pulling {slow}");
        Assert.InRange(fast, controls.Drive.CorneringGrip * 0.85f, controls.Drive.CorneringGrip * 1.1f);
        Assert.True(fast / controls.Speed < slowRate, "at speed the turn is gentler");
    }

    [Fact]
    public void Walker_TurnsOnTheSpot_WhereAWheeledVehicleCannot()
    {
        var (harness, walker, controls) = OnGround();
        controls.Drive.TurnsOnTheSpot = true;
        controls.Steering = -1f;
        harness.StepSeconds(0.5f);
        Assert.Equal(0f, controls.Speed, 1);
        // Half a second at TurnRate to the left of zero reads as 360 minus half of TurnRate, with
        // 3 degrees allowed either way.
        Assert.InRange(walker.Transform.EulerAngles.Y, 360f - controls.Drive.TurnRate * 0.5f - 3f, 360f - controls.Drive.TurnRate * 0.5f + 3f);
    }

    [Fact]
    public void Reverse_BacksUpAndSteersTheOtherWay()
    {
        var (harness, car, controls) = OnGround();
        controls.Throttle = -1f;
        harness.StepSeconds(2f);
        Assert.Equal(-controls.Drive.ReverseTopSpeed, controls.Speed, 0);
        Assert.True(car.Transform.Position.Z < -5f, $"at {car.Transform.Position}");

        controls.Steering = 1f;
        harness.StepSeconds(0.5f);
        // Steering 1 raises the heading when driving forward; in reverse it must lower it, from 0
        // to somewhere under 360.
        Assert.InRange(car.Transform.EulerAngles.Y, 300f, 359f);
    }

    [Fact]
    public void KinematicVehicle_StandsStill_AndDrivesAgainWhenReleased()
    {
        var (harness, car, controls) = OnGround();
        controls.Throttle = 1f;
        harness.StepSeconds(1f);
        var body = car.Get<RigidBody>()!;
        // The throttle stays at 1 while the body is kinematic. Speed must still read exactly 0,
        // and the car must drive off again on release with no new input.
        body.IsKinematic = true;
        var parked = car.Transform.Position;
        harness.StepSeconds(2f);
        Assert.Equal(parked, car.Transform.Position);
        Assert.Equal(0f, controls.Speed);

        body.IsKinematic = false;
        harness.StepSeconds(1f);
        Assert.True(car.Transform.Position.Z > parked.Z + 2f);
    }

    [Fact]
    public void Motorbike_ShiftRaisesTopSpeed_AndReverseThrottleBacksUp()
    {
        var (harness, _, controls) = OnGround<MotorbikeController>("bike", 250f, new Vector3(0.8f, 1, 2), 600f);
        controls.ForwardThrottle = 1f;
        harness.StepSeconds(4f);
        Assert.Equal(controls.Drive.TopSpeed, controls.Speed, 0);
        controls.Shift = true;
        harness.StepSeconds(2f);
        Assert.Equal(controls.Drive.TopSpeed * controls.ShiftBoost, controls.Speed, 0);

        controls.Shift = false;
        controls.ForwardThrottle = 0f;
        // Reverse has its own input, which takes a negative value. The 8 s leave time to lose the
        // boosted forward speed before the bike moves backwards.
        controls.ReverseThrottle = -1f;
        harness.StepSeconds(8f);
        Assert.True(controls.Speed < 0f);
    }
}
