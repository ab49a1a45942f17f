using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Hosting;
using Wildway.Desktop.Rendering;
using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using EngineColor = Wildway.Engine.Color;

namespace Wildway.Desktop.Overlay;

/// <summary>
/// Draws the 2D overlay over the 3D view: every canvas's objects back to front in overlay units
/// scaled to the window — panels and images (named sprites as <see cref="SpriteIcons"/>), clipped
/// sprites, scrollbars, texts — a held button's pressed look, and beside a button the key that
/// presses it while the key can. An image that covers the whole 16 × 9 view (a fade, a dimmer)
/// stretches over a wider or taller window too; everything else keeps to the overlay's band. A
/// text wider than the image or button it sits in shrinks to fit. A minimap draws where its object
/// sits in the overlay, in its canvas's turn; one on an object outside every canvas goes to the
/// top-right corner, over the rest. A surround leaves all but its opening to the world's drawing
/// (see <see cref="DrawList.CoverAround"/>). The drawing is written into a <see cref="DrawList"/> first; what
/// has not changed for a while is drawn from <see cref="OverlayCache"/>'s picture.
/// </summary>
public sealed unsafe class OverlayRenderer(OverlayFont font, TextBuffers texts, KeyLabels keys) : IDisposable
{
    private const float TextFill = 0.92f;
    private const float HeldShade = 0.72f;
    private const float HeldShrink = 0.94f;
    private const float HintSize = 0.26f;
    private static readonly EngineColor HintBack = new(0.08f, 0.1f, 0.12f, 0.78f);

    private readonly List<OverlayNode> _nodes = new(512);
    private readonly List<bool> _prompted = new(512);

    /// <summary>The keys prompted this frame: where a stage shows two pads for one key (the plane's two steering pairs), the key is named once.</summary>
    private readonly HashSet<Key> _promptedKeys = new(32);
    private readonly List<object> _owners = new(512);
    private readonly DrawList _list = new();
    private readonly SteadyParts _parts = new();
    private readonly OverlayCache _cache = new();
    private readonly SpriteIcons _sprites = new();
    private readonly KeyPromptRenderer _prompts = new(font, texts, keys);
    private readonly MinimapRenderer _map = new(font);
    private SceneScan? _scan;
    private Vector2 _windowSize;
    private bool _clipping;
    private bool _promptsLive;
    private int _textsReserved = -1;
    private Scene? _textsScene;

    /// <summary>Writes down this frame's overlay, to be drawn by <see cref="Draw"/> once the world is; with <paramref name="asPrompts"/>, controls that carry a
    /// <see cref="KeyPrompt"/> draw as that prompt instead of their image and caption. While play is frozen (<see cref="KeyPromptRenderer.PromptsLive"/>)
    /// those keys do nothing: no prompt or key hint names them.</summary>
    public void Write(Runtime runtime, SceneScan scan, Vector2 windowSize, bool asPrompts = false)
    {
        _promptsLive = KeyPromptRenderer.PromptsLive(runtime);
        var layout = new OverlayLayout(windowSize);
        _scan = scan;
        if (scan.AllVersion != _textsReserved)
        {
            if (scan.Gathered != _textsScene)
            {
                texts.Forget();
                _parts.Forget();
            }
            texts.Reserve(scan.AllTexts, scan.AllPrompts);
            _textsReserved = scan.AllVersion;
            _textsScene = scan.Gathered;
        }
        _nodes.Clear();
        runtime.Overlay.Tree.Collect(runtime.Scene, _nodes);
        _clipping = layout.Band.Height < windowSize.Y;
        var (top, height) = layout.Band;
        _list.Begin(font.Font, new Rectangle(0f, 0f, layout.WindowSize.X, layout.WindowSize.Y),
            new Rectangle(0f, (int)top, (int)layout.WindowSize.X + 1, (int)MathF.Ceiling(height)));
        Clip(on: true);
        _prompted.Clear();
        _promptedKeys.Clear();
        _owners.Clear();
        for (int index = 0; index < _nodes.Count; index++)
        {
            var node = _nodes[index];
            BeginPart(node.Object);
            var prompt = asPrompts ? node.Object.Get<KeyPrompt>() : null;
            bool prompted = prompt is { Enabled: true };
            _prompted.Add(prompted);
            if (prompted)
            {
                if (_promptsLive && KeyPromptRenderer.DrawsItself(node) && _promptedKeys.Add(prompt!.Key)) _prompts.Draw(_list, node, layout, prompt);
            }
            else if (!IsPromptsCaption(node)) DrawNode(node, layout);
        }
        if (scan.Minimap is { } map && !UnderCanvas(map.GameObject))
        {
            BeginPart(map.GameObject);
            DrawMap(map, layout.ToPixels(MinimapRenderer.Corner), MinimapRenderer.Radius * layout.PixelsPerUnit);
        }
        _list.Owner = -1;
        _parts.Plan(_list, _owners);
        _windowSize = layout.WindowSize;
    }

