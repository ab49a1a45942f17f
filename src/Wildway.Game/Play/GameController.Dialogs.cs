using System.Collections;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Core;

namespace Wildway.Game.Play;

/// <summary>
/// The end-of-level dialogs: each switches the HUD and the rifle off, slides into view and freezes
/// play; the closing sequences of the driving missions end in one of them or in the next stage of level 8.
/// </summary>
public sealed partial class GameController
{
    /// <summary>Minutes on the level timer when a stage of level 8 hands over.</summary>
    internal const float StageMinutes = 3f;

    public void ShowGameOverDialog() => ShowFailure("GameOverDialog", hideMap: true);

    public void ShowLevelOverDialog() => ShowFailure("LevelOverDialog", hideMap: false);

    public void ShowTimeOver() => ShowFailure("TimeOverDialog", hideMap: false);

    private void ShowFailure(string dialogName, bool hideMap)
    {
        Audio.Paused = true;
        if (canvas is null) return;
        canvas.SetActive(false);
        if (!SwitchGuns(false)) return;
        if (!SwitchPauseButton(false, touchToo: true)) return;
        if (hideMap)
        {
            if (map is null) return;
            map.SetActive(false);
        }
        if (Find(dialogName) is null) return;
        ReportFailure(dialogName);
        SlideDialog(dialogName, DialogInView, 0f, nameof(ads));
        Ads?.ShowInterstitial();
    }

    public void ShowLevelCompleteDialog()
    {
        var state = State;
        if (!win && !state.b_IsGameOver && ShotHoldsTheOverlay(state))
        {
            // The pause button and the dialog live under the overlay, which a closing shot has switched off: a
            // request made with the shot's own contact would end at the first of them and leave the level unended.
            StartRoutine(AfterTheShot());
            return;
        }
        if (!win && !state.b_IsGameOver && !OpenLevelComplete(state)) return;
        win = true;
    }

    /// <summary>A closing shot is running: its cut-scene camera has taken over from the overlay camera.</summary>
    private static bool ShotHoldsTheOverlay(GameManager state) => state.go_LyrCamera is { IsDestroyed: false, ActiveSelf: false };

    private IEnumerator AfterTheShot()
    {
        while (ShotHoldsTheOverlay(State)) yield return null;
        ShowLevelCompleteDialog();
    }

    /// <summary>Steps 2 to 7 of the level-complete request; false when one ends it.</summary>
    private bool OpenLevelComplete(GameManager state)
    {
        Record.End(Time.GameTime);
        if (canvas is null) return false;
        canvas.SetActive(false);
        if (!SwitchGuns(false)) return false;
        if (!SwitchPauseButton(false, touchToo: true)) return false;
        Audio.Paused = true;
        if (!SwitchOffCutSceneCamera(state)) return false;
        if (state.go_LyrCamera is not { } overlayCamera) return false;
        overlayCamera.SetActive(true);
        if (state.i_CurrentLevel == 8)
        {
            if (Find("GameCompleteDialog") is null) return false;
            ReportLevelComplete("GameCompleteDialog");
            SlideDialog("GameCompleteDialog", DialogInView, 0f, nameof(ads1));
        }
        else
        {
            StartRoutine(_addDelay ??= AddDelay());
        }
        return true;
    }

    private static bool SwitchOffCutSceneCamera(GameManager state)
    {
        var camera = state.i_CurrentLevel switch
        {
            1 => state.go_Level1Camera,
            2 => state.go_Level2Camera,
            3 => state.go_Level3Camera,
            4 => state.go_Level4Camera,
            5 => state.go_Level5Camera,
            6 or 7 or 8 or 9 => state.go_Level7Camera,
            _ => null,
        };
        if (state.i_CurrentLevel is < 1 or > 9) return true;
        if (camera is null) return false;
        camera.SetActive(false);
        if (state.i_CurrentLevel != 9) return true;
        if (state.go_MainCamera is not { } mainCamera) return false;
        mainCamera.SetActive(true);
        return true;
    }

    // Made when the level starts: the level-complete request then makes nothing as it waits for the dialog.
    private IEnumerator? _addDelay;

    private IEnumerator AddDelay()
    {
        yield return Wait(2f);
        // A closing shot begun since the request has the overlay: the dialog follows the shot.
        while (ShotHoldsTheOverlay(State)) yield return null;
        if (Find("LevelCompleteDialog") is null) yield break;
        ReportLevelComplete("LevelCompleteDialog");
        SlideDialog("LevelCompleteDialog", DialogInView, 0f, nameof(ads1));
        Settings.SetBool(AppConstants.LockKey(State.i_CurrentLevel + 1), false);
        Log.Info("Waiting");
        Ads?.ShowInterstitial();
    }

    public void ads()
    {
        Log.Info("ok");
        Freeze();
    }

    public void ads1()
    {
        Log.Info("ok1");
        Freeze();
    }

    private void Freeze()
    {
        Time.TimeScale = 0f;
        Audio.Paused = true;
    }

