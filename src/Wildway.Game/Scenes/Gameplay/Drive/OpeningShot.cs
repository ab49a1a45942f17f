using Wildway.Engine.Scripting;
using Wildway.Game.Core;
using Wildway.Game.Missions;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// Opens a staged level with the level controller's closing sequence of its first stage: a short
/// shot of the town, then the hand-over that starts the clock. The stage counter starts at 1 however
/// the level was reached, since the next-level button leaves it at 3.
/// </summary>
public sealed class OpeningShot : Script
{
    public float delay = 0.5f;

    protected override void OnStart()
    {
        GameManager.Instance.i = 1;
        Invoke(nameof(roll), delay);
    }

    public void roll() => LevelDialogs.Request(Scene, LevelDialog.Animation);
}
