using System.Globalization;
using Wildway.Engine;

namespace Wildway.Game.Core;

/// <summary>
/// Where the rule scripts report the rows and branches they carry out, each as its script's name
/// and a row text of the coverage run's catalogue. Each game has its own listener; in a game nobody
/// listens and a report is one look-up. A report whose text must be built asks <see cref="Listening"/>
/// first, so that play never allocates for it.
/// </summary>
public static class RuleCoverage
{
    private static readonly RunLocal<Action<string, string>> listener = new();

    /// <summary>The listener of the game in play; set it after the game's runtime has started.</summary>
    public static Action<string, string>? Listener
    {
        get => listener.Value;
        set => listener.Value = value;
    }

    public static bool Listening => listener.Value is not null;

    public static void Reach(string script, string row) => listener.Value?.Invoke(script, row);

    /// <summary>The row text of a level, as the scripts that have one row per level report it.</summary>
    public static string InLevel(string what, int level) => what + " in level " + level.ToString(CultureInfo.InvariantCulture);
}
