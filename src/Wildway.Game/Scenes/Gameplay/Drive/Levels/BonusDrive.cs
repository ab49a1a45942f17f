using System.Numerics;
using Wildway.Engine.Input;
using Wildway.Engine.Kits;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Ambient;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Where a bonus drive is played: its roads, the dairy where its opening shot (the "Milk Animation")
/// plays and the cut-scene cameras that show it, the fields of its herd and the masts of its roadside cameras.
/// </summary>
internal sealed record BonusPlace(Vector3[][] Roads, Vector3 Dairy, float DairyYaw, int[] DairyCameras, Vector3 Fields, Vector3[] RoadsideSpots);

/// <summary>
/// Levels 9 and 10, the bonus drives: the level controller switches no root on for them, so their
/// streets stand outside the roots. Each opens with its closing sequence at a dairy, then the road is
/// yours; the roots hold the arrow targets the rules name, and the pause dialog is a way back.
/// </summary>
internal static class BonusDrive
{
    /// <summary>The dairy's yard, just behind the dairy it opens onto the road from.</summary>
    private static readonly Vector3 DairyToYard = new(0, 0, -5);
    private static readonly Vector2 DairyYardSize = new(30, 30);

    /// <summary>An arrow target's trigger, across the road.</summary>
    private static readonly Vector3 TargetSize = new(10, 4, 3);

    /// <summary>How far round a roadside camera's mast the town keeps clear.</summary>
    private const float MastClearance = 6f;

    public static GameObject Streets(DriveLevel level, BonusPlace place, out Town town)
    {
        var scene = level.Scene;
        var streets = Shapes.Group(scene, "BonusDrive", null, Vector3.Zero);
        town = new Town(scene, streets, 900 + level.Level);
        foreach (var road in place.Roads) town.Road(road);
        town.Yard("Dairy", place.Dairy + DairyToYard, DairyYardSize, Shapes.Rgb(140, 120, 90));
        level.ClosingShot(streets, town, place.Dairy, place.DairyYaw, place.DairyCameras);
        foreach (var spot in place.RoadsideSpots) town.KeepClear(spot, MastClearance);
        // A fresh morning on level 9's dairy loop, a golden evening on level 10's lakeside.
        level.Hour(level.Level == 10 ? DriveHour.GoldenEvening : DriveHour.Morning, streets);
        // Level 10's sequence never brings the overlay back, which would leave no way out of the level.
        level.Scaffold.GamePlay.Add(new OpeningShot { keepStage = true, restoreOverlayAfter = level.Level == 10 ? 6.6f : 0f });
        return streets;
    }

    /// <summary>Lines the roads with the town and lets the herd out into the fields: after everything that keeps ground clear.</summary>
    public static void Dress(DriveLevel level, BonusPlace place, Town town)
    {
        town.Dress(20f);
        town.Woods(place.Fields, 60, 50);
        level.Grazers(place.Fields, 50);
    }

    /// <summary>
    /// Three roadside cameras that keep the vehicle in sight, taking turns every ten seconds; the view
    /// button (Tab) swaps between them and the chase view. They sit under the cut-scene cameras, so
    /// the dairy shot still draws over them.
    /// </summary>
    public static void RoadsideViews(DriveLevel level, BonusPlace place, GameObject streets, GameObject vehicle)
    {
        var scene = level.Scene;
        var spots = place.RoadsideSpots;
        var group = Shapes.Group(scene, "SceneryViews", streets, Vector3.Zero);
        foreach (var spot in spots)
            Shapes.Part(scene, "CameraMast", streets, Shape.Cylinder, spot with { Y = spot.Y * 0.5f - 1f }, new Vector3(0.5f, spot.Y - 2f, 0.5f), Models.Steel);
        var cameras = new GameObject[spots.Length];
        for (int index = 0; index < cameras.Length; index++)
        {
            var view = Shapes.Group(scene, "SceneryView" + (index + 1), group, spots[index]);
            view.Add(new Camera { Depth = 15, FieldOfView = 42f });
            // No stiffness: the camera stays on its post and only turns to follow.
            view.Add(new ChaseCamera { Target = vehicle, Stiffness = 0f, LookHeight = 1.2f });
            view.Transform.LookAt(vehicle.Transform.Position);
            view.SetActive(index == 0);
            cameras[index] = view;
        }
        group.SetActive(false);
        Shapes.Group(scene, "SceneryCycle", streets, Vector3.Zero).Add(new cameractive { camer = cameras[0], camer1 = cameras[1], camer2 = cameras[2] });
        var toggle = level.Scaffold.GamePlay.Add(new SceneryViews { views = group });
        Overlay.Button(scene, "ViewBtn", level.Hud.Canvas, new Vector2(-6.9f, 2.3f), new Vector2(1.9f, 0.7f), "VIEW", Shapes.Rgb(46, 120, 210),
            nameof(SceneryViews.toggleview), toggle.GameObject, Key.Tab);
    }

    /// <summary>An arrow target of the rules: a checkpoint under its (sub-)root.</summary>
    public static void Target(DriveLevel level, string root, string name, Vector3 at) =>
        level.MissionTrigger(name, at, TargetSize, level.Scene.FindAny(root));
}
