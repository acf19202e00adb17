/*
 * Checks Easing.Evaluate in three ways: each curve's ends, known values along the curves, and how
 * often a curve passes its end value. The ends are compared exactly, the points between within a
 * small tolerance.
 */
namespace Cragrunner.Platform.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Read from the enum at run time, so a new Ease member joins the test of the ends by itself.
    /// </summary>
    public static TheoryData<Ease> EveryCurve => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(EveryCurve))]
    public void EveryCurveStartsAtZeroAndLandsExactlyOnOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Time outside 0 to 1 is held at the nearer end, and NaN counts as the start, so it can't
        // spread into the value being moved.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    /// <summary>
    /// The in-out curves join two halves: InOutQuad at 0.25 is 2 × 0.25² = 0.125, and at 0.75 it is
    /// 1 − 2 × 0.25² = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBack, 0.7f, 1.0801995f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.9f, 1.0375186f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.075f, 1f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 2f / 2.75f, 1f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void CurvesPassTheirKnownPoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-4f);

    [Theory]
    [InlineData(Ease.OutBack, 1)]
    [InlineData(Ease.OutElastic, 3)]
    [InlineData(Ease.OutBounce, 0)]
    [InlineData(Ease.OutQuad, 0)]
    public void OvershootingCurvesCrossTheirEndValue(Ease ease, int leastCrossings)
    {
        int crossings = 0;
        float max = 0f;
        bool above = false;
        // Samples run from 0.001 to 0.999 and leave out the ends.
        for (int i = 1; i < 1000; i++)
        {
            float v = Easing.Evaluate(ease, i / 1000f);
            max = MathF.Max(max, v);
            // Only a change between above 1 and not above 1 counts, so OutBounce may touch 1
            // without crossing it.
            if ((v > 1f) != above)
            {
                above = v > 1f;
                crossings++;
            }
        }

        Assert.True(crossings >= leastCrossings, $"{ease} crossed 1 only {crossings} times");
        // A minimum of zero also means the curve must not overshoot, apart from a hair of
        // rounding.
        if (leastCrossings == 0)
        {
            Assert.True(max <= 1f + 1e-6f, $"{ease} rose to {max}, past its end");
        }
    }
}
