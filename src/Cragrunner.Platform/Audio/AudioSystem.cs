namespace Cragrunner.Platform;

/// <summary>
/// The game's sound: the device it plays through, every clip's voices, and the once-a-frame bookkeeping that moves
/// voices on in real time (sound goes on while the game is paused), ends the ones whose clip is over, follows the
/// listener and hands the device each voice's volume and pitch. Without a device the game plays through the silent
/// one, so nothing changes but that nothing is heard. A pending clip reaches the device once its samples are there,
/// checked each frame; a voice asked for before then starts at the first frame end after. A device that needs no
/// samples (the silent one of a run nobody hears) takes a pending clip at once and nothing is rendered for it.
/// </summary>
public static class AudioSystem
{
    /// <summary>How many shots of one clip can sound at once.</summary>
    public const int VoicesPerClip = 4;

    private static readonly List<ClipVoices> Pools = new();
    private static readonly Dictionary<AudioClip, ClipVoices> PoolByClip = new();
    private static long startCounter;

    /// <summary>Clips with voices that the device has not been given yet, because their samples are still coming.</summary>
    private static int notOnDevice;

    /// <summary>The device in use; the silent one until a backend provides another.</summary>
    public static IAudioDevice Device { get; private set; } = new NullAudioDevice();

    public static bool IsSilent => Device is NullAudioDevice;

    /// <summary>Plays through another device from now on (null: the silent one); every clip is loaded into it.</summary>
    public static void UseDevice(IAudioDevice? device)
    {
        StopEverything();
        foreach (ClipVoices pool in Pools)
        {
            if (pool.OnDevice && !IsSilent)
            {
                Device.Unload(pool.Clip);
            }
        }

        Device = device ?? new NullAudioDevice();
        LoadAll();

        Log.Info($"sound plays through {Device.Name}");
    }

    /// <summary>Gets a clip's voices ready now, at start-up, rather than at its first play; a pending clip is not asked to render.</summary>
    public static void Preload(AudioClip clip) => PoolFor(clip);

    /// <summary>Asks for a pending clip's samples ahead of its first play, so they are there by then; nothing when the device needs none.</summary>
    public static void RenderAhead(AudioClip clip)
    {
        if (Device.NeedsSamples)
        {
            clip.Request();
        }
    }

    /// <summary>Number of clips with voices.</summary>
    public static int ClipCount => Pools.Count;

    internal static Voice Play(AudioClip clip, AudioSource owner, bool oneShot, bool loop, float volumeScale)
    {
        ClipVoices pool = PoolFor(clip);
        RenderAhead(clip);
        int index = pool.Choose();
        VoiceSlot slot = pool.Slots[index];
        slot.Owner = owner;
        slot.IsOneShot = oneShot;
        slot.Loop = loop;
        slot.Playing = true;
        slot.PendingStart = true;
        slot.Position = 0f;
        slot.VolumeScale = volumeScale;
        slot.Generation++;
        slot.StartOrder = ++startCounter;
        return new Voice(pool, index, slot.Generation);
    }

    internal static void Stop(Voice voice)
    {
        if (voice.Slot is { } slot)
        {
            StopSlot(voice.Pool!, voice.Index, slot);
        }
    }

    /// <summary>Stops every voice the source plays: its own clip and its one-shots.</summary>
    internal static void StopAllOf(AudioSource owner)
    {
        foreach (ClipVoices pool in Pools)
        {
            for (int i = 0; i < pool.Slots.Length; i++)
            {
                if (pool.Slots[i].Playing && pool.Slots[i].Owner == owner)
                {
                    StopSlot(pool, i, pool.Slots[i]);
                }
            }
        }
    }

    /// <summary>The frame's sound bookkeeping, after everything else of the frame has run.</summary>
    internal static void EndFrame()
    {
        AudioListener.Follow();
        if (notOnDevice > 0)
        {
            LoadReadyClips();
        }

        float elapsed = Clock.UnscaledDelta;
        foreach (ClipVoices pool in Pools)
        {
            for (int i = 0; i < pool.Slots.Length; i++)
            {
                VoiceSlot slot = pool.Slots[i];
                if (slot.Playing)
                {
                    Advance(pool, i, slot, elapsed);
                }
            }
        }

        Device.Update();
    }

