namespace Cragrunner.Platform;

/// <summary>One voice of a clip on the silent device: what it was last told.</summary>
public sealed class NullVoice
{
    internal NullVoice(AudioClip clip, int index)
    {
        Clip = clip;
        Index = index;
    }

    public AudioClip Clip { get; }

    public int Index { get; }

    public bool IsPlaying { get; internal set; }

    public float Volume { get; internal set; }

    public float Pitch { get; internal set; } = 1f;

    public bool Loop { get; internal set; }

    /// <summary>How often this voice has been started.</summary>
    public int Starts { get; internal set; }
}
