using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Cragrunner.Platform;

/// <summary>
/// Where a content file stops being JSON, by field path ("modes[0].vehicles[1].wheels.radius"), so the line about
/// it names the field as every other content line does; and whether the value there is one of the number words
/// (NaN, Infinity) that JSON cannot hold, the commonest slip when numbers are written out by a tool.
/// </summary>
internal static class JsonFaultPlace
{
    private static readonly string[] NumberWords = ["-Infinity", "Infinity", "NaN"];

    /// <summary>Where the fault is, to follow "is not valid JSON": " at track.laps", or ": track.gravity is NaN, ...".</summary>
    internal static string Describe(ReadOnlySpan<byte> text, JsonReaderOptions options)
    {
        var frames = new List<(bool IsList, string? Name, int Index)>();
        var reader = new Utf8JsonReader(text, options);
        try
        {
            while (reader.Read())
            {
                Follow(ref reader, frames);
            }
        }
        catch (JsonException)
        {
            string path = PathOf(frames);
            return Word(text[(int)reader.BytesConsumed..]) is { } word
                ? $": {(path.Length == 0 ? "a value" : path)} is {word}, a number JSON has no way to write"
                : path.Length == 0 ? " at the top level" : " at " + path;
        }

        return " at the end of the file";
    }

    private static void Follow(ref Utf8JsonReader reader, List<(bool IsList, string? Name, int Index)> frames)
    {
        if (reader.TokenType == JsonTokenType.PropertyName)
        {
            frames[^1] = (false, reader.GetString(), 0);
            return;
        }

        if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
        {
            frames.RemoveAt(frames.Count - 1);
            return;
        }

        if (frames.Count > 0 && frames[^1].IsList)
        {
            frames[^1] = (true, null, frames[^1].Index + 1);
        }

        if (reader.TokenType == JsonTokenType.StartObject)
        {
            frames.Add((false, null, 0));
        }
        else if (reader.TokenType == JsonTokenType.StartArray)
        {
            frames.Add((true, null, -1));
        }
    }

    /// <summary>The field being read when the reader stopped: in the innermost list, the element after the last one read.</summary>
    private static string PathOf(List<(bool IsList, string? Name, int Index)> frames)
    {
        var path = new StringBuilder();
        for (int i = 0; i < frames.Count; i++)
        {
            (bool isList, string? name, int index) = frames[i];
            if (isList)
            {
                path.Append(CultureInfo.InvariantCulture, $"[{(i == frames.Count - 1 ? index + 1 : index)}]");
            }
            else if (name is not null)
            {
                path.Append(path.Length == 0 ? string.Empty : ".").Append(name);
            }
        }

        return path.ToString();
    }

    /// <summary>The number word the bad value starts with, past the separators before it; null when it is another fault.</summary>
    private static string? Word(ReadOnlySpan<byte> rest)
    {
        int at = 0;
        while (at < rest.Length && rest[at] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or (byte)':' or (byte)',')
        {
            at++;
        }

        ReadOnlySpan<byte> value = rest[at..];
        foreach (string word in NumberWords)
        {
            if (value.StartsWith(Encoding.ASCII.GetBytes(word)))
            {
                return word;
            }
        }

        return null;
    }
}
