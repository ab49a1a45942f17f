/*
 * Checks that a recorded run, played back by a separate process, ends with the same result and
 * state. Each test runs the program with --record, then again with --replay on the file it wrote,
 * and compares exit codes and printed lines. The output is a result line first and a state line
 * last, so equal output means the same ending and the same world. The remaining tests stop a
 * replay early or spoil the file.
 */
using System.Text.Json.Nodes;
using Wildway.Desktop.Tests.Smoke;

namespace Wildway.Desktop.Tests.Recording;

/// <summary>Runs recorded in one process and played back in another, headless.</summary>
public sealed class ReplayTests
{
    [Theory]
    [InlineData("drive", 5, "result: level 5 complete")]
    [InlineData("hunt", 4, "result: level 4 complete")]
    public void Replay_EndsWithTheRecordingsResultAndState_FromTheStoredKeysItRecorded(string campaign, int level, string result)
    {
        using var played = new TempDirectory();
        using var elsewhere = new TempDirectory();
        // These stored keys exist only in the recording run's folder. The replay gets a different,
        // empty folder, so it can match only by taking them from the recording.
        File.WriteAllText(Path.Combine(played.Path, "settings.json"), """{ "IsWeRated": 1, "LEVEL_2_LOCKED": 1 }""");
        string recording = Path.Combine(played.Path, "run.json");

        var record = ProgramRun.Run(["--headless", "--autoplay", "--campaign", campaign, "--level", $"{level}", "--data-dir", played.Path, "--record",
            recording]);
        var replay = ProgramRun.Run(["--headless", "--replay", recording, "--data-dir", elsewhere.Path]);

        // Passing the error output as the message shows why the program failed, before any line of
        // its output is read.
        Assert.True(record.ExitCode == 0, record.Errors);
        var lines = record.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(result, lines[0]);
        // The state is 16 hexadecimal digits, which is 64 bits.
        Assert.Matches("^state: [0-9a-f]{16}$", lines[^1]);
        // The tuple demands success, identical output and an empty error stream in one comparison.
        Assert.Equal((0, record.Output, ""), (replay.ExitCode, replay.Output, replay.Errors));
        Assert.False(File.Exists(Path.Combine(elsewhere.Path, "settings.json")), "the replay wrote stored progress");
    }

    [NeedsXvfbFact]
    public void Replay_Headless_EndsAsTheWindowedRunItRecorded_UnderXvfb()
    {
        using var data = new TempDirectory();
        string recording = Path.Combine(data.Path, "window.json");
        using var display = VirtualDisplay.Start();

        // Only the recording run is given the display; the replay is headless. Level 2 is still
        // unfinished after 240 frames, so the comparison rests on a run cut off midway.
        var record = ProgramRun.Run(["--autoplay", "--level", "2", "--frames", "240", "--data-dir", data.Path, "--record", recording], display.Use);
        var replay = ProgramRun.Run(["--headless", "--replay", recording, "--data-dir", data.Path]);

        Assert.True(record.ExitCode == 0, record.Errors);
        Assert.StartsWith("result: level 2 unfinished\nstate: ", record.Output);
        Assert.Equal(record.Output, replay.Output);
    }

    [Fact]
    public void Replay_EndsUnfinishedInAnotherWorld_WhenStoppedBeforeTheRecordingEnds()
    {
        using var data = new TempDirectory();
        string recording = Path.Combine(data.Path, "run.json");
        var record = ProgramRun.Run(["--headless", "--autoplay", "--level", "1", "--data-dir", data.Path, "--record", recording]);

        // The limit of 300 frames stops the replay while the recording still has inputs left,
        // which counts as a normal exit, not a failure.
        var replay = ProgramRun.Run(["--headless", "--frames", "300", "--replay", recording, "--data-dir", data.Path]);

        Assert.Equal(0, replay.ExitCode);
        Assert.StartsWith("result: level 1 unfinished\nstate: ", replay.Output);
        // The output ends with a newline, so the last piece of the split is empty and [^2] is the
        // state line.
        Assert.NotEqual(record.Output.Split('\n')[^2], replay.Output.Split('\n')[^2]);
    }

    [Theory]
    [InlineData("another version", "it was recorded by wildway 0.0.1 and this is wildway ")]
    [InlineData("damaged", "its inputs are damaged")]
    public void Replay_IsRefusedWithOneLineAndTwo_WhenItCannotPlayTheSame(string problem, string expected)
    {
        using var data = new TempDirectory();
        string recording = Path.Combine(data.Path, "run.json");
        ProgramRun.Run(["--headless", "--frames", "120", "--data-dir", data.Path, "--record", recording]);
        var file = JsonNode.Parse(File.ReadAllText(recording))!;
        // Either the version or the checksum is altered and the inputs are left alone. The digits
        // keep the length of a SHA-256 in hexadecimal but no longer match the inputs.
        if (problem == "another version") file["version"] = "0.0.1";
        else file["sha256"] = new string('0', 64);
        File.WriteAllText(recording, file.ToJsonString());

        var (exitCode, output, errors) = ProgramRun.Run(["--headless", "--replay", recording, "--data-dir", data.Path]);

        Assert.Equal(2, exitCode);
        Assert.Equal("", output);
        Assert.StartsWith($"wildway: cannot replay {recording}: {expected}", errors);
        // Empty pieces are dropped, so the trailing newline does not count as a second line.
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
