using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;

namespace Wildway.Game.Play.Hud;

/// <summary>The HUD's count of the rifle's shots on this ride; the text is rewritten only when the count moves, and makes no string.</summary>
public sealed class ShotCounter : Script
{
    public UiText? label;
    public RifleFiring? rifle;

    private int _shown = -1;

    protected override void OnFrame()
    {
        if (label is null || rifle is null || rifle.ShotsFired == _shown) return;
        _shown = rifle.ShotsFired;
        var line = new LineWriter(stackalloc char[24]);
        line.Append("Shots ");
        line.Append(_shown);
        label.SetCharacters(line.Written);
    }
}
