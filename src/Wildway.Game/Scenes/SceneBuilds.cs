using Wildway.Engine;
using Wildway.Game.Core;

namespace Wildway.Game.Scenes;

/// <summary>Registers the builders of the three scenes in the build order of <see cref="GameScenes"/>.</summary>
public static class SceneBuilds
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register("MainMenu", MainMenuScene.Build);
        runtime.Scenes.Register("LevelSelection", LevelSelectionScene.Build);
        runtime.Scenes.Register("GamePlay", GameplayScene.Build);
    }
}
