using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Wildway.Desktop.Bench;
using Wildway.Desktop.Hosting;
using Wildway.Desktop.Platform;
using Wildway.Desktop.Rendering;
using Wildway.Engine;
using Wildway.Engine.Diagnostics;

// Frame time at 1280x720 of the game's window loop (500 lit shapes and a full overlay) against a
// bare raylib loop drawing the same meshes, in one window, alternating; then the game's own levels
// with the bot playing them, and start to first frame.
// Run under a display, e.g. `xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Wildway.Desktop.Bench`;
// `-- --screenshot FILE` also writes the game loop's last frame.
const int Warmup = 60;
const int Measured = 300;
const int Rounds = 3;

var window = RaylibWindow.Open(1280, 720, fullScreen: false, vsync: false) ?? throw new InvalidOperationException("No window could be opened; run under a display.");
var log = new Log(new NullLogSink());
var runtime = new Runtime(new RuntimeOptions { LogSink = new NullLogSink(), Platform = new DesktopPlatform(window, log, InternetProbe.Default()) });
runtime.Scenes.Register("Bench", BenchScene.Build);
runtime.LoadNow(0);
var session = new GameSession(runtime);
var platform = (DesktopPlatform)runtime.Platform;
using var host = new WindowHost(window, platform, log);
using var bare = new BareLoop();

var ours = new List<double>(Rounds * Measured);
var theirs = new List<double>(Rounds * Measured);
long allocated = 0;
var clock = new Stopwatch();
Action gameFrame = () => host.Frame(session, autoplay: false);
Action bareFrame = bare.Frame;
for (int round = 0; round < Rounds; round++)
{
    Measure(gameFrame, Warmup, null, clock);
    long before = GC.GetAllocatedBytesForCurrentThread();
    Measure(gameFrame, Measured, ours, clock);
    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    Measure(bareFrame, Warmup, null, clock);
    Measure(bareFrame, Measured, theirs, clock);
}
if (args is ["--screenshot", var shot]) host.Frame(session, autoplay: false, shot);
var levels = new List<string>();
foreach (var (level, drive) in new (int, bool)[] { (1, false), (4, false), (8, false), (1, true), (5, true), (8, true) })
{
    var played = new Runtime(new RuntimeOptions { LogSink = new NullLogSink(), Platform = platform });
    Wildway.Game.GameStart.Boot(played, level, drive);
    var run = new GameSession(played, new Wildway.Game.Autoplay.Pilot(played, TextWriter.Null));
    var times = new List<double>(Measured);
    Action levelFrame = () => host.Frame(run, autoplay: true);
    Measure(levelFrame, 6 * Warmup, null, clock);
    Measure(levelFrame, Measured, times, clock);
    levels.Add(string.Create(CultureInfo.InvariantCulture, $"{(drive ? "drive" : "hunt")} {level}: {1000 / Median(times):0} fps"));
}
window.Dispose();

double oursMs = Median(ours), bareMs = Median(theirs);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game loop : {1000 / oursMs,7:0.0} fps  median {oursMs:0.000} ms  (500 lit shapes + overlay + banner)"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare loop : {1000 / bareMs,7:0.0} fps  median {bareMs:0.000} ms  (the same meshes, raylib's default shader)"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio     : {oursMs / bareMs:0.00}x the bare loop's frame time"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"managed allocation: {allocated / (double)(Rounds * Measured):0.0} bytes per frame in steady state"));
Console.WriteLine($"game levels, the bot playing: {string.Join(", ", levels)}");
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start to first frame: {StartToFirstFrame()} (three runs of the game)"));
return 0;

static void Measure(Action frame, int count, List<double>? into, Stopwatch clock)
{
    for (int index = 0; index < count; index++)
    {
        clock.Restart();
        frame();
        into?.Add(clock.Elapsed.TotalMilliseconds);
    }
}

static double Median(List<double> values)
{
    values.Sort();
    return values[values.Count / 2];
}

static string StartToFirstFrame()
{
    var figures = new List<string>();
    for (int run = 0; run < 3; run++)
    {
        var data = Directory.CreateTempSubdirectory("wildway-bench-").FullName;
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Wildway.Desktop.dll"), "--frames", "1", "--data-dir", data }) start.ArgumentList.Add(argument);
        using (var process = Process.Start(start)!)
        {
            process.StandardError.ReadToEnd();
            process.WaitForExit();
        }
        var line = File.ReadLines(Path.Combine(data, "wildway.log")).FirstOrDefault(text => text.StartsWith("First frame drawn", StringComparison.Ordinal));
        figures.Add(line?.Split(' ')[3] + " ms");
        Directory.Delete(data, true);
    }
    return string.Join(", ", figures);
}
