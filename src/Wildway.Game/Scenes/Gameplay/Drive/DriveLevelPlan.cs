namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// What a drive level file declares for the rest of the game: the builder of its content, the tip
/// the tip line shows as it starts, and the names of its missions when it offers more than one (the
/// level's page lets the player pick; the first is the main mission).
/// </summary>
internal sealed record DriveLevelPlan(Action<DriveLevel> Build, string Tip, string[]? Missions = null);
