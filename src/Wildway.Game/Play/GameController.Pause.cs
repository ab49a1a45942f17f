/*
 * Stops and restarts play around the pause dialog. Both button handlers walk the same chain, from
 * path follower to canvas, guns and pause button, and quit at the first missing piece, so the
 * slide is reached only when they are all present. Pausing leaves the freeze to the slide's
 * completion, which calls EnableTimeScale by name, while resuming calls DisableTimeScale directly.
 */
using System.Collections;
using Wildway.Engine.Kits;

namespace Wildway.Game.Play;

/// <summary>Pause and resume: the dialog slides in and freezes play once it has arrived.</summary>
public sealed partial class GameController
{
    public void PauseBtnUp()
    {
        var state = State;
        // A finished game or a visible objective panel makes the press do nothing, before any
        // state changes.
        if (state.gameover || Objective is { ActiveInHierarchy: true }) return;
        state.pause = true;
        Audio.Paused = true;
        if (player?.Get<PathFollower>() is not { } ride) return;
        ride.Pause(0f);
        if (canvas is null) return;
        canvas.SetActive(false);
        if (!SwitchGuns(false)) return;
        if (!SwitchPauseButton(false, touchToo: false)) return;
        SlideDialog("PauseDialog", DialogInView, 0.5f, nameof(EnableTimeScale));
    }

    public void ResumeBtnUp()
    {
        State.pause = false;
        Audio.Paused = false;
        if (player?.Get<PathFollower>() is not { } ride) return;
        ride.Resume();
        if (canvas is null) return;
        canvas.SetActive(true);
        if (!SwitchGuns(true)) return;
        if (!SwitchPauseButton(true, touchToo: false)) return;
        SlideDialog("PauseDialog", DialogOutOfView, 0.5f, null);
        DisableTimeScale();
    }

    public void EnableTimeScale()
    {
        Time.TimeScale = 0f;
        Audio.Paused = true;
    }

    public void DisableTimeScale()
    {
        Time.TimeScale = 1f;
        Audio.Paused = false;
        // Audio is unpaused either way, but with one of these flags set the listener goes off.
        if (rest || main) SetListener(false);
    }

    public void hideControls() => StartRoutine(HideControlsRoutine());

    private IEnumerator HideControlsRoutine()
    {
        yield return Wait(0.2f);
    }

    public void wait() { }
}
