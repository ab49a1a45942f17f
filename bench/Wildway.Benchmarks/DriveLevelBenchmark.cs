using BenchmarkDotNet.Attributes;
using Wildway.Engine.Testing;
using Wildway.Game.Core;
using Wildway.Game.Scenes;

namespace Wildway.Benchmarks;

/// <summary>
/// One headless frame of a drive level in steady state, logic and physics: level 6 is the busiest
/// (five path-driven cars, the SUV and the town), level 2 has the driver check's traffic, level 8 the
/// parking chain under the running clock.
/// </summary>
[MemoryDiagnoser]
public class DriveLevelBenchmark
{
    private SceneHarness _harness = null!;

    [Params(2, 6, 8)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Build()
    {
        _harness = new SceneHarness();
        SceneBuilds.Register(_harness.Runtime);
        GameManager.Instance.i_CurrentLevel = Level;
        GameManager.Instance.b_IsDriveCampaign = true;
        _harness.Runtime.LoadNow(GameScenes.Gameplay);
        _harness.Step(900);
    }

    [Benchmark]
    public void Frame() => _harness.Runtime.Frame(SceneHarness.DefaultFrameTime);
}
