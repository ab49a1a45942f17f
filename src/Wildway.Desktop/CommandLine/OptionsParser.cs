/*
 * Turns the argument list into one immutable options record in a single pass, stopping at the
 * first problem. Each case replaces the record with a changed copy, and options that take a value
 * fetch it through a local function that also moves the loop on. Number and ParseSize check single
 * values; once the whole list has been read, the replay check and Conflict look at combinations.
 * The caller gets either options or an error line, never both.
 */
using System.Globalization;
using Wildway.Desktop.Rendering;
using Wildway.Game;

namespace Wildway.Desktop.CommandLine;

/// <summary>Reads the command line into <see cref="DesktopOptions"/>, or says in one line what is wrong with it.</summary>
public static class OptionsParser
{
    /// <summary>
    /// The usage text and the error line for --level spell this bound out as plain text, so they
    /// have to be changed along with it.
    /// </summary>
    public const int MaximumLevel = Game.Core.Campaign.DriveLevels;

    public const string Usage = """
        Usage: wildway [options]

          --level N            start straight in level N (1 to 8; 9 and 10 are drive levels) instead of the main menu
          --campaign hunt|drive  the campaign levels belong to (default hunt)
          --mission N          with --level and --campaign drive: play the level's Nth mission, as picked on its page
          --windowed           play in a window (default: as last chosen in the settings)
          --fullscreen         play full screen at the display's resolution
          --size WxH           window size in pixels (default 1280x720)
          --data-dir DIR       where progress is stored (default: the user's data folder)
          --reset-progress     forget stored progress before starting
          --seed N             seed of the game's random numbers (default 1)
          --autoplay           let the bot play with the player's inputs
          --headless           no window, no sound: run the game's frames as fast as possible
          --frames N           stop after N frames
          --screenshot FILE    write the last drawn frame to FILE as PNG (needs --frames, --autoplay or --replay)
          --record FILE        keep the run's inputs, frame by frame, in FILE when it ends
          --replay FILE        play a recorded run back, in the window or with --headless
          --shadows off|low|high  the sun's shadows (default: the settings screen's, off)
          --antialias on|off   smooth edges, by multisampling where the display offers it (default: the settings screen's, off)
          --log debug|info     debug also keeps the game scripts' own lines in the log (default info)
          --version            print the version
          --help               show this text
        """;

    /// <summary>A replay starts as its recording did; these would start it otherwise.</summary>
    private static readonly string[] ReplayDecides = ["--level", "--campaign", "--mission", "--seed", "--autoplay", "--record", "--reset-progress"];

    /// <summary>The options, or null with <paramref name="error"/> set to a line for the user.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> arguments, out string? error)
    {
        var options = new DesktopOptions();
        // Set by the cases, by Value and, through a ref parameter, by Number. Any text here ends
        // the loop, so the user sees the first problem only.
        string? problem = null;
        // Holds the arguments read as options; values are consumed by Value and never land here.
        // The replay check needs it because the record cannot tell an option left out from one
        // given with its default, such as --seed 1.
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (int index = 0; index < arguments.Count && problem is null; index++)
        {
            string argument = arguments[index];
            given.Add(argument);
            string? Value()
            {
                // Taking the value advances the loop's own index, so it is not read again as an
                // option. Only a double dash marks the next argument as an option: --seed -5 gets
                // its value, while --frames --headless is reported as lacking one. An empty
                // argument counts as a value, so cases that cannot use one must test for it.
                if (index + 1 < arguments.Count && !arguments[index + 1].StartsWith("--", StringComparison.Ordinal)) return arguments[++index];
                problem = $"{argument} needs a value (see --help)";
                return null;
            }

            switch (argument)
            {
                // Reading goes on after --help, so a bad option later in the list still gives an
                // error instead of the usage text.
                case "--help" or "-h": options = options with { Help = true }; break;
                case "--version": options = options with { Version = true }; break;
                case "--headless": options = options with { Headless = true }; break;
                case "--autoplay": options = options with { Autoplay = true }; break;
                case "--reset-progress": options = options with { ResetProgress = true }; break;
                // This and --fullscreen write the same property, so the later of the two wins;
                // with neither it stays null and the stored choice applies.
                case "--windowed": options = options with { FullScreen = false }; break;
                case "--fullscreen": options = options with { FullScreen = true }; break;
                case "--frames":
                    // A missing value reaches Number as null and comes back as null, with the
                    // message from Value left as it was. The pattern therefore matches only a
                    // number that passed the range check.
                    if (Number(argument, Value(), 1, int.MaxValue, "a whole number of at least 1",
                        ref problem) is { } frames) options = options with { Frames = frames };
                    break;
                case "--level":
                    if (Number(argument, Value(), 1, MaximumLevel, "a whole number from 1 to 10",
                        ref problem) is { } level) options = options with { Level = level };
                    break;
                case "--mission":
                    if (Number(argument, Value(), 1, int.MaxValue, "a whole number of at least 1",
                        ref problem) is { } mission) options = options with { Mission = mission };
                    break;
                case "--seed":
                    if (Number(argument, Value(), int.MinValue, int.MaxValue, "a whole number",
                        ref problem) is { } seed) options = options with { Seed = seed };
                    break;
                case "--screenshot":
                    // Value has already set the problem here, so leaving the switch is enough to
                    // end the loop.
                    if (Value() is not { } path) break;
                    // Tested before the extension, as an empty name would otherwise get the
                    // message about .png.
                    if (path.Length == 0) problem = "--screenshot needs a file name, not an empty value";
                    else if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        problem = $"--screenshot writes PNG; its file name must end in .png, not '{path}'";
                    else options = options with { ScreenshotPath = path };
                    break;
                case "--data-dir":
                    if (Value() is not { } directory) break;
                    if (directory.Length == 0) problem = "--data-dir needs a folder, not an empty value";
                    else options = options with { DataDirectory = directory };
                    break;
                case "--campaign":
                    switch (Value())
                    {
                        // A null means the value was missing and the problem is already set;
                        // without this case the last one would overwrite it with a message quoting
                        // nothing.
                        case null: break;
                        case "hunt": options = options with { Campaign = Campaign.Hunt }; break;
                        case "drive": options = options with { Campaign = Campaign.Drive }; break;
                        case var other: problem = $"--campaign must be hunt or drive, not '{other}'"; break;
                    }
                    break;
                case "--shadows":
                    switch (Value())
                    {
                        case null: break;
                        case "off": options = options with { Shadows = ShadowQuality.Off }; break;
                        case "low": options = options with { Shadows = ShadowQuality.Low }; break;
                        case "high": options = options with { Shadows = ShadowQuality.High }; break;
                        case var other: problem = $"--shadows must be off, low or high, not '{other}'"; break;
                    }
                    break;
                case "--antialias":
                    switch (Value())
                    {
                        case null: break;
                        case "on": options = options with { Antialias = true }; break;
                        case "off": options = options with { Antialias = false }; break;
                        case var other: problem = $"--antialias must be on or off, not '{other}'"; break;
                    }
                    break;
                case "--record":
                    if (Value() is { } record) options = options with { RecordPath = record };
                    break;
                case "--replay":
                    if (Value() is { } replay) options = options with { ReplayPath = replay };
                    break;
                case "--log":
                    switch (Value())
                    {
                        case null: break;
                        case "debug": options = options with { DebugLog = true }; break;
                        case "info": options = options with { DebugLog = false }; break;
                        case var other: problem = $"--log must be debug or info, not '{other}'"; break;
                    }
                    break;
                case "--size":
                    if (Value() is { } size)
                    {
                        // The pattern matches only a non-null result, so width and height are
                        // assigned together or not at all.
                        if (ParseSize(size) is var (width, height)) options = options with { Width = width, Height = height };
                        else problem = $"--size must look like 1280x720 and be at least 320x240, not '{size}'";
                    }
                    break;
                default:
                    problem = $"unknown option '{argument}' (see --help)";
                    break;
            }
        }
        // Reports the first clash in the order of the ReplayDecides array, not of the command
        // line: --seed 3 --level 2 with --replay names --level. It is skipped after an earlier
        // problem, whose message would be lost.
        if (problem is null && options.ReplayPath is not null && ReplayDecides.FirstOrDefault(given.Contains) is { } decided)
            problem = $"--replay starts the run as it was recorded; leave out {decided}";
        // Conflict runs only when nothing is wrong so far, so it can rely on each single value
        // being within its own range.
        error = problem ?? Conflict(options);
        return error is null ? options : null;
    }

