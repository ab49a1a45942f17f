/*
 * Requires that 300 frames of a busy mission scene allocate no memory once the scene has warmed
 * up. One scene holds a circling car, a ridden bike and a set of mission and ambient components,
 * so an allocation in the frame code of any of them fails the test. The measurement is followed by
 * checks that both vehicles really moved, because an idle scene could pass for the wrong reason.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Ambient;
using Wildway.Game.Missions;
using Wildway.Game.Play.Controls;

namespace Wildway.Game.Tests.Missions;

/// <summary>
/// Test classes that name the same xUnit collection do not run in parallel with one another, which
/// keeps their work out of each other's allocation counts.
/// </summary>
[Collection(AllocationMeasurement.Name)]
public sealed class SteadyFrameTests : FreshGame
{
    [Fact]
    public void BusyMissionFrame_AllocatesNothing_OnceRunning()
    {
        // Level and timer flag are set before the scene starts, so start-up code already sees
        // them.
        State.i_CurrentLevel = 2;
        State.b_IsTimeEnable = true;
        var harness = SceneHarness.Start(scene =>
        {
            var ground = scene.Create("ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            // A slab 1 high centred at y = -0.5 has its top at 0. The vehicles' boxes, also 1 high
            // and centred at 0.55, begin 0.05 above it and settle.
            ground.Add<BoxCollider>().Size = new Vector3(300, 1, 300);
            var player = scene.Create("Player");
            player.Transform.Position = new Vector3(0, 0.55f, 0);
            player.Add<RigidBody>();
            player.Add<BoxCollider>().Size = new Vector3(2, 1, 4);
            var car = player.Add<VehicleController>();
            // Full throttle with full steering keeps the car circling, so it stays on the slab,
            // whose edges are 150 from the centre.
            car.Throttle = 1f;
            car.Steering = 1f;
            var bike = scene.Create("Bike");
            // Far enough off that the circles the two drive never meet: a first contact is a one-off allocation, not a steady one.
            bike.Transform.Position = new Vector3(120, 0.55f, 0);
            bike.Add<RigidBody>();
            bike.Add<BoxCollider>().Size = new Vector3(0.8f, 1, 2);
            bike.Add<MotorbikeController>();
            foreach (var name in new[] { "Forward", "Backward", "Left1", "Right1", "Shift" })
                scene.Create(name).Add<Controller_bike_qel>().PLAYER = bike;
            scene.Create("camera").Add<ChaseCamera>().Target = player;

            var marker = scene.Create("Marker").Add<checkDistance>();
            marker.player = player;
            marker.bar = scene.Create("bar");
            marker.filling = scene.Create("filling");
            marker.filling.Add<ClippedSprite>();

            scene.Create("Arrow");
            scene.Create("drp2");
            scene.Create("Handler").Add<ArrowHandler>().arrow = scene.Create("arrow");

            var gate = scene.Create("Gate").Add<gateopen>();
            gate.gate = scene.Create("arm");
            gate.gatecol = scene.Create("gatecol");

            var slider = scene.Create("Hider").Add<hideIndication>();
            slider.controls = scene.Objects("hint", 4);
            slider.handel = scene.Create("handel");
            slider.handel.Add<Scrollbar>();

            var lamp = scene.Create("lamp");
            lamp.Add<light>().RedLight = lamp.Add<Light>();

            scene.Create("arrow2");
            scene.Create("Bobber").Add<move>();
            scene.Create("shake").Add<CameraShake>();
            scene.Create("wheel").Add<tryerotate>();
            scene.Create("rotor").Add<LoopRotate>();
        });
        // Both pedals stay pressed for the whole test, so throttle and steering input are active
        // during the measured frames too.
        harness.Object("Forward").Get<Controller_bike_qel>()!.OnPointerDown();
        harness.Object("Left1").Get<Controller_bike_qel>()!.OnPointerDown();
        long allocated = AllocationCount.Allocated(() =>
        {
            harness.Step(300);
            // The arrow's log lines go into the test's list, which has room for them once it has grown.
            harness.Log.Clear();
        }, () => harness.Step(300));

        Assert.True(allocated == 0, $"{allocated} bytes allocated over 300 frames");
        // At least 1 from the origin shows the car drove; at most 100 shows it is still over the
        // slab.
        Assert.InRange(harness.Object("Player").Transform.Position.Length(), 1f, 100f);
        Assert.True(harness.Object("Bike").Get<MotorbikeController>()!.Speed > 10f);
    }
}
