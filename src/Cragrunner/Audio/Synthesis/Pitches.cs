using System.Globalization;

namespace Cragrunner;

/// <summary>Note and chord names as musicians write them ("F#5", "Bb3", "Am", "C7", "E5" for a power chord) turned into MIDI numbers.</summary>
internal static class Pitches
{
    /// <summary>A note name with its octave: "C4" is middle C (60), "A4" is 440 Hz (69).</summary>
    internal static int Parse(string name)
    {
        int i = 1;
        int pitchClass = Letter(name[0], name);
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            pitchClass += name[i] == '#' ? 1 : -1;
            i++;
        }

        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
        {
            throw new FormatException($"note '{name}' has no octave number");
        }

        return ((octave + 1) * 12) + pitchClass;
    }

    /// <summary>The pitches of a chord symbol, its root in the given octave: "Bm" → B, D, F#.</summary>
    internal static int[] Chord(string symbol, int octave)
    {
        int i = 1;
        while (i < symbol.Length && (symbol[i] == '#' || symbol[i] == 'b'))
        {
            i++;
        }

        int root = Parse(string.Concat(symbol.AsSpan(0, i), octave.ToString(CultureInfo.InvariantCulture)));
        int[] intervals = symbol[i..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "5" => [0, 7, 12],
            "sus4" => [0, 5, 7],
            _ => throw new FormatException($"chord '{symbol}' is not one the score knows"),
        };
        int[] chord = new int[intervals.Length];
        for (int n = 0; n < chord.Length; n++)
        {
            chord[n] = root + intervals[n];
        }

        return chord;
    }

    private static int Letter(char letter, string name) => letter switch
    {
        'C' => 0,
        'D' => 2,
        'E' => 4,
        'F' => 5,
        'G' => 7,
        'A' => 9,
        'B' => 11,
        _ => throw new FormatException($"note '{name}' does not start with a letter from A to G"),
    };
}
