namespace Cragrunner.Platform;

/// <summary>
/// The sound output the game plays through. The platform decides what plays (which voice of a clip, at what volume and
/// pitch, and when a sound has ended); a device only carries that out. Voices are numbered from 0 within each clip.
/// </summary>
public interface IAudioDevice
{
    /// <summary>A short description for the log.</summary>
    string Name { get; }

    /// <summary>
    /// The device plays a clip from its samples, so a pending clip reaches it once rendered and playing one asks for
    /// its rendering. A device nobody hears may say false: it then takes a pending clip as it is, its voices start at
    /// once, and nothing is rendered for it.
    /// </summary>
    bool NeedsSamples => true;

    /// <summary>Prepares a clip's samples and its voices; false when the device cannot take it (the clip is then silent).</summary>
    bool Load(AudioClip clip, int voices);

    void Unload(AudioClip clip);

    /// <summary>Starts a voice from the clip's beginning (restarting it if it sounds), once or looping without a seam.</summary>
    void Start(AudioClip clip, int voice, float volume, float pitch, bool loop);

    void Stop(AudioClip clip, int voice);

    /// <summary>Volume from 0 to 1.</summary>
    void SetVolume(AudioClip clip, int voice, float volume);

    /// <summary>Playback speed: 1 is as recorded, 2 an octave up.</summary>
    void SetPitch(AudioClip clip, int voice, float pitch);

    bool IsPlaying(AudioClip clip, int voice);

    /// <summary>Once a frame, after the game has said what plays (streams are refilled here).</summary>
    void Update();
}
