using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;

using Wildway.Game.Play.Hud;
using Wildway.Game.Scenes.Look;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// The ramming chase of levels 3 and 6: three getaway cars lap the blocks; each rammed four times
/// stops burning, and the SUV's health bar shows the one being rammed. Level 3 lights each car's
/// own fire field, level 6 the fire array. A chase may start from a later getaway car
/// (<c>first</c>), leaving the ones before it out. The chase view keeps the nearest car still running in the picture.
/// </summary>
internal static class Ramming
{
    private static readonly (string Name, string Tag, string Icon, VehicleKind Kind, Color Paint)[] Getaway =
    [
        ("Car1", "car", "3-1", VehicleKind.Sedan, Shapes.Rgb(200, 170, 40)),
        ("Car2", "car1", "3-2", VehicleKind.Sedan, Shapes.Rgb(150, 40, 150)),
        ("Car3", "car2", "3-3", VehicleKind.Van, Shapes.Rgb(200, 200, 200)),
    ];

    /// <summary>How far round the blocks the first getaway car starts, and its speed.</summary>
    private const float FirstCarStart = 60f;
    private const float GetawaySpeed = 9f;

    /// <summary>A rammed car's fire, over its bonnet.</summary>
    private static readonly Vector3 OverTheBonnet = new(0f, 1.6f, 1.2f);

    public static carhealth Build(DriveLevel level, GameObject suv, Vector3[] lanes, float spacing, string objective, int first = 0)
    {
        var scene = level.Scene;
        // A chase is won in the turns: the SUV holds the road harder than a town car.
        suv.Get<Engine.Kits.Vehicles.VehicleController>()!.Drive.CorneringGrip = 24f;
        var health = Overlay.Image(scene, "RamHealth", level.Hud.Canvas, DriveHud.MeterPlace, new Vector2(4.4f, 0.7f), Overlay.PanelColor, 0.4f);
        Overlay.Text(scene, "RamHealthLabel", health, new Vector2(-1.6f, 0f), "TARGET", 0.3f, Overlay.Cream);
        Overlay.Image(scene, "bar", health, new Vector2(0.5f, 0f), new Vector2(2.9f, 0.34f), Shapes.Rgb(230, 70, 50), 0.3f);
        health.SetActive(false);

        var fires = new GameObject?[Getaway.Length];
        var cars = new GameObject?[Getaway.Length];
        for (int k = first; k < Getaway.Length; k++)
        {
            var (name, tag, icon, kind, paint) = Getaway[k];
            var car = level.Traffic(name, tag, kind, paint, Patrol.LoopFrom(lanes, FirstCarStart + (k - first) * spacing), GetawaySpeed, loop: true);
            scene.Create(icon, car).Add(new MinimapIcon { Color = GuidanceColours.Quarry });
            fires[k] = Fire(scene, car);
            cars[k] = car;
        }
        var ram = level.Level == 3
            ? suv.Add(new carhealth { carhealt = health, fire1 = fires[0], fire2 = fires[1], fire3 = fires[2] })
            : suv.Add(new carhealth { carhealt = health, fires = fires });

        var chase = level.Group("TheChase");
        level.Objective(chase, objective);
        // Made once: a method group handed over each frame would be a new delegate each frame.
        Func<int, bool> stopped = index => index switch { 0 => ram.check, 1 => ram.check1, _ => ram.check2 };
        chase.Add(new SubjectInView { Camera = level.VehicleCamera, Vehicle = suv, Pick = () => Nearest(suv, cars, stopped) });
        return ram;
    }

    private static GameObject? Nearest(GameObject suv, GameObject?[] cars, Func<int, bool> stopped)
    {
        GameObject? nearest = null;
        float best = float.MaxValue;
        for (int k = 0; k < cars.Length; k++)
        {
            if (cars[k] is not { ActiveInHierarchy: true } car || stopped(k)) continue;
            float distance = Vector3.DistanceSquared(car.Transform.Position, suv.Transform.Position);
            if (distance < best) (best, nearest) = (distance, car);
        }
        return nearest;
    }

    private static GameObject Fire(Scene scene, GameObject car)
    {
        var fire = Shapes.Group(scene, "Fire", car, OverTheBonnet);
        Shapes.Part(scene, "Flame", fire, Shape.Cone, new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.6f, 1.2f), Shapes.Rgb(255, 120, 30), unlit: true);
        Shapes.Part(scene, "Core", fire, Shape.Cone, new Vector3(0f, 0.4f, 0f), new Vector3(0.7f, 1.1f, 0.7f), Shapes.Rgb(255, 220, 80), unlit: true);
        Puffs.Fire(scene, fire, 1f);
        fire.Add(new Light { Color = Shapes.Rgb(255, 140, 40), Intensity = 1.5f, Range = 8f });
        fire.SetActive(false);
        return fire;
    }
}
