/*
 * Tests the checks that PathChecks makes on output paths, using real files and folders. Most tests
 * build a temporary root, which a using declaration disposes at the end, pass a path below it and
 * compare the message; null means the path can be used. The two checks differ in what they leave
 * behind: an accepted data folder exists afterwards, while the screenshot check leaves the root as
 * it was.
 */
using System.Globalization;
using Wildway.Desktop.CommandLine;
using Wildway.Desktop.Tests.Smoke;

namespace Wildway.Desktop.Tests.CommandLine;

public sealed class PathChecksTests
{
    /// <summary>
    /// Expected texts are endings of the message, with {0} for the temporary root. For
    /// "file/deep/data" the message names the file that blocks the way, not the missing folder
    /// below it.
    /// </summary>
    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file/data", "cannot be made: \"{0}/file\" is a file")]
    [InlineData("file/deep/data", "cannot be made: \"{0}/file\" is a file")]
    [InlineData("bad\0name", "is not a usable path")]
    [InlineData("new/data", null)]
    [InlineData("folder", null)]
    public void FolderProblem_NamesWhatStandsInTheWay(string relative, string? expected)
    {
        using var root = Fixture();

        var problem = PathChecks.FolderProblem(Path.Combine(root.Path, relative));

        AssertProblem(root, expected, problem);
        // "new/data" is not in the fixture, so the check itself must have created it. Refused
        // paths must not exist as folders, and "file" counts as absent because Directory.Exists is
        // false for a file.
        Assert.Equal(problem is null, Directory.Exists(Path.Combine(root.Path, relative)));
    }

    [Theory]
    [InlineData("shot.png", null)]
    [InlineData("new/deeper/shot.png", null)]
    [InlineData("folder.png", "is a folder, not a file")]
    [InlineData("file/shot.png", "cannot be made: \"{0}/file\" is a file")]
    public void ScreenshotProblem_NamesWhatStandsInTheWay(string relative, string? expected)
    {
        using var root = Fixture();

        var problem = PathChecks.ScreenshotProblem(Path.Combine(root.Path, relative));

        AssertProblem(root, expected, problem);
        // The exact listing proves that accepting "new/deeper/shot.png" left no "new" folder
        // behind.
        Assert.Equal(["file", "folder", "folder.png"], Directory.GetFileSystemEntries(root.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Problem_RefusesARecordingThatCouldNotBeWritten_BeforeTheRunStarts()
    {
        using var root = Fixture();

        var problem = PathChecks.Problem(new DesktopOptions { RecordPath = Path.Combine(root.Path, "file", "run.json") });

        // Compared in full, so this also fixes the option name and the quoting at the front of the
        // message.
        Assert.Equal($"--record \"{root.Path}/file/run.json\" cannot be made: \"{root.Path}/file\" is a file", problem);
    }

    [Fact]
    public void Problems_SayWhereNothingCanBeCreated()
    {
        // /proc is the Linux kernel's own file system and takes no new entries, even from root. On
        // other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;

        Assert.Equal("--screenshot \"/proc/shot.png\" cannot be written: the folder \"/proc\" takes no new files",
            PathChecks.ScreenshotProblem("/proc/shot.png"));
        Assert.StartsWith("--data-dir \"/proc/wildway\" cannot be made: ", PathChecks.FolderProblem("/proc/wildway"));
    }

    [Fact]
    public void ScreenshotProblem_SaysTheFileIsReadOnly()
    {
        // File.SetUnixFileMode throws on Windows.
        if (OperatingSystem.IsWindows()) return;
        using var root = new TempDirectory();
        string shot = Path.Combine(root.Path, "kept.png");
        File.WriteAllText(shot, "a picture someone keeps");
        // The write permission goes only after the text is written, since the file must exist and
        // have its content first.
        File.SetUnixFileMode(shot, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        Assert.EndsWith("cannot be written: the file is read-only", PathChecks.ScreenshotProblem(shot));
    }

    private static TempDirectory Fixture()
    {
        var root = new TempDirectory();
        File.WriteAllText(Path.Combine(root.Path, "file"), "a file where a folder could be expected");
        Directory.CreateDirectory(Path.Combine(root.Path, "folder"));
        // A folder with a picture's name shows that the check looks at what is on the disk and not
        // just at the extension.
        Directory.CreateDirectory(Path.Combine(root.Path, "folder.png"));
        return root;
    }

    private static void AssertProblem(TempDirectory root, string? expected, string? problem)
    {
        // A missing message where one is expected fails as well, since EndsWith does not accept
        // null for a text that is not empty.
        if (expected is null) Assert.Null(problem);
        else Assert.EndsWith(string.Format(CultureInfo.InvariantCulture, expected, root.Path), problem);
    }
}
