/*
 * Turns best times into JSON bytes and back. BestTimes gives Read to its KeptFile as the loader
 * and hands the bytes from Write to the same file, so the two methods must agree on names and
 * number format. Read passes each entry to Record, which uses Whole for the three key numbers. An
 * unacceptable shape or value throws DamagedFileException, while text that is not JSON fails
 * earlier, in the parser.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The best-times file's text: {"times": [{"mode": 0, "level": 3, "vehicle": 1, "seconds": 41.37}, ...]}, indented,
/// records in order of mode, level and vehicle, so that saving the same times twice gives the same bytes.
/// </summary>
internal static class BestTimeJson
{
    private const string TimesSection = "times";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Write(IEnumerable<BestTime> times)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes it into the buffer, before the final
        // newline is appended.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartArray(TimesSection);
            foreach (BestTime t in times.OrderBy(t => t.Mode).ThenBy(t => t.Level).ThenBy(t => t.Vehicle))
            {
                writer.WriteStartObject();
                writer.WriteNumber("mode", t.Mode);
                writer.WriteNumber("level", t.Level);
                writer.WriteNumber("vehicle", t.Vehicle);
                writer.WritePropertyName("seconds");
                // Written raw to fix the decimals at one or two: 5 gives 5.0 and 41.37 stays
                // 41.37. The invariant culture keeps the point, as a decimal comma would break the
                // JSON. Seconds must not round to 0.0, which Read refuses; BestTimes.Record keeps
                // them at 0.01 or more.
                writer.WriteRawValue(t.Seconds.ToString("0.0#", CultureInfo.InvariantCulture));
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a whole file; anything but this format (a record twice, a time that is not a positive number) is damage.</summary>
    public static List<BestTime> Read(ReadOnlyMemory<byte> bytes)
    {
        using JsonDocument document = JsonDocument.Parse(bytes);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new DamagedFileException($"the top level is {root.ValueKind}, not an object with \"{TimesSection}\"");
        }

        var times = new List<BestTime>();
        foreach (JsonProperty section in root.EnumerateObject())
        {
            // An object with no sections passes and gives an empty list.
            if (section.Name != TimesSection || times.Count > 0 || section.Value.ValueKind != JsonValueKind.Array)
            {
                throw new DamagedFileException($"\"{section.Name}\" is not one list of times");
            }

            int n = 0;
            foreach (JsonElement entry in section.Value.EnumerateArray())
            {
                BestTime time = Record(entry, $"time {++n}");
                // Only the key is compared, since BestTimes stores one time per key and a repeat
                // would overwrite the earlier one.
                if (times.Exists(t => t.Mode == time.Mode && t.Level == time.Level && t.Vehicle == time.Vehicle))
                {
                    throw new DamagedFileException($"time {n}: mode {time.Mode} level {time.Level} vehicle {time.Vehicle} is stored twice");
                }

                times.Add(time);
            }
        }

        return times;
    }

    private static BestTime Record(JsonElement entry, string what)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            throw new DamagedFileException($"{what} is {entry.ValueKind}, not an object");
        }

        // The kind is tested first because TryGetSingle throws on a non-number. NaN stands for a
        // missing or unusable value, so one check below refuses them all.
        float seconds = entry.TryGetProperty("seconds", out JsonElement s) && s.ValueKind == JsonValueKind.Number && s.TryGetSingle(out float value) ? value : float.NaN;
        if (!float.IsFinite(seconds) || seconds <= 0f)
        {
            throw new DamagedFileException($"{what}: \"seconds\" is not a positive number");
        }

        return new BestTime(Whole(entry, "mode", what), Whole(entry, "level", what), Whole(entry, "vehicle", what), seconds);
    }

    /// <summary>
    /// Refuses -1, 3.5 and 3000000000, the last being too large for an int.
    /// </summary>
    private static int Whole(JsonElement entry, string name, string what) =>
        entry.TryGetProperty(name, out JsonElement e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int n) && n >= 0
            ? n
            : throw new DamagedFileException($"{what}: \"{name}\" is not a whole number from 0 up");
}
