using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;

namespace Wildway.Game.Play.Hud;

/// <summary>The short objective of the leg under way: the text of the first entry whose marker is active (and whose condition does not rule it out).</summary>
public sealed class ObjectiveBoard : Script
{
    public UiText? label;

    public List<(GameObject Marker, string Text, Func<bool>? Unless)> Entries { get; } = new();

    protected override void OnFrame()
    {
        if (label is null) return;
        foreach (var (marker, text, unless) in Entries)
        {
            if (marker is not { IsDestroyed: false, ActiveInHierarchy: true } || unless?.Invoke() == true) continue;
            label.Text = text;
            return;
        }
    }
}
