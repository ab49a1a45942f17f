using System.Numerics;
using System.Runtime.InteropServices;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Play.Hud;

namespace Wildway.Game.Autoplay.Drive;

/// <summary>
/// The bot's eyes on a drive level: it reads the way to go from what the player is shown and nothing
/// else. The green chevrons it has had in view past the buildings (or close by) lead it on; where they
/// end it makes for what stands there: a gold stop marker, a painted bay or stand it has seen, a pickup
/// on the map. With no chevrons to follow it goes by the map's marks: a mark within the map where it
/// shows, a mark beyond it along the route line the map draws, else the way its arrow on the rim points
/// (of several on the rim, the one least turned from the way the vehicle heads); or by the 3D arrow
/// where one turns over the vehicle. On foot it walks to the driver who has stepped out, or back to the
/// car's boarding mark; in a helicopter it flies the same marks at height, through the ring marked next
/// once it shows, or keeps up with the police car the objective names; in the cargo plane it lines up
/// the sky gates it has seen and the strip's marks on the map. A car it chases or escorts it follows
/// where the player can tell it is: its dot within the map, or the car itself on screen, in the
/// camera's view and not behind anything solid; off the map, only the way its rim arrow points.
/// </summary>
internal sealed class Lookout
{
    /// <summary>How far off a chevron in view can be made out.</summary>
    private const float SightRange = 160f;

    /// <summary>Chevrons this close are seen wherever the camera looks: beside the car, in the mirrors.</summary>
    private const float AroundRange = 30f;

    /// <summary>The widest gap between two chevrons of one line, round a corner.</summary>
    private const float ChainGap = 45f;

    /// <summary>How far past the chevrons' end a place may stand and still be where they lead.</summary>
    private const float GoalReach = 32f;

    /// <summary>How far out from the map's middle, in its range, a route line shows: it stops short of the rim's ring.</summary>
    private const float RouteReach = 0.94f;

    /// <summary>How far on a route line must lead to be worth following.</summary>
    private const float RouteLeadsOn = 5f;

    /// <summary>How far off a sky gate, far bigger than a chevron, can be made out.</summary>
    private const float GateSightRange = 320f;

    private const float CruiseHeight = 30f;

    /// <summary>How high over the police car it escorts the helicopter keeps.</summary>
    private const float EscortHeight = 26f;

    /// <summary>How high over a landing mark the pad's column of air is reached.</summary>
    private const float LandingHeight = 20f;

    private readonly List<GameObject> _chevrons = new(512);
    private readonly List<MinimapIcon> _icons = new(64);
    private readonly List<MinimapRoute> _routes = new(32);
    private readonly List<GameObject> _bays = new(8);
    private readonly List<GameObject> _stands = new(8);
    private readonly List<GameObject> _drivers = new(8);
    private readonly List<GameObject> _boardings = new(4);
    private readonly List<GameObject> _gates = new(4);
    private readonly List<GameObject> _veils = new(2);
    /// <summary>The chevrons the player has had in view.</summary>
    private readonly HashSet<GameObject> _seen = new();

    /// <summary>The painted bays and the sky gates the player has had in view.</summary>
    private readonly HashSet<GameObject> _sighted = new();
    private readonly HashSet<GameObject> _passed = new();
    private readonly List<Vector3> _points = new(256);
    private readonly List<Vector3> _stops = new(4);
    /// <summary>The places shown now, each where it is seen: on the minimap where it lies within the map, on its rim (the way to it) beyond.</summary>
    private readonly List<(GameObject Place, Place Kind, Vector3 At)> _places = new(16);
    private readonly List<GameObject> _chain = new(256);
    private readonly Course[] _courses = [new(), new()];
    private RoadMap? _roads;
    private GameObject? _pointer;
    private Minimap? _map;
    private Scene? _scene;
    private Course _last = Course.Hold;
    private GameObject? _driven;
    private GameObject? _quarry;
    private ViewVolume? _view;

