namespace Wildway.Game.Core;

/// <summary>The names of the level lock keys.</summary>
public static class AppConstants
{
    public const string CHECK_LEVEL_1_LOCKED = "LEVEL_1_LOCKED";
    public const string CHECK_LEVEL_2_LOCKED = "LEVEL_2_LOCKED";
    public const string CHECK_LEVEL_3_LOCKED = "LEVEL_3_LOCKED";
    public const string CHECK_LEVEL_4_LOCKED = "LEVEL_4_LOCKED";
    public const string CHECK_LEVEL_5_LOCKED = "LEVEL_5_LOCKED";
    public const string CHECK_LEVEL_6_LOCKED = "LEVEL_6_LOCKED";
    public const string CHECK_LEVEL_7_LOCKED = "LEVEL_7_LOCKED";
    public const string CHECK_LEVEL_8_LOCKED = "LEVEL_8_LOCKED";
    public const string CHECK_LEVEL_9_LOCKED = "LEVEL_9_LOCKED";
    public const string CHECK_LEVEL_10_LOCKED = "LEVEL_10_LOCKED";
    public const string IS_FIRST_TIME = "first_time_lock_items";

    /// <summary>"LEVEL_", the number in decimal without leading zeros, "_LOCKED".</summary>
    public static string LockKey(int level) => level >= 0 && level < LockKeys.Length ? LockKeys[level] : ComposeLockKey(level);

    // Made once: unlocking the next level at a level's end makes no new text.
    private static readonly string[] LockKeys = [.. Enumerable.Range(0, Campaign.DriveLevels + 2).Select(ComposeLockKey)];

    private static string ComposeLockKey(int level) => "LEVEL_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_LOCKED";
}
