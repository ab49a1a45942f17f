/*
 * Checks OptionsParser.Parse from both sides: accepted command lines give a DesktopOptions and
 * refused ones give null with a message in the out parameter. Lines in the theories are split at
 * single spaces, so their values cannot contain one; tests that need an exact or empty argument
 * pass an array instead.
 */
using Wildway.Desktop.CommandLine;

namespace Wildway.Desktop.Tests.CommandLine;

public sealed class OptionsParserTests
{
    [Fact]
    public void Parse_ReadsEveryOption()
    {
        // The value "-4" shows that a single leading dash does not turn a value into an option,
        // while "--frames --headless" further down is refused as a missing value.
        var options = OptionsParser.Parse(
            ["--level", "7", "--campaign", "drive", "--fullscreen", "--size", "1600x900", "--data-dir", "/tmp/w", "--reset-progress",
             "--seed", "-4", "--autoplay", "--frames", "120", "--screenshot", "shot.png", "--log", "debug", "--shadows", "high", "--antialias", "on"],
                 out var error);

        Assert.Null(error);
        // Whole objects are compared by value, so an option that is set without being listed here
        // fails the test too.
        Assert.Equal(new DesktopOptions
        {
            Level = 7,
            Campaign = Campaign.Drive,
            FullScreen = true,
            Width = 1600,
            Height = 900,
            DataDirectory = "/tmp/w",
            ResetProgress = true,
            Seed = -4,
            Autoplay = true,
            Frames = 120,
            ScreenshotPath = "shot.png",
            DebugLog = true,
            Shadows = Wildway.Desktop.Rendering.ShadowQuality.High,
            Antialias = true,
        }, options);
    }

    [Fact]
    public void Parse_GivesTheDefaults_ForAnEmptyCommandLine()
    {
        var options = OptionsParser.Parse([], out var error);

        Assert.Null(error);
        Assert.Equal(new DesktopOptions(), options);
        // FullScreen has three states: null means that the command line did not say, which differs
        // from an explicit choice.
        Assert.Equal((1280, 720, (bool?)null, Campaign.Hunt), (options!.Width, options.Height, options.FullScreen, options.Campaign));
    }

    /// <summary>
    /// These are combinations rather than single values. Either --frames or --autoplay is enough
    /// for --headless, --autoplay does for --screenshot what --frames would, and --help lifts the
    /// demand that --headless otherwise makes.
    /// </summary>
    [Theory]
    [InlineData("--frames 600 --headless")]
    [InlineData("--headless --autoplay")]
    [InlineData("--autoplay --screenshot a.png")]
    [InlineData("--fullscreen --windowed")]
    [InlineData("--help --headless")]
    public void Parse_Accepts(string line) => Assert.NotNull(OptionsParser.Parse(line.Split(' '), out _));

    /// <summary>
    /// Some lines fail on a value alone, others on how options fit together. Level 11 is outside 1
    /// to 10 for any campaign; level 9 is in that range but is refused because the default campaign
    /// is the hunt, with 8 levels. A size of 100x100 has the right form and still gets the same
    /// message as a malformed one.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--level", "--level needs a value")]
    [InlineData("--level 11", "--level must be a whole number from 1 to 10, not '11'")]
    [InlineData("--level two", "--level must be a whole number from 1 to 10, not 'two'")]
    [InlineData("--frames 0", "--frames must be a whole number of at least 1, not '0'")]
    [InlineData("--mission 0", "--mission must be a whole number of at least 1, not '0'")]
    [InlineData("--level 9", "--level 9 is a drive level; the hunt has levels 1 to 8 (add --campaign drive)")]
    [InlineData("--level 10 --campaign hunt", "--level 10 is a drive level")]
    [InlineData("--level 4 --mission 2", "--mission needs --level N and --campaign drive")]
    [InlineData("--campaign drive --mission 2", "--mission needs --level N and --campaign drive")]
    [InlineData("--frames --headless", "--frames needs a value")]
    [InlineData("--campaign race", "--campaign must be hunt or drive, not 'race'")]
    [InlineData("--size 1280", "--size must look like 1280x720")]
    [InlineData("--size 100x100", "--size must look like 1280x720")]
    [InlineData("--seed x", "--seed must be a whole number, not 'x'")]
    [InlineData("--log loud", "--log must be debug or info, not 'loud'")]
    [InlineData("--shadows soft", "--shadows must be off, low or high, not 'soft'")]
    [InlineData("--antialias yes", "--antialias must be on or off, not 'yes'")]
    [InlineData("--headless --frames 5 --screenshot a.png", "--screenshot needs a window")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames")]
    [InlineData("--autoplay --screenshot shot.jpg", "--screenshot writes PNG; its file name must end in .png, not 'shot.jpg'")]
    [InlineData("--headless", "--headless needs --frames N, --autoplay or --replay")]
    public void Parse_SaysWhatIsWrong_InOneLine(string line, string expected)
    {
        var options = OptionsParser.Parse(line.Split(' '), out var error);

        Assert.Null(options);
        Assert.NotNull(error);
        // Only the start is compared, so an expected text may stop early, as "--level 10 is a
        // drive level" does before the advice that follows.
        Assert.StartsWith(expected, error);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void Parse_TakesEveryMissionOfTheLevelsPage_AndNoMore()
    {
        // The limit comes from the game, so the test follows when missions are added to level 4.
        // With 5 missions, 5 would have to be accepted and 6 refused.
        int missions = Game.GameStart.DriveMissions(4);

        // A refused line gives null here, which differs from the number and fails the assertion.
        Assert.Equal(missions, OptionsParser.Parse(["--campaign", "drive", "--level", "4", "--mission", $"{missions}"], out _)?.Mission);
        Assert.Null(OptionsParser.Parse(["--campaign", "drive", "--level", "4", "--mission", $"{missions + 1}"], out string? error));
        Assert.Equal($"--mission must be from 1 to {missions} for drive level 4, not {missions + 1}", error);
    }

    [Theory]
    [InlineData("--data-dir", "--data-dir needs a folder, not an empty value")]
    [InlineData("--screenshot", "--screenshot needs a file name, not an empty value")]
    public void Parse_RefusesAnEmptyPath(string option, string expected)
    {
        // --autoplay is there because --screenshot without it or --frames is refused for that
        // reason, and the empty path would not be what is tested.
        var options = OptionsParser.Parse(["--autoplay", option, ""], out var error);

        Assert.Null(options);
        Assert.Equal(expected, error);
    }
}
