namespace Wildway.Game.Core.Advertising;

/// <summary>
/// Keeps interstitials rare: the house network holds one ready only after
/// <see cref="PlaySecondsBetween"/> seconds of play since the last one was shown (or since the game
/// started, so none comes before the first level has been played). Play is game time in the
/// gameplay scene: menus, dialogs and the pause panel do not count.
/// </summary>
public sealed class InterstitialPacing
{
    public const float PlaySecondsBetween = 180f;

    private float _playSinceLast;

    public bool Allows => _playSinceLast >= PlaySecondsBetween;

    public void RecordPlay(float gameSeconds) => _playSinceLast += gameSeconds;

    public void Shown() => _playSinceLast = 0f;
}
