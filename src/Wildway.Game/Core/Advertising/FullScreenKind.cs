namespace Wildway.Game.Core.Advertising;

/// <summary>Which kind of full-screen advert is on screen.</summary>
public enum FullScreenKind { Interstitial, Rewarded, RewardedInterstitial, AppOpen }
