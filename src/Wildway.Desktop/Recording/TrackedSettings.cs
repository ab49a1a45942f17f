using Wildway.Engine.Settings;

namespace Wildway.Desktop.Recording;

/// <summary>
/// Passes every call to the store beneath and notes each key the game touches, with the value it
/// had before the run changed it: what a replay must start from, and what the run's state includes.
/// </summary>
public sealed class TrackedSettings(ISettingsStore inner) : ISettingsStore
{
    private readonly Dictionary<string, int?> _before = new(StringComparer.Ordinal);

    /// <summary>The touched keys that were stored before the run first touched them, with those values.</summary>
    public IReadOnlyDictionary<string, int> Before
        => _before.Where(pair => pair.Value is not null).ToDictionary(pair => pair.Key, pair => pair.Value!.Value, StringComparer.Ordinal);

    /// <summary>The touched keys that are stored now, with their values.</summary>
    public IEnumerable<KeyValuePair<string, int>> Now => _before.Keys.Where(inner.HasKey).Select(key => KeyValuePair.Create(key, inner.GetInt(key)));

    public int GetInt(string key, int defaultValue = 0)
    {
        Touch(key);
        return inner.GetInt(key, defaultValue);
    }

    public void SetInt(string key, int value)
    {
        Touch(key);
        inner.SetInt(key, value);
    }

    public bool HasKey(string key)
    {
        Touch(key);
        return inner.HasKey(key);
    }

    private void Touch(string key)
    {
        if (!_before.ContainsKey(key)) _before[key] = inner.HasKey(key) ? inner.GetInt(key) : null;
    }
}
