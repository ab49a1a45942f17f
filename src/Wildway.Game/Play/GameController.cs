using Wildway.Engine.Audio;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Platform;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Tweening;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Core.Advertising;

namespace Wildway.Game.Play;

/// <summary>
/// The level controller on "GamePlay": it starts the level with its content, pauses and resumes
/// play, opens the end-of-level dialogs and answers their buttons. Its operations are reached by
/// name from the scene's buttons, tweens and delayed calls.
/// </summary>
public sealed partial class GameController : Script
{
    private const float DialogInView = 0f;
    private const float DialogOutOfView = 10f;
    private const int EaseInOutBounce = 25;
    private const int EaseOutQuad = 1;

    // The dialogs' slides, kept: a slide sets its height and time in place rather than making arguments at the level's end.
    private readonly TweenArgs _slide = TweenArgs.Hash("y", 0f, "isLocal", true, "time", 0f, "easeType", EaseInOutBounce);
    private readonly TweenArgs _slideThen = TweenArgs.Hash("y", 0f, "isLocal", true, "time", 0f, "easeType", EaseInOutBounce, "oncomplete", "",
        "oncompletetarget", "");

    public bool main;
    public bool rest;

    /// <summary>Entry 0: the rifle (firing, animation player); entry 1: the shooter (weapon handling, touch input).</summary>
    public GameObject?[] guns = [];

    public bool win;
    public GameObject? levelcomplete;
    public GameObject? map;
    public GameObject?[] arrow = [];
    public GameObject? player;
    public GameObject? canvas;
    public GameObject?[] planecontrol = [];
    public GameObject?[] activeanimal = [];
    public GameObject? back;
    public GameObject? loading;
    public GameObject? Objective;

    private static GameManager State => GameManager.Instance;

    private static AdsService? Ads => AdsService.Instance;

    protected override void OnFrame() => Platform.RequestOrientation(ScreenOrientation.LandscapeLeft);

    /// <summary>Switches the rifle and the shooter's components on or off; false when one is missing.</summary>
    private bool SwitchGuns(bool on)
    {
        if (guns.Length < 2 || guns[0] is not { } rifle || guns[1] is not { } shooter) return false;
        if (rifle.Get<RifleFiring>() is not { } firing) return false;
        firing.Enabled = on;
        if (rifle.Get<AnimationPlayer>() is not { } animation) return false;
        animation.Enabled = on;
        if (shooter.Get<WeaponHandling>() is not { } handling) return false;
        handling.Enabled = on;
        if (shooter.Get<TouchAimInput>() is not { } touch) return false;
        touch.Enabled = on;
        return true;
    }

    /// <summary>Shows or hides the pause button's picture and, when asked, switches its touch too; false when it is missing.</summary>
    private bool SwitchPauseButton(bool on, bool touchToo)
    {
        if (Find("PauseBtn") is not { } pauseButton || pauseButton.Get<Renderer>() is not { } renderer) return false;
        renderer.Enabled = on;
        if (!touchToo) return true;
        if (pauseButton.Get<Button>() is not { } button) return false;
        button.Enabled = on;
        return true;
    }

    private void SlideDialog(string dialogName, float height, float seconds, string? completion)
    {
        if (Find(dialogName) is not { } dialog) return;
        var args = completion is null ? _slide : _slideThen.Set("oncomplete", completion).Set("oncompletetarget", GameObject);
        Tweens.MoveTo(dialog, args.Set("y", height).Set("time", seconds));
    }

    private bool SetListener(bool on)
    {
        if (Find("GamePlay")?.Get<AudioListener>() is not { } listener) return false;
        listener.Enabled = on;
        return true;
    }
}
