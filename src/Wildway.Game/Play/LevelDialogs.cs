using Wildway.Engine.Scenes;

namespace Wildway.Game.Play;

public enum LevelDialog { LevelComplete, GameOver, LevelOver, TimeOver, Animation }

/// <summary>
/// The one road from the mission scripts to the level controller's dialogs: the request goes by name
/// to the scripts on "GamePlay", as the scene's other calls on the level controller do.
/// </summary>
public static class LevelDialogs
{
    /// <summary>False, and nothing asked, when "GamePlay" carries no level controller.</summary>
    public static bool Request(Scene scene, LevelDialog dialog)
    {
        if (scene.Find("GamePlay") is not { } gamePlay || gamePlay.Get<GameController>() is null) return false;
        gamePlay.SendMessage(OperationOf(dialog));
        return true;
    }

    private static string OperationOf(LevelDialog dialog) => dialog switch
    {
        LevelDialog.LevelComplete => nameof(GameController.ShowLevelCompleteDialog),
        LevelDialog.GameOver => nameof(GameController.ShowGameOverDialog),
        LevelDialog.LevelOver => nameof(GameController.ShowLevelOverDialog),
        LevelDialog.TimeOver => nameof(GameController.ShowTimeOver),
        _ => nameof(GameController.ShowAnimation),
    };
}
