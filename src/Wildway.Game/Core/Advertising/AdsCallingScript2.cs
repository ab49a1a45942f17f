/*
 * Passes each button straight to the scene loader or to the live AdsService; an advert button does
 * nothing while there is no service.
 */
using Wildway.Engine.Scripting;

namespace Wildway.Game.Core.Advertising;

/// <summary>Demo panel: buttons that change scene or call one advertising operation each.</summary>
public sealed class AdsCallingScript2 : Script
{
    public void ChangeScene(string sceneName) => Scenes.Load(sceneName);

    public void ShowBanner() => AdsService.Instance?.ShowBanner();

    public void HideBanner() => AdsService.Instance?.HideBanner();

    public void ShowCustomBanner() => AdsService.Instance?.ShowCustomBanner();

    public void HideCustomBanner() => AdsService.Instance?.HideCustomBanner();

    public void ShowInterstitialAd() => AdsService.Instance?.ShowInterstitial();

    /// <summary>
    /// No callbacks are passed, so an advert that cannot be shown leaves only a log line.
    /// </summary>
    public void ShowRewardedAd() => AdsService.Instance?.ShowRewardedAd();

    public void ShowRewawrdedInterstitialAd() => AdsService.Instance?.ShowRewardedInterstitial();

    /// <summary>
    /// Shows only an advert that has already loaded; asking for one does not start a load.
    /// </summary>
    public void ShowAppOpenAd() => AdsService.Instance?.ShowAppOpenAd();

    public void ShowNativeAd() => AdsService.Instance?.ShowNativeAd();

    public void HideNativeAd() => AdsService.Instance?.HideNativeAd();
}
