using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Core;

namespace Wildway.Game.Play.Hud;

/// <summary>
/// Keeps the vehicle HUD out of the cut-scenes: while a closing sequence has the overlay camera off,
/// the HUD's canvas is switched off too, and back on when the camera returns. A canvas switched off
/// for other reasons (level 8 before its hand-over) is left alone.
/// </summary>
public sealed class CutSceneHud : Script
{
    private Canvas? _canvas;
    private bool _hiddenForShot;

    protected override void OnStart() => _canvas = GameObject.Get<Canvas>();

    protected override void OnLateFrame()
    {
        if (_canvas is null || GameManager.Instance.go_LyrCamera is not { IsDestroyed: false } overlay) return;
        if (!overlay.ActiveInHierarchy && _canvas.Enabled)
        {
            _canvas.Enabled = false;
            _hiddenForShot = true;
        }
        else if (overlay.ActiveInHierarchy && _hiddenForShot)
        {
            _canvas.Enabled = true;
            _hiddenForShot = false;
        }
    }
}
