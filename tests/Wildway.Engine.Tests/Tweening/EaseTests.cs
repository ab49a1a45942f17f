/*
 * Checks the easing curves behind Ease.Evaluate, where time and result both run on a scale from 0
 * to 1. Curves are picked by casting a plain number to EaseType, so the tests also pin which
 * number stands for which curve. One table fixes the value at a quarter of the way, and the other
 * tests check the ends, the symmetry of the in-out curves and the shape of Spring and Punch.
 */
using Wildway.Engine.Tweening;

namespace Wildway.Engine.Tests.Tweening;

public class EaseTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Number 0 gives 0.25 squared, 0.0625; number 1 gives 1 - 0.75 squared, 0.4375. Numbers 22 and
    /// 32 have no row here but are still covered by AllCurves.
    /// </summary>
    public static TheoryData<int, float> QuarterWay => new()
    {
        { 0, 0.0625f }, { 1, 0.4375f }, { 2, 0.125f },
        { 3, 0.015625f }, { 4, 0.578125f }, { 5, 0.0625f },
        { 6, 0.00390625f }, { 7, 0.68359375f }, { 8, 0.03125f },
        { 9, 0.0009765625f }, { 10, 0.7626953f }, { 11, 0.015625f },
        { 12, 0.0761205f }, { 13, 0.3826834f }, { 14, 0.1464466f },
        { 15, 0.0055243f }, { 16, 0.8232233f }, { 17, 0.015625f },
        { 18, 0.0317542f }, { 19, 0.6614378f }, { 20, 0.0669873f },
        { 21, 0.25f },
        { 23, 0.0273433f }, { 24, 0.4726563f }, { 25, 0.1171875f },
        { 26, -0.0641366f }, { 27, 0.8174097f }, { 28, -0.0438488f },
        { 29, -0.0055243f }, { 30, 0.9116117f }, { 31, -0.0078125f },
    };

    [Theory]
    [MemberData(nameof(QuarterWay))]
    public void Curve_HasPennersValue_AQuarterOfTheWay(int number, float expected) =>
        Assert.Equal(expected, Ease.Evaluate((EaseType)number, 0.25f), Tolerance);

    public static TheoryData<int> AllCurves => new(Enumerable.Range(0, 33));

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Curve_StartsAtZeroAndEndsOnTarget_WithoutJumpsAtTheEnds(int number)
    {
        var type = (EaseType)number;
        // Punch returns to where it began, so it ends on 0 and not on 1.
        float end = type == EaseType.Punch ? 0f : 1f;

        Assert.Equal(0f, Ease.Evaluate(type, 0f));
        Assert.Equal(end, Ease.Evaluate(type, 1f));
        // A sample just inside each end catches a curve that is right only at exactly 0 or 1 and
        // jumps next to it.
        Assert.Equal(0f, Ease.Evaluate(type, 1e-5f), 0.01f);
        Assert.Equal(end, Ease.Evaluate(type, 1f - 1e-5f), 0.01f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(11)]
    [InlineData(14)]
    [InlineData(17)]
    [InlineData(20)]
    [InlineData(25)]
    [InlineData(28)]
    [InlineData(31)]
    public void InOutCurve_PassesTheMiddleAtHalfTime_AndMirrorsItsFirstHalf(int number)
    {
        var type = (EaseType)number;
        Assert.Equal(0.5f, Ease.Evaluate(type, 0.5f), Tolerance);
        // Point symmetry about the middle: the value at 0.8 must be 1 minus the value at 0.2.
        Assert.Equal(1f - Ease.Evaluate(type, 0.2f), Ease.Evaluate(type, 0.8f), Tolerance);
    }

    [Fact]
    public void Spring_OvershootsThenSettles_AndPunch_KicksTowardTheTargetThenShakesBack()
    {
        var spring = Enumerable.Range(1, 99).Select(step => Ease.Evaluate(EaseType.Spring, step / 100f)).ToArray();
        Assert.InRange(spring.Max(), 1.05f, 1.2f);
        Assert.Equal(1f, spring[^1], 0.01f);

        var punch = Enumerable.Range(1, 99).Select(step => Ease.Evaluate(EaseType.Punch, step / 100f)).ToArray();
        Assert.InRange(punch.Max(), 0.6f, 1f);
        Assert.True(punch.Min() < 0f);
        // The first ten samples are times 0.01 to 0.10, so the first kick must go toward the
        // target.
        Assert.True(punch.Take(10).All(value => value > 0f));
    }
}
