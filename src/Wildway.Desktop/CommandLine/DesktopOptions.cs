namespace Wildway.Desktop.CommandLine;

public enum Campaign { Hunt, Drive }

/// <summary>What the command line asked for; every option has a default.</summary>
public sealed record DesktopOptions
{
    public bool Help { get; init; }

    public bool Version { get; init; }

    /// <summary>The log keeps the game scripts' debug lines too.</summary>
    public bool DebugLog { get; init; }

    public bool Headless { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataDirectory { get; init; }

    public bool ResetProgress { get; init; }

    public int? Level { get; init; }

    public Campaign Campaign { get; init; } = Campaign.Hunt;

    /// <summary>The drive level's mission, counted from 1 as its page lists them; null plays the first.</summary>
    public int? Mission { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Full screen or a window; null keeps what the player last chose in the settings.</summary>
    public bool? FullScreen { get; init; }

    public int Seed { get; init; } = 1;

    public bool Autoplay { get; init; }

    /// <summary>Where to save the run's recording when it ends.</summary>
    public string? RecordPath { get; init; }

    /// <summary>A recording to play back instead of reading the player's devices.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Smooth edges: by multisampling where the display offers it, else by a pass over the view; off by default, as software GL
    /// loses a third to two thirds of its frame rate with it; when not given, the choice stored from the settings screen.</summary>
    public bool? Antialias { get; init; }

    /// <summary>The sun's shadows; when not given, the choice stored from the settings screen.</summary>
    public Rendering.ShadowQuality? Shadows { get; init; }
}
