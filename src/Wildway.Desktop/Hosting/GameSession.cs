using Wildway.Desktop.CommandLine;
using Wildway.Engine;
using Wildway.Engine.Diagnostics;
using Wildway.Engine.Platform;
using Wildway.Engine.Settings;
using Wildway.Game;
using Wildway.Game.Autoplay;

namespace Wildway.Desktop.Hosting;

/// <summary>The game as a run sees it: the runtime with its stored settings, the first scene, and the bot when asked for.</summary>
public sealed class GameSession
{
    public GameSession(Runtime runtime, Pilot? pilot = null)
    {
        Runtime = runtime;
        Pilot = pilot;
    }

    public Runtime Runtime { get; }

    public Pilot? Pilot { get; }

    /// <summary>The bot has nothing more to play.</summary>
    public bool IsFinished => Pilot is { IsFinished: true };

    public static GameSession Start(DesktopOptions options, string dataDirectory, IPlatform platform, ILogSink sink)
    {
        var settings = new FileSettingsStore(dataDirectory, new Log(sink));
        if (options.ResetProgress) settings.Reset();
        var runtime = new Runtime(new RuntimeOptions { Settings = settings, Platform = platform, LogSink = sink, Seed = options.Seed });
        GameStart.Boot(runtime, options.Level, options.Campaign == Campaign.Drive);
        var pilot = options.Autoplay ? new Pilot(runtime, Console.Out) : null;
        return new GameSession(runtime, pilot);
    }

    /// <summary>One engine frame, the bot's inputs first.</summary>
    public void Frame(float seconds)
    {
        Pilot?.BeforeFrame();
        Runtime.Frame(seconds);
    }

    /// <summary>Ends a run whose frame budget ran out; the bot reports the level it was still playing.</summary>
    public void FramesRanOut()
    {
        if (Pilot is { IsFinished: false } pilot) pilot.ReportUnfinished();
    }
}
