/*
 * Builds one crowded scene and measures a whole runtime frame over it, so scripts, tweens and
 * physics are paid for together. The setup fills the scene, starts the tweens and runs 600 steps
 * before anything is timed. The benchmark then keeps advancing that same harness, so each frame
 * carries on from the last.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wildway.Engine.Physics;
using Wildway.Engine.Scripting;
using Wildway.Engine.Testing;
using Wildway.Engine.Tweening;

namespace Wildway.Benchmarks;

/// <summary>One engine frame of a busy scene: 2,000 scripted objects, 500 running tweens and 200 rigid bodies.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private SceneHarness _harness = null!;

    [GlobalSetup]
    public void Build()
    {
        _harness = SceneHarness.Start(scene =>
        {
            var ground = scene.Create("Ground");
            ground.Add<BoxCollider>().Size = new Vector3(400, 1, 400);
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            for (int index = 0; index < 2000; index++)
            {
                var spinner = scene.Create("Spinner");
                // Integer division gives rows of 50: spinner 51 stands at x 4, z 4.
                spinner.Transform.Position = new Vector3(index % 50 * 4f, 2f, index / 50 * 4f);
                spinner.Add<Spin>();
            }
            for (int index = 0; index < 200; index++)
            {
                var crate = scene.Create("Crate");
                // Ten layers of 20, 1.5 apart: crate 21 starts at x -27, y 2.5.
                crate.Transform.Position = new Vector3(index % 20 * 3f - 30f, 1f + index / 20 * 1.5f, 20f);
                crate.Add<BoxCollider>();
                crate.Add<RigidBody>();
            }
        });
        var objects = _harness.Scene.Objects;
        // Entries 1 to 500 get a tween, leaving out entry 0.
        for (int index = 0; index < 500; index++)
            _harness.Runtime.Tweens.RotateTo(objects[1 + index], TweenArgs.Hash("y", 1080, "speed", 200, "easeType", 21, "loopType", 1));
        _harness.Step(600);
    }

    [Benchmark]
    public void Frame() => _harness.Runtime.Frame(SceneHarness.DefaultFrameTime);

    private sealed class Spin : Script
    {
        protected internal override void OnFrame() => Transform.Rotate(new Vector3(0, 30f * Time.DeltaTime, 0));
    }
}
