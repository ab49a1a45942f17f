namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

internal static class Level7
{
    public static void Build(DriveLevel level) { _ = level; }
}
