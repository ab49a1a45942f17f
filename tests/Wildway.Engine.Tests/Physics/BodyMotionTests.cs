/*
 * Builds small scenes with the PhysicsScenes helpers, runs them in a SceneHarness and checks how
 * rigid bodies move, come to rest or get pushed. The callback given to Start sets up the objects;
 * the test then advances time with Step or StepSeconds and reads values back by object name. A
 * default box is one unit wide and the ground's top is at y = 0, so a resting box has its centre
 * at 0.5. Turn and MomentLog serve the rotation test, where a trigger tells whether the collision
 * shape turned with its Transform.
 */
using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scripting;
using Wildway.Engine.Testing;
using static Wildway.Engine.Tests.Physics.PhysicsScenes;

namespace Wildway.Engine.Tests.Physics;

public class BodyMotionTests
{
    [Fact]
    public void Box_RestsOnGround_AfterFallingUnderGravity()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Ground(scene);
            Box(scene, "Crate", new Vector3(0, 5, 0));
        });
        harness.Runtime.Clock.FixedDeltaTime = 0.03f;
        var crate = harness.Object("Crate");

        harness.StepSeconds(0.5f);
        // The lower bound lies above the resting height of 0.5, so the crate must still be in the
        // air here and its speed is that of the fall.
        Assert.InRange(crate.Transform.Position.Y, 0.6f, 4.5f);
        Assert.True(crate.Get<RigidBody>()!.Velocity.Y < -2f);

        harness.StepSeconds(3f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.05f);
        Assert.True(crate.Get<RigidBody>()!.Velocity.Length() < 0.1f);
    }

    [Fact]
    public void Box_StaysWhereItIs_WithoutGravity()
    {
        var harness = SceneHarness.Start(scene => Box(scene, "Balloon", new Vector3(0, 5, 0)).Get<RigidBody>()!.UseGravity = false);

        harness.StepSeconds(1f);

        // Compared without a tolerance: a body with no force on it may not drift even by a
        // rounding error.
        Assert.Equal(new Vector3(0, 5, 0), harness.Object("Balloon").Transform.Position);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.03f)]
    public void Damping_LosesItsShareOfVelocityPerSecond_WhateverTheFixedStep(float fixedStep)
    {
        var harness = SceneHarness.Start(scene =>
        {
            var body = Box(scene, "Puck", Vector3.Zero).Get<RigidBody>()!;
            body.UseGravity = false;
            body.LinearDamping = 1f;
            body.Velocity = new Vector3(10, 0, 0);
        });
        // With frame and fixed step equal, a frame carries one physics step, so the number of
        // frames below is also the number of damping steps.
        harness.FrameTime = harness.Runtime.Clock.FixedDeltaTime = fixedStep;

        harness.Step((int)MathF.Round(1f / fixedStep));

        // Damping of 1 per second leaves 10 / e, about 3.68, after one second. The 0.03 case runs
        // 33 steps, only 0.99 s, which gives about 3.72; the tolerance covers that and the error
        // of stepping.
        Assert.Equal(10f / MathF.E, harness.Object("Puck").Get<RigidBody>()!.Velocity.X, 0.25f);
    }

    [Fact]
    public void KinematicFlag_StopsMovingBodyAtOnce_AndClearingItLetsItFall()
    {
        var harness = SceneHarness.Start(scene => Box(scene, "Car", new Vector3(0, 10, 0)).Get<RigidBody>()!.UseGravity = false);
        var car = harness.Object("Car");
        var body = car.Get<RigidBody>()!;
        body.Velocity = new Vector3(5, 0, 0);
        harness.StepSeconds(0.5f);
        Assert.True(car.Transform.Position.X > 2f);

        body.IsKinematic = true;
        // Read straight after the flag is set, before any step, so even one more step of the old
        // motion would break the exact comparison below.
        var parked = car.Transform.Position;
        harness.StepSeconds(1f);
        Assert.Equal(parked, car.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);

        body.UseGravity = true;
        body.IsKinematic = false;
        harness.StepSeconds(0.5f);
        // X must stay at the parked value: the 5 units per second from before the body became
        // kinematic may not come back when the flag is cleared.
        Assert.Equal(parked.X, car.Transform.Position.X, 0.01f);
        Assert.True(car.Transform.Position.Y < parked.Y - 0.5f);
    }

    [Fact]
    public void KinematicBody_PushesDynamicBody_WhenScriptMovesIt()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Ground(scene);
            Box(scene, "Pusher", new Vector3(-3, 0.5f, 0), kinematic: true);
            Box(scene, "Crate", new Vector3(0, 0.5f, 0));
        });
        var pusher = harness.Object("Pusher").Transform;
        // Lets the crate settle first, so that the push has to move a body that is already at
        // rest.
        harness.StepSeconds(1f);

        for (int frame = 0; frame < 120; frame++)
        {
            pusher.Position += new Vector3(3f / 60f, 0, 0);
            harness.Step();
        }

        Assert.Equal(3f, pusher.Position.X, 0.01f);
        // The pusher makes 120 moves of 0.05, from -3 to 3, so its front face ends at 3.5 and a
        // crate touching it has its centre at 4. The bound of 3.8 leaves 0.2 for overlap.
        Assert.True(harness.Object("Crate").Transform.Position.X > 3.8f);
    }

    [Fact]
    public void FreezeTilt_KeepsBodyUpright_WhenItLandsOnAnEdge()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Ground(scene);
            var animal = Box(scene, "Rhino", new Vector3(0, 2, 0));
            animal.Transform.EulerAngles = new Vector3(0, 30, 0);
            var body = animal.Get<RigidBody>()!;
            body.FreezeTilt = true;
            // Spins about all three axes: the x and z parts would tip the box over, while the y
            // part must survive as a turn about the vertical.
            body.AngularVelocity = new Vector3(3, 2, 3);
        });
        var rhino = harness.Object("Rhino").Transform;

        harness.StepSeconds(2f);

        // A dot product of 0.9999 allows a lean of about 0.8 degrees.
        Assert.True(Vector3.Dot(rhino.Up, Vector3.UnitY) > 0.9999f);
        Assert.Equal(0.5f, rhino.Position.Y, 0.05f);
        // The third argument is a tolerance, so the heading must have left its initial 30 degrees
        // by more than 0.5; freezing the tilt may not freeze the yaw as well.
        Assert.NotEqual(30f, rhino.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void ChildColliders_MoveWithTheirBody_AsShapesOfOneBody()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Ground(scene);
            var car = scene.Create("Car");
            car.Transform.Position = new Vector3(0, 3, 0);
            // The car stands on a single sphere, so it could roll over without this and the
            // heights checked below would not hold.
            car.Add<RigidBody>().FreezeTilt = true;
            var wheel = scene.Create("trye", car);
            wheel.Transform.LocalPosition = new Vector3(0, -1, 0);
            wheel.Add<SphereCollider>().Radius = 0.5f;
        });

        harness.StepSeconds(3f);

        // The car has no collider of its own. The wheel rests with its centre one radius, 0.5,
        // above the ground, and the car's origin is 1 above the wheel.
        Assert.Equal(1.5f, harness.Object("Car").Transform.Position.Y, 0.05f);
        Assert.Equal(0.5f, harness.Object("trye").Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void RigidBody_AddedAtRunTime_TakesOverTheStaticCollider_AndRemovingItLeavesItStanding()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Ground(scene);
            Box(scene, "Crate", new Vector3(0, 3, 0), body: false);
        });
        var crate = harness.Object("Crate");
        harness.StepSeconds(0.5f);
        Assert.Equal(3f, crate.Transform.Position.Y);

        var body = crate.Add<RigidBody>();
        harness.StepSeconds(0.4f);
        float falling = crate.Transform.Position.Y;
        // Between the resting height and the start, so the crate is caught in mid-fall when its
        // body is removed.
        Assert.InRange(falling, 0.6f, 2.8f);

        harness.Scene.DestroyComponent(body);
        harness.StepSeconds(0.5f);
        Assert.Equal(falling, crate.Transform.Position.Y);
        // Proves that the collider outlives the body: if it had left the world too, this downward
        // ray would reach the ground and name that instead.
        Assert.True(harness.Scene.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20f, out var hit));
        Assert.Equal("Crate", hit.GameObject.Name);
    }

    [Fact]
    public void SleepingBody_IsPushedAside_WhenAStaticWallIsPlacedIntoIt()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Ground(scene);
            Box(scene, "Crate", new Vector3(0, 0.5f, 0));
            Box(scene, "Wall", new Vector3(5, 0.5f, 0), body: false);
        });
        harness.StepSeconds(4f);
        var crate = harness.Object("Crate").Transform;

        // The wall now spans x from 0.3 to 1.3 and cuts 0.2 into the crate, whose side is at 0.5.
        // Getting clear puts the crate's centre near -0.2, which the bound of -0.15 checks with a
        // little slack.
        harness.Object("Wall").Transform.Position = new Vector3(0.8f, 0.5f, 0);
        harness.StepSeconds(1f);

        Assert.True(crate.Position.X < -0.15f, $"the crate still stands at {crate.Position}");
    }

    [Fact]
    public void BodyKeptAcrossALoad_GoesOnFalling_InTheNextScenesWorld()
    {
        var harness = SceneHarness.Start(scene => scene.KeepAcrossLoads(Box(scene, "Crate", new Vector3(0, 3, 0))));
        // Only the next scene has a ground, so a crate that comes to rest at 0.5 must be colliding
        // in the new world. After 0.2 s it is still falling when the load happens.
        harness.Runtime.Scenes.Register("Next", scene => Ground(scene));
        harness.StepSeconds(0.2f);

        harness.Runtime.LoadNow(1);
        harness.StepSeconds(2f);

        Assert.Equal(0.5f, harness.Object("Crate").Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void KinematicBody_TurnsWithItsTransform_WhenScriptsRotateIt()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var bar = Box(scene, "Barrier", Vector3.Zero, kinematic: true);
            bar.Get<BoxCollider>()!.Size = new Vector3(6, 1, 0.2f);
            bar.Add<Turn>();
            // The bar starts along x, only 0.1 deep to either side, and cannot touch this zone,
            // which begins at z = 1.8. Turned by 45 degrees, its end at x = -3 swings to about
            // (-2.1, 0, 2.1), the zone's centre.
            var corner = Trigger(scene, "Corner", new Vector3(-2.1f, 0, 2.1f), new Vector3(0.6f, 0.6f, 0.6f));
            corner.Add<MomentLog>();
        });

        harness.StepSeconds(1f);

        Assert.Equal(45f, harness.Object("Barrier").Transform.EulerAngles.Y, 0.01f);
        var corner = harness.Object("Corner").Get<MomentLog>()!;
        Assert.Equal(1, corner.Count("enter Barrier"));
        Assert.Equal(0, corner.Count("exit Barrier"));
        // The bar stops inside the zone, so the log must end on a stay.
        Assert.Equal("stay Barrier", corner.Moments[^1]);
    }

    /// <summary>Turns its object 45 degrees about the vertical, a little each physics step.</summary>
    private sealed class Turn : Script
    {
        private int _steps;

        protected internal override void OnPhysicsStep()
        {
            // The counter is compared before it is raised, so the values 0 to 9 pass: ten turns of
            // 4.5 degrees make 45, however long the scene runs on.
            if (_steps++ < 10) Transform.Rotate(new Vector3(0, 4.5f, 0), inWorld: true);
        }
    }
}