    /// <summary>Per level of a closing sequence: its log line, whether it restores normal time, its camera.</summary>
    private static (string? Line, bool NormalTime, GameObject? Camera) ClosingShot(GameManager state) => state.i_CurrentLevel switch
    {
        1 => ("666", true, state.go_Level1Camera),
        2 => (null, true, state.go_Level2Camera),
        3 => (null, true, state.go_Level3Camera),
        4 => ("ssss", false, state.go_Level4Camera),
        5 => ("************************************", false, state.go_Level5Camera),
        6 => ("awa", true, state.go_Level6Camera),
        7 => (null, true, state.go_Level2Camera),
        8 when state.i == 1 => (null, true, state.go_Level6Camera),
        8 when state.i == 2 => (null, true, state.go_Level4Camera),
        8 when state.i == 3 => (null, true, state.go_Level3Camera),
        9 => (null, true, state.go_Level6Camera),
        10 => (null, true, state.go_Level5Camera),
        _ => (null, false, null),
    };

    public void ShowAnimation()
    {
        var state = State;
        if (state.go_LyrCamera is not { } overlayCamera) return;
        overlayCamera.SetActive(false);
        int level = state.i_CurrentLevel;
        if (level is < 1 or > 10) return;
        bool levelEightWithoutStage = level == 8 && state.i is not (1 or 2 or 3);
        if (!levelEightWithoutStage)
        {
            var (line, normalTime, camera) = ClosingShot(state);
            if (line is not null) Log.Info(line);
            if (normalTime) Time.TimeScale = 1f;
            if (camera is null) return;
            camera.SetActive(true);
            if (state.go_MainCamera is not { } mainCamera) return;
            mainCamera.SetActive(false);
            string animationObject = level <= 8 ? "Ice cream Cycle With Baby" : "Milk Animation";
            if (Find(animationObject)?.Get<AnimationPlayer>() is not { } animation) return;
            animation.Play();
        }
        StartRoutine(_dialogTimers.Count > 0 ? _dialogTimers.Dequeue() : DialogTimer());
    }

    /// <summary>Closing shots a level may run: one, or one for each of level 8's stages and its last.</summary>
    private const int ClosingShots = 4;

    // Made when the level starts, one for each closing shot, so that a shot ending makes nothing.
    private readonly Queue<IEnumerator> _dialogTimers = new(ClosingShots);

    private IEnumerator DialogTimer()
    {
        var state = State;
        int level = state.i_CurrentLevel;
        if (level is < 1 or > 10) yield break;
        yield return Wait(level <= 8 ? 4f : 6.5f);
        switch (level)
        {
            case 1:
                if (state.go_LyrCamera is not { } first) yield break;
                first.SetActive(true);
                ShowLevelCompleteDialog();
                break;
            case <= 7:
                Time.TimeScale = 1f;
                if (state.go_LyrCamera is not { } overlay) yield break;
                overlay.SetActive(true);
                ShowLevelCompleteDialog();
                break;
            case 8:
                Time.TimeScale = 1f;
                NextStageOfLevelEight(state);
                break;
            case 9:
                Time.TimeScale = 1f;
                if (state.go_Level6Camera is null || state.go_MainCamera is null) yield break;
                state.go_Level6Camera.SetActive(false);
                state.go_MainCamera.SetActive(true);
                if (Find("Model_Trucks_Flatbed")?.Get<RigidBody>() is not { } flatbed) yield break;
                flatbed.IsKinematic = false;
                state.go_LyrCamera?.SetActive(true);
                break;
            case 10:
                Time.TimeScale = 1f;
                if (state.go_Level5Camera is null || state.go_MainCamera is null) yield break;
                state.go_Level5Camera.SetActive(false);
                state.go_MainCamera.SetActive(true);
                break;
        }
    }

    private void NextStageOfLevelEight(GameManager state)
    {
        if (state.i == 1)
        {
            if (state.go_Level6Camera is null || state.go_MainCamera is null || state.go_Level81 is null || state.go_Level8 is null) return;
            state.go_Level6Camera.SetActive(false);
            state.go_MainCamera.SetActive(true);
            state.go_Level81.SetActive(true);
            state.go_Level8.SetActive(false);
            state.i = 2;
            HandOver(state);
        }
        else if (state.a == 2)
        {
            if (state.go_Level4Camera is null || state.go_MainCamera is null || state.go_Level82 is null || state.go_Level81 is null) return;
            state.go_Level4Camera.SetActive(false);
            state.go_MainCamera.SetActive(true);
            state.go_Level82.SetActive(true);
            state.go_Level81.SetActive(false);
            state.i = 3;
            HandOver(state);
        }
        else if (state.a == 3)
        {
            if (state.go_LyrCamera is not { } overlay) return;
            overlay.SetActive(true);
            ShowLevelCompleteDialog();
        }
    }

    /// <summary>Hands level 8 over to its next stage: the vehicle HUD, a fresh level timer, the truck's guidance and its physics.</summary>
    private void HandOver(GameManager state)
    {
        if (Find("ZRVCanvas")?.Get<Canvas>() is not { } vehicleCanvas) return;
        vehicleCanvas.Enabled = true;
        state.f_Munites = StageMinutes;
        state.f_Seconds = 0f;
        state.f_Miliseconds = 0f;
        state.b_IsTimeEnable = true;
        if (Find("Model_Truck") is not { } truck || truck.Get<IStageGuidance>() is not Behaviour guidance) return;
        guidance.Enabled = true;
        if (truck.Get<RigidBody>() is not { } body) return;
        body.IsKinematic = false;
        state.go_LyrCamera?.SetActive(true);
    }
}
