using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Autoplay.Drive;

/// <summary>
/// The streets as the player sees them laid: each stretch of asphalt ("RoadSurface") is a line
/// between its ends, and where stretches meet or cross they join. The shortest way along them
/// between two places is what the bot drives when it must get somewhere the guidance does not lead.
/// </summary>
internal sealed class RoadMap
{
    /// <summary>Ends closer than this are one corner.</summary>
    private const float Snap = 3f;

    private readonly List<Vector3> _nodes;
    private readonly List<(int From, int To, float Length)> _links;
    private readonly List<(Vector3 From, Vector3 To)> _stretches;
    private readonly List<float> _cuts;
    private float[] _cost;
    private int[] _previous;
    private bool[] _done;
    private bool _drawn;

    /// <summary>Room for the streets of a scene with this many stretches, so that drawing the map in play makes nothing new.</summary>
    private RoadMap(int stretches)
    {
        int nodes = 4 * stretches + 8;
        _stretches = new(stretches);
        _nodes = new(nodes);
        _links = new(2 * nodes);
        _cuts = new(2 * stretches + 2);
        _cost = new float[nodes];
        _previous = new int[nodes];
        _done = new bool[nodes];
    }

    /// <summary>A map with room for every street of the scene, drawn from those laid when it is first asked the way.</summary>
    public static RoadMap For(Scene scene)
    {
        int stretches = 0;
        var objects = scene.Objects;
        for (int index = 0; index < objects.Count; index++)
            if (objects[index].Name == Surface) stretches++;
        return new RoadMap(stretches);
    }

    private const string Surface = "RoadSurface";

    private void Draw(Scene scene)
    {
        _drawn = true;
        var objects = scene.Objects;
        for (int index = 0; index < objects.Count; index++)
        {
            var surface = objects[index];
            if (surface.Name != Surface || !surface.ActiveInHierarchy) continue;
            var size = surface.Transform.LocalScale;
            var along = Lookout.Flat(surface.Transform.Forward);
            if (along.LengthSquared() < 1e-4f) continue;
            along = Vector3.Normalize(along) * (MathF.Max(size.Z - size.X, 0f) * 0.5f);
            var middle = Lookout.Flat(surface.Transform.Position);
            _stretches.Add((middle - along, middle + along));
        }
        Join();
        if (_cost.Length < _nodes.Count)
        {
            _cost = new float[_nodes.Count];
            _previous = new int[_nodes.Count];
            _done = new bool[_nodes.Count];
        }
    }

    /// <summary>Cuts every stretch where another ends on it or crosses it, and links the pieces.</summary>
    private void Join()
    {
        var cuts = _cuts;
        foreach (var (from, to) in _stretches)
        {
            cuts.Clear();
            cuts.Add(0f);
            cuts.Add(1f);
            foreach (var (otherFrom, otherTo) in _stretches)
            {
                if (otherFrom == from && otherTo == to) continue;
                CutAtEnd(from, to, otherFrom);
                CutAtEnd(from, to, otherTo);
                if (Crossing(from, to, otherFrom, otherTo) is { } crossing) cuts.Add(crossing);
            }
            cuts.Sort();
            for (int index = 1; index < cuts.Count; index++)
            {
                int a = Node(Vector3.Lerp(from, to, cuts[index - 1]));
                int b = Node(Vector3.Lerp(from, to, cuts[index]));
                if (a != b) _links.Add((a, b, Vector3.Distance(_nodes[a], _nodes[b])));
            }
        }
    }

    private void CutAtEnd(Vector3 from, Vector3 to, Vector3 end)
    {
        if (Along(from, to, end) is { } t && Vector3.Distance(Vector3.Lerp(from, to, t), end) < Snap) _cuts.Add(t);
    }

    private int Node(Vector3 at)
    {
        for (int index = 0; index < _nodes.Count; index++)
            if (Vector3.Distance(_nodes[index], at) < Snap) return index;
        _nodes.Add(at);
        return _nodes.Count - 1;
    }

    private static float? Along(Vector3 from, Vector3 to, Vector3 point)
    {
        var line = to - from;
        float lengthSquared = line.LengthSquared();
        if (lengthSquared < 1e-4f) return null;
        float t = Vector3.Dot(point - from, line) / lengthSquared;
        return t is >= 0f and <= 1f ? t : null;
    }

