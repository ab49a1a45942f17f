using Wildway.Engine.Ui;
using Wildway.Game.Core;

namespace Wildway.Game.Play;

/// <summary>
/// The lines the end-of-level dialogs show: why a level was lost, and what a completed one took. Each is written
/// into the caller's characters, so showing it at the level's end makes no new text.
/// </summary>
public static class LevelReport
{
    /// <summary>Room for the longest line.</summary>
    public const int LineLength = 128;

    /// <summary>Why the level ended in this failure dialog, read from the game state and the level's record.</summary>
    public static int FailureReason(Span<char> into, string dialogName, GameManager state, LevelRecord record) => dialogName switch
    {
        "TimeOverDialog" => Write(into, "Time ran out"),
        "GameOverDialog" => Write(into, "Your vehicle was wrecked"),
        _ when state.b_IsDriveCampaign => Write(into, "The convoy was lost"),
        _ when record.ProtectedAnimalShot is { } animal => Write(into, ProtectedShot(animal)),
        _ => RideEnded(into, state.i_CurrentLevel - state.animalcounter),
    };

    private static string ProtectedShot(string animal) => animal switch
    {
        "ZEBRA" => "You shot a zebra: zebras are protected",
        "RHINOCEROS" => "You shot a rhinoceros: rhinos are protected",
        _ => "You shot a protected animal",
    };

    private static int RideEnded(Span<char> into, int bearsLeft)
    {
        if (bearsLeft <= 0) return Write(into, "The ride ended");
        if (bearsLeft == 1) return Write(into, "The ride ended with 1 bear left");
        var line = new LineWriter(into);
        line.Append("The ride ended with ");
        line.Append(bearsLeft);
        line.Append(" bears left");
        return line.Length;
    }

    /// <summary>Time with shots and hits on a hunt, time with knocks on a drive.</summary>
    public static int Result(Span<char> into, bool driveCampaign, LevelResult result)
    {
        var line = new LineWriter(into);
        line.Append("Time ");
        Clock(ref line, result.Seconds);
        line.Append("   ");
        Tally(ref line, driveCampaign, result, "   ");
        return line.Length;
    }

    public static int Best(Span<char> into, bool newBest, LevelResult? best)
    {
        if (newBest || best is not { } stored) return Write(into, "New best time!");
        var line = new LineWriter(into);
        line.Append("Best time ");
        Clock(ref line, stored.Seconds);
        return line.Length;
    }

    /// <summary>The campaign's best results added up, as the game-complete dialog shows them.</summary>
    public static int Campaign(Span<char> into, bool driveCampaign, LevelResult total, int levels)
    {
        var line = new LineWriter(into);
        line.Append("Campaign: ");
        Count(ref line, levels, "level", "levels");
        line.Append(" in ");
        Clock(ref line, total.Seconds);
        line.Append(", ");
        Tally(ref line, driveCampaign, total, ", ");
        return line.Length;
    }

    /// <summary>Knocks on a drive; shots and hits, apart by <paramref name="gap"/>, on a hunt.</summary>
    private static void Tally(ref LineWriter line, bool driveCampaign, LevelResult result, string gap)
    {
        if (driveCampaign)
        {
            Count(ref line, result.Knocks, "knock", "knocks");
            return;
        }
        Count(ref line, result.Shots, "shot", "shots");
        line.Append(gap);
        Count(ref line, result.Hits, "hit", "hits");
    }

    /// <summary>Minutes and seconds, as "1:05"; hours add to the minutes.</summary>
    private static void Clock(ref LineWriter line, float seconds)
    {
        int whole = Math.Max(0, (int)MathF.Round(seconds));
        line.Append(whole / 60);
        line.Append(":");
        line.Append(whole % 60, "00");
    }

    /// <summary>A count with its noun, one or many: "1 shot", "3 shots".</summary>
    private static void Count(ref LineWriter line, int count, string one, string many)
    {
        line.Append(count);
        line.Append(" ");
        line.Append(count == 1 ? one : many);
    }

    private static int Write(Span<char> into, string line)
    {
        var writer = new LineWriter(into);
        writer.Append(line);
        return writer.Length;
    }
}
