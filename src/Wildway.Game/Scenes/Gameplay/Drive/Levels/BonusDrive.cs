using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Ambient;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;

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
        FarmTrack(level, streets, town);
        foreach (var spot in RoadsideSpots) town.KeepClear(spot, 6f);
        town.Dress(20f);
        town.Woods(new(80, 0, 120), 60, 50);
        level.Grazers(new(80, 0, 120), 50);
        // Level 10's sequence never brings the overlay back, which would leave no way out of the level.
        level.Scaffold.GamePlay.Add(new OpeningShot { keepStage = true, restoreOverlayAfter = level.Level == 10 ? 6.6f : 0f });
        return streets;
    }

    /// <summary>
    /// Three roadside cameras round the loop that keep the vehicle in sight, taking turns every ten
    /// seconds; the view button (Tab) swaps between them and the chase view. They sit under the
    /// cut-scene cameras, so the dairy shot still draws over them.
    /// </summary>
    public static void RoadsideViews(DriveLevel level, GameObject streets, GameObject vehicle)
    {
        var scene = level.Scene;
        var group = Shapes.Group(scene, "SceneryViews", streets, Vector3.Zero);
        foreach (var spot in RoadsideSpots)
            Shapes.Part(scene, "CameraMast", streets, Shape.Cylinder, spot with { Y = spot.Y * 0.5f - 1f }, new Vector3(0.5f, spot.Y - 2f, 0.5f), Models.Steel);
        var cameras = new GameObject[RoadsideSpots.Length];
        for (int index = 0; index < cameras.Length; index++)
        {
            var view = Shapes.Group(scene, "SceneryView" + (index + 1), group, RoadsideSpots[index]);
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
        Overlay.Button(scene, "ViewBtn", level.Hud.Canvas, new Vector2(-6.9f, 2.3f), new Vector2(1.9f, 0.7f), "VIEW", Shapes.Rgb(46, 120, 210), nameof(SceneryViews.toggleview), toggle.GameObject, Key.Tab);
    }

    /// <summary>
    /// The farm boy's motorbike lapping the dirt track south of the loop: at the track's end it rides
    /// into the reset trigger, which puts it back at the start, out of sight for two seconds, and off it goes again.
    /// </summary>
    private static void FarmTrack(DriveLevel level, GameObject streets, Town town)
    {
        var scene = level.Scene;
        var start = new Vector3(24, 0, 10);
        var end = new Vector3(150, 0, 10);
        town.Yard("FarmTrack", (start + end) * 0.5f, new Vector2(end.X - start.X + 12f, 6f), Shapes.Rgb(150, 118, 80));
        // The reset puts the bike at a fixed place under its parent; the parent stands so that this is the track's start.
        var lap = Shapes.Group(scene, "FarmTrackLap", streets, start - new Vector3(-614.7f, -61.9f, 223f));
        var bike = Shapes.Group(scene, "FarmBike", lap, new Vector3(-614.7f, -61.9f, 223f), 90f);
        bike.Tag = "reset";
        var model = Shapes.Group(scene, "Model", bike, Vector3.Zero);
        Shapes.Part(scene, "Frame", model, Shape.Box, new Vector3(0, 0.75f, 0), new Vector3(0.35f, 0.4f, 1.5f), Shapes.Rgb(200, 40, 40));
        Shapes.Part(scene, "Tank", model, Shape.Box, new Vector3(0, 1f, 0.25f), new Vector3(0.4f, 0.3f, 0.6f), Shapes.Rgb(230, 230, 230));
        foreach (float z in (float[])[0.75f, -0.75f])
        {
            var wheel = Shapes.Group(scene, "Wheel", model, new Vector3(0, 0.38f, z));
            Shapes.Part(scene, "Tyre", wheel, Shape.Cylinder, Vector3.Zero, new Vector3(0.76f, 0.14f, 0.76f), Models.Tyre, new Vector3(0f, 0f, 90f));
            wheel.Add<tryerotate>();
        }
        var rider = Shapes.Group(scene, "Rider", model, new Vector3(0, 0.55f, -0.2f));
        Models.Person(scene, rider, Shapes.Rgb(70, 120, 200), Shapes.Rgb(60, 60, 70));
        bike.Add(new RigidBody { IsKinematic = true, Mass = 200f });
        bike.Add(new BoxCollider { Size = new Vector3(0.6f, 1.6f, 1.8f), Center = new Vector3(0, 0.8f, 0) });
        // Aimed past the trigger: the bike never gets there, so after each reset it rides the same straight again.
        var ride = bike.Add(new PathFollower { Speed = 9f });
        ride.Waypoints.AddRange([start, end + new Vector3(10, 0, 0)]);
        var reset = Shapes.Group(scene, "FarmTrackReset", streets, end);
        reset.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3, 4, 8), Center = new Vector3(0, 2, 0) });
        reset.Add(new reposition { bike = bike, voll = model });
    }

    // High on masts, to see over the roofs.
    private static readonly Vector3[] RoadsideSpots = [new(-24, 42, 40), new(80, 46, 236), new(190, 42, 110)];

    /// <summary>An arrow target of the rules: a checkpoint under its (sub-)root.</summary>
    public static void Target(DriveLevel level, string root, string name, Vector3 at) =>
        level.MissionTrigger(name, at, new(10, 4, 3), level.Scene.FindAny(root));
}
