using Cragrunner.Platform;

namespace Cragrunner.Tests.Audio;

/// <summary>
/// The real game booted headless, its audio service given a small sound table of test tones, and the silent device
/// that shows what plays. Game time moves in sixteenths of a second, so spacings like 0.5 s fall exactly on a frame.
/// </summary>
public sealed class AudioServiceFixture : IDisposable
{
    public const float Tick = 1f / 16f;

    private readonly List<string> debugLines = new();

    public AudioServiceFixture()
    {
        Game = new GameHarness();
        Log.Threshold = LogLevel.Debug;
        Log.LineWritten += Collect;
        Service = AudioManager.Instance!;
    }

    public GameHarness Game { get; }

    public AudioManager Service { get; }

    public NullAudioDevice Device => (NullAudioDevice)AudioSystem.Device;

    public IReadOnlyList<string> DebugLines => debugLines;

    /// <summary>A clip of a tone lasting the given seconds.</summary>
    public static AudioClip Tone(string name, float seconds = 1f)
    {
        var samples = new float[(int)(seconds * 8000)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.25f * MathF.Sin(i * 0.2f);
        }

        return new AudioClip(name, 8000, samples);
    }

    /// <summary>Gives the service a table of its own.</summary>
    public void UseTable(params AudioItem[] items) => Service.AudioList = items.ToList();

    public static AudioItem Entry(string name, float volume = 1f, float spacing = 0f, bool loop = false, params AudioClip[] clips) =>
        new() { name = name, volume = volume, MinTimeBetweenCall = spacing, loop = loop, clip = clips.ToList() };

    /// <summary>Runs frames of one sixteenth of a second until the game clock reads at least this much more.</summary>
    public void Wait(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Tick); i++)
        {
            GameLoop.RunFrame(Tick);
        }
    }

    public void Dispose()
    {
        Log.LineWritten -= Collect;
        Game.Dispose();
    }

    private void Collect(LogLevel level, string line)
    {
        if (level == LogLevel.Debug)
        {
            debugLines.Add(line);
        }
    }
}
