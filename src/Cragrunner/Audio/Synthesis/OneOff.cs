namespace Cragrunner;

/// <summary>A short sound being put together from patch notes at given times and frequencies.</summary>
internal sealed class OneOff(float seconds, int sampleRate)
{
    private readonly MixBuffer mix = new((int)(seconds * sampleRate), sampleRate, looping: false);
    private uint seed = 1;

    internal OneOff Add(Patch patch, float at, float held, float frequency, float velocity = 1f)
    {
        PatchVoice.Render(patch, mix, (int)(at * mix.SampleRate), held, frequency, velocity, seed++ * 2654435761u);
        return this;
    }

    internal OneOff Add(Patch patch, float at, float held, string note, float velocity = 1f) =>
        Add(patch, at, held, Note.Frequency(Pitches.Parse(note)), velocity);

    /// <summary>The finished samples: peaks at the common level, the silent tail cut off, edges faded.</summary>
    internal float[] Finish()
    {
        float[] samples = mix.Data;
        Mastering.Finish(samples, softness: 0.8f);
        samples = Mastering.TrimTail(samples, mix.SampleRate);
        Mastering.FadeEdges(samples, mix.SampleRate);
        return samples;
    }
}
