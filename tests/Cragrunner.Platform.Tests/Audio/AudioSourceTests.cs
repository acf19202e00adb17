/*
 * Checks audio sources from both ends: what the source reports, and what the voices of the silent
 * device were told. Play and PlayOneShot only ask for a sound; the device starts it at the end of
 * a frame, so tests call Step before they look at a voice. Tone, Source, Voice and Step come from
 * the base class, which boots an engine for the test. Expected times count from the frame that
 * starts the sound, and that frame itself adds nothing to them.
 */
namespace Cragrunner.Platform.Tests.Audio;

public sealed class AudioSourceTests : AudioTestBase
{
    [Fact]
    public void PlayStartsTheClipAtTheFramesEndAndEndsItAfterItsLengthAtItsPitch()
    {
        AudioClip clip = Tone("blip", 0.5f);
        AudioSource source = Source(setup: s => { s.Clip = clip; s.Pitch = 2f; s.Volume = 0.8f; });

        source.Play();
        Assert.True(source.IsPlaying);
        // The source counts as playing from the call on, while the device voice stays idle until
        // the frame ends.
        Assert.False(Voice(clip).IsPlaying);

        Step();
        Assert.True(Voice(clip).IsPlaying);
        Assert.Equal(0.8f, Voice(clip).Volume);
        Assert.Equal(2f, Voice(clip).Pitch);

        // Time is measured in the clip, so pitch 2 doubles it: 6 * 0.02 * 2 = 0.24. Seven more
        // frames would reach 0.52, past the clip's 0.5 seconds, so the sound ends and Time returns
        // to 0.
        Step(6, 0.02f);
        Assert.Equal(0.24f, source.Time, 3);
        Step(7, 0.02f);
        Assert.False(source.IsPlaying);
        Assert.False(Voice(clip).IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void ALoopingClipComesRoundAndPlaysOn()
    {
        AudioClip clip = Tone("hum", 0.25f);
        AudioSource source = Source(setup: s => { s.Clip = clip; s.Loop = true; });
        source.Play();

        // The first of the 31 frames starts the sound and the other 30 play 0.30 seconds, which is
        // once round the 0.25-second clip and 0.05 into the next.
        Step(31, 0.01f);

        Assert.True(source.IsPlaying);
        Assert.True(Voice(clip).Loop);
        Assert.Equal(0.05f, source.Time, 3);
    }

    [Fact]
    public void SoundPlaysOnInRealTimeWhileTheGameIsPaused()
    {
        AudioClip clip = Tone("music", 1f);
        AudioSource source = Source(setup: s => s.Clip = clip);
        source.Play();
        Step();
        Clock.Scale = 0f;

        // With the clock's scale at 0, ten frames of 0.05 seconds still move the sound on by 0.5,
        // so its time comes from unscaled seconds.
        Step(10, 0.05f);

        Assert.Equal(0.5f, source.Time, 3);
    }

    [Fact]
    public void VolumeAndPitchChangesReachSoundsAlreadyPlayingOneShotsIncluded()
    {
        AudioClip own = Tone("own", 2f);
        AudioClip shot = Tone("shot", 2f);
        AudioSource source = Source(setup: s => s.Clip = own);
        source.Play();
        source.PlayOneShot(shot, 0.5f);
        Step();

        source.Volume = 0.4f;
        source.Pitch = 1.5f;
        Step();

        Assert.Equal((0.4f, 1.5f), (Voice(own).Volume, Voice(own).Pitch));
        // A one-shot keeps its own volume as a factor on the source's, 0.4 * 0.5 = 0.2, and takes
        // the source's pitch as it is.
        Assert.Equal((0.2f, 1.5f), (Voice(shot).Volume, Voice(shot).Pitch));
    }

    [Fact]
    public void OneShotsOfAClipOverlapUpToItsVoicesAndTheNextTakesTheOldest()
    {
        AudioClip clip = Tone("coin", 1f);
        AudioSource source = Source();

        // One shot more than there are voices, a frame apart so that their ages differ. The last
        // must take voice 0, the oldest, which is why that voice shows two starts. The clip has to
        // outlast the loop, or a voice would come free by itself.
        for (int i = 0; i < AudioSystem.VoicesPerClip + 1; i++)
        {
            source.PlayOneShot(clip);
            Step();
        }

        Assert.Equal(AudioSystem.VoicesPerClip, Device.PlayingCount(clip));
        Assert.Equal(AudioSystem.VoicesPerClip, Device.PeakPlayingCount(clip));
        Assert.Equal(2, Voice(clip, 0).Starts);
        Assert.Equal(0, Device.Overruns);
    }

    [Fact]
    public void ASourcesOwnSoundTakenForNewerShotsOfItsClipNoLongerCountsAsPlaying()
    {
        AudioClip clip = Tone("bell", 2f);
        AudioSource bell = Source("Bell", s => s.Clip = clip);
        AudioSource other = Source("Other");
        bell.Play();
        Step();

        // The bell holds one voice, so the first VoicesPerClip - 1 shots fill the rest and the
        // last one takes the bell's, by then the oldest.
        for (int i = 0; i < AudioSystem.VoicesPerClip; i++)
        {
            other.PlayOneShot(clip);
            Step();
        }

        Assert.False(bell.IsPlaying);
        Assert.Equal(AudioSystem.VoicesPerClip, Device.PlayingCount(clip));
    }

    [Fact]
    public void StopEndsTheSourcesOwnSoundAndItsOneShots()
    {
        AudioClip clip = Tone("hum", 2f);
        AudioSource source = Source(setup: s => { s.Clip = clip; s.Loop = true; });
        source.Play();
        source.PlayOneShot(clip);
        Step();

        // No frame is stepped after this, so Stop has to reach the device at once, for the looping
        // sound and the one-shot alike.
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, Device.PlayingCount(clip));
    }

    [Fact]
    public void ASourcePlaysThroughItsGroupSoTheEffectsGroupSilencesItAndLeavesTheMusic()
    {
        AudioClip clip = Tone("tone", 2f);
        AudioClip tune = Tone("tune", 2f);
        // This source names no group and is still silenced through Effects, so that is the group a
        // source starts in.
        Source("Effect", s => s.Clip = clip).Play();
        Source("Music", s => { s.Clip = tune; s.OutputGroup = AudioGroups.Music; }).Play();
        Step();

        AudioGroups.Effects.Volume = 0f;
        Step();

        Assert.Equal(0f, Voice(clip).Volume);
        Assert.Equal(AudioGroups.DefaultMusicLevel, Voice(tune).Volume);
    }

    [Fact]
    public void DestroyingOrSwitchingOffASourcesObjectStopsItsSounds()
    {
        AudioClip clip = Tone("hum", 2f);
        AudioSource kept = Source("Kept", s => { s.Clip = clip; s.Loop = true; });
        AudioSource gone = Source("Gone", s => { s.Clip = clip; s.Loop = true; });
        kept.Play();
        gone.Play();
        Step();

        kept.SceneObject.SetActive(false);
        Component.Destroy(gone.SceneObject);
        Step();

        // Both sources loop the same clip, so neither would end by itself and one count covers the
        // two ways of stopping.
        Assert.Equal(0, Device.PlayingCount(clip));
    }

    [Fact]
    public void PlayOnCreateStartsAtCreationAndAgainWhenTheObjectIsSwitchedBackOn()
    {
        AudioClip clip = Tone("engine", 1f);
        AudioSource engine = Source(setup: s => { s.Clip = clip; s.Loop = true; s.PlayOnCreate = true; });
        Step();
        Assert.True(Voice(clip).IsPlaying);

        engine.SceneObject.SetActive(false);
        engine.SceneObject.SetActive(true);
        Step();

        Assert.True(engine.IsPlaying);
        // Summing the starts of the first two voices gives 2 whichever of them the restart took.
        Assert.Equal(2, Voice(clip).Starts + Voice(clip, 1).Starts);
    }

    /// <summary>
    /// Beyond the minimum distance the level is minDistance / distance, so 4 / 16 = 0.25. The blend
    /// mixes that with the full level: at 0.5 it is 0.5 * 1 + 0.5 * 0.25 = 0.625, and at 0 distance
    /// has no effect.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 1f, 1f)]
    [InlineData(4f, 4f, 1f, 1f)]
    [InlineData(8f, 4f, 1f, 0.5f)]
    [InlineData(16f, 4f, 1f, 0.25f)]
    [InlineData(16f, 4f, 0f, 1f)]
    [InlineData(16f, 4f, 0.5f, 0.625f)]
    public void APositionalSourceIsHeardFullyWithinItsMinimumDistanceAndFadesBeyond(float distance, float minDistance, float blend, float heard)
    {
        AudioClip clip = Tone("pickup", 2f);
        AudioSource source = Source(x: distance, setup: s => { s.Clip = clip; s.MinDistance = minDistance; s.SpatialBlend = blend; });
        source.Play();

        Step();

        Assert.Equal(heard, Voice(clip).Volume, 4);
    }

    [Fact]
    public void TheListenerFollowsTheMainCamera()
    {
        var eye = new SceneObject("Eye") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        Scenes.Add(eye);
        eye.Transform.Position = new System.Numerics.Vector3(8f, 0f, -10f);

        Step();

        Assert.Equal(new System.Numerics.Vector3(8f, 0f, -10f), AudioListener.Position);
        // Depth is left out of the distance. Across x and y the point is 3 away, inside the
        // minimum of 4, so the level is 1; with the 10 units of z it would be about 10.4 away and
        // heard at 0.38.
        Assert.Equal(1f, AudioListener.Attenuation(new System.Numerics.Vector3(8f, 3f, 0f), 4f));
    }

    /// <summary>
    /// Every setting starts at 0.7, so a kept value of 0.7 means the new one was refused, and any
    /// other means it was clamped. Volume and blend are clamped to the range 0 to 1, whereas NaN,
    /// infinity, a zero pitch and a negative distance are refused.
    /// </summary>
    [Theory]
    [InlineData("Volume", 1.5f, 1f)]
    [InlineData("Volume", -1f, 0f)]
    [InlineData("Volume", float.NaN, 0.7f)]
    [InlineData("Pitch", 0f, 0.7f)]
    [InlineData("Pitch", float.PositiveInfinity, 0.7f)]
    [InlineData("SpatialBlend", 2f, 1f)]
    [InlineData("MinDistance", -3f, 0.7f)]
    public void ABadSettingIsRefusedOrClampedWithALineNamingTheSourceAndTheField(string field, float value, float kept)
    {
        AudioSource source = Source("Horn", s => { s.Volume = 0.7f; s.Pitch = 0.7f; s.SpatialBlend = 0.7f; s.MinDistance = 0.7f; });
        System.Reflection.PropertyInfo property = typeof(AudioSource).GetProperty(field)!;

        property.SetValue(source, value);

        Assert.Equal(kept, (float)property.GetValue(source)!);
        Assert.Contains(Engine.Warnings, w => w.Contains("'Horn'", StringComparison.Ordinal) && w.Contains(field, StringComparison.Ordinal));
    }

    [Fact]
    public void PlayingWithoutAClipOrOnASourceThatIsNotRunningPlaysNothingAndSaysWhy()
    {
        AudioClip clip = Tone("tone", 1f);
        AudioSource empty = Source("Empty");
        // The template is not added to the scenes, so its source is not running although it has a
        // clip.
        var template = new SceneObject("Template");
        AudioSource unborn = template.AddComponent<AudioSource>();
        unborn.Clip = clip;

        empty.Play();
        empty.PlayOneShot(null);
        unborn.Play();
        Step();

        Assert.False(empty.IsPlaying || unborn.IsPlaying);
        Assert.Equal(0, Device.StartCount(clip));
        // One warning for each of the three calls: Play without a clip, PlayOneShot with null, and
        // Play on the source that is not running.
        Assert.Equal(3, Engine.Warnings.Count(w => w.Contains("audio source", StringComparison.Ordinal)));
        Assert.Equal(0, GameLoop.FailureCount);
    }
}
