namespace Cragrunner.Platform;

/// <summary>
/// The device used when there is no sound output (headless runs, tests, a machine without a sound card): it plays
/// nothing but keeps, per clip, what each voice was told, so tests can see what sounds, how loud, at what pitch, and
/// that no clip ever sounds on more voices than it has.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, NullVoice[]> clips = new();
    private readonly Dictionary<AudioClip, int> peaks = new();

    /// <summary>
    /// A silent device that takes clips as a sound card would (<paramref name="needsSamples"/>, the default: a pending
    /// clip once rendered), or one that takes them without their samples, for a run nobody hears.
    /// </summary>
    public NullAudioDevice(bool needsSamples = true) => NeedsSamples = needsSamples;

    public string Name => NeedsSamples ? "none (silent)" : "none (silent, nothing rendered)";

    public bool NeedsSamples { get; }

    /// <summary>Commands for a clip that was never loaded or a voice beyond its pool; a working platform gives none.</summary>
    public int Overruns { get; private set; }

    public IReadOnlyCollection<AudioClip> LoadedClips => clips.Keys;

    public bool Load(AudioClip clip, int voices)
    {
        var pool = new NullVoice[voices];
        for (int i = 0; i < voices; i++)
        {
            pool[i] = new NullVoice(clip, i);
        }

        clips[clip] = pool;
        return true;
    }

    public void Unload(AudioClip clip) => clips.Remove(clip);

    public void Start(AudioClip clip, int voice, float volume, float pitch, bool loop)
    {
        if (Find(clip, voice) is not { } v)
        {
            return;
        }

        v.IsPlaying = true;
        v.Volume = volume;
        v.Pitch = pitch;
        v.Loop = loop;
        v.Starts++;
        int playing = PlayingCount(clip);
        if (!peaks.TryGetValue(clip, out int peak) || playing > peak)
        {
            peaks[clip] = playing;
        }
    }

    public void Stop(AudioClip clip, int voice)
    {
        if (Find(clip, voice) is { } v)
        {
            v.IsPlaying = false;
        }
    }

    public void SetVolume(AudioClip clip, int voice, float volume)
    {
        if (Find(clip, voice) is { } v)
        {
            v.Volume = volume;
        }
    }

    public void SetPitch(AudioClip clip, int voice, float pitch)
    {
        if (Find(clip, voice) is { } v)
        {
            v.Pitch = pitch;
        }
    }

    public bool IsPlaying(AudioClip clip, int voice) => Find(clip, voice)?.IsPlaying ?? false;

    public void Update()
    {
    }

    /// <summary>The voices of a loaded clip; none for a clip never loaded.</summary>
    public IReadOnlyList<NullVoice> VoicesOf(AudioClip clip) => clips.TryGetValue(clip, out NullVoice[]? pool) ? pool : [];

    /// <summary>How many of the clip's voices sound now.</summary>
    public int PlayingCount(AudioClip clip)
    {
        int count = 0;
        if (clips.TryGetValue(clip, out NullVoice[]? pool))
        {
            foreach (NullVoice v in pool)
            {
                count += v.IsPlaying ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>The most voices of the clip that ever sounded at once.</summary>
    public int PeakPlayingCount(AudioClip clip) => peaks.TryGetValue(clip, out int peak) ? peak : 0;

    /// <summary>How often the clip was started, on any voice.</summary>
    public int StartCount(AudioClip clip)
    {
        int count = 0;
        if (clips.TryGetValue(clip, out NullVoice[]? pool))
        {
            foreach (NullVoice v in pool)
            {
                count += v.Starts;
            }
        }

        return count;
    }

    private NullVoice? Find(AudioClip clip, int voice)
    {
        if (clips.TryGetValue(clip, out NullVoice[]? pool) && voice >= 0 && voice < pool.Length)
        {
            return pool[voice];
        }

        Overruns++;
        return null;
    }
}
