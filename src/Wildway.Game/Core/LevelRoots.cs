namespace Wildway.Game.Core;

/// <summary>The level root ("Level1" … "Level10") a level plays under.</summary>
public static class LevelRoots
{
    /// <summary>Levels 5 and 6 play on the grounds of levels 2 and 1; every other level under its own root.</summary>
    public static int Of(int level) => level switch
    {
        5 => 2,
        6 => 1,
        _ => level,
    };
}
