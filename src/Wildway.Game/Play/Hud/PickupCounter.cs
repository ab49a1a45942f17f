using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Core;

namespace Wildway.Game.Play.Hud;

/// <summary>
/// The HUD's count of the pickups collected against the trail's length; the text is rewritten only when the count moves, and makes no string.
/// </summary>
public sealed class PickupCounter : Script
{
    public UiText? label;
    public string noun = "";
    public int total;

    private int _shown = -1;

    protected override void OnFrame()
    {
        int count = GameManager.Instance.rings_collected;
        if (label is null || count == _shown) return;
        _shown = count;
        var line = new LineWriter(stackalloc char[noun.Length + 24]);
        line.Append(noun);
        line.Append(" ");
        line.Append(count);
        line.Append("/");
        line.Append(total);
        label.SetCharacters(line.Written);
    }
}
