using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes;

public static class LevelSelectionScene
{
    public static void Build(Scene scene) { }
}
