using System.Globalization;
using Wildway.Game.Core;

namespace Wildway.Game.Play;

/// <summary>The lines the end-of-level dialogs show: why a level was lost, and what a completed one took.</summary>
public static class LevelReport
{
    /// <summary>Why the level ended in this failure dialog, read from the game state and the level's record.</summary>
    public static string FailureReason(string dialogName, GameManager state, LevelRecord record) => dialogName switch
    {
        "TimeOverDialog" => "Time ran out",
        "GameOverDialog" => "Your vehicle was wrecked",
        _ when state.b_IsDriveCampaign => "The convoy was lost",
        _ when record.ProtectedAnimalShot is { } animal => ProtectedShot(animal),
        _ => RideEnded(state.i_CurrentLevel - state.animalcounter),
    };

    private static string ProtectedShot(string animal) => animal switch
    {
        "ZEBRA" => "You shot a zebra: zebras are protected",
        "RHINOCEROS" => "You shot a rhinoceros: rhinos are protected",
        _ => "You shot a protected animal",
    };

    private static string RideEnded(int bearsLeft) => bearsLeft switch
    {
        <= 0 => "The ride ended",
        1 => "The ride ended with 1 bear left",
        _ => "The ride ended with " + Number(bearsLeft) + " bears left",
    };

    /// <summary>Time with shots and hits on a hunt, time with knocks on a drive.</summary>
    public static string Result(bool driveCampaign, LevelResult result) => driveCampaign
        ? "Time " + Clock(result.Seconds) + "   " + Count(result.Knocks, "knock", "knocks")
        : "Time " + Clock(result.Seconds) + "   " + Count(result.Shots, "shot", "shots") + "   " + Count(result.Hits, "hit", "hits");

    public static string Best(bool newBest, LevelResult? best) =>
        newBest || best is not { } stored ? "New best time!" : "Best time " + Clock(stored.Seconds);

    /// <summary>The campaign's best results added up, as the game-complete dialog shows them.</summary>
    public static string Campaign(bool driveCampaign, LevelResult total, int levels)
    {
        string start = "Campaign: " + Count(levels, "level", "levels") + " in " + Clock(total.Seconds) + ", ";
        return driveCampaign
            ? start + Count(total.Knocks, "knock", "knocks")
            : start + Count(total.Shots, "shot", "shots") + ", " + Count(total.Hits, "hit", "hits");
    }

    /// <summary>Minutes and seconds, as "1:05"; hours add to the minutes.</summary>
    public static string Clock(float seconds)
    {
        int whole = Math.Max(0, (int)MathF.Round(seconds));
        return Number(whole / 60) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private static string Count(int count, string one, string many) => Number(count) + " " + (count == 1 ? one : many);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
