namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

internal static class Level3
{
    public static void Build(DriveLevel level) { _ = level; }
}
