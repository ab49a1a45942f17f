using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Ambient;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;
using Wildway.Game.Scenes.Look;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 9's airstrip east of the loop. Driving up the east road past it cues a short shot: the
/// hangar door swings up, the marshal steps out and his quad bike sets off down the strip, seen from
/// the hangar and then from behind the quad, and the chase view comes back. At the strip's far end
/// the quad's arrival sees the crop-duster off.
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
        // Open toward the door, so the lit floor shows once the door swings up.
        var hangar = Shapes.Group(scene, "HangarShell", strip, Hangar + new Vector3(0, 0, 2), 180f);
        CargoFlight.HangarWalls(scene, hangar, Vector3.Zero, new Vector3(16, 8, 12));
        Interiors.Hangar(scene, hangar, Vector3.Zero, new Vector2(15.4f, 11.4f), 8f);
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
        var rider = Shapes.Group(scene, "Rider", quad, new Vector3(0, 0.3f, -0.2f));
        Models.Person(scene, rider, Shapes.Rgb(250, 140, 30), Shapes.Rgb(50, 60, 80), Stance.Seated);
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

        var hangarView = Shapes.Group(scene, "HangarView", strip, Mouth + new Vector3(10, 4, -14));
        hangarView.Add(new Camera { FieldOfView = 50f });
        hangarView.Transform.LookAt(Mouth + new Vector3(0, 2, 0));
        // Held by hand: a slow sway and a little tremor.
        hangarView.Add(new CameraShake { bigRadius = 0.25f, bigSpeed = 0.4f, smallRadius = 0.03f, smallSpeed = 2f });
        hangarView.SetActive(false);
        var quadView = Shapes.Group(scene, "QuadView", strip, Mouth + new Vector3(0, 4, 10));
        quadView.Add(new Camera());
        quadView.Add(new ChaseCamera { Target = quad, Distance = 8f, Height = 3.5f, Stiffness = 3f });
        quadView.SetActive(false);

        var chase = level.VehicleCamera.GameObject;
        var shot = hinge.Add(new openplane { camer = [chase, hangarView, quadView, chase], bikewheel = wheels, policeman = marshal, bike = quad });
        shot.Enabled = false;
        TakeOff(level, strip, quad, marshal, wheels, quadView, chase);
        var cue = level.Zone("AirstripCue", "Untagged", new(160, 0, 150), new(14, 4, 4), streets);
        cue.Add(new ShotCue { shot = shot });
    }

    /// <summary>
    /// When the quad reaches the strip's end the marshal and his quad are gone, the barrier at the end
    /// drops, and six seconds later the windsock swings round and the crop-duster takes off up the
    /// strip; once it is away over the hills it is put out of sight.
    /// </summary>
    private static void TakeOff(DriveLevel level, GameObject strip, GameObject quad, GameObject marshal, GameObject?[] wheels, GameObject quadView,
        GameObject chase)
    {
        var scene = level.Scene;
        var start = StripEnd - new Vector3(0, 0, 16);
        var plane = Shapes.Group(scene, "CropDuster", strip, start);
        Models.Build(scene, plane, VehicleKind.Aircraft, Shapes.Rgb(240, 230, 90));
        // Turned so that the propeller's own x axis is the line of flight it spins about.
        var propeller = Shapes.Group(scene, "Propeller", plane, new Vector3(0, 1.4f, Models.SizeOf(VehicleKind.Aircraft).Length * 0.5f + 0.15f), -90f);
        propeller.Add<planefly>();
        Shapes.Part(scene, "Blade", propeller, Shape.Box, Vector3.Zero, new Vector3(0.08f, 2.4f, 0.22f), Shapes.Rgb(40, 40, 44));
        Shapes.Part(scene, "Blade", propeller, Shape.Box, Vector3.Zero, new Vector3(0.08f, 0.22f, 2.4f), Shapes.Rgb(40, 40, 44));
        var flight = plane.Add(new PathFollower { Speed = 16f });
        flight.Waypoints.AddRange([start, new(215, 0, 150), new(215, 30, 270), new(215, 80, 480)]);
        flight.Enabled = false;
        flight.EndOperation = nameof(cam.ok);
        flight.EndTarget = Shapes.Group(scene, "CropDusterAway", strip, Vector3.Zero);
        flight.EndTarget.Add(new cam { plan = plane });

        var sock = Shapes.Group(scene, "Windsock", strip, StripEnd + new Vector3(9, 0, -6));
        Shapes.Part(scene, "Pole", sock, Shape.Cylinder, new Vector3(0, 2.5f, 0), new Vector3(0.12f, 5, 0.12f), Models.Steel);
        Shapes.Part(scene, "Sock", sock, Shape.Cone, new Vector3(0, 4.8f, 1f), new Vector3(0.6f, 2f, 0.6f), Shapes.Rgb(250, 110, 30), new Vector3(90f, 0f, 0f));
        // The barrier across the strip's end stands raised until the shot drops it.
        Shapes.Part(scene, "BarrierPost", strip, Shape.Box, StripEnd + new Vector3(-6.5f, 0.6f, -24), new Vector3(0.4f, 1.2f, 0.4f), Shapes.Rgb(60, 60, 64));
        var arm = Shapes.Group(scene, "StripBarrier", strip, StripEnd + new Vector3(-6.3f, 1.1f, -24), 90f);
        arm.Transform.LocalEulerAngles = new Vector3(-80f, 90f, 0f);
        for (int stripe = 0; stripe < 6; stripe++)
            Shapes.Part(scene, "Stripe", arm, Shape.Box, new Vector3(0, 0, 1f + stripe * 2f), new Vector3(0.16f, 0.16f, 2f),
                stripe % 2 == 0 ? Shapes.Rgb(230, 40, 40) : Color.White);

        var shot = Shapes.Group(scene, "AirstripTakeOff", strip, Vector3.Zero).Add(new control
        {
            trye = wheels,
            camer = [quadView, chase],
            police = marshal,
            bike = quad,
            bike1 = quad.Transform.FindChild("Rider")!.GameObject,
            gate = arm,
            plan = plane,
            plan1 = sock,
        });
        var ride = quad.Get<PathFollower>()!;
        ride.EndOperation = nameof(control.stop);
        ride.EndTarget = shot.GameObject;
    }
}
