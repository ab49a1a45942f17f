using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Ambient;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;
using Wildway.Game.Scenes.Look;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 1's bus terminal: three stands along the platform on the yard's west side, stand 1 painted
/// yellow with an arrow to the kerb. Its marker faces out of the stand, so the distance checkpoint
/// takes the bus only nose to the kerb; the full bar stops the bus, and the terminal view then shows
/// it standing there (engine off, the waiting passenger on board) until the level completes. A
/// buffer rail along the kerb stops a bus that rolls on to it where the checkpoint wants its centre,
/// and the stand's cue says what the driver still has to put right.
/// </summary>
internal static class BusTerminal
{
    /// <summary>Where the bus stands in stand 1: its nose half a unit short of the kerb.</summary>
    public static readonly Vector3 StandOne = new(207f, 0f, 394f);

    /// <summary>The heading the bus parks at, nose to the kerb (west).</summary>
    public const float ParkedHeading = 270f;

    private const float KerbX = 201.5f;
    private const float StandSpacing = 8f;

    private static readonly Vector3 BufferSize = new(0.4f, 0.9f, 38f);

    private static readonly Color Concrete = Shapes.Rgb(196, 192, 182);
    private static readonly Color Line = Shapes.Rgb(236, 236, 220);
    private static readonly Color Yellow = Shapes.Rgb(250, 200, 40);

    /// <summary>The yard and the ground the terminal building stands on: lay them before the town is dressed.</summary>
    public static void Grounds(Town town)
    {
        town.Yard("TerminalYard", new(223, 0, 388), new(54, 40));
        town.KeepClear(new(188, 0, 388), 20f);
    }

    /// <summary>
    /// The terminal, stand 1's distance checkpoint for <paramref name="bus"/> and the closing view;
    /// <paramref name="clearedForShot"/> go when the view comes on.
    /// </summary>
    public static checkDistance Build(DriveLevel level, GameObject bus, params GameObject?[] clearedForShot)
    {
        var scene = level.Scene;
        Building(level);
        var stand = Stand(level, 1, Yellow);
        Stand(level, 2, Line);
        Stand(level, 3, Line);
        level.Parked("BusAtStand3", VehicleKind.Bus, StandOne - new Vector3(0f, 0f, 2f * StandSpacing), ParkedHeading, Shapes.Rgb(60, 120, 200));
        var view = View(level);
        view.Add(new ClearForShot { hide = clearedForShot });
        level.ExtraCameras.Add(view);
        level.Objective(view, "Parked at stand 1 - end of your shift");

        var hud = level.Hud;
        var (bar, filling) = ParkingStand.Bar(level, "STAND 1");
        Cue(level, stand, bus);

        return stand.Add(new checkDistance
        {
            bar = bar,
            filling = filling,
            player = bus,
            race = hud.Pedals[3],
            brake = hud.AltPads[2],
            streeing = hud.AltSteering,
            map = hud.Map.GameObject,
            man = Passenger(level),
            camers = [level.VehicleCamera.GameObject, view],
            particels = [Exhaust(level, bus)],
        });
    }

