/*
 * Turns button clicks into calls on the shared AudioManager and on the settings kept by
 * PlayerPrefsManager, then reports each action in the Status text. The switches only display: a
 * click flips the stored setting, and ShowSwitches copies it back to them. Each frame the level
 * bar follows the effects group's volume.
 */
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The sounds sandbox's buttons: effects by name, the music tracks, and the two switches.</summary>
public class SoundsSandboxControls : Component
{
    public Text? Status;

    public ToggleSwitch? Music;

    public ToggleSwitch? Effects;

    public Image? EffectsLevel;

    /// <summary>
    /// Looked up on each use, so while no AudioManager exists it is null and the calls on it are
    /// skipped.
    /// </summary>
    private static AudioManager? Audio => AudioManager.Instance;

    protected override void BeforeFirstFrame()
    {
        PlayTrack(0);
        ShowSwitches();
    }

    protected override void EveryFrame()
    {
        if (EffectsLevel is not null)
        {
            EffectsLevel.FillAmount = AudioGroups.Effects.Volume;
        }
    }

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

        // The pattern passes over both a null music source and one already destroyed.
        if (Audio.music is { IsDestroyed: false } playing)
        {
            Destroy(playing);
        }

        Audio.playNextMusic(SoundNames.Music, index);
        Show($"music track {index}");
    }

    public void SwitchMusic()
    {
        // Flipped before the switches and the message read it back, so both show the new value.
        PlayerPrefsManager.SetMusicStatus(!PlayerPrefsManager.GetMusicStatus());
        Audio?.UpdateAudioStatus();
        ShowSwitches();
        Show(PlayerPrefsManager.GetMusicStatus() ? "music on" : "music off");
    }

    public void SwitchEffects()
    {
        PlayerPrefsManager.SetSfxStatus(!PlayerPrefsManager.GetSfxStatus());
        Audio?.UpdateAudioStatus();
        ShowSwitches();
        Show(PlayerPrefsManager.GetSfxStatus() ? "effects on" : "effects off");
    }

    private void ShowSwitches()
    {
        if (Music is not null && Effects is not null)
        {
            Music.IsOn = PlayerPrefsManager.GetMusicStatus();
            Effects.IsOn = PlayerPrefsManager.GetSfxStatus();
        }
    }

    private void Show(string what)
    {
        if (Status is not null)
        {
            Status.Value = what;
        }
    }
}
