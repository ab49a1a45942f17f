/*
 * Feeds the same movements through keys, stick and on-screen pads and checks how the vehicles
 * respond, by speed, position, heading or steering value. Input stays as set until a test changes
 * it, so each test sets a control, steps some time, measures, and lets go before the next phase.
 * The bounds are ranges where the motion is simulated and exact values where a control must reach
 * its end or a vehicle must stand still.
 */
using System.Numerics;
using Wildway.Engine.Input;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Physics;
using Wildway.Engine.Ui;
using Wildway.Game.Autoplay;
using Wildway.Game.Play.Controls;

namespace Wildway.Game.Tests.Drive;

/// <summary>Keys, the gamepad stick and the on-screen pedals all drive the vehicle the camera follows.</summary>
public sealed class ControlsTests : FreshGame
{
    public enum Source { Keys, Stick, Pedals }

    [Theory]
    [InlineData(Source.Keys)]
    [InlineData(Source.Stick)]
    [InlineData(Source.Pedals)]
    public void Car_DrivesAndTurns_WithEveryKindOfControl(Source source)
    {
        var game = new GameplayHarness(1, driveCampaign: true);
        var car = game.Object("PatrolCar");
        var input = game.Harness.Runtime.Input;
        // Lets the car settle on the ground before any control is pressed.
        game.Harness.StepSeconds(0.5f);
        Hold(game, source, forward: true, right: false);
        game.Harness.StepSeconds(2f);
        Assert.True(car.Get<VehicleController>()!.Speed > 8f, $"{source} drives the car");
        Hold(game, source, forward: true, right: true);
        game.Harness.StepSeconds(1f);
        Assert.True(car.Transform.Position.X > 1f, $"{source} steers the car right");
        // Everything is let go before Space is pressed, so the stop is measured without any drive
        // working against it.
        Release(game, input);
        input.SetKey(Key.Space, true);
        game.Harness.StepSeconds(2f);
        Assert.Equal(0f, car.Get<VehicleController>()!.Speed, 1);
    }

    /// <summary>
    /// The ice-cream cycle: its GO pad, the arrows and the stick pedal and turn it, and it stops when
    /// let go or when a shot takes the camera.
    /// </summary>
    [Theory]
    [InlineData(Source.Keys)]
    [InlineData(Source.Stick)]
    [InlineData(Source.Pedals)]
    public void IceCreamCycle_RidesAndTurns_WithEveryKindOfControl_AndStopsWhenLetGo(Source source)
    {
        // Picks the variant with the cycle; it has to be set before the harness builds the level.
        Wildway.Game.Core.DriveVariant.Set(4, 5);
        var game = new GameplayHarness(4, driveCampaign: true);
        var cycle = game.Object("ice cram cycle");
        var input = game.Harness.Runtime.Input;
        var hands = new PilotHands(game.Harness.Runtime);
        game.Harness.StepSeconds(0.5f);
        var start = cycle.Transform.Position;
        // Remembered so that the turn can be measured as a difference, whatever way the cycle
        // faces at the start.
        float heading = cycle.Transform.EulerAngles.Y;

        // Sets both controls in one call, so passing false for both is how the test lets go,
        // whichever source is in use.
        void Press(bool forward, bool right)
        {
            if (source == Source.Keys)
            {
                input.SetKey(Key.Up, forward);
                input.SetKey(Key.Right, right);
            }
            else if (source == Source.Stick) input.Stick = new Vector2(right ? 1f : 0f, forward ? 1f : 0f);
            else
            {
                // One touch at a time: the pad held is the one that counts.
                var pad = game.Object(right ? "CycleRight" : "CycleGo");
                input.SetPointer(hands.ScreenPosition(pad)!.Value, forward || right);
            }
        }

        Press(forward: true, right: false);
        game.Harness.StepSeconds(2f);
        // Two seconds for 3.5 to 4.5 units means a pace of about 2 units a second.
        Assert.InRange(Vector3.Distance(cycle.Transform.Position, start), 3.5f, 4.5f);
        Press(forward: false, right: false);
        // A frame with nothing pressed separates the two pads. Without it the single touch would
        // jump from one pad to the other while still down.
        game.Harness.Step();
        Press(forward: false, right: true);
        game.Harness.StepSeconds(1f);
        Assert.InRange(Steering(cycle.Transform.EulerAngles.Y - heading), 40f, 56f);
        Press(forward: false, right: false);
        game.Harness.Step();
        var stopped = cycle.Transform.Position;
        game.Harness.StepSeconds(1f);
        // Exact equality is intended: once let go the cycle stands still, with no coasting or
        // drift.
        Assert.Equal(stopped, cycle.Transform.Position);

        Press(forward: true, right: false);
        game.Harness.StepSeconds(0.5f);
        // Clearing the target has the effect of a shot taking the camera. The go control is still
        // held, so only the loss of the camera can stop the cycle.
        game.Object("ZRVMainCamera").Get<ChaseCamera>()!.Target = null;
        game.Harness.Step(2);
        var atShot = cycle.Transform.Position;
        game.Harness.StepSeconds(1f);
        Assert.Equal(atShot, cycle.Transform.Position);
    }

