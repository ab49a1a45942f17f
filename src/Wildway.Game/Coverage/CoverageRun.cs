using Wildway.Engine;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Autoplay;
using Wildway.Game.Core;

namespace Wildway.Game.Coverage;

/// <summary>
/// Plays games headless with the bot, each in a fresh process state, listening to what the rules
/// report, which rule scripts the scenes hold and which bound operations the controls fire.
/// </summary>
public sealed class CoverageRun
{
    private const float FrameTime = 1f / 60f;
    private const int FrameLimit = 60 * 60 * 20;

    private readonly HashSet<(string Script, string Row)> _reached = new();
    private readonly List<(Playthrough Game, string Results)> _games = new();

    public IReadOnlySet<(string Script, string Row)> Reached => _reached;

    /// <summary>Each game with the result lines the bot wrote.</summary>
    public IReadOnlyList<(Playthrough Game, string Results)> Games => _games;

    /// <summary>Rows reported that the catalogue does not hold: a report under a wrong text.</summary>
    public IEnumerable<(string Script, string Row)> Strays => _reached.Except(RuleCatalog.All);

    public int Count => RuleCatalog.All.Count(_reached.Contains);

    private readonly List<(ControlScreen Screen, int Pressed)> _screens = new();

    public static CoverageRun Play(IEnumerable<Playthrough> games, IEnumerable<ControlScreen>? screens = null)
    {
        var run = new CoverageRun();
        foreach (var game in games) run._games.Add((game, run.PlayOne(game)));
        foreach (var screen in screens ?? []) run._screens.Add((screen, ControlSweep.Run(screen, _ => run.Listen())));
        return run;
    }

    /// <summary>Makes this run the listener of the game whose runtime has just started.</summary>
    private void Listen()
    {
        RuleCoverage.Listener = (script, row) => _reached.Add((script, row));
        Button.Fired = Fired;
    }

    /// <summary>Plays one game in a runtime of its own, whose game state and listeners are its own.</summary>
    private string PlayOne(Playthrough game)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = game.Seed });
        Listen();
        GameManager.Instance.carsno = game.Carsno;
        if (game.Level is { } level) DriveVariant.Set(level, game.Variant);
        GameStart.Boot(runtime, game.Level, game.Drive);
        var report = new StringWriter();
        var pilot = game.Idle ? new Pilot(runtime, report, game.Level, new StandStill()) : new Pilot(runtime, report);
        Scene? seen = null;
        for (int frame = 0; frame < FrameLimit && !pilot.IsFinished; frame++)
        {
            pilot.BeforeFrame();
            runtime.Frame(FrameTime);
            if (runtime.Scene == seen) continue;
            seen = runtime.Scene;
            if (seen is not null) RuleCatalog.ReportPlaced(seen);
        }
        if (runtime.Scene is { } last) RuleCatalog.ReportPlaced(last);
        pilot.ReportUnfinished();
        RuleCoverage.Listener = null;
        Button.Fired = null;
        return report.ToString().TrimEnd();
    }

    private static void Fired(Button button, string fired)
    {
        var target = button.Target ?? button.GameObject;
        foreach (var component in target.Components)
        {
            if (component is not Script script || !Operations.Has(script.GetType(), fired)) continue;
            string operation = script.GetType().Name + "." + fired;
            if (Array.IndexOf(RuleCatalog.BoundOperations, operation) >= 0) RuleCoverage.Reach(RuleCatalog.Bound, operation);
        }
    }

    /// <summary>The report: per script the rows reached (+) and not (-), then the closing count.</summary>
    public void Write(TextWriter output)
    {
        foreach (var (game, results) in _games)
            output.WriteLine($"play: {game.Name}: {results.Replace(Environment.NewLine, "; ", StringComparison.Ordinal)}");
        foreach (var (screen, pressed) in _screens)
            output.WriteLine($"controls: {screen.Name}: {pressed} pressed");
        foreach (var group in RuleCatalog.All.GroupBy(row => row.Script))
        {
            output.WriteLine($"{group.Key}: {group.Count(_reached.Contains)} of {group.Count()}");
            foreach (var row in group) output.WriteLine($"  {(_reached.Contains(row) ? '+' : '-')} {row.Row}");
        }
        foreach (var (script, row) in Strays) output.WriteLine($"not in the catalogue: {script}: {row}");
        output.WriteLine($"rules reached in play: {Count} of {RuleCatalog.All.Count}");
    }
}
