using System.Globalization;

namespace Wildway.Game.Coverage;

/// <summary>
/// One game the coverage run plays with the bot: a campaign from the menu, or one level booted
/// straight in, with the vehicle of the selection screen and the seed of the rules' random draws.
/// An idle game is a player who sits at the controls and never touches them, and ends as the level
/// ends for them (<see cref="Ends"/>).
/// </summary>
public sealed record Playthrough(int? Level, bool Drive, int Carsno = 0, int Seed = 1, int Variant = 0, bool Idle = false)
{
    public string Name => string.Create(CultureInfo.InvariantCulture, $"{(Drive ? "drive" : "hunt")} {(Level is { } level ? $"level {level}" : "campaign")}")
        + string.Create(CultureInfo.InvariantCulture,
            $"{(Variant != 0 ? $", mission {Variant + 1}" : "")}{(Carsno != 0 ? $", vehicle {Carsno}" : "")}{(Seed != 1 ? $", seed {Seed}" : "")}")
        + (Idle ? ", idle" : "");

    /// <summary>How the game's last result line ends: a played game completes, an idle one is lost.</summary>
    public string Ends => Idle ? " level over" : " complete";

    /// <summary>The missions a player loses by leaving the controls alone: level 7's bus escort drives off without the helicopter.</summary>
    private static readonly (int Level, int Variant)[] Idlers = [(7, 7)];

    /// <summary>Missions under seeds whose draw picks a different smuggler than the default seed does: level 2's checks, level 5's
    /// under each draw of its arrest, and level 7's valley checks with the smuggler second and third.</summary>
    private static readonly (int Level, int Variant, int Seed)[] Draws = [(2, 0, 5), (2, 0, 2), (5, 4, 5), (5, 4, 2), (7, 6, 2), (7, 6, 3)];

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
        for (int level = 1; level <= 10; level++)
            for (int variant = 1; variant < (Scenes.Gameplay.Drive.DriveContent.PlanOf(level)?.Missions?.Length ?? 0); variant++)
                games.Add(new(level, Drive: true, Variant: variant));
        foreach (var (level, variant, seed) in Draws) games.Add(new(level, Drive: true, Seed: seed, Variant: variant));
        foreach (var (level, variant) in Idlers) games.Add(new(level, Drive: true, Variant: variant, Idle: true));
        return games;
    }
}
