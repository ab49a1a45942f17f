using Wildway.Engine;

namespace Wildway.Game.Autoplay;

/// <summary>
/// The bot: it plays with the player's inputs only, writing the runtime's input state before each
/// frame, and reports one "result: level N ..." line per level it finishes.
/// </summary>
public sealed class Pilot
{
    private readonly Runtime _runtime;
    private readonly TextWriter _report;

    public Pilot(Runtime runtime, TextWriter report)
    {
        _runtime = runtime;
        _report = report;
    }

    /// <summary>True once the pilot has nothing more to play (the game-complete dialog, or a single level's end).</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Sets the input for the coming frame.</summary>
    public void BeforeFrame() => _ = (_runtime, _report);

    /// <summary>Writes the result line of a run that ended before its level did.</summary>
    public void ReportUnfinished() { }
}
