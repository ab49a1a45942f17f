namespace Wildway.Game.Core;

/// <summary>How many levels a campaign offers: eight, which the drive follows with two bonus missions.</summary>
public static class Campaign
{
    /// <summary>The levels of each campaign; completing the last one completes the game.</summary>
    public const int Levels = 8;

    public const int FirstBonus = Levels + 1;

    /// <summary>The drive's levels with its bonus missions.</summary>
    public const int DriveLevels = 10;
}
