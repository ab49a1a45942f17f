namespace Wildway.Game.Core;

/// <summary>The game's three scenes by build index: 0 main menu, 1 level selection, 2 gameplay.</summary>
public static class GameScenes
{
    public const int MainMenu = 0;
    public const int LevelSelection = 1;
    public const int Gameplay = 2;
}
