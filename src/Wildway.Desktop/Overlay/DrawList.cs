using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Rendering;

namespace Wildway.Desktop.Overlay;

/// <summary>
/// The overlay's drawing for one frame, written down instead of drawn: each shape or text with the
/// part of the overlay it belongs to, the window pixels it may touch and a hash of how it looks, so
/// that what did not change since the last frame can be drawn once into a cached picture and the
/// rest drawn over it (see <see cref="OverlayCache"/>). Replaying a command draws it as raylib would
/// have. A text command keeps its zero-terminated bytes by reference: a list is replayed in the
/// frame it was written, while those bytes still hold what was written.
/// </summary>
public sealed unsafe class DrawList
{
    private enum Kind : byte { Rectangle, Rounded, Turned, Circle, Ring, Line, Triangle, Corners, Text, TurnedText }

    /// <summary>How many sides the circle cut from a square's <see cref="Corners"/> has: as round as the scope's ring of 96 pieces was.</summary>
    public const int CornerSides = 96;

    private struct Command
    {
        public Kind Kind;
        public bool Clipped;
        public Rectangle Clip;
        public int Segments;
        public int Owner;
        public Rectangle Rect;
        public Vector2 A, B, C;
        public float F1, F2;
        public Color Color;
        public byte[]? Text;
        public Rectangle Bounds;
        public float Pixels;
        public ulong Hash;
    }

    private Command[] _commands = new Command[2048];
    private Font _font;
    private Rectangle _window;
    private bool _clipped;
    private bool _replayClipped;
    private Rectangle _replayClip;

    /// <summary>The commands written this frame.</summary>
    public int Count { get; private set; }

    /// <summary>The part of the overlay (an index into the frame's parts, or -1 for none) the next commands belong to.</summary>
    public int Owner { get; set; } = -1;

    /// <summary>The band the clipped commands keep to: the overlay's band on a tall window.</summary>
    public Rectangle ClipBand { get; private set; }

    /// <summary>
    /// The colours laid over the whole window this frame, as one colour premultiplied by its cover (cover in W): what the world's drawing lays
    /// over the view itself, the commands before each having taken on its mix (see <see cref="Cover"/>).
    /// </summary>
    public Vector4 Veil { get; private set; }

    /// <summary>The opaque colour laid over the window around an opening this frame, if any (see <see cref="CoverAround"/>).</summary>
    public Surround? Surround { get; private set; }

    /// <summary>Starts the frame's list for a <paramref name="window"/>: commands wholly outside it, as a dialog waiting out of view, are left out.</summary>
    public void Begin(Font font, Rectangle window, Rectangle clipBand)
    {
        _window = window;
        Count = 0;
        Veil = Vector4.Zero;
        Surround = null;
        Owner = -1;
        _font = font;
        _clipped = false;
        ClipBand = clipBand;
    }

    /// <summary>Whether the next commands keep to <see cref="ClipBand"/>.</summary>
    public void Clip(bool on) => _clipped = on;

    public int OwnerOf(int command) => _commands[command].Owner;

    public Rectangle BoundsOf(int command) => _commands[command].Bounds;

    public ulong HashOf(int command) => _commands[command].Hash;

    /// <summary>About how many pixels the command fills: what drawing it costs a software renderer.</summary>
    public float PixelsOf(int command) => _commands[command].Pixels;

    /// <summary>
    /// A colour over the whole window (a dimmer, a fade). It goes into <see cref="Veil"/> instead of being drawn: blending a whole window costs a
    /// software renderer more than all the rest of the overlay, and the world's shader mixes it in for nothing. The commands before it and the
    /// surround take on the same mix of their colour, keeping their own cover: what drawing it over them would have shown. That holds for shapes
    /// and for any text under a black one; a text's shadow is black in the font whatever the text's colour, so a coloured see-through one over a
    /// text is drawn instead. An opaque one hides everything before it.
    /// </summary>
    public void Cover(Color color)
    {
        float cover = color.A / 255f;
        var veil = new Vector4(color.R / 255f * cover, color.G / 255f * cover, color.B / 255f * cover, cover);
        if (color.A == 255)
        {
            Count = 0;
            Surround = null;
            Veil = veil;
            return;
        }
        if ((color.R | color.G | color.B) != 0 && HasText())
        {
            // Over the whole window, past the band on a tall one.
            bool clipped = _clipped;
            _clipped = false;
            Rectangle(_window, color);
            _clipped = clipped;
            return;
        }
        for (int index = 0; index < Count; index++)
        {
            ref var command = ref _commands[index];
            command.Color = Mixed(command.Color, color, cover);
            command.Hash = HashOf(command);
        }
        if (Surround is { } around) Surround = around with { Color = Mixed(around.Color, color, cover) };
        Veil = Veil * (1f - cover) + veil;
    }

