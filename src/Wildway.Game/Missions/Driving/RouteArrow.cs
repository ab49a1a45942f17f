using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Game.Core;
using Wildway.Game.Play.Controls;
using Wildway.Game.Play.Hud;

namespace Wildway.Game.Missions.Driving;

/// <summary>
/// The arrow floating over whatever the player drives, pointing the way the guidance goes on from
/// here: a little way past the nearest green chevron still ahead of the vehicle, so that it swings
/// into a turn as the chevrons turn, and with no chevron near, at the nearest gold stop marker or,
/// in a chase, the nearest getaway car still running (a chase lays no chevrons). It
/// goes on foot (the mark over the driver shows the way there), on the spot a marker marks, when
/// nothing is left to point at, and once the level is decided.
/// </summary>
public sealed class RouteArrow : Script
{
    /// <summary>How far past the next chevron the arrow points, in units; more at speed.</summary>
    private const float LookAhead = 11f;

    private const float LookAheadPerSpeed = 0.4f;

    /// <summary>Chevrons further off than this are no longer the way on from here.</summary>
    private const float ChevronReach = 60f;

    /// <summary>Closer than this to a stop marker, the marker alone shows the place.</summary>
    private const float ArrivedWithin = 4f;

    private readonly List<GameObject> _chevrons = new(256);
    private readonly List<MinimapIcon> _stops = new(16);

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

    protected override void OnStart()
    {
        var objects = GameObject.Scene.Objects;
        for (int index = 0; index < objects.Count; index++)
        {
            var candidate = objects[index];
            if (candidate.Name == "Chevron") _chevrons.Add(candidate);
            else if (candidate.Get<MinimapIcon>() is { } icon && (icon.Color == GuidanceColours.Stop || icon.Color == GuidanceColours.Quarry)) _stops.Add(icon);
        }
    }

    protected override void OnLateFrame()
    {
        if (look is null) return;
        var driven = controls?.Driven;
        Vector3? aim = driven is { IsDestroyed: false } && driven.Get<CapsuleCollider>() is null && !LevelDecided()
            ? Aim(_chevrons, _stops, driven.Transform.Position, MathF.Abs(driven.Get<Engine.Kits.Vehicles.VehicleController>()?.Speed ?? 0f))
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

    /// <summary>
    /// The point to show the way to from <paramref name="at"/>: on past the nearest shown chevron the
    /// vehicle is still short of, else the nearest shown stop marker or getaway car; null on the marker or with nothing shown.
    /// </summary>
    internal static Vector3? Aim(List<GameObject> chevrons, List<MinimapIcon> stops, Vector3 at, float speed)
    {
        var flat = at with { Y = 0 };
        GameObject? next = null;
        float best = ChevronReach;
        foreach (var chevron in chevrons)
        {
            if (!chevron.ActiveInHierarchy) continue;
            var offset = (chevron.Transform.Position - flat) with { Y = 0 };
            float distance = offset.Length();
            if (distance >= best || Vector3.Dot(offset, chevron.Transform.Forward with { Y = 0 }) <= 0f) continue;
            best = distance;
            next = chevron;
        }
        if (next is not null)
        {
            var way = next.Transform.Forward with { Y = 0 };
            return next.Transform.Position with { Y = 0 } + Vector3.Normalize(way) * (LookAhead + LookAheadPerSpeed * speed);
        }
        Vector3? stop = null;
        best = float.MaxValue;
        foreach (var icon in stops)
        {
            if (!icon.IsShown) continue;
            var place = icon.Transform.Position with { Y = 0 };
            float distance = Vector3.Distance(place, flat);
            if (distance >= best) continue;
            best = distance;
            stop = place;
        }
        return stop is { } found && best > ArrivedWithin ? found : null;
    }

    /// <summary>The height of the top of the vehicle's hull (or the walker's capsule) over its origin.</summary>
    private static float Top(GameObject driven) =>
        driven.Get<BoxCollider>() is { } hull ? hull.Center.Y + hull.Size.Y * 0.5f
        : driven.Get<CapsuleCollider>() is { } body ? body.Center.Y + body.Height * 0.5f
        : 1.5f;

    private static bool LevelDecided() => GameManager.Instance is { gamewin: true } or { gameover: true };
}
