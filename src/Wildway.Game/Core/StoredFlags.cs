using Wildway.Engine.Settings;

namespace Wildway.Game.Core;

/// <summary>Truth values kept as stored integers: 1 is true, anything else false.</summary>
public static class StoredFlags
{
    public static void SetBool(this ISettingsStore store, string key, bool value) => store.SetInt(key, value ? 1 : 0);

    /// <summary>True exactly when the stored integer is 1; an absent key reads as false.</summary>
    public static bool GetBool(this ISettingsStore store, string key) => store.GetInt(key, 0) == 1;

    /// <summary><paramref name="defaultValue"/> when the key is absent, otherwise true exactly when the stored integer is 1.</summary>
    public static bool GetBool(this ISettingsStore store, string key, bool defaultValue) =>
        store.HasKey(key) ? store.GetInt(key, 0) == 1 : defaultValue;
}
