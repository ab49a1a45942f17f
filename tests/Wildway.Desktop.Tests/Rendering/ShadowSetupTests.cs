/*
 * Checks how ShadowSetup.Start settles on a shadow quality by handing it a fake window that
 * refuses depth textures above a chosen size. The returned quality, target and log are compared
 * with what that size allows, and the fake's list of requests shows whether a texture was asked
 * for at all.
 */
using Wildway.Desktop.Rendering;
using Wildway.Engine.Diagnostics;

namespace Wildway.Desktop.Tests.Rendering;

public sealed class ShadowSetupTests
{
    /// <summary>A window whose OpenGL gives depth textures up to a size, counting what was asked of it.</summary>
    private sealed class Window(int largest) : IDepthTargets
    {
        public List<int> Asked { get; } = new();

        public IDepthTarget? Create(int size)
        {
            Asked.Add(size);
            // Null stands for a refusal; with a largest of 0 any positive size is refused, which
            // must bring Start down to Off.
            return size <= largest ? new Map(size) : null;
        }

        private sealed class Map(int size) : IDepthTarget
        {
            public int Size { get; } = size;

            public void Dispose() { }
        }
    }

    [Theory]
    [InlineData(ShadowQuality.High, 4096, ShadowQuality.High)]
    [InlineData(ShadowQuality.High, 1024, ShadowQuality.Low)]
    [InlineData(ShadowQuality.High, 0, ShadowQuality.Off)]
    [InlineData(ShadowQuality.Low, 1024, ShadowQuality.Low)]
    [InlineData(ShadowQuality.Low, 0, ShadowQuality.Off)]
    public void Start_StepsDownToWhatTheWindowCanGive(ShadowQuality asked, int largestDepthTexture, ShadowQuality given)
    {
        var log = new ListLogSink();

        var (quality, target) = ShadowSetup.Start(asked, new Window(largestDepthTexture), new Log(log));

        Assert.Equal(given, quality);
        Assert.Equal(given == ShadowQuality.Off, target is null);
        if (target is not null) Assert.Equal(ShadowSetup.For(given).MapSize, target.Size);
        // The log must mention the depth texture exactly when the quality was lowered, so the rows
        // that get what they asked for also check for silence.
        Assert.Equal(given != asked, log.Lines.Any(line => line.Message.Contains("depth texture", StringComparison.Ordinal)));
    }

    [Fact]
    public void Start_AsksForNoDepthTexture_WhenShadowsAreOff()
    {
        var window = new Window(4096);

        var (quality, target) = ShadowSetup.Start(ShadowQuality.Off, window, new Log(new ListLogSink()));

        Assert.Equal(ShadowQuality.Off, quality);
        Assert.Null(target);
        Assert.Empty(window.Asked);
    }
}
