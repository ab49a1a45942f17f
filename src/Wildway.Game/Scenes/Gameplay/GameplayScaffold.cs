using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Audio;
using Wildway.Engine.Input;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Play;
using Wildway.Game.Scenes.Menus;

namespace Wildway.Game.Scenes.Gameplay;

/// <summary>
/// What every level of the gameplay scene shares: "GamePlay" with the level controller, the
/// overlay (HUD, pause button, pause dialog, the five end-of-level dialogs, the objective and Play
/// panels, the fade image), the level cameras, and the level roots the campaign's content fills.
/// </summary>
internal sealed class GameplayScaffold
{
    public const float DialogOutOfView = 10f;

    private GameplayScaffold(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public GameObject GamePlay { get; private set; } = null!;

    public GameController Controller { get; private set; } = null!;

    public GameObject OverlayCamera { get; private set; } = null!;

    /// <summary>The HUD canvas the dialogs switch off.</summary>
    public GameObject Hud { get; private set; } = null!;

    /// <summary>The plate under the kill counter with the hunt's score and its shots fired.</summary>
    public GameObject Stats { get; private set; } = null!;

    /// <summary>The canvas of the always-touchable controls (the pause button).</summary>
    public GameObject Controls { get; private set; } = null!;

    public GameObject Objective { get; private set; } = null!;

    public GameObject ObjectiveText { get; private set; } = null!;

    public GameObject PlayPanel { get; private set; } = null!;

    public GameObject PlayButton { get; private set; } = null!;

    public GameObject FadeImage { get; private set; } = null!;

    /// <summary>"Level1" … "Level10" by number (entry 0 unused).</summary>
    public GameObject[] LevelRoots { get; } = new GameObject[11];

    public static GameplayScaffold Build(Scene scene)
    {
        var scaffold = new GameplayScaffold(scene);
        scaffold.BuildGamePlay();
        scaffold.BuildLevelRoots();
        scaffold.BuildCameras();
        scaffold.BuildOverlay();
        scaffold.StowGuns();
        return scaffold;
    }

    private void BuildGamePlay()
    {
        GamePlay = Scene.Create("GamePlay");
        Controller = GamePlay.Add<GameController>();
        GamePlay.Add<TimeHandler>();
        GamePlay.Add(new AudioSource { Clip = SoundClip.AnimalDeath });
        GamePlay.Add<AudioListener>();
    }

    /// <summary>
    /// The rifle and shooter the dialogs switch off, stowed and idle until a campaign's content hands
    /// the controller a rifle of its own: without them every dialog request would end at its first step.
    /// </summary>
    private void StowGuns()
    {
        var stowed = Scene.Create("StowedGuns");
        var rifle = Scene.Create("StowedRifle", stowed);
        rifle.Add<RifleFiring>();
        rifle.Add<AnimationPlayer>();
        var shooter = Scene.Create("StowedShooter", stowed);
        shooter.Add<WeaponHandling>();
        shooter.Add<TouchAimInput>();
        stowed.SetActive(false);
        Controller.guns = [rifle, shooter];
    }

    private void BuildLevelRoots()
    {
        for (int level = 1; level <= 10; level++) LevelRoots[level] = Scene.Create("Level" + level);
        foreach (var name in (string[])["Level51", "Level71", "Level72", "Level81", "Level82", "Level91", "Level92", "Level93"])
            Scene.Create(name);
        Scene.Create("CurrentMission");
    }

    private void BuildCameras()
    {
        WorldCamera("M_Camera", new Vector3(0f, 2f, -6f), 0);
        WorldCamera("ZRVMainCamera", new Vector3(0f, 4f, -10f), 0);
        for (int level = 1; level <= 7; level++) WorldCamera("CameraLevel" + level, new Vector3(0f, 12f, -20f), 20);
    }

    private GameObject WorldCamera(string name, Vector3 position, int depth)
    {
        var camera = Scene.Create(name);
        camera.Transform.Position = position;
        camera.Transform.LookAt(position + new Vector3(0f, -0.25f, 1f));
        camera.Add(new Camera { Depth = depth });
        return camera;
    }

    private void BuildOverlay()
    {
        OverlayCamera = Scene.Create("lyrCamera");
        OverlayCamera.Add(new Camera { IsOverlay = true, Depth = 100 });
        BuildHud();
        BuildControls();
        BuildRidePanels();
        BuildScreens();
        Dialogs.Build(Scene, OverlayCamera, GamePlay);
        var settings = SettingsPanel.Build(Scene, GamePlay, OverlayCamera);
        GamePlay.Get<PauseKeys>()!.SettingsPanel = settings.Panel;
        var fade = Overlay.CanvasRoot(Scene, "FadeCanvas", OverlayCamera, 60);
        FadeImage = Overlay.Image(Scene, "FadeImage", fade, Vector2.Zero, new Vector2(40f, 24f), new Color(0.02f, 0.03f, 0.02f, 0f), 0f);
        FadeImage.SetActive(false);
        Controller.canvas = Hud;
        Controller.Objective = Objective;
    }

    private void BuildHud()
    {
        Hud = Overlay.CanvasRoot(Scene, "HUD", OverlayCamera, 10);
        var counter = Overlay.Image(Scene, "KillCounterPlate", Hud, new Vector2(-6.3f, 3.9f), new Vector2(3.1f, 0.85f), Overlay.PanelColor, 0.45f);
        Overlay.Image(Scene, "BearIconBody", counter, new Vector2(-1.05f, -0.05f), new Vector2(0.55f, 0.48f), Shapes.Rgb(120, 78, 42), 0.8f);
        Overlay.Image(Scene, "BearIconHead", counter, new Vector2(-1.05f, 0.22f), new Vector2(0.32f, 0.28f), Shapes.Rgb(138, 92, 52), 1f);
        var killing = Overlay.Text(Scene, "KillingText", counter, new Vector2(0.3f, 0f), ": 0/1", 0.5f, Overlay.Cream);
        killing.Add(new killingtext { killing = killing.Get<UiText>() });
        // On a plate of their own: over a bright sky the bare lines would be hard to read.
        Stats = Overlay.Image(Scene, "HuntStatsPlate", Hud, new Vector2(-6.3f, 2.85f), new Vector2(3.1f, 0.9f), Overlay.PanelColor, 0.45f);
        var score = Overlay.Text(Scene, "ScoreText", Stats, new Vector2(0f, 0.19f), "Score 0", 0.34f, Overlay.PanelEdge);
        score.Add<ScoreDisplay>();
        var timer = Scene.Create("TimerText", Hud);
        timer.Transform.LocalPosition = new Vector3(0f, 4.0f, 0f);
        timer.Add(new TextMesh { Text = "", FontSize = 0.55f, Color = Overlay.Cream });
        var map = Scene.Create("MiniMap", Hud);
        map.Transform.LocalPosition = new Vector3(6f, -2.8f, 0f);
        Controller.map = map;
    }

    private void BuildControls()
    {
        Controls = Overlay.CanvasRoot(Scene, "Controls", OverlayCamera, 20);
        // The pause sign is the button's one renderer, so switching that renderer off hides the button whole.
        var pause = Overlay.Text(Scene, "PauseBtn", Controls, new Vector2(7.25f, 3.95f), "II", 0.8f, Overlay.Cream);
        pause.Add(new Button { Operation = nameof(GameController.PauseBtnUp), Target = GamePlay, Size = new Vector2(0.95f, 0.95f) });
        pause.Add(new KeyPrompt { Key = Key.P, Action = "Pause" });
        GamePlay.Add(new PauseKeys { Controller = Controller, PauseButton = pause });
    }

    private void BuildRidePanels()
    {
        // Over the fade of the opening's cut to the rider's view, so the objective stays readable through it.
        var panels = Overlay.CanvasRoot(Scene, "RidePanels", OverlayCamera, 70);
        Objective = Scene.Create("Objective", panels);
        // Narrow enough to leave a clear gap to the HUD in the corner, the controls on two lines rather than one shrunk to fit.
        var board = Overlay.Panel(Scene, "ObjectivePanel", Objective, new Vector2(0f, 0.75f), new Vector2(7.6f, 3.7f));
        Overlay.Text(Scene, "ObjectiveTitle", board, new Vector2(0f, 1.25f), "OBJECTIVE", 0.62f, Overlay.PanelEdge);
        ObjectiveText = Overlay.Text(Scene, "ObjectiveText", board, new Vector2(0f, 0.42f), "", 0.46f, Overlay.Cream);
        Overlay.Text(Scene, "ObjectiveWarning", board, new Vector2(0f, -0.3f), "Spare the zebras and rhinos", 0.42f, Shapes.Rgb(235, 120, 95));
        ReadOnlySpan<string> hints = ["Move the mouse to aim", "Click or Space fires  -  right button zooms"];
        for (int line = 0; line < hints.Length; line++)
            Overlay.Text(Scene, "ObjectiveHint" + line, board, new Vector2(0f, -0.92f - 0.4f * line), hints[line], 0.3f, Overlay.Cream);
        Objective.SetActive(false);
        PlayPanel = Scene.Create("Play", panels);
        PlayButton = Overlay.Button(Scene, "PlayBtn", PlayPanel, new Vector2(0f, -2.3f), new Vector2(3.6f, 1.25f), "PLAY", Shapes.Rgb(62, 150, 64),
            "GamePlayed", GamePlay, Key.Enter);
        PlayPanel.SetActive(false);
    }

    private void BuildScreens()
    {
        var screens = Overlay.CanvasRoot(Scene, "Screens", OverlayCamera, 200);
        var back = Overlay.Image(Scene, "Back", screens, Vector2.Zero, new Vector2(40f, 24f), Shapes.Rgb(18, 26, 20), 0f);
        var loading = Overlay.Text(Scene, "Loading", screens, Vector2.Zero, "Loading...", 0.8f, Overlay.Cream);
        var done = Overlay.Text(Scene, "LevelCompleteMark", screens, new Vector2(0f, -1f), "Level complete", 0.5f, Overlay.PanelEdge);
        back.SetActive(false);
        loading.SetActive(false);
        done.SetActive(false);
        Controller.back = back;
        Controller.loading = loading;
        Controller.levelcomplete = done;
    }
}