    /// <summary>The whole-window colours the overlay leaves to the world's drawing (see <see cref="DrawList.Veil"/>).</summary>
    public Vector4 Veil => _list.Veil;

    /// <summary>The opaque colour the overlay leaves the world's drawing to lay around an opening (see <see cref="DrawList.Surround"/>).</summary>
    public Surround? Surround => _list.Surround;

    /// <summary>Draws what <see cref="Write"/> wrote down.</summary>
    public void Draw()
    {
        if (DrawsStraight) _list.Replay();
        else _cache.Draw(_list, _parts, _windowSize);
    }

    /// <summary>Draws every part straight, leaving the cached picture as it is: the bench's yardstick for what the picture saves.</summary>
    public bool DrawsStraight { get; set; }

    public void Dispose() => _cache.Dispose();

    /// <summary>The caption of a control drawn as its key prompt, which says the same; its other children (hints, inner controls) still draw.</summary>
    private bool IsPromptsCaption(in OverlayNode node) =>
        node.Parent >= 0 && _prompted[node.Parent] && node.Object.Get<UiText>() is not null && node.Object.Get<Button>() is null;

    private static bool UnderCanvas(GameObject owner)
    {
        for (var at = owner.Transform; at is not null; at = at.Parent)
            if (at.GameObject.Get<Canvas>() is not null) return true;
        return false;
    }

    /// <summary>On a tall window, keeps drawing to the overlay's band (see <see cref="OverlayLayout.Band"/>).</summary>
    private void Clip(bool on) => _list.Clip(on && _clipping);

    private void DrawNode(in OverlayNode node, in OverlayLayout layout)
    {
        var button = node.Object.Get<Button>();
        bool held = button is { IsHeld: true };
        bool drawn = false;
        var components = node.Object.Components;
        for (int index = 0; index < components.Count; index++)
        {
            switch (components[index])
            {
                case UiImage { Enabled: true } image: DrawImage(node, layout, image, held); drawn = true; break;
                case ClippedSprite { Enabled: true } sprite: DrawClipped(node, layout, sprite); drawn = true; break;
                case Scrollbar { Enabled: true } bar: DrawScrollbar(node, layout, bar); drawn = true; break;
                case UiText { Enabled: true } text: DrawText(node, layout, text); drawn = true; break;
                case Minimap { Enabled: true } map: DrawMap(node, layout, map); break;
                case UiSurround { Enabled: true } surround: DrawSurround(node, layout, surround); drawn = true; break;
            }
        }
        // A control drawn as itself still names the key that does its work.
        var hint = button?.Shortcut ?? (_promptsLive && node.Object.Get<KeyPrompt>() is { Enabled: true } prompt ? prompt.Key : null);
        if (drawn && button is { IsActiveAndEnabled: true } && hint is { } key && OverlayInput.IsReachable(_nodes, node, button, layout))
            DrawHint(node, layout, button.Size, key);
    }

