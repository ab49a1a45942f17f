using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Play.Controls;
using Wildway.Game.Play.Hud;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// The vehicle HUD "ZRVCanvas" and the drive's cameras: the objective line, the on-screen pedals
/// (the checkpoint script's <c>bikecontrol</c>: B0 left, B1 right, B2 throttle and B4 reverse; B3 the
/// alternate layout the checkpoints show when they hide those; B5–B7 a second set; B8 the lift), the on-foot hint (the officer walks with the same controls),
/// the stop and enter-car buttons, the minimap, and the
/// chase cameras of the vehicle and of the officer on foot.
/// </summary>
internal sealed class DriveHud
{
    private static readonly Color Pad = new(0.1f, 0.12f, 0.14f, 0.72f);
    private static readonly Color Stop = Shapes.Rgb(210, 50, 44);
    private static readonly Color Board = Shapes.Rgb(46, 120, 210);

    /// <summary>The tip line's place: just under the objective line, over the sky rather than the road.</summary>
    private static readonly Vector2 TipPlace = new(-0.6f, 2.55f);

    /// <summary>Where a level's meter (a stand's bar, a bay's PARK display, a quarry's health) sits: under the tip line, clear of the map.</summary>
    public static readonly Vector2 MeterPlace = new(1.8f, 1.65f);

    /// <summary>Where a level's count of pickups sits: on the meters' row, left of them.</summary>
    public static readonly Vector2 CounterPlace = new(-2.6f, 1.65f);

    public DriveHud(Scene scene, GameplayScaffold scaffold)
    {
        // Not under the overlay camera: the level-8 hand-over finds "ZRVCanvas" while a cut-scene has that camera off.
        Canvas = scene.Create("ZRVCanvas");
        Canvas.Add(new Canvas { SortOrder = 15 });
        Canvas.Add<CutSceneHud>();
        ObjectivePlate = Overlay.Image(scene, "ObjectivePlate", Canvas, new Vector2(-0.6f, 3.3f), new Vector2(8.8f, 0.66f), Overlay.PanelColor, 0.5f);
        Objective = Overlay.Text(scene, "ObjectiveLine", ObjectivePlate, new Vector2(0f, -0.02f), "", 0.3f, Overlay.Cream).Get<UiText>()!;
        var tipPlate = Overlay.Image(scene, "TipPlate", Canvas, TipPlace, new Vector2(7.6f, 0.6f), Overlay.PanelColor, 0.5f);
        Tips = scaffold.GamePlay.Add(new TipBoard
        {
            plate = tipPlate,
            label = Overlay.Text(scene, "TipLine", tipPlate, new Vector2(0f, -0.02f), "", 0.28f, Overlay.Cream).Get<UiText>()!,
        });

        Pedals[0] = Pedal(scene, "Left1", new Vector2(-6.6f, -3.3f), 1.5f, "<");
        Pedals[1] = Pedal(scene, "Right1", new Vector2(-4.9f, -3.3f), 1.5f, ">");
        Pedals[2] = Pedal(scene, "Forward", new Vector2(6.5f, -3.1f), 2f, "GO");
        Pedals[3] = Pedal(scene, "Forward", new Vector2(6.5f, -3.1f), 1.6f, "GO");
        AltSteering = scene.Create("Steering", Pedals[3]);
        AltPads[0] = Pedal(scene, "Left1", new Vector2(-8.19f, -0.125f), 0.95f, "<", AltSteering);
        AltPads[1] = Pedal(scene, "Right1", new Vector2(-7.12f, -0.125f), 0.95f, ">", AltSteering);
        AltPads[2] = Pedal(scene, "Backward", new Vector2(-1.12f, -0.25f), 0.62f, "R", Pedals[3]);
        Pedals[3]!.SetActive(false);
        Pedals[4] = Pedal(scene, "Backward", new Vector2(4.7f, -3.5f), 1f, "R");
        Pedals[5] = Pedal(scene, "Forward", new Vector2(6.5f, -0.9f), 1f, "^");
        Pedals[6] = Pedal(scene, "Left1", new Vector2(-6.6f, -1.5f), 1f, "<");
        Pedals[7] = Pedal(scene, "Right1", new Vector2(-5.4f, -1.5f), 1f, ">");
        Pedals[8] = Pedal(scene, "Shift", new Vector2(4.7f, -2.2f), 1f, "UP");
        for (int index = 5; index <= 7; index++) Pedals[index]!.SetActive(false);
        Pedals[8]!.SetActive(false);
        // The helicopter's sink button: no pedal input of the motorbike controller fits, so it is held, not ramped.
        // It stands far enough from the climb button that their key prompts sit side by side.
        Descend = Overlay.Image(scene, "Descend", Pedals[8]!, new Vector2(-2.2f, 0f), new Vector2(0.9f, 0.9f), Pad, 0.5f);
        Descend.Add(new Button { Size = new Vector2(0.9f, 0.9f) });
        Prompt(Descend);
        Overlay.Text(scene, "DescendLabel", Descend, new Vector2(0f, -0.02f), "DN", 0.34f, Overlay.Cream);

        Joystick = scene.Create("Joystick", Canvas);
        Tips.Post(Joystick, "On foot: the same controls walk", Overlay.Cream);
        Joystick.SetActive(false);

        StopButton = Overlay.Button(scene, "carstop", Canvas, new Vector2(0f, -2.6f), new Vector2(2.6f, 1.1f), "STOP", Stop, "carstop", Canvas, Key.F);
        StopButton.Get<Button>()!.Target = null;
        StopButton.SetActive(false);
        EnterCarButton = Overlay.Button(scene, "entercar", Canvas, new Vector2(0f, -2.6f), new Vector2(3.2f, 1.1f), "GET IN", Board, "entercarbut",
            Canvas, Key.E);
        EnterCarButton.SetActive(false);

        // The hunt's kill counter and score have nothing to count on the road.
        scene.FindAny("KillCounterPlate")?.SetActive(false);
        scene.FindAny("HuntStatsPlate")?.SetActive(false);
        var mapObject = scene.FindAny("MiniMap")!;
        mapObject.Transform.LocalPosition = new Vector3(6.3f, 1.9f, 0f);
        Map = mapObject.Add(new Minimap { Range = 140f });

        var vehicleCamera = scene.FindAny("ZRVMainCamera")!;
        VehicleCamera = vehicleCamera.Add(new ChaseCamera { Distance = 10f, Height = 4.2f, Stiffness = 4f, LookHeight = 1.4f });
        var footCamera = scene.FindAny("M_Camera")!;
        FootCamera = footCamera.Add(new ChaseCamera { Distance = 5.5f, Height = 2.6f, Stiffness = 5f, LookHeight = 1.3f });
    }

