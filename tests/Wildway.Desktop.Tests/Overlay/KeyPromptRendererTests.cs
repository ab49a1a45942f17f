/*
 * Checks when on-screen controls are replaced by key prompts. Wanted answers for the whole
 * runtime, from the player's setting and from whether a control has been touched; PromptsLive says
 * whether prompts may show at this moment; DrawsItself judges a single overlay node. The first two
 * tests use a minimal scene with one control, while the last loads the real gameplay scene and
 * pauses and resumes it.
 */
using System.Numerics;
using Wildway.Desktop.Overlay;
using Wildway.Engine.Input;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Play;
using Wildway.Game.Scenes;

namespace Wildway.Desktop.Tests.Overlay;

public sealed class KeyPromptRendererTests
{
    /// <summary>
    /// One canvas with a button that carries a key prompt, left at its default position so that the
    /// middle of the screen hits it.
    /// </summary>
    private static SceneHarness Pad() => SceneHarness.Start(scene =>
    {
        var canvas = scene.Create("Canvas");
        canvas.Add<Canvas>();
        var pad = scene.Create("Pad", canvas);
        pad.Add(new UiImage { Size = Vector2.One });
        pad.Add(new Button { Size = Vector2.One });
        pad.Add(new KeyPrompt { Key = Key.Up, Action = "Drive" });
    });

    [Fact]
    public void Controls_DrawAsPrompts_UntilTheSettingTurnsThemOn()
    {
        var harness = Pad();
        Assert.True(KeyPromptRenderer.Wanted(harness.Runtime));
        new PlayerSettings(harness.Settings).Set(Setting.OnScreenControls, 1);
        Assert.False(KeyPromptRenderer.Wanted(harness.Runtime));
    }

    [Fact]
    public void Controls_DrawThemselves_OnceThePlayerTouchesOne()
    {
        var harness = Pad();
        var centre = new OverlayLayout(harness.Runtime.Input.ScreenSize).ToPixels(Vector2.Zero);
        // Press and release each get a step of their own, so that the runtime sees a complete
        // touch.
        harness.Runtime.Input.SetPointer(centre, true);
        harness.Step();
        harness.Runtime.Input.SetPointer(centre, false);
        harness.Step();
        Assert.False(KeyPromptRenderer.Wanted(harness.Runtime));
    }

    [Fact]
    public void DrivePrompts_GiveWay_WhileThePausePanelHoldsPlayFrozen()
    {
        var harness = new SceneHarness();
        SceneBuilds.Register(harness.Runtime);
        GameManager.Instance.i_CurrentLevel = 4;
        GameManager.Instance.b_IsDriveCampaign = true;
        harness.Runtime.LoadNow(GameScenes.Gameplay);
        var nodes = new List<OverlayNode>();
        // A prompt is visible only if prompts are live and its node draws itself, so both are
        // asked, on a freshly collected tree.
        bool DriveShows()
        {
            nodes.Clear();
            harness.Runtime.Overlay.Tree.Collect(harness.Scene, nodes);
            return KeyPromptRenderer.PromptsLive(harness.Runtime)
                && nodes.Exists(node => node.Object.Get<KeyPrompt>() is { Action: "Drive" } && KeyPromptRenderer.DrawsItself(node));
        }
        Assert.True(harness.StepUntil(DriveShows, 60 * 30), "the drive prompt never showed");

        var controller = harness.Object("GamePlay").Get<GameController>()!;
        controller.PauseBtnUp();
        harness.StepSeconds(1f);
        Assert.False(KeyPromptRenderer.PromptsLive(harness.Runtime));
        nodes.Clear();
        harness.Runtime.Overlay.Tree.Collect(harness.Scene, nodes);
        // The node would still draw itself while paused, which shows that PromptsLive alone holds
        // the prompt back.
        Assert.Contains(nodes, node => node.Object.Get<KeyPrompt>() is { Action: "Drive" } && KeyPromptRenderer.DrawsItself(node));

        controller.ResumeBtnUp();
        harness.Step();
        Assert.True(DriveShows());
    }
}
