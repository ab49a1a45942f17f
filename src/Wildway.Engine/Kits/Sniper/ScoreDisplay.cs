using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;

namespace Wildway.Engine.Kits.Sniper;

/// <summary>Keeps the hunt's score and shows it in the text on its object; a long shot earns a distance bonus.</summary>
public sealed class ScoreDisplay : Script
{
    public int Score { get; private set; }

    /// <summary>Distance of the longest scoring shot, in scene units.</summary>
    public float LongestShot { get; private set; }

    public void AddScore(int score, float distance)
    {
        Score += score + (int)MathF.Max(0f, distance * 0.5f);
        LongestShot = MathF.Max(LongestShot, distance);
        Show();
    }

    protected internal override void OnCreated() => Show();

    private void Show()
    {
        if (GameObject.Get<UiText>() is not { } text) return;
        var line = new LineWriter(stackalloc char[24]);
        line.Append("Score ");
        line.Append(Score);
        text.SetCharacters(line.Written);
    }
}
