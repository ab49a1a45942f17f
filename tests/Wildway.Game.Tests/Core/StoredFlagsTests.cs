/*
 * Pins down how flags are kept as integers in the settings store, and how the key of a level's
 * lock is spelled.
 */
using Wildway.Engine.Settings;
using Wildway.Game.Core;

namespace Wildway.Game.Tests.Core;

public sealed class StoredFlagsTests : FreshGame
{
    /// <summary>
    /// A null row stores nothing, and only then does the default decide. Once a value exists the
    /// default is ignored: a stored 2 or -1 reads as false even when the default is true.
    /// </summary>
    [Theory]
    [InlineData(null, false, false, true)]
    [InlineData(1, true, true, true)]
    [InlineData(0, false, false, false)]
    [InlineData(2, false, false, false)]
    [InlineData(-1, false, false, false)]
    public void GetBool_IsTrueOnlyForAStoredOne(int? stored, bool plain, bool defaultFalse, bool defaultTrue)
    {
        var store = new MemorySettingsStore();
        if (stored is { } value) store.SetInt("LEVEL_4_LOCKED", value);

        Assert.Equal(plain, store.GetBool("LEVEL_4_LOCKED"));
        Assert.Equal(defaultFalse, store.GetBool("LEVEL_4_LOCKED", false));
        Assert.Equal(defaultTrue, store.GetBool("LEVEL_4_LOCKED", true));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void SetBool_StoresOneOrZero(bool flag, int expected)
    {
        var store = new MemorySettingsStore();

        store.SetBool("first_time_lock_items", flag);

        // The default of 7 matches neither expected value, so a write that never reached the store
        // would fail the test.
        Assert.Equal(expected, store.GetInt("first_time_lock_items", 7));
    }

    [Fact]
    public void LockKey_SpellsTheLevelWithoutLeadingZeros()
    {
        Assert.Equal(AppConstants.CHECK_LEVEL_1_LOCKED, AppConstants.LockKey(1));
        Assert.Equal(AppConstants.CHECK_LEVEL_10_LOCKED, AppConstants.LockKey(10));
        // Level 11 has no constant to compare with here, so the literal shows that the key is
        // built from the number.
        Assert.Equal("LEVEL_11_LOCKED", AppConstants.LockKey(11));
    }
}
