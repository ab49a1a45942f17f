/*
 * Tests the on-screen bike controls by holding and releasing them for a fixed number of frames and
 * reading what reaches the MotorbikeController. Build puts the same component on five objects that
 * share one PLAYER, so the object's name is what sets their roles apart. It must run before Pedal,
 * which looks a control up by that name.
 */
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Testing;
using Wildway.Game.Play.Controls;

namespace Wildway.Game.Tests.Play;

public sealed class ControllerBikeQelTests : FreshGame
{
    private SceneHarness _harness = null!;
    private MotorbikeController _bike = null!;

    private void Build()
    {
        _harness = SceneHarness.Start(scene =>
        {
            var player = scene.Create("Player");
            _bike = player.Add<MotorbikeController>();
            foreach (var name in new[] { "Forward", "Backward", "Left1", "Right1", "Shift" })
                scene.Create(name).Add<Controller_bike_qel>().PLAYER = player;
        });
        // At 0.02 s a frame, an input that moves by 5 a second changes by 0.1 each frame, and the
        // expected values below rest on that.
        _harness.FrameTime = 0.02f;
    }

    private Controller_bike_qel Pedal(string name) => _harness.Object(name).Get<Controller_bike_qel>()!;

    [Fact]
    public void Pedal_RampsUpWhileHeld_AndFallsToZeroInAFifthOfASecond()
    {
        Build();
        Pedal("Forward").OnPointerDown();
        _harness.Step(5);
        Assert.Equal(0.5f, _bike.ForwardThrottle, 3);
        // Fifteen frames at 0.1 would give 1.5, so this shows the input is capped at 1.
        _harness.Step(10);
        Assert.Equal(1f, _bike.ForwardThrottle);
        Pedal("Forward").OnPointerUp();
        _harness.Step(9);
        Assert.True(_bike.ForwardThrottle > 0f);
        _harness.Step(1);
        Assert.Equal(0f, _bike.ForwardThrottle, 4);
    }

    [Fact]
    public void Pree_KeepsReleasedValue_AndDoublesTheHeldRate()
    {
        Build();
        State.pree = true;
        Pedal("Forward").input = 0.4f;
        _harness.Step(5);
        Assert.Equal(0.4f, Pedal("Forward").input, 4);
        Pedal("Forward").OnPointerDown();
        _harness.Step(2);
        // From 0.4, two held frames reach 0.8. That is 0.2 a frame, twice the usual 0.1, while the
        // released pedal kept its 0.4.
        Assert.Equal(0.8f, Pedal("Forward").input, 4);
    }

    [Fact]
    public void Backward_AtRest_ClearsReverseOnly()
    {
        Build();
        _bike.ForwardThrottle = 0.7f;
        _bike.ReverseThrottle = -0.5f;
        _harness.Step();
        Assert.Equal(0f, _bike.ReverseThrottle);
        Pedal("Backward").OnPointerDown();
        _harness.Step(3);
        Assert.Equal(0f, _bike.ForwardThrottle);
        // Reverse is negative: three frames at 0.1 give -0.3, and by then the forward throttle has
        // been cleared.
        Assert.Equal(-0.3f, _bike.ReverseThrottle, 3);
    }

    [Fact]
    public void Steering_FollowsTheHeldSide_AndCentresOnceBothAreReleased()
    {
        Build();
        Pedal("Left1").OnPointerDown();
        _harness.Step(10);
        Assert.Equal(-1f, _bike.Steering);
        Assert.True(Pedal("Left1").steer_bool);
        Pedal("Left1").OnPointerUp();
        _harness.Step(7);
        // Seven frames after release the steering has come back from -1 by 0.7; three more bring
        // it to 0.
        Assert.Equal(-0.3f, _bike.Steering, 3);
        _harness.Step(3);
        Assert.Equal(0f, _bike.Steering);
    }

    [Fact]
    public void Shift_IsSetPastTheThreshold()
    {
        Build();
        Pedal("Shift").OnPointerDown();
        // Input is about 0.2 after two frames and 0.3 after three, so the threshold lies between
        // them.
        _harness.Step(2);
        Assert.False(_bike.Shift);
        _harness.Step(1);
        Assert.True(_bike.Shift);
    }
}
