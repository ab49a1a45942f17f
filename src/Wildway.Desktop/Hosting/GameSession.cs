using Wildway.Desktop.CommandLine;
using Wildway.Desktop.Diagnostics;
using Wildway.Desktop.Recording;
using Wildway.Engine;
using Wildway.Engine.Diagnostics;
using Wildway.Engine.Platform;
using Wildway.Engine.Settings;
using Wildway.Game;
using Wildway.Game.Autoplay;
using Wildway.Game.Core.Advertising;

namespace Wildway.Desktop.Hosting;

/// <summary>
/// The game as a run sees it: the runtime with its stored settings, the first scene, and who plays:
/// the player, the bot, or a recording given back frame by frame. Every frame's input is kept, so
/// the run can be saved as a recording at its end, or after an unexpected error.
/// </summary>
public sealed class GameSession
{
    private readonly RunReport? _report;
    private readonly TrackedSettings? _settings;
    private readonly RecordedPlatform? _platform;
    private readonly RunRecording? _replay;
    private readonly FrameLog _frames = new();
    private readonly RunStart? _start;
    private int _replayed;
    private bool _advertWasShowing;

    public GameSession(Runtime runtime, Pilot? pilot = null)
    {
        Runtime = runtime;
        Pilot = pilot;
        StoredSettings = runtime.Settings;
    }

    private GameSession(Runtime runtime, Pilot? pilot, RunStart start, ISettingsStore stored, TrackedSettings settings, RecordedPlatform platform,
        RunRecording? replay, RunReport? report)
        : this(runtime, pilot)
    {
        StoredSettings = stored;
        _start = start;
        _settings = settings;
        _platform = platform;
        _replay = replay;
        _report = report;
    }

    /// <summary>How a run began, as a recording keeps it.</summary>
    private sealed record RunStart(int Seed, int? Level, Campaign Campaign, int? Mission, IReadOnlyList<string> Arguments);

    public Runtime Runtime { get; }

    public Pilot? Pilot { get; }

    /// <summary>The stored settings as the window reads them (volume, aim, full screen), apart from what the game itself touches.</summary>
    public ISettingsStore StoredSettings { get; }

    /// <summary>The frames played so far.</summary>
    public int FrameCount => _replay is null ? _frames.Count : _replayed;

    /// <summary>The bot has nothing more to play, or the recording being replayed has run out.</summary>
    public bool IsFinished => Pilot is { IsFinished: true } || (_replay is { } replay && _replayed == replay.Frames.Count);

    /// <summary>
    /// Starts the run the options ask for. A replay starts from its recording's seed, level, campaign
    /// and stored keys, held in memory: the player's stored progress is neither read nor changed.
    /// </summary>
    public static GameSession Start(DesktopOptions options, IReadOnlyList<string> arguments, string dataDirectory, IPlatform platform, ILogSink sink,
        TextWriter output, RunRecording? replay = null)
    {
        ISettingsStore store;
        RunStart start;
        if (replay is not null)
        {
            var memory = new MemorySettingsStore();
            foreach (var (key, value) in replay.Settings) memory.SetInt(key, value);
            store = memory;
            start = new RunStart(replay.Seed, replay.Level, replay.Campaign, replay.Mission, replay.Arguments);
        }
        else
        {
            var file = new FileSettingsStore(dataDirectory, new Log(sink));
            if (options.ResetProgress) file.Reset();
            store = file;
            start = new RunStart(options.Seed, options.Level, options.Campaign, options.Mission - 1, arguments);
        }
        var settings = new TrackedSettings(store);
        var recorded = new RecordedPlatform(platform, replaying: replay is not null);
        var runtime = new Runtime(new RuntimeOptions { Settings = settings, Platform = recorded, LogSink = sink, Seed = start.Seed });
        GameStart.Boot(runtime, start.Level, start.Campaign == Campaign.Drive, start.Mission);
        var pilot = options.Autoplay && replay is null ? new Pilot(runtime, TextWriter.Null) : null;
        bool reports = options.Autoplay || options.RecordPath is not null || replay is not null;
        return new GameSession(runtime, pilot, start, store, settings, recorded, replay, reports ? new RunReport(output) : null);
    }

    /// <summary>One engine frame: the bot's inputs or the recorded ones first, then the frame, then what it showed.</summary>
    public void Frame(float seconds)
    {
        var input = Runtime.Input;
        var events = HostEvents.None;
        if (_replay is { } replay)
        {
            var frame = replay.Frames[_replayed++];
            seconds = frame.Seconds;
            input.Restore(frame.Input);
            if (frame.Events.HasFlag(HostEvents.AdvertClosed)) AdsService.Instance?.CloseInterstitial();
            _platform?.BeginFrame(frame.Events);
        }
        else
        {
            // Only the window closes an advert between frames: the player clicked it away.
            if (_advertWasShowing && !AdvertShowing) events |= HostEvents.AdvertClosed;
            Pilot?.BeforeFrame();
            _platform?.BeginFrame(replayed: null);
        }
        // Kept before the frame runs, so a frame that fails is in the recording that shows it failing.
        bool recording = _replay is null && _start is not null;
        if (recording) _frames.Add(new RecordedFrame(seconds, input.Capture(), events));
        Runtime.Frame(seconds);
        if (recording && _platform is { Asked: not HostEvents.None } platform) _frames.AmendLast(events | platform.Asked);
        _advertWasShowing = AdvertShowing;
        _report?.AfterFrame(Runtime);
    }

    /// <summary>Prints how the run ended, for runs that report (the bot, a record, a replay).</summary>
    public void Finish()
    {
        if (_report is not null && _settings is not null) _report.Finish(Runtime, _settings.Now);
    }

    /// <summary>The run so far as a recording: from its first frame, so that it replays from where the world began.</summary>
    public RunRecording? Recording() => _start is null || _settings is null ? null : new RunRecording
    {
        Version = GameVersion.Text,
        Seed = _start.Seed,
        Level = _start.Level,
        Campaign = _start.Campaign,
        Mission = _start.Mission ?? 0,
        Arguments = _start.Arguments,
        Settings = _replay?.Settings ?? _settings.Before,
        Frames = _replay is null ? _frames.ToArray() : _replay.Frames.Take(_replayed).ToArray(),
    };

    private static bool AdvertShowing => AdsService.Instance is { IsInterstitialShowing: true };
}
