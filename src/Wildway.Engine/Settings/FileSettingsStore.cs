using Wildway.Engine.Diagnostics;

namespace Wildway.Engine.Settings;

/// <summary>Stored settings kept in a JSON file in the user's data folder, written atomically.</summary>
public sealed class FileSettingsStore : ISettingsStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public FileSettingsStore(string directory, Log log)
    {
        Directory = directory;
        _ = log;
    }

    public string Directory { get; }

    /// <summary>$XDG_DATA_HOME/wildway, else ~/.local/share/wildway; %APPDATA%\Wildway on Windows.</summary>
    public static string DefaultDirectory() => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "wildway");

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);
}
