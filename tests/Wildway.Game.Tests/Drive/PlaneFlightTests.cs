/*
 * Flies PlaneFlight on a bare body and box, without a game level. OnTheStrip builds the plane and
 * AtCruise takes it from there into settled flight; each test starts from one of the two, sets
 * Throttle and Pitch, steps the harness and reads back height, speed and climb. The inputs are set
 * once and stay in force over the steps that follow.
 */
using System.Numerics;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Physics;
using Wildway.Engine.Testing;

namespace Wildway.Game.Tests.Drive;

/// <summary>The aircraft's feel: it lifts off past its stall speed, trades height for speed, keeps going when let go, and sinks when it stalls.</summary>
public sealed class PlaneFlightTests
{
    /// <summary>The plane standing on open ground, its hull clear of it.</summary>
    private static (SceneHarness Harness, PlaneFlight Flight) OnTheStrip()
    {
        // Filled in by the scene callback, which has to run before Start returns or the tuple
        // would carry null.
        PlaneFlight flight = null!;
        var harness = SceneHarness.Start(scene =>
        {
            var plane = scene.Create("plane");
            plane.Add(new RigidBody { Mass = 1800f });
            // The box is 1.8 high around y = 1.7, so its underside is at 1.7 - 0.9 = 0.8 above the
            // plane's origin.
            plane.Add(new BoxCollider { Center = new Vector3(0f, 1.7f, 0f) }).Size = new Vector3(1.8f, 1.8f, 10f);
            flight = plane.Add<PlaneFlight>();
        });
        return (harness, flight);
    }

    /// <summary>Takes off at full power and levels out at cruise, the power lever left at full.</summary>
    private static (SceneHarness Harness, PlaneFlight Flight) AtCruise()
    {
        var (harness, flight) = OnTheStrip();
        flight.Throttle = 1f;
        flight.Pitch = 1f;
        Assert.True(harness.StepUntil(() => flight.Transform.Position.Y > 12f, 60 * 20), "the plane never climbed away");
        flight.Throttle = 0f;
        flight.Pitch = 0f;
        harness.StepSeconds(10f);
        return (harness, flight);
    }

    [Fact]
    public void Plane_StaysOnTheGroundUntilItsStallSpeed_ThenClimbsAway()
    {
        var (harness, flight) = OnTheStrip();
        flight.Throttle = 1f;
        flight.Pitch = 1f;
        // Stays at -1 if the plane never leaves the ground, which then fails the range check.
        float liftOff = -1f;
        for (int frame = 0; frame < 60 * 12 && liftOff < 0f; frame++)
        {
            // Taken before the step, so the recorded value is the speed the plane had going into
            // the frame that lifted it.
            float before = flight.Speed;
            harness.Step();
            if (flight.Transform.Position.Y > 0.05f) liftOff = before;
            else Assert.True(flight.Transform.Position.Y > -0.05f, "the wheels sank into the ground");
        }
        Assert.InRange(liftOff, flight.StallSpeed - 0.5f, flight.StallSpeed + 3f);
        harness.StepSeconds(4f);
        Assert.True(flight.Transform.Position.Y > 8f && flight.Climb > 1f, $"at {flight.Speed} it should climb with its nose up");
    }

    [Theory]
    [InlineData(1f, 1, -1)]
    [InlineData(-1f, -1, 1)]
    [InlineData(0f, 0, 0)]
    public void Plane_TradesHeightForSpeed_AndHoldsBothWhenLetGo(float pitch, int heightChange, int speedChange)
    {
        var (harness, flight) = AtCruise();
        var start = flight.Transform.Position;
        float speed = flight.Speed;
        flight.Pitch = pitch;
        harness.StepSeconds(1.5f);
        float risen = flight.Transform.Position.Y - start.Y;
        float gained = flight.Speed - speed;
        // Small drifts count as no change: a rise of 0.3 gives 0, a rise of 4 gives 1. Speed has
        // its own band of 0.6.
        Assert.Equal(heightChange, MathF.Abs(risen) < 0.5f ? 0 : MathF.Sign(risen));
        Assert.Equal(speedChange, MathF.Abs(gained) < 0.6f ? 0 : MathF.Sign(gained));
        // Forward is +Z, so going from z = 100 to 145 gives -45 and passes.
        Assert.True(start.Z - flight.Transform.Position.Z < -40f, "it keeps flying forward");
    }

    [Fact]
    public void Plane_SinksWithItsNoseUp_OnceTheSpeedFallsBelowTheStall()
    {
        var (harness, flight) = AtCruise();
        flight.Throttle = -1f;
        flight.Pitch = 1f;
        Assert.True(harness.StepUntil(() => flight.IsStalling, 60 * 30), "without power and nose up it never slowed to a stall");
        float height = flight.Transform.Position.Y;
        harness.StepSeconds(2f);
        Assert.True(flight.Climb < -2f, $"a stalled plane should sink, not climb at {flight.Climb}");
        Assert.True(flight.Transform.Position.Y < height - 3f);
        // Pitch is still held at 1 here, so the stall must overrule the player's input.
        Assert.True(flight.PitchAngle <= 0f, "the nose drops in the stall");
    }
}
