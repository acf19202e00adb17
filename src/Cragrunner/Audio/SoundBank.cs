using System.Diagnostics;
using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Every sound of the game, synthesised in code the first time it is needed and then kept for the process: the clips
/// of each sound name, the two engine hums, a star chime and the four music tracks. The same start-up always renders
/// the same samples. Rendering runs in parallel, once, off the frame path.
/// </summary>
public sealed class SoundBank
{
    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = 32000;

    private static readonly Lazy<SoundBank> SharedBank = new(Synthesise, LazyThreadSafetyMode.ExecutionAndPublication);

    private const string TruckEngine = "Truck engine";
    private const string BikeEngine = "Bike engine";
    private const string StarChimeName = "Star chime";

    private readonly Dictionary<string, AudioClip[]> byName;

    private SoundBank(Dictionary<string, AudioClip[]> byName, MusicTrack[] music, TimeSpan took)
    {
        this.byName = byName;
        Music = music;
        SynthesisTime = took;
    }

    /// <summary>The bank of this process, synthesised on first use (waiting for a synthesis already under way).</summary>
    public static SoundBank Shared => SharedBank.Value;

    /// <summary>
    /// Starts synthesis on a worker thread, so it overlaps other start-up work such as opening the window; the game's
    /// first use of <see cref="Shared"/> then finds the bank ready or waits for the rest.
    /// </summary>
    public static void PrepareInBackground() => ThreadPool.QueueUserWorkItem(static _ => _ = SharedBank.Value);

    public IReadOnlyList<MusicTrack> Music { get; }

    /// <summary>The chime a star collectible's own source plays.</summary>
    public AudioClip StarChime => byName[StarChimeName][0];

    /// <summary>How long synthesis took.</summary>
    public TimeSpan SynthesisTime { get; }

    /// <summary>Every clip in the bank.</summary>
    public IEnumerable<AudioClip> AllClips
    {
        get
        {
            foreach (AudioClip[] clips in byName.Values)
            {
                foreach (AudioClip clip in clips)
                {
                    yield return clip;
                }
            }
        }
    }

    /// <summary>The clips of a sound name (for "Music", the four tracks in order); none for a name the bank does not have.</summary>
    public IReadOnlyList<AudioClip> ClipsFor(string name) => byName.TryGetValue(name, out AudioClip[]? clips) ? clips : [];

    /// <summary>The engine hum of a vehicle kind, a seamless loop for a source with Loop on.</summary>
    public AudioClip EngineLoop(EngineKind kind) => byName[kind == EngineKind.Truck ? TruckEngine : BikeEngine][0];

    /// <summary>Renders the whole bank afresh.</summary>
    public static SoundBank Synthesise()
    {
        var clock = Stopwatch.StartNew();
        const int Rate = SampleRate;
        (string Sound, string Clip, Func<float[]> Render)[] effects =
        [
            (SoundNames.DefaultButtonSfx, SoundNames.DefaultButtonSfx, () => EffectSounds.Button(Rate)),
            (SoundNames.PlayButtonSfx, SoundNames.PlayButtonSfx, () => EffectSounds.PlayButton(Rate)),
            (SoundNames.CoinCollectedSound, SoundNames.CoinCollectedSound, () => EffectSounds.CoinReward(Rate)),
            (SoundNames.CoinCollected, "coinCollected 1", () => EffectSounds.CoinPickup(Rate, 0)),
            (SoundNames.CoinCollected, "coinCollected 2", () => EffectSounds.CoinPickup(Rate, 1)),
            (SoundNames.CoinCollected, "coinCollected 3", () => EffectSounds.CoinPickup(Rate, 2)),
            (SoundNames.BellSound, SoundNames.BellSound, () => EffectSounds.BellChime(Rate)),
            (SoundNames.Nitrous, SoundNames.Nitrous, () => EffectSounds.Nitrous(Rate)),
            (SoundNames.LevelClearSound, SoundNames.LevelClearSound, () => EffectSounds.LevelClear(Rate)),
            (SoundNames.LevelClearSfx, SoundNames.LevelClearSfx, () => EffectSounds.LevelClearSparkle(Rate)),
            (SoundNames.LevelFailSound, SoundNames.LevelFailSound, () => EffectSounds.LevelFail(Rate)),
            (SoundNames.LevelFailedSfx, SoundNames.LevelFailedSfx, () => EffectSounds.LevelFailedSting(Rate)),
            (TruckEngine, TruckEngine, () => EngineSounds.Render(EngineKind.Truck, Rate)),
            (BikeEngine, BikeEngine, () => EngineSounds.Render(EngineKind.Bike, Rate)),
            (StarChimeName, StarChimeName, () => EffectSounds.StarChime(Rate)),
        ];

        TrackDesign[] designs = TrackDesign.All;
        var scores = new Score[designs.Length];
        var clips = new AudioClip[designs.Length + effects.Length];
        var work = new List<Action>();
        for (int t = 0; t < designs.Length; t++)
        {
            scores[t] = designs[t].Compose();
            work.AddRange(TrackWork(t, designs[t].Title, new ScoreRendering(scores[t], Rate, 100u + (uint)t), clips));
        }

        for (int e = 0; e < effects.Length; e++)
        {
            int effect = e;
            work.Add(() => clips[designs.Length + effect] = AudioClip.Adopt(effects[effect].Clip, Rate, effects[effect].Render()));
        }

        // One flat list of work, track by track, so every core stays busy and only the tracks under way hold their
        // stretches: a track's finish runs as its last stretch ends, and then its stretches can go.
        Parallel.For(0, work.Count, i => work[i]());

        var byName = new Dictionary<string, AudioClip[]>(StringComparer.Ordinal) { [SoundNames.Music] = clips[..designs.Length] };
        for (int e = 0; e < effects.Length; e++)
        {
            AudioClip clip = clips[designs.Length + e];
            byName[effects[e].Sound] = byName.TryGetValue(effects[e].Sound, out AudioClip[]? earlier) ? [.. earlier, clip] : [clip];
        }

        var music = new MusicTrack[designs.Length];
        for (int t = 0; t < music.Length; t++)
        {
            TrackDesign d = designs[t];
            music[t] = new MusicTrack(d.Index, d.Title, d.Key, d.Tonic, d.Minor, scores[t].Bpm, scores[t].Bars, d.Instruments, clips[t]);
        }

        clock.Stop();
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"sound bank synthesised: {clips.Length} clips in {clock.Elapsed.TotalMilliseconds:0} ms"));
        return new SoundBank(byName, music, clock.Elapsed);
    }

    /// <summary>A track's stretches as work items; whichever ends last also finishes the track into its clip.</summary>
    private static Action[] TrackWork(int track, string title, ScoreRendering rendering, AudioClip[] clips)
    {
        ScoreRendering? underWay = rendering;
        int left = rendering.Stretches;
        var work = new Action[rendering.Stretches];
        for (int s = 0; s < work.Length; s++)
        {
            int stretch = s;
            work[s] = () =>
            {
                underWay!.RenderStretch(stretch);
                if (Interlocked.Decrement(ref left) == 0)
                {
                    clips[track] = AudioClip.Adopt($"Music {track} ({title})", SampleRate, underWay.Finish());

                    // The work items outlive the track; letting go here lets its stretches be collected.
                    underWay = null;
                }
            };
        }

        return work;
    }
}
