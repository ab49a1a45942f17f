using System.Globalization;
using System.Text.Json;
using Wildway.Engine.Diagnostics;

namespace Wildway.Engine.Settings;

/// <summary>
/// Stored settings kept in "settings.json" in the user's data folder. Every change is written
/// atomically (a temp file in the same folder, flushed to disk, renamed over the old file), so a
/// kill at any moment leaves either the old or the new file. A damaged file is set aside and play
/// starts from defaults; a folder that cannot be written keeps the values for this run only.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";
    private const string TempSuffix = ".tmp";
    private const string DamagedSuffix = ".damaged-";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _writeFailureReported;

    public FileSettingsStore(string directory, Log log)
    {
        Directory = directory;
        _log = log;
        DiscardUnfinishedWrite();
        LoadOrRecover();
    }

    public string Directory { get; }

    public string FilePath => Path.Combine(Directory, FileName);

    private string TempPath => FilePath + TempSuffix;

    /// <summary>$XDG_DATA_HOME/wildway, else ~/.local/share/wildway; %APPDATA%\Wildway on Windows.</summary>
    public static string DefaultDirectory() =>
        DefaultDirectory(OperatingSystem.IsWindows(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string DefaultDirectory(bool windows, Func<string, string?> environment, string home)
    {
        if (windows)
        {
            var appData = environment("APPDATA");
            return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, "Wildway");
        }
        // The XDG rules say a relative XDG_DATA_HOME is to be ignored.
        var dataHome = environment("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome) ? dataHome : Path.Combine(home, ".local", "share");
        return Path.Combine(root, "wildway");
    }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        Save();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Forgets every stored value and removes the file: the game starts as on its first run.</summary>
    public void Reset()
    {
        _values.Clear();
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            _log.Error($"Could not remove the stored settings \"{FilePath}\": {failure.Message}");
        }
    }

    private void Save()
    {
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using (var temp = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(temp, _values, Indented);
                temp.Flush(flushToDisk: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
            _writeFailureReported = false;
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            TryDelete(TempPath);
            if (_writeFailureReported) return;
            _writeFailureReported = true;
            _log.Error($"Settings cannot be saved in \"{Directory}\" ({failure.Message}); they are kept for this run only.");
        }
    }

    private void LoadOrRecover()
    {
        string text;
        try
        {
            if (!File.Exists(FilePath)) return;
            text = File.ReadAllText(FilePath);
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            SetAside($"cannot be read ({failure.Message})");
            return;
        }

        Dictionary<string, int>? stored;
        try
        {
            stored = JsonSerializer.Deserialize<Dictionary<string, int>>(text);
        }
        catch (JsonException failure)
        {
            SetAside($"is damaged ({failure.Message})");
            return;
        }
        if (stored is null)
        {
            SetAside("holds no settings");
            return;
        }
        foreach (var (key, value) in stored) _values[key] = value;
    }

    /// <summary>Moves the bad file out of the way, keeping it for inspection, and reports it in one line.</summary>
    private void SetAside(string problem)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture);
        var aside = FilePath + DamagedSuffix + stamp;
        string outcome;
        try
        {
            File.Move(FilePath, aside);
            outcome = $"the damaged copy is kept as \"{aside}\"";
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            outcome = $"it could not be set aside: {failure.Message}";
        }
        _log.Error($"The stored settings file \"{FilePath}\" {problem}; starting from defaults ({outcome}).");
    }

    /// <summary>A temp file left by a run killed before its rename holds nothing the settings file lacks.</summary>
    private void DiscardUnfinishedWrite() => TryDelete(TempPath);

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            // A temp file that cannot be removed is harmless: the next write truncates it.
        }
    }

    private static bool IsFileSystemFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException or ArgumentException;
}
