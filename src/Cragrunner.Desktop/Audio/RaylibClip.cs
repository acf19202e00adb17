using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// One clip on the sound card: its WAV bytes (pinned, because a music stream reads them where they lie for as long
/// as it plays), a sound and its aliases for the one-shot voices (they share the samples), and, made on first use,
/// a looping music stream per voice for sounds that repeat without a seam.
/// </summary>
/// <remarks>
/// The library keeps a sound in the card's own format (32-bit stereo at its rate), six times the clip's 16-bit mono
/// WAV: twelve megabytes for a half-minute track. A long clip, which the game only loops (the music), therefore gets
/// its sound only if it is ever played once; its loops stream from the WAV bytes.
/// </remarks>
internal sealed class RaylibClip
{
    /// <summary>Clips longer than this many seconds get their one-shot sound when first played once, not when loaded.</summary>
    internal const float LongClipSeconds = 4f;

    private readonly byte[] wav;
    private readonly Sound[] sounds;
    private readonly Music[] streams;
    private readonly bool[] hasStream;
    private bool hasSounds;
    private bool soundRefused;

    private RaylibClip(AudioClip clip, byte[] wav, int voices)
    {
        Clip = clip;
        this.wav = wav;
        sounds = new Sound[voices];
        streams = new Music[voices];
        hasStream = new bool[voices];
    }

    internal AudioClip Clip { get; }

    /// <summary>True once the one-shot sound (and its aliases) is made.</summary>
    internal bool HasSound => hasSounds;

    /// <summary>The clip ready to play on <paramref name="voices"/> voices; null when the library cannot take it.</summary>
    internal static RaylibClip? Load(AudioClip clip, int voices)
    {
        byte[] wav = WaveFile.Encode(clip, GC.AllocateUninitializedArray<byte>(44 + (clip.SampleCount * 2), pinned: true));
        Wave wave = Raylib.LoadWaveFromMemory(".wav", wav);
        if (!Raylib.IsWaveValid(wave))
        {
            Raylib.UnloadWave(wave);
            return null;
        }

        var ready = new RaylibClip(clip, wav, voices);
        bool made = clip.Length > LongClipSeconds || ready.MakeSounds(wave);
        Raylib.UnloadWave(wave);
        return made ? ready : null;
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

        if (!hasSounds && (soundRefused || !MakeSounds()))
        {
            return;
        }

        Raylib.SetSoundVolume(sounds[voice], volume);
        Raylib.SetSoundPitch(sounds[voice], pitch);
        Raylib.PlaySound(sounds[voice]);
    }

    internal void Stop(int voice)
    {
        if (hasSounds)
        {
            Raylib.StopSound(sounds[voice]);
        }

        if (hasStream[voice])
        {
            Raylib.StopMusicStream(streams[voice]);
        }
    }

    internal void SetVolume(int voice, float volume)
    {
        if (hasSounds)
        {
            Raylib.SetSoundVolume(sounds[voice], volume);
        }

        if (hasStream[voice])
        {
            Raylib.SetMusicVolume(streams[voice], volume);
        }
    }

    internal void SetPitch(int voice, float pitch)
    {
        if (hasSounds)
        {
            Raylib.SetSoundPitch(sounds[voice], pitch);
        }

        if (hasStream[voice])
        {
            Raylib.SetMusicPitch(streams[voice], pitch);
        }
    }

    internal bool IsPlaying(int voice) => (hasSounds && Raylib.IsSoundPlaying(sounds[voice])) || (hasStream[voice] && Raylib.IsMusicStreamPlaying(streams[voice]));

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

        if (hasSounds)
        {
            for (int i = sounds.Length - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(sounds[i]);
            }

            Raylib.UnloadSound(sounds[0]);
            hasSounds = false;
        }

        GC.KeepAlive(wav);
    }

    /// <summary>Makes the one-shot sound from the clip's WAV bytes, for a long clip first played once.</summary>
    private bool MakeSounds()
    {
        Wave wave = Raylib.LoadWaveFromMemory(".wav", wav);
        bool made = MakeSounds(wave);
        Raylib.UnloadWave(wave);
        if (!made)
        {
            soundRefused = true;
            Log.Warning($"sound '{Clip.Name}' cannot be played once; it stays silent");
        }

        return made;
    }

    /// <summary>The sound in the card's format and an alias of it for each further voice; false when the library refuses it.</summary>
    private bool MakeSounds(Wave wave)
    {
        Sound first = Raylib.LoadSoundFromWave(wave);
        if (!Raylib.IsSoundValid(first))
        {
            return false;
        }

        sounds[0] = first;
        for (int i = 1; i < sounds.Length; i++)
        {
            sounds[i] = Raylib.LoadSoundAlias(first);
        }

        hasSounds = true;
        return true;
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
