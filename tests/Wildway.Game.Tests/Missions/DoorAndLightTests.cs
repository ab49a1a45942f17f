/*
 * Covers scene props that react to contacts or to time: sliding doors, a blinking lamp, and a
 * light trigger that sends a car along its path. Each test builds its own small scene, drives
 * contacts through `Moments` and steps the harness to let timed changes happen. The light trigger
 * keeps its state in the static `light1.check`, which `stop.stop2` works against by putting the
 * car back.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Rendering;
using Wildway.Engine.Testing;
using Wildway.Game.Missions;

namespace Wildway.Game.Tests.Missions;

public sealed class DoorAndLightTests : FreshGame
{
    /// <summary>
    /// Levels 2 and 5 raise `door` to 3.75 and shrink it to 0.2 in height, level 3 raises only
    /// `door1` to 3.3, and level 4 moves neither. The matching particles come on with the door that
    /// moves.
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
        // The slide takes time, so the end positions are read only after 3.6 s.
        harness.StepSeconds(3.6f);
        Assert.Equal(doorY, doors.door!.Transform.LocalPosition.Y, 3);
        Assert.Equal(doorScaleY, doors.door.Transform.LocalScale.Y, 3);
        Assert.Equal(door1Y, doors.door1!.Transform.LocalPosition.Y, 3);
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
            lamp.Add<light>().RedLight = red;
        });
        // Four frames of 0.025 s make one blink interval of 0.1 s. `seen[5]` is read after six
        // frames, at 0.15 s, and `seen[9]` at 0.25 s, so samples fall in the middle of an
        // interval, where rounding of the frame times cannot tip them over.
        harness.FrameTime = 0.025f;
        var seen = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            harness.Step();
            seen.Add(red.Intensity);
        }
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
            // The car must stand still until the contact, otherwise `travelled` would prove
            // nothing about the trigger.
            car.PlayOnStart = false;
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
        Assert.True(light1.check);

        putBack.stop2();
        Assert.False(harness.Object("pok").Get<Light>()!.Enabled);
        Assert.Equal(new Vector3(-122.94f, -48.5f, 464.2f), car.Transform.LocalPosition);
        // After `stop2` the trigger works again: the car leaves the put-back position and starts
        // from its first waypoint, the zero vector.
        Moments.TriggerEnter(trigger, vehicle);
        Assert.Equal(Vector3.Zero, car.Transform.Position);
    }
}
