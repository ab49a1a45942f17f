/*
 * Checks the collision moments that scripts receive when solid bodies touch and part. MomentLog
 * scripts on the crate, the ground or both write the moments down in order, and the tests compare
 * whole lists, so a repeated or missing moment fails as well. The first test also reads the stored
 * Collision values from both sides.
 */
using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Testing;
using static Wildway.Engine.Tests.Physics.PhysicsScenes;

namespace Wildway.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void FallingBox_ReportsCollisionEnter_ToBothSidesSeenFromEach()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Ground(scene).Add<MomentLog>();
            Box(scene, "Crate", new Vector3(0, 3, 0)).Add<MomentLog>();
        });

        harness.StepSeconds(2f);

        var crate = harness.Object("Crate").Get<MomentLog>()!;
        var ground = harness.Object("Ground").Get<MomentLog>()!;
        Assert.Equal(["hit Ground"], crate.Moments);
        Assert.Equal(["hit Crate"], ground.Moments);
        var fromCrate = crate.Collisions[0];
        var fromGround = ground.Collisions[0];
        Assert.Same(harness.Object("Ground").Get<BoxCollider>(), fromCrate.Other);
        Assert.Same(harness.Object("Crate").Get<BoxCollider>(), fromCrate.Collider);
        // The normal points towards the side that receives the report: up for the crate, down for
        // the ground.
        Assert.True(Vector3.Dot(fromCrate.Normal, Vector3.UnitY) > 0.99f);
        Assert.True(Vector3.Dot(fromGround.Normal, -Vector3.UnitY) > 0.99f);
        // Positive although the crate was falling, so this is the other side's velocity minus its
        // own.
        Assert.True(fromCrate.RelativeVelocity.Y > 3f);
        Assert.Equal(-fromCrate.RelativeVelocity, fromGround.RelativeVelocity);
        Assert.Equal(0f, fromCrate.Point.Y, 0.1f);
    }

    [Fact]
    public void SeparatingBodies_ReportCollisionExit()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Ground(scene);
            Box(scene, "Crate", new Vector3(0, 0.5f, 0)).Add<MomentLog>();
        });
        harness.StepSeconds(0.5f);
        var crate = harness.Object("Crate");

        crate.Get<RigidBody>()!.Velocity = new Vector3(0, 8, 0);
        // At 8 units per second upwards the crate is still airborne after 0.3 s, so no second hit
        // can follow the unhit.
        harness.StepSeconds(0.3f);

        Assert.Equal(["hit Ground", "unhit Ground"], crate.Get<MomentLog>()!.Moments);
    }

    [Fact]
    public void DestroyedObject_EndsItsContacts_ForTheOtherSide()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Ground(scene).Add<MomentLog>();
            Box(scene, "Crate", new Vector3(0, 0.5f, 0));
        });
        harness.StepSeconds(0.5f);

        harness.Scene.Destroy(harness.Object("Crate"));
        harness.StepSeconds(0.2f);

        // The ground must still be told of the end, with the name of the destroyed crate readable.
        Assert.Equal(["hit Crate", "unhit Crate"], harness.Object("Ground").Get<MomentLog>()!.Moments);
    }
}
