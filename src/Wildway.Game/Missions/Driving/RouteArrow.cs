using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Game.Core;
using Wildway.Game.Play.Controls;

namespace Wildway.Game.Missions.Driving;

/// <summary>
/// The arrow floating over whatever the player drives, pointing the way the route goes now: at a
/// point a little way along the current leg, so that it swings into a turn as the turn comes up and
/// points back when a junction was passed, or at what the leg goes after. It goes when no leg
/// applies, when the driven vehicle stands on the place a parking leg ends, and once the level is decided.
/// </summary>
public sealed class RouteArrow : Script
{
    /// <summary>How far along the way ahead the arrow points, in units; more at speed.</summary>
    private const float LookAhead = 11f;

    private const float LookAheadPerSpeed = 0.4f;

    /// <summary>Closer than this to the end of a parking leg, the stop marker alone shows the place.</summary>
    private const float ArrivedWithin = 4f;

    public DriveRoute? route;

    public PlayerControl? controls;

    /// <summary>The arrow's drawn parts, pointing along +z.</summary>
    public GameObject? look;

    /// <summary>How high over the top of the driven vehicle's hull the arrow floats.</summary>
    public float clearance = 0.9f;

    /// <summary>The arrow's size per unit of distance from the camera, so that it looks the same size over a car and over the officer on foot.</summary>
    private const float SizePerDistance = 0.13f;

    /// <summary>
    /// How far the arrow lifts its nose when it points away from the camera (and dips it pointing back), so that it shows its face and reads as
    /// up or down the screen; pointing sideways it turns its face to the camera instead.
    /// </summary>
    private const float Tilt = 0.7f;

    protected override void OnLateFrame()
    {
        if (look is null) return;
        var driven = controls?.Driven;
        Vector3? aim = driven is { IsDestroyed: false } && !LevelDecided() && route?.CurrentFor(driven) is { } leg
            ? Aim(leg, driven.Transform.Position, MathF.Abs(driven.Get<Engine.Kits.Vehicles.VehicleController>()?.Speed ?? 0f))
            : null;
        var direction = aim is { } point ? (point - driven!.Transform.Position) with { Y = 0 } : Vector3.Zero;
        bool shown = direction.LengthSquared() > 0.01f;
        if (look.ActiveSelf != shown) look.SetActive(shown);
        if (!shown) return;
        Transform.Position = driven!.Transform.Position + Vector3.UnitY * (Top(driven) + clearance);
        var flat = Vector3.Normalize(direction);
        var toView = controls!.Drawing is { } view ? view.Transform.Position - Transform.Position : -flat + Vector3.UnitY;
        look.Transform.LocalScale = new Vector3(Math.Clamp(toView.Length() * SizePerDistance, 0.5f, 2.5f));
        var away = toView with { Y = 0 };
        float along = away.LengthSquared() > 1e-4f ? -Vector3.Dot(flat, Vector3.Normalize(away)) : 0f;
        Transform.Rotation = Engine.Scenes.Transform.LookRotation(Vector3.Normalize(flat + Vector3.UnitY * (Tilt * along)), toView);
    }

    /// <summary>The point to show the way to from <paramref name="at"/>, or null when the leg asks for no move.</summary>
    internal static Vector3? Aim(RouteLeg leg, Vector3 at, float speed)
    {
        if (leg.Kind == LegKind.Hold) return null;
        var points = leg.Points;
        if (points.Length == 0 || leg.Kind == LegKind.Chase)
            return leg.Follow is { IsDestroyed: false } followed ? followed.Transform.Position : points.Length > 0 ? points[^1] : null;
        var flat = at with { Y = 0 };
        if (leg.Kind == LegKind.Park && Vector3.Distance(flat, points[^1] with { Y = 0 }) < MathF.Max(ArrivedWithin, leg.Tolerance)) return null;
        if (points.Length == 1) return points[0];

        int segment = 0;
        float along = 0f, nearest = float.MaxValue;
        for (int index = 0; index + 1 < points.Length; index++)
        {
            var from = points[index] with { Y = 0 };
            var to = points[index + 1] with { Y = 0 };
            var span = to - from;
            float t = span.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(flat - from, span) / span.LengthSquared(), 0f, 1f);
            float distance = Vector3.Distance(flat, from + span * t);
            if (distance >= nearest) continue;
            nearest = distance;
            segment = index;
            along = t * span.Length();
        }
        return Ahead(points, segment, along + LookAhead + LookAheadPerSpeed * speed, leg.Kind == LegKind.Drive);
    }

    /// <summary>The point <paramref name="distance"/> along the points from the start of <paramref name="segment"/>; past the end, on along the last
    /// segment when the way goes on, else the end.</summary>
    private static Vector3 Ahead(Vector3[] points, int segment, float distance, bool goesOn)
    {
        for (int index = segment; index + 1 < points.Length; index++)
        {
            var span = (points[index + 1] - points[index]) with { Y = 0 };
            float length = span.Length();
            if (distance <= length || (index + 2 == points.Length && goesOn && length > 1e-3f))
                return points[index] + span * (distance / MathF.Max(length, 1e-3f));
            distance -= length;
        }
        return points[^1];
    }

    /// <summary>The height of the top of the vehicle's hull (or the walker's capsule) over its origin.</summary>
    private static float Top(GameObject driven) =>
        driven.Get<BoxCollider>() is { } hull ? hull.Center.Y + hull.Size.Y * 0.5f
        : driven.Get<CapsuleCollider>() is { } body ? body.Center.Y + body.Height * 0.5f
        : 1.5f;

    private static bool LevelDecided() => GameManager.Instance is { gamewin: true } or { gameover: true };
}
