using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Ui;
using Wildway.Game.Core;

namespace Wildway.Game.Play;

/// <summary>What the end-of-level dialogs say about the level: the reason it was lost, or its result and best time.</summary>
public sealed partial class GameController
{
    public LevelRecord Record { get; } = new();

    private BestResults Results => _results ??= new BestResults(Settings);

    private BestResults? _results;

    private void ReportFailure(string dialogName)
    {
        Record.End(Time.GameTime);
        Span<char> line = stackalloc char[LevelReport.LineLength];
        ShowLine(DialogLine(dialogName, "Subtitle"), line[..LevelReport.FailureReason(line, dialogName, State, Record)]);
    }

    /// <summary>Shows the level's result, stores it when it is the best time, and on the game-complete dialog sums the campaign.</summary>
    private void ReportLevelComplete(string dialogName)
    {
        var state = State;
        bool drive = state.b_IsDriveCampaign;
        int level = state.i_CurrentLevel;
        var result = new LevelResult(Record.Seconds(Time.GameTime), ShotsFired(), Record.Hits, Record.Knocks);
        var results = Results;
        var before = results.Best(drive, level);
        bool newBest = results.Offer(drive, level, result);
        Span<char> line = stackalloc char[LevelReport.LineLength];
        ShowLine(DialogLine(dialogName, "Result"), line[..LevelReport.Result(line, drive, result)]);
        if (level == Campaign.Levels)
        {
            var (total, levels) = results.Campaign(drive, Campaign.Levels);
            ShowLine(DialogLine(dialogName, "Summary"), line[..LevelReport.Campaign(line, drive, total, levels)]);
        }
        else
        {
            ShowLine(DialogLine(dialogName, "Summary"), line[..LevelReport.Best(line, newBest, before)]);
        }
    }

    private int ShotsFired() => guns.Length > 0 && guns[0]?.Get<RifleFiring>() is { } firing ? firing.ShotsFired : 0;

    private void ShowLine(string textObject, ReadOnlySpan<char> line)
    {
        if (Find(textObject)?.Get<UiText>() is { } text) text.SetCharacters(line);
    }

    /// <summary>The name of a dialog's line ("LevelCompleteDialog" and "Result" make "LevelCompleteDialogResult"), made once for every dialog.</summary>
    private static string DialogLine(string dialogName, string part) =>
        DialogLines.TryGetValue((dialogName, part), out var name) ? name : dialogName + part;

    private static readonly Dictionary<(string Dialog, string Part), string> DialogLines = NameLines();

    private static Dictionary<(string, string), string> NameLines()
    {
        var names = new Dictionary<(string, string), string>();
        foreach (string dialog in (string[])["LevelCompleteDialog", "GameCompleteDialog", "LevelOverDialog", "GameOverDialog", "TimeOverDialog"])
            foreach (string part in (string[])["Result", "Summary", "Subtitle"])
                names[(dialog, part)] = dialog + part;
        return names;
    }
}
