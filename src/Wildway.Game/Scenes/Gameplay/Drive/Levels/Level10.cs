using Wildway.Engine;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>Level 10, the evening drive: after the dairy's shot the car is yours on the dairy roads and their lap of milk churns.</summary>
internal static class Level10
{
    public static void Build(DriveLevel level)
    {
        var streets = BonusDrive.Streets(level, out _);
        var car = level.Drivable("Model_Cars_Sedan", VehicleKind.Sedan, new(0, 0, -20), 0f, Shapes.Rgb(200, 60, 50), streets, parked: false, playerTint: true);
        BonusDrive.Target(level, "Level10", "Collider17", new(0, 0, 120));
        ChurnTrail.Build(level, streets);
        level.Objective(car, "Bonus drive: the dairy roads are yours");
        BonusDrive.RoadsideViews(level, streets, car);
        level.Finish(car);
    }
}
