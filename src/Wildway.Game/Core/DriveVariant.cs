using Wildway.Engine;

namespace Wildway.Game.Core;

/// <summary>
/// The mission a drive level is played as, picked on its page of the level selection: 0 is the
/// level's main mission. Kept for the game in play, beside the rules' own state.
/// </summary>
public static class DriveVariant
{
    private const int Levels = 11;

    private static readonly RunLocal<int[]> chosen = new();

    public static int Of(int level) => level is >= 0 and < Levels ? Chosen[level] : 0;

    public static void Set(int level, int variant)
    {
        if (level is >= 0 and < Levels) Chosen[level] = variant;
    }

    private static int[] Chosen => chosen.GetOrCreate(static () => new int[Levels]);
}
