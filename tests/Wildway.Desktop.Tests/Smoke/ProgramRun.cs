using System.Diagnostics;

namespace Wildway.Desktop.Tests.Smoke;

/// <summary>Runs the built game as its own process, as a player's shell would, and collects what it printed.</summary>
public static class ProgramRun
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "Wildway.Desktop.dll");

    public static (int ExitCode, string Output, string Errors) Run(IEnumerable<string> arguments, Action<ProcessStartInfo>? adjust = null)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(GamePath);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        adjust?.Invoke(start);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {Limit.TotalSeconds} s.");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Where a program of that name would run from, or null when it is not installed.</summary>
    public static string? FindOnPath(string name)
    {
        foreach (var directory in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (directory.Length == 0) continue;
            var candidate = Path.Combine(directory, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}

/// <summary>A fresh folder for one test's data, removed afterwards.</summary>
public sealed class TempDirectory : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("wildway-test-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
