using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Game.Core;

namespace Wildway.Game.FrontEnd;

/// <summary>A plain level chooser: the same lock overlays, an unlocked level loads the following scene at once, and the back key returns to the previous
/// one.</summary>
public sealed class SelectionScene : Script
{
    public GameObject?[] locked = [];

    protected override void OnCreated() => LockOverlays.HideUnlocked(Settings, locked);

    protected override void OnFrame()
    {
        if (Input.IsHeld(Key.Escape)) Scenes.Load(Scenes.CurrentIndex - 1);
    }

    public void LoadNextlevel(int pNum)
    {
        if (LockOverlays.IsLocked(Settings, pNum)) return;
        GameManager.Instance.i_CurrentLevel = pNum;
        Scenes.Load(Scenes.CurrentIndex + 1);
    }

    public void arrowmethod() { }
}
