using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>A paved rectangle on the ground (a stretch of road, a yard): its centre, the way its length runs, and its half length and half width.</summary>
internal readonly record struct Paving(Vector3 Centre, Vector3 Along, float HalfLength, float HalfWidth)
{
    /// <summary>
    /// Where the line <c>start + along * s</c> passes over the paving grown by <paramref name="margin"/> on every side: s from
    /// <c>From</c> to <c>To</c>, or From above To when it misses.
    /// </summary>
    public (float From, float To) Overlap(Vector3 start, Vector3 along, float margin)
    {
        var across = new Vector3(-Along.Z, 0f, Along.X);
        var offset = (start - Centre) with { Y = 0f };
        var (from, to) = (float.NegativeInfinity, float.PositiveInfinity);
        Slab(Vector3.Dot(offset, Along), Vector3.Dot(along, Along), HalfLength + margin, ref from, ref to);
        Slab(Vector3.Dot(offset, across), Vector3.Dot(along, across), HalfWidth + margin, ref from, ref to);
        return (from, to);
    }

    private static void Slab(float at, float rate, float half, ref float from, ref float to)
    {
        if (MathF.Abs(rate) < 1e-6f)
        {
            if (MathF.Abs(at) > half) (from, to) = (float.PositiveInfinity, float.NegativeInfinity);
            return;
        }
        float enter = (-half - at) / rate, leave = (half - at) / rate;
        from = MathF.Max(from, MathF.Min(enter, leave));
        to = MathF.Min(to, MathF.Max(enter, leave));
    }
}

/// <summary>
/// The kerbs of a town's roads, each a run of one strip along a line: a run stops where its line
/// passes over paving (another road's mouth, a yard) laid before or after it, and where its own
/// road's zebra crossings drop it, so no kerb runs across a junction or a crossing.
/// </summary>
internal sealed class Kerbs(Scene scene, GameObject parent, Color color, float width)
{
    private const float Height = 0.16f;

    /// <summary>Runs shorter than this are left out rather than drawn as stubs.</summary>
    private const float Shortest = 1f;

    private readonly List<Run> _runs = new();

    // A kerb stops short of paving by just under its half width, so one along the edge of paving in line with its own (the next stretch of its
    // road) is kept.
    private float Reach => width * 0.5f - 0.05f;
    private readonly List<(float From, float To)> _stretches = new();

    /// <summary>
    /// Lays a kerb along <c>start + along * s</c> for s from <paramref name="from"/> to <paramref name="to"/>, dropped over
    /// <paramref name="crossing"/> and its mirror about the start, and wherever it passes over one of <paramref name="pavings"/>.
    /// </summary>
    public void Lay(Vector3 start, Vector3 along, float from, float to, (float From, float To) crossing, IReadOnlyList<Paving> pavings)
    {
        _stretches.Clear();
        _stretches.Add((from, to));
        Drop(crossing.From, crossing.To);
        Drop(-crossing.To, -crossing.From);
        foreach (var paving in pavings)
        {
            var (over, past) = paving.Overlap(start, along, Reach);
            Drop(over, past);
        }
        foreach (var (runFrom, runTo) in _stretches)
            if (runTo - runFrom >= Shortest) Place(new Run(scene.Create("Kerb", parent), start, along), runFrom, runTo);
    }

    /// <summary>Cuts every run laid so far where it passes over new paving.</summary>
    public void Cut(Paving paving)
    {
        for (int index = _runs.Count - 1; index >= 0; index--)
        {
            var run = _runs[index];
            var (over, past) = paving.Overlap(run.Start, run.Along, Reach);
            if (over > past || over >= run.To || past <= run.From) continue;
            _runs.RemoveAt(index);
            var (from, to) = (run.From, run.To);
            bool reused = false;
            if (over - from >= Shortest)
            {
                Place(run, from, over);
                reused = true;
            }
            if (to - past >= Shortest)
            {
                Place(reused ? new Run(scene.Create("Kerb", parent), run.Start, run.Along) : run, past, to);
                reused = true;
            }
            if (!reused) run.Piece.SetActive(false);
        }
    }

    private void Drop(float from, float to)
    {
        if (from > to) return;
        for (int index = _stretches.Count - 1; index >= 0; index--)
        {
            var (start, end) = _stretches[index];
            if (from >= end || to <= start) continue;
            _stretches.RemoveAt(index);
            if (to < end) _stretches.Insert(index, (to, end));
            if (from > start) _stretches.Insert(index, (start, from));
        }
    }

    private void Place(Run run, float from, float to)
    {
        (run.From, run.To) = (from, to);
        var piece = run.Piece;
        piece.Transform.LocalPosition = run.Start + run.Along * ((from + to) * 0.5f) + new Vector3(0f, Height * 0.5f, 0f);
        piece.Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(run.Along.X, run.Along.Z) * 180f / MathF.PI, 0f);
        piece.Transform.LocalScale = new Vector3(width, Height, to - from);
        if (piece.Get<MeshRenderer>() is null) piece.Add(new MeshRenderer { Shape = Shape.Box, Materials = [new Material(color)] });
        _runs.Add(run);
    }

    private sealed class Run(GameObject piece, Vector3 start, Vector3 along)
    {
        public GameObject Piece { get; } = piece;

        public Vector3 Start { get; } = start;

        public Vector3 Along { get; } = along;

        public float From { get; set; }

        public float To { get; set; }
    }
}
