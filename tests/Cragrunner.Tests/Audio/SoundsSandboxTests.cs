/*
 * Drives the sounds sandbox through its buttons, as a player would, and reads the outcome from the
 * audio manager, the status text and the stored preferences. One test plays each effect and swaps
 * the track; the other turns both switches off.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class SoundsSandboxTests
{
    [Fact]
    public void EveryEffectButtonPlaysAndTheTrackButtonsSwapTheMusic()
    {
        using var game = new GameHarness(sandbox: "sounds");
        // One frame has to run before the audio manager and the buttons are used.
        game.Step();
        AudioManager audio = AudioManager.Instance!;
        Assert.Same(SoundBank.Shared.Music[0].Clip, audio.music!.GetComponent<AudioSource>()!.Clip);

        foreach (string name in SoundNames.All.Where(n => n != SoundNames.Music))
        {
            game.Press("Sandbox/" + name);
            Assert.Equal("played " + name, game.Find<Text>("Sandbox/Status").Value);
        }

        game.Press("Sandbox/Track2");
        // Swapping must leave one live music object, or two tracks would sound together; one
        // already destroyed but still listed among the roots is not counted.
        Assert.Single(Scenes.Roots, o => o.Name == "Music" && !o.IsDestroyed);
        Assert.Same(SoundBank.Shared.Music[2].Clip, audio.music!.GetComponent<AudioSource>()!.Clip);
        game.AssertNoFailures();
    }

    [Fact]
    public void TheSwitchesAreTheStoredOnesTheMainMenuWillUse()
    {
        using var game = new GameHarness(sandbox: "sounds");
        game.Step();

        game.Press("Sandbox/MusicSwitch");
        game.Press("Sandbox/EffectsSwitch");

        Assert.False(PlayerPrefsManager.GetMusicStatus());
        Assert.False(PlayerPrefsManager.GetSfxStatus());
        Assert.Equal(0f, AudioManager.Instance!.music!.GetComponent<AudioSource>()!.Volume);
        Assert.Equal(0f, AudioGroups.Effects.Volume);
        // The stored number runs opposite to the getter: 1 is stored while GetMusicStatus says
        // false.
        Assert.Equal(1, game.StoredInts()["MusicStatus"]);
    }
}
