using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Core;

namespace Wildway.Game.Play.Hud;

/// <summary>
/// The HUD's one objective line: the text of the first entry whose marker is active (and whose
/// condition does not rule it out). When no entry applies, or once the level is won or lost, the
/// line and its plate go, so a finished stage leaves nothing behind.
/// </summary>
public sealed class ObjectiveBoard : Script
{
    public UiText? label;

    /// <summary>What the line sits on; shown only while there is a line.</summary>
    public GameObject? plate;

    public List<(GameObject Marker, string Text, Func<bool>? Unless)> Entries { get; } = new();

    /// <summary>The line on show, or null when there is none.</summary>
    public string? Current { get; private set; }

    protected override void OnStart() => plate?.SetActive(false);

    // After every script's frame: a stage handed on within the frame (a button, a checkpoint) is read as it ends, so the line never
    // shows a finished stage's text for a frame.
    protected override void OnLateFrame()
    {
        string? line = LevelDecided() ? null : Applying();
        if (line == Current) return;
        Current = line;
        if (label is not null) label.Text = line ?? "";
        plate?.SetActive(line is not null);
    }

    private string? Applying()
    {
        foreach (var (marker, text, unless) in Entries)
        {
            if (marker is not { IsDestroyed: false, ActiveInHierarchy: true } || unless?.Invoke() == true) continue;
            return text;
        }
        return null;
    }

    private static bool LevelDecided() => GameManager.Instance is { gamewin: true } or { gameover: true };
}
