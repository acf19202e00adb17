/*
 * Builds a sixteen-bar score by laying the same accompaniment pattern over a different chord and
 * melody line in each bar. Compose turns the bar number into a starting beat, adds the melody,
 * pad, stabs and bass relative to it, and lets Drums add the beat to the same score. The tables
 * are read by bar index, so chords and melody stay in step only while both keep one entry per bar.
 */
namespace Cragrunner;

/// <summary>
/// Track 0, for the menus and mode 0: a bright, sunny tune in D major at 120 beats a minute. A square-wave lead with an
/// echo sings over off-beat chord stabs, a soft pad, a bouncing plucked bass and a straight pop beat.
/// </summary>
internal static class SunnyRidge
{
    private static readonly string[] Chords = ["D", "A", "Bm", "G", "D", "A", "G", "D", "G", "D", "F#m", "Bm", "G", "A", "D", "D"];

    /// <summary>
    /// The steps of each bar must total 4 beats. The last bar gets there as 1 + .5 + .5 + 1.5 + .5,
    /// its closing rest giving a short breath before the loop restarts.
    /// </summary>
    private static readonly string[] Melody =
    [
        "A4:.5 D5:.5 F#5:1 E5:.5 D5:.5 E5:1",
        "C#5:.5 E5:.5 A5:1.5 G5:.5 F#5:.5 E5:.5",
        "F#5:1 D5:.5 B4:.5 D5:1 F#5:1",
        "G5:1.5 F#5:.5 E5:1 D5:1",
        "A4:.5 D5:.5 F#5:1 A5:.5 B5:.5 A5:1",
        "E5:.5 F#5:.5 G5:1 F#5:.5 E5:.5 C#5:1",
        "D5:.5 E5:.5 G5:1 B5:1 A5:.5 G5:.5",
        "F#5:.5 E5:.5 D5:.5 E5:.5 D5:2",
        "B5:1 A5:.5 G5:.5 D5:1 G5:1",
        "A5:1 F#5:.5 A5:.5 D6:1 A5:1",
        "C#6:.5 B5:.5 A5:1 F#5:1 A5:1",
        "B5:1.5 A5:.5 F#5:1 D5:1",
        "G5:.5 A5:.5 B5:1 D6:1 B5:1",
        "C#6:.5 B5:.5 A5:1 E5:1 C#5:1",
        "D5:.5 F#5:.5 A5:.5 D6:.5 C#6:.5 A5:.5 F#5:1",
        "D5:1 F#5:.5 E5:.5 D5:1.5 r:.5",
    ];

    private static readonly Patch Lead = new()
    {
        Shape = Waveform.Pulse, PulseWidth = 0.25f, VibratoCents = 12f, Filter = FilterKind.LowPass, Cutoff = 3800f,
        Attack = 0.006f, Decay = 0.25f, Sustain = 0.6f, Release = 0.08f, Level = 0.32f, Echo = true,
    };

    private static readonly Patch Stab = new()
    {
        Shape = Waveform.Saw, Detune = 8f, Filter = FilterKind.LowPass, Cutoff = 1200f, FilterEnvelope = 2500f,
        FilterDecay = 0.08f, Attack = 0.003f, Decay = 0.15f, Sustain = 0.3f, Release = 0.06f, Level = 0.28f,
    };

    private static readonly Patch Pad = new()
    {
        Shape = Waveform.Saw, Detune = 14f, Filter = FilterKind.LowPass, Cutoff = 900f, Attack = 0.35f, Decay = 0.5f,
        Sustain = 0.8f, Release = 0.4f, Level = 0.14f,
    };

    private static readonly Patch Bass = new()
    {
        Shape = Waveform.Triangle, SubLevel = 0.5f, Filter = FilterKind.LowPass, Cutoff = 700f, FilterEnvelope = 900f,
        FilterDecay = 0.1f, Attack = 0.004f, Decay = 0.25f, Sustain = 0.5f, Release = 0.05f, Level = 0.6f,
    };

    internal static Score Compose()
    {
        // At 120 beats a minute a beat is half a second, so the 64 beats written here span 32
        // seconds. A new bar count needs both tables and the loop bound changed with it.
        var score = new Score(bpm: 120f, bars: 16) { EchoBeats = 0.75f, EchoFeedback = 0.3f, EchoLevel = 0.3f };
        for (int bar = 0; bar < 16; bar++)
        {
            float b = bar * 4f;
            int root = Pitches.Chord(Chords[bar], 2)[0];
            // What Line returns is checked against the beat where the bar should end; the track
            // name and bar number go along to identify the bar.
            Bars.Check(score.Line(Lead, b, Melody[bar]), b + 4f, nameof(SunnyRidge), bar);
            score.Add(Pad, b, 3.9f, Pitches.Chord(Chords[bar], 4));
            // Starts at 0.5 and steps by a whole beat, so the stabs fall at 0.5, 1.5, 2.5 and 3.5,
            // between the kicks and snares on the beat.
            for (float off = 0.5f; off < 4f; off++)
            {
                score.Add(Stab, b + off, 0.3f, Pitches.Chord(Chords[bar], 4), 0.9f);
            }

            score.Add(Bass, b, 0.7f, root);
            score.Add(Bass, b + 1.5f, 0.45f, root, 0.8f);
            // Offsets are semitones from the chord's root: +7 is the fifth and +12 the octave, so
            // a D bar goes D, D, A, D, D, A. The fifth fits major and minor chords alike; a
            // diminished chord would clash with it.
            score.Add(Bass, b + 2f, 0.45f, root + 7, 0.9f);
            score.Add(Bass, b + 2.5f, 0.45f, root + 12, 0.8f);
            score.Add(Bass, b + 3f, 0.45f, root, 0.9f);
            score.Add(Bass, b + 3.5f, 0.45f, root + 7, 0.8f);
            Drums(score, bar, b);
        }

        return score;
    }

    private static void Drums(Score score, int bar, float b)
    {
        DrumKit.HitKick(score, b);
        DrumKit.HitKick(score, b + 2f);
        if (bar % 2 == 1)
        {
            DrumKit.HitKick(score, b + 2.5f, 0.7f);
        }

        DrumKit.HitSnare(score, b + 1f);
        DrumKit.HitSnare(score, b + 3f);
        for (int e = 0; e < 8; e++)
        {
            // Odd bars swap the last eighth's closed hat for an open one, marking the end of each
            // two-bar pair.
            bool open = bar % 2 == 1 && e == 7;
            DrumKit.Hit(score, open ? DrumKit.OpenHat : DrumKit.ClosedHat, b + (e * 0.5f), e % 2 == 0 ? 1f : 0.6f);
        }

        if (bar % 8 == 0)
        {
            DrumKit.Hit(score, DrumKit.Crash, b);
        }
    }
}
