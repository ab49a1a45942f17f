using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Hosting;
using Wildway.Desktop.Rendering;
using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;

namespace Wildway.Desktop.Overlay;

/// <summary>
/// Draws a minimap as a round map turning with its target: the target a white arrow in the middle
/// pointing up, the active routes as lines in their colour, each shown icon a dot in its colour, an
/// icon beyond the map's range an arrow on the rim pointing its way, and an "N" on the rim where the
/// world's +z lies. The map turns with what
/// the view follows: on foot that is the officer, and the vehicle the map was given shows as a
/// ringed dot, so the car left at the roadside can be found again.
/// </summary>
public sealed unsafe class MinimapRenderer(OverlayFont font)
{
    /// <summary>The map's radius in overlay units before its object's scale.</summary>
    public const float Radius = 1.3f;

    /// <summary>Where a minimap that is not part of the overlay goes: the top right, below the pause button.</summary>
    public static readonly Vector2 Corner = new(6.55f, 1.95f);

    private static readonly Color Face = new(22, 44, 30, 232);
    private static readonly Color Grid = new(150, 190, 150, 70);
    private static readonly Color Rim = new(236, 228, 200, 230);
    private static readonly Color Outline = new(10, 14, 12, 220);

    /// <summary>Scene units to the map's edge while the view follows someone on foot: a walk's distances, not a drive's.</summary>
    private const float WalkingRange = 45f;

    private static readonly Color LeftBehind = new(90, 150, 255, 255);

    private readonly byte[] _north = "N\0"u8.ToArray();

    /// <summary>The map's face, grid and rim: the same every frame while the map stays where it is.</summary>
    public static void DrawFace(DrawList list, Vector2 centre, float radius)
    {
        list.Circle(centre, radius, Face);
        list.Ring(centre, radius * 0.5f - 1f, radius * 0.5f, 0f, 360f, 48, Grid);
        list.Line(centre - new Vector2(radius * 0.9f, 0f), centre + new Vector2(radius * 0.9f, 0f), 1f, Grid);
        list.Line(centre - new Vector2(0f, radius * 0.9f), centre + new Vector2(0f, radius * 0.9f), 1f, Grid);
        list.Ring(centre, radius - MathF.Max(2f, radius * 0.05f), radius, 0f, 360f, 64, Rim);
    }

    /// <summary>What turns and moves over the face as the target does: the north mark, the routes, the icons and the target's arrow.</summary>
    public void DrawMarks(DrawList list, Minimap map, SceneScan scan, Vector2 centre, float radius)
    {
        var icons = scan.MapIcons;
        if (map.Target is not { IsDestroyed: false } followed) return;
        var target = Viewed(scan) ?? followed;

        var transform = target.Transform;
        float range = target == followed ? map.Range : MathF.Min(map.Range, WalkingRange);
        var projection = new MinimapProjection(transform.Position, transform.Forward, transform.Up, range);
        DrawNorth(list, centre + Screen(projection.North) * radius * 0.8f, radius * 0.2f);
        DrawRoutes(list, scan, projection, centre, radius);
        float dot = MathF.Max(3f, radius * 0.075f);
        for (int index = 0; index < icons.Count; index++)
        {
            var (icon, world) = icons[index];
            if (icon.GameObject == target) continue;
            var onMap = projection.ToMap(world.Translation);
            var color = Colors.ToRaylib(icon.Color);
            if (MinimapProjection.PinToRim(ref onMap))
            {
                DrawRimArrow(list, centre, Screen(onMap), radius, dot * 2.2f, color);
                continue;
            }
            var at = centre + Screen(onMap) * radius;
            list.Circle(at, dot + 1.5f, Outline);
            list.Circle(at, dot, color);
        }
        if (followed != target) DrawLeftBehind(list, centre, projection.ToMap(followed.Transform.Position), radius, dot);
        DrawTargetArrow(list, centre, radius * 0.17f);
    }

    /// <summary>What the drawing camera chases, when it chases something that is in play.</summary>
    private static GameObject? Viewed(SceneScan scan)
    {
        int picked = CameraPicker.Pick(scan.Cameras);
        if (picked < 0) return null;
        return scan.Cameras[picked].Component.GameObject.Get<ChaseCamera>() is
        {
            Target:
            {
                IsDestroyed: false,
                ActiveInHierarchy: true
            } chased
        } ? chased : null;
    }

    /// <summary>How far out from the middle, in rims, a route is drawn: it stops short of the rim's ring.</summary>
    private const float RouteReach = 0.94f;

    private static void DrawRoutes(DrawList list, SceneScan scan, in MinimapProjection projection, Vector2 centre, float radius)
    {
        float thickness = MathF.Max(2f, radius * 0.045f);
        var routes = scan.MapRoutes;
        for (int index = 0; index < routes.Count; index++)
        {
            var (route, world) = routes[index];
            var points = route.Points;
            var color = Colors.ToRaylib(route.Color);
            for (int point = 1; point < points.Length; point++)
            {
                var from = projection.ToMap(Vector3.Transform(points[point - 1], world));
                var to = projection.ToMap(Vector3.Transform(points[point], world));
                if (!MinimapProjection.ClipToDisc(ref from, ref to, RouteReach)) continue;
                list.Line(centre + Screen(from) * radius, centre + Screen(to) * radius, thickness, color);
            }
        }
    }

    private static void DrawLeftBehind(DrawList list, Vector2 centre, Vector2 onMap, float radius, float dot)
    {
        if (MinimapProjection.PinToRim(ref onMap))
        {
            DrawRimArrow(list, centre, Screen(onMap), radius, dot * 2.2f, LeftBehind);
            return;
        }
        var at = centre + Screen(onMap) * radius;
        list.Circle(at, dot * 1.6f + 1.5f, Outline);
        list.Circle(at, dot * 1.6f, Color.RayWhite);
        list.Circle(at, dot * 1.1f, LeftBehind);
    }

    private static Vector2 Screen(Vector2 onMap) => new(onMap.X, -onMap.Y);

    private void DrawNorth(DrawList list, Vector2 at, float size)
    {
        fixed (byte* bytes = _north)
        {
            float spacing = font.Spacing(size);
            var measured = Raylib.MeasureTextEx(font.Font, (sbyte*)bytes, size, spacing);
            list.Text(_north, at - measured * 0.5f, size, spacing, measured, Rim);
        }
    }

    private static void DrawRimArrow(DrawList list, Vector2 centre, Vector2 direction, float radius, float size, Color color)
    {
        var side = new Vector2(-direction.Y, direction.X) * size * 0.55f;
        var tip = centre + direction * (radius - 2f);
        var back = tip - direction * size;
        list.Triangle(tip + direction * 1.5f, back - direction * 1.5f + side * 1.3f, back - direction * 1.5f - side * 1.3f, Outline);
        list.Triangle(tip, back + side, back - side, color);
    }

    private static void DrawTargetArrow(DrawList list, Vector2 centre, float size)
    {
        Arrow(list, centre, size * 1.3f, Outline);
        Arrow(list, centre, size, Color.RayWhite);
    }

    private static void Arrow(DrawList list, Vector2 centre, float size, Color color)
    {
        var tip = centre + new Vector2(0f, -size);
        var notch = centre + new Vector2(0f, size * 0.35f);
        list.Triangle(tip, centre + new Vector2(-size * 0.7f, size * 0.75f), notch, color);
        list.Triangle(tip, notch, centre + new Vector2(size * 0.7f, size * 0.75f), color);
    }
}
