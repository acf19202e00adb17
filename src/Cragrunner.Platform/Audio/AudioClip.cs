namespace Cragrunner.Platform;

/// <summary>
/// A sound's samples: mono, at a given sample rate, as floats from −1 to 1 (16-bit samples are converted on the way
/// in). Clips are made once, at start-up, and shared by every source that plays them.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The lowest and highest sample rates a clip may have, in samples per second.</summary>
    public const int MinSampleRate = 8000;

    public const int MaxSampleRate = 192000;

    private readonly float[] samples;

    /// <summary>A clip over a copy of the given samples; a bad name, rate or sample is refused with the field named.</summary>
    public AudioClip(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        Check(name, sampleRate, samples.Length);
        CheckFinite(name, samples);
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples.ToArray();
    }

    /// <summary>A clip from 16-bit samples (full scale is 32768).</summary>
    public AudioClip(string name, int sampleRate, ReadOnlySpan<short> samples)
    {
        Check(name, sampleRate, samples.Length);
        Name = name;
        SampleRate = sampleRate;
        this.samples = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            this.samples[i] = samples[i] / 32768f;
        }
    }

    private AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int SampleCount => samples.Length;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => (float)samples.Length / SampleRate;

    public ReadOnlySpan<float> Samples => samples;

    /// <summary>
    /// A clip over the given array itself, not a copy, for clips rendered at start-up (a long track would otherwise
    /// be copied whole). The caller hands the array over and must not change it afterwards.
    /// </summary>
    public static AudioClip Adopt(string name, int sampleRate, float[] samples)
    {
        Check(name, sampleRate, samples.Length);
        CheckFinite(name, samples);
        return new AudioClip(name, sampleRate, samples);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s at {SampleRate} Hz)";

    private static void CheckFinite(string name, ReadOnlySpan<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            if (!float.IsFinite(samples[i]))
            {
                throw new ArgumentException($"audio clip '{name}': sample {i} is {samples[i]}, not a number from -1 to 1", nameof(samples));
            }
        }
    }

    private static void Check(string name, int sampleRate, int count)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            throw new ArgumentException("an audio clip needs a name", nameof(name));
        }

        if (sampleRate < MinSampleRate || sampleRate > MaxSampleRate)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"audio clip '{name}': sample rate {sampleRate} is outside {MinSampleRate} to {MaxSampleRate}");
        }

        if (count == 0)
        {
            throw new ArgumentException($"audio clip '{name}' has no samples", "samples");
        }
    }
}