    /// <summary>The way to go now with <paramref name="driven"/>; the same instance while the way is unchanged.</summary>
    public Course Read(Scene scene, GameObject driven)
    {
        _last = Next(scene, driven);
        return _last;
    }

    private Course Next(Scene scene, GameObject driven)
    {
        var position = driven.Transform.Position;
        string objective = scene.Find("GamePlay")?.Get<ObjectiveBoard>()?.Current ?? "";
        // What the camera follows has legs, not wheels.
        if (driven.Get<CapsuleCollider>() is not null) return OnFoot(position, objective);
        _driven = driven;
        _view = Camera.Drawing(scene) is { } camera ? new ViewVolume(camera, scene.Runtime.Input.ScreenSize) : null;
        Look(driven);
        Gather(position);
        if (driven.Get<PlaneFlight>() is not null) return Flight();
        if (driven.Get<HelicopterFlight>() is not null) return Helicopter(position, objective);
        if (objective.StartsWith("Ram ", StringComparison.Ordinal)) return Ram(driven);
        return Road(position, objective);
    }

    /// <summary>Finds once per scene, as it starts, the kinds of thing the bot looks out for and the streets.</summary>
    public void Scan(Scene scene)
    {
        _scene = scene;
        foreach (var list in (List<GameObject>[])[_chevrons, _bays, _stands, _drivers, _boardings, _gates, _veils]) list.Clear();
        _icons.Clear();
        _routes.Clear();
        _seen.Clear();
        _sighted.Clear();
        _passed.Clear();
        _pointer = null;
        _map = null;
        _driven = null;
        _quarry = null;
        _view = null;
        _last = Course.Hold;
        var objects = scene.Objects;
        for (int index = 0; index < objects.Count; index++)
        {
            var candidate = objects[index];
            var parent = candidate.Transform.Parent?.GameObject;
            if (candidate.Get<MinimapIcon>() is { } icon) _icons.Add(icon);
            if (candidate.Get<Minimap>() is { } map) _map = map;
            if (candidate.Get<MinimapRoute>() is { } route) _routes.Add(route);
            switch (candidate.Name)
            {
                case "Chevron": _chevrons.Add(candidate); break;
                case "BayLine": AddOnce(_bays, parent); break;
                case "StandLine": AddOnce(_stands, parent); break;
                case "BoardMark": AddOnce(_boardings, parent); break;
                case "SkyGate": _gates.Add(candidate); break;
                case "NextRingVeil": _veils.Add(candidate); break;
                case "Arrow": _pointer = candidate; break;
                default:
                    if (candidate.Name.EndsWith("Driver", StringComparison.Ordinal) && parent?.Get<PathFollower>() is not null) _drivers.Add(candidate);
                    break;
            }
        }
        // Sized for everything at once, so that noting what comes into view later makes nothing new.
        _seen.EnsureCapacity(_chevrons.Count);
        _sighted.EnsureCapacity(_bays.Count + _gates.Count);
        _passed.EnsureCapacity(_chevrons.Count);
        _places.EnsureCapacity(_icons.Count + _bays.Count);
        _roads = RoadMap.For(scene);
    }

    private static void AddOnce(List<GameObject> list, GameObject? item)
    {
        if (item is not null && !list.Contains(item)) list.Add(item);
    }

    /// <summary>Takes note of the chevrons, painted bays and sky gates in view and not behind a building, and of the chevrons gone past.</summary>
    private void Look(GameObject driven)
    {
        var position = driven.Transform.Position;
        foreach (var chevron in _chevrons)
        {
            if (!chevron.ActiveInHierarchy || _passed.Contains(chevron)) continue;
            var at = chevron.Transform.Position;
            float distance = Flat(at - position).Length();
            if (distance < AroundRange || (!_seen.Contains(chevron) && distance < SightRange && Shows(at))) _seen.Add(chevron);
            if (!_seen.Contains(chevron)) continue;
            float beyond = Vector3.Dot(Flat(position - at), Flat(chevron.Transform.Forward));
            if (distance < 8f || (beyond > 0f && distance < 20f)) _passed.Add(chevron);
        }
        foreach (var bay in _bays)
            if (bay.ActiveInHierarchy && !_sighted.Contains(bay) && Flat(bay.Transform.Position - position).Length() < SightRange
                && Shows(bay.Transform.Position + Vector3.UnitY * 0.5f))
                _sighted.Add(bay);
        foreach (var gate in _gates)
            if (gate.ActiveInHierarchy && !_sighted.Contains(gate) && Flat(gate.Transform.Position - position).Length() < GateSightRange
                && Shows(gate.Transform.Position))
                _sighted.Add(gate);
    }

