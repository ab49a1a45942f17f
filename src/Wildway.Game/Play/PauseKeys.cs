using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Core;

namespace Wildway.Game.Play;

/// <summary>
/// Escape and P (the gamepad's Start) toggle the pause as the pause and resume buttons would:
/// they pause while the pause button may be pressed and resume from the pause panel. While the
/// settings are open over the panel the keys are theirs.
/// </summary>
public sealed class PauseKeys : Script
{
    public GameController? Controller { get; set; }

    public GameObject? PauseButton { get; set; }

    public GameObject? SettingsPanel { get; set; }

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.Escape) && !Input.WasPressed(Key.P)) return;
        if (Controller is null || SettingsPanel is { ActiveInHierarchy: true }) return;
        if (GameManager.Instance.pause) Controller.ResumeBtnUp();
        else if (PauseButton?.Get<Button>() is { IsActiveAndEnabled: true }) Controller.PauseBtnUp();
    }
}