    /// <summary>
    /// Stand <paramref name="number"/>, laid out in its own frame: z runs out of the stand from the
    /// kerb, so the stand's heading is the opposite of the parked bus's. Its number is painted as bars.
    /// </summary>
    private static GameObject Stand(DriveLevel level, int number, Color paint)
    {
        var scene = level.Scene;
        var stand = level.Group("Stand" + number, StandOne - new Vector3(0f, 0f, (number - 1) * StandSpacing), ParkedHeading - 180f);
        float kerb = KerbX - StandOne.X;
        for (int side = -1; side <= 1; side += 2)
            Shapes.Part(scene, "StandLine", stand, Shape.Box, new Vector3(side * 1.9f, 0.06f, kerb + 6f), new Vector3(0.15f, 0.02f, 12f), paint, unlit: true);
        for (int bar = 0; bar < number; bar++)
            Shapes.Part(scene, "StandNumber", stand, Shape.Box, new Vector3((bar - (number - 1) * 0.5f) * 0.55f, 0.06f, 4.6f), new Vector3(0.22f, 0.02f, 1.8f),
                paint, unlit: true);
        if (number != 1) return stand;
        // Nose this way: the arrow points at the kerb.
        Shapes.Part(scene, "ArrowShaft", stand, Shape.Box, new Vector3(0f, 0.06f, 0.6f), new Vector3(0.3f, 0.02f, 3.4f), paint, unlit: true);
        Shapes.Part(scene, "ArrowHead", stand, Shape.Box, new Vector3(0.5f, 0.06f, -1.6f), new Vector3(0.3f, 0.02f, 1.5f), paint, new Vector3(0f, 45f, 0f),
            unlit: true);
        Shapes.Part(scene, "ArrowHead", stand, Shape.Box, new Vector3(-0.5f, 0.06f, -1.6f), new Vector3(0.3f, 0.02f, 1.5f), paint, new Vector3(0f, -45f, 0f),
            unlit: true);
        return stand;
    }

    /// <summary>Stand 1's cue on the tip line, one correction at a time while the bus comes in.</summary>
    private static void Cue(DriveLevel level, GameObject stand, GameObject bus)
    {
        var cue = stand.Add(new StandCue { Vehicle = bus });
        var tips = level.Hud.Tips;
        foreach (var (hint, text) in CueTexts)
            tips.Post(() => cue.Current == hint, text, Yellow, forStage: false);
    }

    private static readonly (StandCue.Hint Hint, string Text)[] CueTexts =
    [
        (StandCue.Hint.Face, "Stand 1: turn the bus to face the kerb, nose first"),
        (StandCue.Hint.LineUp, "Stand 1: back out and line up between the yellow lines"),
        (StandCue.Hint.RollOn, "Stand 1: roll on slowly until the nose meets the kerb"),
        (StandCue.Hint.Hold, "Stand 1: hold still while the bar fills"),
    ];

