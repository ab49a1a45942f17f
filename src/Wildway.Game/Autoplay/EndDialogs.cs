using Wildway.Engine.Scenes;

namespace Wildway.Game.Autoplay;

/// <summary>The end-of-level dialogs, and which one holds the level now.</summary>
public static class EndDialogs
{
    internal static readonly (string Dialog, string Outcome, string Button)[] Endings =
    [
        ("LevelCompleteDialog", "complete", "LevelCompleteDialogNext"),
        ("GameCompleteDialog", "game complete", ""),
        ("LevelOverDialog", "level over", "LevelOverDialogReplay"),
        ("GameOverDialog", "game over", "GameOverDialogReplay"),
        ("TimeOverDialog", "time over", "TimeOverDialogReplay"),
    ];

    /// <summary>The index of the dialog that has arrived and frozen play, or -1.</summary>
    internal static int Shown(Scene scene)
    {
        if (scene.Runtime.Clock.TimeScale != 0f) return -1;
        for (int index = 0; index < Endings.Length; index++)
            if (scene.Find(Endings[index].Dialog) is { } shown && MathF.Abs(shown.Transform.LocalPosition.Y) <= 0.01f) return index;
        return -1;
    }

    /// <summary>How the level ended ("complete", "game over", ...) once its dialog has arrived and frozen play; null before.</summary>
    public static string? ShownOutcome(Scene scene) => Shown(scene) is >= 0 and var index ? Endings[index].Outcome : null;
}
