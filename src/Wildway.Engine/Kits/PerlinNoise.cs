namespace Wildway.Engine.Kits;

/// <summary>
/// Smooth two-dimensional gradient noise with values from 0 to 1. The same point always gives the
/// same value; nearby points give nearby values, and the pattern repeats every 256 units.
/// </summary>
public static class PerlinNoise
{
    private static readonly byte[] Permutation = BuildPermutation();

    public static float Sample(float x, float y)
    {
        int cellX = (int)MathF.Floor(x), cellY = (int)MathF.Floor(y);
        float fx = x - cellX, fy = y - cellY;
        int ix = cellX & 255, iy = cellY & 255;
        float u = Fade(fx), v = Fade(fy);

        int a = Permutation[ix] + iy, b = Permutation[(ix + 1) & 255] + iy;
        float bottom = Lerp(Gradient(Permutation[a & 255], fx, fy), Gradient(Permutation[b & 255], fx - 1, fy), u);
        float top = Lerp(Gradient(Permutation[(a + 1) & 255], fx, fy - 1), Gradient(Permutation[(b + 1) & 255], fx - 1, fy - 1), u);
        // The gradient sum of two dimensions stays within ±√½; scale it onto 0..1.
        float value = Lerp(bottom, top, v) * MathF.Sqrt(2f);
        return Math.Clamp((value + 1f) * 0.5f, 0f, 1f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    } * ((hash & 7) < 4 ? MathF.Sqrt(0.5f) : 1f);

    private static byte[] BuildPermutation()
    {
        var table = new byte[256];
        for (int index = 0; index < 256; index++) table[index] = (byte)index;
        // A fixed shuffle keeps the noise the same in every run.
        var shuffle = new Random(1337);
        for (int index = 255; index > 0; index--)
        {
            int swap = shuffle.Next(index + 1);
            (table[index], table[swap]) = (table[swap], table[index]);
        }
        return table;
    }
}
