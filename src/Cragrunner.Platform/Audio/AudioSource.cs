namespace Cragrunner.Platform;

/// <summary>
/// Plays sound from a scene object: its own <see cref="Clip"/> (<see cref="Play"/>, <see cref="Stop"/>, looping or
/// once) and any number of overlapping one-shots (<see cref="PlayOneShot"/>). What is heard is
/// <see cref="Volume"/> × the output group × the distance fade of a positional source, and changes to the volume or
/// pitch reach sounds already playing, one-shots included. Switching the source or its object off stops its sounds.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;

    /// <summary>Repeat the clip without a seam; read when <see cref="Play"/> starts it.</summary>
    public bool Loop;

    /// <summary>Start the clip whenever the source starts running: when it is created, and when its object is switched back on.</summary>
    public bool PlayOnCreate;

    /// <summary>The group this source plays through (the effects unless told otherwise); null for none.</summary>
    public AudioGroup? OutputGroup = AudioGroups.Effects;

    [Authored]
    private float volume = 1f;

    [Authored]
    private float pitch = 1f;

    [Authored]
    private float spatialBlend;

    [Authored]
    private float minDistance = 1f;

    private Voice main;

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = InRange(value, 0f, 1f, nameof(Volume), volume);
    }

    /// <summary>Playback speed, more than 0: 1 as recorded, 2 an octave up (and twice as fast).</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Positive(value, nameof(Pitch), pitch);
    }

    /// <summary>0 plays the same wherever the source is; 1 fades fully with its distance from the listener.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = InRange(value, 0f, 1f, nameof(SpatialBlend), spatialBlend);
    }

    /// <summary>World units within which a positional source is heard at full volume; more than 0.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = Positive(value, nameof(MinDistance), minDistance);
    }

    /// <summary>The source's own clip is sounding (one-shots do not count).</summary>
    public bool IsPlaying => main.Slot is not null;

    /// <summary>Seconds into the clip of the sound started by <see cref="Play"/>; 0 when it is not playing.</summary>
    public float Time => main.Slot?.Position ?? 0f;

    /// <summary>The volume heard now, with the group and the distance fade.</summary>
    public float HeardVolume
    {
        get
        {
            float heard = volume * (OutputGroup?.Output ?? 1f);
            if (spatialBlend > 0f && IsRunning)
            {
                float fade = AudioListener.Attenuation(Transform.Position, minDistance);
                heard *= 1f - (spatialBlend * (1f - fade));
            }

            return heard;
        }
    }

    /// <summary>Plays the clip from its start, restarting it if it plays.</summary>
    public void Play()
    {
        if (!CanPlay(Clip, nameof(Play)))
        {
            return;
        }

        AudioSystem.Stop(main);
        main = AudioSystem.Play(Clip!, this, oneShot: false, Loop, 1f);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        main = default;
        AudioSystem.StopAllOf(this);
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip, nameof(PlayOneShot)))
        {
            return;
        }

        if (!float.IsFinite(volumeScale) || volumeScale < 0f)
        {
            Log.Warning($"audio source '{Where}': PlayOneShot volume scale {volumeScale} must be 0 or more; using 1");
            volumeScale = 1f;
        }

        AudioSystem.Play(clip!, this, oneShot: true, loop: false, volumeScale);
    }

    protected internal override void Enabled()
    {
        if (PlayOnCreate && Clip is not null)
        {
            Play();
        }
    }

    protected internal override void Disabled() => Stop();

    private string Where => IsDestroyed ? "(destroyed)" : SceneObject.Path;

    private bool CanPlay(AudioClip? clip, string operation)
    {
        if (clip is null)
        {
            Log.Warning($"audio source '{Where}': {operation} has no clip to play");
            return false;
        }

        if (!IsRunning)
        {
            Log.Warning($"audio source '{Where}': {operation} of '{clip.Name}' while the source is not running; nothing plays");
            return false;
        }

        return true;
    }

    private float Positive(float value, string field, float current)
    {
        if (float.IsFinite(value) && value > 0f)
        {
            return value;
        }

        Log.Warning($"audio source '{Where}': {field} {value} must be more than 0; keeping {current}");
        return current;
    }

    private float InRange(float value, float min, float max, string field, float current)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"audio source '{Where}': {field} {value} is not a number; keeping {current}");
            return current;
        }

        if (value < min || value > max)
        {
            Log.Warning($"audio source '{Where}': {field} {value} is outside {min} to {max}; using {Math.Clamp(value, min, max)}");
        }

        return Math.Clamp(value, min, max);
    }
}
