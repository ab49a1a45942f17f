namespace Wildway.Game.Core;

/// <summary>
/// The pages the menus open in the system browser. The host may point them elsewhere before the
/// first scene loads; the defaults sit on a reserved domain so that nothing real is reached by accident.
/// </summary>
public static class WebPages
{
    public static string Store { get; set; } = "https://wildway.example/store";

    public static string Developer { get; set; } = "https://wildway.example/developer";

    public static string PrivacyPolicy { get; set; } = "https://wildway.example/privacy";
}
