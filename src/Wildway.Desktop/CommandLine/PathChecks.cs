namespace Wildway.Desktop.CommandLine;

/// <summary>
/// Looks at the paths the command line names before the game starts, so a run that could never
/// store its progress or write its screenshot or recording stops at once with one line instead of at its end.
/// </summary>
public static class PathChecks
{
    /// <summary>Why the options' paths cannot serve, or null when they can. A missing data folder is made here, as the run needs it at once.</summary>
    public static string? Problem(DesktopOptions options) =>
        (options.DataDirectory is { } folder ? FolderProblem(folder) : null)
        ?? (options.ScreenshotPath is { } shot ? ScreenshotProblem(shot) : null)
        ?? (options.RecordPath is { } record ? OutputFileProblem("--record", record) : null);

    internal static string? FolderProblem(string folder)
    {
        if (FullPath(folder) is not { } full) return $"--data-dir \"{folder}\" is not a usable path";
        if (File.Exists(full)) return $"--data-dir \"{folder}\" is a file, not a folder";
        if (BlockingFile(full) is { } file) return $"--data-dir \"{folder}\" cannot be made: \"{file}\" is a file";
        try
        {
            Directory.CreateDirectory(full);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"--data-dir \"{folder}\" cannot be made: {failure.Message}";
        }
    }

    internal static string? ScreenshotProblem(string shot) => OutputFileProblem("--screenshot", shot);

    internal static string? OutputFileProblem(string option, string path)
    {
        if (FullPath(path) is not { } full) return $"{option} \"{path}\" is not a usable path";
        if (Directory.Exists(full)) return $"{option} \"{path}\" is a folder, not a file";
        if (BlockingFile(full) is { } file) return $"{option} \"{path}\" cannot be made: \"{file}\" is a file";
        return WriteProblem(full) is { } why ? $"{option} \"{path}\" cannot be written: {why}" : null;
    }

    private static string? FullPath(string path)
    {
        try
        {
            return path.Contains('\0') ? null : Path.GetFullPath(path);
        }
        catch (Exception failure) when (failure is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    /// <summary>The nearest existing ancestor of a path when it is a file, which no folder can be made under.</summary>
    private static string? BlockingFile(string fullPath)
    {
        var ancestor = Path.GetDirectoryName(fullPath);
        while (ancestor is not null && !Path.Exists(ancestor)) ancestor = Path.GetDirectoryName(ancestor);
        return ancestor is not null && !Directory.Exists(ancestor) ? ancestor : null;
    }

    /// <summary>Creates and drops a probe in the folder the file goes to; an existing file is not opened, as a pipe would block.</summary>
    private static string? WriteProblem(string fullPath)
    {
        if (File.Exists(fullPath) && File.GetAttributes(fullPath).HasFlag(FileAttributes.ReadOnly)) return "the file is read-only";
        var folder = Path.GetDirectoryName(fullPath)!;
        while (!Directory.Exists(folder)) folder = Path.GetDirectoryName(folder)!;
        try
        {
            var probe = Path.Combine(folder, $".wildway-probe-{Environment.ProcessId}");
            using var created = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"the folder \"{folder}\" takes no new files";
        }
    }
}
