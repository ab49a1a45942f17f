/*
 * Tests the roadside scripts: a gate that lifts for tagged vehicles, sliding doors, a blinking
 * lamp and a light trigger that sends a car along a path. Each test builds a small scene, raises
 * trigger contacts on the script and steps time until the movement should be done. The gate tests
 * share a Build method that must run first, while the others build their scene inline because each
 * needs different objects.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Game.Missions;

namespace Wildway.Game.Tests.Missions;

public sealed class GateopenTests : FreshGame
{
    private SceneHarness _harness = null!;
    private gateopen _gate = null!;

    private void Build(int level)
    {
        // The level is set before the scene starts because the placement of the gate's collider
        // depends on it.
        State.i_CurrentLevel = level;
        _harness = SceneHarness.Start(scene =>
        {
            _gate = scene.Create("Gate").Add<gateopen>();
            _gate.gate = scene.Create("arm");
            _gate.gatecol = scene.Create("gatecol");
        });
    }

    /// <summary>
    /// A lowered arm reads 0. A raised one reads 270, the same turn as -90 degrees, so comparisons
    /// use 270.
    /// </summary>
    private float ArmAngle => _gate.gate!.Transform.LocalEulerAngles.X;

    [Fact]
    public void Gate_LiftsForOpenTag_AndDropsTenSecondsAfterLeaving()
    {
        Build(3);
        var truck = _harness.Scene.Contact("truck", "open");
        // This contact lacks the open tag, so the arm must still be down after two seconds.
        Moments.TriggerEnter(_gate, _harness.Scene.Contact("dog"));
        _harness.StepSeconds(2f);
        Assert.Equal(0f, ArmAngle, 2);

        Moments.TriggerEnter(_gate, truck);
        _harness.StepSeconds(2.1f);
        Assert.Equal(270f, ArmAngle, 1);

        Moments.TriggerExit(_gate, truck);
        // The arm is still up 9.9 s after leaving. At 9.9 + 2.3 = 12.2 s it is down, which covers
        // the ten-second wait and about two seconds of lowering.
        _harness.StepSeconds(9.9f);
        Assert.Equal(270f, ArmAngle, 1);
        _harness.StepSeconds(2.3f);
        Assert.Equal(0f, ArmAngle, 1);
    }

    [Fact]
    public void Gate_ReopensOnStay_AfterCloseWasRequested()
    {
        Build(3);
        var first = _harness.Scene.Contact("first", "open");
        var second = _harness.Scene.Contact("second", "open");
        Moments.TriggerEnter(_gate, first);
        Moments.TriggerEnter(_gate, second);
        // The first vehicle's exit requests closing although the second has not left. After 11 s
        // the arm is already on its way down, and only a stay contact from the second vehicle
        // lifts it again.
        Moments.TriggerExit(_gate, first);
        _harness.StepSeconds(11f);
        Assert.NotEqual(270f, ArmAngle, 1);
        Moments.TriggerStay(_gate, second);
        _harness.StepSeconds(2.1f);
        Assert.Equal(270f, ArmAngle, 1);
    }

    /// <summary>
    /// The two levels mirror each other: side 0 gives 4.2 in level 1 but -3.75 in level 2, and side
    /// 1 the reverse.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 4.2f)]
    [InlineData(1, 1, -3.75f)]
    [InlineData(2, 0, -3.75f)]
    [InlineData(2, 1, 4.2f)]
    public void Collider_IsPlacedByLevelAndSide(int level, int side, float x)
    {
        Build(level);
        _gate.a = side;
        // With check false the next frame places the collider, so the step below has to come after
        // both settings.
        _gate.check = false;
        _harness.Step();
        Assert.Equal(x, _gate.gatecol!.Transform.LocalPosition.X);
    }

    [Fact]
    public void Collider_IsPlacedOnceInLevelOne_UntilWaitOrFlip()
    {
        Build(1);
        _harness.Step();
        // Moving the collider away by hand reveals whether the next frame places it again; staying
        // at zero shows that it does not.
        _gate.gatecol!.Transform.LocalPosition = Vector3.Zero;
        _harness.Step();
        Assert.Equal(Vector3.Zero, _gate.gatecol.Transform.LocalPosition);
        // Called directly instead of waiting for its time. It allows a new placement on the other
        // side, -3.75, which is the side 1 row for level 1 above.
        _gate.wait2();
        _harness.Step();
        Assert.Equal(-3.75f, _gate.gatecol.Transform.LocalPosition.X);
    }
}

public sealed class DoorAndLightTests : FreshGame
{
    /// <summary>
    /// Levels 2 and 5 raise the first door and shrink it to a fifth of its height, level 3 raises
    /// the second door by 3.3, and level 4 moves neither.
    /// </summary>
    [Theory]
    [InlineData(2, 3.75f, 0.2f, 0f)]
    [InlineData(5, 3.75f, 0.2f, 0f)]
    [InlineData(3, 0f, 1f, 3.3f)]
    [InlineData(4, 0f, 1f, 0f)]
    public void Doors_SlideOpenByLevel(int level, float doorY, float doorScaleY, float door1Y)
    {
        State.i_CurrentLevel = level;
        dooropen doors = null!;
        var harness = SceneHarness.Start(scene =>
        {
            doors = scene.Create("Doors").Add<dooropen>();
            doors.door = scene.Create("door");
            doors.door1 = scene.Create("door1");
            doors.particels = scene.Create("particels");
            doors.particels1 = scene.Create("particels1");
            doors.particels.SetActive(false);
            doors.particels1.SetActive(false);
        });
        Moments.TriggerEnter(doors, harness.Scene.Contact("bus", "open"));
        // Stepping 3.6 s lets the slide finish, so the final positions can be compared to three
        // decimals.
        harness.StepSeconds(3.6f);
        Assert.Equal(doorY, doors.door!.Transform.LocalPosition.Y, 3);
        Assert.Equal(doorScaleY, doors.door.Transform.LocalScale.Y, 3);
        Assert.Equal(door1Y, doors.door1!.Transform.LocalPosition.Y, 3);
        // The particles belong to the door that moves: the first set in levels 2 and 5, the second
        // in level 3, none in level 4.
        Assert.Equal(level is 2 or 5, doors.particels!.ActiveSelf);
        Assert.Equal(level == 3, doors.particels1!.ActiveSelf);
    }

    [Fact]
    public void RedLight_BlinksEveryTenthOfASecond()
    {
        Light red = null!;
        var harness = SceneHarness.Start(scene =>
        {
            var lamp = scene.Create("lamp");
            red = lamp.Add<Light>();
            // The lower-case light is the game's blinking script, and Light is the engine
            // component whose intensity it changes.
            lamp.Add<light>().RedLight = red;
        });
        // At 0.025 s a frame, four frames make one tenth of a second and the forty frames cover
        // one second.
        harness.FrameTime = 0.025f;
        var seen = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            harness.Step();
            seen.Add(red.Intensity);
        }
        // Index n is read after (n + 1) x 0.025 s, so 5, 9, 13 and 33 fall at 0.15, 0.25, 0.35 and
        // 0.85 s. These are the middles of their intervals, where rounding at the switching
        // moments cannot change the result.
        Assert.Equal(0f, seen[5]);
        Assert.Equal(1.5f, seen[9]);
        Assert.Equal(0f, seen[13]);
        Assert.Equal(1.5f, seen[33]);
    }

    [Fact]
    public void LightTrigger_SendsTheCarOnce_UntilPutBack()
    {
        light1 trigger = null!;
        stop putBack = null!;
        var harness = SceneHarness.Start(scene =>
        {
            scene.Create("pok").Add<Light>().Enabled = false;
            var car = scene.Create("Car_2").Add<PathFollower>();
            car.PlayOnStart = false;
            // The path runs along Z only, so a positive Z after a second shows that the car has
            // set off.
            car.Waypoints.AddRange([new Vector3(0, 0, 0), new Vector3(0, 0, 100)]);
            trigger = scene.Create("Trigger").Add<light1>();
            putBack = scene.Create("Stop").Add<stop>();
        });
        var car = harness.Object("Car_2");
        var vehicle = harness.Scene.Contact("van", "light");
        Moments.TriggerEnter(trigger, vehicle);
        Assert.True(harness.Object("pok").Get<Light>()!.Enabled);
        harness.StepSeconds(1f);
        float travelled = car.Transform.Position.Z;
        Assert.True(travelled > 0f);

        Moments.TriggerEnter(trigger, vehicle);
        // check is static, so it is shared by every light1 and not tied to this trigger object.
        Assert.True(light1.check);

        // Putting back switches the lamp off, moves the car to its fixed place and lets the
        // trigger work again.
        putBack.stop2();
        Assert.False(harness.Object("pok").Get<Light>()!.Enabled);
        Assert.Equal(new Vector3(-122.94f, -48.5f, 464.2f), car.Transform.LocalPosition);
        Moments.TriggerEnter(trigger, vehicle);
        // No time is stepped after the contact, so the car stands exactly on the first waypoint,
        // which shows that the path began anew.
        Assert.Equal(Vector3.Zero, car.Transform.Position);
    }
}
