using System.Diagnostics;
using System.Globalization;
using Wildway.Desktop.Bench;
using Wildway.Desktop.Hosting;
using Wildway.Desktop.Platform;
using Wildway.Desktop.Rendering;
using Wildway.Engine;
using Wildway.Engine.Diagnostics;
using Wildway.Engine.Platform;
using Wildway.Game;
using Wildway.Game.Autoplay;
using Wildway.Game.Core;

// Every level of both campaigns with the bot playing, at 1280x720: each measured frame of the game's
// window loop is followed by a frame of the reference renderer drawing what the game just saw, so
// both share the machine's load. Prints a line per level and last the level whose frame time is the
// largest multiple of the reference's. Also counts the managed bytes of the game's frames, in the
// window and headless, how many frames allocated at all and the most one frame did: every frame must
// allocate nothing, and the run fails (exit 1) when one did. The overlay's own drawing time (past the software renderer's fixed wait) is given per
// level, and first for the main menu and the level selection; so is how long each level takes to load.
// Headless, each level is played to its end twice, the first time to warm every path it takes, and every frame of the
// second after its first (which starts the level's scripts, part of its load) is counted, through its dialog and on past it.
// In the window the steady frames are counted once the level's opening is over, and then the level's end: played on without drawing to shortly before
// the headless run ended, then drawn through its dialog.
// Run under a display, e.g. `xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Wildway.Desktop.Bench`;
// `-- --quick` measures fewer frames; `-- --shots DIR` writes each level's last game frame to DIR;
// `-- --shadows off|low|high` draws the game with other shadows than the default;
// `-- --campaign hunt|drive` and `-- --level N` measure only those levels;
// `-- --antialias` smooths edges as the game does when asked (multisampling, else its post pass);
// `-- --headless` opens no window and counts only the headless bytes, a line per level and the `allocation:` line.
bool quick = args.Contains("--quick");
string? shots = Option("--shots");
var shadows = Option("--shadows") is { } quality ? Enum.Parse<ShadowQuality>(quality, ignoreCase: true) : WorldRenderer.DefaultShadows;
int[]? only = Option("--level") is { } chosen ? [int.Parse(chosen, CultureInfo.InvariantCulture)] : null;
bool[] campaigns = Option("--campaign") switch { "hunt" => [false], "drive" => [true], _ => [false, true] };
int warmup = quick ? 120 : 180;
int measured = quick ? 90 : 300;

bool antialias = args.Contains("--antialias");
if (args.Contains("--headless")) return HeadlessOnly(campaigns, only);
var window = RaylibWindow.Open(1280, 720, fullScreen: false, vsync: false, antialias)
    ?? throw new InvalidOperationException("No window could be opened; run under a display.");