    /// <summary>
    /// Wraps a difference of headings into 0 to 360: from 350 to 40 degrees the difference is -310,
    /// which becomes 50, the real turn to the right.
    /// </summary>
    private static float Steering(float degrees) => (degrees % 360f + 360f) % 360f;

    [Fact]
    public void SteeringKeys_SwingTheWheel_SoATapNudgesAndAHoldTurnsFully()
    {
        var game = new GameplayHarness(1, driveCampaign: true);
        var car = game.Object("PatrolCar").Get<VehicleController>()!;
        var input = game.Harness.Runtime.Input;
        game.Harness.StepSeconds(0.5f);
        input.SetKey(Key.Right, true);
        // One frame of the key gives only a little lock, at most 0.3, and a quarter of a second
        // later the wheel is at its full 1.
        game.Harness.Step(1);
        Assert.InRange(car.Steering, 0.01f, 0.3f);
        game.Harness.StepSeconds(0.25f);
        Assert.Equal(1f, car.Steering);
        input.SetKey(Key.Right, false);
        input.SetKey(Key.Left, true);
        // The wheel has to come back from full right first, so 0.1 s of the left key leaves it
        // near the middle and not at full left.
        game.Harness.StepSeconds(0.1f);
        Assert.InRange(car.Steering, -0.5f, 0.5f);
        input.SetKey(Key.Left, false);
        game.Harness.StepSeconds(0.2f);
        // With no key held the wheel returns to exactly 0, without overshooting or stopping short.
        Assert.Equal(0f, car.Steering);
    }

    [Fact]
    public void Helicopter_Climbs_FliesAndSinks_OnShiftArrowsAndTheSinkButton()
    {
        var game = new GameplayHarness(7, driveCampaign: true);
        // FindAny is used because the pads are not active yet; their shared parent is what gets
        // shown and hidden.
        var pads = game.Scene.FindAny("Descend")!.Transform.Parent!.GameObject;
        Assert.False(pads.ActiveInHierarchy, "the car that brings the pilot shows no climb pads");
        var helicopter = game.Scene.FindAny("HelicopterOH58(Clone)")!;
        helicopter.SetActive(true);
        Assert.True(pads.ActiveInHierarchy, "the helicopter brings them");
        // The controls go to the vehicle the camera follows, so activating the helicopter is not
        // enough to fly it.
        game.Object("ZRVMainCamera").Get<ChaseCamera>()!.Target = helicopter;
        var input = game.Harness.Runtime.Input;
        input.SetKey(Key.LeftShift, true);
        game.Harness.StepSeconds(3f);
        input.SetKey(Key.LeftShift, false);
        float height = helicopter.Transform.Position.Y;
        Assert.True(height > 10f, "Shift lifts");
        input.SetKey(Key.Up, true);
        game.Harness.StepSeconds(2f);
        input.SetKey(Key.Up, false);
        Assert.True(helicopter.Transform.Position.Z > 200f, "the arrows fly it forward");
        // Taken only now that the pads are showing, as the touch needs a real place on the screen
        // to land on.
        var sink = new PilotHands(game.Harness.Runtime).ScreenPosition(game.Object("Descend"));
        Assert.NotNull(sink);
        input.SetPointer(sink!.Value, true);
        game.Harness.StepSeconds(1.5f);
        Assert.True(game.Object("Descend").Get<Button>()!.IsHeld);
        Assert.True(helicopter.Transform.Position.Y < height - 3f, "the sink button lowers it");
        // Gravity is off, so the loss of height above comes from the button and not from falling.
        Assert.False(helicopter.Get<RigidBody>()!.UseGravity);
    }

    /// <summary>
    /// Pedals are pressed through their own handlers, one by one, so forward and right can be held
    /// together, which a single screen touch could not do.
    /// </summary>
    private static void Hold(GameplayHarness game, Source source, bool forward, bool right)
    {
        var input = game.Harness.Runtime.Input;
        switch (source)
        {
            case Source.Keys:
                input.SetKey(Key.Up, forward);
                input.SetKey(Key.Right, right);
                break;
            case Source.Stick:
                input.Stick = new Vector2(right ? 1f : 0f, forward ? 1f : 0f);
                break;
            case Source.Pedals:
                Press(game, "Forward", forward);
                Press(game, "Right1", right);
                break;
        }
    }

    /// <summary>
    /// Clears keys, stick and pedals alike, so the caller does not need to know which source was in
    /// use.
    /// </summary>
    private static void Release(GameplayHarness game, InputState input)
    {
        input.SetKey(Key.Up, false);
        input.SetKey(Key.Right, false);
        input.Stick = Vector2.Zero;
        Press(game, "Forward", false);
        Press(game, "Right1", false);
    }

    /// <summary>
    /// Calls the pedal's pointer handlers directly, so no screen position is involved and the pedal
    /// stays down until the matching release.
    /// </summary>
    private static void Press(GameplayHarness game, string pedal, bool down)
    {
        var button = game.Scene.Find(pedal)!.Get<Controller_bike_qel>()!;
        if (down) button.OnPointerDown(); else button.OnPointerUp();
    }
}
