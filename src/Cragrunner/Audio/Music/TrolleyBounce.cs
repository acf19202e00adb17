/*
 * Builds a twelve-bar score from a chord table and a melody table that share the bar index. For
 * each bar Compose adds the marimba line, the bass and the organ chords, then Drums adds
 * percussion from the same starting beat. Off-beats are written as plain half beats throughout,
 * and the swing is a single setting on the score, so the feel can be changed without touching the
 * notes.
 */
namespace Cragrunner;

/// <summary>
/// Track 2, for mode 2 (the trolley runs): a bouncy, swung tune in F major at 108 beats a minute. A wooden marimba
/// hops over an oom-pah of round bass on the beat and reedy organ chords after it, with claps, a swung shaker and a
/// knock of woodblock.
/// </summary>
internal static class TrolleyBounce
{
    private static readonly string[] Chords = ["F", "Dm", "Gm", "C7", "F", "Dm", "Gm", "C7", "Bb", "F", "G7", "C7"];

    /// <summary>
    /// Twelve bars of 4 beats each, to match Chords and the loop bound; adding a bar means changing
    /// all of these and the score's bar count.
    /// </summary>
    private static readonly string[] Melody =
    [
        "C5:.5 F5:.5 A5:.5 F5:.5 C6:1 A5:1",
        "D5:.5 F5:.5 A5:.5 D6:.5 C6:.5 A5:.5 F5:1",
        "G5:.5 Bb5:.5 D6:.5 Bb5:.5 A5:.5 G5:.5 F5:.5 E5:.5",
        "E5:.5 G5:.5 Bb5:.5 C6:.5 Bb5:.5 G5:.5 E5:1",
        "F5:1 A5:.5 C6:.5 F6:1 C6:1",
        "D6:.5 C6:.5 A5:.5 F5:.5 D5:1 F5:1",
        "Bb5:1 A5:.5 G5:.5 D5:1 G5:1",
        "C6:.5 Bb5:.5 G5:.5 E5:.5 C5:2",
        "D5:.5 F5:.5 Bb5:.5 D6:.5 C6:1 Bb5:1",
        "A5:.5 C6:.5 A5:.5 F5:.5 C5:1 F5:1",
        "B5:.5 D6:.5 B5:.5 G5:.5 F5:1 D5:1",
        "E5:.5 G5:.5 Bb5:.5 C6:.5 E6:1 r:1",
    ];

    /// <summary>
    /// With Sustain at 0 a note dies away by itself like a struck bar, however long the melody
    /// holds it.
    /// </summary>
    private static readonly Patch Marimba = new()
    {
        Shape = Waveform.Sine, PartialRatio = 3.93f, PartialLevel = 0.45f, PartialDecay = 0.03f, Attack = 0.002f,
        Decay = 0.35f, Sustain = 0f, Release = 0.03f, Level = 0.5f, Echo = true,
    };

    private static readonly Patch Organ = new()
    {
        Shape = Waveform.Pulse, PulseWidth = 0.4f, Filter = FilterKind.LowPass, Cutoff = 1600f, Attack = 0.006f,
        Decay = 0.1f, Sustain = 0.7f, Release = 0.05f, Level = 0.17f,
    };

    private static readonly Patch Bass = new()
    {
        Shape = Waveform.Sine, PartialRatio = 2f, PartialLevel = 0.35f, PartialDecay = 0.15f, Attack = 0.004f,
        Decay = 0.3f, Sustain = 0.4f, Release = 0.05f, Level = 0.7f,
    };

    internal static Score Compose()
    {
        var score = new Score(bpm: 108f, bars: 12) { Swing = 0.6f, EchoBeats = 1.5f, EchoFeedback = 0.2f, EchoLevel = 0.2f };
        for (int bar = 0; bar < 12; bar++)
        {
            float b = bar * 4f;
            int[] chord = Pitches.Chord(Chords[bar], 4);
            int root = Pitches.Chord(Chords[bar], 2)[0];
            Bars.Check(score.Line(Marimba, b, Melody[bar]), b + 4f, nameof(TrolleyBounce), bar);
            score.Add(Bass, b, 0.8f, root);
            // Five semitones below the root is the chord's fifth, an octave down: an F bar
            // alternates F and the C beneath it.
            score.Add(Bass, b + 2f, 0.8f, root - 5, 0.9f);
            // A soft note one semitone under this bar's own root, not the next bar's: E in an F
            // bar.
            score.Add(Bass, b + 3.5f, 0.4f, root - 1, 0.6f);
            score.Add(Organ, b + 1f, 0.45f, chord);
            score.Add(Organ, b + 3f, 0.45f, chord);
            if (bar % 2 == 1)
            {
                // Every second bar adds a shorter, quieter chord after the one on beat 3.
                score.Add(Organ, b + 3.5f, 0.3f, chord, 0.7f);
            }

            Drums(score, bar, b);
        }

        return score;
    }

    private static void Drums(Score score, int bar, float b)
    {
        DrumKit.HitKick(score, b, 0.9f);
        DrumKit.HitKick(score, b + 2f, 0.8f);
        DrumKit.Hit(score, DrumKit.Clap, b + 1f);
        DrumKit.Hit(score, DrumKit.Clap, b + 3f);
        for (float e = 0f; e < 4f; e += 0.5f)
        {
            // The accent is on the off-beats (1 against 0.7), the reverse of the hats in Rockslide
            // and SunnyRidge.
            DrumKit.Hit(score, DrumKit.Shaker, b + e, e % 1f == 0f ? 0.7f : 1f);
        }

        if (bar % 4 == 3)
        {
            // Bars 3, 7 and 11 close each four-bar phrase with two knocks, the second five
            // semitones lower. Block has a tone, so it is given pitches instead of the noise
            // default.
            DrumKit.Hit(score, DrumKit.Block, b + 2.5f, 1f, 84);
            DrumKit.Hit(score, DrumKit.Block, b + 3.5f, 1f, 79);
        }
    }
}