var log = new Log(new NullLogSink());
var platform = new DesktopPlatform(window, log, InternetProbe.Default());
var results = new List<LevelFigures>();
using (var host = new WindowHost(window, platform, log, shadows, antialias))
using (var reference = new ReferenceRenderer())
{
    foreach (var (screen, buildIndex) in new[] { ("menu", GameScenes.MainMenu), ("levels", GameScenes.LevelSelection) })
    {
        var idle = Start(null, drive: false, platform, bot: false);
        if (buildIndex != GameScenes.MainMenu) idle.Runtime.LoadNow(buildIndex);
        for (int frame = 0; frame < warmup; frame++) host.Frame(idle, autoplay: true);
        var (cached, straight, finish) = OverlayTimes(host, idle, measured);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{screen,-8} overlay {cached:0.00} ms, drawn straight {straight:0.00} ms, past a finish of {finish:0.00} ms"));
    }
    foreach (bool drive in campaigns)
        foreach (int level in only ?? Enumerable.Range(1, drive ? 10 : 8))
        {
            string name = $"{(drive ? "drive" : "hunt")} {level}";
            var headless = HeadlessBytes(level, drive);
            // Timed after the headless run of the same level, so the load is measured without the first run's compiling.
            var loading = Stopwatch.StartNew();
            var run = Start(level, drive, platform);
            double loadMs = loading.Elapsed.TotalMilliseconds;
            PastTheOpening(run);
            for (int frame = 0; frame < warmup; frame++) host.Frame(run, autoplay: true);
            var game = new List<double>(measured);
            var yardstick = new List<double>(measured);
            long bytes = 0, visible = 0, calls = 0, allocating = 0, most = 0;
            var clock = new Stopwatch();
            for (int frame = 0; frame < measured; frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                host.Frame(run, autoplay: true);
                Finish();
                game.Add(clock.Elapsed.TotalMilliseconds);
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                bytes += allocated;
                most = Math.Max(most, allocated);
                if (allocated > 0) allocating++;
                visible += host.World.VisibleObjects;
                calls += host.World.DrawCalls;
                reference.Take(host.World);
                clock.Restart();
                reference.Frame(host.World);
                Finish();
                yardstick.Add(clock.Elapsed.TotalMilliseconds);
            }
            var (overlayMs, straightMs, finishMs) = OverlayTimes(host, run, measured / 3);
            if (shots is not null) host.Frame(run, autoplay: true, Path.Combine(shots, name.Replace(" ", "", StringComparison.Ordinal) + ".png"));
            var rendered = new Allocation(bytes, allocating, most, measured) + RenderedEnding(host, run, headless.EndTime);
            var figures = new LevelFigures(name, Percentile(game, 0.5), Percentile(game, 0.95), Percentile(yardstick, 0.5), overlayMs, straightMs, finishMs,
                visible / (double)measured, calls / (double)measured, rendered, headless.Bytes, loadMs);
            results.Add(figures);
            Console.WriteLine(figures.Line());
        }
}
window.Dispose();
var wasteful = results.Where(figures => figures.Rendered.Most > 0 || figures.Headless.Most > 0).Select(figures => figures.Level).ToList();
Console.WriteLine(wasteful.Count == 0 ? "allocation: no frame allocates" : $"allocation: frames allocate in {string.Join(", ", wasteful)}");
var worst = results.MaxBy(figures => figures.Ratio)!;
var slowest = results.MaxBy(figures => figures.LoadMs)!;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"load slowest: {slowest.Level} in {slowest.LoadMs:0.0} ms"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"render worst: {worst.Level} at {worst.Fps:0.0} fps, ratio {worst.Ratio:0.00} to the reference"));
return wasteful.Count == 0 ? 0 : 1;

// Each frame pays for its own drawing and not for the one before.
static void Finish() => RaylibWindow.FinishDrawing();

// The overlay's median time with its cached picture and drawn straight, frame about frame, so both see the same load. Timing it
// makes the frame wait for the world and then the overlay, so it is done on frames of its own, not on the measured ones. Each wait
// costs the software renderer a fixed time however little was drawn, which an untimed frame pays once for the world and the overlay
// together: the overlay's figures are taken past the wait for one clear pixel in the same frame, and that wait is given beside them.
static (double Cached, double Straight, double Finish) OverlayTimes(WindowHost host, GameSession session, int pairs)
{
    host.TimesOverlay = true;
    var cached = new List<double>(pairs);
    var straight = new List<double>(pairs);
    var finish = new List<double>(pairs * 2);
    for (int frame = 0; frame < pairs * 2; frame++)
    {
        host.OverlayStraight = frame % 2 == 1;
        host.Frame(session, autoplay: true);
        (host.OverlayStraight ? straight : cached).Add(host.OverlayMilliseconds - host.FinishMilliseconds);
        finish.Add(host.FinishMilliseconds);
    }
    host.OverlayStraight = false;
    host.TimesOverlay = false;
    return (Percentile(cached, 0.5), Percentile(straight, 0.5), Percentile(finish, 0.5));
}

string? Option(string name) => args.SkipWhile(argument => argument != name).Skip(1).FirstOrDefault();

static GameSession Start(int? level, bool drive, IPlatform platform, bool bot = true)
{
    var runtime = new Runtime(new RuntimeOptions { LogSink = new NullLogSink(), Platform = platform });
    // Frames as fast as they come: the player's default paces them to the display.
    new PlayerSettings(runtime.Settings).Set(Setting.FrameRate, (int)FrameRate.Unlimited);
    GameStart.Boot(runtime, level, drive);
    return new GameSession(runtime, bot ? new Pilot(runtime, TextWriter.Null) : null);
}

static int HeadlessOnly(bool[] campaigns, int[]? only)
{
    var wasteful = new List<string>();
    foreach (bool drive in campaigns)
        foreach (int level in only ?? Enumerable.Range(1, drive ? 10 : 8))
        {
            string name = $"{(drive ? "drive" : "hunt")} {level}";
            var (bytes, _) = HeadlessBytes(level, drive);
            if (bytes.Most > 0) wasteful.Add(name);
            Console.WriteLine($"{name,-8} headless {bytes}");
        }
    Console.WriteLine(wasteful.Count == 0 ? "allocation: no frame allocates" : $"allocation: frames allocate in {string.Join(", ", wasteful)}");
    return wasteful.Count == 0 ? 0 : 1;
}

