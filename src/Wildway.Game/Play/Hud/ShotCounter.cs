using System.Globalization;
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
        Span<char> text = stackalloc char[24];
        if (text.TryWrite(CultureInfo.InvariantCulture, $"Shots {_shown}", out int written)) label.SetCharacters(text[..written]);
    }
}
