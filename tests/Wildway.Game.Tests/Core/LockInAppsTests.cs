/*
 * Checks how the level locks are first written to the settings store and that later starts leave
 * them alone. Each run creates the script in a scene over a store that logs its writes, so order
 * and absence of writes can both be asserted.
 */
using Wildway.Engine.Settings;
using Wildway.Engine.Testing;
using Wildway.Game.Core;

namespace Wildway.Game.Tests.Core;

public sealed class LockInAppsTests : FreshGame
{
    /// <summary>A memory store that remembers the order of its writes.</summary>
    private sealed class RecordingStore : ISettingsStore
    {
        private readonly MemorySettingsStore _inner = new();

        public List<(string Key, int Value)> Writes { get; } = new();

        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

        public void SetInt(string key, int value)
        {
            // Logged before being passed on, and logged even when the value is unchanged, so a
            // harmless rewrite still shows up.
            Writes.Add((key, value));
            _inner.SetInt(key, value);
        }

        public bool HasKey(string key) => _inner.HasKey(key);
    }

    private static SceneHarness Run(ISettingsStore store) =>
        SceneHarness.Start(scene => scene.Create("LockInApps").Add<LockInApps>(), store);

    [Fact]
    public void FirstRun_SeedsTheLocksInOrder_LevelOneOpenTheRestLocked()
    {
        var store = new RecordingStore();

        Run(store);

        var expected = new List<(string, int)> { ("first_time_lock_items", 1), ("LEVEL_1_LOCKED", 0) };
        for (int level = 2; level <= 10; level++) expected.Add(($"LEVEL_{level}_LOCKED", 1));
        Assert.Equal(expected, store.Writes);
    }

    [Fact]
    public void LaterCreations_LeaveProgressAlone_InTheSameRunAndTheNext()
    {
        var store = new RecordingStore();
        var firstRun = Run(store);
        store.SetBool("LEVEL_2_LOCKED", false);
        // Drops the seeding writes and the unlock just made, so anything in the list afterwards
        // comes from a later creation.
        store.Writes.Clear();

        // Reloading the scene repeats creation within one run; the new harness over the same store
        // then stands for the next start of the game.
        firstRun.Runtime.LoadNow(0);
        Run(store);

        Assert.Empty(store.Writes);
        Assert.False(store.GetBool("LEVEL_2_LOCKED"));
        Assert.True(store.GetBool("LEVEL_3_LOCKED"));
    }
}
