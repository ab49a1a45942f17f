using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Levels 9 and 10, the bonus drives: the level controller switches no root on for them, so their
/// streets stand outside the roots. Each opens with its closing sequence at the dairy (the "Milk
/// Animation"), then the road is yours; the roots hold the arrow targets the rules name, and the
/// pause dialog is the way back.
/// </summary>
internal static class BonusDrive
{
    public static GameObject Streets(DriveLevel level, out Town town)
    {
        var scene = level.Scene;
        var streets = Shapes.Group(scene, "BonusDrive", null, Vector3.Zero);
        town = new Town(scene, streets, 900 + level.Level);
        town.Road(new(0, 0, -40), new(0, 0, 200), new(160, 0, 200), new(160, 0, 40), new(0, 0, 40));
        town.Yard("Dairy", new(-30, 0, 200), new(30, 30), Shapes.Rgb(140, 120, 90));
        level.ClosingShot(streets, town, new(-30, 0, 205), 160f, 5, 6);
        town.Dress(20f);
        town.Woods(new(80, 0, 120), 60, 50);
        level.Grazers(new(80, 0, 120), 50);
        // Level 10's sequence never brings the overlay back, which would leave no way out of the level.
        level.Scaffold.GamePlay.Add(new OpeningShot { keepStage = true, restoreOverlayAfter = level.Level == 10 ? 6.6f : 0f });
        return streets;
    }

    /// <summary>An arrow target of the rules: a checkpoint under its (sub-)root.</summary>
    public static void Target(DriveLevel level, string root, string name, Vector3 at) =>
        level.MissionTrigger(name, at, new(10, 4, 3), level.Scene.FindAny(root));
}
