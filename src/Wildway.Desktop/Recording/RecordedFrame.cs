using Wildway.Engine.Input;

namespace Wildway.Desktop.Recording;

/// <summary>What reached the game from outside it in one frame, beside the input state.</summary>
[Flags]
public enum HostEvents : byte
{
    None = 0,

    /// <summary>The player closed a full-screen advert before the frame.</summary>
    AdvertClosed = 1,

    /// <summary>The game asked during the frame whether the internet is reachable.</summary>
    InternetAsked = 2,

    /// <summary>... and was told yes.</summary>
    InternetReachable = 4,

    /// <summary>... and was told the check is still out.</summary>
    InternetPending = 8,
}

/// <summary>One frame of a run: its length in real seconds, the input the frame saw, and what the host did.</summary>
public readonly record struct RecordedFrame(float Seconds, InputFrame Input, HostEvents Events);
