/*
 * Maps each of the platform's clips to a RaylibClip and passes calls for a voice on to it. Load
 * must succeed before a clip can sound; calls for a clip that is not loaded do nothing, and
 * IsPlaying answers false. RaylibAudio creates the device and calls UnloadAll before it closes the
 * library's audio.
 */
using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>The sound card, through the drawing library's audio: what the platform says plays, the library plays.</summary>
internal sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, RaylibClip> clips = new();
    /// <summary>
    /// Holds the same clips as the dictionary, in a list that Update can walk by index; Load,
    /// Unload and UnloadAll must change both together.
    /// </summary>
    private readonly List<RaylibClip> loaded = new();

    public string Name => "the sound card";

    public bool Load(AudioClip clip, int voices)
    {
        // Frees an earlier load of the same clip first, so it is not left behind in the list. If
        // the new load fails, the clip stays unloaded.
        Unload(clip);
        if (RaylibClip.Load(clip, voices) is not { } ready)
        {
            return false;
        }

        clips[clip] = ready;
        loaded.Add(ready);
        return true;
    }

    public void Unload(AudioClip clip)
    {
        if (clips.Remove(clip, out RaylibClip? gone))
        {
            loaded.Remove(gone);
            gone.Unload();
        }
    }

    public void Start(AudioClip clip, int voice, float volume, float pitch, bool loop)
    {
        if (clips.TryGetValue(clip, out RaylibClip? c))
        {
            c.Start(voice, volume, pitch, loop);
        }
    }

    public void Stop(AudioClip clip, int voice)
    {
        if (clips.TryGetValue(clip, out RaylibClip? c))
        {
            c.Stop(voice);
        }
    }

    public void SetVolume(AudioClip clip, int voice, float volume)
    {
        if (clips.TryGetValue(clip, out RaylibClip? c))
        {
            c.SetVolume(voice, volume);
        }
    }

    public void SetPitch(AudioClip clip, int voice, float pitch)
    {
        if (clips.TryGetValue(clip, out RaylibClip? c))
        {
            c.SetPitch(voice, pitch);
        }
    }

    public bool IsPlaying(AudioClip clip, int voice) => clips.TryGetValue(clip, out RaylibClip? c) && c.IsPlaying(voice);

    public void Update()
    {
        for (int i = 0; i < loaded.Count; i++)
        {
            loaded[i].Update();
        }
    }

    /// <summary>Frees every clip, before the library's audio closes.</summary>
    internal void UnloadAll()
    {
        // Frees the clips directly, because calling Unload(clip) here would change the list during
        // the loop and throw.
        foreach (RaylibClip c in loaded)
        {
            c.Unload();
        }

        loaded.Clear();
        clips.Clear();
    }
}