    private void DrawImage(in OverlayNode node, in OverlayLayout layout, UiImage image, bool held)
    {
        var color = held ? Colors.Darker(image.Color, HeldShade) : image.Color;
        if (color.A <= 0f) return;
        if (OverlayGeometry.CoversView(node, image.Size))
        {
            _list.Cover(Colors.ToRaylib(color));
            return;
        }
        // On a tall window, a piece that runs past the band's edge goes on to the window's edge.
        bool bleeds = _clipping && OverlayLayout.CrossesBandEdge(node.Position, node.TurnedHalfExtent(image.Size));
        if (bleeds) Clip(on: false);
        DrawShape(node, OverlayGeometry.Rect(node, layout, image.Size, held ? HeldShrink : 1f), image, color);
        if (bleeds) Clip(on: true);
    }

    private void DrawShape(in OverlayNode node, Rectangle rect, UiImage image, EngineColor color)
    {
        if (_sprites.Draw(_list, image.Sprite, rect, color)) return;
        if (MathF.Abs(node.RotationDegrees) > 0.5f)
        {
            _list.Turned(rect, -node.RotationDegrees, Colors.ToRaylib(color));
            return;
        }
        float roundness = Math.Clamp(image.Roundness * 2f, 0f, 1f);
        if (roundness > 0f) _list.Rounded(rect, roundness, 8, Colors.ToRaylib(color));
        else _list.Rectangle(rect, Colors.ToRaylib(color));
    }

    /// <summary>The surround goes to the world's drawing; only the corners of the opening's square, round the opening, are drawn here.</summary>
    private void DrawSurround(in OverlayNode node, in OverlayLayout layout, UiSurround surround)
    {
        // In whole pixels, so that the corners fill the opening's square to its edges.
        float radius = MathF.Ceiling(surround.Radius * MathF.Min(MathF.Abs(node.Scale.X), MathF.Abs(node.Scale.Y)) * layout.PixelsPerUnit);
        var centre = Vector2.Round(layout.ToPixels(node.Position));
        var square = new Rectangle(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f);
        var color = Colors.ToRaylib(surround.Color) with { A = 255 };
        var window = new Rectangle(0f, 0f, layout.WindowSize.X, layout.WindowSize.Y);
        _list.CoverAround(CoverRectangles.Intersect(square, window), color);
        Clip(on: false);
        _list.Corners(square, color);
        Clip(on: true);
    }

    private void DrawMap(in OverlayNode node, in OverlayLayout layout, Minimap map)
    {
        float scale = MathF.Min(MathF.Abs(node.Scale.X), MathF.Abs(node.Scale.Y));
        DrawMap(map, layout.ToPixels(node.Position), MinimapRenderer.Radius * scale * layout.PixelsPerUnit);
    }

    /// <summary>The map's face in the part under way, its marks in a part of their own: they change every frame the target moves, the face does not.</summary>
    private void DrawMap(Minimap map, Vector2 centre, float radius)
    {
        MinimapRenderer.DrawFace(_list, centre, radius);
        BeginPart(map);
        _map.DrawMarks(_list, map, _scan!, centre, radius);
    }

    /// <summary>Starts a part of the overlay that is drawn from the cached picture or live as a whole, known from one frame to the next by
    /// <paramref name="key"/> (see <see cref="SteadyParts"/>).</summary>
    private void BeginPart(object key)
    {
        _list.Owner = _owners.Count;
        _owners.Add(key);
    }

    private void DrawClipped(in OverlayNode node, in OverlayLayout layout, ClippedSprite sprite)
    {
        if (OverlayGeometry.ClipPart(OverlayGeometry.Rect(node, layout, sprite.Size), sprite.ClipRect) is { } part)
            _list.Rectangle(part, Colors.ToRaylib(sprite.Color));
    }

