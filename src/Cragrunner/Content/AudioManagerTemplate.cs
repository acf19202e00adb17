using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The audio service's template: tagged "AudioManager", with the shared effects source and the sound table, whose
/// clips come from the sound bank (its effects synthesised the first time, unless nobody hears the game) and whose
/// levels come from content/sounds.json. Building it also sets the two groups' mix levels and readies every clip's
/// voices; the service asks for the menu track once its first frame is shown, so it renders in the background while
/// the splash shows; the other tracks wait until they are played.
/// </summary>
internal static class AudioManagerTemplate
{
    internal const string Tag = "AudioManager";

    internal static SceneObject Build() => Build(SoundTable.DefaultPath);

    internal static SceneObject Build(string soundTablePath) => Build(soundTablePath, SoundBank.Shared);

    internal static SceneObject Build(string soundTablePath, SoundBank bank)
    {
        SoundTable table = SoundTable.Load(soundTablePath, bank);
        AudioGroups.Music.Level = table.MusicLevel;
        AudioGroups.Effects.Level = table.EffectsLevel;
        foreach (AudioClip clip in bank.AllClips)
        {
            AudioSystem.Preload(clip);
        }

        var service = new SceneObject("AudioManager") { Tag = Tag };
        service.AddComponent<AudioSource>().OutputGroup = AudioGroups.Effects;
        service.AddComponent<AudioManager>().AudioList = table.Items;
        service.AddComponent<MusicAhead>().Clip = bank.Music[SoundBank.MenuTrack].Clip;
        return service;
    }
}
