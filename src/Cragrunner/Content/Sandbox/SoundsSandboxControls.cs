using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The sounds sandbox's buttons: effects by name, the music tracks, and the two switches.</summary>
public class SoundsSandboxControls : Component
{
    public Text? Status;

    private static AudioManager? Audio => AudioManager.Instance;

    protected override void BeforeFirstFrame() => PlayTrack(0);

    public void Play(string name)
    {
        Audio?.playSFX(name);
        Show($"played {name}");
    }

    /// <summary>Plays one track in place of the one before.</summary>
    public void PlayTrack(int index)
    {
        if (Audio is null)
        {
            return;
        }

        if (Audio.music is { IsDestroyed: false } playing)
        {
            Destroy(playing);
        }

        Audio.playNextMusic(SoundNames.Music, index);
        Show($"music track {index}");
    }

    public void SwitchMusic()
    {
        PlayerPrefsManager.SetMusicStatus(!PlayerPrefsManager.GetMusicStatus());
        Audio?.UpdateAudioStatus();
        Show(PlayerPrefsManager.GetMusicStatus() ? "music on" : "music off");
    }

    public void SwitchEffects()
    {
        PlayerPrefsManager.SetSfxStatus(!PlayerPrefsManager.GetSfxStatus());
        Audio?.UpdateAudioStatus();
        Show(PlayerPrefsManager.GetSfxStatus() ? "effects on" : "effects off");
    }

    private void Show(string what)
    {
        if (Status is not null)
        {
            Status.Value = what;
        }
    }
}
