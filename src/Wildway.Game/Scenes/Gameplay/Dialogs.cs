using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.FrontEnd;
using Wildway.Game.Play;

namespace Wildway.Game.Scenes.Gameplay;

/// <summary>
/// The pause dialog and the five end-of-level dialogs, each waiting out of view at local height 10.
/// The level controller writes a lost level's reason into its subtitle, and a completed level's
/// result and best time into the two lines under it. Their buttons call "GamePlay", which carries
/// the settings screen the pause dialog opens too.
/// </summary>
internal static class Dialogs
{
    private enum Choice { Resume, Settings, Next, Replay, Menu, Rate, FreePlay }

    private sealed record DialogLayout(string Name, string Title, string HuntSubtitle, string DriveSubtitle, Color TitleColor, Choice[] Buttons,
        bool ShowsResult = false);

    /// <summary>How wide the row of a dialog's buttons may be, inside its panel.</summary>
    private const float ButtonRow = 8.6f;

    private const float ButtonHeight = 1.15f;

    /// <summary>How much of a button's width its caption may take, and how wide a capital of the overlay's bold font is, in font sizes.</summary>
    private const float CaptionFill = 0.88f;
    private const float CapitalAdvance = 0.6f;

    private static readonly Color Win = new(0.98f, 0.80f, 0.30f);
    private static readonly Color Loss = new(0.93f, 0.42f, 0.33f);

    private static readonly DialogLayout[] Layouts =
    [
        new("PauseDialog", "PAUSED", "The ride waits for you", "The road waits for you", new Color(0.85f, 0.9f, 0.8f),
            [Choice.Resume, Choice.Settings, Choice.Replay, Choice.Menu]),
        new("LevelCompleteDialog", "LEVEL COMPLETE", "Clean shooting, hunter", "Mission accomplished, officer", Win,
            [Choice.Next, Choice.Replay, Choice.Rate, Choice.Menu], ShowsResult: true),
        new("GameCompleteDialog", "GAME COMPLETE", "Every ride is yours", "Every mission is yours", Win, [Choice.Replay, Choice.Rate, Choice.Menu],
            ShowsResult: true),
        new("LevelOverDialog", "LEVEL OVER", "Only the bears, hunter", "That is not the mission, officer", Loss, [Choice.Replay, Choice.FreePlay, Choice.Menu]),
        new("GameOverDialog", "GAME OVER", "That was the end of the road", "That was the end of the road", Loss, [Choice.Replay, Choice.FreePlay, Choice.Menu]),
        new("TimeOverDialog", "TIME OVER", "The clock ran out", "The clock ran out", Loss, [Choice.Replay, Choice.Menu]),
    ];

    public static void Build(Scene scene, GameObject overlayCamera, GameObject gamePlay)
    {
        var canvas = Overlay.CanvasRoot(scene, "Dialogs", overlayCamera, 100);
        foreach (var layout in Layouts) BuildDialog(scene, canvas, gamePlay, layout);
        // In the free mode the vehicle keeps the paint it has, so the swatches would do nothing.
        if (GameManager.Instance is { b_IsDriveCampaign: true, i_GameMode: 1 }) PaintRow(scene, scene.FindAny("PauseDialogPanel")!, gamePlay);
    }

    /// <summary>The pause dialog's row of the menu's four paints, for a respray of the vehicle while play waits.</summary>
    private static void PaintRow(Scene scene, GameObject panel, GameObject gamePlay)
    {
        gamePlay.Add<PaintChoice>();
        var swatch = new Vector2(0.9f, 0.62f);
        Overlay.Text(scene, "PaintLabel", panel, new Vector2(-2.6f, -0.12f), "PAINT", 0.36f, Overlay.Cream);
        for (int colour = 1; colour <= Menus.MenuPalette.Paints.Length; colour++)
        {
            var place = new Vector2(-2.2f + colour * 1.1f, -0.12f);
            // A light rim: the bush green is barely darker than the panel it sits on.
            Overlay.Image(scene, "Paint" + colour + "Rim", panel, place, swatch + new Vector2(0.1f, 0.1f), Overlay.Cream, 0.25f);
            var button = Overlay.Image(scene, "Paint" + colour, panel, place, swatch, Menus.MenuPalette.Paints[colour - 1], 0.25f);
            button.Add(new Button
            {
                PressOperation = nameof(PaintChoice.choose),
                Operation = nameof(GameController.carControl),
                Argument = colour,
                Target = gamePlay,
                Size = swatch,
            });
        }
    }

