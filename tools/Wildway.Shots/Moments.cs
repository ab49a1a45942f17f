namespace Wildway.Shots;

/// <summary>When a level is pictured: a second in, at shares of the bot's whole play of it, and at its end.</summary>
internal static class Moments
{
    public const float Opening = 1f;

    public static readonly float[] Shares = [0.3f, 0.6f, 0.9f];

    /// <summary>Game seconds after which a level still being played is pictured as it stands.</summary>
    public const float Longest = 420f;

    /// <summary>Each campaign and its levels, the drive's two bonus drives among them.</summary>
    public static readonly (string Name, bool Drive, int Levels)[] Campaigns = [("hunt", false, 8), ("drive", true, 10)];
}
