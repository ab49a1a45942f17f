/*
 * Keeps a zero-based page index in i, so page i + 1 is the one on screen, and moves it with next1
 * and back1, which swap page objects and show or hide the arrows and play1. A level starts through
 * select, which records an unlocked level in GameManager and hands over to play; that covers the
 * screen and schedules wait to load the gameplay scene. Nearly every step goes through Show, whose
 * false for a missing object ends the operation there.
 */
using Wildway.Engine.Platform;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Game.Core;
using Wildway.Game.Core.Advertising;

namespace Wildway.Game.FrontEnd;

/// <summary>
/// The level selection: one page per level with next and back, lock overlays over the levels still
/// locked, and the start of an unlocked level through the loading panel and an interstitial.
/// </summary>
public sealed class levelselection : Script
{
    public GameObject? leve1;
    public GameObject? level2;
    public GameObject? level3;
    public GameObject? level4;
    public GameObject? level5;
    public GameObject? level6;
    public GameObject? level7;
    public GameObject? level8;
    public GameObject? next;
    public GameObject? back;
    public GameObject? play1;
    public int i;
    /// <summary>
    /// Counts completed next presses; while it is 0, back1 leaves the page as it is.
    /// </summary>
    public int a;
    public int level = 1;
    public GameObject?[] locked = [];
    public GameObject? loading;
    public GameObject? bg;

    protected override void OnCreated()
    {
        Audio.Paused = false;
        GameManager.Instance.pree = false;
        LockOverlays.HideUnlocked(Settings, locked);
        AdsService.Instance?.ShowBanner();
    }

    protected override void OnFrame() => Platform.RequestOrientation(ScreenOrientation.LandscapeLeft);

    public void select(int pNum)
    {
        if (LockOverlays.IsLocked(Settings, pNum)) return;
        GameManager.Instance.i_CurrentLevel = pNum;
        play();
    }

    public void play()
    {
        var backButton = Find("backlevel");
        if (backButton is null) return;
        // Scaled to nothing, the button disappears from view while its object stays active.
        backButton.Transform.LocalScale = System.Numerics.Vector3.Zero;
        if (!bg.Show(true)) return;
        AdsService.Instance?.HideBanner();
        if (!loading.Show(true)) return;
        // The load is scheduled before the interstitial is requested, so it does not depend on the
        // advert's outcome.
        Invoke(nameof(wait), 1f);
        AdsService.Instance?.ShowInterstitial();
    }

    public void next1()
    {
        int k = i;
        i++;
        if (k < 0 || k > 6) return;
        // With k = 0 the press leaves page 1: level becomes 2, leve1 hides, level2 shows and the
        // back arrow appears. With k = 6 it reaches page 8 and hides next.
        level = k + 2;
        if (LockOverlays.IsLocked(Settings, level) && !play1.Show(false)) return;
        if (!Page(k + 1).Show(false) || !Page(k + 2).Show(true)) return;
        a++;
        if (k == 0 && !back.Show(true)) return;
        if (k == 6) next.Show(false);
    }

    public void back1()
    {
        if (i >= 1 && i <= 7)
        {
            level = i;
            // Show reports whether the object exists, not whether it is now visible, so hiding
            // play1 on a locked level still counts as done.
            bool shown = i == 1
                ? play1.Show(true) && back.Show(false)
                : play1.Show(!LockOverlays.IsLocked(Settings, level));
            if (!shown || !next.Show(true)) return;
        }
        if (a == 7)
        {
            Log.Info("aya");
            if (!next.Show(true)) return;
        }
        if (a == 0) return;
        i--;
        if (i >= 0 && i <= 6 && Page(i + 1).Show(true)) Page(i + 2).Show(false);
    }

    public void backlevl() => Scenes.Load(GameScenes.MainMenu);

    private void wait() => Scenes.LoadAsync(GameScenes.Gameplay);

    private GameObject? Page(int levelNumber) => levelNumber switch
    {
        1 => leve1,
        2 => level2,
        3 => level3,
        4 => level4,
        5 => level5,
        6 => level6,
        7 => level7,
        8 => level8,
        _ => null,
    };
}
