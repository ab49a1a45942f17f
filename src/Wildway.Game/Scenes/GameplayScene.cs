using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes;

public static class GameplayScene
{
    public static void Build(Scene scene) { }
}
