using Wildway.Engine.Scripting;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Missions.Driving;

/// <summary>
/// Opens a staged level with the level controller's closing sequence of its first stage: a short
/// shot of the town, then the hand-over that starts the clock. The stage counter starts at 1 however
/// the level was reached, since the next-level button leaves it at 3.
/// </summary>
public sealed class OpeningShot : Script
{
    private const float WhilePaused = 0.1f;

    public float delay = 0.5f;

    /// <summary>Leaves the stage counter as it is (the bonus drives, whose shot needs no stage).</summary>
    public bool keepStage;

    /// <summary>
    /// Seconds after the shot starts at which the overlay (HUD, pause button, dialogs) comes back if
    /// the sequence left it off, as level 10's does; 0 leaves it to the sequence.
    /// </summary>
    public float restoreOverlayAfter;

    protected override void OnStart()
    {
        if (!keepStage) GameManager.Instance.i = 1;
        Invoke(nameof(roll), delay);
        if (restoreOverlayAfter > 0f) Invoke(nameof(restoreOverlay), delay + restoreOverlayAfter);
    }

    /// <summary>
    /// The shot hides the overlay, the pause panel with it, until it ends on game time; a pause taken
    /// just before would freeze that time with no way back, so the shot waits until play resumes.
    /// </summary>
    public void roll()
    {
        if (GameManager.Instance.pause) Invoke(nameof(roll), WhilePaused);
        else LevelDialogs.Request(Scene, LevelDialog.Animation);
    }

    public void restoreOverlay() => GameManager.Instance.go_LyrCamera?.SetActive(true);
}
