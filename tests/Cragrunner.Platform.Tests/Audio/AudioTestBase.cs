namespace Cragrunner.Platform.Tests.Audio;

/// <summary>A booted engine on the silent device, with short clips and live sources to play them.</summary>
public abstract class AudioTestBase : IDisposable
{
    protected AudioTestBase()
    {
        Engine.Start(() => { });
    }

    protected EngineFixture Engine { get; } = new();

    /// <summary>The silent device of this boot, which keeps what each voice was told.</summary>
    protected static NullAudioDevice Device => (NullAudioDevice)AudioSystem.Device;

    public void Dispose() => Engine.Dispose();

    /// <summary>A clip of a quiet sine, lasting the given seconds at 8 kHz.</summary>
    protected static AudioClip Tone(string name, float seconds)
    {
        var samples = new float[(int)(seconds * 8000)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.5f * MathF.Sin(i * 0.1f);
        }

        return new AudioClip(name, 8000, samples);
    }

    /// <summary>A live object carrying a source, with the source's setup applied before anything plays.</summary>
    protected static AudioSource Source(string name = "Speaker", Action<AudioSource>? setup = null, float x = 0f)
    {
        var host = new SceneObject(name);
        host.Transform.Position = new System.Numerics.Vector3(x, 0f, 0f);
        AudioSource source = host.AddComponent<AudioSource>();
        setup?.Invoke(source);
        Scenes.Add(host);
        return source;
    }

    protected static NullVoice Voice(AudioClip clip, int index = 0) => Device.VoicesOf(clip)[index];

    protected void Step(int frames = 1, float seconds = EngineFixture.FrameTime) => Engine.Step(frames, seconds);
}
