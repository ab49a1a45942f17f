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

    /// <summary>The strip's tarmac between the hangar and its far end, and the hangar's floor with its walls' size round it.</summary>
    private static readonly Vector3 RunwayMiddle = new(215, 0.03f, 145);
    private static readonly Vector3 RunwaySize = new(12, 0.06f, 190);
    private static readonly Vector3 HangarFloor = Hangar + new Vector3(0, 0, 2);
    private static readonly Vector3 HangarSize = new(16, 8, 12);

    /// <summary>Where the up-and-over door hangs from its top edge, just in front of the doorway.</summary>
    private static readonly Vector3 DoorHinge = Mouth + new Vector3(0, HangarSize.Y - 1f, 0.2f);

    private static readonly Vector3 MarshalWaits = Mouth + new Vector3(-4, 0, -2);

    /// <summary>Where the shot puts the quad under its lap, at the hangar's mouth; the lap stands that far back from the mouth.</summary>
    private static readonly Vector3 QuadRulePlace = new(219f, 35.17f, 1852.9f);

    /// <summary>The hand-held view from beside the doorway, and the height in the doorway it looks at; the chase view starts behind the mouth.</summary>
    private static readonly Vector3 HangarViewPlace = Mouth + new Vector3(10, 4, -14);
    private static readonly Vector3 HangarViewFocus = Mouth + new Vector3(0, 2, 0);
    private static readonly Vector3 QuadViewStart = Mouth + new Vector3(0, 4, 10);

    /// <summary>The cue across the east road that rolls the shot.</summary>
    private static readonly Vector3 ShotCue = new(160, 0, 150);
    private static readonly Vector3 ShotCueSize = new(14, 4, 4);

    /// <summary>The crop-duster waits short of the strip's end and climbs away up the strip, over the hangar and the hills.</summary>
    private static readonly Vector3 DusterWaits = StripEnd - new Vector3(0, 0, 16);
    private static readonly Vector3[] DusterClimb = [new(215, 0, 150), new(215, 30, 270), new(215, 80, 480)];
    private static readonly Vector3 WindsockFoot = StripEnd + new Vector3(9, 0, -6);

    /// <summary>The barrier across the strip's end: its post and the arm's pivot on it.</summary>
    private static readonly Vector3 BarrierPost = StripEnd + new Vector3(-6.5f, 0, -24);
    private static readonly Vector3 BarrierPivot = BarrierPost + new Vector3(0.2f, 1.1f, 0);

    public static void Build(DriveLevel level, GameObject streets, GameObject vehicle)
    {
        var scene = level.Scene;
        var strip = Shapes.Group(scene, "Airstrip", streets, Vector3.Zero);
        Shapes.Part(scene, "Runway", strip, Shape.Box, RunwayMiddle, RunwaySize, Shapes.Rgb(78, 80, 84));
        // Open toward the door, so the lit floor shows once the door swings up.
        var hangar = Shapes.Group(scene, "HangarShell", strip, HangarFloor, 180f);
        CargoFlight.HangarWalls(scene, hangar, Vector3.Zero, HangarSize);
        Interiors.Hangar(scene, hangar, Vector3.Zero, new Vector2(HangarSize.X - 0.6f, HangarSize.Z - 0.6f), HangarSize.Y);
        var roof = HangarSize with { Y = 0.6f } + new Vector3(0.6f, 0, 0.6f);
        Shapes.Part(scene, "HangarRoof", strip, Shape.Box, HangarFloor + new Vector3(0, HangarSize.Y + 0.3f, 0), roof, Shapes.Rgb(90, 96, 104));
        // The up-and-over door hangs from its top edge; the shot turns this hinge.
        var hinge = Shapes.Group(scene, "HangarDoor", strip, DoorHinge);
        Shapes.Part(scene, "DoorPanel", hinge, Shape.Box, new Vector3(0, -3.5f, 0), new Vector3(14, 7, 0.25f), Shapes.Rgb(200, 120, 40));

        var marshal = Shapes.Group(scene, "Marshal", strip, MarshalWaits, 180f);
        Models.Person(scene, marshal, Shapes.Rgb(250, 140, 30), Shapes.Rgb(50, 60, 80));
        marshal.SetActive(false);

        // The shot places the quad at a fixed spot under its parent; the parent stands so that this is the hangar's mouth.
        var lap = Shapes.Group(scene, "AirstripQuadLap", strip, Mouth - QuadRulePlace);
        var quad = Shapes.Group(scene, "AirstripQuad", lap, QuadRulePlace, -180f);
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

        var hangarView = Shapes.Group(scene, "HangarView", strip, HangarViewPlace);
        hangarView.Add(new Camera { FieldOfView = 50f });
        hangarView.Transform.LookAt(HangarViewFocus);
        // Held by hand: a slow sway and a little tremor.
        hangarView.Add(new CameraShake { bigRadius = 0.25f, bigSpeed = 0.4f, smallRadius = 0.03f, smallSpeed = 2f });
        hangarView.SetActive(false);
        var quadView = Shapes.Group(scene, "QuadView", strip, QuadViewStart);
        quadView.Add(new Camera());
        quadView.Add(new ChaseCamera { Target = quad, Distance = 8f, Height = 3.5f, Stiffness = 3f });
        quadView.SetActive(false);

        var chase = level.VehicleCamera.GameObject;
        var shot = hinge.Add(new openplane { camer = [chase, hangarView, quadView, chase], bikewheel = wheels, policeman = marshal, bike = quad });
        shot.Enabled = false;
        TakeOff(level, strip, quad, marshal, wheels, quadView, chase);
        var cue = level.Zone("AirstripCue", "Untagged", ShotCue, ShotCueSize, streets);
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
        var plane = Shapes.Group(scene, "CropDuster", strip, DusterWaits);
        Models.Build(scene, plane, VehicleKind.Aircraft, Shapes.Rgb(240, 230, 90));
        // Turned so that the propeller's own x axis is the line of flight it spins about.
        var propeller = Shapes.Group(scene, "Propeller", plane, new Vector3(0, 1.4f, Models.SizeOf(VehicleKind.Aircraft).Length * 0.5f + 0.15f), -90f);
        propeller.Add<planefly>();
        Shapes.Part(scene, "Blade", propeller, Shape.Box, Vector3.Zero, new Vector3(0.08f, 2.4f, 0.22f), Shapes.Rgb(40, 40, 44));
        Shapes.Part(scene, "Blade", propeller, Shape.Box, Vector3.Zero, new Vector3(0.08f, 0.22f, 2.4f), Shapes.Rgb(40, 40, 44));
        var flight = plane.Add(new PathFollower { Speed = 16f });
        flight.Waypoints.Add(DusterWaits);
        flight.Waypoints.AddRange(DusterClimb);
        flight.Enabled = false;
        flight.EndOperation = nameof(cam.ok);
        flight.EndTarget = Shapes.Group(scene, "CropDusterAway", strip, Vector3.Zero);
        flight.EndTarget.Add(new cam { plan = plane });

        var sock = Shapes.Group(scene, "Windsock", strip, WindsockFoot);
        Shapes.Part(scene, "Pole", sock, Shape.Cylinder, new Vector3(0, 2.5f, 0), new Vector3(0.12f, 5, 0.12f), Models.Steel);
        Shapes.Part(scene, "Sock", sock, Shape.Cone, new Vector3(0, 4.8f, 1f), new Vector3(0.6f, 2f, 0.6f), Shapes.Rgb(250, 110, 30), new Vector3(90f, 0f, 0f));
        // The barrier across the strip's end stands raised until the shot drops it.
        Shapes.Part(scene, "BarrierPost", strip, Shape.Box, BarrierPost + new Vector3(0, 0.6f, 0), new Vector3(0.4f, 1.2f, 0.4f), Shapes.Rgb(60, 60, 64));
        var arm = Shapes.Group(scene, "StripBarrier", strip, BarrierPivot, 90f);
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
