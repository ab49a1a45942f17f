/*
 * Checks that a saved run loads back unchanged and that a spoiled file is refused with a one-line
 * reason. Sample is the shared starting point: one test saves and loads it, the other saves it,
 * damages the text and expects InvalidDataException. SavedWith and WithOtherInputs build the
 * damaged texts, and differ in whether the checksum still matches the inputs.
 */
using System.Numerics;
using Wildway.Desktop.CommandLine;
using Wildway.Desktop.Recording;
using Wildway.Desktop.Tests.Smoke;
using Wildway.Engine.Input;

namespace Wildway.Desktop.Tests.Recording;

public sealed class RunRecordingTests
{
    /// <summary>
    /// The values are ones a careless format would lose: a negative seed, 1/60 and 1e-7, which have
    /// no exact binary form, combined flags, and key bits in different fields. The two frames
    /// differ in window size as well.
    /// </summary>
    private static readonly RunRecording Sample = new()
    {
        Version = "1.2.3+abcdef0",
        Seed = -7,
        Level = 4,
        Campaign = Campaign.Drive,
        Mission = 2,
        Arguments = ["--level", "4", "--campaign", "drive", "--mission", "3"],
        Settings = new Dictionary<string, int> { ["LEVEL_2_LOCKED"] = 1, ["IsWeRated"] = 0 },
        Frames =
        [
            new(1f / 60f, new InputFrame(new(1280, 720), new(3.25f, 700f), new(-0.5f, 1e-7f), new(0f, -1f), 0f, 1f, PointerFlags.Held | PointerFlags.Pressed,
                1UL << (int)Key.Up, 1UL << (int)Key.Up, 0), HostEvents.None),
            new(0.0171f, new InputFrame(new(1920, 1080), Vector2.Zero, Vector2.Zero, Vector2.Zero, -1f, 2.5f, PointerFlags.Released, 0, 0, 1UL << (int)Key.Up),
                HostEvents.AdvertClosed | HostEvents.InternetAsked),
        ],
    };

    [Fact]
    public void Load_GivesBackWhatWasSaved_ToTheBit()
    {
        using var folder = new TempDirectory();
        string path = Path.Combine(folder.Path, "run.json");

        Sample.Save(path);
        var loaded = RunRecording.Load(path);

        Assert.Equal((Sample.Version, Sample.Seed, Sample.Level, Sample.Campaign, Sample.Mission),
            (loaded.Version, loaded.Seed, loaded.Level, loaded.Campaign, loaded.Mission));
        Assert.Equal(Sample.Arguments, loaded.Arguments);
        // A dictionary promises no order, so both sides are sorted by key before they are
        // compared.
        Assert.Equal(Sample.Settings.OrderBy(pair => pair.Key), loaded.Settings.OrderBy(pair => pair.Key));
        Assert.Equal(Sample.Frames, loaded.Frames);
    }

    /// <summary>
    /// The first word group picks the damage in the switch below, and the second is how the refusal
    /// must begin.
    /// </summary>
    [Theory]
    [InlineData("cut short", "it is damaged")]
    [InlineData("a frame changed", "its inputs are damaged")]
    [InlineData("a frame dropped", "its inputs are damaged")]
    [InlineData("not a recording", "it is not a recording of a run")]
    [InlineData("no level like it", "its level 12 does not exist")]
    [InlineData("no mission like it", "its mission 40 does not exist")]
    [InlineData("a frame of no length", "its frame 2 holds values no run can have")]
    public void Load_RefusesInOneLine_AFileThatIsNotAGoodRecording(string damage, string expected)
    {
        using var folder = new TempDirectory();
        string path = Path.Combine(folder.Path, "run.json");
        Sample.Save(path);
        string text = File.ReadAllText(path);
        // The level and mission cases replace text exactly as it is saved, spacing included. If
        // that layout changed, Replace would alter nothing, Load would succeed and the test would
        // fail at Throws. The NaN case goes through SavedWith so its checksum is good and Load
        // gets as far as checking values; index 1 is reported as frame 2. The changed and dropped
        // frames keep the old checksum, so they are refused as damaged inputs.
        File.WriteAllText(path, damage switch
        {
            "cut short" => text[..(text.Length / 2)],
            "a frame changed" => WithOtherInputs(text, Sample.Frames.Select((frame, index) => index == 1 ? frame with { Seconds = 0.5f } : frame)),
            "a frame dropped" => WithOtherInputs(text, Sample.Frames.Take(1)),
            "a frame of no length" => SavedWith(Sample.Frames.Select((frame, index) => index == 1 ? frame with { Seconds = float.NaN } : frame)),
            "no mission like it" => text.Replace("\"mission\": 2", "\"mission\": 40"),
            "not a recording" => """{ "format": "something-else" }""",
            _ => text.Replace("\"level\": 4", "\"level\": 12"),
        });

        var failure = Assert.Throws<InvalidDataException>(() => RunRecording.Load(path));

        Assert.StartsWith(expected, failure.Message);
        // The program reports a refusal on a single line, so the message itself must not break.
        Assert.DoesNotContain('\n', failure.Message);
    }

    /// <summary>The sample with these frames, as saved with its own good checksum.</summary>
    private static string SavedWith(IEnumerable<RecordedFrame> frames)
    {
        using var folder = new TempDirectory();
        string path = Path.Combine(folder.Path, "frames.json");
        new RunRecording
        {
            Version = Sample.Version,
            Seed = Sample.Seed,
            Level = Sample.Level,
            Campaign = Sample.Campaign,
            Arguments = Sample.Arguments,
            Settings = Sample.Settings,
            Frames = [.. frames],
        }.Save(path);
        return File.ReadAllText(path);
    }

    /// <summary>The same file with its inputs replaced and its checksum left as it was.</summary>
    private static string WithOtherInputs(string text, IEnumerable<RecordedFrame> frames)
    {
        string other = SavedWith(frames);
        // Everything before "inputs" comes from the given text and the rest from the other file.
        // This relies on the checksum being written ahead of the inputs; otherwise the new
        // checksum would come along and match.
        return text[..text.IndexOf("\"inputs\"", StringComparison.Ordinal)] + other[other.IndexOf("\"inputs\"", StringComparison.Ordinal)..];
    }
}
