namespace Cragrunner.Platform;

/// <summary>
/// A sound's samples: mono, at a given sample rate, as floats from −1 to 1 (16-bit samples are converted on the way
/// in). Clips are made once, at start-up, and shared by every source that plays them. A pending clip knows its name,
/// rate and length from the start but renders its samples on a worker when first asked for (<see cref="Request"/>,
/// or playing it), so a long track costs nothing until it is wanted.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The lowest and highest sample rates a clip may have, in samples per second.</summary>
    public const int MinSampleRate = 8000;

    public const int MaxSampleRate = 192000;

    private readonly int sampleCount;
    private float[]? samples;
    private Func<float[]>? render;
    private ManualResetEventSlim? rendered;
    private int requested;

    /// <summary>A clip over a copy of the given samples; a bad name, rate or sample is refused with the field named.</summary>
    public AudioClip(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        Check(name, sampleRate, samples.Length);
        CheckFinite(name, samples);
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples.ToArray();
        sampleCount = this.samples.Length;
        requested = 1;
    }

    /// <summary>A clip from 16-bit samples (full scale is 32768).</summary>
    public AudioClip(string name, int sampleRate, ReadOnlySpan<short> samples)
    {
        Check(name, sampleRate, samples.Length);
        Name = name;
        SampleRate = sampleRate;
        float[] converted = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            converted[i] = samples[i] / 32768f;
        }

        this.samples = converted;
        sampleCount = converted.Length;
        requested = 1;
    }

    private AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
        sampleCount = samples.Length;
        requested = 1;
    }

    private AudioClip(string name, int sampleRate, int sampleCount, Func<float[]> render)
    {
        Name = name;
        SampleRate = sampleRate;
        this.sampleCount = sampleCount;
        this.render = render;
        rendered = new ManualResetEventSlim(false);
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int SampleCount => sampleCount;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => (float)sampleCount / SampleRate;

    /// <summary>The samples are there: always for a clip made from samples, once rendered for a pending one.</summary>
    public bool IsReady => Volatile.Read(ref samples) is not null;

    /// <summary>The samples have been asked for (a clip made from samples counts as asked for).</summary>
    public bool IsRequested => Volatile.Read(ref requested) != 0;

    /// <summary>The samples, waiting for a pending clip's rendering (and asking for it) if need be: not for the frame path.</summary>
    public ReadOnlySpan<float> Samples
    {
        get
        {
            WaitUntilReady();
            return samples!;
        }
    }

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

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes on a worker when first
    /// asked for. The rendering must give exactly that many finite samples, the same every time; one that fails or
    /// gives something else is logged and the clip stays silent.
    /// </summary>
    public static AudioClip Pending(string name, int sampleRate, int sampleCount, Func<float[]> render)
    {
        Check(name, sampleRate, sampleCount);
        ArgumentNullException.ThrowIfNull(render);
        return new AudioClip(name, sampleRate, sampleCount, render);
    }

    /// <summary>Asks for a pending clip's samples, to be rendered on a worker; returns at once and does nothing the second time.</summary>
    public void Request()
    {
        if (Interlocked.Exchange(ref requested, 1) == 0)
        {
            ClipRendering.Enqueue(this);
        }
    }

    /// <summary>
    /// Renders a pending clip's samples here, on the calling thread, unless they have been asked for already (then it
    /// returns at once; <see cref="WaitUntilReady"/> waits for them). For clips wanted at start-up, rendered side by side.
    /// </summary>
    public void RenderNow()
    {
        if (Interlocked.Exchange(ref requested, 1) == 0)
        {
            Render();
        }
    }

    /// <summary>Asks for the samples and waits until they are there.</summary>
    public void WaitUntilReady()
    {
        if (!IsReady)
        {
            Request();
            rendered!.Wait();
        }
    }

    /// <summary>Runs the rendering (on the worker); afterwards the renderer and everything it holds can be collected.</summary>
    internal void Render()
    {
        float[] made;
        try
        {
            made = render!();
            if (made.Length != sampleCount)
            {
                throw new InvalidOperationException($"it rendered {made.Length} samples, not {sampleCount}");
            }

            CheckFinite(Name, made);
        }
        catch (Exception e)
        {
            Log.Error($"audio clip '{Name}' could not be rendered ({e.Message}); it stays silent");
            made = new float[sampleCount];
        }

        render = null;
        Volatile.Write(ref samples, made);
        rendered!.Set();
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
