namespace Cragrunner;

/// <summary>The last touch on every rendered sound: gentle soft clipping of the loudest peaks, then the level set so the highest peak sits at a given dBFS.</summary>
internal static class Mastering
{
    /// <summary>Where rendered sounds peak: half a decibel under the −1 dBFS ceiling.</summary>
    internal const float PeakDecibels = -1.5f;

    internal static void Finish(float[] samples, float softness, float peakDecibels = PeakDecibels)
    {
        Normalise(samples, 1f);
        if (softness > 0f)
        {
            float scale = 1f / PatchVoice.SoftClip(softness);
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] = PatchVoice.SoftClip(samples[i] * softness) * scale;
            }
        }

        Normalise(samples, MathF.Pow(10f, peakDecibels / 20f));
    }

    /// <summary>Fades the first and last few milliseconds of a one-off sound so it starts and stops without a click.</summary>
    internal static void FadeEdges(float[] samples, int sampleRate, float seconds = 0.004f)
    {
        int n = Math.Min(samples.Length / 2, (int)(seconds * sampleRate));
        for (int i = 0; i < n; i++)
        {
            float g = (float)i / n;
            samples[i] *= g;
            samples[samples.Length - 1 - i] *= g;
        }
    }

    /// <summary>The sound without the stretch at its end that is quieter than −60 dBFS, keeping a few milliseconds to fade.</summary>
    internal static float[] TrimTail(float[] samples, int sampleRate)
    {
        int last = samples.Length - 1;
        while (last > 0 && MathF.Abs(samples[last]) < 0.001f)
        {
            last--;
        }

        int keep = Math.Min(samples.Length, last + 1 + (sampleRate / 100));
        return keep == samples.Length ? samples : samples[..keep];
    }

    private static void Normalise(float[] samples, float peak)
    {
        float highest = 0f;
        foreach (float s in samples)
        {
            highest = MathF.Max(highest, MathF.Abs(s));
        }

        if (highest <= 0f)
        {
            return;
        }

        float gain = peak / highest;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
