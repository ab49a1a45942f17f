using Wildway.Engine.Scenes;
using Wildway.Game.Core;
using Wildway.Game.Core.Advertising;

namespace Wildway.Game.Autoplay;

/// <summary>
/// How the bot ends a level: once a dialog has arrived and frozen play, it reports the level's
/// outcome (once per scene) and presses the dialog's answer, after any full-screen advert has gone.
/// </summary>
internal sealed class LevelEnding
{
    private Scene? _scene;
    private bool _reported;

    /// <summary>True while an end-of-level dialog holds the level, so the leg plays no further.</summary>
    public bool Answer(Scene scene, PilotHands hands, Pilot pilot)
    {
        if (scene != _scene)
        {
            _scene = scene;
            _reported = false;
        }
        if (EndDialogs.Shown(scene) is not (>= 0 and var index)) return false;
        var (_, outcome, button) = EndDialogs.Endings[index];
        hands.EndDrag();
        if (!_reported)
        {
            _reported = true;
            pilot.ReportLevel(GameManager.Instance.i_CurrentLevel, outcome, last: button.Length == 0);
        }
        bool advertUp = AdsService.Instance is { IsInterstitialShowing: true };
        if (!pilot.IsFinished && !advertUp && scene.Find(button) is { } answer) hands.Click(answer);
        return true;
    }
}
