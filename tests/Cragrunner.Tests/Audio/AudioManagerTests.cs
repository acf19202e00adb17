/*
 * Exercises the audio service in a booted game: one-shot effects, positional sounds, music and the
 * two on/off switches. Most tests give the service a table of test tones, make a request, run
 * frames, then read the result from the service's sources and from the silent device, which
 * records starts and voices. Tests of the switches store the preference first and then call
 * UpdateAudioStatus to apply it. The fixture is made anew for each test case, and Dispose ends its
 * game.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly AudioServiceFixture audio = new();

    public void Dispose() => audio.Dispose();

    private AudioManager Service => audio.Service;

    private NullAudioDevice Device => audio.Device;

    [Fact]
    public void EachPlayPicksOneOfTheEntrysClipsAtRandomAndNeverOneOutsideIt()
    {
        AudioClip[] variants = [AudioServiceFixture.Tone("coin 1", 0.05f), AudioServiceFixture.Tone("coin 2", 0.05f), AudioServiceFixture.Tone("coin 3", 0.05f)];
        AudioClip stranger = AudioServiceFixture.Tone("stranger");
        audio.UseTable(AudioServiceFixture.Entry("coin", clips: variants), AudioServiceFixture.Entry("other", clips: stranger));

        for (int i = 0; i < 60; i++)
        {
            Service.playSFX("coin");
            audio.Game.Step(4);
        }

        // Sixty plays shared by three clips, each heard at least once, leave at most 58 for any
        // one. If the pick is even, the chance that some clip is missed is below one in ten
        // billion.
        Assert.All(variants, v => Assert.InRange(Device.StartCount(v), 1, 58));
        Assert.Equal(60, variants.Sum(Device.StartCount));
        Assert.Equal(0, Device.StartCount(stranger));
    }

    [Fact]
    public void WithEffectsSwitchedOffAShotStillStartsButTheSharedSourceSitsAtZeroUntilTheSwitchComesBackOn()
    {
        AudioClip click = AudioServiceFixture.Tone("click");
        audio.UseTable(AudioServiceFixture.Entry("click", 0.6f, clips: click));
        PlayerPrefsManager.SetSfxStatus(false);
        Service.UpdateAudioStatus();

        Service.playSFX("click");
        audio.Game.Step();

        Assert.Equal(1, Device.StartCount(click));
        // The entry asks for 0.6, yet the source stays at zero: the switch mutes the shot and does
        // not cancel it.
        Assert.Equal(0f, Service.source!.Volume);
        Assert.Equal(0f, Device.VoicesOf(click)[0].Volume);

        PlayerPrefsManager.SetSfxStatus(true);
        Service.UpdateAudioStatus();
        Service.playSFX("click");
        audio.Game.Step();

        Assert.Equal(0.6f, Service.source.Volume);
        // Index 1 is the voice of the second shot, started after the switch came back on.
        Assert.Equal(0.6f, Device.VoicesOf(click)[1].Volume, 4);
    }

    [Fact]
    public void TheEffectsSwitchSilencesEveryOtherEffectsSourceButLeavesTheMusic()
    {
        AudioClip hum = AudioServiceFixture.Tone("hum");
        var engine = new SceneObject("Engine");
        // This source is made outside the service, so it shows that the switch reaches sources the
        // service did not create. PlayOnCreate is set before the object joins the scene, so that
        // it starts by itself.
        AudioSource motor = engine.AddComponent<AudioSource>();
        motor.Clip = hum;
        motor.Loop = true;
        motor.PlayOnCreate = true;
        Scenes.Add(engine);
        Service.playMusic("Music");
        audio.Game.Step();

        PlayerPrefsManager.SetSfxStatus(false);
        Service.UpdateAudioStatus();
        audio.Game.Step();

        Assert.Equal(0f, Device.VoicesOf(hum)[0].Volume);
        Assert.True(Service.music!.GetComponent<AudioSource>()!.HeardVolume > 0f);
    }

    [Fact]
    public void TwoEntriesOfOneNameBothPlay()
    {
        AudioClip first = AudioServiceFixture.Tone("first");
        AudioClip second = AudioServiceFixture.Tone("second");
        audio.UseTable(AudioServiceFixture.Entry("fanfare", 0.9f, clips: first), AudioServiceFixture.Entry("fanfare", 0.4f, clips: second));

        Service.playSFX("fanfare");
        audio.Game.Step();

        Assert.Equal((1, 1), (Device.StartCount(first), Device.StartCount(second)));
        // Both entries play through the one shared source, so the volume of the later entry, 0.4,
        // is what remains on it.
        Assert.Equal(0.4f, Service.source!.Volume);
    }

    [Fact]
    public void ANameNoEntryBearsPlaysNothingAndWritesTheDebugLine()
    {
        // With no arguments the table becomes an empty list, so any name is unknown.
        audio.UseTable();

        Service.playSFX("Bogus");
        Service.playSFXAtPosition("Bogus", Vector3.Zero);
        audio.Game.Step();

        // The shared-source call and the positional call each write the line once, which makes
        // two.
        Assert.Equal(2, audio.DebugLines.Count(l => l == "no sfx found with name: Bogus"));
        Assert.Empty(Service.SceneObject.Children);
        audio.Game.AssertNoFailures();
    }

    /// <summary>
    /// With a spacing of 0.5 s, a wait of 0.3 rounds to five ticks, or 0.3125 s, and the second
    /// request is dropped. Exactly 0.5 s is eight ticks and is let through, so the limit itself
    /// counts as long enough.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.75f, 2)]
    public void APositionalRequestSoonerThanTheEntrysSpacingIsDroppedSilently(float after, int played)
    {
        // The tone lasts five seconds so that the first sound's object still exists when the
        // children are counted; it would go when its clip ended.
        audio.UseTable(AudioServiceFixture.Entry("thump", spacing: 0.5f, clips: AudioServiceFixture.Tone("thump", 5f)));
        // Moves the clock past the spacing first, since a request too near the game's start is
        // dropped as well.
        audio.Wait(1f);
        Service.playSFXAtPosition("thump", Vector3.Zero);

        audio.Wait(after);
        Service.playSFXAtPosition("thump", Vector3.Zero);

        Assert.Equal(played, Service.SceneObject.Children.Count(c => c.Name == "thump"));
        Assert.DoesNotContain(audio.DebugLines, l => l.StartsWith("no sfx", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFirstPositionalRequestWithinTheSpacingOfTheGamesStartIsDroppedToo()
    {
        audio.UseTable(AudioServiceFixture.Entry("thump", spacing: 0.5f, clips: AudioServiceFixture.Tone("thump")));
        // Guards the test's premise: if booting took the clock to 0.5 s or more, the request below
        // would no longer fall within the spacing.
        Assert.True(Clock.Now < 0.5f);

        Service.playSFXAtPosition("thump", Vector3.Zero);

        Assert.Empty(Service.SceneObject.Children);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APositionalSoundPlaysWhereAskedUnderItsParentAndGoesWhenItsClipEndsUnlessItLoops(bool loop)
    {
        AudioClip pop = AudioServiceFixture.Tone("pop", 0.5f);
        audio.UseTable(AudioServiceFixture.Entry("pop", 0.5f, loop: loop, clips: pop));
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(10f, 2f, 0f);
        Scenes.Add(crate);

        Service.playSFXAtPosition("pop", new Vector3(12f, 2f, 0f), crate.Transform);
        SceneObject sound = Assert.Single(crate.Children);
        AudioSource player = sound.GetComponent<AudioSource>()!;
        // The crate stands at x = 10 and the sound reads back x = 12, so the position asked for is
        // in world space and is not added to the parent's.
        Assert.Equal((new Vector3(12f, 2f, 0f), 1f, 4f, 0.5f), (sound.Transform.Position, player.SpatialBlend, player.MinDistance, player.Volume));
        Assert.Same(Service.source!.OutputGroup, player.OutputGroup);

        // The clip's eight ticks plus two spare ones, 0.625 s in all, leave time for the end to be
        // noticed and the object removed.
        audio.Wait(0.5f + (2 * AudioServiceFixture.Tick));

        Assert.Equal(loop, !sound.IsDestroyed);
        Assert.Equal(loop, Device.PlayingCount(pop) == 1);
    }

    [Fact]
    public void MusicSwitchedOffPlaysOnAtZeroAndSwitchedOnComesBackAtTheMusicEntrysVolumeWithoutRestarting()
    {
        AudioClip tune = AudioServiceFixture.Tone("tune", 10f);
        // Both entries hold the same tune but differ in volume, so the level after switching on
        // shows which entry it was taken from.
        audio.UseTable(AudioServiceFixture.Entry("Music", 0.8f, loop: true, clips: tune), AudioServiceFixture.Entry("Theme", 0.3f, clips: tune));
        Service.playMusic("Theme");
        AudioSource player = Service.music!.GetComponent<AudioSource>()!;
        audio.Wait(1f);

        PlayerPrefsManager.SetMusicStatus(false);
        Service.UpdateAudioStatus();
        audio.Wait(1f);
        Assert.Equal((0f, 0f, true), (player.Volume, Device.VoicesOf(tune)[0].Volume, player.IsPlaying));

        PlayerPrefsManager.SetMusicStatus(true);
        Service.UpdateAudioStatus();
        audio.Wait(1f);

        // Theme is playing, yet the volume comes back as 0.8, not 0.3: the switch reads the entry
        // named Music whichever track is on.
        Assert.Equal(0.8f, player.Volume);
        // Three waits of one second less one tick give 2.9375 s. The position ran on through the
        // silent second, so the tune was neither paused nor restarted.
        Assert.Equal(3f - AudioServiceFixture.Tick, player.Time, 3);
        Assert.Equal(1, Device.StartCount(tune));
    }

    [Fact]
    public void MusicPlaysLoopingOnAnObjectNamedMusicInTheSceneAndGoesWithTheScene()
    {
        Service.playNextMusic("Music", 2);
        SceneObject music = Service.music!;
        AudioSource player = music.GetComponent<AudioSource>()!;
        Assert.Same(music, SceneObject.Find("Music"));
        // Having no parent makes it a root of the scene, not a child of the service, which is why
        // loading another scene destroys it.
        Assert.Null(music.Parent);
        Assert.Equal((SoundBank.Shared.Music[2].Clip, true, AudioGroups.Music), (player.Clip, player.Loop, player.OutputGroup));

        Scenes.Load(GameContent.LevelScene);
        audio.Game.Step();
        // The switch is used after the music object has gone, to show that the service copes with
        // a destroyed object and still records the volume of zero.
        PlayerPrefsManager.SetMusicStatus(false);
        Service.UpdateAudioStatus();

        Assert.True(music.IsDestroyed);
        Assert.Equal(0f, Service.musicVolume);
        Assert.Equal(0, Device.PlayingCount(SoundBank.Shared.Music[2].Clip));
        audio.Game.AssertNoFailures();
    }

    [Fact]
    public void AskingForMusicTwiceLeavesTwoMusicObjectsAndTheSwitchesReachOnlyTheNewer()
    {
        Service.playMusic("Music");
        SceneObject older = Service.music!;
        // A second request does not stop the first. Service.music now points at the newer object,
        // so the older one plays on at full volume, out of reach of the switch.
        Service.playMusic("Music");
        audio.Game.Step();

        PlayerPrefsManager.SetMusicStatus(false);
        Service.UpdateAudioStatus();

        Assert.Equal(2, Scenes.Roots.Count(r => r.Name == "Music"));
        Assert.True(older.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(1f, older.GetComponent<AudioSource>()!.Volume);
        Assert.Equal(0f, Service.music!.GetComponent<AudioSource>()!.Volume);
    }

    [Fact]
    public void AnEffectAskedForEveryFrameNeverSoundsOnMoreVoicesThanItsClipHas()
    {
        AudioClip boost = SoundBank.Shared.ClipsFor(SoundNames.Nitrous)[0];

        for (int i = 0; i < 120; i++)
        {
            Service.playSFX(SoundNames.Nitrous);
            audio.Game.Step();
        }

        // Equality shows that the limit was really reached during the 120 requests and not passed.
        Assert.Equal(AudioSystem.VoicesPerClip, Device.PeakPlayingCount(boost));
        Assert.Equal(0, Device.Overruns);
    }

    [Fact]
    public void TheServiceStartsWithTheShippedTableAndBothSwitchesOn()
    {
        Assert.Equal((1f, 1f), (Service.musicVolume, Service.sfxVolume));
        // Every name the game uses needs an entry with at least one clip, or a request for it
        // would be silent.
        Assert.All(SoundNames.All, name => Assert.Contains(Service.AudioList, i => i.name == name && i.clip.Count > 0));
        Assert.True(Service.AudioList.Single(i => i.name == SoundNames.Music).clip.Count >= 4);
        Assert.Same(Service.GetComponent<AudioSource>(), Service.source);
        audio.Game.AssertNoFailures();
    }
}
