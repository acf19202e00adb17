/*
 * Turns a PreferenceValues into the bytes of the preferences file and back again. Writing emits
 * both sections in a fixed order, even when they are empty. Reading drops a byte-order mark,
 * checks the encoding, parses the JSON, then walks root, section and entry, filling a fresh
 * PreferenceValues on the way. Whatever fails these checks ends in a DamagedPreferencesException,
 * which PreferenceLoader catches to set the file aside and turn to the backup.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Cragrunner.Platform;

/// <summary>
/// The preferences file's text: {"ints": {...}, "floats": {...}}, indented, keys in ordinal order so that
/// two saves of the same progress are byte for byte the same, floats in their shortest exact form.
/// </summary>
internal static class PreferenceJson
{
    internal const string IntsSection = "ints";
    internal const string FloatsSection = "floats";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is read by people, not by a browser: keep names such as "Café" legible.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(PreferenceValues values)
    {
        using var buffer = new MemoryStream();
        // The writer has a block of its own because disposing it flushes its last output into the
        // buffer; the closing newline must come after that.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(IntsSection);
            foreach (KeyValuePair<string, int> entry in values.Ints.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                writer.WriteNumber(entry.Key, entry.Value);
            }

            writer.WriteEndObject();
            writer.WriteStartObject(FloatsSection);
            foreach (KeyValuePair<string, float> entry in values.Floats.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                writer.WritePropertyName(entry.Key);
                // "R" gives the shortest text that parses back to the same float, and the
                // invariant culture keeps the decimal point a dot. The value must be finite, since
                // NaN is not JSON and the writer would throw; SetFloat in Preferences and
                // ReadFloat below both hold to that.
                writer.WriteRawValue(entry.Value.ToString("R", CultureInfo.InvariantCulture));
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a whole file's bytes; anything that is not exactly this store's format is damage.</summary>
    public static PreferenceValues Read(ReadOnlyMemory<byte> bytes)
    {
        // The mark goes first because the JSON parser does not accept one. Positions in the
        // messages below therefore count from the byte after it.
        bytes = Utf8Text.WithoutMark(bytes);
        if (Utf8Text.FirstBadByte(bytes.Span) is int bad)
        {
            throw new DamagedPreferencesException(string.Create(CultureInfo.InvariantCulture, $"not UTF-8 text (byte {bad + 1} is not part of a character)"));
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            // The exception counts lines and bytes from 0, the message from 1.
            throw new DamagedPreferencesException(
                string.Create(CultureInfo.InvariantCulture, $"not readable JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})"),
                e);
        }

        using (document)
        {
            // Keys and numbers are copied out into the result here, so nothing in it depends on
            // the document once that is disposed.
            return ReadRoot(document.RootElement);
        }
    }

    private static PreferenceValues ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new DamagedPreferencesException($"the top level is {Describe(root)}, not an object with \"{IntsSection}\" and \"{FloatsSection}\"");
        }

        var values = new PreferenceValues();
        // The parser lets a repeated property through, so without this set two "ints" sections
        // would silently merge. A missing section is no damage: {} reads as empty preferences.
        var sectionsSeen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty section in root.EnumerateObject())
        {
            if (!sectionsSeen.Add(section.Name))
            {
                throw new DamagedPreferencesException($"section \"{section.Name}\" appears twice");
            }

            switch (section.Name)
            {
                case IntsSection:
                    ReadSection(section, values, ReadInt);
                    break;
                case FloatsSection:
                    ReadSection(section, values, ReadFloat);
                    break;
                default:
                    throw new DamagedPreferencesException($"unknown section \"{section.Name}\"");
            }
        }

        return values;
    }

    private static void ReadSection(JsonProperty section, PreferenceValues values, Action<PreferenceValues, string, string, JsonElement> readEntry)
    {
        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            throw new DamagedPreferencesException($"section \"{section.Name}\" is {Describe(section.Value)}, not an object");
        }

        foreach (JsonProperty entry in section.Value.EnumerateObject())
        {
            string field = $"\"{section.Name}\" field \"{entry.Name}\"";
            if (entry.Name.Length == 0)
            {
                throw new DamagedPreferencesException($"{field}: a key must not be empty");
            }

            // Contains looks at both kinds, so a key under "ints" and again under "floats" is
            // refused too; otherwise the later entry would replace the earlier one.
            if (values.Contains(entry.Name))
            {
                throw new DamagedPreferencesException($"{field}: the key is stored twice");
            }

            readEntry(values, entry.Name, field, entry.Value);
        }
    }

    private static void ReadInt(PreferenceValues values, string key, string field, JsonElement value)
    {
        // The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        // false for 2147483648, which is out of range, and for 1.0, which is not written as an
        // integer.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int number))
        {
            throw new DamagedPreferencesException($"{field}: {Describe(value)} is not a 32-bit integer");
        }

        values.SetInt(key, number);
    }

    private static void ReadFloat(PreferenceValues values, string key, string field, JsonElement value)
    {
        // A number too large for a float, such as 1e39, parses as infinity instead of failing, so
        // the finite check is what refuses it.
        if (value.ValueKind != JsonValueKind.Number
            || !float.TryParse(value.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            || !float.IsFinite(number))
        {
            throw new DamagedPreferencesException($"{field}: {Describe(value)} is not a finite 32-bit number");
        }

        values.SetFloat(key, number);
    }

    /// <summary>
    /// Names objects and arrays by kind only, so a message never carries their contents; other
    /// values appear as written, strings with their quotes.
    /// </summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => Shorten(value.GetRawText()),
    };

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
