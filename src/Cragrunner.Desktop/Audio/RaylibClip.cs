using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// One clip on the sound card: its WAV bytes (pinned, because a music stream reads them where they lie for as long
/// as it plays), a sound and its aliases for the one-shot voices (they share the samples), and, made on first use,
/// a looping music stream per voice for sounds that repeat without a seam.
/// </summary>
internal sealed class RaylibClip
{
    private readonly byte[] wav;
    private readonly Sound[] sounds;
    private readonly Music[] streams;
    private readonly bool[] hasStream;

    private RaylibClip(AudioClip clip, byte[] wav, Sound[] sounds)
    {
        Clip = clip;
        this.wav = wav;
        this.sounds = sounds;
        streams = new Music[sounds.Length];
        hasStream = new bool[sounds.Length];
    }

    internal AudioClip Clip { get; }

    /// <summary>The clip ready to play on <paramref name="voices"/> voices; null when the library cannot take it.</summary>
    internal static RaylibClip? Load(AudioClip clip, int voices)
    {
        byte[] wav = WaveFile.Encode(clip, GC.AllocateUninitializedArray<byte>(44 + (clip.SampleCount * 2), pinned: true));
        Wave wave = Raylib.LoadWaveFromMemory(".wav", wav);
        Sound first = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(first))
        {
            return null;
        }

        var sounds = new Sound[voices];
        sounds[0] = first;
        for (int i = 1; i < voices; i++)
        {
            sounds[i] = Raylib.LoadSoundAlias(first);
        }

        return new RaylibClip(clip, wav, sounds);
    }

    internal void Start(int voice, float volume, float pitch, bool loop)
    {
        Stop(voice);
        if (loop && Stream(voice) is { } stream)
        {
            Raylib.SetMusicVolume(stream, volume);
            Raylib.SetMusicPitch(stream, pitch);
            Raylib.PlayMusicStream(stream);
            return;
        }

        Raylib.SetSoundVolume(sounds[voice], volume);
        Raylib.SetSoundPitch(sounds[voice], pitch);
        Raylib.PlaySound(sounds[voice]);
    }

    internal void Stop(int voice)
    {
        Raylib.StopSound(sounds[voice]);
        if (hasStream[voice])
        {
            Raylib.StopMusicStream(streams[voice]);
        }
    }

    internal void SetVolume(int voice, float volume)
    {
        Raylib.SetSoundVolume(sounds[voice], volume);
        if (hasStream[voice])
        {
            Raylib.SetMusicVolume(streams[voice], volume);
        }
    }

    internal void SetPitch(int voice, float pitch)
    {
        Raylib.SetSoundPitch(sounds[voice], pitch);
        if (hasStream[voice])
        {
            Raylib.SetMusicPitch(streams[voice], pitch);
        }
    }

    internal bool IsPlaying(int voice) => Raylib.IsSoundPlaying(sounds[voice]) || (hasStream[voice] && Raylib.IsMusicStreamPlaying(streams[voice]));

    /// <summary>Refills the looping streams that play; the library asks for this every frame.</summary>
    internal void Update()
    {
        for (int i = 0; i < streams.Length; i++)
        {
            if (hasStream[i] && Raylib.IsMusicStreamPlaying(streams[i]))
            {
                Raylib.UpdateMusicStream(streams[i]);
            }
        }
    }

    internal void Unload()
    {
        for (int i = 0; i < sounds.Length; i++)
        {
            Stop(i);
            if (hasStream[i])
            {
                Raylib.UnloadMusicStream(streams[i]);
                hasStream[i] = false;
            }
        }

        for (int i = sounds.Length - 1; i >= 1; i--)
        {
            Raylib.UnloadSoundAlias(sounds[i]);
        }

        Raylib.UnloadSound(sounds[0]);
        GC.KeepAlive(wav);
    }

    private Music? Stream(int voice)
    {
        if (!hasStream[voice])
        {
            Music stream = Raylib.LoadMusicStreamFromMemory(".wav", wav);
            if (!Raylib.IsMusicValid(stream))
            {
                Log.Warning($"sound '{Clip.Name}' cannot loop as a stream; it plays once instead");
                return null;
            }

            stream.Looping = true;
            streams[voice] = stream;
            hasStream[voice] = true;
        }

        return streams[voice];
    }
}