    public GameObject Canvas { get; }

    private static void Prompt(GameObject pad)
    {
        if (PadKeys.TryGetValue(pad.Name, out var prompt)) pad.Add(new KeyPrompt { Key = prompt.Key, Action = prompt.Action });
    }

    public UiText Objective { get; }

    public GameObject ObjectivePlate { get; }

    /// <summary>The one tip line: level code posts its tips and notices here.</summary>
    public TipBoard Tips { get; }

    /// <summary>The checkpoint script's <c>bikecontrol</c>.</summary>
    public GameObject?[] Pedals { get; } = new GameObject?[DriveLevel.BikeSlots];

    /// <summary>Held to sink the helicopter; it shows with the lift pedal B8.</summary>
    public GameObject Descend { get; }

    /// <summary>The steering and reverse pads of the alternate layout B3 shows.</summary>
    public GameObject?[] AltPads { get; } = new GameObject?[3];

    /// <summary>The pair of steering pads of the alternate layout.</summary>
    public GameObject AltSteering { get; }

    public GameObject Joystick { get; }

    public GameObject StopButton { get; }

    public GameObject EnterCarButton { get; }

    public Minimap Map { get; }

    public ChaseCamera VehicleCamera { get; }

    public ChaseCamera FootCamera { get; }

    /// <summary>The key that does what each pad does (see the player's controls), and its word on the desktop's key prompt.</summary>
    private static readonly Dictionary<string, (Key Key, string Action)> PadKeys = new(StringComparer.Ordinal)
    {
        ["Left1"] = (Key.Left, "Left"),
        ["Right1"] = (Key.Right, "Right"),
        ["Forward"] = (Key.Up, "Drive"),
        ["Backward"] = (Key.Down, "Reverse"),
        ["Shift"] = (Key.LeftShift, "Up"),
        ["Dive"] = (Key.Space, "Down"),
        ["Descend"] = (Key.Space, "Down"),
    };

    /// <summary>A hold-to-use pad on the HUD; its name says which input it feeds.</summary>
    public GameObject Pedal(Scene scene, string name, Vector2 position, float scale, string label, GameObject? parent = null)
    {
        var pedal = Overlay.Image(scene, name, parent ?? Canvas, position, new Vector2(0.9f, 0.9f), Pad, 0.5f);
        pedal.Transform.LocalScale = new Vector3(scale);
        pedal.Add(new Button { Size = new Vector2(0.9f, 0.9f) });
        Prompt(pedal);
        pedal.Add<Controller_bike_qel>();
        Overlay.Text(scene, name + "Label", pedal, new Vector2(0f, -0.02f), label, 0.34f, Overlay.Cream);
        return pedal;
    }
}
