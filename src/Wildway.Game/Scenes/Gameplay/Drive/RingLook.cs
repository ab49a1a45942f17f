using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Play.Hud;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// The rings of a flight as they read from the air: a thick glowing hoop with a halo and four
/// lamps, and over the next ring to fly through a bobbing arrow, a veil across the hoop and a line
/// down to the ground; round the helicopter a disc at that ring's height, and on the HUD how far to
/// climb or sink to it.
/// </summary>
internal static class RingLook
{
    /// <summary>The hoop's radius, along the middle of its band.</summary>
    public const float Radius = 6f;

    private const int Segments = 24;
    private static readonly Color Hoop = Shapes.Rgb(255, 186, 36);
    private static readonly Color Halo = new(1f, 0.86f, 0.35f, 0.3f);
    private static readonly Color Lamp = Shapes.Rgb(255, 255, 236);
    private static readonly Color Arrow = Shapes.Rgb(70, 230, 110);
    private static readonly Color Veil = new(0.3f, 0.95f, 0.5f, 0.18f);
    private static readonly Color Plumb = new(0.3f, 0.95f, 0.5f, 0.55f);
    private static readonly Color Level = new(0.3f, 0.95f, 0.5f, 0.3f);

    /// <summary>The height cue's plate: low in the middle, under the helicopter and clear of the ring ahead and of the key prompts.</summary>
    private static readonly Vector2 CuePlace = new(-0.9f, -3.1f);

    private static readonly Vector2 CueSize = new(3.2f, 0.6f);

    /// <summary>The hoop round <paramref name="frame"/>'s centre, across its local z.</summary>
    public static void Build(Scene scene, GameObject frame)
    {
        float piece = MathF.Tau * Radius / Segments + 0.15f;
        for (int index = 0; index < Segments; index++)
        {
            float angle = index / (float)Segments * MathF.Tau;
            var at = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * Radius;
            var turn = new Vector3(0f, 0f, angle * 180f / MathF.PI + 90f);
            Shapes.Part(scene, "Segment", frame, Shape.Box, at, new Vector3(piece, 1.1f, 1.1f), Hoop, turn, unlit: true);
            Shapes.Part(scene, "Halo", frame, Shape.Box, at, new Vector3(piece + 0.2f, 2.2f, 1.6f), Halo, turn, unlit: true);
        }
        for (int lamp = 0; lamp < 4; lamp++)
        {
            float angle = (lamp + 0.5f) * MathF.PI / 2f;
            Shapes.Part(scene, "HoopLamp", frame, Shape.Sphere, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * Radius, new Vector3(1.5f), Lamp,
                unlit: true);
        }
    }

    /// <summary>
    /// The mark over the first of <paramref name="hoops"/> still to fly through (each hoop's frame is its first child), and the
    /// cues that show <paramref name="flyer"/> how high that ring stands.
    /// </summary>
    public static void MarkNext(DriveLevel level, GameObject[] hoops, GameObject flyer)
    {
        var scene = level.Scene;
        var mark = Shapes.Group(scene, "NextRingMark", level.Root, Vector3.Zero);
        var arrow = Shapes.Group(scene, "NextRingArrow", mark, Vector3.Zero);
        Shapes.Part(scene, "ArrowHead", arrow, Shape.Cone, new Vector3(0f, 0f, 0f), new Vector3(3f, 3f, 3f), Arrow, new Vector3(180f, 0f, 0f), unlit: true);
        Shapes.Part(scene, "ArrowShaft", arrow, Shape.Box, new Vector3(0f, 2.6f, 0f), new Vector3(1f, 2.6f, 1f), Arrow, unlit: true);
        var veil = Shapes.Part(scene, "NextRingVeil", mark, Shape.Cylinder, Vector3.Zero, new Vector3(Radius * 2f - 0.6f, 0.1f, Radius * 2f - 0.6f), Veil,
            unlit: true);
        var plumb = Shapes.Part(scene, "NextRingPlumb", mark, Shape.Cylinder, Vector3.Zero, new Vector3(0.5f, 1f, 0.5f), Plumb, unlit: true);
        var disc = Shapes.Part(scene, "NextRingLevel", mark, Shape.Cylinder, Vector3.Zero, new Vector3(7f, 0.08f, 7f), Level, unlit: true);
        var plate = Overlay.Image(scene, "RingHeightPlate", level.Hud.Canvas, CuePlace, CueSize, Overlay.PanelColor, 0.5f);
        var cue = Overlay.Text(scene, "RingHeightCue", plate, new Vector2(0f, -0.02f), "", 0.3f, Overlay.Cream).Get<UiText>()!;
        plate.SetActive(false);
        mark.Add(new NextRingMark
        {
            Hoops = hoops,
            Flyer = flyer,
            Arrow = arrow.Transform,
            Veil = veil.Transform,
            Plumb = plumb.Transform,
            Level = disc.Transform,
            Plate = plate,
            Cue = cue,
        });
    }
}

