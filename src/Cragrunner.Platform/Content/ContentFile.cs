using System.Text.Json;

namespace Cragrunner.Platform;

/// <summary>
/// Reads one of the game's JSON content files, every file by the same rules: comments and trailing commas are
/// allowed, the top level is an object, and every problem is one log line naming the file and the field's path
/// ("sounds[2].volume"). A field not asked for by the reading code is reported as unknown once reading is done.
/// Never throws for anything in the file: what cannot be used falls back to the default and the game goes on.
/// </summary>
public static class ContentFile
{
    private static readonly JsonDocumentOptions Rules = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonReaderOptions ReaderRules = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Reads the file at <paramref name="path"/> with <paramref name="read"/>. When the file is missing, a folder, not
    /// JSON (the line names the field where it stops being JSON) or not an object, that is logged with <paramref name="ifUnreadable"/> (what the game does instead) and
    /// <paramref name="fallback"/> is returned.
    /// </summary>
    public static T Read<T>(string path, string ifUnreadable, T fallback, Func<ContentObject, T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        if (Directory.Exists(path))
        {
            Log.Error($"content file {path} is a folder, not a file; skipped: {ifUnreadable}");
            return fallback;
        }

        byte[] bytes;
        try
        {
            bytes = System.IO.File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"content file {path} cannot be read ({e.Message}); {ifUnreadable}");
            return fallback;
        }

        ReadOnlyMemory<byte> text = Utf8Text.WithoutMark(bytes);
        if (Utf8Text.FirstBadByte(text.Span) is int bad)
        {
            Log.Error($"content file {path} is not UTF-8 text (byte {bad + 1} is not part of a character); {ifUnreadable}");
            return fallback;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Rules);
        }
        catch (JsonException e)
        {
            Log.Error($"content file {path} is not valid JSON{JsonFaultPlace.Describe(text.Span, ReaderRules)} ({e.Message}); {ifUnreadable}");
            return fallback;
        }

        using (document)
        {
            var reading = new ContentReading(path);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"content file {path}: the top level is {ContentValue.Describe(document.RootElement)}, not an object; {ifUnreadable}");
                return fallback;
            }

            T result = read(reading.Root(document.RootElement));
            reading.ReportUnknownFields();
            return result;
        }
    }
}
