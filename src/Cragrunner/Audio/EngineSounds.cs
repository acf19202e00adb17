using System.Runtime.CompilerServices;

namespace Cragrunner;

/// <summary>
/// The engine hums, as seamless loops. Each is a whole number of firing cycles long: a buzz of harmonics over the
/// firing rate, a slower lope in its loudness, and filtered exhaust noise that breathes with the firing; the noise is
/// filtered round the loop twice so its end runs into its start. The controllers bend the pitch as the engine revs.
/// </summary>
internal static class EngineSounds
{
    internal static float[] Render(EngineKind kind, int rate) => kind == EngineKind.Truck
        ? Engine(rate, seconds: 1f, firing: 40f, harmonics: 12, rolloff: 0.9f, lope: 10f, noiseCutoff: 350f, noiseLevel: 0.35f, seed: 11)
        : Engine(rate, seconds: 0.5f, firing: 110f, harmonics: 24, rolloff: 0.6f, lope: 22f, noiseCutoff: 1500f, noiseLevel: 0.2f, seed: 23);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Engine(int rate, float seconds, float firing, int harmonics, float rolloff, float lope, float noiseCutoff, float noiseLevel, uint seed)
    {
        int length = (int)(seconds * rate);
        var noise = new NoiseSource(seed);
        float[] phases = new float[harmonics];
        for (int h = 0; h < harmonics; h++)
        {
            phases[h] = noise.NextUnit() * MathF.Tau;
        }

        float[] raw = new float[length];
        for (int n = 0; n < length; n++)
        {
            float t = (float)n / rate;
            float buzz = 0f;
            for (int h = 1; h <= harmonics; h++)
            {
                buzz += MathF.Sin((MathF.Tau * firing * h * t) + phases[h - 1]) / MathF.Pow(h, rolloff);
            }

            float breath = 0.5f + (0.5f * MathF.Sin(MathF.Tau * firing * t));
            float lopeLevel = 0.8f + (0.2f * MathF.Sin(MathF.Tau * lope * t));
            raw[n] = lopeLevel * (buzz + (noiseLevel * 3f * breath * noise.Next()));
        }

        float[] hum = AroundTheLoop(raw, FilterKind.LowPass, noiseCutoff * 2f, rate);
        Mastering.Finish(hum, softness: 1f, peakDecibels: -3f);
        return hum;
    }

    /// <summary>Filters a loop as if it had been playing for ever: the first turn only warms the filter up.</summary>
    private static float[] AroundTheLoop(float[] input, FilterKind kind, float cutoff, int rate)
    {
        var filter = default(StateVariableFilter);
        filter.Tune(cutoff, 0.7f, rate);
        float[] output = new float[input.Length];
        for (int turn = 0; turn < 2; turn++)
        {
            for (int n = 0; n < input.Length; n++)
            {
                output[n] = filter.Process(input[n], kind);
            }
        }

        return output;
    }
}
