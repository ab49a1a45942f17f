/*
 * Checks the on-screen pedal in a small scene with a motorbike and one button on a canvas. A held
 * pointer presses the button, whose Controller_bike_qel raises ForwardThrottle on the bike of its
 * PLAYER object; letting go brings it back to zero.
 */
using System.Numerics;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Play.Controls;

namespace Wildway.Game.Tests.Play;

public sealed class PedalTouchTests : FreshGame
{
    [Fact]
    public void HoldingTheOnScreenPedal_RampsTheThrottle_AndLettingGoDropsIt()
    {
        MotorbikeController bike = null!;
        var harness = SceneHarness.Start(scene =>
        {
            var player = scene.Create("Player");
            bike = player.Add<MotorbikeController>();
            var canvas = scene.Create("Canvas");
            canvas.Add<Canvas>();
            var pedal = scene.Create("Forward", canvas);
            pedal.Add(new UiImage { Size = new Vector2(2, 2) });
            pedal.Add(new Button { Operation = "OnPointerUp", Size = new Vector2(2, 2) });
            pedal.Add<Controller_bike_qel>().PLAYER = player;
        });
        // The pedal is given no position of its own, so it lies in the middle of the canvas, under
        // the centre of the screen.
        var centre = harness.Runtime.Input.ScreenSize / 2;

        harness.Runtime.Input.SetPointer(centre, held: true);
        // The throttle needs time to build up: 0.3 s must be enough to reach exactly 1, and 0.25 s
        // after the release to be back at 0.
        harness.StepSeconds(0.3f);
        Assert.True(harness.Object("Forward").Get<Controller_bike_qel>()!.pressing);
        Assert.Equal(1f, bike.ForwardThrottle);

        harness.Runtime.Input.SetPointer(centre, held: false);
        harness.StepSeconds(0.25f);
        Assert.False(harness.Object("Forward").Get<Controller_bike_qel>()!.pressing);
        Assert.Equal(0f, bike.ForwardThrottle);
    }
}
