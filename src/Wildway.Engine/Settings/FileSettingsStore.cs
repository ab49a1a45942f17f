using System.Globalization;
using System.Text.Json;
using Wildway.Engine.Diagnostics;

namespace Wildway.Engine.Settings;

/// <summary>
/// Stored settings kept in "settings.json" in the user's data folder. Every change is written
/// atomically (a temp file of this store's own, created new, flushed to disk, renamed over the old
/// file), so a kill at any moment leaves either the old or the new file. Each write holds the
/// folder's lock and first takes in what other running copies have stored since, so two copies on
/// one folder keep both copies' progress. A damaged or strange file is set aside, keeping what could
/// be read of it; a folder or a read-only file that cannot be written keeps the values for this run only.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";
    private const string TempSuffix = ".tmp";
    private const string LockSuffix = ".lock";
    private const string DamagedSuffix = ".damaged-";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static int _stores;

    private readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _writeFailureReported;

    public FileSettingsStore(string directory, Log log)
    {
        Directory = directory;
        _log = log;
        TempPath = $"{FilePath}.{Environment.ProcessId}-{Interlocked.Increment(ref _stores)}{TempSuffix}";
        using var held = SettingsLock.Take(LockPath);
        DiscardUnfinishedWrites();
        var stored = ReadStored(out bool setAside);
        foreach (var (key, value) in stored) _values[key] = value;
        // The file that was set aside held these; written again now, they are not lost if nothing else is saved.
        if (!setAside || _values.Count == 0) return;
        _unsaved.UnionWith(_values.Keys);
        Write();
    }

    public string Directory { get; }

    public string FilePath => Path.Combine(Directory, FileName);

    /// <summary>Where this store writes before its rename; no other store, in this process or another, uses the name.</summary>
    internal string TempPath { get; }

    private string LockPath => FilePath + LockSuffix;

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
        _unsaved.Add(key);
        using var held = SettingsLock.Take(LockPath, creatingFolder: true);
        // What another copy stored since is taken in; only the keys changed here and not yet written win over it.
        foreach (var (storedKey, storedValue) in ReadStored(out _))
            if (!_unsaved.Contains(storedKey)) _values[storedKey] = storedValue;
        Write();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Forgets every stored value and removes the file: the game starts as on its first run.</summary>
    public void Reset()
    {
        _values.Clear();
        _unsaved.Clear();
        using var held = SettingsLock.Take(LockPath);
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            _log.Error($"Could not remove the stored settings \"{FilePath}\": {failure.Message}");
        }
    }

    private void Write()
    {
        if (IsReadOnly(FilePath))
        {
            ReportWriteFailure($"The stored settings file \"{FilePath}\" is read-only; it is left alone and changes are kept for this run only.");
            return;
        }
        try
        {
            // The name is this store's alone; whatever lies under it (a link planted there) is removed, never written through.
            TryDelete(TempPath);
            using (var temp = new FileStream(TempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(temp, _values, Indented);
                temp.Flush(flushToDisk: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
            _unsaved.Clear();
            _writeFailureReported = false;
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            TryDelete(TempPath);
            ReportWriteFailure($"Settings cannot be saved in \"{Directory}\" ({failure.Message}); they are kept for this run only.");
        }
    }

    private void ReportWriteFailure(string message)
    {
        if (_writeFailureReported) return;
        _writeFailureReported = true;
        _log.Error(message);
    }

    /// <summary>The stored values; a file that is damaged, too large or not a plain file is set aside, with what could be read of it.</summary>
    private Dictionary<string, int> ReadStored(out bool setAside)
    {
        var stored = SettingsFileReader.Read(FilePath, out var problem);
        setAside = problem is not null;
        if (problem is not null) SetAside(problem, stored is { Count: > 0 } ? "keeping its other keys" : "starting from defaults");
        return stored ?? new Dictionary<string, int>(StringComparer.Ordinal);
    }

    /// <summary>Moves the bad file out of the way, keeping it for inspection, and reports it in one line.</summary>
    private void SetAside(string problem, string consequence)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture);
        var aside = FilePath + DamagedSuffix + stamp;
        string outcome;
        try
        {
            // A folder in the file's place moves aside as a folder; anything else, links included, by its own name.
            if (System.IO.Directory.Exists(FilePath) && !File.GetAttributes(FilePath).HasFlag(FileAttributes.ReparsePoint)) System.IO.Directory.Move(FilePath,
                aside);
            else File.Move(FilePath, aside);
            outcome = $"the damaged copy is kept as \"{aside}\"";
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            outcome = $"it could not be set aside: {failure.Message}";
        }
        _log.Error($"The stored settings file \"{FilePath}\" {problem}; {consequence} ({outcome}).");
    }

    /// <summary>
    /// Temp files left by runs killed before their rename hold nothing the settings file lacks. With
    /// the lock held, no other store is between creating its temp file and renaming it.
    /// </summary>
    private void DiscardUnfinishedWrites()
    {
        try
        {
            foreach (var path in System.IO.Directory.EnumerateFiles(Directory, FileName + "*" + TempSuffix)) TryDelete(path);
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            // A folder that cannot be listed (or does not exist yet) has no temp files to clear.
        }
    }

    private static bool IsReadOnly(string path)
    {
        try
        {
            return File.Exists(path) && File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly);
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            // A temp file that cannot be removed is harmless: the next write fails on it and says so.
        }
    }

    private static bool IsFileSystemFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException or ArgumentException;
}
