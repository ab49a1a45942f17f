namespace Wildway.Engine.Settings;

/// <summary>Integers stored under string keys, kept across runs.</summary>
public interface ISettingsStore
{
    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key is absent.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores the integer; a persistent store has written it durably when this returns.</summary>
    void SetInt(string key, int value);

    bool HasKey(string key);
}
