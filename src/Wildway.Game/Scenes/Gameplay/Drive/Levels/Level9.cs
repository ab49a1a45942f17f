using Wildway.Engine;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>Level 9, the milk run: after the dairy's shot the flatbed is released and the streets are free to drive, with a lap of milk churns to pick up.</summary>
internal static class Level9
{
    public static void Build(DriveLevel level)
    {
        var streets = BonusDrive.Streets(level, out _);
        var flatbed = level.Drivable("Model_Trucks_Flatbed", VehicleKind.Flatbed, new(0, 0, -20), 0f, Shapes.Rgb(70, 150, 90), streets, parked: true, playerTint: true);
        BonusDrive.Target(level, "Level9", "Collider13", new(0, 0, 120));
        BonusDrive.Target(level, "Level91", "Collider14", new(80, 0, 200));
        BonusDrive.Target(level, "Level92", "Collider15", new(160, 0, 120));
        BonusDrive.Target(level, "Level93", "Collider16", new(80, 0, 40));
        ChurnTrail.Build(level, streets);
        level.Objective(flatbed, "Bonus drive: the flatbed and the dairy roads");
        BonusDrive.RoadsideViews(level, streets, flatbed);
        Airstrip.Build(level, streets, flatbed);
        level.Finish(flatbed);
    }
}
