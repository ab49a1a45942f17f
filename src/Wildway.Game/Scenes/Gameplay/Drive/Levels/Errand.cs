using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// A level's errand, its second mission: drive <paramref name="vehicle"/> along the way to the
/// level's own checkpoint at its end, where the checkpoint table's row for it, the level
/// controller's closing shot (started by <paramref name="closer"/> touching the checkpoint), or
/// both end the level.
/// </summary>
/// <remarks>
/// With both, the dialog the row asks for waits for the closing shot to hand the overlay back.
/// </remarks>
internal static class Errand
{
    public static void Build(DriveLevel level, GameObject vehicle, Vector3[] way, string trigger, string objective, bool checkpoint, GameObject? closer,
        GameObject? endMarker = null)
    {
        var end = way[^1];
        var guide = level.Chevrons("ErrandArrow", way, level.Content);
        if (endMarker is null) level.Beacon("ErrandEnd", end, 4f, guide);
        else endMarker.SetActive(true);
        level.MissionTrigger(trigger, end, new Vector3(10f, 4f, 10f));
        level.Objective(guide, objective);
        if (closer is not null) DriveLevel.CarriesClosing(closer);
        if (checkpoint) level.CarriesCheckpoints(vehicle);
        level.Finish(vehicle);
    }
}
