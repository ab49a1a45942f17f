using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// A level's parking mission: a marked stand at the end of the way, whose distance checkpoint fills
/// its bar while the vehicle stands in it facing <c>heading</c>; the full bar stops the vehicle and
/// the level completes two seconds later.
/// </summary>
internal static class ParkingStand
{
    private static readonly Color FillGreen = Shapes.Rgb(80, 200, 110);

    public static void Build(DriveLevel level, GameObject vehicle, Vector3[] way, float heading, string label, string objective)
    {
        var scene = level.Scene;
        var end = way[^1];
        // The checkpoint takes a vehicle facing away from its own heading (level 7's would agree, and has no stand).
        var stand = level.Group("ParkingStand", end, heading - 180f);
        Lines(scene, stand);

        var guide = level.Chevrons("ParkingArrow", way, level.Root);
        level.Beacon("ParkingBeacon", end, 3f, guide);
        var (bar, filling) = Bar(level, label);
        var hud = level.Hud;
        stand.Add(new checkDistance
        {
            bar = bar,
            filling = filling,
            player = vehicle,
            race = hud.Pedals[3],
            brake = hud.AltPads[2],
            streeing = hud.AltSteering,
            map = hud.Map.GameObject,
        });
        level.Objective(guide, objective);
        level.Leg(guide, LegKind.Park, way, heading: heading, speed: 0.6f, tolerance: 0.6f);
        level.Finish(vehicle);
    }

    /// <summary>A stand's painted lines: the two sides, and the end line behind the vehicle standing in it.</summary>
    public static void Lines(Scene scene, GameObject stand)
    {
        var paint = DriveLevel.StopGold;
        foreach (float side in (float[])[-1.9f, 1.9f])
            Shapes.Part(scene, "StandLine", stand, Shape.Box, new Vector3(side, 0.06f, 0f), new Vector3(0.15f, 0.02f, 7f), paint, unlit: true);
        Shapes.Part(scene, "StandEnd", stand, Shape.Box, new Vector3(0f, 0.06f, -3.5f), new Vector3(3.95f, 0.02f, 0.15f), paint, unlit: true);
    }

    /// <summary>The HUD's parking bar "bar" and its fill "filling", a clipped sprite whose width is the progress.</summary>
    public static (GameObject Bar, GameObject Filling) Bar(DriveLevel level, string label)
    {
        var scene = level.Scene;
        var bar = Overlay.Image(scene, "bar", level.Hud.Canvas, new Vector2(1.8f, 2.45f), new Vector2(4.4f, 0.7f), Overlay.PanelColor, 0.4f);
        Overlay.Text(scene, "StandBarLabel", bar, new Vector2(-1.45f, 0f), label, 0.26f, Overlay.Cream);
        Overlay.Image(scene, "StandBarTrack", bar, new Vector2(0.65f, 0f), new Vector2(2.7f, 0.3f), new Color(0f, 0f, 0f, 0.45f), 0f);
        var filling = scene.Create("filling", bar);
        filling.Transform.LocalPosition = new Vector3(0.65f, 0f, 0f);
        filling.Add(new ClippedSprite { Size = new Vector2(2.7f, 0.3f), Color = FillGreen, ClipRect = new Vector4(0f, 0f, 0f, 1f) });
        bar.SetActive(false);
        return (bar, filling);
    }
}
