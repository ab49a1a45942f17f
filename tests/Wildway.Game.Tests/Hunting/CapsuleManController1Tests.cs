/*
 * Checks that the cycle rider moves, turns, spins its wheel and plays its clip within one frame,
 * using a small scene with the object names the rider works with.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Game.Hunting;

namespace Wildway.Game.Tests.Hunting;

public sealed class CapsuleManController1Tests : FreshGame
{
    [Fact]
    public void MoveAndTurn_HappenInTheSameFrame()
    {
        CapsuleManController1 rider = null!;
        GameObject cycle = null!, wheel = null!;
        var harness = SceneHarness.Start(scene =>
        {
            cycle = scene.Create("ice cram cycle");
            cycle.Add<AnimationPlayer>().AddClip("Ice cream Cycle");
            wheel = scene.Create("Plane033");
            scene.Create("Plane034");
            rider = cycle.Add<CapsuleManController1>();
        });
        // A frame of 0.1 seconds makes the sums easy to follow: the wheel's 15 degrees equal the
        // speed of 150 times 0.1.
        harness.FrameTime = 0.1f;
        rider.movedown();
        rider.rightdown();
        harness.Step();

        Assert.Equal(0.8f, rider.Transform.EulerAngles.Y, 3);
        Assert.Equal(0.2f, Vector3.Distance(Vector3.Zero, cycle.Transform.Position), 2);
        Assert.Equal("Ice cream Cycle", cycle.Get<AnimationPlayer>()!.CurrentClip);
        Assert.Equal(15f, wheel.Transform.LocalEulerAngles.X, 2);
        Assert.Equal(150f, rider.speed);

        rider.rightup();
        rider.leftdown();
        rider.moveup();
        harness.Step(2);
        // The first frame turned 0.8 degrees right. Two frames to the left take off 1.6, leaving
        // -0.8, which reads as 359.2.
        Assert.Equal(359.2f, rider.Transform.EulerAngles.Y, 2);
        Assert.Equal(["right", "left", "left1", "right1", "left1", "right", "right"], harness.Log.Messages.ToArray());
    }
}
