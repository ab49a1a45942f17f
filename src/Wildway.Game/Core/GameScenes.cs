using Wildway.Engine;

namespace Wildway.Game.Scenes;

/// <summary>The game's three scenes in build order: 0 main menu, 1 level selection, 2 gameplay.</summary>
public static class GameScenes
{
    public const int MainMenu = 0;
    public const int LevelSelection = 1;
    public const int Gameplay = 2;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register("MainMenu", MainMenuScene.Build);
        runtime.Scenes.Register("LevelSelection", LevelSelectionScene.Build);
        runtime.Scenes.Register("GamePlay", GameplayScene.Build);
    }
}
