using Wildway.Engine;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Core.Advertising;

/// <summary>
/// The advertising service: one instance for a run of the game, kept across scene loads (a later copy
/// destroys its own object). It sits over a local stand-in network of house adverts and sends
/// nothing anywhere. Adverts load and full-screen adverts close on real time, so a frozen game
/// (time scale 0) still gets its banner and never waits on an advert. Interstitials are paced by
/// <see cref="InterstitialPacing"/>: one asked for too soon is simply not shown.
/// </summary>
public sealed class AdsService : Script
{
    /// <summary>How long a full-screen advert stays up before it closes by itself.</summary>
    public const float FullScreenSeconds = 5f;

    private readonly BannerPlacement _banner;
    private readonly BannerPlacement _customBanner;
    private readonly BannerPlacement _nativeAd;
    private readonly AdSlot _interstitial;
    private readonly AdSlot _rewarded;
    private readonly AdSlot _rewardedInterstitial;
    private AdSlot? _showingFrom;
    private Action? _onRewardEarned;
    private float _showingRemaining;

    public AdsService()
    {
        var network = new HouseAdNetwork();
        _banner = new BannerPlacement(network);
        _customBanner = new BannerPlacement(network);
        _nativeAd = new BannerPlacement(network);
        _interstitial = new AdSlot(network, HouseAdNetwork.FullScreenLoadSeconds);
        _rewarded = new AdSlot(network, HouseAdNetwork.FullScreenLoadSeconds);
        _rewardedInterstitial = new AdSlot(network, HouseAdNetwork.FullScreenLoadSeconds);
    }

    private static readonly RunLocal<AdsService> Live = new();

    /// <summary>The live service of the game in play, or null before its first copy has been created.</summary>
    public static AdsService? Instance
    {
        get => Live.Value;
        private set => Live.Value = value;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The player's answer on the consent panel; null until answered.</summary>
    public bool? Consent { get; private set; }

    public bool IsBannerVisible => _banner.IsVisible;

    /// <summary>The banner advert on screen, or null.</summary>
    public HouseAdvert? Banner => _banner.Advert;

    public string? BannerText => _banner.Advert?.Text;

    public bool IsCustomBannerVisible => _customBanner.IsVisible;

    public HouseAdvert? CustomBanner => _customBanner.Advert;

    public bool IsNativeAdVisible => _nativeAd.IsVisible;

    public HouseAdvert? NativeAd => _nativeAd.Advert;

    public InterstitialPacing Pacing { get; } = new();

    public bool IsInterstitialReady => _interstitial.IsReady && Pacing.Allows;

    public bool IsRewardedAdReady => _rewarded.IsReady;

    /// <summary>A full-screen advert (interstitial, rewarded or app-open) covers the screen.</summary>
    public bool IsInterstitialShowing => ShowingAdvert is not null;

    /// <summary>The full-screen advert on screen, or null.</summary>
    public HouseAdvert? ShowingAdvert { get; private set; }

    public FullScreenKind ShowingKind { get; private set; }

    protected override void OnCreated()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Enabled = false;
            Destroy(GameObject);
            return;
        }
        Instance = this;
        Scene.KeepAcrossLoads(GameObject);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnFrame()
    {
        float seconds = Time.UnscaledDeltaTime;
        if (Scenes.CurrentIndex == GameScenes.Gameplay) Pacing.RecordPlay(Time.DeltaTime);
        _banner.Advance(seconds);
        _customBanner.Advance(seconds);
        _nativeAd.Advance(seconds);
        _interstitial.Advance(seconds);
        _rewarded.Advance(seconds);
        _rewardedInterstitial.Advance(seconds);
        AppOpenAdManager.AdvanceIfCreated(seconds);
        if (ShowingAdvert is null) return;
        _showingRemaining -= seconds;
        if (_showingRemaining <= 0f) CloseInterstitial();
    }

    /// <summary>Starts the network and preloads the full-screen adverts; later calls do nothing.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Runtime.Log.Info("Advertising started with the house adverts.");
        _interstitial.Load();
        _rewarded.Load();
        _rewardedInterstitial.Load();
        _banner.OnInitialized();
        _customBanner.OnInitialized();
        _nativeAd.OnInitialized();
    }

    public void ShowBanner() => _banner.Show(IsInitialized);

    public void HideBanner() => _banner.Hide();

    /// <summary>Shows the interstitial if one is ready; otherwise nothing happens and the caller goes on.</summary>
    public void ShowInterstitial()
    {
        if (!Pacing.Allows)
        {
            Log.Info("An interstitial came too soon after play began or after the last one; play goes on without it.");
            return;
        }
        if (ShowFullScreen(_interstitial, FullScreenKind.Interstitial, null)) Pacing.Shown();
    }

    public void ShowCustomBanner() => _customBanner.Show(IsInitialized);

    public void HideCustomBanner() => _customBanner.Hide();

    public void ShowRewardedAd() => ShowFullScreen(_rewarded, FullScreenKind.Rewarded, null);

    /// <summary>
    /// Shows the rewarded advert: <paramref name="onSuccess"/> runs when it closes, having been
    /// seen; <paramref name="onFailure"/> runs at once when none is ready or another advert covers the screen.
    /// </summary>
    public void ShowRewardedAd(Action onSuccess, Action onFailure)
    {
        if (!ShowFullScreen(_rewarded, FullScreenKind.Rewarded, onSuccess)) onFailure();
    }

    public void ShowRewardedInterstitial() => ShowFullScreen(_rewardedInterstitial, FullScreenKind.RewardedInterstitial, null);

    public void ShowAppOpenAd() => AppOpenAdManager.Instance.ShowAdIfAvailable();

    public void ShowNativeAd() => _nativeAd.Show(IsInitialized);

    public void HideNativeAd() => _nativeAd.Hide();

    /// <summary>The player's answer on the consent panel; the stand-in keeps it.</summary>
    public void SetConsent(bool accepted) => Consent = accepted;

    /// <summary>Closes the full-screen advert (the player's close button, or its time is up) and loads the next.</summary>
    public void CloseInterstitial()
    {
        if (ShowingAdvert is null) return;
        ShowingAdvert = null;
        var reward = _onRewardEarned;
        _onRewardEarned = null;
        _showingFrom?.Load();
        _showingFrom = null;
        reward?.Invoke();
    }

    // Written out once: a level's end asking for an advert that is not there makes no new line.
    private static readonly string[] NotReady = [.. Enum.GetValues<FullScreenKind>().Select(kind => $"No {kind} advert is ready; play goes on without it.")];

    internal bool ShowFullScreen(AdSlot slot, FullScreenKind kind, Action? onRewardEarned)
    {
        if (ShowingAdvert is not null || !slot.IsReady)
        {
            Runtime.Log.Info(NotReady[(int)kind]);
            return false;
        }
        ShowingAdvert = slot.Take();
        ShowingKind = kind;
        _showingFrom = slot;
        _showingRemaining = FullScreenSeconds;
        _onRewardEarned = onRewardEarned;
        return true;
    }
}
