using Wildway.Engine;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Core;

namespace Wildway.Game.Play.Hud;

/// <summary>
/// The HUD's one tip line. Of the posted tips whose source is showing, the one that appeared last
/// is on the line; an older one waits and comes back when the newer goes. A tip posted for a stage
/// goes for good once the objective line moves on from the one it appeared under, and nothing is
/// shown while the game is paused or once the level is won or lost.
/// </summary>
public sealed class TipBoard : Script
{
    private readonly List<Tip> _tips = new();
    private long _appearances;
    private Tip? _shown;

    public UiText? label;

    /// <summary>What the line sits on; shown only while a tip is.</summary>
    public GameObject? plate;

    /// <summary>The objective line whose changes end the stage tips.</summary>
    public ObjectiveBoard? objectives;

    /// <summary>Posts a tip for as long as <paramref name="marker"/> is active.</summary>
    public void Post(GameObject marker, string text, Color colour) =>
        Post(() => marker is { IsDestroyed: false, ActiveInHierarchy: true }, text, colour, forStage: false);

    /// <summary>Posts a tip for as long as <paramref name="showing"/> holds; one <paramref name="forStage"/> also ends with its stage.</summary>
    public void Post(Func<bool> showing, string text, Color colour, bool forStage) => _tips.Add(new Tip(showing, text, colour, forStage));

    /// <summary>The tip on the line, or null.</summary>
    public string? Current => _shown?.Text;

    protected override void OnStart() => plate?.SetActive(false);

    protected override void OnFrame()
    {
        Tip? newest = null;
        string? stage = objectives?.Current;
        foreach (var tip in _tips)
        {
            if (!tip.Showing())
            {
                tip.AppearedAs = 0;
                tip.Stage = null;
                tip.Over = false;
                continue;
            }
            if (tip.AppearedAs == 0) tip.AppearedAs = ++_appearances;
            if (tip.ForStage)
            {
                tip.Stage ??= stage;
                if (tip.Stage != stage) tip.Over = true;
            }
            if (!tip.Over && (newest is null || tip.AppearedAs > newest.AppearedAs)) newest = tip;
        }
        // The pause panel reaches up to the line: a paused game shows only the objective it stopped on.
        if (GameManager.Instance is { gamewin: true } or { gameover: true } or { pause: true }) newest = null;
        if (newest == _shown) return;
        _shown = newest;
        plate?.SetActive(newest is not null);
        if (label is null || newest is null) return;
        label.Text = newest.Text;
        label.Color = newest.Colour;
    }

    private sealed class Tip(Func<bool> showing, string text, Color colour, bool forStage)
    {
        public Func<bool> Showing { get; } = showing;
        public string Text { get; } = text;
        public Color Colour { get; } = colour;
        public bool ForStage { get; } = forStage;

        /// <summary>When it last appeared, counted in appearances; 0 while it is not showing.</summary>
        public long AppearedAs { get; set; }

        /// <summary>The objective line it appeared under (the first one, if none was up yet).</summary>
        public string? Stage { get; set; }

        public bool Over { get; set; }
    }
}
