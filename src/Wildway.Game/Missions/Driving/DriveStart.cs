using Wildway.Engine.Rendering;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Play;

namespace Wildway.Game.Missions.Driving;

/// <summary>
/// The drive's first frame: the vehicle takes the menu's colour through the level controller's
/// <c>carControl</c>, and the pause button shows and works, since a drive has no ride start to show it.
/// </summary>
public sealed class DriveStart : Script
{
    protected override void OnStart()
    {
        Find("GamePlay")?.SendMessage(nameof(GameController.carControl));
        if (Find("PauseBtn") is not { } pause) return;
        if (pause.Get<Renderer>() is { } picture) picture.Enabled = true;
        if (pause.Get<Button>() is { } button) button.Enabled = true;
    }
}