    /// <summary>
    /// Whether the screen shows <paramref name="at"/>: inside the drawing camera's view, with nothing solid between but the vehicle
    /// driven and <paramref name="thing"/> itself.
    /// </summary>
    private bool Shows(Vector3 at, GameObject? thing = null) => _view is { } view && view.Sees(at) && InTheOpen(view.Eye, at, thing);

    private bool InTheOpen(Vector3 eye, Vector3 at, GameObject? thing)
    {
        var toward = at - eye;
        float reach = toward.Length() - 1f;
        if (reach <= 0f || !_scene!.Physics.Raycast(eye, toward, reach, out var hit)) return true;
        for (var part = hit.Collider.Transform; part is not null; part = part.Parent)
            if (part.GameObject == _driven || part.GameObject == thing) return true;
        return false;
    }

    /// <summary>
    /// The line of chevrons still ahead: from the nearest one not yet passed, each next the nearest
    /// one further on in the way the last points.
    /// </summary>
    private void Chain(Vector3 position)
    {
        _chain.Clear();
        GameObject? current = null;
        float best = float.MaxValue;
        foreach (var chevron in _seen)
        {
            if (!chevron.ActiveInHierarchy || _passed.Contains(chevron)) continue;
            float distance = Flat(chevron.Transform.Position - position).Length();
            if (distance < best)
            {
                best = distance;
                current = chevron;
            }
        }
        while (current is not null && _chain.Count < 200)
        {
            _chain.Add(current);
            var from = current.Transform.Position;
            var way = Flat(current.Transform.Forward);
            GameObject? next = null;
            best = ChainGap;
            foreach (var chevron in _seen)
            {
                if (!chevron.ActiveInHierarchy || _passed.Contains(chevron) || _chain.Contains(chevron)) continue;
                var offset = Flat(chevron.Transform.Position - from);
                float distance = offset.Length();
                if (distance >= best || Vector3.Dot(offset, way) < 1f) continue;
                best = distance;
                next = chevron;
            }
            current = next;
        }
    }

    /// <summary>
    /// The chevrons' line as points, with the corner where two of them turn put back in: where the
    /// line through one, along the way it points, meets the line through the next.
    /// </summary>
    private void Corners()
    {
        for (int index = 0; index < _chain.Count; index++)
        {
            var at = Flat(_chain[index].Transform.Position);
            if (index > 0 && Corner(_chain[index - 1].Transform, _chain[index].Transform) is { } corner) _points.Add(corner);
            _points.Add(at);
        }
    }

    private static Vector3? Corner(Transform before, Transform after)
    {
        var from = Flat(before.Position);
        var to = Flat(after.Position);
        var a = Flat(before.Forward);
        var b = Flat(after.Forward);
        float cross = a.X * b.Z - a.Z * b.X;
        if (MathF.Abs(cross) < 0.35f) return null;
        var gap = to - from;
        float along = (gap.X * b.Z - gap.Z * b.X) / cross;
        float back = (gap.Z * a.X - gap.X * a.Z) / cross;
        return along is > 0.5f and < ChainGap && back is > 0.5f and < ChainGap ? from + a * along : null;
    }