    private bool HasText()
    {
        for (int index = 0; index < Count; index++)
            if (_commands[index].Kind is Kind.Text or Kind.TurnedText) return true;
        return false;
    }

    /// <summary>
    /// An opaque colour over the whole window but <paramref name="opening"/>, widened to whole pixels. It goes into <see cref="Surround"/>: the world's
    /// drawing clears the window to it and draws only inside the opening, where filling the window with it again would cost a software renderer more
    /// than the world saves. The commands before it keep to the opening and those wholly outside it are dropped, as the surround hides them.
    /// </summary>
    public void CoverAround(Rectangle opening, Color color)
    {
        float left = MathF.Floor(opening.X), top = MathF.Floor(opening.Y);
        opening = new Rectangle(left, top, MathF.Ceiling(opening.X + opening.Width) - left, MathF.Ceiling(opening.Y + opening.Height) - top);
        if (Surround is { } earlier) opening = CoverRectangles.Intersect(opening, earlier.Opening);
        int kept = 0;
        for (int index = 0; index < Count; index++)
        {
            var command = _commands[index];
            command.Bounds = CoverRectangles.Intersect(command.Bounds, opening);
            if (command.Bounds.Width <= 0f || command.Bounds.Height <= 0f) continue;
            command.Clip = command.Clipped ? CoverRectangles.Intersect(command.Clip, opening) : opening;
            command.Clipped = true;
            command.Hash = HashOf(command);
            _commands[kept++] = command;
        }
        Count = kept;
        Surround = new Surround(opening, color with { A = 255 });
    }

    private static Color Mixed(Color color, Color over, float cover) =>
        new((byte)(color.R + (over.R - color.R) * cover + 0.5f), (byte)(color.G + (over.G - color.G) * cover + 0.5f),
            (byte)(color.B + (over.B - color.B) * cover + 0.5f), color.A);

    public void Rectangle(Rectangle rect, Color color) =>
        Add(new Command { Kind = Kind.Rectangle, Rect = rect, Color = color, Bounds = rect, Pixels = rect.Width * rect.Height });

    public void Rounded(Rectangle rect, float roundness, int segments, Color color) =>
        Add(new Command
        {
            Kind = Kind.Rounded,
            Rect = rect,
            F1 = roundness,
            Segments = segments,
            Color = color,
            Bounds = rect,
            Pixels = rect.Width * rect.Height,
        });

