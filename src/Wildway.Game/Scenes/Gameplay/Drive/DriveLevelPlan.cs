namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// What a drive level file declares for the rest of the game: the builder of its content, the tip
/// the tip line shows as it starts, and the names of its missions when it offers more than one (the
/// level's page lets the player pick; the first is the main mission). Missions that play unlike the
/// rest of their level name their own tip in <see cref="MissionTips"/>.
/// </summary>
internal sealed record DriveLevelPlan(Action<DriveLevel> Build, string Tip, string[]? Missions = null,
    IReadOnlyDictionary<int, string>? MissionTips = null)
{
    /// <summary>The tip for a checkpoint mission, where the player stops cars at the roadside.</summary>
    public const string StopTip = "Tip: press STOP (F) while a car is in your stop zone";

    /// <summary>The tip for a mission of driving somewhere.</summary>
    public const string RouteTip = "Tip: follow the green arrows; the map shows the way";

    /// <summary>The tip for a chase, where no arrows are laid: what is chased moves, and only the map shows it.</summary>
    public const string ChaseTip = "Tip: the red marks on the map are the getaway cars";

    public string TipOf(int mission) => MissionTips?.GetValueOrDefault(mission) ?? Tip;
}