    private void DrawScrollbar(in OverlayNode node, in OverlayLayout layout, Scrollbar bar)
    {
        var rect = OverlayGeometry.Rect(node, layout, bar.Size);
        _list.Rounded(rect, 1f, 8, new Raylib_cs.Color(20, 24, 30, 150));
        float handle = Math.Min(rect.Height * 1.6f, rect.Width);
        float x = rect.X + bar.Value * (rect.Width - handle);
        _list.Rounded(new Rectangle(rect.X, rect.Y, x - rect.X + handle * 0.5f, rect.Height), 1f, 8, new Raylib_cs.Color(120, 200, 120, 200));
        _list.Rounded(new Rectangle(x, rect.Y - rect.Height * 0.15f, handle, rect.Height * 1.3f), 1f, 8, new Raylib_cs.Color(240, 240, 235, 255));
    }

    private void DrawText(in OverlayNode node, in OverlayLayout layout, UiText text)
    {
        if (text.Characters.IsEmpty || text.Color.A <= 0f) return;
        float size = MathF.Max(1f, text.FontSize * node.Scale.Y * layout.PixelsPerUnit);
        var anchor = layout.ToPixels(node.Position);
        var buffer = texts.For(text);
        fixed (byte* bytes = buffer)
        {
            float spacing = font.Spacing(size);
            var measured = Raylib.MeasureTextEx(font.Font, (sbyte*)bytes, size, spacing);
            if (RoomInParent(node, text.Alignment) is { } room && measured.X > room * TextFill * layout.PixelsPerUnit)
            {
                size *= room * TextFill * layout.PixelsPerUnit / measured.X;
                spacing = font.Spacing(size);
                measured = Raylib.MeasureTextEx(font.Font, (sbyte*)bytes, size, spacing);
            }
            float x = text.Alignment switch
            {
                TextAlignment.Left => anchor.X,
                TextAlignment.Right => anchor.X - measured.X,
                _ => anchor.X - measured.X * 0.5f,
            };
            var at = new Vector2(x, anchor.Y - measured.Y * 0.5f);
            var color = Colors.ToRaylib(text.Color);
            // A text on a turned board (the menu's title as it swings away) turns with it.
            if (MathF.Abs(node.RotationDegrees) > 0.5f) _list.TurnedText(buffer, at, anchor, -node.RotationDegrees, size, spacing, measured, color);
            else _list.Text(buffer, at, size, spacing, measured, color);
        }
    }

    /// <summary>The width in units the text may take inside its parent's image or button, or null when it has none or sits outside it.</summary>
    private float? RoomInParent(in OverlayNode node, TextAlignment alignment)
    {
        if (node.Parent < 0) return null;
        var parent = _nodes[node.Parent];
        var owner = parent.Object;
        Vector2? size = owner.Get<UiImage>() is { Enabled: true } image ? image.Size : owner.Get<Button>()?.Size;
        return size is { } box ? OverlayGeometry.RoomInside(node.Position, alignment, parent, box) : null;
    }

    private void DrawHint(in OverlayNode node, in OverlayLayout layout, Vector2 buttonSize, Wildway.Engine.Input.Key key)
    {
        var rect = OverlayGeometry.Rect(node, layout, buttonSize);
        float size = MathF.Max(11f, HintSize * layout.PixelsPerUnit);
        var buffer = keys.For(key);
        fixed (byte* bytes = buffer)
        {
            float spacing = font.Spacing(size);
            var measured = Raylib.MeasureTextEx(font.Font, (sbyte*)bytes, size, spacing);
            float padding = size * 0.3f;
            float width = measured.X + padding * 2f;
            var at = layout.KeepInBand(new Vector2(rect.X + rect.Width - width * 0.5f, rect.Y - measured.Y * 0.5f), new Vector2(width, measured.Y));
            var box = new Rectangle(at.X, at.Y, width, measured.Y);
            _list.Rounded(box, 0.5f, 6, Colors.ToRaylib(HintBack));
            _list.Text(buffer, new Vector2(box.X + padding, box.Y), size, spacing, measured, Raylib_cs.Color.RayWhite);
        }
    }
}
