using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Core;

namespace Wildway.Game.FrontEnd;

/// <summary>The mission button of a drive level's page: each press picks the level's next mission, the last one leading back to the first.</summary>
public sealed class MissionPicker : Script
{
    public int level;
    public string[] names = [];
    public UiText? label;

    public void nextmission()
    {
        if (names.Length == 0) return;
        DriveVariant.Set(level, (DriveVariant.Of(level) + 1) % names.Length);
        Show();
    }

    private void Show()
    {
        if (label is not null) label.Text = Caption(names, DriveVariant.Of(level));
    }

    /// <summary>The button's caption with <paramref name="chosen"/> picked.</summary>
    public static string Caption(string[] names, int chosen) => names.Length == 0 ? "" : "MISSION: " + names[Math.Clamp(chosen, 0, names.Length - 1)] + "  >";
}
