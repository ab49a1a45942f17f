/*
 * Runs the menu scene from creation to the choice of a campaign. OnCreated passes to Open, which
 * settles the privacy panel, plays the entry tweens and schedules wait, and wait sets the check
 * flag that lets PlayBtnUp through. Escape clears that flag and plays the quit tweens; quit_No
 * plays them back and runs Open again. PlayBtnUp and the car methods write their choice to
 * GameManager before they load the level selection. All movement goes through tables of MenuTween
 * that Play looks up by object name.
 */
using Wildway.Engine.Input;
using Wildway.Engine.Platform;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Tweening;
using Wildway.Game.Core;
using Wildway.Game.Core.Advertising;

namespace Wildway.Game.FrontEnd;

/// <summary>
/// The main menu: the first-run privacy panel with time stopped, the title and buttons sliding in,
/// Play guarded until the entry is well under way, the banner, the quit panel on the back key,
/// the vehicle carousel and the links to the store, developer and privacy pages.
/// </summary>
public sealed class MainMenu : Script
{
    private const EaseType InOutBounce = EaseType.EaseInOutBounce;
    private const int OutElastic = 30;
    private const float CarouselStep = 14f;
    private const string FirstOpeningKey = "FIRSTTIMEOPENING";

    /// <summary>
    /// The longest slide lasts 3 seconds, the same delay after which Open lets wait set check.
    /// </summary>
    private static readonly MenuTween[] Entry =
    [
        new("Title", true, TweenArgs.Hash("z", 0f, "time", 1f, "easetype", InOutBounce)),
        new("BtnPlay", false, TweenArgs.Hash("x", 2.25f, "time", 2f, "easetype", InOutBounce)),
        new("BtnRate", false, TweenArgs.Hash("x", 2.25f, "time", 3f, "easetype", InOutBounce, "islocal", true)),
        new("BtnPolicy", false, TweenArgs.Hash("x", 2.25f, "time", 2.5f, "easetype", InOutBounce, "islocal", true)),
    ];

    private static readonly MenuTween[] QuitOpen =
    [
        new("BtnRate", false, TweenArgs.Hash("x", 10f, "time", 1f, "easetype", InOutBounce, "islocal", true)),
        new("BtnPolicy", false, TweenArgs.Hash("x", 10f, "time", 1f, "easetype", InOutBounce, "islocal", true)),
        new("BtnPlay", false, TweenArgs.Hash("x", 10f, "time", 2f, "easetype", InOutBounce)),
        new("Title", true, TweenArgs.Hash("z", 25f, "time", 3f, "easetype", InOutBounce)),
        new("Quitpanel", false, TweenArgs.Hash("x", 0f, "y", 0f, "time", 4f, "easetype", InOutBounce, "islocal", true)),
    ];

    /// <summary>
    /// Ends at the same positions as Entry for the title and the three buttons. quit_No starts both
    /// tables in a row on these objects, so a changed end value belongs in both.
    /// </summary>
    private static readonly MenuTween[] QuitClose =
    [
        new("Quitpanel", false, TweenArgs.Hash("x", 0f, "y", 10f, "time", 1f, "easetype", InOutBounce, "islocal", true)),
        new("Title", true, TweenArgs.Hash("z", 0f, "time", 2f, "easetype", InOutBounce)),
        new("BtnPlay", false, TweenArgs.Hash("x", 2.25f, "time", 3f, "easetype", InOutBounce)),
        new("BtnRate", false, TweenArgs.Hash("x", 2.25f, "time", 4f, "easetype", InOutBounce, "islocal", true)),
        new("BtnPolicy", false, TweenArgs.Hash("x", 2.25f, "time", 3.5f, "easetype", InOutBounce, "islocal", true)),
    ];

    private static readonly MenuTween[] ButtonsAway =
    [
        new("BtnPlay", false, TweenArgs.Hash("x", 10f, "time", 0.5f, "delay", 0.5f, "easetype", OutElastic)),
        new("BtnRate", false, TweenArgs.Hash("x", 10f, "time", 0.5f, "delay", 0.25f, "easetype", OutElastic)),
        new("BtnPolicy", false, TweenArgs.Hash("x", 10f, "time", 0.5f, "delay", 0.25f, "easetype", OutElastic)),
    ];

    public GameObject?[] menuPanel = [];
    public GameObject? PolicyPanel;

    /// <summary>While the settings screen is open, Escape is its own.</summary>
    public GameObject? SettingsPanel;
    /// <summary>
    /// One-based number of the vehicle in view, kept from 1 to 4 by the arrows. MenuFocus reads it
    /// to pick the button that Enter presses and to dim the arrows.
    /// </summary>
    public int truck_num = 1;
    public int current_Screen = 1;
    /// <summary>
    /// True once the menu takes input: PlayBtnUp returns without it, and MenuFocus leaves its keys
    /// unassigned.
    /// </summary>
    public bool check;

    private float? _carouselHome;

    protected override void OnCreated()
    {
        // Read before any arrow moves the strip, because every later target is measured from this
        // X. It stays null if the strip is not found, and MoveCarousel then does nothing.
        _carouselHome = Find("Experiment")?.Transform.Position.X;
        Open();
    }

