using Wildway.Engine.Scripting;

namespace Wildway.Game.Play;

/// <summary>The level controller on "GamePlay": level start, pause, the end-of-level dialogs and their buttons.</summary>
public sealed class GameController : Script
{
    public void ShowLevelCompleteDialog() { }

    public void ShowGameOverDialog() { }

    public void ShowLevelOverDialog() { }

    public void ShowTimeOver() { }

    public void ShowAnimation() { }
}
