using System.Globalization;

namespace Cragrunner;

/// <summary>
/// A piece of looping music being written: its tempo, bars and notes. Off-beat eighths are pushed late by
/// <see cref="Swing"/> for a shuffle feel. Lines of melody are written as "D5:1 F#5:.5 r:.5", pitch and beats.
/// </summary>
internal sealed class Score(float bpm, int bars, int beatsPerBar = 4)
{
    private readonly List<Note> notes = new();

    internal float Bpm => bpm;

    internal int Bars => bars;

    internal float Beats => bars * beatsPerBar;

    internal float Seconds => Beats * 60f / bpm;

    /// <summary>0 plays eighths straight; 1 plays them as a full triplet shuffle.</summary>
    internal float Swing { get; init; }

    /// <summary>Beats between the echoes of the notes sent to the echo.</summary>
    internal float EchoBeats { get; init; } = 0.75f;

    internal float EchoFeedback { get; init; } = 0.3f;

    internal float EchoLevel { get; init; } = 0.35f;

    internal IReadOnlyList<Note> Notes => notes;

    internal void Add(Patch patch, float beat, float beats, int pitch, float velocity = 1f) =>
        notes.Add(new Note(patch, Swung(beat), beats, pitch, velocity));

    /// <summary>Every pitch of a chord at once.</summary>
    internal void Add(Patch patch, float beat, float beats, int[] chord, float velocity = 1f)
    {
        foreach (int pitch in chord)
        {
            Add(patch, beat, beats, pitch, velocity / MathF.Sqrt(chord.Length));
        }
    }

    /// <summary>A line of notes from a beat on; returns the beat after its last note.</summary>
    internal float Line(Patch patch, float beat, string line, float velocity = 1f)
    {
        foreach (string token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':', StringComparison.Ordinal);
            string name = token[..colon];
            float beats = float.Parse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
            if (name != "r")
            {
                Add(patch, beat, beats * 0.92f, Pitches.Parse(name), velocity);
            }

            beat += beats;
        }

        return beat;
    }

    /// <summary>Seconds from the loop's start to a beat.</summary>
    internal float SecondsAt(float beat) => beat * 60f / bpm;

    private float Swung(float beat)
    {
        float withinBeat = beat - MathF.Floor(beat);
        return MathF.Abs(withinBeat - 0.5f) < 1e-3f ? beat + (Swing / 6f) : beat;
    }
}