    private Course Road(Vector3 position, string objective)
    {
        Chain(position);
        _points.Clear();
        Corners();
        Vector3? end = _chain.Count > 0 ? _points[^1] : null;
        var way = _chain.Count > 0 ? Flat(_chain[^1].Transform.Forward) : Vector3.Zero;
        var (goal, kind, seenAt) = end is { } last ? Ahead(last, way)
            : Marked(stopsOnly: true) is ({ }, _, _) and var stop ? stop
            : Pointed(position) ?? Marked();
        if (goal is null)
        {
            if (_points.Count == 0) return Course.Hold;
            _points.Add(_points[^1] + way * 20f);
            return Make(CourseKind.Drive);
        }
        // A place beyond the map with a route line on it: along the line as far as the map shows it.
        if (_chain.Count == 0 && !WithinTheMap(goal.Transform.Position) && AlongTheLine(position, seenAt)) return Make(CourseKind.Drive);
        var place = Flat(seenAt);
        // No chevrons to go by: along the streets to the one nearest the place, then off them to it.
        if (_chain.Count == 0) Roads.Way(_scene!, position, place, _points);
        switch (kind)
        {
            case Place.Bay:
                _points.Add(place);
                return Make(CourseKind.Park, speed: 0.6f, tolerance: 1.5f);
            case Place.Stop:
                _points.Add(place);
                return StandAt(place) is { } stand
                    ? Make(CourseKind.Park, heading: Facing(objective) ?? Yaw(stand.Transform.Forward) + 180f, speed: 0.6f, tolerance: 0.6f)
                    : Make(CourseKind.Park, tolerance: 2f);
            default:
                // A pickup: through it and on down the road.
                var on = _points.Count > 0 ? place - _points[^1] : place - Flat(position);
                _points.Add(place);
                _points.Add(place + (on.LengthSquared() > 1f ? Vector3.Normalize(on) : way) * 20f);
                return Make(CourseKind.Drive);
        }
    }

    private RoadMap Roads => _roads!;

    private enum Place
    {
        Stop,
        Bay,
        Mark,
    }

    /// <summary>The painted stand a stop marker stands over, if it marks one.</summary>
    private GameObject? StandAt(Vector3 place)
    {
        foreach (var stand in _stands)
            if (stand.ActiveInHierarchy && Flat(stand.Transform.Position - place).Length() < 4f) return stand;
        return null;
    }

    /// <summary>The place standing just on from where the chevrons end, in the way they point.</summary>
    private (GameObject?, Place, Vector3) Ahead(Vector3 end, Vector3 way)
    {
        (GameObject?, Place, Vector3) found = (null, Place.Mark, default);
        float best = GoalReach;
        foreach (var (place, kind, at) in _places)
        {
            var offset = Flat(at) - end;
            float distance = offset.Length();
            if (distance >= best || Vector3.Dot(offset, way) < -6f) continue;
            best = distance;
            found = (place, kind, at);
        }
        return found;
    }

    /// <summary>The place the 3D arrow over the vehicle points at, while it shows.</summary>
    private (GameObject?, Place, Vector3)? Pointed(Vector3 position)
    {
        if (_pointer is not { ActiveInHierarchy: true } pointer) return null;
        var aim = Flat(pointer.Transform.Forward);
        (GameObject?, Place, Vector3) found = (null, Place.Mark, default);
        float best = 0.97f;
        foreach (var (place, kind, at) in _places)
        {
            var offset = Flat(at - position);
            if (offset.LengthSquared() < 1f) continue;
            float along = Vector3.Dot(Vector3.Normalize(offset), Vector3.Normalize(aim));
            if (along <= best) continue;
            best = along;
            found = (place, kind, at);
        }
        return found.Item1 is null ? null : found;
    }

