namespace Wildway.Game.Play.LayerFixture;

/// <summary>A level-controller-side type that reaches up into the script kinds, only inside a method body and a lambda.</summary>
internal static class ReachesUp
{
    public static object Missions() => new Wildway.Game.Missions.ring();

    public static Func<object> FrontEnd() => () => new Wildway.Game.FrontEnd.MainMenu();
}
