using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Ambient;
using Wildway.Game.Missions;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 9's airstrip east of the loop. Driving up the east road past it cues a short shot: the
/// hangar door swings up, the marshal steps out and his quad bike sets off down the strip, seen from
/// the hangar and then from behind the quad, and the chase view comes back. At the strip's far end
/// the quad is put away.
/// </summary>
internal static class Airstrip
{
    private static readonly Vector3 Hangar = new(215, 0, 236);
    private static readonly Vector3 Mouth = Hangar - new Vector3(0, 0, 8);
    private static readonly Vector3 StripEnd = new(215, 0, 60);

    public static void Build(DriveLevel level, GameObject streets, GameObject vehicle)
    {
        var scene = level.Scene;
        var strip = Shapes.Group(scene, "Airstrip", streets, Vector3.Zero);
        Shapes.Part(scene, "Runway", strip, Shape.Box, new Vector3(215, 0.03f, 145), new Vector3(12, 0.06f, 190), Shapes.Rgb(78, 80, 84));
        Shapes.Part(scene, "HangarShell", strip, Shape.Box, Hangar + new Vector3(0, 4, 2), new Vector3(16, 8, 12), Shapes.Rgb(150, 160, 170));
        Shapes.Part(scene, "HangarRoof", strip, Shape.Box, Hangar + new Vector3(0, 8.3f, 2), new Vector3(16.6f, 0.6f, 12.6f), Shapes.Rgb(90, 96, 104));
        // The up-and-over door hangs from its top edge; the shot turns this hinge.
        var hinge = Shapes.Group(scene, "HangarDoor", strip, Mouth + new Vector3(0, 7, 0.2f));
        Shapes.Part(scene, "DoorPanel", hinge, Shape.Box, new Vector3(0, -3.5f, 0), new Vector3(14, 7, 0.25f), Shapes.Rgb(200, 120, 40));

        var marshal = Shapes.Group(scene, "Marshal", strip, Mouth + new Vector3(-4, 0, -2), 180f);
        Models.Person(scene, marshal, Shapes.Rgb(250, 140, 30), Shapes.Rgb(50, 60, 80));
        marshal.SetActive(false);

        // The shot places the quad at a fixed spot under its parent; the parent stands so that this is the hangar's mouth.
        var lap = Shapes.Group(scene, "AirstripQuadLap", strip, Mouth - new Vector3(219f, 35.17f, 1852.9f));
        var quad = Shapes.Group(scene, "AirstripQuad", lap, new Vector3(219f, 35.17f, 1852.9f), -180f);
        Shapes.Part(scene, "Body", quad, Shape.Box, new Vector3(0, 0.8f, 0), new Vector3(1.1f, 0.5f, 1.8f), Shapes.Rgb(230, 190, 30));
        var rider = Shapes.Group(scene, "Rider", quad, new Vector3(0, 0.7f, -0.2f));
        Models.Person(scene, rider, Shapes.Rgb(250, 140, 30), Shapes.Rgb(50, 60, 80));
        var wheels = new GameObject?[4];
        for (int index = 0; index < 4; index++)
        {
            var wheel = Shapes.Group(scene, "QuadWheel", quad, new Vector3(index % 2 == 0 ? -0.65f : 0.65f, 0.4f, index < 2 ? 0.65f : -0.65f));
            Shapes.Part(scene, "Tyre", wheel, Shape.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.3f, 0.8f), Models.Tyre, new Vector3(0f, 0f, 90f));
            wheel.Add<tryerotate>().Enabled = false;
            wheels[index] = wheel;
        }
        var ride = quad.Add(new PathFollower { Speed = 12f });
        ride.Waypoints.AddRange([Mouth, StripEnd]);
        ride.Enabled = false;
        var putAway = Shapes.Group(scene, "AirstripQuadPutAway", strip, StripEnd);
        putAway.Add(new cam { plan = quad });
        ride.EndOperation = nameof(cam.ok);
        ride.EndTarget = putAway;

        var hangarView = Shapes.Group(scene, "HangarView", strip, Mouth + new Vector3(10, 4, -14));
        hangarView.Add(new Camera { FieldOfView = 50f });
        hangarView.Transform.LookAt(Mouth + new Vector3(0, 2, 0));
        hangarView.SetActive(false);
        var quadView = Shapes.Group(scene, "QuadView", strip, Mouth + new Vector3(0, 4, 10));
        quadView.Add(new Camera());
        quadView.Add(new ChaseCamera { Target = quad, Distance = 8f, Height = 3.5f, Stiffness = 3f });
        quadView.SetActive(false);

        var chase = level.VehicleCamera.GameObject;
        var shot = hinge.Add(new openplane { camer = [chase, hangarView, quadView, chase], bikewheel = wheels, policeman = marshal, bike = quad });
        shot.Enabled = false;
        var cue = level.Zone("AirstripCue", "Untagged", new(160, 0, 150), new(14, 4, 4), streets);
        cue.Add(new ShotCue { shot = shot });
    }
}
