/*
 * Measures that everyday play events allocate no managed memory, even the first time they happen
 * in a scene. Scene builds a director script that toggles a panel, requests a delayed call and
 * bursts particles in turn, with a waiting routine running beside it. A first scene is stepped to
 * pay the costs that arise once per process, then a fresh one is measured over 240 frames.
 * Counters on the script show that the events really ran.
 */
using System.Collections;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Testing;

namespace Wildway.Engine.Tests.Scripting;

/// <summary>
/// xUnit doesn't run tests of one collection in parallel with each other.
/// </summary>
[Collection(AllocationMeasurement.Name)]
public sealed class OneOffEventAllocationTests
{
    /// <summary>Each frame a different one of play's one-off moments: a panel and its children shown or hidden, a delayed call by name, a burst of
    /// puffs.</summary>
    private sealed class Events : Script
    {
        public GameObject? Panel;
        public ParticleEmitter? Smoke;
        public int Waited;
        public int Rung;
        private int _frame;

        public void Ring() => Rung++;

        /// <summary>
        /// The iterator object is made once, in Begin and so before the measurement. Each later
        /// wait falls inside it and must allocate nothing.
        /// </summary>
        public IEnumerator Waiting()
        {
            while (true)
            {
                yield return Wait(0.05f);
                Waited++;
            }
        }

        public void Begin() => StartRoutine(Waiting());

        protected internal override void OnFrame()
        {
            if (Panel is null || Smoke is null) return;
            _frame++;
            // Frames with remainder 3 start no event, so 240 frames hold 60 of each kind, and the
            // 8 warm-up frames hold two.
            switch (_frame % 4)
            {
                case 0: Panel.SetActive(!Panel.ActiveSelf); break;
                case 1: Invoke(nameof(Ring), 0.02f); break;
                case 2: Smoke.Burst(6); break;
            }
        }
    }

    [Fact]
    public void OneOffMomentsOfPlay_AllocateNothing_FromTheirFirstTimeInAScene()
    {
        // What the process does once (code first run, its lazily made tables) is paid by a first scene.
        Scene().Step(8);
        var harness = Scene();
        var events = harness.Object("Director").Get<Events>()!;

        // This counter covers the calling thread, which is the one that steps the harness.
        long before = GC.GetAllocatedBytesForCurrentThread();
        harness.Step(240);
        // Taken before the asserts, whose message string would itself allocate.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes allocated over 240 frames");
        // Guards against a zero that only means nothing ran. The ring is requested 60 times, so
        // the count must be near that.
        Assert.InRange(events.Waited, 50, 90);
        Assert.InRange(events.Rung, 50, 70);
    }

    private static SceneHarness Scene()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var panel = scene.Create("Panel");
            // The children carry scripts so that toggling the panel has more to reach than bare
            // objects. They are disabled and have no Panel or Smoke, so they start no events
            // themselves.
            for (int index = 0; index < 4; index++) scene.Create("Line", panel).Add<Events>().Enabled = false;
            var smoke = scene.Create("Smoke").Add(new ParticleEmitter { Capacity = 30, Life = 0.5f });
            scene.Create("Director").Add(new Events { Panel = panel, Smoke = smoke });
        });
        harness.Object("Director").Get<Events>()!.Begin();
        return harness;
    }
}
