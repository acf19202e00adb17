using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The audio service: lives for the whole run of the game and plays every sound by name. Effects play as one-shots
/// on the shared source of its own object; positional effects on short-lived objects of their own; music on an object
/// named "Music" in the current scene. It applies the player's music and effects switches; the effects switch also
/// sets the effects group, so every source but the music (engine hums, collectibles) falls silent with it.
/// </summary>
public class AudioManager : Component
{
    /// <summary>The service created last.</summary>
    public static AudioManager? Instance;

    /// <summary>The sound table, searched in order.</summary>
    public List<AudioItem> AudioList = new();

    /// <summary>The shared source for non-positional effects: the one on the service's own object.</summary>
    public AudioSource? source;

    /// <summary>Music level from the music switch: 0 or 1.</summary>
    public float musicVolume = 1f;

    /// <summary>Effects level from the effects switch: 0 or 1.</summary>
    public float sfxVolume = 1f;

    /// <summary>The object playing the current music; absent before the first music request and once its scene has gone.</summary>
    public SceneObject? music;

    private const string MusicName = "Music";

    /// <summary>Re-reads both switches from the stored progress and applies them; the music is silenced and restored in place.</summary>
    public void UpdateAudioStatus()
    {
        if (PlayerPrefsManager.GetMusicStatus())
        {
            musicVolume = 1f;
            if (MusicSource() is { } playing)
            {
                foreach (AudioItem item in AudioList)
                {
                    if (item.name == MusicName)
                    {
                        playing.Volume = item.volume;
                    }
                }
            }
        }
        else
        {
            musicVolume = 0f;
            if (MusicSource() is { } playing)
            {
                playing.Volume = 0f;
            }
        }

        sfxVolume = PlayerPrefsManager.GetSfxStatus() ? 1f : 0f;
        AudioGroups.Effects.Volume = sfxVolume;
    }

#pragma warning disable IDE1006 // the game's own names for these operations
    /// <summary>Plays one effect on the shared source, every entry of that name, each as a one-shot of a random variant.</summary>
    public void playSFX(string name)
    {
        if (source is null)
        {
            Log.Warning($"the audio service's object has no audio source, so '{name}' is not heard");
            return;
        }

        bool found = false;
        foreach (AudioItem item in AudioList)
        {
            if (item.name != name)
            {
                continue;
            }

            found = true;
            if (Variant(item) is not { } clip)
            {
                continue;
            }

            source.PlayOneShot(clip);
            source.Volume = sfxVolume * item.volume;
            source.Loop = item.loop;
        }

        if (!found)
        {
            Log.Debug($"no sfx found with name: {name}");
        }
    }

    /// <summary>Plays one positional effect at a world position on a new object under the service's own object.</summary>
    public void playSFXAtPosition(string name, Vector3 worldPosition) => playSFXAtPosition(name, worldPosition, Root().Transform);

    /// <summary>Plays one positional effect at a world position on a new object under <paramref name="parent"/>; requests closer than an entry's spacing are dropped.</summary>
    public void playSFXAtPosition(string name, Vector3 worldPosition, Transform parent)
    {
        bool found = false;
        foreach (AudioItem item in AudioList)
        {
            if (item.name != name)
            {
                continue;
            }

            found = true;
            float now = Clock.Now;
            if (now - item.lastTimePlayed < item.MinTimeBetweenCall)
            {
                return;
            }

            item.lastTimePlayed = now;
            if (Variant(item) is { } clip)
            {
                PlayAt(item, clip, worldPosition, parent);
            }
        }

        if (!found)
        {
            Log.Debug($"no sfx found with name: {name}");
        }
    }

    /// <summary>Starts music with the first clip of the named entry on a new object "Music" in the current scene.</summary>
    public void playMusic(string name) => playNextMusic(name, 0);

    /// <summary>Starts music with the clip at <paramref name="index"/> of the named entry on a new object "Music" in the current scene.</summary>
    public void playNextMusic(string name, int index)
    {
        music = new SceneObject(MusicName);
        Scenes.Add(music);
        AudioSource player = music.AddComponent<AudioSource>();
        player.OutputGroup = AudioGroups.Music;
        foreach (AudioItem item in AudioList)
        {
            if (item.name != name)
            {
                continue;
            }

            if (index < 0 || index >= item.clip.Count)
            {
                Log.Warning($"sound table: music '{name}' has no clip at index {index} (it has {item.clip.Count})");
                continue;
            }

            player.Clip = item.clip[index];
            player.Loop = true;
            player.Volume = item.volume * musicVolume;
            player.Play();
        }
    }
#pragma warning restore IDE1006

    protected override void Created()
    {
        SceneObject.KeepAcrossScenes();
        Instance = this;
        source = GetComponent<AudioSource>();
        UpdateAudioStatus();
    }

    private AudioSource? MusicSource() => music is { IsDestroyed: false } ? music.GetComponent<AudioSource>() : null;

    private static AudioClip? Variant(AudioItem item)
    {
        if (item.clip.Count == 0)
        {
            Log.Warning($"sound table: '{item.name}' has no clips");
            return null;
        }

        return item.clip[GameRandom.Range(0, item.clip.Count)];
    }

    private void PlayAt(AudioItem item, AudioClip clip, Vector3 worldPosition, Transform parent)
    {
        var sound = new SceneObject(item.name);
        sound.SetParent(parent.SceneObject, keepWorldPose: false);
        sound.Transform.Position = worldPosition;
        AudioSource player = sound.AddComponent<AudioSource>();
        player.Clip = clip;
        player.SpatialBlend = 1f;
        player.MinDistance = 4f;
        player.Volume = item.volume * sfxVolume;
        player.OutputGroup = source?.OutputGroup;
        player.Loop = item.loop;
        player.Play();
        if (!item.loop)
        {
            sound.AddComponent<TimeToLive>().LifeTime = clip.Length;
        }
    }

    private SceneObject Root()
    {
        SceneObject top = SceneObject;
        while (top.Parent is not null)
        {
            top = top.Parent;
        }

        return top;
    }
}