// Headless frames are cheap: the whole level, twice, in quick runs too.
static (Allocation Bytes, double EndTime) HeadlessBytes(int level, bool drive)
{
    PlayToTheEnd(level, drive);
    return PlayToTheEnd(level, drive);
}

// Every frame after the first, to the bot's last answer and a few seconds on; the game time it ended at.
static (Allocation Bytes, double EndTime) PlayToTheEnd(int level, bool drive)
{
    const int Past = 300, Longest = 60000;
    var session = Start(level, drive, new HeadlessPlatform());
    session.Frame(HeadlessHost.FrameTime);
    var counted = new AllocationCount();
    Action frame = () => session.Frame(HeadlessHost.FrameTime);
    double end = double.MaxValue;
    for (int past = 0; past < Past && counted.Frames < Longest;)
    {
        if (session.IsFinished)
        {
            end = Math.Min(end, session.Runtime.Clock.GameTime);
            past++;
        }
        counted.Frame(frame);
    }
    return (counted.Total, end);
}

// Played on without drawing past the level's opening: drives 8 to 10 open on a cut-scene without a HUD, up to 6.5 s long, which is not play.
static void PastTheOpening(GameSession session)
{
    const double Opening = 8.0;
    while (!session.IsFinished && session.Runtime.Clock.GameTime < Opening) session.Frame(HeadlessHost.FrameTime);
}

// The window's run played on without drawing to a little before the game time the headless run ended at, then drawn and counted to its end and past it.
static Allocation RenderedEnding(WindowHost host, GameSession session, double end)
{
    const double Ahead = 10.0;
    const int Past = 120, Longest = 3000;
    while (!session.IsFinished && session.Runtime.Clock.GameTime < end - Ahead) session.Frame(HeadlessHost.FrameTime);
    var counted = new AllocationCount();
    Action frame = () =>
    {
        host.Frame(session, autoplay: true);
        Finish();
    };
    for (int past = 0; past < Past && counted.Frames < Longest;)
    {
        if (session.IsFinished) past++;
        counted.Frame(frame);
    }
    return counted.Total;
}

static double Percentile(List<double> values, double share)
{
    values.Sort();
    return values[Math.Min(values.Count - 1, (int)(values.Count * share))];
}

/// <summary>Managed bytes over some frames, how many of those frames allocated anything, and the most one frame did.</summary>
internal readonly record struct Allocation(long Bytes, long Allocating, long Most, int Frames)
{
    public static Allocation operator +(Allocation first, Allocation second) => new(first.Bytes + second.Bytes, first.Allocating + second.Allocating,
        Math.Max(first.Most, second.Most), first.Frames + second.Frames);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Bytes / (double)Frames:0.0} B/frame, worst {Most} B, {Allocating} of {Frames} frames allocate");
}

/// <summary>Counts the managed bytes each frame given to it allocates on this thread.</summary>
internal sealed class AllocationCount
{
    private long _bytes, _allocating, _most;

    public int Frames { get; private set; }

    public Allocation Total => new(_bytes, _allocating, _most, Frames);

    public void Frame(Action frame)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        _bytes += allocated;
        _most = Math.Max(_most, allocated);
        if (allocated > 0) _allocating++;
        Frames++;
    }
}

/// <summary>One level's figures: the game's frame median and 95th percentile, the reference's median, the overlay's median with its picture and
/// drawn straight past the renderer's fixed wait (and that wait), what was drawn and allocated, and its load time.</summary>
internal sealed record LevelFigures(string Level, double MedianMs, double P95Ms, double ReferenceMs, double OverlayMs, double StraightMs, double FinishMs,
    double Visible, double DrawCalls, Allocation Rendered, Allocation Headless, double LoadMs)
{
    public double Fps => 1000 / MedianMs;

    public double Ratio => MedianMs / ReferenceMs;

    public string Line()
    {
        var invariant = CultureInfo.InvariantCulture;
        return string.Create(invariant, $"{Level,-8} {Fps,6:0.0} fps  p95 {P95Ms,6:0.00} ms  reference {1000 / ReferenceMs,6:0.0} fps  ratio {Ratio,5:0.00}  ")
            + string.Create(invariant, $"overlay {OverlayMs,5:0.00} ms (straight {StraightMs,5:0.00}, finish {FinishMs,4:0.00})  ")
            + string.Create(invariant, $"visible {Visible,5:0}  draw calls {DrawCalls,4:0}  load {LoadMs,5:0.0} ms  rendered {Rendered}; headless {Headless}");
    }
}
