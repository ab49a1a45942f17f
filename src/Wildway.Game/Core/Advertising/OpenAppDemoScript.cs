using Wildway.Engine.Scripting;

namespace Wildway.Game.Core.Advertising;

/// <summary>Demo panel: loads the app-open advert on creation; its button shows it once loaded.</summary>
public sealed class OpenAppDemoScript : Script
{
    protected override void OnCreated() => AppOpenAdManager.Instance.LoadAd();

    public void ShowOpenAppAd() => AppOpenAdManager.Instance.ShowAdIfAvailable();
}
