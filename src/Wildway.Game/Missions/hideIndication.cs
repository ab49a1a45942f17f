using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;

namespace Wildway.Game.Missions;

/// <summary>Holds the control hints' tweens while the slider is at or below half way, and lets them run above it.</summary>
public sealed class hideIndication : MissionScript
{
    private const int Hints = 4;

    public GameObject?[] controls = [];
    public GameObject? handel;

    protected override void OnFrame()
    {
        if (handel?.Get<Scrollbar>() is not { } slider) return;
        bool hold = slider.Value <= 0.5f;
        for (int index = 0; index < Hints; index++)
        {
            if (At(controls, index) is not { } hint) return;
            if (hold) Tweens.Pause(hint); else Tweens.Resume(hint);
        }
    }
}
