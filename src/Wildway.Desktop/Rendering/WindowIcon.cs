/*
 * Paints a small image in memory, later shapes covering earlier ones, then gives it to the already
 * open window and frees it.
 */
using Raylib_cs;

namespace Wildway.Desktop.Rendering;

/// <summary>The window's icon, drawn in code: a sun over green hills behind a rifle scope's cross.</summary>
public static unsafe class WindowIcon
{
    private const int Size = 64;

    public static void Apply()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(120, 185, 230, 255));
        Raylib.ImageDrawCircle(ref image, 44, 20, 10, new Color(255, 214, 90, 255));
        // Both hills are circles centred below the bottom edge, so only their tops show, from rows
        // 36 and 42.
        Raylib.ImageDrawCircle(ref image, 14, 70, 34, new Color(70, 150, 70, 255));
        Raylib.ImageDrawCircle(ref image, 54, 78, 36, new Color(50, 120, 55, 255));
        Raylib.ImageDrawCircleLines(ref image, 32, 34, 20, new Color(25, 25, 25, 255));
        Raylib.ImageDrawCircleLines(ref image, 32, 34, 19, new Color(25, 25, 25, 255));
        // Each bar centres on (32, 34) and runs 22 pixels either way, 2 past the ring.
        Raylib.ImageDrawRectangle(ref image, 31, 12, 2, 44, new Color(25, 25, 25, 255));
        Raylib.ImageDrawRectangle(ref image, 10, 33, 44, 2, new Color(25, 25, 25, 255));
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
