using Raylib_cs;
using Wildway.Desktop.Tests.Smoke;

namespace Wildway.Desktop.Tests.Rendering;

public sealed class ShadowedFrameTests
{
    /// <summary>
    /// Fog and the sky's light reach every lit surface, so nothing in the world draws pure black;
    /// a face that does has lost its normal. Drive 7 opens on a town with trees far enough to draw
    /// with the meshes the shadow pass also draws.
    /// </summary>
    [NeedsXvfbFact]
    public unsafe void ShadowedFrame_HasNoPureBlackPixel_WithFarShapesDrawnInTheShadowPassToo_UnderXvfb()
    {
        using var data = new TempDirectory();
        string shot = Path.Combine(data.Path, "shadowed.png");
        using var display = VirtualDisplay.Start();

        var (exitCode, _, errors) = ProgramRun.Run(
            ["--campaign", "drive", "--level", "7", "--shadows", "low", "--frames", "90", "--screenshot", shot, "--data-dir", data.Path], display.Use);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        var image = Raylib.LoadImage(shot);
        var colors = Raylib.LoadImageColors(image);
        int black = 0;
        for (int index = 0; index < image.Width * image.Height; index++)
            if (colors[index] is { R: 0, G: 0, B: 0 }) black++;
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
        Assert.True(black == 0, $"{black} pixels are pure black");
    }
}
