/*
 * Builds the settings board hidden and returns the SettingsScreen script that runs it. The script
 * goes on the owner first, then the loop adds one row per setting and stores the row's arrows and
 * value text in the script's arrays under the same index. That index is also the argument the
 * arrow buttons pass back, so layout, arrays and calls all depend on the same row numbering.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.FrontEnd;
using static Wildway.Game.Scenes.Menus.OverlayKit;

namespace Wildway.Game.Scenes.Menus;

/// <summary>
/// The settings screen of the menu and of the gameplay scene: a veil that keeps the keys and
/// touches from what lies under it, a board with one row per setting (name, arrows, value) and
/// the done button; its script goes on <paramref name="owner"/>, whose buttons call it.
/// </summary>
internal static class SettingsPanel
{
    private const int SortOrder = 150;
    /// <summary>
    /// Height of row 0; each later row lies RowStep lower, so row 3 is at 2.15 - 3 * 0.5 = 0.65.
    /// </summary>
    private const float FirstRow = 2.15f;
    private const float RowStep = 0.5f;
    private const float NoteX = -2.0f;
    private const float LowerX = 1.3f;
    /// <summary>
    /// Midway between the two arrows: (1.3 + 4.0) / 2.
    /// </summary>
    private const float ValueX = 2.65f;
    private const float RaiseX = 4.0f;
    /// <summary>
    /// The height stays under RowStep, so arrows of neighbouring rows do not share a touch area.
    /// </summary>
    private static readonly Vector2 ArrowSize = new(0.7f, 0.48f);
    private static readonly Color RowBand = new(1f, 1f, 1f, 0.08f);

    public static SettingsScreen Build(Scene scene, GameObject owner, GameObject? overlayCamera = null)
    {
        var canvas = Canvas(scene, "SettingsCanvas", SortOrder, overlayCamera);
        var panel = Place(scene, canvas, "SettingsPanel", Vector2.Zero);
        Veil(scene, panel, "SettingsVeil", MenuPalette.FullScreen, MenuPalette.Veil);
        var board = Board(scene, panel, "SettingsBoard", Vector2.Zero, new Vector2(10.2f, 6.9f));
        Label(scene, board, "SettingsTitle", new Vector2(0f, 2.85f), "SETTINGS", 0.6f, MenuPalette.Amber);
        var highlight = Panel(scene, board, "SettingsSelected", new Vector2(0f, FirstRow), new Vector2(9.6f, 0.46f), RowBand, 0.4f);

        // Gets the same first row and step as the loop below, so the highlight can be lined up
        // with the rows.
        var screen = owner.Add(new SettingsScreen { Panel = panel, Highlight = highlight, FirstRowHeight = FirstRow, RowStep = RowStep });
        for (int row = 0; row < PlayerSettings.Count; row++)
        {
            // The row number is cast straight to the setting, so the enum's values must run from 0
            // to Count - 1 without gaps.
            var setting = (Setting)row;
            float y = FirstRow - RowStep * row;
            Label(scene, board, "SettingName" + row, new Vector2(-4.5f, y), PlayerSettings.LabelOf(setting), 0.34f, MenuPalette.Cream, TextAlignment.Left);
            // A null or empty note gets no label.
            if (PlayerSettings.NoteOf(setting) is { Length: > 0 } note)
                Label(scene, board, "SettingNote" + row, new Vector2(NoteX, y), note, 0.26f, MenuPalette.Cream, TextAlignment.Left);
            var lower = Button(scene, board, "SettingLower" + row, new Vector2(LowerX, y), ArrowSize, MenuPalette.Slate, "<",
                nameof(SettingsScreen.LowerSetting), owner, argument: row);
            var raise = Button(scene, board, "SettingRaise" + row, new Vector2(RaiseX, y), ArrowSize, MenuPalette.Slate, ">",
                nameof(SettingsScreen.RaiseSetting), owner, argument: row);
            screen.LowerArrows[row] = Caption(lower);
            screen.RaiseArrows[row] = Caption(raise);
            // Left empty here; the script receives the text component to write the value into.
            screen.Values[row] = Label(scene, board, "SettingValue" + row, new Vector2(ValueX, y), "", 0.34f, MenuPalette.Amber).Get<UiText>();
        }
        Label(scene, board, "SettingsHint", new Vector2(-1.6f, -2.7f), "Up/Down choose   Left/Right change", 0.26f, MenuPalette.Cream);
        Button(scene, board, "SettingsDone", new Vector2(3.35f, -2.7f), new Vector2(2.4f, 0.75f), MenuPalette.Leaf, "DONE",
            nameof(SettingsScreen.CloseSettings), owner, Key.Escape);
        panel.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Relies on the caption being the button's first child, as OverlayKit.Button makes it. A child
    /// added ahead of it would be picked up instead.
    /// </summary>
    private static UiText? Caption(GameObject button) => button.Transform.Children[0].GameObject.Get<UiText>();
}
