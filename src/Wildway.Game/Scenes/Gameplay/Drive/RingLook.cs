using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// The rings of a flight as they read from the air: a thick glowing hoop with a halo and four
/// lamps, and over the next ring to fly through a bobbing arrow and a veil across the hoop.
/// </summary>
internal static class RingLook
{
    private const int Segments = 24;
    private const float Radius = 6f;
    private static readonly Color Hoop = Shapes.Rgb(255, 186, 36);
    private static readonly Color Halo = new(1f, 0.86f, 0.35f, 0.3f);
    private static readonly Color Lamp = Shapes.Rgb(255, 255, 236);
    private static readonly Color Arrow = Shapes.Rgb(70, 230, 110);
    private static readonly Color Veil = new(0.3f, 0.95f, 0.5f, 0.18f);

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

    /// <summary>The mark over the first of <paramref name="hoops"/> still to fly through; each hoop's frame is its first child.</summary>
    public static void MarkNext(Scene scene, GameObject parent, GameObject[] hoops)
    {
        var mark = Shapes.Group(scene, "NextRingMark", parent, Vector3.Zero);
        var arrow = Shapes.Group(scene, "NextRingArrow", mark, Vector3.Zero);
        Shapes.Part(scene, "ArrowHead", arrow, Shape.Cone, new Vector3(0f, 0f, 0f), new Vector3(3f, 3f, 3f), Arrow, new Vector3(180f, 0f, 0f), unlit: true);
        Shapes.Part(scene, "ArrowShaft", arrow, Shape.Box, new Vector3(0f, 2.6f, 0f), new Vector3(1f, 2.6f, 1f), Arrow, unlit: true);
        var veil = Shapes.Part(scene, "NextRingVeil", mark, Shape.Cylinder, Vector3.Zero, new Vector3(Radius * 2f - 0.6f, 0.1f, Radius * 2f - 0.6f), Veil,
            unlit: true);
        mark.Add(new NextRingMark { Hoops = hoops, Arrow = arrow.Transform, Veil = veil.Transform });
    }
}

/// <summary>Keeps the arrow bobbing over, and the veil across, the first ring not yet flown through.</summary>
internal sealed class NextRingMark : Script
{
    private float _clock;

    public GameObject[] Hoops { get; init; } = [];

    public Transform? Arrow { get; init; }

    public Transform? Veil { get; init; }

    protected override void OnFrame()
    {
        if (Arrow is null || Veil is null) return;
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
            return;
        }
        GameObject.SetActive(false);
    }
}