/// <summary>
/// Keeps the arrow bobbing over, the veil across and the plumb line under the first ring not yet
/// flown through, and while the helicopter is out, a disc round it at that ring's height and the
/// climb or sink to it on the HUD.
/// </summary>
internal sealed class NextRingMark : Script
{
    /// <summary>Within this of the ring's middle the helicopter's hull goes through the hole: the cue says "LEVEL".</summary>
    private const float LevelWithin = 2.5f;

    private static readonly Color OnLevel = Shapes.Rgb(120, 240, 140);
    private static readonly Color OffLevel = Shapes.Rgb(255, 200, 70);

    private float _clock;

    public GameObject[] Hoops { get; init; } = [];

    public GameObject? Flyer { get; init; }

    public Transform? Arrow { get; init; }

    public Transform? Veil { get; init; }

    public Transform? Plumb { get; init; }

    public Transform? Level { get; init; }

    public GameObject? Plate { get; init; }

    public UiText? Cue { get; init; }

    protected override void OnFrame()
    {
        if (Arrow is null || Veil is null || Plumb is null || Level is null || Plate is null || Cue is null) return;
        _clock += Time.DeltaTime;
        for (int index = 0; index < Hoops.Length; index++)
        {
            if (!Hoops[index].ActiveSelf) continue;
            var frame = Hoops[index].Transform.GetChild(0)!;
            var centre = frame.Position;
            Arrow.Position = centre + Vector3.UnitY * (10.5f + MathF.Sin(_clock * 3f) * 0.8f);
            Arrow.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _clock * 1.5f);
            Veil.Position = centre;
            Veil.Rotation = frame.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            float foot = MathF.Max(centre.Y - RingLook.Radius, 0.1f);
            Plumb.Position = centre with { Y = foot * 0.5f };
            Plumb.LocalScale = Plumb.LocalScale with { Y = foot };
            ShowHeight(index, centre.Y);
            return;
        }
        Plate.SetActive(false);
        GameObject.SetActive(false);
    }

    private void ShowHeight(int ring, float height)
    {
        bool flown = Flyer is { ActiveInHierarchy: true };
        if (Plate!.ActiveSelf != flown) Plate.SetActive(flown);
        if (Level!.GameObject.ActiveSelf != flown) Level.GameObject.SetActive(flown);
        if (!flown) return;
        var hull = Flyer!.Transform.Position + Vector3.UnitY * (Flyer.Get<BoxCollider>()?.Center.Y ?? 0f);
        Level.Position = hull with { Y = height };
        float rise = height - hull.Y;
        var line = new LineWriter(stackalloc char[24]);
        line.Append("RING ");
        line.Append(ring + 1);
        if (MathF.Abs(rise) < LevelWithin)
        {
            line.Append("  LEVEL");
            Cue!.Color = OnLevel;
        }
        else
        {
            line.Append(rise > 0f ? "  CLIMB " : "  SINK ");
            line.Append((int)MathF.Round(MathF.Abs(rise)));
            line.Append(" m");
            Cue!.Color = OffLevel;
        }
        Cue.SetCharacters(line.Written);
    }
}
