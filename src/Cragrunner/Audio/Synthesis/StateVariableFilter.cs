/*
 * Filters one sample at a time from two running values, ic1 and ic2, which Tune leaves alone so
 * the cutoff can move mid-note without a restart. Tune must run before the first Process, because
 * a default filter has only zero coefficients.
 */
namespace Cragrunner;

/// <summary>A resonant filter that stays stable while its cutoff moves (a trapezoidal state-variable design).</summary>
internal struct StateVariableFilter
{
    private float ic1;
    private float ic2;
    private float a1;
    private float a2;
    private float a3;
    private float k;

    internal void Tune(float cutoff, float resonance, int sampleRate)
    {
        // Keeps the tangent below positive and finite: at 48000 samples a second the cutoff stops
        // at 21600 Hz, short of the half-rate point where it blows up.
        float fc = Math.Clamp(cutoff, 20f, 0.45f * sampleRate);
        float g = MathF.Tan(MathF.PI * fc / sampleRate);
        k = 1f / Math.Max(0.5f, resonance);
        a1 = 1f / (1f + (g * (g + k)));
        a2 = g * a1;
        a3 = g * a2;
    }

    internal float Process(float input, FilterKind kind)
    {
        float v3 = input - ic2;
        float v1 = (a1 * ic1) + (a2 * v3);
        float v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2f * v1) - ic1;
        ic2 = (2f * v2) - ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => v1,
            FilterKind.HighPass => input - (k * v1) - v2,
            _ => input,
        };
    }
}
