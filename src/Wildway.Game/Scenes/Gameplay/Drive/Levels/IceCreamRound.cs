using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Hunting;
using Wildway.Game.Scenes.Look;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 4's ice-cream round: ride the ice-cream cycle up the lane to the stand where the children
/// wait. The cycle has its own pads (hold GO to pedal, hold the arrows to turn, STOP), which the keys
/// and the stick press too; its arrival at the stand ("Collider4") is the closing shot. The farmer
/// whose field the lane runs by looks on.
/// </summary>
internal static class IceCreamRound
{
    private static readonly Color Pad = new(0.1f, 0.12f, 0.14f, 0.72f);
    private static readonly Color CartPink = Shapes.Rgb(250, 200, 220);

    private static readonly Vector2 GoPad = new(6.5f, -3.1f);
    private static readonly Vector2 LeftPad = new(-6.6f, -3.3f);
    private static readonly Vector2 RightPad = new(-4.9f, -3.3f);
    private static readonly Vector2 StopPad = new(4.7f, -3.4f);

    private static readonly Vector3 FrontWheel = new(0f, 0.4f, 0.9f);
    private static readonly Vector3 BackWheel = new(0f, 0.4f, -0.7f);
    private static readonly Vector3 RiderSeat = new(0f, 0.2f, -0.6f);
    private static readonly Vector3 FarmerFromLane = new(-9f, 0f, 6f);

    public static void Build(DriveLevel level, Vector3[] way, string objective)
    {
        var scene = level.Scene;
        var start = way[0];
        var cycle = Cycle(level, start, Heading(way[0], way[1]));
        level.Cycle = cycle;
        var farmer = level.Group("Farmer Animation", start + FarmerFromLane, 120f);
        Models.Person(scene, farmer, Shapes.Rgb(120, 90, 60), Shapes.Rgb(60, 80, 50), Stance.Waving);
        farmer.Add(new AnimationPlayer { Model = farmer.Transform }).AddClip("Take 001");

        // The drive's pedals have no cycle to drive; the cycle's own pads take their places.
        foreach (var pedal in level.Hud.Pedals) pedal?.SetActive(false);
        HoldPad(level, "CycleGo", GoPad, 2f, "GO", cycle, "movedown", "moveup", Key.Up, "Ride");
        HoldPad(level, "CycleLeft", LeftPad, 1.5f, "<", cycle, "leftdown", "leftup", Key.Left, "Left");
        HoldPad(level, "CycleRight", RightPad, 1.5f, ">", cycle, "rightdown", "rightup", Key.Right, "Right");
        var stop = Overlay.Image(scene, "CycleStop", level.Hud.Canvas, StopPad, new Vector2(0.9f, 0.9f), Shapes.Rgb(210, 50, 44), 0.5f);
        stop.Add(new Button { Size = new Vector2(0.9f, 0.9f), Operation = nameof(CapsuleManController1.stop), Target = cycle });
        stop.Add(new KeyPrompt { Key = Key.Space, Action = "Stop" });
        Overlay.Text(scene, "CycleStopLabel", stop, new Vector2(0f, -0.02f), "STOP", 0.26f, Overlay.Cream);

        Errand.Build(level, cycle, way, "Collider4", objective, checkpoint: false, closer: cycle);
    }

    private static float Heading(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;

    /// <summary>"ice cram cycle": the cart, its two wheels "Plane033" and "Plane034" that the turns spin, and its rider.</summary>
    private static GameObject Cycle(DriveLevel level, Vector3 at, float yaw)
    {
        var scene = level.Scene;
        var cycle = level.Group("ice cram cycle", at, yaw);
        cycle.Tag = "Player";
        var model = Shapes.Group(scene, "Model", cycle, Vector3.Zero);
        Shapes.Part(scene, "Cart", model, Shape.Box, new Vector3(0f, 1.1f, 0.9f), new Vector3(1.4f, 1f, 1.2f), CartPink);
        Shapes.Part(scene, "Parasol", model, Shape.Cone, new Vector3(0f, 2.6f, 0.9f), new Vector3(2.2f, 0.6f, 2.2f), Shapes.Rgb(240, 90, 120));
        Shapes.Part(scene, "Pole", model, Shape.Cylinder, new Vector3(0f, 2.1f, 0.9f), new Vector3(0.06f, 1f, 0.06f), Models.Steel);
        foreach (var (name, place) in ((string, Vector3)[])[("Plane033", FrontWheel), ("Plane034", BackWheel)])
        {
            var wheel = Shapes.Group(scene, name, model, place);
            Shapes.Part(scene, "Tyre", wheel, Shape.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.1f, 0.8f), Models.Tyre, new Vector3(0f, 0f, 90f));
            Shapes.Part(scene, "Spoke", wheel, Shape.Box, Vector3.Zero, new Vector3(0.12f, 0.7f, 0.06f), Models.Steel);
        }
        var rider = Shapes.Group(scene, "Rider", model, RiderSeat);
        Models.Person(scene, rider, Shapes.Rgb(250, 250, 250), Shapes.Rgb(60, 80, 160), Stance.Seated);
        rider.Add<CapsuleManController>();
        cycle.Add(new AnimationPlayer { Model = model.Transform, DefaultClip = "Ice cream Cycle" }).AddClip("Ice cream Cycle");
        cycle.Add(new RigidBody { IsKinematic = true, Mass = 150f });
        cycle.Add(new BoxCollider { Size = new Vector3(1.4f, 2f, 2.4f), Center = new Vector3(0f, 1f, 0.2f) });
        cycle.Add<CapsuleManController1>();
        return cycle;
    }

    /// <summary>A hold-to-use pad of the cycle: pressing it calls <paramref name="down"/> on the cycle, letting go <paramref name="up"/>.</summary>
    private static void HoldPad(DriveLevel level, string name, Vector2 position, float scale, string label, GameObject cycle, string down, string up, Key key,
        string action)
    {
        var scene = level.Scene;
        var pad = Overlay.Image(scene, name, level.Hud.Canvas, position, new Vector2(0.9f, 0.9f), Pad, 0.5f);
        pad.Transform.LocalScale = new Vector3(scale);
        pad.Add(new Button { Size = new Vector2(0.9f, 0.9f), PressOperation = down, ReleaseOperation = up, Target = cycle });
        pad.Add(new KeyPrompt { Key = key, Action = action });
        Overlay.Text(scene, name + "Label", pad, new Vector2(0f, -0.02f), label, 0.34f, Overlay.Cream);
    }
}