    /// <summary>
    /// With no chevrons to go by: the stop marker that looks nearest on the map, else (unless
    /// <paramref name="stopsOnly"/>) its mark that looks nearest or a bay in sight.
    /// </summary>
    private (GameObject?, Place, Vector3) Marked(bool stopsOnly = false)
    {
        (GameObject?, Place, Vector3) found = (null, Place.Mark, default);
        float best = float.MaxValue;
        foreach (var (place, kind, at) in _places)
        {
            if (stopsOnly && kind != Place.Stop) continue;
            float distance = Remoteness(at, _driven!) + (kind == Place.Stop ? 0f : 10000f);
            if (distance >= best) continue;
            best = distance;
            found = (place, kind, at);
        }
        return found;
    }

    /// <summary>Takes note of every place a way may lead to that shows now: stop markers and marks on the map, bays seen painted on the ground.</summary>
    private void Gather(Vector3 position)
    {
        _places.Clear();
        foreach (var icon in _icons)
        {
            if (!icon.IsShown || OnAVehicle(icon.GameObject)) continue;
            var kind = icon.Color == GuidanceColours.Stop ? Place.Stop : _bays.Contains(icon.GameObject) ? Place.Bay : Place.Mark;
            _places.Add((icon.GameObject, kind, OnTheMap(icon.Transform.Position, position)));
        }
        foreach (var bay in _bays)
            if (bay.ActiveInHierarchy && bay.Get<MinimapIcon>() is null && _sighted.Contains(bay)) _places.Add((bay, Place.Bay, bay.Transform.Position));
    }

    /// <summary>Where a mark at <paramref name="at"/> is seen on the minimap: where it is within the map's range, else on the rim in its direction.</summary>
    private Vector3 OnTheMap(Vector3 at, Vector3 position)
    {
        if (_map is null) return at;
        var centre = MapCentre(position);
        var across = Flat(at - centre);
        float distance = across.Length();
        if (distance <= _map.Range) return at;
        return (centre + across * (_map.Range / distance)) with { Y = at.Y };
    }

    private bool WithinTheMap(Vector3 at) => _map is null || Flat(at - MapCentre(_driven!.Transform.Position)).Length() <= _map.Range;

    private Vector3 MapCentre(Vector3 position) => _map!.Target is { IsDestroyed: false } followed ? followed.Transform.Position : position;

    /// <summary>
    /// How far a mark seen at <paramref name="seenAt"/> looks from <paramref name="driven"/>: its distance within the map; the marks on
    /// the rim all look as far, beyond every mark within it, and of those the one least turned from the way the vehicle heads comes first.
    /// </summary>
    private float Remoteness(Vector3 seenAt, GameObject driven)
    {
        var position = driven.Transform.Position;
        var offset = Flat(seenAt - position);
        if (_map is null || Flat(seenAt - MapCentre(position)).Length() < _map.Range - 0.5f) return offset.Length();
        return _map.Range + MathF.Abs(Steering.SignedAngle(driven.Transform.Forward, offset)) / 180f;
    }

    /// <summary>The course of this kind along the points gathered, the one already held when nothing about it has changed.</summary>
    private Course Make(CourseKind kind, float? heading = null, GameObject? follow = null, float speed = 1f, float tolerance = 1f, float height = 0f)
    {
        var last = _last;
        var points = CollectionsMarshal.AsSpan(_points);
        bool same = last.Is(kind, heading, follow, speed, tolerance, height) && last.Points.Length == points.Length;
        if (same && last.Points.SequenceEqual(points)) return last;
        // A chase's way moves with its quarry every frame: the course in hand follows it rather than starting again.
        if (same && kind == CourseKind.Ram)
        {
            last.SetPoints(points);
            return last;
        }
        var next = last == _courses[0] ? _courses[1] : _courses[0];
        next.Set(kind, heading, follow, speed, tolerance, height);
        next.SetPoints(points);
        return next;
    }

    private static bool OnAVehicle(GameObject marked)
    {
        for (var at = marked.Transform; at is not null; at = at.Parent)
            if (at.GameObject.Get<PathFollower>() is not null || at.GameObject.Get<VehicleController>() is not null) return true;
        return false;
    }

