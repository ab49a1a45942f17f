using Wildway.Engine;
using Wildway.Game.Core;

namespace Wildway.Game.Autoplay;

/// <summary>
/// The bot: it plays with the player's inputs only, writing the runtime's input state before each
/// frame, and reports one "result: level N ..." line per level it finishes. Its road is a list of
/// legs, each driving the scenes it knows; the hunt is the built-in leg, and legs for the menu
/// screens can be put in front of it.
/// </summary>
public sealed class Pilot
{
    private const string Unfinished = "unfinished";

    private readonly Runtime _runtime;
    private readonly TextWriter _report;
    private readonly List<IPilotLeg> _legs;
    private readonly Dictionary<(int Level, string Outcome), string> _results = ResultLines();
    private bool _levelFromStart;

    /// <summary>
    /// A pilot for the run as it was started: booted straight into a level, it plays that level
    /// only; booted at the menu, it takes the front end's road into each level in turn.
    /// </summary>
    public Pilot(Runtime runtime, TextWriter report)
        : this(runtime, report, level: null, new MenuRoad(GameManager.Instance.b_IsDriveCampaign))
    {
        _levelFromStart = true;
    }

    /// <param name="level">When set, the run ends with that level's dialog.</param>
    /// <param name="legs">Legs tried before the built-in hunt and drive legs.</param>
    public Pilot(Runtime runtime, TextWriter report, int? level, params IPilotLeg[] legs)
    {
        _runtime = runtime;
        _report = report;
        SingleLevel = level;
        Hands = new PilotHands(runtime);
        _legs = [.. legs, new HuntLeg(), new Drive.DriveLeg()];
    }

    /// <summary>The level the run is limited to, if any.</summary>
    public int? SingleLevel { get; private set; }

    public PilotHands Hands { get; }

    public Runtime Runtime => _runtime;

    /// <summary>True once the pilot has nothing more to play (the game-complete dialog, or a single level's end).</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The last result line written.</summary>
    public string? LastResult { get; private set; }

    /// <summary>Sets the input for the coming frame.</summary>
    public void BeforeFrame()
    {
        Hands.BeginFrame();
        if (IsFinished) return;
        var scene = _runtime.Scene;
        if (_levelFromStart)
        {
            _levelFromStart = false;
            if (scene.BuildIndex == GameScenes.Gameplay) SingleLevel = GameManager.Instance.i_CurrentLevel;
        }
        foreach (var leg in _legs)
        {
            if (!leg.Drives(scene)) continue;
            leg.Drive(scene, Hands, this);
            return;
        }
    }

    /// <summary>Writes a level's result; the run is over after it when it was the only level or the last.</summary>
    public void ReportLevel(int level, string outcome, bool last)
    {
        LastResult = _results.TryGetValue((level, outcome), out var line) ? line : $"result: level {level} {outcome}";
        _report.WriteLine(LastResult);
        if (last || SingleLevel is not null) IsFinished = true;
    }

    /// <summary>Every level's result lines, written out before play so that ending a level makes no new text.</summary>
    private static Dictionary<(int, string), string> ResultLines()
    {
        var lines = new Dictionary<(int, string), string>();
        for (int level = 1; level <= Campaign.DriveLevels; level++)
        {
            lines[(level, Unfinished)] = $"result: level {level} {Unfinished}";
            foreach (var (_, outcome, _) in EndDialogs.Endings) lines[(level, outcome)] = $"result: level {level} {outcome}";
        }
        return lines;
    }

    /// <summary>Writes the result line of a run that ended before its level did.</summary>
    public void ReportUnfinished()
    {
        if (IsFinished) return;
        ReportLevel(SingleLevel ?? GameManager.Instance.i_CurrentLevel, Unfinished, last: true);
    }
}
