/*
 * Handles the dialog buttons by changing the shared GameManager state and then loading a scene or
 * moving a panel. Next, replay and menu all pass through ResetLevel and then apply their own
 * differences. The next button works in two stages, since its tween calls NextBtnActive by name
 * when it ends. The camer methods are entry points for the missions and lead through waitg to the
 * level-complete dialog.
 */
using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Tweening;
using Wildway.Game.Core;

namespace Wildway.Game.Play;

/// <summary>The dialogs' buttons: next level, replay, menu, and the mission panel's buttons.</summary>
public sealed partial class GameController
{
    /// <summary>What the next, replay and menu buttons clear before the level is left.</summary>
    private static void ResetLevel(GameManager state)
    {
        // The level number, game mode and carsno are not touched here; callers that need them
        // changed do so themselves.
        state.rings_collected = 0;
        state.animalcounter = 0;
        state.check1 = 0;
        state.i = 3;
        state.a = 1;
        state.b = 1;
        state.gamewin = false;
        state.gameover = false;
        state.pause = false;
        state.time = false;
    }

    public void NextLevelBtnUp()
    {
        if (Find("LevelCompleteDialog") is not { } dialog) return;
        Tweens.MoveTo(dialog, TweenArgs.Hash(
            "y", DialogInView, "isLocal", true, "time", 0.5f, "easeType", EaseInOutBounce,
            "oncomplete", nameof(NextBtnActive), "oncompletetarget", GameObject));
        DisableTimeScale();
    }

    public void NextBtnActive()
    {
        var state = State;
        Audio.Paused = true;
        Log.Info("ok");
        ResetLevel(state);
        Scenes.Load(GameScenes.LevelSelection);
        // The level number rises only here, after the dialog's 0.5 s tween has completed, not at
        // the button press.
        state.i_CurrentLevel++;
        controlSetting();
        levelcomplete?.SetActive(true);
    }

    public void ReplayBtnUp()
    {
        var state = State;
        rest = true;
        ResetLevel(state);
        // Must follow ResetLevel, which sets i to 3; levels 7 to 9 are replayed with 1 instead.
        if (state.i_CurrentLevel is 7 or 8 or 9) state.i = 1;
        DisableTimeScale();
        Audio.Paused = true;
        Scenes.Load(GameScenes.Gameplay);
    }

    public void MenuBtnUp()
    {
        var state = State;
        main = true;
        ResetLevel(state);
        state.carsno = 0;
        DisableTimeScale();
        Audio.Paused = true;
        Scenes.Load(GameScenes.MainMenu);
        // The scene load is already requested, so a missing panel only skips what follows: the
        // interstitial is asked for only when both back and loading are set.
        if (back is null) return;
        back.SetActive(true);
        if (loading is null) return;
        loading.SetActive(true);
        Ads?.ShowInterstitial();
    }

    /// <summary>Reloads the level in free mode, on normal time and sound as the replay button leaves it.</summary>
    public void FreeLevelUp()
    {
        State.i_GameMode = 2;
        Time.TimeScale = 1f;
        Audio.Paused = false;
        Scenes.Load(GameScenes.Gameplay);
    }

    public void rateus() => Platform.OpenUrl(WebPages.Store);

    public void okbtn()
    {
        if (State.go_Mission is not { } mission) return;
        Tweens.MoveTo(mission, TweenArgs.Hash(
            "position", new Vector3(-15f, 0f, 38.97f), "isLocal", true, "time", 0.5f, "easeType", EaseOutQuad));
    }

    /// <summary>
    /// Swaps level roots within the running scene. From level 3 it hides root 3, shows root 4 and
    /// makes the number 4; from level 10 it only hides root 10 and the number becomes 11. A root
    /// that is not set returns early, leaving the number unchanged.
    /// </summary>
    public void ShowNewLevelInstructions()
    {
        var state = State;
        int level = state.i_CurrentLevel;
        if (level is >= 1 and <= 10)
        {
            if (RootNumbered(state, level) is not { } current) return;
            current.SetActive(false);
            if (level < 10)
            {
                if (RootNumbered(state, level + 1) is not { } next) return;
                next.SetActive(true);
            }
        }
        state.i_CurrentLevel++;
    }

    private static GameObject? RootNumbered(GameManager state, int number) => number switch
    {
        1 => state.go_Level1,
        2 => state.go_Level2,
        3 => state.go_Level3,
        4 => state.go_Level4,
        5 => state.go_Level5,
        6 => state.go_Level6,
        7 => state.go_Level7,
        8 => state.go_Level8,
        9 => state.go_Level9,
        10 => state.go_Level10,
        _ => null,
    };

    /// <summary>
    /// Reached by name from ring's EndFlight, as is camer11, so renaming either breaks that
    /// message. With the 2 s wait after the light trigger, the dialog comes about 3.5 s after
    /// contact.
    /// </summary>
    public void camer() => Invoke(nameof(waitg), 1.5f);

    public void camer11() => Invoke(nameof(waitg), 1.5f);

    public void waitg() => ShowLevelCompleteDialog();

    public void camercc()
    {
        if (State.go_Level4 is not { } levelFour) return;
        levelFour.SetActive(true);
        // The guide is the sixth arrow, so a shorter array ends the method with level 4's root
        // already shown and the helicopter not yet released.
        if (arrow.Length < 6 || arrow[5] is not { } guide) return;
        guide.SetActive(true);
        if (Find("HelicopterOH58(Clone)")?.Get<RigidBody>() is not { } helicopter) return;
        helicopter.IsKinematic = false;
    }
}
