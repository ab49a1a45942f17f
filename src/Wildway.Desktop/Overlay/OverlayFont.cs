using Raylib_cs;

namespace Wildway.Desktop.Overlay;

/// <summary>
/// The overlay's font: a bold system TrueType font when one is found, loaded large and filtered
/// so it stays smooth at any size; raylib's own font otherwise.
/// </summary>
public sealed unsafe class OverlayFont : IDisposable
{
    private const int LoadSize = 64;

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
            Font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
            if (Font.Texture.Id == 0) continue;
            Raylib.GenTextureMipmaps(ref Font.Texture);
            Raylib.SetTextureFilter(Font.Texture, TextureFilter.Trilinear);
            _loaded = true;
            return;
        }
        Font = Raylib.GetFontDefault();
    }

    public Font Font;

    /// <summary>The font has the arrow glyphs (← ↑ → ↓).</summary>
    public bool HasArrows => _loaded;

    public float Spacing(float size) => _loaded ? size * 0.02f : size / 10f;

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadFont(Font);
    }
}