    /// <summary>On foot, as the objective says: back to the car's boarding mark, or up to the driver standing at the stopped vehicle.</summary>
    private Course OnFoot(Vector3 position, string objective)
    {
        var target = objective.StartsWith("Walk back", StringComparison.Ordinal) ? Nearest(_boardings, position)
            : objective.StartsWith("Walk to", StringComparison.Ordinal) ? Nearest(_drivers, position)
            : null;
        _points.Clear();
        return target is null ? Course.Hold : Make(CourseKind.Walk, follow: target);
    }

    private static GameObject? Nearest(List<GameObject> candidates, Vector3 position)
    {
        GameObject? nearest = null;
        float best = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (!candidate.ActiveInHierarchy) continue;
            float distance = Flat(candidate.Transform.Position - position).Length();
            if (distance >= best) continue;
            best = distance;
            nearest = candidate;
        }
        return nearest;
    }

    /// <summary>
    /// Ramming: the getaway car marked nearest on the map, run down along the streets to where the player
    /// can tell it is: where its dot shows within the map or the car itself on screen, else toward its
    /// mark on the map's rim.
    /// </summary>
    private Course Ram(GameObject driven)
    {
        var position = driven.Transform.Position;
        // The car already chased stays the quarry while its mark shows, unless it slips off the map with another one on it.
        var nearest = NearestQuarry(driven);
        if (_quarry is null || !Marked(_quarry) || (!Located(_quarry) && nearest is { } other && Located(other))) _quarry = nearest;
        if (_quarry is null) return Course.Hold;
        bool located = Located(_quarry);
        // Only the way to a car beyond the map is known: along the streets toward where its arrow on the rim points.
        var at = located ? _quarry.Transform.Position : Roads.Street(_scene!, OnTheMap(_quarry.Transform.Position, position));
        _points.Clear();
        Roads.Way(_scene!, position, at, _points);
        _points.Add(Flat(at));
        return Make(CourseKind.Ram, follow: located ? _quarry : null);
    }

    /// <summary>The getaway car whose mark looks nearest.</summary>
    private GameObject? NearestQuarry(GameObject driven)
    {
        GameObject? nearest = null;
        float best = float.MaxValue;
        foreach (var icon in _icons)
        {
            if (!icon.IsShown || icon.Color != GuidanceColours.Quarry || icon.GameObject.Transform.Parent?.GameObject is not { } car) continue;
            float remoteness = Remoteness(OnTheMap(car.Transform.Position, driven.Transform.Position), driven);
            if (remoteness >= best) continue;
            best = remoteness;
            nearest = car;
        }
        return nearest;
    }

    private bool Marked(GameObject car)
    {
        foreach (var icon in _icons)
            if (icon.IsShown && icon.Color == GuidanceColours.Quarry && icon.GameObject.Transform.Parent?.GameObject == car) return true;
        return false;
    }

    /// <summary>Whether the player can tell where <paramref name="vehicle"/> is: its dot shows within the map, or it shows on screen.</summary>
    private bool Located(GameObject vehicle) =>
        WithinTheMap(vehicle.Transform.Position) || Shows(vehicle.Transform.Position + Vector3.UnitY, vehicle);

    private Course Helicopter(Vector3 position, string objective)
    {
        if (objective.StartsWith("Keep up", StringComparison.Ordinal) && Escorted() is { } escorted)
        {
            _points.Clear();
            if (Located(escorted)) return Make(CourseKind.Fly, follow: escorted, height: EscortHeight);
            // Only its arrow on the map's rim shows: fly the way it points.
            _points.Add(OnTheMap(escorted.Transform.Position, position) with { Y = CruiseHeight });
            return Make(CourseKind.Fly);
        }
        if (RingInView(position) is { } veil)
        {
            // Square through the ring marked next: in along its axis from the side the helicopter is on.
            var centre = veil.Transform.Position;
            var axis = veil.Transform.Up with { Y = 0 };
            axis = axis.LengthSquared() > 1e-4f ? Vector3.Normalize(axis) : Vector3.UnitZ;
            if (Vector3.Dot(centre - position, axis) < 0f) axis = -axis;
            _points.Clear();
            _points.Add(centre - axis * 24f);
            _points.Add(centre);
            _points.Add(centre + axis * 16f);
            return Make(CourseKind.Fly);
        }
        Chain(position);
        _points.Clear();
        foreach (var chevron in _chain) _points.Add(Flat(chevron.Transform.Position) with { Y = CruiseHeight });
        var way = _chain.Count > 0 ? Flat(_chain[^1].Transform.Forward) : Vector3.Zero;
        var (goal, _, seenAt) = _chain.Count > 0 ? Ahead(Flat(_chain[^1].Transform.Position), way) : Marked();
        if (goal is not null) _points.Add(seenAt with { Y = seenAt.Y + LandingHeight });
        return _points.Count == 0 ? Course.Hold : Make(CourseKind.Fly);
    }

    /// <summary>
    /// Fills the points with the route line the map shows nearest the vehicle, from the point of it nearest the vehicle on the way that
    /// ends nearer <paramref name="rim"/> (the arrow of the mark beyond the map), as far as the line shows within the map. False when
    /// no line shows, or it leads no way on from here.
    /// </summary>
    private bool AlongTheLine(Vector3 position, Vector3 rim)
    {
        var centre = Flat(MapCentre(position));
        float reach = _map!.Range * RouteReach;
        MinimapRoute? line = null;
        int segment = 0;
        var foot = Vector3.Zero;
        float best = float.MaxValue;
        foreach (var route in _routes)
        {
            if (!route.IsActiveAndEnabled) continue;
            var points = route.Points;
            var toWorld = route.Transform.LocalToWorld;
            for (int index = 1; index < points.Length; index++)
            {
                var a = Flat(Vector3.Transform(points[index - 1], toWorld));
                var b = Flat(Vector3.Transform(points[index], toWorld));
                var along = b - a;
                float t = Math.Clamp(Vector3.Dot(Flat(position) - a, along) / MathF.Max(along.LengthSquared(), 1e-4f), 0f, 1f);
                var at = a + along * t;
                float distance = Vector3.Distance(at, Flat(position));
                if (distance >= best || Vector3.Distance(at, centre) > reach) continue;
                (best, line, segment, foot) = (distance, route, index, at);
            }
        }
        if (line is null) return false;
        bool onward = Vector3.Distance(Walk(line, segment, foot, true, centre, reach, null), Flat(rim))
            <= Vector3.Distance(Walk(line, segment, foot, false, centre, reach, null), Flat(rim));
        _points.Clear();
        if (Vector3.Distance(Walk(line, segment, foot, onward, centre, reach, _points), foot) > RouteLeadsOn) return true;
        _points.Clear();
        return false;
    }

    /// <summary>
    /// Goes along <paramref name="line"/> from <paramref name="foot"/> on its segment <paramref name="segment"/>, on the way its points run or
    /// back, to where it leaves the map's disc of <paramref name="reach"/> round <paramref name="centre"/> or ends; adds each corner passed
    /// and the end to <paramref name="into"/> when given. Returns the end.
    /// </summary>
    private static Vector3 Walk(MinimapRoute line, int segment, Vector3 foot, bool onward, Vector3 centre, float reach, List<Vector3>? into)
    {
        var points = line.Points;
        var toWorld = line.Transform.LocalToWorld;
        var from = foot;
        for (int index = onward ? segment : segment - 1; index >= 0 && index < points.Length; index += onward ? 1 : -1)
        {
            var to = Flat(Vector3.Transform(points[index], toWorld));
            if (Vector3.Distance(to, centre) > reach)
            {
                var edge = Rim(from, to, centre, reach);
                into?.Add(edge);
                return edge;
            }
            into?.Add(to);
            from = to;
        }
        return from;
    }

    /// <summary>
    /// Where the line from <paramref name="inside"/> to <paramref name="outside"/> crosses the circle of <paramref name="reach"/> round
    /// <paramref name="centre"/>.
    /// </summary>
    private static Vector3 Rim(Vector3 inside, Vector3 outside, Vector3 centre, float reach)
    {
        var along = outside - inside;
        var off = inside - centre;
        float a = along.LengthSquared();
        float b = 2f * Vector3.Dot(off, along);
        float c = off.LengthSquared() - reach * reach;
        float t = a < 1e-6f ? 0f : (-b + MathF.Sqrt(MathF.Max(b * b - 4f * a * c, 0f))) / (2f * a);
        return inside + along * Math.Clamp(t, 0f, 1f);
    }

    /// <summary>The veil over the ring marked next, while it shows on screen.</summary>
    private GameObject? RingInView(Vector3 position)
    {
        foreach (var veil in _veils)
            if (veil.ActiveInHierarchy && Flat(veil.Transform.Position - position).Length() < SightRange && Shows(veil.Transform.Position)) return veil;
        return null;
    }

    /// <summary>The police car marked nearest the helicopter on the map: coming up behind the convoy, that is its rear guard.</summary>
    private GameObject? Escorted()
    {
        var driven = _driven!;
        GameObject? nearest = null;
        float best = float.MaxValue;
        foreach (var icon in _icons)
        {
            if (!icon.IsShown || icon.Color != GuidanceColours.Police) continue;
            float remoteness = Remoteness(OnTheMap(icon.Transform.Position, driven.Transform.Position), driven);
            if (remoteness >= best) continue;
            best = remoteness;
            nearest = icon.GameObject;
        }
        return nearest;
    }

    /// <summary>
    /// The cargo flight: the sky gates seen so far in the order they come, then down past the approach
    /// lights onto the touchdown marker and along the strip to its end marker, each mark where the map
    /// shows it (one beyond the map on its rim, the way to it).
    /// </summary>
    private Course Flight()
    {
        _points.Clear();
        _stops.Clear();
        foreach (var (_, kind, at) in _places)
            if (kind == Place.Stop) _stops.Add(Flat(at));
        foreach (var gate in _gates)
            if (gate.ActiveInHierarchy && _sighted.Contains(gate)) _points.Add(gate.Transform.Position);
        if (_points.Count == 0 || _stops.Count == 0) return Course.Hold;
        // The gates from the one furthest from the strip; the strip's marks from the one nearest the gates.
        var strip = _stops[0];
        ByDistance(_points, strip, farthestFirst: true);
        var lastGate = _points[^1];
        ByDistance(_stops, lastGate, farthestFirst: false);
        // Well down by the middle of the way to the touchdown mark.
        _points.Add(Vector3.Lerp(lastGate, _stops[0], 0.6f) with { Y = lastGate.Y * 0.4f });
        _points.AddRange(_stops);
        return Make(CourseKind.Aircraft);
    }

    /// <summary>Puts the points in order of their distance over the ground from <paramref name="from"/>.</summary>
    private static void ByDistance(List<Vector3> points, Vector3 from, bool farthestFirst)
    {
        for (int index = 1; index < points.Count; index++)
        {
            var point = points[index];
            float distance = Flat(point - from).Length();
            int at = index;
            while (at > 0 && (Flat(points[at - 1] - from).Length() > distance) != farthestFirst) at--;
            points.RemoveAt(index);
            points.Insert(at, point);
        }
    }

    internal static Vector3 Flat(Vector3 vector) => vector with { Y = 0 };

    /// <summary>The way the objective says to face in a stand ("... facing east"), in degrees about y; a stand's paint says it otherwise.</summary>
    private static float? Facing(string objective)
    {
        int at = objective.IndexOf("facing ", StringComparison.Ordinal);
        if (at < 0) return null;
        var way = objective.AsSpan(at + "facing ".Length);
        return way.StartsWith("north") ? 0f : way.StartsWith("east") ? 90f : way.StartsWith("south") ? 180f : way.StartsWith("west") ? 270f : null;
    }

    private static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
}
