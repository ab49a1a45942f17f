using System.Numerics;
using Raylib_cs;

namespace Wildway.Desktop.Overlay;

/// <summary>
/// The picture of the overlay's steady parts, kept in a texture the size of the window and drawn
/// again only when those parts change (see <see cref="SteadyParts"/>); each frame copies the
/// picture's covered rectangles to the window and draws the live parts over them. Copying a pixel
/// costs a software renderer about what filling one does, so the picture is used only while the
/// steady parts fill clearly more than they cover (panels on panels, many small pieces); a view
/// of a few plain shapes is drawn straight. The picture holds colours already multiplied by their
/// cover, so a half-clear panel over a clear pixel looks the same from the picture as drawn straight.
/// The picture is drawn in a texture target and copied into a plain texture: under software GL, reading
/// from a texture a framebuffer draws into made every frame wait for the whole world's drawing,
/// which cost more than the picture saved.
/// </summary>
public sealed unsafe class OverlayCache : IDisposable
{
    /// <summary>What starting one command costs, as pixels filled: raylib's batching, a rounded corner's triangles, a text's glyph lookups.</summary>
    private const float CommandPixels = 400f;

    /// <summary>How much cheaper the picture must be before it is used, so the choice does not flip on noise.</summary>
    private const float Margin = 1.25f;

    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int One = 1;
    private const int Add = 0x8006;

    // Room for the pieces a busy screen is cut into, so that a panel appearing in play grows no list.
    private readonly List<Rectangle> _covered = new(1024);
    private readonly List<Rectangle> _opaque = new(256);
    private Texture2D _picture;
    private ulong _planned;
    private Vector2 _plannedSize;
    private bool _planValid;
    private bool _pays;

    /// <summary>How many times the picture has been drawn.</summary>
    public int Redraws { get; private set; }

    public void Draw(DrawList list, SteadyParts parts, Vector2 windowSize)
    {
        if (!parts.AnyCached)
        {
            list.Replay();
            return;
        }
        if (!_planValid || parts.CachedHash != _planned || windowSize != _plannedSize) Plan(list, parts, windowSize);
        if (!_pays)
        {
            list.Replay();
            return;
        }
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Copy(_covered);
        Raylib.EndBlendMode();
        if (_opaque.Count > 0)
        {
            // Blending reads every pixel under the piece first; where the picture hides them all, it is a plain copy.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Copy(_opaque);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        list.Replay(parts.Live, live: true);
    }

    private void Copy(List<Rectangle> rects)
    {
        float height = _picture.Height;
        foreach (var rect in rects)
            // The picture keeps the texture target's rows, bottom row first.
            Raylib.DrawTextureRec(_picture, new Rectangle(rect.X, height - rect.Y - rect.Height, rect.Width, -rect.Height), new(rect.X, rect.Y),
                Color.White);
    }

    public void Dispose()
    {
        if (_picture.Id != 0) Raylib.UnloadTexture(_picture);
    }

    /// <summary>Whether to use the picture for the steady parts as they now are, and when it pays, draws it.</summary>
    private void Plan(DrawList list, SteadyParts parts, Vector2 windowSize)
    {
        _planned = parts.CachedHash;
        _plannedSize = windowSize;
        _planValid = true;
        _covered.Clear();
        _opaque.Clear();
        parts.AddCachedCover(list, _covered);
        CoverRectangles.Disjoin(_covered, windowSize);
        float copied = 0f;
        foreach (var rect in _covered) copied += rect.Width * rect.Height + CommandPixels;
        var (pixels, commands) = parts.CachedCost;
        _pays = pixels + commands * CommandPixels > copied * Margin;
        if (!_pays) return;
        var target = Raylib.LoadRenderTexture((int)windowSize.X, (int)windowSize.Y);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        list.Replay(parts.Live, live: false);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        CoverRectangles.SplitOpaque(_covered, _opaque, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width);
        if (Fits(windowSize)) Raylib.UpdateTexture(_picture, image.Data);
        else
        {
            if (_picture.Id != 0) Raylib.UnloadTexture(_picture);
            _picture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.UnloadImage(image);
        Redraws++;
    }

    private bool Fits(Vector2 windowSize) => _picture.Id != 0 && _picture.Width == (int)windowSize.X && _picture.Height == (int)windowSize.Y;
}
