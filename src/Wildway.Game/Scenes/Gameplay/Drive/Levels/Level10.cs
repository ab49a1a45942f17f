namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

internal static class Level10
{
    public static void Build(DriveLevel level) { _ = level; }
}
