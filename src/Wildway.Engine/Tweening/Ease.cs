namespace Wildway.Engine.Tweening;

/// <summary>The ease curves by the numbers scripts pass as "easeType".</summary>
public enum EaseType
{
    EaseInQuad, EaseOutQuad, EaseInOutQuad,
    EaseInCubic, EaseOutCubic, EaseInOutCubic,
    EaseInQuart, EaseOutQuart, EaseInOutQuart,
    EaseInQuint, EaseOutQuint, EaseInOutQuint,
    EaseInSine, EaseOutSine, EaseInOutSine,
    EaseInExpo, EaseOutExpo, EaseInOutExpo,
    EaseInCirc, EaseOutCirc, EaseInOutCirc,
    Linear,
    Spring,
    EaseInBounce, EaseOutBounce, EaseInOutBounce,
    EaseInBack, EaseOutBack, EaseInOutBack,
    EaseInElastic, EaseOutElastic, EaseInOutElastic,
    Punch,
}

/// <summary>
/// Penner's ease curves. Each family is written once as its "in" curve; the "out" curve is the in
/// curve turned end for end and the "in-out" curve plays the in curve over the first half and the
/// out curve over the second (for back and elastic this keeps the in curve's own overshoot and period).
/// Every curve starts at 0 and ends at exactly 1, but punch, which kicks toward the target and
/// shakes back to the start.
/// </summary>
public static class Ease
{
    private enum Shape { In, Out, InOut, AsIs }

    private const float BackOvershoot = 1.70158f;
    private const float ElasticTurn = 2f * MathF.PI / 3f;

    private static readonly (Func<float, float> Curve, Shape Shape)[] Curves = BuildTable();

    public static float Evaluate(EaseType type, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return type == EaseType.Punch ? 0f : 1f;
        var (curve, shape) = Curves[(int)type];
        return shape switch
        {
            Shape.In => curve(t),
            Shape.Out => 1f - curve(1f - t),
            Shape.InOut => t < 0.5f ? curve(2f * t) * 0.5f : 1f - curve(2f - 2f * t) * 0.5f,
            _ => curve(t),
        };
    }

    private static (Func<float, float>, Shape)[] BuildTable()
    {
        Func<float, float>[] families = [QuadIn, CubicIn, QuartIn, QuintIn, SineIn, ExpoIn, CircIn];
        var table = new List<(Func<float, float>, Shape)>(33);
        foreach (var family in families) AddFamily(table, family);
        table.Add((Linear, Shape.AsIs));
        table.Add((Spring, Shape.AsIs));
        AddFamily(table, BounceIn);
        AddFamily(table, BackIn);
        AddFamily(table, ElasticIn);
        table.Add((Punch, Shape.AsIs));
        return table.ToArray();
    }

    private static void AddFamily(List<(Func<float, float>, Shape)> table, Func<float, float> inCurve)
    {
        table.Add((inCurve, Shape.In));
        table.Add((inCurve, Shape.Out));
        table.Add((inCurve, Shape.InOut));
    }

    private static float QuadIn(float t) => t * t;

    private static float CubicIn(float t) => t * t * t;

    private static float QuartIn(float t) => t * t * t * t;

    private static float QuintIn(float t) => t * t * t * t * t;

    private static float SineIn(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);

    private static float ExpoIn(float t) => MathF.Pow(2f, 10f * t - 10f);

    private static float CircIn(float t) => 1f - MathF.Sqrt(1f - t * t);

    private static float Linear(float t) => t;

    /// <summary>Overshoots the target by about a tenth and settles on it.</summary>
    private static float Spring(float t) => 1f - (1f - t) * MathF.Exp(-6f * t) * MathF.Cos(3f * MathF.PI * t);

    private static float BounceIn(float t) => 1f - BounceOut(1f - t);

    private static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) return Arc(t - 1.5f / d, 0.75f);
        if (t < 2.5f / d) return Arc(t - 2.25f / d, 0.9375f);
        return Arc(t - 2.625f / d, 0.984375f);

        static float Arc(float fromPeak, float peak) => n * fromPeak * fromPeak + peak;
    }

    private static float BackIn(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    private static float ElasticIn(float t) => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticTurn);

    /// <summary>Kicks most of the way to the target, swings back past the start and dies out there.</summary>
    private static float Punch(float t) => (1f - t) * MathF.Sin(3f * MathF.PI * t);
}
