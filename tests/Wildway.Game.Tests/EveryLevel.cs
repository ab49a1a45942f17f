namespace Wildway.Game.Tests;

/// <summary>Theory data: each level of the hunt and of the drive, as (drive campaign, level).</summary>
public static class EveryLevel
{
    public const int Last = 10;

    public static TheoryData<bool, int> OfBothCampaigns()
    {
        var levels = new TheoryData<bool, int>();
        foreach (bool drive in new[] { false, true })
            for (int level = 1; level <= Last; level++) levels.Add(drive, level);
        return levels;
    }
}
