namespace Wildway.Game.Core.Advertising;

/// <summary>
/// The app-open advert: loaded on request, shown through the advertising service when ready.
/// One instance for the process, created on first use.
/// </summary>
public sealed class AppOpenAdManager
{
    private static AppOpenAdManager? instance;

    private readonly AdSlot _slot = new(new HouseAdNetwork(), HouseAdNetwork.FullScreenLoadSeconds);

    private AppOpenAdManager() { }

    public static AppOpenAdManager Instance => instance ??= new AppOpenAdManager();

    public bool IsAdAvailable => _slot.IsReady;

    public void LoadAd() => _slot.Load();

    /// <summary>Shows the advert if one has loaded and the service is there to draw it; otherwise nothing.</summary>
    public void ShowAdIfAvailable()
    {
        if (IsAdAvailable) AdsService.Instance?.ShowFullScreen(_slot, FullScreenKind.AppOpen, null);
    }

    internal static void AdvanceIfCreated(float realSeconds) => instance?._slot.Advance(realSeconds);

    internal static void ResetForTests() => instance = null;
}
