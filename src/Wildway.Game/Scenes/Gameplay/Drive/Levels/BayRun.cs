using System.Numerics;
using Wildway.Engine;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// A level's bay mission: drive the level's own delivery vehicle, named as the parking bays know
/// it, up the way to the painted bay at its end; all four wheels in fill the PARK bar, and a second
/// later the full bay holds the vehicle and completes the level.
/// </summary>
internal static class BayRun
{
    public static void Build(DriveLevel level, string vehicleName, VehicleKind kind, Color paint, Vector3[] way, string objective)
    {
        var vehicle = level.Drivable(vehicleName, kind, way[0], 0f, paint, parked: false);
        var bay = level.Zone("ParkingBay", "Untagged", way[^1], ParkingBay.Size);
        bay.Add(new parkingbar { parking = ParkingBay.Display(level.Scene, level.Hud) });
        ParkingBay.Lines(level.Scene, bay);
        var guide = level.Chevrons("BayArrow", way, level.Root);
        level.Objective(guide, objective);
        level.Finish(vehicle);
    }
}
