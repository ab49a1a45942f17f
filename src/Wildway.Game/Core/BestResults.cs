using System.Globalization;
using Wildway.Engine.Settings;

namespace Wildway.Game.Core;

/// <summary>One completed level's result: its time in game seconds, the rifle's shots and hits, the vehicle's knocks.</summary>
public readonly record struct LevelResult(float Seconds, int Shots, int Hits, int Knocks);

/// <summary>
/// The best result of each level of each campaign, kept in the stored settings. Every key starts
/// with "wildway.best." in lower case, which none of the lock, vehicle and first-run keys can meet.
/// A result replaces the stored one only when its time is shorter.
/// </summary>
public sealed class BestResults(ISettingsStore store)
{
    public const string KeyPrefix = "wildway.best.";

    private const int CentisecondsPerSecond = 100;

    private static readonly string[] Figures = ["time", "shots", "hits", "knocks"];

    // Every level's keys, made once: a result offered at a level's end then makes no new text.
    private static readonly Dictionary<(bool, int, string), string> Keys = AllKeys();

    /// <summary>The stored key of one figure of a level's best result, as "wildway.best.hunt.3.time".</summary>
    public static string Key(bool driveCampaign, int level, string figure) =>
        Keys.TryGetValue((driveCampaign, level, figure), out var key) ? key : Compose(driveCampaign, level, figure);

    private static string Compose(bool driveCampaign, int level, string figure) =>
        KeyPrefix + (driveCampaign ? "drive." : "hunt.") + level.ToString(CultureInfo.InvariantCulture) + "." + figure;

    private static Dictionary<(bool, int, string), string> AllKeys()
    {
        var keys = new Dictionary<(bool, int, string), string>();
        foreach (bool drive in (bool[])[false, true])
            for (int level = 1; level <= Core.Campaign.DriveLevels + 1; level++)
                foreach (string figure in Figures)
                    keys[(drive, level, figure)] = Compose(drive, level, figure);
        return keys;
    }

    public LevelResult? Best(bool driveCampaign, int level)
    {
        string time = Key(driveCampaign, level, "time");
        if (!store.HasKey(time)) return null;
        return new LevelResult(
            store.GetInt(time) / (float)CentisecondsPerSecond,
            store.GetInt(Key(driveCampaign, level, "shots")),
            store.GetInt(Key(driveCampaign, level, "hits")),
            store.GetInt(Key(driveCampaign, level, "knocks")));
    }

    /// <summary>Stores the result when it beats the best time so far; returns whether it did.</summary>
    public bool Offer(bool driveCampaign, int level, LevelResult result)
    {
        int centiseconds = (int)MathF.Round(result.Seconds * CentisecondsPerSecond);
        if (Best(driveCampaign, level) is { } best && (int)MathF.Round(best.Seconds * CentisecondsPerSecond) <= centiseconds) return false;
        store.SetInt(Key(driveCampaign, level, "time"), centiseconds);
        store.SetInt(Key(driveCampaign, level, "shots"), result.Shots);
        store.SetInt(Key(driveCampaign, level, "hits"), result.Hits);
        store.SetInt(Key(driveCampaign, level, "knocks"), result.Knocks);
        return true;
    }

    /// <summary>The best results of levels 1 to <paramref name="lastLevel"/> added up, with how many levels have one.</summary>
    public (LevelResult Total, int Levels) Campaign(bool driveCampaign, int lastLevel)
    {
        var total = new LevelResult(0f, 0, 0, 0);
        int levels = 0;
        for (int level = 1; level <= lastLevel; level++)
        {
            if (Best(driveCampaign, level) is not { } best) continue;
            total = new LevelResult(total.Seconds + best.Seconds, total.Shots + best.Shots, total.Hits + best.Hits, total.Knocks + best.Knocks);
            levels++;
        }
        return (total, levels);
    }
}
