using Raylib_cs;

namespace Wildway.Desktop.Overlay;

/// <summary>
/// The overlay's font: a bold system TrueType font when one is found, loaded large and filtered
/// so it stays smooth at any size; raylib's own font otherwise. The loaded font's atlas is the
/// overlay's one texture: each glyph carries its drop shadow, so a text is drawn once, and a white
/// block below the glyphs is what the shapes are drawn from, so text and shapes share one batch.
/// </summary>
public sealed unsafe class OverlayFont : IDisposable
{
    private const int LoadSize = 64;

    /// <summary>The shadow falls this many atlas pixels right and down of the glyph; within raylib's padding around each glyph.</summary>
    private const int ShadowOffset = 4;
    private const float ShadowAlpha = 0.55f;
    private const int WhiteBlock = 8;

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    private readonly bool _loaded;

    public OverlayFont()
    {
        var codepoints = new int[224 + 4];
        for (int index = 0; index < 224; index++) codepoints[index] = 32 + index;
        for (int index = 0; index < 4; index++) codepoints[224 + index] = 0x2190 + index;
        foreach (var path in Candidates)
        {
            if (!File.Exists(path)) continue;
            _font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
            if (_font.Texture.Id == 0) continue;
            var shapes = BakeAtlas();
            Raylib.GenTextureMipmaps(ref _font.Texture);
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
            // Repeating, the glyphs of the top row would be filtered with the white block at the bottom: a bar over every digit.
            Raylib.SetTextureWrap(_font.Texture, TextureWrap.Clamp);
            Raylib.SetShapesTexture(_font.Texture, shapes);
            _loaded = true;
            return;
        }
        _font = Raylib.GetFontDefault();
    }

    private Font _font;

    public Font Font => _font;

    /// <summary>The font has the arrow glyphs (← ↑ → ↓).</summary>
    public bool HasArrows => _loaded;

    public float Spacing(float size) => _loaded ? size * 0.02f : size / 10f;

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadFont(_font);
    }

    /// <summary>Puts each glyph's shadow under it and a white block below the glyphs; returns the block's inside.</summary>
    private Rectangle BakeAtlas()
    {
        var image = Raylib.LoadImageFromTexture(_font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        int width = image.Width, height = image.Height;
        Raylib.ImageResizeCanvas(ref image, width, height + WhiteBlock, 0, 0, Color.Blank);
        var pixels = new Span<byte>(image.Data, width * (height + WhiteBlock) * 2);
        var alpha = new byte[width * height];
        for (int index = 0; index < alpha.Length; index++) alpha[index] = pixels[index * 2 + 1];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float glyph = alpha[y * width + x] / 255f;
                float shadow = x >= ShadowOffset && y >= ShadowOffset ? alpha[(y - ShadowOffset) * width + x - ShadowOffset] / 255f * ShadowAlpha : 0f;
                float cover = glyph + shadow * (1f - glyph);
                pixels[(y * width + x) * 2] = (byte)(cover > 0f ? 255f * glyph / cover + 0.5f : 255f);
                pixels[(y * width + x) * 2 + 1] = (byte)(cover * 255f + 0.5f);
            }
        pixels[(height * width * 2)..].Fill(255);
        Raylib.UnloadTexture(_font.Texture);
        _font.Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return new Rectangle(WhiteBlock / 4, height + WhiteBlock / 4, WhiteBlock / 2, WhiteBlock / 2);
    }
}
