using System.Globalization;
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

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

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

    private static int RideEnded(Span<char> into, int bearsLeft) => bearsLeft switch
    {
        <= 0 => Write(into, "The ride ended"),
        1 => Write(into, "The ride ended with 1 bear left"),
        _ => into.TryWrite(Invariant, $"The ride ended with {bearsLeft} bears left", out int written) ? written : 0,
    };

    /// <summary>Time with shots and hits on a hunt, time with knocks on a drive.</summary>
    public static int Result(Span<char> into, bool driveCampaign, LevelResult result)
    {
        var time = new LevelClock(result.Seconds);
        bool done = driveCampaign
            ? into.TryWrite(Invariant, $"Time {time}   {new Count(result.Knocks, "knock", "knocks")}", out int written)
            : into.TryWrite(Invariant, $"Time {time}   {new Count(result.Shots, "shot", "shots")}   {new Count(result.Hits, "hit", "hits")}",
                out written);
        return done ? written : 0;
    }

    public static int Best(Span<char> into, bool newBest, LevelResult? best) =>
        newBest || best is not { } stored ? Write(into, "New best time!")
        : into.TryWrite(Invariant, $"Best time {new LevelClock(stored.Seconds)}", out int written) ? written : 0;

    /// <summary>The campaign's best results added up, as the game-complete dialog shows them.</summary>
    public static int Campaign(Span<char> into, bool driveCampaign, LevelResult total, int levels)
    {
        var played = new Count(levels, "level", "levels");
        var time = new LevelClock(total.Seconds);
        bool done = driveCampaign
            ? into.TryWrite(Invariant, $"Campaign: {played} in {time}, {new Count(total.Knocks, "knock", "knocks")}", out int written)
            : into.TryWrite(Invariant, $"Campaign: {played} in {time}, {new Count(total.Shots, "shot", "shots")}, {new Count(total.Hits, "hit", "hits")}",
                out written);
        return done ? written : 0;
    }

    private static int Write(Span<char> into, string line)
    {
        int length = Math.Min(line.Length, into.Length);
        line.AsSpan(0, length).CopyTo(into);
        return length;
    }

    /// <summary>A count with its noun, one or many: "1 shot", "3 shots".</summary>
    private readonly struct Count(int count, string one, string many) : ISpanFormattable
    {
        public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
            destination.TryWrite(Invariant, $"{count} {(count == 1 ? one : many)}", out charsWritten);

        public string ToString(string? format, IFormatProvider? formatProvider) => string.Create(Invariant, $"{this}");
    }
}

/// <summary>Minutes and seconds, as "1:05"; hours add to the minutes.</summary>
public readonly struct LevelClock(float seconds) : ISpanFormattable
{
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider)
    {
        int whole = Math.Max(0, (int)MathF.Round(seconds));
        return destination.TryWrite(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}", out charsWritten);
    }

    public string ToString(string? format, IFormatProvider? formatProvider) => ToString();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{this}");
}
