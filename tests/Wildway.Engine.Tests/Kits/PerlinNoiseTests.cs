/*
 * Checks PerlinNoise.Sample over a grid of 200 by 200 points for range, spread and repeatability,
 * and along a slanting line for smoothness.
 */
using Wildway.Engine.Kits;

namespace Wildway.Engine.Tests.Kits;

public sealed class PerlinNoiseTests
{
    [Fact]
    public void Sample_StaysWithinZeroAndOne_CoversTheRange_AndRepeats()
    {
        float low = 1f, high = 0f;
        for (int x = 0; x < 200; x++)
            for (int y = 0; y < 200; y++)
            {
                float value = PerlinNoise.Sample(x * 0.173f, y * 0.219f);
                Assert.InRange(value, 0f, 1f);
                low = MathF.Min(low, value);
                high = MathF.Max(high, value);
            }
        Assert.True(low < 0.2f && high > 0.8f, $"range {low}..{high}");
        Assert.Equal(PerlinNoise.Sample(3.3f, 7.7f), PerlinNoise.Sample(3.3f, 7.7f));
        // Whole-number coordinates are lattice corners, where gradient noise is zero; scaled to
        // 0..1, that is the midpoint 0.5.
        Assert.Equal(0.5f, PerlinNoise.Sample(4f, 9f), 4);
    }

    [Fact]
    public void Sample_IsContinuous_AcrossCellBorders()
    {
        float largest = 0f;
        for (int step = 0; step < 4000; step++)
        {
            // The line runs x from 0 to about 20, so it crosses many cell borders; each sample is
            // compared with one 0.001 further on.
            float x = step * 0.005f, y = 1.37f + step * 0.0031f;
            largest = MathF.Max(largest, MathF.Abs(PerlinNoise.Sample(x + 0.001f, y + 0.001f) - PerlinNoise.Sample(x, y)));
        }
        Assert.True(largest < 0.01f, $"largest jump {largest}");
    }
}