    protected override void OnFrame()
    {
        Platform.RequestOrientation(ScreenOrientation.LandscapeLeft);
        // A panel that is not assigned counts as closed, so it does not block Escape.
        if (!Input.IsHeld(Key.Escape) || (PolicyPanel?.ActiveSelf ?? false) || (SettingsPanel?.ActiveSelf ?? false)) return;
        check = false;
        Play(QuitOpen);
    }

    public void PlayBtnUp()
    {
        if (!check) return;
        GameManager.Instance.b_IsDriveCampaign = false;
        Scenes.Load(GameScenes.LevelSelection);
    }

    public void car1() => Drive(1);

    public void car2() => Drive(2);

    public void car3() => Drive(3);

    public void car4() => Drive(4);

    public void RateBtnUp() => Platform.OpenUrl(WebPages.Store);

    public void FunBtnUp() => Platform.OpenUrl(WebPages.Developer);

    /// <summary>
    /// Leaves the time scale alone, unlike the first run in Open; accept closes the panel in both
    /// cases.
    /// </summary>
    public void policy()
    {
        if (!PolicyPanel.Show(true)) return;
        ShowMenuPanels(false);
    }

    public void accept()
    {
        if (!PolicyPanel.Show(false)) return;
        Time.TimeScale = 1f;
        ShowMenuPanels(true);
    }

    public void VisitWeb()
    {
        // Opening the page also counts as accepting: the panel closes and time runs again.
        Platform.OpenUrl(WebPages.PrivacyPolicy);
        accept();
    }

    public void rightArrow()
    {
        truck_num++;
        // At the last vehicle the step is undone: 4 becomes 5, goes back to 4, and the strip is
        // not moved.
        if (truck_num > 4)
        {
            truck_num = 4;
            return;
        }
        MoveCarousel();
    }

    public void leftArrow()
    {
        truck_num--;
        if (truck_num < 1)
        {
            truck_num = 1;
            return;
        }
        MoveCarousel();
    }

    public void backBUtton()
    {
        current_Screen--;
        Play(ButtonsAway);
    }

    public void quit_Yes() => Platform.Quit();

    public void quit_No()
    {
        Play(QuitClose);
        Open();
        // Has to follow Open, which sets truck_num back to 1, so that the strip slides home to the
        // first vehicle.
        MoveCarousel();
        // Sets check after 1 second, ahead of the 3-second call that Open has just scheduled.
        Invoke(nameof(wait), 1f);
    }

    private void wait() => check = true;

    private void CustumDisplayBanner() => AdsService.Instance?.ShowBanner();

    /// <summary>What the menu does each time it opens, and again when the quit panel is dismissed.</summary>
    private void Open()
    {
        // A missing entry reads as 1, so a fresh store takes the first-run branch. The 0 is stored
        // as soon as the panel is up, not when accept is called.
        if (Settings.GetInt(FirstOpeningKey, 1) == 1)
        {
            Log.Info("First Time Opening");
            if (!PolicyPanel.Show(true)) return;
            Time.TimeScale = 0f;
            Settings.SetInt(FirstOpeningKey, 0);
        }
        else
        {
            Log.Info("NOT First Time Opening");
            if (!PolicyPanel.Show(false)) return;
        }

        check = false;
        truck_num = 1;
        current_Screen = 1;
        Audio.Paused = false;
        GameManager.Instance.pree = true;

        Play(Entry);
        Invoke(nameof(wait), 3f);

        var ads = AdsService.Instance;
        // Open runs again after quit_No, and ConcentAndPolicy can start the service too, so it is
        // started only if it is not yet initialized.
        if (ads is not null && !ads.IsInitialized) ads.Initialize();
        Invoke(nameof(CustumDisplayBanner), 1f);
    }

    private void Drive(int colour)
    {
        var state = GameManager.Instance;
        state.bus_Number = colour;
        // Set before the load because LevelChoice reads it to decide between starting a level and
        // showing the vehicles.
        state.b_IsDriveCampaign = true;
        Scenes.Load(GameScenes.LevelSelection);
    }

    private void ShowMenuPanels(bool visible)
    {
        for (int index = 0; index < 4; index++)
            if (!menuPanel.At(index).Show(visible)) return;
    }

    /// <summary>Slides the strip so that the vehicle at <see cref="truck_num"/> is in view. The target follows the position number, not the strip's current
    /// place, so quick presses cannot leave it between two vehicles.</summary>
    private void MoveCarousel()
    {
        var strip = Find("Experiment");
        if (strip is null || _carouselHome is not { } home) return;
        // With home at 0, vehicle 1 gives 0, vehicle 3 gives -28 and vehicle 4 gives -42.
        float target = home - CarouselStep * (truck_num - 1);
        Tweens.MoveTo(strip, TweenArgs.Hash("x", target, "time", 0.2f, "easetype", OutElastic));
    }

    private void Play(MenuTween[] tweens)
    {
        foreach (var tween in tweens)
        {
            var target = Find(tween.Target);
            // A target that is not found ends the pass, so the entries after it do not start; the
            // order within each table therefore matters.
            if (target is null) return;
            if (tween.Rotate) Tweens.RotateTo(target, tween.Args);
            else Tweens.MoveTo(target, tween.Args);
        }
    }

    private readonly record struct MenuTween(string Target, bool Rotate, TweenArgs Args);
}
