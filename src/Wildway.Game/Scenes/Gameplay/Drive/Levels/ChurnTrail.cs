using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Ambient;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;
using Wildway.Game.Play.Hud;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// The bonus drives' trail of milk churns round the loop, one lap clockwise from the start. The
/// churns share one row of arrows that the game's count of pickups walks, so they stand in the order
/// the lap meets them: arrow k leads to churn k + 1, and the next churn shows on the minimap.
/// </summary>
internal static class ChurnTrail
{
    // From the vehicle's start up the west road, along the north road, down the east road and back along the south road.
    private static readonly Vector3[] Lap = [new(0, 0, -20), new(0, 0, 200), new(160, 0, 200), new(160, 0, 40), new(0, 0, 40)];

    // Metres along the lap: clear of the corners and of the airstrip's cue at 430.
    private static readonly float[] Churns = [35, 85, 135, 185, 260, 310, 355, 410, 465, 515, 590, 650];

    private static readonly Color Tin = Shapes.Rgb(206, 212, 218);
    private static readonly Color Band = Shapes.Rgb(40, 110, 200);
    private static readonly Color Glow = Shapes.Rgb(255, 246, 200);

    public static void Build(DriveLevel level, GameObject streets)
    {
        var scene = level.Scene;
        var trail = Shapes.Group(scene, "ChurnTrail", streets, Vector3.Zero);
        var arrows = new GameObject?[Churns.Length];
        float from = 0f;
        for (int index = 0; index < Churns.Length; index++)
        {
            float to = Churns[index];
            // The chevrons stop short of the churn, which stands over the road where they would end.
            var arrow = level.Chevrons("ChurnArrow" + (index + 1), [At(from), .. Corners(from, to), At(to - 5f)], trail);
            var next = scene.Create("NextChurn", arrow);
            next.Transform.Position = At(to);
            next.Add(new MinimapIcon { Color = Glow });
            arrow.SetActive(index == 0);
            arrows[index] = arrow;
            // From the last churn, so that the corners on the way count as bends; on through the churn
            // to the lap's next corner, so that the bot looks down the road past it.
            level.Leg(arrow, LegKind.Drive, [At(from), .. Corners(from, to), At(to), At(NextCorner(to))]);
            level.Objective(arrow, "Bonus drive: pick up the milk churns, follow the green arrows");
            from = to;
        }
        for (int index = 0; index < Churns.Length; index++) Churn(scene, trail, index + 1, Churns[index], arrows);

        var plate = Overlay.Image(scene, "ChurnCounter", level.Hud.Canvas, new Vector2(-0.6f, 2.6f), new Vector2(2.6f, 0.55f), Overlay.PanelColor, 0.5f);
        var label = Overlay.Text(scene, "ChurnCount", plate, new Vector2(0f, -0.02f), "", 0.3f, Overlay.Cream).Get<UiText>()!;
        plate.Add(new PickupCounter { label = label, noun = "Churns", total = Churns.Length });
    }

    /// <summary>A churn spinning over the road on a pale glow, its trigger across the road's width.</summary>
    private static void Churn(Scene scene, GameObject trail, int number, float along, GameObject?[] arrows)
    {
        var heading = At(along + 1f) - At(along);
        var pickup = Shapes.Group(scene, "Churn" + number, trail, At(along), MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI);
        pickup.Tag = "point";
        // Clear of the ground, so that only what drives through counts it.
        pickup.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(Town.RoadWidth - 1f, 3f, 4f), Center = new Vector3(0f, 1.9f, 0f) });
        var collect = pickup.Add(new rings_collect { arrows = arrows });
        pickup.Add(new HideWhenCollected { pickup = collect });
        Shapes.Part(scene, "Glow", pickup, Shape.Cylinder, new Vector3(0f, 0.07f, 0f), new Vector3(4.5f, 0.04f, 4.5f), Glow.WithAlpha(0.45f), unlit: true);

        // High enough to show over the cab of the vehicle coming up behind it.
        var look = Shapes.Group(scene, "Look", pickup, new Vector3(0f, 1.6f, 0f));
        look.Transform.LocalScale = new Vector3(1.5f);
        look.Add<StopRotation>();
        Shapes.Part(scene, "Body", look, Shape.Cylinder, new Vector3(0f, 0.75f, 0f), new Vector3(1.1f, 1.5f, 1.1f), Tin);
        Shapes.Part(scene, "Shoulder", look, Shape.Cone, new Vector3(0f, 1.68f, 0f), new Vector3(1.1f, 0.36f, 1.1f), Tin);
        Shapes.Part(scene, "Neck", look, Shape.Cylinder, new Vector3(0f, 1.95f, 0f), new Vector3(0.62f, 0.4f, 0.62f), Tin);
        Shapes.Part(scene, "Lid", look, Shape.Cylinder, new Vector3(0f, 2.2f, 0f), new Vector3(0.78f, 0.14f, 0.78f), Shapes.Rgb(150, 156, 164));
        foreach (float height in (float[])[0.3f, 1.2f])
            Shapes.Part(scene, "Band", look, Shape.Cylinder, new Vector3(0f, height, 0f), new Vector3(1.16f, 0.14f, 1.16f), Band);
        foreach (float side in (float[])[-0.62f, 0.62f])
            Shapes.Part(scene, "Handle", look, Shape.Box, new Vector3(side, 1.5f, 0f), new Vector3(0.12f, 0.36f, 0.3f), Shapes.Rgb(150, 156, 164));
    }

    /// <summary>The point <paramref name="along"/> metres along the lap.</summary>
    private static Vector3 At(float along)
    {
        for (int index = 1; index < Lap.Length; index++)
        {
            float length = Vector3.Distance(Lap[index - 1], Lap[index]);
            if (along <= length) return Vector3.Lerp(Lap[index - 1], Lap[index], along / length);
            along -= length;
        }
        return Lap[^1];
    }

    /// <summary>The lap's corners after <paramref name="from"/> and before <paramref name="to"/> metres.</summary>
    private static Vector3[] Corners(float from, float to)
    {
        var corners = new List<Vector3>();
        float at = 0f;
        for (int index = 1; index < Lap.Length - 1; index++)
        {
            at += Vector3.Distance(Lap[index - 1], Lap[index]);
            if (at > from && at < to) corners.Add(Lap[index]);
        }
        return [.. corners];
    }

    /// <summary>How far along the lap its next corner after <paramref name="along"/> metres is; its end after the last corner.</summary>
    private static float NextCorner(float along)
    {
        float at = 0f;
        for (int index = 1; index < Lap.Length; index++)
        {
            at += Vector3.Distance(Lap[index - 1], Lap[index]);
            if (at > along) return at;
        }
        return at;
    }
}