    /// <summary>
    /// A new world: nothing sounds, the groups and listener are as at start; the clips stay ready. Without a sound
    /// card the silent device is a fresh one, needing samples unless nobody hears the game (<paramref name="audible"/>).
    /// </summary>
    internal static void Reset(bool audible = true)
    {
        StopEverything();
        AudioGroups.Reset();
        AudioListener.Reset();
        if (IsSilent)
        {
            // A fresh silent device per boot, so what one run played does not show in the next.
            Device = new NullAudioDevice(needsSamples: audible);
            LoadAll();

            Log.Info(audible ? "no sound device open: sound is silent" : "nobody hears this run: sound is silent and no clip is rendered for it");
        }
    }

    private static void Advance(ClipVoices pool, int index, VoiceSlot slot, float elapsed)
    {
        AudioSource? owner = slot.Owner;
        if (owner is null || owner.IsDestroyed)
        {
            StopSlot(pool, index, slot);
            return;
        }

        float pitch = owner.Pitch;
        float volume = owner.HeardVolume * slot.VolumeScale;
        if (slot.PendingStart)
        {
            if (!pool.OnDevice)
            {
                // The clip's samples are still being rendered: the voice waits, at its start, for them.
                return;
            }

            slot.PendingStart = false;
            slot.SentVolume = volume;
            slot.SentPitch = pitch;
            slot.OnDevice = true;
            Device.Start(pool.Clip, index, volume, pitch, slot.Loop);
            return;
        }

        slot.Position += elapsed * pitch;
        float length = pool.Clip.Length;
        if (slot.Position >= length)
        {
            if (!slot.Loop)
            {
                StopSlot(pool, index, slot);
                return;
            }

            slot.Position %= length;
        }

        if (volume != slot.SentVolume)
        {
            slot.SentVolume = volume;
            Device.SetVolume(pool.Clip, index, volume);
        }

        if (pitch != slot.SentPitch)
        {
            slot.SentPitch = pitch;
            Device.SetPitch(pool.Clip, index, pitch);
        }
    }

    private static void StopSlot(ClipVoices pool, int index, VoiceSlot slot)
    {
        slot.Clear();
        if (slot.OnDevice)
        {
            slot.OnDevice = false;
            Device.Stop(pool.Clip, index);
        }
    }

    private static void StopEverything()
    {
        foreach (ClipVoices pool in Pools)
        {
            for (int i = 0; i < pool.Slots.Length; i++)
            {
                if (pool.Slots[i].Playing)
                {
                    StopSlot(pool, i, pool.Slots[i]);
                }
            }
        }
    }

    private static ClipVoices PoolFor(AudioClip clip)
    {
        if (!PoolByClip.TryGetValue(clip, out ClipVoices? pool))
        {
            pool = new ClipVoices(clip, VoicesPerClip);
            PoolByClip[clip] = pool;
            Pools.Add(pool);
            LoadInto(pool);
        }

        return pool;
    }

    private static void LoadAll()
    {
        notOnDevice = 0;
        foreach (ClipVoices pool in Pools)
        {
            pool.OnDevice = false;
            LoadInto(pool);
        }
    }

    private static void LoadReadyClips()
    {
        foreach (ClipVoices pool in Pools)
        {
            if (!pool.OnDevice && pool.Clip.IsReady)
            {
                notOnDevice--;
                LoadInto(pool);
            }
        }
    }

    /// <summary>Gives the device a clip whose samples are there (or any clip, when it needs none), or counts it as waiting for them.</summary>
    private static void LoadInto(ClipVoices pool)
    {
        if (!pool.Clip.IsReady && Device.NeedsSamples)
        {
            notOnDevice++;
            return;
        }

        // A clip the device refuses still counts as given, so it is tried once and stays silent rather than every frame.
        pool.OnDevice = true;
        if (!Device.Load(pool.Clip, pool.Slots.Length))
        {
            Log.Warning($"sound '{pool.Clip.Name}' could not be loaded into {Device.Name}; it stays silent");
        }
    }
}
