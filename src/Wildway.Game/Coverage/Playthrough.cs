using System.Globalization;

namespace Wildway.Game.Coverage;

/// <summary>
/// One game the coverage run plays with the bot: a campaign from the menu, or one level booted
/// straight in, with the vehicle of the selection screen and the seed of the rules' random draws.
/// </summary>
public sealed record Playthrough(int? Level, bool Drive, int Carsno = 0, int Seed = 1, int Variant = 0)
{
    public string Name => string.Create(CultureInfo.InvariantCulture, $"{(Drive ? "drive" : "hunt")} {(Level is { } level ? $"level {level}" : "campaign")}")
        + string.Create(CultureInfo.InvariantCulture,
            $"{(Variant != 0 ? $", mission {Variant + 1}" : "")}{(Carsno != 0 ? $", vehicle {Carsno}" : "")}{(Seed != 1 ? $", seed {Seed}" : "")}");

    /// <summary>Seeds whose draw picks a different smuggler than the default seed does.</summary>
    private static readonly (int Level, int Seed)[] Draws = [(2, 5), (2, 2)];

    /// <summary>Missions of levels 1, 5 and 8 by their page's index: level 5's roadside checks under each draw of its arrest.</summary>
    private static readonly (int Level, int Variant, int Seed)[] Missions = [(1, 3, 1), (5, 4, 1), (5, 4, 5), (5, 4, 2), (8, 1, 1), (8, 2, 1)];

    /// <summary>
    /// Every level and variant: both campaigns from the menu, every level of each by its number, each
    /// drive level in each vehicle of the selection screen, and the seeds that give the driver checks'
    /// other draws.
    /// </summary>
    public static IReadOnlyList<Playthrough> All { get; } = Build();

    private static List<Playthrough> Build()
    {
        var games = new List<Playthrough> { new(null, Drive: false), new(null, Drive: true) };
        for (int level = 1; level <= 8; level++) games.Add(new(level, Drive: false));
        for (int level = 1; level <= 10; level++)
            for (int carsno = 0; carsno <= 2; carsno++) games.Add(new(level, Drive: true, carsno));
        foreach (var (level, seed) in Draws) games.Add(new(level, Drive: true, Seed: seed));
        foreach (int level in (int[])[1, 2, 3, 4, 5, 6, 7]) games.Add(new(level, Drive: true, Variant: 1));
        foreach (int level in (int[])[1, 2, 3, 4, 5, 6, 7]) games.Add(new(level, Drive: true, Variant: 2));
        foreach (int level in (int[])[2, 3, 4, 5, 7]) games.Add(new(level, Drive: true, Variant: 3));
        foreach (int level in (int[])[4, 7]) games.Add(new(level, Drive: true, Variant: 4));
        foreach (var (level, variant, seed) in Missions) games.Add(new(level, Drive: true, Seed: seed, Variant: variant));
        return games;
    }
}
