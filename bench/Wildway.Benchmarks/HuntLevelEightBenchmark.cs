using BenchmarkDotNet.Attributes;
using Wildway.Engine.Testing;
using Wildway.Game.Core;
using Wildway.Game.Scenes;

namespace Wildway.Benchmarks;

/// <summary>
/// One headless frame of the heaviest hunting level: level 8 with its 23 animals pacing beside the
/// ride, the rifle armed and the scope up. The ride loops so that every measured frame is a riding one.
/// </summary>
[MemoryDiagnoser]
public class HuntLevelEightBenchmark
{
    private SceneHarness _harness = null!;

    [GlobalSetup]
    public void Ride()
    {
        _harness = new SceneHarness();
        SceneBuilds.Register(_harness.Runtime);
        GameManager.Instance.i_CurrentLevel = 8;
        _harness.Runtime.LoadNow(GameScenes.Gameplay);
        _harness.StepUntil(() => _harness.Scene.Find("PlayBtn") is not null, 1200);
        _harness.Click("PlayBtn");
        _harness.Object("PlayerRig").Get<Wildway.Engine.Kits.PathFollower>()!.Loop = true;
        _harness.Step(600);
    }

    [Benchmark]
    public void Frame() => _harness.Runtime.Frame(SceneHarness.DefaultFrameTime);
}
