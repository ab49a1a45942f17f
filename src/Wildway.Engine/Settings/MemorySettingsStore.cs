namespace Wildway.Engine.Settings;

/// <summary>A store that lives only as long as the process; for tests and throwaway runs.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    // Room for every key the game keeps, so that the first result of a level is stored without growing the table.
    private readonly Dictionary<string, int> _values = new(256, StringComparer.Ordinal);

    public IReadOnlyDictionary<string, int> Values => _values;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);
}
