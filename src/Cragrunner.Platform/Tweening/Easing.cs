/*
 * Maps a tween's time progress to value progress through one switch over the curve names. Evaluate
 * settles both ends before the switch, so the private formulas see only values strictly between 0
 * and 1, and may be slightly off at the ends themselves. Short curves are written inline; back,
 * elastic and bounce have helpers, and the bounce variants are all built from OutBounce. The code
 * holds no state.
 */
namespace Cragrunner.Platform;

/// <summary>
/// The easing formulas. Every curve is exactly 0 at t = 0 and exactly 1 at t = 1, so a tween always lands on its
/// end value; back, elastic and bounce curves leave 0..1 in between (overshoot and wobble).
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;

    // In-out elastic stretches its period by half so both halves wobble as much as the one-sided curves.
    private const float ElasticPeriodInOut = ElasticPeriod * 1.5f;
    /// <summary>
    /// This is BounceSpan squared, which makes the first arc reach exactly 1 at t = 1 / BounceSpan;
    /// change the two together.
    /// </summary>
    private const float BounceStrength = 7.5625f;
    private const float BounceSpan = 2.75f;

    /// <summary>The curve's value at <paramref name="t"/>; t is clamped to 0..1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Written as a negated comparison so that NaN also gives 0. The InExpo formula alone would
        // give 2^-10, about 0.001, at t = 0.
        if (!(t > 0f))
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // Linear has no arm of its own: it falls to the default, as do values outside the enum,
        // and returns t unchanged.
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (Square((-2f * t) + 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
            Ease.InOutQuart => t < 0.5f ? 8f * t * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 4f) / 2f),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InExpo => MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f
                ? MathF.Pow(2f, (20f * t) - 10f) / 2f
                : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            Ease.InBack => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t),
            Ease.OutBack => 1f + ((BackOvershoot + 1f) * MathF.Pow(t - 1f, 3f)) + (BackOvershoot * Square(t - 1f)),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => t,
        };
    }

    private static float Square(float x) => x * x;

    /// <summary>
    /// Both halves give 0.5 at t = 0.5, so the curve has no jump where they meet.
    /// </summary>
    private static float InOutBack(float t)
    {
        const float c = BackOvershootInOut;
        return t < 0.5f
            ? Square(2f * t) * (((c + 1f) * 2f * t) - c) / 2f
            : ((Square((2f * t) - 2f) * (((c + 1f) * ((t * 2f) - 2f)) + c)) + 2f) / 2f;
    }

    private static float InElastic(float t)
    {
        // A quarter period puts the sine at -1 when t = 1, so the negated product ends at 1.
        const float shift = ElasticPeriod / 4f;
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - shift) * 2f * MathF.PI / ElasticPeriod);
    }

    private static float OutElastic(float t)
    {
        const float shift = ElasticPeriod / 4f;
        // This is InElastic mirrored, 1 - InElastic(1 - t): the wobble is largest at the start and
        // dies out around 1.
        return (MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * 2f * MathF.PI / ElasticPeriod)) + 1f;
    }

    private static float InOutElastic(float t)
    {
        const float shift = ElasticPeriodInOut / 4f;
        // Maps t to -1..1 so the halves split at 0; there the wave is -1 and both branches give
        // 0.5.
        float u = (2f * t) - 1f;
        float wave = MathF.Sin((u - shift) * 2f * MathF.PI / ElasticPeriodInOut);
        return u < 0f
            ? -0.5f * MathF.Pow(2f, 10f * u) * wave
            : (0.5f * MathF.Pow(2f, -10f * u) * wave) + 1f;
    }

    /// <summary>
    /// Four parabolas that meet at height 1. Each later arc moves t to be relative to its lowest
    /// point, then adds that point's height. For t = 0.5 the second arc applies: 0.5 - 0.5455 =
    /// -0.0455, squared and scaled gives 0.0156, plus 0.75 is 0.7656.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan)
        {
            return BounceStrength * t * t;
        }

        if (t < 2f / BounceSpan)
        {
            t -= 1.5f / BounceSpan;
            return (BounceStrength * t * t) + 0.75f;
        }

        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return (BounceStrength * t * t) + 0.9375f;
        }

        t -= 2.625f / BounceSpan;
        return (BounceStrength * t * t) + 0.984375f;
    }
}
