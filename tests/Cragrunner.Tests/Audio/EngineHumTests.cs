/*
 * Checks that an engine hum added to a template still works on a copy of it, for each kind of
 * engine, and obeys the effects switch.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests.Audio;

public sealed class EngineHumTests
{
    [Theory]
    [InlineData(EngineKind.Truck)]
    [InlineData(EngineKind.Bike)]
    public void AVehicleMadeFromATemplateHumsAtThePitchItsControllerSetsAndFallsSilentWithTheEffectsSwitch(EngineKind kind)
    {
        using var game = new GameHarness();
        var template = new SceneObject("Vehicle");
        EngineHum.AddTo(template, kind);
        AudioClip clip = SoundBank.Shared.EngineLoop(kind);

        // The pitch is set on the copy, as a controller would do, and must reach the device's
        // voice after a frame.
        AudioSource hum = Component.Instantiate(template).GetComponent<AudioSource>()!;
        hum.Pitch = 1.8f;
        game.Step();

        var device = (NullAudioDevice)AudioSystem.Device;
        NullVoice voice = device.VoicesOf(clip)[0];
        Assert.Equal((true, true, 1.8f, EngineHum.Volume), (voice.IsPlaying, voice.Loop, voice.Pitch, voice.Volume));

        PlayerPrefsManager.SetSfxStatus(false);
        AudioManager.Instance!.UpdateAudioStatus();
        game.Step();

        Assert.Equal(0f, voice.Volume);
        // The voice is muted but the source runs on.
        Assert.True(hum.IsPlaying);
    }
}
