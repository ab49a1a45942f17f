/*
 * Checks that a crash leaves a report a maintainer can replay into the same failure. A scripted
 * player drives a headless session until a planted script throws, and the world is hashed at that
 * moment. CrashReport.Write then stores a text report and a recording in a temporary folder. A
 * second session takes its input from that recording, and its message, frame count and world hash
 * must match those of the first.
 */
using System.Numerics;
using Wildway.Desktop.CommandLine;
using Wildway.Desktop.Diagnostics;
using Wildway.Desktop.Hosting;
using Wildway.Desktop.Recording;
using Wildway.Desktop.Tests.Smoke;
using Wildway.Engine.Diagnostics;
using Wildway.Engine.Input;
using Wildway.Engine.Platform;
using Wildway.Engine.Scripting;
using Wildway.Game.Core;

namespace Wildway.Desktop.Tests.Diagnostics;

public sealed class CrashReportTests
{
    private const int FailingFrame = 150;
    private static readonly string[] Arguments = ["--headless", "--frames", "1000", "--level", "1"];

    [Fact]
    public void Crash_LeavesAReportWhoseReplayFailsTheSameWay_InTheSameWorld()
    {
        using var data = new TempDirectory();
        var options = OptionsParser.Parse(Arguments, out _)!;
        var played = GameSession.Start(options, Arguments, data.Path, new HeadlessPlatform(), new NullLogSink(), TextWriter.Null);
        var failure = PlayUntilItBreaks(played, frame =>
        {
            var input = played.Runtime.Input;
            input.SetKey(Key.Up, frame % 40 < 25);
            input.SetPointer(new Vector2(300 + frame * 3, 400 - frame), frame % 60 < 30);
            // Q is down in frame 150 alone, so the planted script throws there. The changing Up
            // key and pointer give the recording more to reproduce than one key press.
            input.SetKey(Key.Q, frame == FailingFrame);
        });
        // Hashed before the replay session starts, because GameManager.Instance is reached
        // statically and not through the session.
        var world = WorldAfter(played);

        string? report = CrashReport.Write(data.Path, failure, played, options, Arguments, out string? problem);

        Assert.Null(problem);
        Assert.NotNull(report);
        string text = File.ReadAllText(report);
        foreach (var part in new[] { $"Version: wildway {GameVersion.Text}", "Command line: --headless --frames 1000 --level 1", "Options: DesktopOptions {",
            "Nothing was sent anywhere", nameof(BreaksOnQ) + ".OnFrame" })
            Assert.Contains(part, text);
        string line = CrashReport.Line(failure, report, problem);
        Assert.Contains(report, line);
        Assert.Contains("nothing was sent anywhere", line);

        var recording = RunRecording.Load(Assert.Single(Directory.GetFiles(data.Path, CrashReport.Prefix + "*.replay.json")));
        // Frames 0 to 150 make 151 entries, so the frame that threw must be in the recording too.
        Assert.Equal(FailingFrame + 1, recording.Frames.Count);
        var replayed = GameSession.Start(options with { ReplayPath = "crash" }, Arguments, data.Path, new HeadlessPlatform(), new NullLogSink(),
            TextWriter.Null, recording);
        // The player does nothing here, so the Q that breaks this run can only come from the
        // recording.
        var again = PlayUntilItBreaks(replayed, _ => { });

        Assert.Equal(failure.Message, again.Message);
        Assert.Equal(played.FrameCount, replayed.FrameCount);
        Assert.Equal(world, WorldAfter(replayed));
    }

    private static InvalidOperationException PlayUntilItBreaks(GameSession session, Action<int> player)
    {
        // Added to both sessions, as the recording carries input and not the fault itself.
        session.Runtime.Scene.Create("Fault").Add(new BreaksOnQ());
        for (int frame = 0; !session.IsFinished; frame++)
        {
            player(frame);
            try
            {
                session.Frame(HeadlessHost.FrameTime);
            }
            catch (InvalidOperationException failure)
            {
                return failure;
            }
        }
        // Thrown outside the try, so a run that finishes early fails the test instead of passing
        // for the expected crash.
        throw new InvalidOperationException("the run ended without breaking");
    }

    private static ulong WorldAfter(GameSession session) =>
        WorldState.Hash(session.Runtime.Scene, GameManager.Instance, ((TrackedSettings)session.Runtime.Settings).Now);

    /// <summary>A fault planted for the test: the game breaks when Q is pressed.</summary>
    private sealed class BreaksOnQ : Script
    {
        protected override void OnFrame()
        {
            if (Input.WasPressed(Key.Q)) throw new InvalidOperationException("Q broke the game");
        }
    }
}
