using System.Globalization;
using Wildway.Desktop.Hosting;
using Wildway.Desktop.Platform;
using Wildway.Engine;
using Wildway.Engine.Diagnostics;
using Wildway.Engine.Platform;
using Wildway.Game;
using Wildway.Game.Autoplay;
using Wildway.Shots;

// Contact sheets of both campaigns: the bot plays every level at the headless frame time, once to
// learn how long it takes and again while the window draws it at a few moments; DIR/hunt.png and
// DIR/drive.png hold one row per level and one labelled tile per moment, DIR/frames the full-size
// pictures. Run under a display: `dotnet run -c Release --project tools/Wildway.Shots -- DIR`.
if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: Wildway.Shots DIR");
    return 2;
}
string directory = Path.GetFullPath(args[0]);
string frames = Path.Combine(directory, "frames");
Directory.CreateDirectory(frames);
int longest = (int)(Moments.Longest / HeadlessHost.FrameTime);

var window = RaylibWindow.Open(1280, 720, fullScreen: false, vsync: false)
    ?? throw new InvalidOperationException("No window could be opened; run under a display.");
var log = new Log(new NullLogSink());
var platform = new DesktopPlatform(window, log, InternetProbe.Default());
using (var host = new WindowHost(window, platform, log))
{
    foreach (var (name, drive, levels) in Moments.Campaigns)
    {
        var sheet = new ContactSheet(Moments.Shares.Length + 2);
        for (int level = 1; level <= levels; level++)
        {
            var timing = Start(level, drive, new HeadlessPlatform());
            int length = Play(timing, 0, longest);
            var session = Start(level, drive, platform);
            var row = new List<(string Label, string Path)>();
            int frame = Play(session, 0, (int)(Moments.Opening / HeadlessHost.FrameTime));
            Shoot(frame);
            foreach (float share in Moments.Shares) Shoot(frame = Play(session, frame, (int)(length * share)));
            Shoot(Play(session, frame, longest));
            sheet.AddRow(row);
            Console.WriteLine($"{name} {level}: {session.Pilot!.LastResult ?? "unfinished"} after {Seconds(length)} s");

            void Shoot(int at)
            {
                string path = Path.Combine(frames, $"{name}{level}-{row.Count + 1}.png");
                host.Draw(session.Runtime, path);
                row.Add(($"{name} {level} - {(session.IsFinished ? "end, " : "")}{Seconds(at)} s", path));
            }
        }
        sheet.Save(Path.Combine(directory, name + ".png"));
    }
}
window.Dispose();
return 0;

static GameSession Start(int level, bool drive, IPlatform platform)
{
    var runtime = new Runtime(new RuntimeOptions { LogSink = new NullLogSink(), Platform = platform });
    GameStart.Boot(runtime, level, drive);
    return new GameSession(runtime, new Pilot(runtime, TextWriter.Null));
}

// Runs frames from `frame` until `until` or the bot's end, whichever comes first; returns the frame reached.
static int Play(GameSession session, int frame, int until)
{
    for (; frame < until && !session.IsFinished; frame++) session.Frame(HeadlessHost.FrameTime);
    return frame;
}

static string Seconds(int frame) => (frame * HeadlessHost.FrameTime).ToString("0", CultureInfo.InvariantCulture);
