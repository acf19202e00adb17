namespace Cragrunner;

/// <summary>
/// One cycle of each waveform at a phase from 0 to 1. The saw and pulse are smoothed at their steps (by the width of
/// one sample, <c>dt</c> = frequency / sample rate) so high notes do not fold back into harsh whistles.
/// </summary>
internal static class Oscillator
{
    internal static float Value(Waveform shape, float phase, float dt, float pulseWidth) => shape switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Triangle => 1f - (4f * MathF.Abs(phase - 0.5f)),
        Waveform.Saw => (2f * phase) - 1f - Smooth(phase, dt),
        _ => (phase < pulseWidth ? 1f : -1f) + Smooth(phase, dt) - Smooth(Wrap(phase - pulseWidth), dt),
    };

    /// <summary>Back into 0 to 1 after one step (a step is always less than a whole cycle).</summary>
    internal static float Wrap(float phase) => phase >= 1f ? phase - 1f : (phase < 0f ? phase + 1f : phase);

    private static float Smooth(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}