    private static void BuildDialog(Scene scene, GameObject canvas, GameObject gamePlay, DialogLayout layout)
    {
        var dialog = scene.Create(layout.Name, canvas);
        dialog.Transform.LocalPosition = new Vector3(0f, GameplayScaffold.DialogOutOfView, 0f);
        // Just taller than the view: it covers the window in view and clears it entirely at height 10.
        Overlay.Image(scene, layout.Name + "Shade", dialog, Vector2.Zero, new Vector2(40f, 9.2f), new Color(0f, 0f, 0f, 0.45f), 0f);
        // Below the HUD's objective line, which stays readable over every dialog.
        var panel = Overlay.Panel(scene, layout.Name + "Panel", dialog, new Vector2(0f, -0.15f), new Vector2(9.2f, 5.2f));
        Overlay.Text(scene, layout.Name + "Title", panel, new Vector2(0f, 1.7f), layout.Title, 0.85f, layout.TitleColor);
        Overlay.Text(scene, layout.Name + "Subtitle", panel, new Vector2(0f, 0.78f),
            (GameManager.Instance.b_IsDriveCampaign ? layout.DriveSubtitle : layout.HuntSubtitle), 0.42f, Overlay.Cream);
        if (layout.ShowsResult)
        {
            Overlay.Text(scene, layout.Name + "Result", panel, new Vector2(0f, 0.14f), "", 0.36f, Overlay.Cream);
            Overlay.Text(scene, layout.Name + "Summary", panel, new Vector2(0f, -0.38f), "", 0.32f, layout.TitleColor);
        }
        float gap = 0.3f;
        float width = MathF.Min(2.6f, (ButtonRow - gap * (layout.Buttons.Length - 1)) / layout.Buttons.Length);
        float left = -(layout.Buttons.Length * width + (layout.Buttons.Length - 1) * gap) / 2f + width / 2f;
        float caption = RowCaption(layout.Buttons, width);
        for (int index = 0; index < layout.Buttons.Length; index++)
        {
            var (suffix, label, color, operation, key) = Describe(layout.Buttons[index]);
            var position = new Vector2(left + index * (width + gap), -1.45f);
            Overlay.Button(scene, layout.Name + suffix, panel, position, new Vector2(width, ButtonHeight), label, color, operation, gamePlay, key, caption);
        }
    }

    /// <summary>One caption size for a row, that of the longest label as it fits its button: shrunk one by one, the captions came in three sizes.</summary>
    private static float RowCaption(Choice[] buttons, float width)
    {
        int longest = 0;
        foreach (var choice in buttons) longest = Math.Max(longest, Describe(choice).Label.Length);
        return MathF.Min(ButtonHeight * 0.45f, width * CaptionFill / (longest * CapitalAdvance));
    }

    /// <remarks>Rate opens the store page; free play starts the level again in the free mode, in which its arrow and the vehicle's paint stay as they
    /// are.</remarks>
    private static (string Suffix, string Label, Color Color, string Operation, Key? Key) Describe(Choice choice) => choice switch
    {
        Choice.Resume => ("Resume", "RESUME", Shapes.Rgb(62, 150, 64), nameof(GameController.ResumeBtnUp), Key.Enter),
        Choice.Settings => ("Settings", "SETTINGS", Shapes.Rgb(88, 98, 112), nameof(SettingsScreen.OpenSettings), Key.S),
        Choice.Next => ("Next", "NEXT", Shapes.Rgb(62, 150, 64), nameof(GameController.NextLevelBtnUp), Key.Enter),
        Choice.Replay => ("Replay", "REPLAY", Shapes.Rgb(200, 132, 40), nameof(GameController.ReplayBtnUp), Key.R),
        Choice.Rate => ("Rate", "RATE", Shapes.Rgb(150, 96, 170), nameof(GameController.rateus), null),
        Choice.FreePlay => ("Free", "FREE PLAY", Shapes.Rgb(60, 140, 150), nameof(GameController.FreeLevelUp), null),
        _ => ("Menu", "MENU", Shapes.Rgb(70, 96, 150), nameof(GameController.MenuBtnUp), Key.M),
    };
}
