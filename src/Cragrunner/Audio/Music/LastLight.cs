/*
 * Builds a twelve-bar score from two tables, one holding a chord and the other a melody line for
 * each bar, read in step by bar number. Compose lays the lead, pad, bass and arpeggio of a bar on
 * the Score, then passes the same bar to Drums. Positions are counted in beats from the start of
 * the tune, four to a bar, so a sixteenth is 0.25.
 */
namespace Cragrunner;

/// <summary>
/// Track 3, for mode 3 (the race against the clock): tense music in C minor at 92 beats a minute. A pulsing
/// sixteenth-note bass and a dark pad of detuned saws hold the ground, a thin arpeggio ticks above, a vibrato lead
/// drifts over dark turns (the flat second, the sharp seventh), and a heartbeat kick with ticking hats and tom rolls
/// keeps the pressure on.
/// </summary>
internal static class LastLight
{
    private static readonly string[] Chords = ["Cm", "Cm", "Ab", "G", "Cm", "Cm", "Db", "G", "Fm", "Ab", "G", "G"];

    /// <summary>
    /// Each entry is a note and its length in beats, and a bar must add up to 4, as in 3 + 1;
    /// otherwise Bars.Check throws while composing.
    /// </summary>
    private static readonly string[] Melody =
    [
        "G4:3 Ab4:1",
        "G4:2 Eb4:2",
        "C5:3 Bb4:1",
        "B4:3 D5:1",
        "Eb5:3 D5:1",
        "C5:2 G4:2",
        "Ab4:2 F4:1 Db5:1",
        "D5:2 B4:2",
        "C5:2 Ab4:1 C5:1",
        "Eb5:3 C5:1",
        "D5:2 F5:1 D5:1",
        "B4:4",
    ];

    /// <summary>
    /// The filter falls from 420 + 1100 = 1520 Hz to 420 Hz within a moment, which gives each bass
    /// note its plucked edge.
    /// </summary>
    private static readonly Patch Pulse = new()
    {
        Shape = Waveform.Saw, SubLevel = 0.4f, Filter = FilterKind.LowPass, Cutoff = 420f, FilterEnvelope = 1100f,
        FilterDecay = 0.05f, Resonance = 1.4f, Attack = 0.003f, Decay = 0.1f, Sustain = 0.4f, Release = 0.03f, Level = 0.42f,
    };

    private static readonly Patch Pad = new()
    {
        Shape = Waveform.Saw, Detune = 18f, Filter = FilterKind.LowPass, Cutoff = 700f, Resonance = 1.1f, Attack = 0.8f,
        Decay = 1f, Sustain = 0.85f, Release = 0.6f, Level = 0.2f,
    };

    private static readonly Patch Arp = new()
    {
        Shape = Waveform.Pulse, PulseWidth = 0.125f, Filter = FilterKind.LowPass, Cutoff = 2600f, Attack = 0.003f,
        Decay = 0.12f, Sustain = 0f, Release = 0.02f, Level = 0.14f, Echo = true,
    };

    private static readonly Patch Lead = new()
    {
        Shape = Waveform.Triangle, SubLevel = 0.2f, VibratoCents = 25f, VibratoRate = 5f, Filter = FilterKind.LowPass,
        Cutoff = 2400f, Attack = 0.12f, Decay = 0.4f, Sustain = 0.8f, Release = 0.3f, Level = 0.42f, Echo = true,
    };

    internal static Score Compose()
    {
        var score = new Score(bpm: 92f, bars: 12) { EchoBeats = 0.75f, EchoFeedback = 0.35f, EchoLevel = 0.3f };
        for (int bar = 0; bar < 12; bar++)
        {
            float b = bar * 4f;
            int[] chord = Pitches.Chord(Chords[bar], 3);
            int root = Pitches.Chord(Chords[bar], 2)[0];
            Bars.Check(score.Line(Lead, b, Melody[bar]), b + 4f, nameof(LastLight), bar);
            // Held just short of the bar; the 0.6 second release carries it over the change while
            // the next chord swells in slowly.
            score.Add(Pad, b, 3.9f, chord);
            for (int s = 0; s < 16; s++)
            {
                // The fourth sixteenth of each beat jumps up an octave and the first is accented.
                // A length of 0.2 in a step of 0.25 keeps the notes apart.
                score.Add(Pulse, b + (s * 0.25f), 0.2f, s % 4 == 3 ? root + 12 : root, s % 4 == 0 ? 1f : 0.7f);
                if (bar >= 4)
                {
                    // Two octaves above the pad. A three-note chord cycles every three steps while
                    // the accent falls every two, so the pattern keeps shifting against the beat.
                    int tone = chord[s % chord.Length] + 24;
                    score.Add(Arp, b + (s * 0.25f), 0.2f, tone, s % 2 == 0 ? 0.9f : 0.6f);
                }
            }

            Drums(score, bar, b);
        }

        return score;
    }

    /// <summary>
    /// The kicks come in pairs 0.75 beats apart with the second softer, which makes the heartbeat.
    /// </summary>
    private static void Drums(Score score, int bar, float b)
    {
        DrumKit.HitKick(score, b);
        DrumKit.HitKick(score, b + 0.75f, 0.7f);
        DrumKit.HitKick(score, b + 2f, 0.9f);
        DrumKit.HitKick(score, b + 2.75f, 0.6f);
        DrumKit.HitSnare(score, b + 2f, 0.8f);
        for (int s = 0; s < 16; s++)
        {
            DrumKit.Hit(score, DrumKit.ClosedHat, b + (s * 0.25f), s % 2 == 0 ? 0.55f : 0.3f);
        }

        // Bars 4, 8 and 12 end in a roll: six toms from beat offset 2.5 to 3.75, rising in level
        // from 0.6 to 1 and falling in pitch from 45 to 35, lead into the next bar.
        if (bar % 4 == 3)
        {
            for (int s = 0; s < 6; s++)
            {
                DrumKit.Hit(score, DrumKit.Tom, b + 2.5f + (s * 0.25f), 0.6f + (s * 0.08f), 45 - (s * 2));
            }
        }
    }
}