    /// <summary>A rectangle turned by <paramref name="degrees"/> about its centre.</summary>
    public void Turned(Rectangle rect, float degrees, Color color)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var half = new Vector2(MathF.Abs(rect.Width * cos) + MathF.Abs(rect.Height * sin), MathF.Abs(rect.Width * sin) + MathF.Abs(rect.Height * cos)) * 0.5f;
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        var bounds = new Rectangle(centre.X - half.X, centre.Y - half.Y, half.X * 2f, half.Y * 2f);
        Add(new Command { Kind = Kind.Turned, Rect = rect, F1 = degrees, Color = color, Bounds = bounds, Pixels = rect.Width * rect.Height });
    }

    public void Circle(Vector2 centre, float radius, Color color) =>
        Add(new Command { Kind = Kind.Circle, A = centre, F1 = radius, Color = color, Bounds = Around(centre, radius), Pixels = MathF.PI * radius * radius });

    public void Ring(Vector2 centre, float inner, float outer, float startDegrees, float endDegrees, int segments, Color color) =>
        Add(new Command
        {
            Kind = Kind.Ring,
            A = centre,
            F1 = inner,
            F2 = outer,
            B = new Vector2(startDegrees, endDegrees),
            Segments = segments,
            Color = color,
            Bounds = Around(centre, outer),
            Pixels = MathF.PI * (outer * outer - inner * inner) * MathF.Abs(endDegrees - startDegrees) / 360f,
        });

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var low = Vector2.Min(from, to) - new Vector2(thickness);
        var high = Vector2.Max(from, to) + new Vector2(thickness);
        Add(new Command
        {
            Kind = Kind.Line,
            A = from,
            B = to,
            F1 = thickness,
            Color = color,
            Bounds = new(low.X, low.Y, high.X - low.X, high.Y - low.Y),
            Pixels = Vector2.Distance(from, to) * thickness,
        });
    }

    /// <summary>A filled triangle whatever the order of its corners (raylib fills only those counter-clockwise on screen).</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0f) (b, c) = (c, b);
        Add(new Command
        {
            Kind = Kind.Triangle,
            A = a,
            B = b,
            C = c,
            Color = color,
            Bounds = CoverRectangles.Box([a, b, c]),
            Pixels = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) * 0.5f,
        });
    }

    /// <summary>The parts of a <paramref name="square"/> outside the circle that touches its sides, a polygon of <see cref="CornerSides"/> sides.</summary>
    public void Corners(Rectangle square, Color color) =>
        Add(new Command
        {
            Kind = Kind.Corners,
            Rect = square,
            Color = color,
            Bounds = square,
            Pixels = square.Width * square.Height * (1f - MathF.PI / 4f),
        });

    /// <summary>A zero-terminated UTF-8 text with its top-left at <paramref name="at"/>, <paramref name="measured"/> being its size in the font.</summary>
    public void Text(byte[] text, Vector2 at, float size, float spacing, Vector2 measured, Color color) =>
        Add(new Command
        {
            Kind = Kind.Text,
            Text = text,
            A = at,
            F1 = size,
            F2 = spacing,
            Color = color,
            Bounds = TextBox(at, size, measured),
            Pixels = measured.X * measured.Y,
        });

    /// <summary>Where a text's glyphs may reach: past its measured size by their shadows and the overhang of some letters.</summary>
    private static Rectangle TextBox(Vector2 at, float size, Vector2 measured) =>
        new(at.X - size * 0.2f, at.Y - size * 0.2f, measured.X + size * 0.4f, measured.Y + size * 0.4f);

    /// <summary>A text laid out as <see cref="Text"/> lays it, then turned by <paramref name="degrees"/> about <paramref name="pivot"/>.</summary>
    public void TurnedText(byte[] text, Vector2 at, Vector2 pivot, float degrees, float size, float spacing, Vector2 measured, Color color)
    {
        var command = new Command
        {
            Kind = Kind.TurnedText,
            Text = text,
            A = at,
            B = pivot,
            C = new Vector2(degrees, 0f),
            F1 = size,
            F2 = spacing,
            Color = color,
            Pixels = measured.X * measured.Y,
        };
        command.Rect = TextBox(at, size, measured);
        Span<Vector2> corners = stackalloc Vector2[4];
        TurnedCorners(command.Rect, pivot, degrees, corners);
        command.Bounds = CoverRectangles.Box(corners);
        Add(command);
    }

    /// <summary>
    /// Adds rectangles that together hold every pixel the command may touch: its bounds, or for a turned piece a stack of bands along
    /// it, which leave out most of the corners of the box around it.
    /// </summary>
    public void AddCover(int command, List<Rectangle> into)
    {
        ref readonly var drawn = ref _commands[command];
        if (drawn.Kind is not (Kind.Turned or Kind.TurnedText))
        {
            into.Add(drawn.Bounds);
            return;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        if (drawn.Kind == Kind.Turned) TurnedCorners(drawn.Rect, Centre(drawn.Rect), drawn.F1, corners);
        else TurnedCorners(drawn.Rect, drawn.B, drawn.C.X, corners);
        int first = into.Count;
        CoverRectangles.AddBands(corners, into);
        if (!drawn.Clipped) return;
        for (int index = first; index < into.Count; index++) into[index] = CoverRectangles.Intersect(into[index], drawn.Clip);
    }

    /// <summary>
    /// Draws, in order, the commands whose owner's entry in <paramref name="liveOwners"/> is <paramref name="live"/> (commands of no owner
    /// count as live), then ends any clipping it began.
    /// </summary>
    public void Replay(ReadOnlySpan<bool> liveOwners, bool live)
    {
        _replayClipped = false;
        for (int index = 0; index < Count; index++)
        {
            int owner = _commands[index].Owner;
            if ((owner < 0 || liveOwners[owner]) == live) Draw(_commands[index]);
        }
        SetClipping(false, default);
    }

    /// <summary>Draws every command, in order.</summary>
    public void Replay()
    {
        _replayClipped = false;
        for (int index = 0; index < Count; index++) Draw(_commands[index]);
        SetClipping(false, default);
    }

    private void Add(Command command)
    {
        command.Clipped = _clipped;
        if (command.Clipped)
        {
            command.Clip = ClipBand;
            command.Bounds = CoverRectangles.Intersect(command.Bounds, ClipBand);
        }
        if (!CoverRectangles.Overlap(command.Bounds, _window)) return;
        if (Count == _commands.Length) Array.Resize(ref _commands, Count * 2);
        command.Owner = Owner;
        command.Hash = HashOf(command);
        _commands[Count++] = command;
    }

    private void Draw(in Command command)
    {
        SetClipping(command.Clipped, command.Clip);
        switch (command.Kind)
        {
            case Kind.Rectangle: Raylib.DrawRectangleRec(command.Rect, command.Color); break;
            case Kind.Rounded: Raylib.DrawRectangleRounded(command.Rect, command.F1, command.Segments, command.Color); break;
            case Kind.Turned:
                var rect = command.Rect;
                var half = new Vector2(rect.Width * 0.5f, rect.Height * 0.5f);
                Raylib.DrawRectanglePro(rect with { X = rect.X + half.X, Y = rect.Y + half.Y }, half, command.F1, command.Color);
                break;
            case Kind.Circle: Raylib.DrawCircleV(command.A, command.F1, command.Color); break;
            case Kind.Ring: Raylib.DrawRing(command.A, command.F1, command.F2, command.B.X, command.B.Y, command.Segments, command.Color); break;
            case Kind.Line: Raylib.DrawLineEx(command.A, command.B, command.F1, command.Color); break;
            case Kind.Triangle: Raylib.DrawTriangle(command.A, command.B, command.C, command.Color); break;
            case Kind.Corners: DrawCorners(command.Rect, command.Color); break;
            case Kind.Text:
                fixed (byte* bytes = command.Text) Raylib.DrawTextEx(_font, (sbyte*)bytes, command.A, command.F1, command.F2, command.Color);
                break;
            case Kind.TurnedText:
                fixed (byte* bytes = command.Text)
                    Raylib.DrawTextPro(_font, (sbyte*)bytes, command.B, command.B - command.A, command.C.X, command.F1, command.F2, command.Color);
                break;
        }
    }

    private static void DrawCorners(Rectangle square, Color color)
    {
        Span<Vector2> fan = stackalloc Vector2[CornerFan.Points];
        for (int corner = 0; corner < 4; corner++)
        {
            CornerFan.Write(square, corner, fan);
            fixed (Vector2* points = fan) Raylib.DrawTriangleFan(points, fan.Length, color);
        }
    }

    private static Vector2 Centre(Rectangle rect) => new(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);

    /// <summary>The corners, in order around it, of <paramref name="rect"/> turned by <paramref name="degrees"/> about <paramref name="pivot"/> as raylib
    /// turns a piece: clockwise on the screen.</summary>
    private static void TurnedCorners(Rectangle rect, Vector2 pivot, float degrees, Span<Vector2> corners)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot);
        corners[0] = Vector2.Transform(new Vector2(rect.X, rect.Y), turn);
        corners[1] = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), turn);
        corners[2] = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y + rect.Height), turn);
        corners[3] = Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), turn);
    }

    private void SetClipping(bool on, Rectangle clip)
    {
        if (on == _replayClipped && (!on || Same(clip, _replayClip))) return;
        if (_replayClipped) Raylib.EndScissorMode();
        _replayClipped = on;
        _replayClip = clip;
        if (on) Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)clip.Width, (int)clip.Height);
    }

    private static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    private static Rectangle Around(Vector2 centre, float radius) => new(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f);

    private static ulong HashOf(in Command command)
    {
        var hash = new Fnv();
        hash.Add((int)command.Kind | (command.Clipped ? 256 : 0) | command.Segments << 9);
        if (command.Clipped)
        {
            hash.Add(command.Clip.X);
            hash.Add(command.Clip.Y);
            hash.Add(command.Clip.Width);
            hash.Add(command.Clip.Height);
        }
        hash.Add(command.Rect.X);
        hash.Add(command.Rect.Y);
        hash.Add(command.Rect.Width);
        hash.Add(command.Rect.Height);
        hash.Add(command.A.X);
        hash.Add(command.A.Y);
        hash.Add(command.B.X);
        hash.Add(command.B.Y);
        hash.Add(command.C.X);
        hash.Add(command.C.Y);
        hash.Add(command.F1);
        hash.Add(command.F2);
        hash.Add(command.Color.R | command.Color.G << 8 | command.Color.B << 16 | command.Color.A << 24);
        if (command.Text is { } text)
            for (int index = 0; index < text.Length && text[index] != 0; index++) hash.Add(text[index]);
        return hash.Value;
    }
}
