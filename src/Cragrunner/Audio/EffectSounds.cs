/*
 * Renders each effect to an array of samples at the rate the caller asks for. The private patches
 * are the instruments; a method lays them on a OneOff, giving each note a start and a hold in
 * seconds, a pitch as a note name or a frequency, and sometimes a level, and Finish returns the
 * mix. A method that needs a variant copies a patch using "with", which leaves the shared one
 * untouched, so the effects can be rendered in any order.
 */
namespace Cragrunner;

/// <summary>The game's effects, each a short piece of synthesis: clicks, coins, bells, the boost, the level's end.</summary>
internal static class EffectSounds
{
    private static readonly Patch Blip = new()
    {
        Shape = Waveform.Sine, PitchDrop = 7f, PitchDropTime = 0.012f, PartialRatio = 2f, PartialLevel = 0.3f,
        PartialDecay = 0.02f, Attack = 0.001f, Decay = 0.05f, Sustain = 0f, Release = 0.01f,
    };

    private static readonly Patch Chip = new()
    {
        Shape = Waveform.Pulse, PulseWidth = 0.25f, Filter = FilterKind.LowPass, Cutoff = 6000f, Attack = 0.002f,
        Decay = 0.12f, Sustain = 0.5f, Release = 0.04f, Level = 0.7f,
    };

    /// <summary>
    /// The partial is not a whole multiple of the note, which makes the tone metallic: E6 at about
    /// 1319 Hz gets an overtone near 3639 Hz.
    /// </summary>
    private static readonly Patch Bell = new()
    {
        Shape = Waveform.Sine, PartialRatio = 2.76f, PartialLevel = 0.5f, PartialDecay = 0.25f, Attack = 0.002f,
        Decay = 0.6f, Sustain = 0f, Release = 0.05f,
    };

    /// <summary>
    /// The negative envelope makes the band open upwards: it starts at 2600 - 2200 = 400 Hz and
    /// climbs to 2600 Hz as the envelope decays.
    /// </summary>
    private static readonly Patch Hiss = new()
    {
        ToneLevel = 0f, NoiseLevel = 1f, Filter = FilterKind.BandPass, Cutoff = 2600f, FilterEnvelope = -2200f,
        FilterDecay = 0.15f, Resonance = 1.5f, Attack = 0.01f, Decay = 0.2f, Sustain = 0.8f, Release = 0.45f,
    };

    private static readonly Patch Rumble = new()
    {
        Shape = Waveform.Saw, Filter = FilterKind.LowPass, Cutoff = 220f, Drive = 2f, Attack = 0.02f, Decay = 0.2f,
        Sustain = 0.7f, Release = 0.4f, Level = 0.5f,
    };

    private static readonly Patch Brass = new()
    {
        Shape = Waveform.Saw, Detune = 7f, Filter = FilterKind.LowPass, Cutoff = 900f, FilterEnvelope = 2600f,
        FilterDecay = 0.15f, VibratoCents = 10f, Attack = 0.02f, Decay = 0.3f, Sustain = 0.75f, Release = 0.25f,
    };

    /// <summary>
    /// The filter opens at 500 + 1400 = 1900 Hz on each note and closes towards 500 Hz, which
    /// shapes the "wah".
    /// </summary>
    private static readonly Patch Trombone = new()
    {
        Shape = Waveform.Saw, Filter = FilterKind.LowPass, Cutoff = 500f, FilterEnvelope = 1400f, FilterDecay = 0.18f,
        Resonance = 1.6f, Attack = 0.03f, Decay = 0.2f, Sustain = 0.8f, Release = 0.12f,
    };

    /// <summary>
    /// Must stay below Trombone: static fields are initialised in the order they are written, so
    /// higher up it would copy a patch that is not set yet.
    /// </summary>
    private static readonly Patch SadTrombone = Trombone with { VibratoCents = 45f, VibratoRate = 5f, Release = 0.4f };

    private static readonly Patch Stab = new()
    {
        Shape = Waveform.Pulse, PulseWidth = 0.4f, Filter = FilterKind.LowPass, Cutoff = 1400f, Attack = 0.005f,
        Decay = 0.5f, Sustain = 0.2f, Release = 0.3f, Level = 0.6f,
    };

    private static readonly Patch Shimmer = new()
    {
        ToneLevel = 0f, NoiseLevel = 1f, Filter = FilterKind.HighPass, Cutoff = 8000f, Attack = 0.2f, Decay = 0.5f,
        Sustain = 0f, Release = 0.2f, Level = 0.06f,
    };

    internal static float[] Button(int rate) => new OneOff(0.1f, rate)
        .Add(Blip, 0f, 0.05f, "E6")
        .Add(DrumKit.ClosedHat with { Decay = 0.01f }, 0f, 0.01f, 440f, 0.5f)
        .Finish();

    internal static float[] PlayButton(int rate) => new OneOff(0.8f, rate)
        .Add(Chip, 0f, 0.08f, "A5")
        .Add(Chip, 0.09f, 0.14f, "E6")
        .Add(Bell, 0.09f, 0.2f, "E7", 0.3f)
        .Finish();

    /// <summary>The big coin sound of rewards: a quick rising bell arpeggio with a shimmer.</summary>
    internal static float[] CoinReward(int rate) => new OneOff(1.1f, rate)
        .Add(Bell, 0f, 0.3f, "E6", 0.8f)
        .Add(Bell, 0.06f, 0.3f, "G#6", 0.8f)
        .Add(Bell, 0.12f, 0.3f, "B6", 0.8f)
        .Add(Bell, 0.18f, 0.5f, "E7")
        .Add(Shimmer, 0.05f, 0.5f, 440f)
        .Finish();

