using Wildway.Engine;

namespace Wildway.Game.Core.Advertising;

/// <summary>
/// The app-open advert: loaded on request, shown through the advertising service when ready.
/// One instance for a run of the game, created on first use.
/// </summary>
public sealed class AppOpenAdManager
{
    private static readonly RunLocal<AppOpenAdManager> PerRun = new();

    private readonly AdSlot _slot = new(new HouseAdNetwork(), HouseAdNetwork.FullScreenLoadSeconds);

    private AppOpenAdManager() { }

    public static AppOpenAdManager Instance => PerRun.GetOrCreate(static () => new AppOpenAdManager());

    public bool IsAdAvailable => _slot.IsReady;

    public void LoadAd() => _slot.Load();

    /// <summary>Shows the advert if one has loaded and the service is there to draw it; otherwise nothing.</summary>
    public void ShowAdIfAvailable()
    {
        if (IsAdAvailable) AdsService.Instance?.ShowFullScreen(_slot, FullScreenKind.AppOpen, null);
    }

    internal static void AdvanceIfCreated(float realSeconds) => PerRun.Value?._slot.Advance(realSeconds);
}
