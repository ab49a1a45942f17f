using System.Collections;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Ambient;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Hunting;

/// <summary>
/// The opening of a hunting ride: 6 s in, the objective and Play panels show while a fade swaps
/// the introduction camera for the player's rig; the Play button arms the rifle; the end of the
/// ride without the kills loses the level.
/// </summary>
public sealed class activeplaayer : Script
{
    private const float FadeStep = 0.1f;

    public GameObject? camer;
    public GameObject? player;
    public GameObject? player1;

    /// <summary>The ride's four wheels; their spin stops at the swap.</summary>
    public GameObject?[] trye = [];

    public float tranparancy;
    public float tranparancy1 = 1f;
    public GameObject? fadeImg;
    public GameObject? Objective;
    public GameObject? Play;
    public GameObject? PauseOn;
    public GameObject? CrossHair;

    private readonly IEnumerator _fadeOut;
    private readonly IEnumerator _fadeIn;

    // The fades are made with the opening, not in the frames they start.
    public activeplaayer()
    {
        _fadeOut = fadeOut();
        _fadeIn = fadeIn();
    }

    protected override void OnCreated() => Invoke(nameof(wait), 6f);

    public void wait()
    {
        if (Play is null) return;
        Play.SetActive(true);
        if (Objective is null) return;
        Objective.SetActive(true);
        if (PauseOn?.Get<TouchAimInput>() is not { } touch) return;
        touch.Enabled = false;
        if (CrossHair?.Get<RifleFiring>() is not { } firing) return;
        firing.Enabled = false;
        StartRoutine(_fadeOut);
    }

    public IEnumerator fadeOut()
    {
        for (float alpha = 0f; alpha < 1f;)
        {
            if (fadeImg is null) yield break;
            fadeImg.SetActive(true);
            yield return Wait(0.2f);
            tranparancy += FadeStep;
            if (!SetFade(tranparancy, out alpha)) yield break;
        }
        yield return Wait(1f);
        StartRoutine(_fadeIn);
        if (camer is null) yield break;
        camer.SetActive(false);
        if (player is null) yield break;
        player.SetActive(true);
        if (player1 is null) yield break;
        player1.SetActive(false);
        if (Find("PauseBtn") is not { } pauseButton || pauseButton.Get<Renderer>() is not { } renderer) yield break;
        renderer.Enabled = true;
        if (pauseButton.Get<Button>() is not { } button) yield break;
        button.Enabled = true;
        for (int wheel = 0; wheel < 4; wheel++)
        {
            if (wheel >= trye.Length || trye[wheel]?.Get<tryerotate>() is not { } spin) yield break;
            spin.Enabled = false;
        }
    }

    public IEnumerator fadeIn()
    {
        // One routine steps the fade to its end, rather than a fresh routine made for each step.
        for (float alpha = 1f; alpha > 0f;)
        {
            yield return Wait(0.2f);
            tranparancy1 -= FadeStep;
            if (!SetFade(tranparancy1, out alpha)) yield break;
        }
        var state = GameManager.Instance;
        if (!state.FadeProcess)
        {
            state.FadeProcess = true;
            tranparancy = 0f;
            tranparancy1 = 1f;
        }
        fadeImg?.SetActive(false);
    }

    /// <summary>Gives the fade image this alpha, keeping its colour, and reads it back.</summary>
    private bool SetFade(float value, out float alpha)
    {
        alpha = 0f;
        if (fadeImg?.Get<UiImage>() is not { } image) return false;
        image.Color = image.Color.WithAlpha(value);
        alpha = image.Color.A;
        return true;
    }

    public void GamePlayed()
    {
        // The ride's clock starts when the player takes the rifle, not with the opening view.
        LevelRecord.Of(Scene)?.Start(Time.GameTime);
        if (Play is null) return;
        Play.SetActive(false);
        if (Objective is null) return;
        Objective.SetActive(false);
        if (PauseOn?.Get<TouchAimInput>() is not { } touch) return;
        touch.Enabled = true;
        if (CrossHair?.Get<RifleFiring>() is not { } firing) return;
        firing.Enabled = true;
    }

    public void endingpoint()
    {
        var state = GameManager.Instance;
        if (state.gamewin || state.pause) return;
        state.gameover = true;
        Find("GamePlay")?.Get<GameController>()?.ShowLevelOverDialog();
    }
}