    /// <summary>The platform along the kerb, its buffer rail, stand 1's shelter and sign, and the terminal building behind.</summary>
    private static void Building(DriveLevel level)
    {
        var scene = level.Scene;
        var terminal = level.Group("BusTerminal", new(KerbX, 0f, 388f));
        Shapes.Part(scene, "Platform", terminal, Shape.Box, new Vector3(-2.75f, 0.12f, 0f), new Vector3(5.5f, 0.24f, 38f), Concrete);
        Shapes.Part(scene, "KerbLine", terminal, Shape.Box, new Vector3(-0.15f, 0.25f, 0f), new Vector3(0.25f, 0.02f, 38f), Yellow, unlit: true);
        var middle = new Vector3(-BufferSize.X * 0.5f, BufferSize.Y * 0.5f, 0f);
        Shapes.Part(scene, "KerbBuffer", terminal, Shape.Box, middle, BufferSize, Shapes.Rgb(40, 40, 44)).Add<BoxCollider>();
        for (float stripe = -BufferSize.Z * 0.5f + 1.5f; stripe < BufferSize.Z * 0.5f; stripe += 2f)
            Shapes.Part(scene, "BufferStripe", terminal, Shape.Box, middle with { Z = stripe }, BufferSize with { Z = 1f } + new Vector3(0.04f, 0.02f, 0f),
                Yellow);
        var hall = Shapes.Part(scene, "TerminalHall", terminal, Shape.Box, new Vector3(-12f, 3.5f, 0f), new Vector3(12f, 7f, 36f), Shapes.Rgb(226, 214, 190));
        hall.Add<BoxCollider>();
        Shapes.Part(scene, "HallWindows", terminal, Shape.Box, new Vector3(-5.97f, 2.2f, 0f), new Vector3(0.06f, 2.4f, 30f), Models.Glass,
            pattern: SurfacePattern.Glass);
        Shapes.Part(scene, "HallFascia", terminal, Shape.Box, new Vector3(-5.9f, 5.6f, 0f), new Vector3(0.2f, 1.2f, 36f), Shapes.Rgb(46, 120, 210));
        Shapes.Part(scene, "HallRoof", terminal, Shape.Box, new Vector3(-12f, 7.2f, 0f), new Vector3(12.6f, 0.4f, 36.6f), Shapes.Rgb(90, 84, 80));

        float standOne = StandOne.Z - 388f;
        Shapes.Part(scene, "ShelterRoof", terminal, Shape.Box, new Vector3(-2.6f, 3.1f, standOne), new Vector3(4.6f, 0.18f, 6f), Shapes.Rgb(60, 62, 66));
        for (int post = -1; post <= 1; post += 2)
            Shapes.Part(scene, "ShelterPost", terminal, Shape.Cylinder, new Vector3(-0.8f, 1.6f, standOne + post * 2.6f), new Vector3(0.14f, 2.9f, 0.14f),
                Models.Steel);
        Shapes.Part(scene, "Bench", terminal, Shape.Box, new Vector3(-4.2f, 0.55f, standOne), new Vector3(0.7f, 0.2f, 3f), Shapes.Rgb(150, 110, 70));
        Shapes.Part(scene, "SignPole", terminal, Shape.Cylinder, new Vector3(-0.5f, 1.7f, standOne + 3.6f), new Vector3(0.12f, 3.4f, 0.12f), Models.Steel);
        Shapes.Part(scene, "SignPlate", terminal, Shape.Box, new Vector3(-0.5f, 3.3f, standOne + 3.6f), new Vector3(0.1f, 0.9f, 0.9f), Yellow);
        Shapes.Part(scene, "SignNumber", terminal, Shape.Box, new Vector3(-0.44f, 3.3f, standOne + 3.6f), new Vector3(0.02f, 0.6f, 0.14f),
            Shapes.Rgb(30, 30, 32), unlit: true);
    }

    /// <summary>The passenger waiting at stand 1, waving the bus in; boarded once it has parked.</summary>
    private static GameObject Passenger(DriveLevel level)
    {
        var scene = level.Scene;
        var shirt = Shapes.Rgb(200, 70, 90);
        var passenger = level.Group("WaitingPassenger", new(KerbX - 0.9f, 0.24f, StandOne.Z + 2.7f), 90f);
        Models.Person(scene, passenger, shirt, Shapes.Rgb(50, 50, 70), Stance.Waving);
        return passenger;
    }

    /// <summary>The bus's idling exhaust at the pipe by its tail.</summary>
    private static GameObject Exhaust(DriveLevel level, GameObject bus)
    {
        var scene = level.Scene;
        var exhaust = Shapes.Group(scene, "Exhaust", bus, new Vector3(0.9f, 0.45f, -5.1f));
        for (int puff = 0; puff < 5; puff++)
            Shapes.Part(scene, "Puff", exhaust, Shape.Sphere, Vector3.Zero, new Vector3(0.2f), new Color(0.5f, 0.5f, 0.52f, 0.35f), unlit: true);
        exhaust.Add<ExhaustPuffs>();
        return exhaust;
    }

    /// <summary>The terminal view: from the platform, the parked bus's front three-quarters, drifting slowly out over the yard.</summary>
    private static GameObject View(DriveLevel level)
    {
        var focus = level.Group("TerminalViewFocus", StandOne + new Vector3(0f, 1.4f, -0.5f));
        var view = level.Group("TerminalView", new(199f, 4.4f, 407f));
        view.Transform.LookAt(focus.Transform.Position);
        // A cut-scene camera, over the vehicle's; the dialogs switch off the level cameras, not this one.
        view.Add(new Camera { Depth = 20, FieldOfView = 50f });
        view.Add(new camermove { Target = focus.Transform, speed = 0.3f });
        view.SetActive(false);
        return view;
    }
}
