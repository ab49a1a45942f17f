using Wildway.Engine.Platform;

namespace Wildway.Desktop.Recording;

/// <summary>
/// The platform as a recorded run sees it: every service passes through, and the one answer that
/// can change play (whether the internet is reachable) is noted per frame, or, in a replay, given
/// back from the recording instead of asked again. A replay opens no web address.
/// </summary>
public sealed class RecordedPlatform(IPlatform inner, bool replaying) : IPlatform
{
    private HostEvents? _replayed;

    /// <summary>What the game asked during the current frame.</summary>
    public HostEvents Asked { get; private set; }

    public bool? IsInternetReachable
    {
        get
        {
            bool? answer = _replayed is { } replayed ? Answer(replayed) : inner.IsInternetReachable;
            Asked |= HostEvents.InternetAsked | answer switch
            {
                true => HostEvents.InternetReachable,
                null => HostEvents.InternetPending,
                false => HostEvents.None,
            };
            return answer;
        }
    }

    public bool IsFullScreen => inner.IsFullScreen;

    public int ScreenWidth => inner.ScreenWidth;

    public int ScreenHeight => inner.ScreenHeight;

    public (int Width, int Height) DisplayResolution => inner.DisplayResolution;

    /// <summary>Starts a frame; with <paramref name="replayed"/>, its answers come from that recorded frame.</summary>
    public void BeginFrame(HostEvents? replayed)
    {
        Asked = HostEvents.None;
        _replayed = replayed;
    }

    private static bool? Answer(HostEvents recorded) =>
        recorded.HasFlag(HostEvents.InternetPending) ? null : recorded.HasFlag(HostEvents.InternetReachable);

    public void OpenUrl(string address)
    {
        if (!replaying) inner.OpenUrl(address);
    }

    public void Quit() => inner.Quit();

    public void RequestOrientation(ScreenOrientation orientation) => inner.RequestOrientation(orientation);

    public void SetFullScreen(bool fullScreen, int windowWidth = 1280, int windowHeight = 720) => inner.SetFullScreen(fullScreen, windowWidth, windowHeight);
}
