using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes;

public static class MainMenuScene
{
    public static void Build(Scene scene) { }
}
