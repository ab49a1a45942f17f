/*
 * Runs the same scripted pile-up twice in separate harnesses and compares a hash of the final
 * poses. Run builds the scene, lets the Sweep script drive a kinematic box through the pile, and
 * folds each object's position and rotation into one number. The hash depends on the order of
 * Scene.Objects, so that order must repeat too.
 */
using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scripting;
using Wildway.Engine.Testing;
using static Wildway.Engine.Tests.Physics.PhysicsScenes;

namespace Wildway.Engine.Tests.Physics;

public class DeterminismTests
{
    [Fact]
    public void ScriptedScene_GivesBitIdenticalPoses_InFreshWorlds()
    {
        var first = Run();
        var second = Run();

        Assert.Equal(first, second);
    }

    /// <summary>A pile of boxes and a capsule knocked about by a kinematic sweeper, hashed after 300 physics steps.</summary>
    private static ulong Run()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Ground(scene);
            // Six layers of four unit boxes, 1.1 apart in x and 1.05 in y, so they start without
            // touching; the small z shifts make the layers uneven.
            for (int index = 0; index < 24; index++)
                Box(scene, "Crate", new Vector3(index % 4 * 1.1f - 1.5f, 0.5f + index / 4 * 1.05f, index % 3 * 0.05f));
            var pill = scene.Create("Pill");
            pill.Transform.Position = new Vector3(0.3f, 9f, 0.2f);
            pill.Add<CapsuleCollider>();
            pill.Add<RigidBody>().AngularVelocity = new Vector3(1, 2, 3);
            Box(scene, "Sweeper", new Vector3(-6, 1, 0), kinematic: true).Add<Sweep>();
        });
        harness.FrameTime = harness.Runtime.Clock.FixedDeltaTime = 0.03f;
        harness.Step(300);
        // Guards against an empty success: two runs in which nothing moved would also agree.
        Assert.True(harness.Scene.FindAny("Crate")!.Transform.Position.X > 1f, "the sweeper should have shoved the pile");

        ulong hash = 14695981039346656037UL;
        foreach (var item in harness.Scene.Objects)
        {
            var position = item.Transform.Position;
            var rotation = item.Transform.Rotation;
            // Hashes the raw bits, so a difference in the last bit of one float changes the
            // result.
            foreach (float value in new[] { position.X, position.Y, position.Z, rotation.X, rotation.Y, rotation.Z, rotation.W })
                hash = (hash ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211UL;
        }
        return hash;
    }

    private sealed class Sweep : Script
    {
        /// <summary>
        /// At 0.03 s per step this moves 0.06, or 18 units over 300 steps.
        /// </summary>
        protected internal override void OnPhysicsStep() => Transform.Position += new Vector3(2f * Time.FrameTime, 0, 0);
    }
}