    /// <summary>
    /// The first matching arm decides, so the order matters. Help and version come first because
    /// they run no game, and --help --headless must not ask for --frames. The arm that checks the
    /// mission's upper bound relies on the one before it: by then a level is given and the campaign
    /// is drive, so DriveMissions is asked only about a level meant as a drive level.
    /// </summary>
    private static string? Conflict(DesktopOptions options) => options switch
    {
        { Help: true } or { Version: true } => null,
        { Headless: true, ScreenshotPath: not null } => "--screenshot needs a window; it cannot be used with --headless",
        { ScreenshotPath: not null, Frames: null, Autoplay: false, ReplayPath: null }
            => "--screenshot needs --frames N, --autoplay or --replay to know which frame to write",
        { Headless: true, Frames: null, Autoplay: false, ReplayPath: null } => "--headless needs --frames N, --autoplay or --replay to know when to stop",
        { Level: { } level, Campaign: Campaign.Hunt } when level > Game.Core.Campaign.Levels
            => $"--level {level} is a drive level; the hunt has levels 1 to {Game.Core.Campaign.Levels} (add --campaign drive)",
        { Mission: not null, Level: null } or { Mission: not null, Campaign: Campaign.Hunt } => "--mission needs --level N and --campaign drive",
        { Mission: { } mission, Level: { } level } when mission > GameStart.DriveMissions(level)
            => $"--mission must be from 1 to {GameStart.DriveMissions(level)} for drive level {level}, not {mission}",
        _ => null,
    };

    /// <summary>
    /// Returns null both for a missing text, where the caller has set the problem, and for a bad
    /// one, where it is set here. The expected text only words the message; minimum and maximum do
    /// the checking, so the two must agree.
    /// </summary>
    private static int? Number(string option, string? text, int minimum, int maximum, string expected, ref string? problem)
    {
        if (text is null) return null;
        // Only digits and a leading sign are accepted, whatever the system's culture. A number too
        // large for an int fails to parse and gets the same message as one out of range.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= minimum
            && value <= maximum) return value;
        problem = $"{option} must be {expected}, not '{text}'";
        return null;
    }

    private static (int Width, int Height)? ParseSize(string text)
    {
        // Either case of the letter separates, and there must be exactly two parts: 1280X720
        // passes, 1280x720x2 does not.
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return null;
        // NumberStyles.None allows digits alone, so signs and spaces are refused, as in "1280 x
        // 720".
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)) return null;
        // Both bounds are inclusive: 320x240 is accepted and 319x240 is not.
        return width is >= 320 and <= 16384 && height is >= 240 and <= 16384 ? (width, height) : null;
    }
}
