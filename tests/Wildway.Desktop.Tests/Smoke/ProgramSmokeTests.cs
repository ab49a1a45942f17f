/*
 * Runs the built game as a separate process and judges it by its exit code, its printed text and
 * the files it leaves in a fresh data folder. Window tests pass VirtualDisplay.Use to
 * ProgramRun.Run so that the game draws on a private X server, while tests that must not find a
 * display pass WithoutDisplay. Run returns after the process has ended, so files can be read
 * straight away. The tests expect 0 for success, 1 when the window or the final screenshot fails,
 * and 2 for a bad argument.
 */
using Raylib_cs;

namespace Wildway.Desktop.Tests.Smoke;

public sealed class ProgramSmokeTests
{
    [NeedsXvfbFact]
    public unsafe void Window_DrawsALitSceneAndWritesTheScreenshot_UnderXvfb()
    {
        using var data = new TempDirectory();
        string shot = Path.Combine(data.Path, "shot.png");
        // Declared after the folder and so disposed before it: the X server stops first, then the
        // data is deleted.
        using var display = VirtualDisplay.Start();

        var (exitCode, _, errors) = ProgramRun.Run(["--frames", "120", "--screenshot", shot, "--data-dir", data.Path], display.Use);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var colors = Raylib.LoadImageColors(image);
            var distinct = new HashSet<int>();
            // A step of 97 does not divide the width of 1280, so the samples shift from row to row
            // instead of staying in the same columns. About 9,500 pixels are read, and each colour
            // is packed into one int without its alpha.
            for (int index = 0; index < image.Width * image.Height; index += 97)
                distinct.Add(colors[index].R << 16 | colors[index].G << 8 | colors[index].B);
            // The colours are a native copy separate from the image, so both need their own
            // unload; the garbage collector frees neither.
            Raylib.UnloadImageColors(colors);
            Assert.True(distinct.Count > 64, $"the frame has only {distinct.Count} colours");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [NeedsXvfbFact]
    public void Autoplay_WritesTheLastFrame_WhenTheBotFinishesBeforeTheFramesRunOut_UnderXvfb()
    {
        using var data = new TempDirectory();
        string shot = Path.Combine(data.Path, "done.png");
        using var display = VirtualDisplay.Start();

        // The frame count is a ceiling meant to lie beyond the bot's finish, so the screenshot has
        // to be written on the early way out as well.
        var (exitCode, output, errors) = ProgramRun.Run(["--autoplay", "--level", "1", "--frames", "20000", "--screenshot", shot, "--data-dir", data.Path],
            display.Use);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        Assert.Contains("result: level 1 complete", output);
        Assert.True(File.Exists(shot), "no screenshot was written");
        var image = Raylib.LoadImage(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Raylib.UnloadImage(image);
    }

    [Fact]
    public void Headless_RunsItsFramesWithoutADisplay_WithTheScriptsLogInTheDataFolder()
    {
        using var data = new TempDirectory();

        var (exitCode, output, errors) = ProgramRun.Run(["--headless", "--frames", "600", "--data-dir", data.Path], adjust: WithoutDisplay);

        Assert.Equal(0, exitCode);
        // Both streams must stay empty, because the log belongs in the data folder's file, which
        // is checked next.
        Assert.Equal("", errors);
        Assert.Equal("", output);
        Assert.NotEmpty(File.ReadAllLines(Path.Combine(data.Path, "wildway.log")));
    }

    [Fact]
    public async Task TwoCopiesOnOneDataFolder_KeepBothCopiesProgress_AndReportNoError()
    {
        using var data = new TempDirectory();

        // ToArray starts both tasks before either is awaited, so the two processes overlap on one
        // settings file. Run blocks its thread, hence a Task.Run for each.
        var copies = new[] { 1, 3 }.Select(level => Task.Run(() =>
            ProgramRun.Run(["--headless", "--autoplay", "--level", $"{level}", "--data-dir", data.Path], adjust: WithoutDisplay))).ToArray();

        foreach (var (exitCode, output, errors) in await Task.WhenAll(copies))
        {
            Assert.True(exitCode == 0, errors);
            Assert.Equal("", errors);
            Assert.Contains("complete", output);
        }
        var stored = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(data.Path, "settings.json")))!;
        // Finishing level 1 opens level 2, and finishing 3 opens 4. If one copy overwrote the
        // other's progress, its key would be missing or not 0; a missing key throws here.
        Assert.Equal((0, 0), (stored["LEVEL_2_LOCKED"], stored["LEVEL_4_LOCKED"]));
    }

