namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

internal static class Level5
{
    public static void Build(DriveLevel level) { _ = level; }
}
