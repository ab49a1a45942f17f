/*
 * Runs the built game as a whole and reads the log it leaves in its data folder. One test compares
 * runs with and without debug logging. The other starts a child process on Linux, waits until its
 * log file appears, sends it a signal and checks both the exit code and the last line of the log.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Wildway.Desktop.Diagnostics;
using Wildway.Desktop.Tests.Smoke;

namespace Wildway.Desktop.Tests.Diagnostics;

/// <summary>What a whole run leaves in its log and on its console.</summary>
public sealed partial class RunLogTests
{
    private const string ParkingBayLine = "debug: ?";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScriptDiagnostics_StayOffTheConsole_AndInTheLogOnlyWithLogDebug(bool debug)
    {
        using var data = new TempDirectory();
        // The spread adds the two logging arguments only in the debug case, and nothing otherwise.
        string[] arguments = ["--headless", "--autoplay", "--campaign", "drive", "--level", "8", "--data-dir", data.Path,
            .. debug ? new[] { "--log", "debug" } : []];

        var (exitCode, output, errors) = ProgramRun.Run(arguments);

        Assert.Equal(0, exitCode);
        Assert.Equal("", errors);
        Assert.StartsWith("result: level 8 game complete", output);
        var log = File.ReadAllLines(Path.Combine(data.Path, DesktopLogSink.FileName));
        Assert.StartsWith("wildway ", log[0]);
        // Contains on the array compares whole lines, so this looks for exactly this entry. The
        // next check accepts any line with the debug prefix, which proves that a run without the
        // option logs none at all.
        Assert.Equal(debug, log.Contains(ParkingBayLine));
        Assert.Equal(debug, log.Any(line => line.StartsWith("debug: ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The expected exit code is 128 plus the signal number, so signal 15 gives 143.
    /// </summary>
    [Theory]
    [InlineData(15, "SIGTERM", 143)]
    [InlineData(2, "SIGINT", 130)]
    [InlineData(1, "SIGHUP", 129)]
    public void Log_IsWrittenOut_WhenTheProcessIsToldToStop(int signal, string name, int expectedExit)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var data = new TempDirectory();
        using var created = new FileSystemWatcher(data.Path, DesktopLogSink.FileName);
        // A shell that started the tests in the background may have left SIGINT ignored; the child gets it back.
        var start = new ProcessStartInfo("env") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // The first argument is for env, which then replaces itself with the dotnet command. The
        // process id therefore stays that of the game, and the signal reaches it directly. The
        // huge frame count keeps the run from ending by itself.
        foreach (var argument in new[] { $"--default-signal={signal}", DotnetHost, ProgramRun.GamePath, "--headless", "--frames", "2000000000", "--data-dir",
            data.Path })
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        Assert.False(created.WaitForChanged(WatcherChangeTypes.Created, 30_000).TimedOut, "the log was never created");
        // kill returns 0 when the signal could be sent.
        Assert.Equal(0, Kill(process.Id, signal));
        Assert.True(process.WaitForExit(30_000), "the game did not stop");

        Assert.Equal(expectedExit, process.ExitCode);
        // The stop may come before the first line was written; it is recorded either way.
        Assert.Equal($"Stopped by {name}.", File.ReadAllLines(Path.Combine(data.Path, DesktopLogSink.FileName))[^1]);
    }

    /// <summary>
    /// An unset or empty variable falls back to the dotnet found on the path.
    /// </summary>
    private static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
