using Wildway.Engine.Scenes;
using Wildway.Game.Play;

namespace Wildway.Game.Play;

public enum LevelDialog { LevelComplete, GameOver, LevelOver, TimeOver, Animation }

/// <summary>The one road from the mission scripts to the level controller's dialogs.</summary>
public static class LevelDialogs
{
    /// <summary>Raised for every request that reached a level controller; tests and replays watch it.</summary>
    public static event Action<LevelDialog>? Requested;

    public static bool Request(Scene scene, LevelDialog dialog)
    {
        if (scene.Find("GamePlay")?.Get<GameController>() is not { } controller) return false;
        Requested?.Invoke(dialog);
        switch (dialog)
        {
            case LevelDialog.LevelComplete: controller.ShowLevelCompleteDialog(); break;
            case LevelDialog.GameOver: controller.ShowGameOverDialog(); break;
            case LevelDialog.LevelOver: controller.ShowLevelOverDialog(); break;
            case LevelDialog.TimeOver: controller.ShowTimeOver(); break;
            case LevelDialog.Animation: controller.ShowAnimation(); break;
        }
        return true;
    }
}
