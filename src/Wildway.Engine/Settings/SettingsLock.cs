using System.Diagnostics;

namespace Wildway.Engine.Settings;

/// <summary>
/// An advisory lock on the settings of one data folder, held while a store reads, merges and writes,
/// so stores in two running copies of the game take turns. A lock file that cannot be made leaves
/// the store to work unlocked, as before there was a second copy.
/// </summary>
internal sealed class SettingsLock : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(2);

    private readonly FileStream? _file;

    private SettingsLock(FileStream? file) => _file = file;

    /// <summary>
    /// Waits a little for another holder to finish; after that the caller goes on unlocked rather
    /// than lose its write. A writer has the folder made first, so its lock file has a place.
    /// </summary>
    public static SettingsLock Take(string path, bool creatingFolder = false)
    {
        var waited = Stopwatch.StartNew();
        if (creatingFolder) TryCreateFolder(Path.GetDirectoryName(path));
        while (true)
        {
            try
            {
                // A planted link is removed rather than opened; a pipe opened for reading and writing does not block.
                if (new FileInfo(path).LinkTarget is not null) File.Delete(path);
                return new SettingsLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException failure) when (HeldElsewhere(failure) && waited.Elapsed < Patience)
            {
                Thread.Sleep(Retry);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                return new SettingsLock(null);
            }
        }
    }

    public void Dispose() => _file?.Dispose();

    private static void TryCreateFolder(string? folder)
    {
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // The write that follows meets the same failure and reports it.
        }
    }

    // The lock is taken: EWOULDBLOCK on Linux (11) and macOS (35), a sharing violation on Windows.
    private static bool HeldElsewhere(IOException failure) => failure.HResult is 11 or 35 or unchecked((int)0x80070020);
}
