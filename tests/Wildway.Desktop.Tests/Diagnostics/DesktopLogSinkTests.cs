/*
 * Checks what DesktopLogSink puts in its file and on the console, using real files in a temporary
 * folder. Each test disposes the sink before it reads the files back. The tests cover filtering by
 * level, the logs kept from earlier runs, and the refusal to write through a symbolic link.
 */
using Wildway.Desktop.Diagnostics;
using Wildway.Desktop.Tests.Smoke;
using Wildway.Engine.Diagnostics;

namespace Wildway.Desktop.Tests.Diagnostics;

public sealed class DesktopLogSinkTests
{
    /// <summary>
    /// Info lines carry no prefix, while debug and error lines do. The repeated error stands twice
    /// in the file in both cases, and keepDebug only adds the debug line.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "222", "error: ?", "error: ?", "error: No operation \"wait9\" on \"GamePlay\"." })]
    [InlineData(true, new[] { "debug: ok", "222", "error: ?", "error: ?", "error: No operation \"wait9\" on \"GamePlay\"." })]
    public void Lines_ReachTheFileByLevel_AndErrorsTheConsoleOncePerMessage(bool keepDebug, string[] expectedFile)
    {
        using var folder = new TempDirectory();
        var console = new StringWriter();
        using (var sink = new DesktopLogSink(folder.Path, console, keepDebug))
        {
            sink.Write(LogLevel.Debug, "ok");
            sink.Write(LogLevel.Info, "222");
            sink.Write(LogLevel.Error, "?");
            sink.Write(LogLevel.Error, "?");
            sink.Write(LogLevel.Error, "No operation \"wait9\" on \"GamePlay\".");
        }

        // Five writes give two console lines: debug and info stay away, and the second "?" is
        // dropped as a repeat.
        Assert.Equal(["wildway: ?", "wildway: No operation \"wait9\" on \"GamePlay\"."],
            console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expectedFile, File.ReadAllLines(Path.Combine(folder.Path, DesktopLogSink.FileName)));
    }

    [Fact]
    public void Logs_OfTheLastThreeRunsAreKept_NewestInWildwayLog()
    {
        using var folder = new TempDirectory();
        for (int run = 1; run <= 4; run++)
        {
            // Disposed at the end of each pass, so one run's log is closed before the next sink
            // opens.
            using var sink = new DesktopLogSink(folder.Path, TextWriter.Null);
            sink.Write(LogLevel.Info, $"run {run}");
        }

        // KeptFiles lists the newest log first. After four runs, run 1 has dropped out.
        var kept = DesktopLogSink.KeptFiles.Select(name => File.ReadAllText(Path.Combine(folder.Path, name)).Trim());
        Assert.Equal(["run 4", "run 3", "run 2"], kept);
        Assert.Equal(3, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void Log_IsNotWrittenThroughALink_PlantedInItsPlace()
    {
        // On Windows the test ends here and passes without checking anything.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempDirectory();
        string target = Path.Combine(folder.Path, "precious.txt");
        File.WriteAllText(target, "keep me");
        string link = Path.Combine(folder.Path, DesktopLogSink.FileName);
        File.CreateSymbolicLink(link, target);
        var console = new StringWriter();

        using (var sink = new DesktopLogSink(folder.Path, console))
            sink.Write(LogLevel.Error, "something went wrong");

        Assert.Equal("keep me", File.ReadAllText(target));
        // The link must still be there with its old target, neither replaced nor removed.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Contains("is a link", console.ToString().Split(Environment.NewLine)[0]);
    }
}
