using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;
using Wildway.Game.Play.Hud;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// A bonus drive's errand: pickups (<see cref="Pickup"/> names them, <see cref="Noun"/> counts them)
/// standing <see cref="Stops"/> metres along <see cref="Route"/>, then the drive on to <see cref="Bay"/>,
/// where the errand ends. <see cref="Look"/> builds one pickup's model on its spinning mount.
/// </summary>
internal sealed record Trail(string Pickup, string Noun, Vector3[] Route, float[] Stops, string Objective, Vector3 Bay, string BayObjective, Action<Scene,
    GameObject> Look, Color Glow);

/// <summary>
/// A trail of pickups along a route, one row of arrows that the game's count of pickups walks: arrow
/// k leads to pickup k + 1, the next pickup shows on the minimap, and the arrow after the last pickup
/// leads to the bay where driving in completes the level.
/// </summary>
internal static class PickupTrail
{
    /// <summary>How far short of a pickup its chevrons stop: it stands over the road where they would end.</summary>
    private const float ChevronsShortOfPickup = 5f;

    /// <summary>The size of the count of pickups on the HUD.</summary>
    private static readonly Vector2 CounterSize = new(2.6f, 0.55f);

    /// <summary>The bay's trigger round the bay's middle.</summary>
    private static readonly Vector3 BaySize = new(8f, 4f, 8f);

    /// <summary>A pickup's model, high enough to show over the cab of the vehicle coming up behind it.</summary>
    private static readonly Vector3 LookHeight = new(0f, 1.6f, 0f);

    public static void Build(DriveLevel level, GameObject streets, Trail trail, GameObject vehicle)
    {
        var scene = level.Scene;
        var group = Shapes.Group(scene, trail.Pickup + "Trail", streets, Vector3.Zero);
        int count = trail.Stops.Length;
        var arrows = new GameObject?[count + 1];
        float from = 0f;
        for (int index = 0; index < count; index++)
        {
            float to = trail.Stops[index];
            var arrow = level.Chevrons(trail.Pickup + "Arrow" + (index + 1),
                [At(trail, from), .. Corners(trail, from, to), At(trail, to - ChevronsShortOfPickup)], group);
            var next = scene.Create("Next" + trail.Pickup, arrow);
            next.Transform.Position = At(trail, to);
            next.Add(new MinimapIcon { Color = trail.Glow });
            arrow.SetActive(index == 0);
            arrows[index] = arrow;
            level.Objective(arrow, trail.Objective);
            from = to;
        }
        arrows[count] = Delivery(level, group, trail, from, vehicle);
        for (int index = 0; index < count; index++) Pickup(scene, group, trail, index + 1, trail.Stops[index], arrows);

        var plate = Overlay.Image(scene, trail.Pickup + "Counter", level.Hud.Canvas, DriveHud.CounterPlace, CounterSize, Overlay.PanelColor, 0.5f);
        var label = Overlay.Text(scene, trail.Pickup + "Count", plate, new Vector2(0f, -0.02f), "", 0.3f, Overlay.Cream).Get<UiText>()!;
        plate.Add(new PickupCounter { label = label, noun = trail.Noun, total = count });
    }

    /// <summary>The last arrow, shown once every pickup is in: from the last pickup along the rest of the route into the bay.</summary>
    private static GameObject Delivery(DriveLevel level, GameObject group, Trail trail, float from, GameObject vehicle)
    {
        float end = Length(trail);
        var arrow = level.Chevrons(trail.Pickup + "Arrow" + (trail.Stops.Length + 1),
            [At(trail, from), .. Corners(trail, from, end), At(trail, end), trail.Bay], group);
        arrow.SetActive(false);
        level.Beacon("DeliveryBay", trail.Bay, 4f, arrow);
        var bay = level.Zone("DeliveryZone", "Untagged", trail.Bay, BaySize, arrow);
        bay.Add(new TrailFinish { vehicle = vehicle });
        level.Objective(arrow, trail.BayObjective);
        return arrow;
    }

    /// <summary>A pickup spinning over the road on a pale glow, its trigger across the road's width.</summary>
    private static void Pickup(Scene scene, GameObject group, Trail trail, int number, float along, GameObject?[] arrows)
    {
        var heading = At(trail, along + 1f) - At(trail, along);
        var pickup = Shapes.Group(scene, trail.Pickup + number, group, At(trail, along), MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI);
        pickup.Tag = "point";
        // Clear of the ground, so that only what drives through counts it.
        pickup.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(Town.RoadWidth - 1f, 3f, 4f), Center = new Vector3(0f, 1.9f, 0f) });
        var collect = pickup.Add(new rings_collect { arrows = arrows });
        pickup.Add(new HideWhenCollected { pickup = collect });
        Shapes.Part(scene, "Glow", pickup, Shape.Cylinder, new Vector3(0f, 0.07f, 0f), new Vector3(4.5f, 0.04f, 4.5f), trail.Glow.WithAlpha(0.45f),
            unlit: true);

        var look = Shapes.Group(scene, "Look", pickup, LookHeight);
        look.Transform.LocalScale = new Vector3(1.5f);
        look.Add<Ambient.StopRotation>();
        trail.Look(scene, look);
    }

    private static float Length(Trail trail)
    {
        float length = 0f;
        for (int index = 1; index < trail.Route.Length; index++) length += Vector3.Distance(trail.Route[index - 1], trail.Route[index]);
        return length;
    }

    /// <summary>The point <paramref name="along"/> metres along the route.</summary>
    private static Vector3 At(Trail trail, float along)
    {
        var route = trail.Route;
        for (int index = 1; index < route.Length; index++)
        {
            float length = Vector3.Distance(route[index - 1], route[index]);
            if (along <= length) return Vector3.Lerp(route[index - 1], route[index], along / length);
            along -= length;
        }
        return route[^1];
    }

    /// <summary>The route's corners after <paramref name="from"/> and before <paramref name="to"/> metres.</summary>
    private static Vector3[] Corners(Trail trail, float from, float to)
    {
        var route = trail.Route;
        var corners = new List<Vector3>();
        float at = 0f;
        for (int index = 1; index < route.Length - 1; index++)
        {
            at += Vector3.Distance(route[index - 1], route[index]);
            if (at > from && at < to) corners.Add(route[index]);
        }
        return [.. corners];
    }
}
