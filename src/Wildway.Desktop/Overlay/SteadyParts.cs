using Raylib_cs;

namespace Wildway.Desktop.Overlay;

/// <summary>
/// Sorts a frame's overlay parts into those drawn from the cached picture and those drawn over it.
/// A part that looked different in any of the last <see cref="SettleFrames"/> frames (a running
/// timer, a dialog on its way in, the minimap) is live; the rest are steady and cached. Since live
/// parts draw after the whole picture, a steady part that comes after a live one and overlaps it
/// is drawn live too, so nothing ends up over what should cover it. <see cref="CachedHash"/>
/// changes whenever the cached parts would draw differently, and only then.
/// </summary>
public sealed class SteadyParts
{
    /// <summary>About a second and a half at 60 frames a second: a timer's second-by-second change keeps it live rather than redrawing the picture
    /// twice a second.</summary>
    public const int SettleFrames = 90;

    private const int Forgotten = 2048;

    private readonly Dictionary<object, History> _history = new(Forgotten, ReferenceEqualityComparer.Instance);
    private readonly List<Rectangle> _liveBounds = new(256);
    private bool[] _live = new bool[512];
    private Part[] _parts = new Part[512];
    private int _count;

    private record struct History(ulong Hash, int SteadyFrames);

    private struct Part
    {
        public ulong Hash;
        public Rectangle Bounds;
        public float Pixels;
        public int Commands;
        public bool Drawn;
    }

    /// <summary>Per part, in drawing order: drawn over the cached picture this frame.</summary>
    public ReadOnlySpan<bool> Live => _live.AsSpan(0, _count);

    /// <summary>Some part is drawn from the cached picture this frame.</summary>
    public bool AnyCached { get; private set; }

    /// <summary>How the cached parts look, with the band they clip to.</summary>
    public ulong CachedHash { get; private set; }

    /// <summary>About how many pixels drawing the cached parts straight would fill, and in how many commands.</summary>
    public (float Pixels, int Commands) CachedCost { get; private set; }

    /// <summary>Adds rectangles that together cover the window pixels the cached parts of <paramref name="list"/> (the list planned) may touch.</summary>
    public void AddCachedCover(DrawList list, List<Rectangle> into)
    {
        for (int command = 0; command < list.Count; command++)
        {
            int owner = list.OwnerOf(command);
            if (owner >= 0 && !_live[owner]) list.AddCover(command, into);
        }
    }

    /// <summary>Drops what the parts of a scene no longer shown looked like: their owners would keep that scene alive.</summary>
    public void Forget() => _history.Clear();

    /// <summary>Sorts the parts of <paramref name="list"/>, whose owners are the indices of <paramref name="owners"/>: the objects that stay the same
    /// part from one frame to the next.</summary>
    public void Plan(DrawList list, List<object> owners)
    {
        Gather(list, owners.Count);
        if (_history.Count >= Forgotten) _history.Clear();
        for (int index = 0; index < _count; index++)
        {
            ref var part = ref _parts[index];
            if (!part.Drawn) continue;
            int steady = _history.TryGetValue(owners[index], out var seen) && seen.Hash == part.Hash ? seen.SteadyFrames + 1 : 0;
            _history[owners[index]] = new History(part.Hash, Math.Min(steady, SettleFrames));
            _live[index] = steady < SettleFrames;
        }
        Order(list.ClipBand);
    }

    private void Gather(DrawList list, int count)
    {
        _count = count;
        if (_parts.Length < count)
        {
            _parts = new Part[count * 2];
            _live = new bool[count * 2];
        }
        Array.Clear(_parts, 0, count);
        Array.Clear(_live, 0, count);
        for (int command = 0; command < list.Count; command++)
        {
            int owner = list.OwnerOf(command);
            if (owner < 0) continue;
            ref var part = ref _parts[owner];
            var hash = new Fnv();
            hash.Add(part.Hash);
            hash.Add(list.HashOf(command));
            part.Hash = hash.Value;
            part.Bounds = part.Drawn ? Union(part.Bounds, list.BoundsOf(command)) : list.BoundsOf(command);
            part.Pixels += list.PixelsOf(command);
            part.Commands++;
            part.Drawn = true;
        }
    }

    /// <summary>Draws live the steady parts that would otherwise end up under a live part drawn before them, and hashes what stays cached.</summary>
    private void Order(Rectangle clipBand)
    {
        _liveBounds.Clear();
        var cached = new Fnv();
        cached.Add(clipBand.X);
        cached.Add(clipBand.Y);
        cached.Add(clipBand.Width);
        cached.Add(clipBand.Height);
        bool any = false;
        float pixels = 0f;
        int commands = 0;
        for (int index = 0; index < _count; index++)
        {
            ref readonly var part = ref _parts[index];
            if (!part.Drawn) continue;
            if (!_live[index] && Overlaps(part.Bounds)) _live[index] = true;
            if (_live[index])
            {
                _liveBounds.Add(part.Bounds);
                continue;
            }
            cached.Add(index);
            cached.Add(part.Hash);
            pixels += part.Pixels;
            commands += part.Commands;
            any = true;
        }
        AnyCached = any;
        CachedCost = (pixels, commands);
        CachedHash = cached.Value;
    }

    private bool Overlaps(Rectangle bounds)
    {
        for (int index = 0; index < _liveBounds.Count; index++)
            if (CoverRectangles.Overlap(bounds, _liveBounds[index])) return true;
        return false;
    }

    public static Rectangle Union(Rectangle a, Rectangle b)
    {
        float left = MathF.Min(a.X, b.X), top = MathF.Min(a.Y, b.Y);
        float right = MathF.Max(a.X + a.Width, b.X + b.Width), bottom = MathF.Max(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(left, top, right - left, bottom - top);
    }
}
