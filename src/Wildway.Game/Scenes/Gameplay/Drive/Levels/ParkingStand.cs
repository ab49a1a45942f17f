using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Ambient;
using Wildway.Game.Missions;
using Wildway.Game.Scenes.Look;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// A level's parking mission: a marked stand at the end of the way, whose distance checkpoint fills
/// its bar while the vehicle stands in it facing <c>heading</c>; the full bar stops the vehicle and
/// the level completes two seconds later. In level 6 the stand's view comes on first and watches the
/// parked vehicle, its engine off and the attendant who waved it in gone; the level completes when
/// the 4 s shot is over.
/// </summary>
internal static class ParkingStand
{
    private static readonly Color FillGreen = Shapes.Rgb(80, 200, 110);

    /// <summary>Where the stand's view stands and what it looks at, in the stand's frame (z runs out of the stand).</summary>
    private static readonly Vector3 ViewFromStand = new(-6f, 4.2f, 9f);
    private static readonly Vector3 ViewFocus = new(0f, 1.2f, 0f);
    private static readonly Vector3 AttendantPlace = new(-3.2f, 0f, -2.6f);
    private static readonly Vector3 ExhaustPipe = new(0.7f, 0.4f, -2.3f);

    public static void Build(DriveLevel level, GameObject vehicle, Vector3[] way, float heading, string label, string objective)
    {
        var scene = level.Scene;
        var end = way[^1];
        // The checkpoint takes a vehicle facing away from its own heading, in level 7 along it.
        var stand = level.Group("ParkingStand", end, level.Level == 7 ? heading : heading - 180f);
        Lines(scene, stand);

        var guide = level.Chevrons("ParkingArrow", way, level.Root);
        level.Beacon("ParkingBeacon", end, 3f, guide);
        var (bar, filling) = Bar(level, label);
        var hud = level.Hud;
        var check = stand.Add(new checkDistance
        {
            bar = bar,
            filling = filling,
            player = vehicle,
            race = hud.Pedals[3],
            brake = hud.AltPads[2],
            streeing = hud.AltSteering,
            map = hud.Map.GameObject,
        });
        if (level.Level == 6) ClosingView(level, check, stand, vehicle, guide);
        level.Objective(guide, objective);
        level.Finish(vehicle);
    }

    /// <summary>The stand's closing shot: its view, the attendant it sends off and the vehicle's idling exhaust.</summary>
    private static void ClosingView(DriveLevel level, checkDistance check, GameObject stand, GameObject vehicle, GameObject guide)
    {
        var scene = level.Scene;
        var focus = Shapes.Group(scene, "StandViewFocus", stand, ViewFocus);
        var view = Shapes.Group(scene, "StandView", stand, ViewFromStand);
        view.Transform.LookAt(focus.Transform.Position);
        // A cut-scene camera over the vehicle's; the dialogs switch off the level cameras, not this one.
        view.Add(new Camera { Depth = 20, FieldOfView = 50f });
        view.Add(new camermove { Target = focus.Transform, speed = 0.3f });
        view.Add(new ClearForShot { hide = [guide] });
        view.SetActive(false);
        level.ExtraCameras.Add(view);
        level.Objective(view, "Parked in the stand - end of the chase");

        var attendant = Shapes.Group(scene, "StandAttendant", stand, AttendantPlace, 90f);
        Models.Person(scene, attendant, Shapes.Rgb(250, 190, 40), Shapes.Rgb(50, 50, 70), Stance.Waving);
        var exhaust = Shapes.Group(scene, "Exhaust", vehicle, ExhaustPipe);
        for (int puff = 0; puff < 5; puff++)
            Shapes.Part(scene, "Puff", exhaust, Shape.Sphere, Vector3.Zero, new Vector3(0.2f), new Color(0.5f, 0.5f, 0.52f, 0.35f), unlit: true);
        exhaust.Add<ExhaustPuffs>();
        check.man = attendant;
        check.camers = [level.VehicleCamera.GameObject, view];
        check.particels = [exhaust];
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
        var bar = Overlay.Image(scene, "bar", level.Hud.Canvas, DriveHud.MeterPlace, new Vector2(4.4f, 0.7f), Overlay.PanelColor, 0.4f);
        Overlay.Text(scene, "StandBarLabel", bar, new Vector2(-1.45f, 0f), label, 0.26f, Overlay.Cream);
        Overlay.Image(scene, "StandBarTrack", bar, new Vector2(0.65f, 0f), new Vector2(2.7f, 0.3f), new Color(0f, 0f, 0f, 0.45f), 0f);
        var filling = scene.Create("filling", bar);
        filling.Transform.LocalPosition = new Vector3(0.65f, 0f, 0f);
        filling.Add(new ClippedSprite { Size = new Vector2(2.7f, 0.3f), Color = FillGreen, ClipRect = new Vector4(0f, 0f, 0f, 1f) });
        bar.SetActive(false);
        return (bar, filling);
    }
}
