using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Ui;
using Wildway.Game.Core;

namespace Wildway.Game.Play;

/// <summary>What the end-of-level dialogs say about the level: the reason it was lost, or its result and best time.</summary>
public sealed partial class GameController
{
    public LevelRecord Record { get; } = new();

    private void ReportFailure(string dialogName)
    {
        Record.End(Time.GameTime);
        ShowLine(dialogName + "Subtitle", LevelReport.FailureReason(dialogName, State, Record));
    }

    /// <summary>Shows the level's result, stores it when it is the best time, and on the game-complete dialog sums the campaign.</summary>
    private void ReportLevelComplete(string dialogName)
    {
        var state = State;
        bool drive = state.b_IsDriveCampaign;
        int level = state.i_CurrentLevel;
        var result = new LevelResult(Record.Seconds(Time.GameTime), ShotsFired(), Record.Hits, Record.Knocks);
        var results = new BestResults(Settings);
        var before = results.Best(drive, level);
        bool newBest = results.Offer(drive, level, result);
        ShowLine(dialogName + "Result", LevelReport.Result(drive, result));
        if (level == Campaign.Levels)
        {
            var (total, levels) = results.Campaign(drive, Campaign.Levels);
            ShowLine(dialogName + "Summary", LevelReport.Campaign(drive, total, levels));
        }
        else
        {
            ShowLine(dialogName + "Summary", LevelReport.Best(newBest, before));
        }
    }

    private int ShotsFired() => guns.Length > 0 && guns[0]?.Get<RifleFiring>() is { } firing ? firing.ShotsFired : 0;

    private void ShowLine(string textObject, string line)
    {
        if (Find(textObject)?.Get<UiText>() is { } text) text.Text = line;
    }
}
