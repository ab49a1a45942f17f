/*
 * Forwards a panel's buttons to the run's AdsService and tallies rewarded adverts, each callback
 * raising its counter before rewriting its label.
 */
using System.Globalization;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;

namespace Wildway.Game.Core.Advertising;

/// <summary>Demo panel: initialise, banner and interstitial buttons, and a rewarded advert that counts its outcomes.</summary>
public sealed class AdsCallingScript : Script
{
    public int success;
    public int fails;
    public UiText? successCount;
    public UiText? failCOunt;

    public void InitializeAds()
    {
        var ads = AdsService.Instance;
        // With no live service the labels keep their text.
        if (ads is null) return;
        ads.Initialize();
        if (successCount is not null) successCount.Text = "0";
        if (failCOunt is not null) failCOunt.Text = "0";
    }

    public void ShowIntersitial() => AdsService.Instance?.ShowInterstitial();

    public void ShowBanner() => AdsService.Instance?.ShowBanner();

    public void HideBanner() => AdsService.Instance?.HideBanner();

    /// <summary>
    /// A failure counts at once, when no advert is ready or another covers the screen; a success
    /// counts only when the advert closes. With no service, neither callback runs.
    /// </summary>
    public void ShowRewardedAd() => AdsService.Instance?.ShowRewardedAd(RewardSuccessfull, RewardFailed);

    public void RewardSuccessfull()
    {
        // The count goes up even when no label is attached.
        success++;
        if (successCount is not null) successCount.Text = success.ToString(CultureInfo.InvariantCulture);
    }

    public void RewardFailed()
    {
        fails++;
        if (failCOunt is not null) failCOunt.Text = fails.ToString(CultureInfo.InvariantCulture);
    }
}
