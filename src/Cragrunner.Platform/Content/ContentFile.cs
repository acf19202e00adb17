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
    /// Reads the file at <paramref name="path"/> with <paramref name="read"/> and logs every problem, one line each.
    /// When the file is missing, a folder, not JSON (the line names the field where it stops being JSON) or not an
    /// object, that is logged with <paramref name="ifUnreadable"/> (what the game does instead) and
    /// <paramref name="fallback"/> is returned.
    /// </summary>
    public static T Read<T>(string path, string ifUnreadable, T fallback, Func<ContentObject, T> read)
    {
        ContentCheck<T> check = Check(path, ifUnreadable, fallback, read);
        foreach (ContentProblem problem in check.Problems)
        {
            problem.Write();
        }

        return check.Value;
    }

    /// <summary>Reads the file as <see cref="Read"/> does, but logs nothing: the problems come back as values, for a tool or a caller that reports them itself.</summary>
    public static ContentCheck<T> Check<T>(string path, string ifUnreadable, T fallback, Func<ContentObject, T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        ContentCheck<T> Refused(string message) => new(fallback, [ContentProblem.OfFile(path, message)], new Dictionary<string, IReadOnlyCollection<string>>());
        if (Directory.Exists(path))
        {
            return Refused($"is a folder, not a file; skipped: {ifUnreadable}");
        }

        byte[] bytes;
        try
        {
            bytes = System.IO.File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refused($"cannot be read ({e.Message}); {ifUnreadable}");
        }

        ReadOnlyMemory<byte> text = Utf8Text.WithoutMark(bytes);
        if (Utf8Text.FirstBadByte(text.Span) is int bad)
        {
            return Refused($"is not UTF-8 text (byte {bad + 1} is not part of a character); {ifUnreadable}");
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Rules);
        }
        catch (JsonException e)
        {
            return Refused($"is not valid JSON{JsonFaultPlace.Describe(text.Span, ReaderRules)} ({e.Message}); {ifUnreadable}");
        }

        using (document)
        {
            var reading = new ContentReading(path);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                string message = $"the top level is {ContentValue.Describe(document.RootElement)}, not an object; {ifUnreadable}";
                return new(fallback, [ContentProblem.OfFile(path, message) with { Line = $"content file {path}: {message}" }], new Dictionary<string, IReadOnlyCollection<string>>());
            }

            T result = read(reading.Root(document.RootElement));
            reading.ReportUnknownFields();
            return new(result, reading.Problems, reading.FieldsAsked());
        }
    }
}
