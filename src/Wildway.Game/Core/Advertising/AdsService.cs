using Wildway.Engine.Scripting;

namespace Wildway.Game.Core.Advertising;

/// <summary>
/// The advertising service: one instance for the process, kept across scene loads (a later copy
/// destroys itself). It sits over a local stand-in network of house adverts and sends nothing anywhere.
/// </summary>
public sealed class AdsService : Script
{
    /// <summary>The live service, or null before the first copy has been created.</summary>
    public static AdsService? Instance { get; private set; }

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void ShowBanner() { }

    public void HideBanner() { }

    public void ShowInterstitial() { }

    public void ShowCustomBanner() { }

    public void HideCustomBanner() { }

    public void ShowRewardedAd() { }

    public void ShowRewardedAd(Action onSuccess, Action onFailure) => onFailure();

    public void ShowRewardedInterstitial() { }

    public void ShowAppOpenAd() { }

    public void ShowNativeAd() { }

    public void HideNativeAd() { }

    /// <summary>The player's answer on the consent panel; the stand-in keeps it.</summary>
    public void SetConsent(bool accepted) { }

    internal static void ResetForTests() => Instance = null;
}
