/*
 * Tests the particle pool on its own and then the emitter that feeds it. The pool tests call Spawn
 * and Step directly with whole-second steps, so ages and velocities can be worked out by hand. The
 * emitter tests run in a SceneHarness and look at the emitter's Pool after moving its object or
 * stopping the clock.
 */
using System.Numerics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Testing;

namespace Wildway.Engine.Tests.Rendering;

public sealed class ParticlePoolTests
{
    [Fact]
    public void Spawn_ReplacesTheOldest_WhenThePoolIsFull()
    {
        var pool = new ParticlePool(3);
        for (int index = 0; index < 3; index++)
        {
            pool.Spawn(new Vector3(index, 0, 0), Vector3.Zero, 10f);
            // Stepping after each spawn gives the particles different ages, 3, 2 and 1 s, so the
            // oldest is well defined.
            pool.Step(1f, Vector3.Zero, 0f);
        }

        pool.Spawn(new Vector3(9, 0, 0), Vector3.Zero, 10f);

        Assert.Equal(3, pool.Live);
        // The new particle takes the slot of the oldest, at index 0, and the others stay in place.
        Assert.Equal([9f, 1f, 2f], pool.Particles.ToArray().Select(particle => particle.Position.X));
    }

    [Fact]
    public void Step_DropsTheDead_AndKeepsTheLivePackedAndMoving()
    {
        var pool = new ParticlePool(8);
        pool.Spawn(Vector3.Zero, Vector3.UnitX, 0.5f);
        pool.Spawn(Vector3.Zero, Vector3.UnitY, 2f);
        // Short-lived particles stand on both sides of the survivor, so packing has to close a gap
        // in front of it.
        pool.Spawn(Vector3.Zero, Vector3.UnitZ, 0.5f);

        pool.Step(1f, new Vector3(0, -1f, 0), 0f);

        var survivor = Assert.Single(pool.Particles.ToArray());
        // Acceleration of -1 for 1 s cancels the initial upward speed of 1.
        Assert.Equal(Vector3.Zero, survivor.Velocity);
        Assert.Equal(1f, survivor.Age);
        pool.Step(1f, Vector3.Zero, 0f);
        // The age is now exactly the life of 2, which already counts as dead.
        Assert.Equal(0, pool.Live);
    }

    [Fact]
    public void Emitter_TrailsItsObject_PerMetreMoved_AndNotWhenStill()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var wheel = scene.Create("Wheel");
            // The long life and the ample capacity keep particles from dying or being replaced, so
            // Live equals the number emitted.
            wheel.Add(new ParticleEmitter { PerMetre = 2f, Capacity = 64, Life = 30f });
        });
        var wheel = harness.Object("Wheel");
        var emitter = wheel.Get<ParticleEmitter>()!;
        harness.Step(30);
        Assert.Equal(0, emitter.Pool.Live);

        for (int frame = 0; frame < 10; frame++)
        {
            wheel.Transform.Position += new Vector3(0.5f, 0, 0);
            harness.Step();
        }

        // Ten moves of 0.5 make 5 metres, at 2 per metre about 10 particles; one either way is
        // allowed for rounding.
        Assert.InRange(emitter.Pool.Live, 9, 11);
        Assert.All(emitter.Pool.Particles.ToArray(), particle => Assert.InRange(particle.Position.X, -1f, 6f));
    }

    [Fact]
    public void Emitter_StandsStill_WhileTheGameIsPaused()
    {
        var harness = SceneHarness.Start(scene => scene.Create("Smoke").Add(new ParticleEmitter { Rate = 10f, Life = 5f }));
        var emitter = harness.Object("Smoke").Get<ParticleEmitter>()!;
        harness.Step(30);
        int live = emitter.Pool.Live;
        var before = emitter.Pool.Particles[0].Position;

        harness.Runtime.Clock.TimeScale = 0f;
        harness.Step(30);

        // Without live particles the comparison of counts would prove nothing about the pause.
        Assert.True(live > 0);
        Assert.Equal(live, emitter.Pool.Live);
        Assert.Equal(before, emitter.Pool.Particles[0].Position);
    }
}
