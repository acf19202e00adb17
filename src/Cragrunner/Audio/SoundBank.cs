using System.Diagnostics;
using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Every sound of the game, synthesised in code the first time it is needed and then kept for the process: the clips
/// of each sound name, the two engine hums, a star chime and the four music tracks. The same start-up always renders
/// the same samples. The effects are rendered when the bank is made; each music track only when it is first wanted,
/// on a worker, off the frame path, with at most half the cores. A bank made while the sound device needs no samples
/// (a run nobody hears) renders nothing: its effects, like its tracks, wait until something asks for them.
/// </summary>
public sealed class SoundBank
{
    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = 32000;

    private static readonly Lazy<SoundBank> SharedBank = new(() => Synthesise(renderEffects: AudioSystem.Device.NeedsSamples), LazyThreadSafetyMode.ExecutionAndPublication);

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

    /// <summary>
    /// The bank of this process, synthesised on first use (waiting for a synthesis already under way), with its effects
    /// rendered unless the sound device of the time needs no samples.
    /// </summary>
    public static SoundBank Shared => SharedBank.Value;

    /// <summary>
    /// Starts synthesising the effects on a worker thread, so it overlaps other start-up work such as opening the
    /// window; the game's first use of <see cref="Shared"/> then finds the bank ready or waits for the rest. For a
    /// game that is heard: the bank is made for the sound device of the moment.
    /// </summary>
    public static void PrepareInBackground() => ThreadPool.QueueUserWorkItem(static _ => _ = SharedBank.Value);

    public IReadOnlyList<MusicTrack> Music { get; }

    /// <summary>The chime a star collectible's own source plays.</summary>
    public AudioClip StarChime => byName[StarChimeName][0];

    /// <summary>The music track the menus play, asked for at boot so it is ready when the menu opens.</summary>
    public const int MenuTrack = 0;

    /// <summary>How long synthesising the effects took (the music renders later, track by track).</summary>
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

    /// <summary>
    /// A new bank: the effects rendered here and now (the boot waits for these, they are short), the music tracks as
    /// pending clips that render on a worker when first asked for (<see cref="Prepare"/>, or playing one).
    /// </summary>
    public static SoundBank Synthesise() => Synthesise(renderEffects: true);

    /// <summary>
    /// A new bank whose effects are rendered here and now, or, without <paramref name="renderEffects"/>, left as
    /// pending clips of their known lengths that render only when asked for, as the tracks do.
    /// </summary>
    public static SoundBank Synthesise(bool renderEffects)
    {
        var clock = Stopwatch.StartNew();
        const int Rate = SampleRate;

        // Each effect's length in samples as it renders, its silent tail cut off: known without rendering it, so a
        // clip's voices end on time even where nothing is rendered. A rendering of another length is logged and silent.
        (string Sound, string Clip, int Samples, Func<float[]> Render)[] effects =
        [
            (SoundNames.DefaultButtonSfx, SoundNames.DefaultButtonSfx, 2142, () => EffectSounds.Button(Rate)),
            (SoundNames.PlayButtonSfx, SoundNames.PlayButtonSfx, 22747, () => EffectSounds.PlayButton(Rate)),
            (SoundNames.CoinCollectedSound, SoundNames.CoinCollectedSound, 25979, () => EffectSounds.CoinReward(Rate)),
            (SoundNames.CoinCollected, "coinCollected 1", 9571, () => EffectSounds.CoinPickup(Rate, 0)),
            (SoundNames.CoinCollected, "coinCollected 2", 9567, () => EffectSounds.CoinPickup(Rate, 1)),
            (SoundNames.CoinCollected, "coinCollected 3", 9570, () => EffectSounds.CoinPickup(Rate, 2)),
            (SoundNames.BellSound, SoundNames.BellSound, 49112, () => EffectSounds.BellChime(Rate)),
            (SoundNames.Nitrous, SoundNames.Nitrous, 22008, () => EffectSounds.Nitrous(Rate)),
            (SoundNames.LevelClearSound, SoundNames.LevelClearSound, 48117, () => EffectSounds.LevelClear(Rate)),
            (SoundNames.LevelClearSfx, SoundNames.LevelClearSfx, 32546, () => EffectSounds.LevelClearSparkle(Rate)),
            (SoundNames.LevelFailSound, SoundNames.LevelFailSound, 79710, () => EffectSounds.LevelFail(Rate)),
            (SoundNames.LevelFailedSfx, SoundNames.LevelFailedSfx, 19111, () => EffectSounds.LevelFailedSting(Rate)),
            (TruckEngine, TruckEngine, 32000, () => EngineSounds.Render(EngineKind.Truck, Rate)),
            (BikeEngine, BikeEngine, 16000, () => EngineSounds.Render(EngineKind.Bike, Rate)),
            (StarChimeName, StarChimeName, 19731, () => EffectSounds.StarChime(Rate)),
        ];

        var clips = new AudioClip[effects.Length];
        for (int e = 0; e < effects.Length; e++)
        {
            clips[e] = AudioClip.Pending(effects[e].Clip, Rate, effects[e].Samples, effects[e].Render);
        }

        if (renderEffects)
        {
            Parallel.For(0, clips.Length, Synthesis.Limit, e => clips[e].RenderNow());
        }

        TimeSpan effectsTook = clock.Elapsed;

        TrackDesign[] designs = TrackDesign.All;
        var music = new MusicTrack[designs.Length];
        for (int t = 0; t < designs.Length; t++)
        {
            TrackDesign d = designs[t];
            Score score = d.Compose();
            music[t] = new MusicTrack(d.Index, d.Title, d.Key, d.Tonic, d.Minor, score.Bpm, score.Bars, d.Instruments, TrackClip(t, d.Title, score));
        }

        var byName = new Dictionary<string, AudioClip[]>(StringComparer.Ordinal) { [SoundNames.Music] = [.. music.Select(m => m.Clip)] };
        for (int e = 0; e < effects.Length; e++)
        {
            AudioClip clip = clips[e];
            byName[effects[e].Sound] = byName.TryGetValue(effects[e].Sound, out AudioClip[]? earlier) ? [.. earlier, clip] : [clip];
        }

        clock.Stop();
        string made = renderEffects ? $"{clips.Length} effects synthesised in {effectsTook.TotalMilliseconds:0} ms" : $"{clips.Length} effects to render when first wanted";
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"sound bank: {made}, {music.Length} tracks composed in {(clock.Elapsed - effectsTook).TotalMilliseconds:0} ms; a track renders when first wanted"));
        return new SoundBank(byName, music, effectsTook);
    }

    /// <summary>Asks for a music track ahead of its first play, so it is ready by then; an index out of range is logged.</summary>
    public void Prepare(int track)
    {
        if (track < 0 || track >= Music.Count)
        {
            Log.Warning($"sound bank: there is no music track {track} to prepare (there are {Music.Count})");
            return;
        }

        Music[track].Clip.Request();
    }

    /// <summary>A track as a pending clip; its rendering, and everything that rendering holds, goes once it is done.</summary>
    private static AudioClip TrackClip(int track, string title, Score score)
    {
        string name = $"Music {track} ({title})";
        int length = ScoreRendering.LengthOf(score, SampleRate);
        return AudioClip.Pending(name, SampleRate, length, () =>
        {
            var clock = Stopwatch.StartNew();
            float[] samples = new ScoreRendering(score, SampleRate, 100u + (uint)track).Render(Synthesis.Limit);
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"sound bank: {name} rendered in {clock.Elapsed.TotalMilliseconds:0} ms"));
            return samples;
        });
    }
}
