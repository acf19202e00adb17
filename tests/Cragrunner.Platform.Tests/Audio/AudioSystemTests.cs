/*
 * Checks what the audio system does when its device is swapped, when a device refuses a clip, when
 * the engine boots again and while frames run. The tests play clips through sources made by the
 * base class and step a frame, because voices start at a frame's end. They then read the engine's
 * log or the voices of a NullAudioDevice. The current device and the groups are static, and the
 * base class's Device casts to NullAudioDevice, so a test that installs RefusingDevice must not
 * use it.
 */
namespace Cragrunner.Platform.Tests.Audio;

public sealed class AudioSystemTests : AudioTestBase
{
    [Fact]
    public void AnotherDeviceGetsEveryKnownClipAndWhatPlaysFromThenOn()
    {
        AudioClip clip = Tone("known", 1f);
        // Preloaded before the switch, so the new device can only learn of the clip from the audio
        // system's own record.
        AudioSystem.Preload(clip);
        var next = new NullAudioDevice();

        AudioSystem.UseDevice(next);
        Source(setup: s => s.Clip = clip).Play();
        Step();

        Assert.Contains(clip, next.LoadedClips);
        Assert.True(next.VoicesOf(clip)[0].IsPlaying);
        Assert.Equal(AudioSystem.VoicesPerClip, next.VoicesOf(clip).Count);
    }

    [Fact]
    public void ADeviceThatCannotTakeAClipLeavesItSilentWithOneLineAndTheGameRunsOn()
    {
        AudioClip clip = Tone("refused", 1f);
        AudioSystem.UseDevice(new RefusingDevice());

        AudioSource source = Source(setup: s => s.Clip = clip);
        source.Play();
        // Several frames run, so a refusal repeated each frame would log more than the one line
        // asserted below.
        Step(3);

        Assert.True(source.IsPlaying);
        Assert.Single(Engine.Warnings, w => w.Contains("'refused' could not be loaded", StringComparison.Ordinal));
        Assert.Equal(0, GameLoop.FailureCount);
    }

    [Fact]
    public void EachBootStartsOnAFreshSilentDeviceWithTheGroupsAtTheirDefaults()
    {
        AudioClip clip = Tone("earlier", 1f);
        Source(setup: s => s.Clip = clip).Play();
        // Both groups are moved first, so the boot has to put their values back.
        AudioGroups.Effects.Volume = 0f;
        AudioGroups.Music.Level = 1f;
        Step();
        NullAudioDevice first = Device;

        GameLoop.Boot(new RuntimeOptions { DataFolder = Engine.DataFolder, Seed = 1, LogToStandardError = false });

        Assert.NotSame(first, Device);
        Assert.Equal(0, Device.StartCount(clip));
        Assert.Equal((1f, AudioGroups.DefaultMusicLevel), (AudioGroups.Effects.Volume, AudioGroups.Music.Level));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachBootsSilentDeviceNeedsSamplesOnlyWhenTheGameMayBeHeard(bool audible)
    {
        // Starts from a device with the opposite need, so a boot that kept the old device would
        // fail.
        AudioSystem.UseDevice(new NullAudioDevice(needsSamples: !audible));

        GameLoop.Boot(new RuntimeOptions { DataFolder = Engine.DataFolder, Seed = 1, LogToStandardError = false, Audible = audible });
        // Read before the second boot replaces the device; both boots must choose alike.
        bool first = Device.NeedsSamples;
        GameLoop.Boot(new RuntimeOptions { DataFolder = Engine.DataFolder, Seed = 1, LogToStandardError = false, Audible = audible });

        Assert.Equal((audible, audible), (first, Device.NeedsSamples));
    }

    [Fact]
    public void KeepingSoundUpToDateEachFrameAllocatesNothing()
    {
        var eye = new SceneObject("Eye");
        eye.AddComponent<Camera>();
        Scenes.Add(eye);
        AudioClip hum = Tone("hum", 0.5f);
        AudioClip shot = Tone("shot", 0.1f);
        AudioSource engine = Source(setup: s => { s.Clip = hum; s.Loop = true; s.SpatialBlend = 1f; });
        engine.Play();
        engine.PlayOneShot(shot);
        // One full frame first, so what is set up on first play is not counted.
        Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            // Runs from 0.5 to 1.4 and round again (i = 13 gives 0.8), so the pitch differs from
            // the frame before.
            engine.Pitch = 0.5f + (i % 10 * 0.1f);
            engine.PlayOneShot(shot);
            // Clock and audio are driven directly, which keeps the rest of the game loop out of
            // the count.
            Clock.Advance(EngineFixture.FrameTime);
            AudioSystem.EndFrame();
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class RefusingDevice : IAudioDevice
    {
        public string Name => "a refusing device";

        public bool Load(AudioClip clip, int voices) => false;

        public void Unload(AudioClip clip)
        {
        }

        public void Start(AudioClip clip, int voice, float volume, float pitch, bool loop)
        {
        }

        public void Stop(AudioClip clip, int voice)
        {
        }

        public void SetVolume(AudioClip clip, int voice, float volume)
        {
        }

        public void SetPitch(AudioClip clip, int voice, float pitch)
        {
        }

        public bool IsPlaying(AudioClip clip, int voice) => false;

        public void Update()
        {
        }
    }
}