    private static float? Crossing(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        float denominator = (b.X - a.X) * (d.Z - c.Z) - (b.Z - a.Z) * (d.X - c.X);
        if (MathF.Abs(denominator) < 1e-4f) return null;
        float t = ((c.X - a.X) * (d.Z - c.Z) - (c.Z - a.Z) * (d.X - c.X)) / denominator;
        float u = ((c.X - a.X) * (b.Z - a.Z) - (c.Z - a.Z) * (b.X - a.X)) / denominator;
        return t is > 0f and < 1f && u is > 0f and < 1f ? t : null;
    }

    /// <summary>
    /// Adds to <paramref name="into"/> the corners to drive through from <paramref name="start"/> along
    /// the streets toward <paramref name="goal"/>, and the point of the street nearest it; nothing when
    /// no street is near the goal, for the way there is then straight.
    /// </summary>
    public void Way(Scene scene, Vector3 start, Vector3 goal, List<Vector3> into)
    {
        if (!_drawn) Draw(scene);
        start = Lookout.Flat(start);
        goal = Lookout.Flat(goal);
        if (Nearest(goal) is not { } off) return;
        // Run off the streets (a chase taken wide round a corner): back onto the nearest first.
        if (Nearest(start) is not { } on)
        {
            if (Nearest(start, float.MaxValue) is not { } back) return;
            on = back;
            into.Add(on.At);
        }
        if (on.Link == off.Link)
        {
            Leave(off.At, goal, into);
            return;
        }
        var (startLink, startAt) = on;
        var (goalLink, goalAt) = off;
        int count = _nodes.Count;
        var costs = _cost.AsSpan(0, count);
        var cost = _cost;
        var previous = _previous;
        var done = _done;
        costs.Fill(float.MaxValue);
        previous.AsSpan(0, count).Fill(-1);
        done.AsSpan(0, count).Clear();
        var (a, b, _) = _links[startLink];
        cost[a] = Vector3.Distance(startAt, _nodes[a]);
        cost[b] = Vector3.Distance(startAt, _nodes[b]);
        while (true)
        {
            int next = -1;
            for (int index = 0; index < count; index++)
                if (!done[index] && cost[index] < float.MaxValue && (next < 0 || cost[index] < cost[next])) next = index;
            if (next < 0) break;
            done[next] = true;
            foreach (var (from, to, length) in _links)
            {
                int other = from == next ? to : to == next ? from : -1;
                if (other < 0 || cost[next] + length >= cost[other]) continue;
                cost[other] = cost[next] + length;
                previous[other] = next;
            }
        }
        var (c, d, _) = _links[goalLink];
        int last = cost[c] + Vector3.Distance(_nodes[c], goalAt) <= cost[d] + Vector3.Distance(_nodes[d], goalAt) ? c : d;
        if (cost[last] == float.MaxValue) return;
        int first = into.Count;
        for (int node = last; node >= 0; node = previous[node]) into.Add(_nodes[node]);
        into.Reverse(first, into.Count - first);
        Leave(goalAt, goal, into);
    }

    /// <summary>Where the way leaves the street for a goal off it, unless the goal is on the street there.</summary>
    private static void Leave(Vector3 street, Vector3 goal, List<Vector3> into)
    {
        if (Vector3.Distance(street, goal) > Snap) into.Add(street);
    }

    /// <summary>
    /// The point of the streets nearest <paramref name="place"/>, on the ground; the place itself where there are none. Where only the
    /// way to a place is known, not how far it lies, this is where to make for.
    /// </summary>
    public Vector3 Street(Scene scene, Vector3 place)
    {
        if (!_drawn) Draw(scene);
        place = Lookout.Flat(place);
        return Nearest(place, float.MaxValue) is { } found ? found.At : place;
    }

    /// <summary>The link nearest a place and the point of it there, if within <paramref name="reach"/> (by default a road's reach).</summary>
    private (int Link, Vector3 At)? Nearest(Vector3 place, float reach = 20f)
    {
        (int, Vector3)? found = null;
        float best = reach;
        for (int index = 0; index < _links.Count; index++)
        {
            var (from, to, _) = _links[index];
            var a = _nodes[from];
            var b = _nodes[to];
            var line = b - a;
            float t = Math.Clamp(Vector3.Dot(place - a, line) / MathF.Max(line.LengthSquared(), 1e-4f), 0f, 1f);
            var at = a + line * t;
            float distance = Vector3.Distance(place, at);
            if (distance >= best) continue;
            best = distance;
            found = (index, at);
        }
        return found;
    }
}