    /// <summary>A pickup's two-note coin chirp; the variants sit a little apart in pitch so a run of coins is not monotonous.</summary>
    internal static float[] CoinPickup(int rate, int variant)
    {
        // The two arrays are read with the same index, so variant must be 0, 1 or 2; another value
        // throws. Each pair rises by a fourth, and each variant sits a whole tone above the one
        // before.
        string[] low = ["B5", "C#6", "D#6"];
        string[] high = ["E6", "F#6", "G#6"];
        return new OneOff(0.35f, rate)
            .Add(Chip, 0f, 0.06f, low[variant])
            .Add(Chip with { Decay = 0.2f, Sustain = 0f }, 0.065f, 0.2f, high[variant])
            .Finish();
    }

    /// <summary>
    /// Builds a bell by adding its partials one at a time over 880 Hz, instead of relying on the
    /// single partial inside the Bell patch.
    /// </summary>
    internal static float[] BellChime(int rate)
    {
        var bell = new OneOff(2f, rate);
        float[] ratios = [1f, 2f, 2.76f, 5.4f, 8.93f];
        float[] levels = [1f, 0.6f, 0.45f, 0.25f, 0.12f];
        for (int i = 0; i < ratios.Length; i++)
        {
            // Higher partials fade sooner: the decay runs 1.5, 0.75, 0.5, 0.375 and 0.3 seconds
            // while the pitch climbs from 880 to about 7858 Hz. PartialLevel is 0 because the
            // ratios already list the overtones, and the patch would add another to each.
            bell.Add(Bell with { Decay = 1.5f / (1f + i), PartialLevel = 0f }, 0f, 0.1f, 880f * ratios[i], levels[i]);
        }

        return bell.Finish();
    }

    /// <summary>The boost: a hiss rising through a resonant band over a growling rumble. Its soft start lets shots asked for every frame blend.</summary>
    internal static float[] Nitrous(int rate) => new OneOff(0.8f, rate)
        .Add(Hiss, 0f, 0.25f, 440f)
        .Add(Rumble, 0f, 0.25f, 55f)
        .Finish();

    /// <summary>
    /// Three short notes 0.12 seconds apart lead to a C major chord at 0.36, where the kick and the
    /// crash land too. The chord's hold and release end at 0.36 + 0.9 + 0.25 = 1.51 seconds, inside
    /// the 1.8 second buffer.
    /// </summary>
    internal static float[] LevelClear(int rate) => new OneOff(1.8f, rate)
        .Add(Brass, 0f, 0.1f, "G4")
        .Add(Brass, 0.12f, 0.1f, "C5")
        .Add(Brass, 0.24f, 0.1f, "E5")
        .Add(Brass, 0.36f, 0.9f, "G5")
        .Add(Brass, 0.36f, 0.9f, "C5", 0.6f)
        .Add(Brass, 0.36f, 0.9f, "E5", 0.6f)
        .Add(DrumKit.Kick, 0.36f, 0.2f, 55f, 0.8f)
        .Add(DrumKit.Crash, 0.36f, 0.2f, 440f, 0.8f)
        .Finish();

    /// <summary>A cascade of bright pings falling through a pentatonic scale.</summary>
    internal static float[] LevelClearSparkle(int rate)
    {
        // The line falls for eight notes, then climbs through G6 back to the E7 it began on.
        string[] notes = ["E7", "D7", "B6", "A6", "G6", "E6", "D6", "B5", "G6", "E7"];
        var sparkle = new OneOff(1.5f, rate);
        for (int i = 0; i < notes.Length; i++)
        {
            // Notes start 0.07 seconds apart, the tenth at 0.63, and overlap as they ring. The
            // last is louder so that the run seems to arrive.
            sparkle.Add(Bell with { Decay = 0.35f }, i * 0.07f, 0.1f, notes[i], i == notes.Length - 1 ? 1f : 0.7f);
        }

        return sparkle.Add(Shimmer, 0f, 0.8f, 440f).Finish();
    }

    /// <summary>"Wah, wah, wah, waaah": a muted trombone sliding down to a wobbling last note.</summary>
    internal static float[] LevelFail(int rate) => new OneOff(2.8f, rate)
        .Add(Trombone, 0f, 0.32f, "G3")
        .Add(Trombone, 0.4f, 0.32f, "F#3")
        .Add(Trombone, 0.8f, 0.32f, "F3")
        .Add(SadTrombone, 1.2f, 0.9f, "E3")
        .Finish();

    /// <summary>
    /// C, E flat and G flat form a diminished chord, which sounds unresolved; it enters 0.01
    /// seconds after the drums so their attack is heard first.
    /// </summary>
    internal static float[] LevelFailedSting(int rate) => new OneOff(1.2f, rate)
        .Add(DrumKit.Kick with { Decay = 0.5f }, 0f, 0.2f, 45f)
        .Add(Stab, 0.01f, 0.3f, "C4")
        .Add(Stab, 0.01f, 0.3f, "Eb4")
        .Add(Stab, 0.01f, 0.3f, "Gb4")
        .Add(DrumKit.Crash with { Decay = 0.6f }, 0f, 0.2f, 440f, 0.5f)
        .Finish();

    /// <summary>For a star collectible's own source: two bright bell notes.</summary>
    internal static float[] StarChime(int rate) => new OneOff(0.8f, rate)
        .Add(Bell with { Decay = 0.4f }, 0f, 0.1f, "E6")
        .Add(Bell with { Decay = 0.5f }, 0.08f, 0.1f, "B6")
        .Finish();
}
