/*
 * Builds a sixteen-bar score one bar at a time, reading the chord and melody tables with the same
 * bar index. Compose adds the lead, guitar and bass for a bar, then passes the score and the bar's
 * first beat to Drums, which adds the percussion. SoundBank reaches Compose through TrackDesign,
 * and the score becomes samples only when the track is first wanted.
 */
namespace Cragrunner;

/// <summary>
/// Track 1, for mode 1: driving minor rock in E minor at 144 beats a minute. Distorted power-chord chugs and an
/// eighth-note bass push under a rock beat with fills; from bar 5 a singing, slightly gritty lead takes the tune.
/// </summary>
internal static class Rockslide
{
    /// <summary>
    /// One chord per bar; with fewer than 16 entries the loop in Compose would index past the end.
    /// </summary>
    private static readonly string[] Chords = ["Em", "Em", "C", "D", "Em", "Em", "C", "D", "Am", "C", "G", "D", "Am", "C", "B", "B"];

    /// <summary>
    /// Each string is a bar of pitch:beats steps, r being a rest, and has to fill 4 beats: r:3 + .5
    /// + .5 in the fourth.
    /// </summary>
    private static readonly string[] Melody =
    [
        "r:4",
        "r:4",
        "r:4",
        "r:3 B4:.5 D5:.5",
        "E5:.5 G5:.5 A5:.5 B5:1.5 A5:.5 G5:.5",
        "B5:.5 D6:.5 B5:.5 A5:.5 G5:1 E5:1",
        "G5:1 E5:.5 G5:.5 A5:1 F#5:1",
        "A5:.5 B5:.5 A5:.5 F#5:.5 D5:2",
        "E5:.5 A5:.5 C6:1 B5:.5 A5:.5 E5:1",
        "G5:1 E5:.5 G5:.5 C6:1 B5:1",
        "D6:1 B5:.5 G5:.5 D5:1 G5:1",
        "F#5:1 A5:.5 D6:1.5 C6:.5 A5:.5",
        "C6:1 B5:.5 A5:.5 E6:2",
        "D6:.5 C6:.5 B5:.5 G5:.5 E5:2",
        "B5:1 A5:.5 F#5:.5 D#5:1 F#5:1",
        "B5:2 r:2",
    ];

    private static readonly Patch Guitar = new()
    {
        Shape = Waveform.Saw, Detune = 10f, Drive = 4f, Filter = FilterKind.LowPass, Cutoff = 2200f, Resonance = 0.9f,
        Attack = 0.003f, Decay = 0.2f, Sustain = 0.7f, Release = 0.04f, Level = 0.26f,
    };

    private static readonly Patch Bass = new()
    {
        Shape = Waveform.Saw, SubLevel = 0.6f, Filter = FilterKind.LowPass, Cutoff = 500f, FilterEnvelope = 700f,
        FilterDecay = 0.06f, Drive = 0.8f, Attack = 0.003f, Decay = 0.15f, Sustain = 0.6f, Release = 0.03f, Level = 0.45f,
    };

    private static readonly Patch Lead = new()
    {
        Shape = Waveform.Saw, Detune = 6f, VibratoCents = 20f, VibratoRate = 6f, Drive = 1.5f, Filter = FilterKind.LowPass,
        Cutoff = 3000f, Attack = 0.01f, Decay = 0.3f, Sustain = 0.75f, Release = 0.1f, Level = 0.26f, Echo = true,
    };

    internal static Score Compose()
    {
        var score = new Score(bpm: 144f, bars: 16) { EchoBeats = 0.5f, EchoFeedback = 0.25f, EchoLevel = 0.25f };
        for (int bar = 0; bar < 16; bar++)
        {
            float b = bar * 4f;
            // Only the first letter is kept, so Em becomes E5, a chord without a third. Roots in
            // the table must therefore be plain letters, as F#m would turn into F5.
            int[] power = Pitches.Chord(Chords[bar][..1] + "5", 3);
            int root = Pitches.Chord(Chords[bar], 2)[0];
            Bars.Check(score.Line(Lead, b, Melody[bar]), b + 4f, nameof(Rockslide), bar);
            score.Add(Guitar, b, 0.95f, power);
            for (float e = 1f; e < 4f; e += 0.5f)
            {
                score.Add(Guitar, b + e, 0.3f, power, e % 1f == 0f ? 0.85f : 0.7f);
            }

            for (float e = 0f; e < 4f; e += 0.5f)
            {
                // The last eighth of bars 3, 7, 11 and 15 jumps an octave to lead into the next
                // phrase. Comparing e with == works because steps of 0.5 are exact in a float.
                score.Add(Bass, b + e, 0.4f, e == 3.5f && bar % 4 == 3 ? root + 12 : root, e % 1f == 0f ? 1f : 0.8f);
            }

            Drums(score, bar, b);
        }

        return score;
    }

    private static void Drums(Score score, int bar, float b)
    {
        bool fill = bar % 8 == 7;
        DrumKit.HitKick(score, b);
        DrumKit.HitKick(score, b + 2f);
        DrumKit.HitKick(score, b + 2.5f, 0.8f);
        DrumKit.HitSnare(score, b + 1f);
        // In a fill bar the hats end at 2.5, leaving beat 3 to the toms.
        for (float e = 0f; e < (fill ? 3f : 4f); e += 0.5f)
        {
            DrumKit.Hit(score, DrumKit.ClosedHat, b + e, e % 1f == 0f ? 1f : 0.65f);
        }

        if (fill)
        {
            for (int s = 0; s < 4; s++)
            {
                // Sixteenths at 3, 3.25, 3.5 and 3.75 fall through pitches 50, 46, 42 and 38.
                DrumKit.Hit(score, DrumKit.Tom, b + 3f + (s * 0.25f), 0.9f, 50 - (s * 4));
            }
        }
        else
        {
            DrumKit.HitSnare(score, b + 3f);
        }

        if (bar % 4 == 0)
        {
            DrumKit.Hit(score, DrumKit.Crash, b);
        }
    }
}
