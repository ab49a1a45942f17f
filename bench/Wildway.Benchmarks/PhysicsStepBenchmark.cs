/*
 * Measures the physics world alone: the harness only serves to build the scene, and the benchmark
 * steps its world directly without running a runtime frame. Sleeping is turned off before the
 * warm-up, so resting crates still cost solver work in every measured step. The trigger parameter
 * adds zones over the same stacks, so the two runs differ by the zones' cost.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wildway.Engine.Physics;
using Wildway.Engine.Testing;

namespace Wildway.Benchmarks;

/// <summary>
/// One physics step of 0.03 s (two substeps, deterministic solver) with 200 dynamic boxes kept awake
/// in stacks on static ground, optionally standing in trigger zones that report every step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const float FixedStep = 0.03f;
    private PhysicsWorld _physics = null!;

    [Params(0, 8)]
    public int Triggers { get; set; }

    [GlobalSetup]
    public void Build()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var ground = scene.Create("Ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.Add<BoxCollider>().Size = new Vector3(200, 1, 200);
            for (int index = 0; index < 200; index++)
            {
                var crate = scene.Create("Crate");
                // Forty stacks of five: crate 41 goes to x -38, y 1.51, just above crate 1.
                crate.Transform.Position = new Vector3(index % 40 * 2f - 40f, 0.5f + index / 40 * 1.01f, 0);
                crate.Add<BoxCollider>();
                crate.Add<RigidBody>();
            }
            for (int index = 0; index < Triggers; index++)
            {
                var zone = scene.Create("Zone");
                // Zone 0 spans x -44 to -36, across the first stacks.
                zone.Transform.Position = new Vector3(index * 10f - 40f, 2f, 0);
                var trigger = zone.Add<BoxCollider>();
                trigger.Size = new Vector3(8, 4, 2);
                trigger.IsTrigger = true;
            }
        });
        _physics = harness.Scene.Physics;
        _physics.AllowSleep = false;
        // 2000 steps of 0.03 s let the stacks settle for 60 simulated seconds.
        for (int step = 0; step < 2000; step++) _physics.Step(FixedStep);
    }

    [Benchmark]
    public void Step() => _physics.Step(FixedStep);
}