    [Fact]
    public void ResetProgress_ForgetsWhatWasStored_BeforeTheGameStarts()
    {
        using var data = new TempDirectory();
        string settings = Path.Combine(data.Path, "settings.json");
        File.WriteAllText(settings, """{ "IsWeRated": 1, "LEVEL_5_LOCKED": 0 }""");

        var (exitCode, _, errors) = ProgramRun.Run(["--headless", "--frames", "2", "--reset-progress", "--data-dir", data.Path], adjust: WithoutDisplay);

        Assert.True(exitCode == 0, errors);
        // Passes if the file is gone or if the game wrote a new one without the old key.
        Assert.False(File.Exists(settings) && File.ReadAllText(settings).Contains("IsWeRated"), "the stored rating survived");
    }

    [Theory]
    [InlineData(null, "no display found")]
    [InlineData(":987", "the display \":987\" does not answer")]
    public void Window_SaysSoAndExitsWithOne_WhenNoDisplayAnswers(string? display, string expected)
    {
        // On other systems the test returns early and counts as passed, not skipped.
        if (!OperatingSystem.IsLinux()) return;
        using var data = new TempDirectory();

        var (exitCode, _, errors) = ProgramRun.Run(["--frames", "5", "--data-dir", data.Path], adjust: start =>
        {
            // The inherited variables go first, so a developer's own desktop cannot answer; the
            // null row then leaves the game with no display named at all.
            WithoutDisplay(start);
            if (display is not null) start.Environment["DISPLAY"] = display;
        });

        Assert.Equal(1, exitCode);
        Assert.Contains(expected, errors);
        Assert.Contains("--headless", errors);
    }

    [Theory]
    [InlineData("--level|99", "--level must be a whole number from 1 to 10, not '99'")]
    [InlineData("--data-dir|", "--data-dir needs a folder, not an empty value")]
    [InlineData("--headless|--frames|5|--data-dir|/etc/passwd/wildway", "--data-dir \"/etc/passwd/wildway\" cannot be made: \"/etc/passwd\" is a file")]
    [InlineData("--frames|5|--screenshot|", "--screenshot needs a file name, not an empty value")]
    [InlineData("--frames|5|--screenshot|/etc/passwd/shot.png", "--screenshot \"/etc/passwd/shot.png\" cannot be made: \"/etc/passwd\" is a file")]
    public void CommandLine_ExitsWithTwoAndOneLine_OnABadArgument(string line, string expected)
    {
        if (line.Contains("/etc/passwd") && !OperatingSystem.IsLinux()) return;

        // The bar separates arguments because a trailing one yields an empty string: "--data-dir|"
        // becomes the option followed by an empty value.
        var (exitCode, output, errors) = ProgramRun.Run(line.Split('|'), adjust: WithoutDisplay);

        Assert.Equal(2, exitCode);
        Assert.Equal("", output);
        // Comparing the whole error text, less its line ending, also proves that nothing else was
        // printed, such as a stack trace.
        Assert.Equal($"wildway: {expected}", errors.TrimEnd());
    }

    [NeedsXvfbFact]
    public void Window_ExitsWithOneAndOneLine_WhenTheScreenshotCannotBeWrittenAtTheEnd_UnderXvfb()
    {
        using var data = new TempDirectory();
        // A link to the full device passes every check at the start and refuses the write at the end.
        string shot = Path.Combine(data.Path, "shot.png");
        File.CreateSymbolicLink(shot, "/dev/full");
        using var display = VirtualDisplay.Start();

        var (exitCode, _, errors) = ProgramRun.Run(["--frames", "5", "--screenshot", shot, "--data-dir", data.Path], display.Use);

        Assert.Equal(1, exitCode);
        // Single fails on zero or several lines and otherwise returns the one line; only its start
        // is compared, since the system's reason follows the colon.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"wildway: Could not write the screenshot to \"{shot}\": ", line);
    }

    [Fact]
    public void Version_PrintsTheProgramAndItsVersion()
    {
        var (exitCode, output, _) = ProgramRun.Run(["--version"]);

        Assert.Equal(0, exitCode);
        // The build suffix is optional, but when present it must be a plus sign and exactly seven
        // lowercase hex digits.
        Assert.Matches(@"^wildway \d+\.\d+\.\d+(\+[0-9a-f]{7})?\n$", output.Replace("\r\n", "\n"));
    }

    [Fact]
    public void Help_ListsTheOptions()
    {
        var (exitCode, output, _) = ProgramRun.Run(["--help"]);

        Assert.Equal(0, exitCode);
        foreach (var option in new[] { "--level", "--campaign", "--headless", "--frames", "--screenshot", "--autoplay", "--data-dir", "--reset-progress",
            "--size", "--seed", "--fullscreen", "--windowed", "--record", "--replay", "--log", "--version" })
            Assert.Contains(option, output);
    }

    /// <summary>
    /// Changes the child's copy of the environment alone, so tests running alongside keep their
    /// display.
    /// </summary>
    private static void WithoutDisplay(System.Diagnostics.ProcessStartInfo start)
    {
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
    }
}
