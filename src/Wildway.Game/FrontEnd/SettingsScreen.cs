using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Core;

namespace Wildway.Game.FrontEnd;

/// <summary>
/// The settings screen over the menu or the pause panel. Each row's arrows step its setting, which
/// is stored and takes effect at once; Up and Down choose a row, Left and Right step it, the done
/// button (Escape) closes the screen. Full screen switches the window as it is stepped.
/// </summary>
public sealed class SettingsScreen : Script
{
    private static readonly Color Usable = new(0.98f, 0.95f, 0.86f, 1f);
    private static readonly Color AtTheEnd = new(0.98f, 0.95f, 0.86f, 0.25f);

    private int _selected;

    public GameObject? Panel { get; set; }

    /// <summary>Per setting, in <see cref="Setting"/> order: the value text and the lower and raise arrows' captions.</summary>
    public UiText?[] Values { get; set; } = new UiText?[PlayerSettings.Count];

    public UiText?[] LowerArrows { get; set; } = new UiText?[PlayerSettings.Count];

    public UiText?[] RaiseArrows { get; set; } = new UiText?[PlayerSettings.Count];

    /// <summary>The band behind the row the keys step; it moves from row to row.</summary>
    public GameObject? Highlight { get; set; }

    /// <summary>Height of the first row and the step between rows, in overlay units.</summary>
    public float FirstRowHeight { get; set; }

    public float RowStep { get; set; }

    public bool IsOpen => Panel is { ActiveSelf: true };

    public Setting Selected => (Setting)_selected;

    private PlayerSettings Stored => new(Settings);

    public void OpenSettings()
    {
        if (Panel is null) return;
        // F5 may have switched the window since the setting was stored.
        if (Stored.FullScreen != Platform.IsFullScreen) Stored.Set(Setting.FullScreen, Platform.IsFullScreen ? 1 : 0);
        Panel.SetActive(true);
        Select(0);
        for (int row = 0; row < PlayerSettings.Count; row++) Show((Setting)row);
    }

    public void CloseSettings() => Panel?.SetActive(false);

    public void RaiseSetting(int row) => Step(row, +1);

    public void LowerSetting(int row) => Step(row, -1);

    protected override void OnFrame()
    {
        if (!IsOpen) return;
        if (Input.WasPressed(Key.Up)) Select(_selected - 1);
        if (Input.WasPressed(Key.Down)) Select(_selected + 1);
        if (Input.WasPressed(Key.Left)) Step(_selected, -1);
        if (Input.WasPressed(Key.Right)) Step(_selected, +1);
    }

    private void Select(int row)
    {
        _selected = Math.Clamp(row, 0, PlayerSettings.Count - 1);
        if (Highlight is not null) Highlight.Transform.LocalPosition = Highlight.Transform.LocalPosition with { Y = FirstRowHeight - RowStep * _selected };
    }

    private void Step(int row, int direction)
    {
        if (row < 0 || row >= PlayerSettings.Count) return;
        var setting = (Setting)row;
        Select(row);
        if (!Stored.Step(setting, direction)) return;
        if (setting == Setting.FullScreen)
        {
            if (Stored.FullScreen) Platform.SetFullScreen(true);
            else Platform.SetFullScreen(false, 1280, 720);
        }
        Show(setting);
    }

    private void Show(Setting setting)
    {
        int row = (int)setting;
        if (Values[row] is { } value) value.Text = Stored.Describe(setting);
        if (LowerArrows[row] is { } lower) lower.Color = Stored.CanStep(setting, -1) ? Usable : AtTheEnd;
        if (RaiseArrows[row] is { } raise) raise.Color = Stored.CanStep(setting, +1) ? Usable : AtTheEnd;
    }
}
