using System.Globalization;
using System.Text.Json;

namespace Cragrunner.Platform;

/// <summary>
/// An object in a content file, read field by field. Each read names the field and what the game does when it is
/// wrong: a field that is missing (when required), of the wrong JSON kind or out of range is one log line with the
/// field's whole path, and the default is used. An object that is missing or not an object reads as empty, so nested
/// reads never need a check of their own.
/// </summary>
public sealed class ContentObject
{
    private readonly ContentReading reading;
    private readonly Dictionary<string, JsonElement> fields = new(StringComparer.Ordinal);
    private readonly HashSet<string> asked = new(StringComparer.Ordinal);
    private bool leftOut;

    internal ContentObject(ContentReading reading, string path, JsonElement element)
    {
        this.reading = reading;
        Path = path;
        Exists = element.ValueKind == JsonValueKind.Object;
        if (!Exists)
        {
            return;
        }

        foreach (JsonProperty field in element.EnumerateObject())
        {
            if (!fields.TryAdd(field.Name, field.Value))
            {
                reading.Report(FieldPath(field.Name), "appears twice; the last one is used");
                fields[field.Name] = field.Value;
            }
        }
    }

    /// <summary>Where the object is in its file ("sounds[2]"); empty for the top level.</summary>
    public string Path { get; }

    /// <summary>False when the object is missing or of another kind and every field reads as missing.</summary>
    public bool Exists { get; }

    /// <summary>The names of the fields the reading code has asked for so far, present or not.</summary>
    internal IReadOnlyCollection<string> Asked => asked;

    /// <summary>True when the file gives the field, of whatever kind; the field counts as asked for.</summary>
    public bool Has(string name) => Find(name) is not null;

    /// <summary>True when the field is there and is text, so a reader can take a name where an object may stand instead.</summary>
    public bool IsText(string name) => Find(name) is { ValueKind: JsonValueKind.String };

    /// <summary>A nested object; empty (and logged, when present but not an object) otherwise.</summary>
    public ContentObject Object(string name)
    {
        string path = FieldPath(name);
        if (Find(name) is { } value && value.ValueKind != JsonValueKind.Object)
        {
            reading.Report(path, $"is {ContentValue.Describe(value)}, not an object; its fields take their defaults");
            return reading.Enter(path, default);
        }

        return reading.Enter(path, Find(name) ?? default);
    }

    /// <summary>
    /// A list of objects. An element that is not an object is logged and left out; a list that is missing (when
    /// required) or not a list is logged with <paramref name="ifBad"/> and reads as empty.
    /// </summary>
    public IReadOnlyList<ContentObject> Objects(string name, string ifBad, bool required = false)
    {
        string path = FieldPath(name);
        if (Find(name) is not { } value)
        {
            ReportMissing(path, required, ifBad);
            return [];
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            reading.Report(path, $"is {ContentValue.Describe(value)}, not a list; {ifBad}");
            return [];
        }

        var entries = new List<ContentObject>(value.GetArrayLength());
        int index = 0;
        foreach (JsonElement element in value.EnumerateArray())
        {
            string at = string.Create(CultureInfo.InvariantCulture, $"{path}[{index++}]");
            if (element.ValueKind != JsonValueKind.Object)
            {
                reading.Report(at, $"is {ContentValue.Describe(element)}, not an object; left out");
                continue;
            }

            entries.Add(reading.Enter(at, element));
        }

        return entries;
    }

    /// <summary>A text field; null, logged with <paramref name="ifBad"/>, when it is not text or missing and required.</summary>
    public string? Text(string name, string ifBad, bool required = true)
    {
        string path = FieldPath(name);
        if (Find(name) is not { } value)
        {
            ReportMissing(path, required, ifBad);
            return null;
        }

        if (value.ValueKind != JsonValueKind.String)
        {
            reading.Report(path, $"is {ContentValue.Describe(value)}, not text; {ifBad}");
            return null;
        }

        return value.GetString();
    }

    /// <summary>A finite number from <paramref name="min"/> to <paramref name="max"/>; otherwise the fallback.</summary>
    public float Number(string name, float min, float max, float fallback, bool required = false)
    {
        string expected = string.Create(CultureInfo.InvariantCulture, $"a number from {min} to {max}");
        // Compared as the float it is kept as: 0.3 written in a file is the bound 0.3f, not a hair below it.
        return Value(name, fallback, required, expected, v =>
            v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double n) && double.IsFinite(n) && (float)n >= min && (float)n <= max
                ? (float)n
                : null);
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; otherwise the fallback.</summary>
    public int Whole(string name, int min, int max, int fallback, bool required = false)
    {
        string expected = string.Create(CultureInfo.InvariantCulture, $"a whole number from {min} to {max}");
        return Value(name, fallback, required, expected, v =>
            v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && n >= min && n <= max ? n : null);
    }

    /// <summary>True or false; otherwise the fallback.</summary>
    public bool Switch(string name, bool fallback, bool required = false) =>
        Value(name, fallback, required, "true or false", v => v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : null);

    /// <summary>Logs a problem the reading code found with a field's value ("\"Kazoo\" is not a sound; left out").</summary>
    public void Problem(string name, string what) => reading.Report(FieldPath(name), what);

    /// <summary>Marks this object as skipped on purpose, so its other fields are not also reported as unknown.</summary>
    public void LeaveOut() => leftOut = true;

    internal void ReportUnknownFields()
    {
        if (leftOut)
        {
            return;
        }

        foreach (string name in fields.Keys)
        {
            if (!asked.Contains(name))
            {
                reading.Report(FieldPath(name), "is an unknown field; ignored");
            }
        }
    }

    private T Value<T>(string name, T fallback, bool required, string expected, Func<JsonElement, T?> convert)
        where T : struct
    {
        string path = FieldPath(name);
        if (Find(name) is not { } value)
        {
            ReportMissing(path, required, "using " + Show(fallback));
            return fallback;
        }

        if (convert(value) is { } good)
        {
            return good;
        }

        reading.Report(path, $"is {ContentValue.Describe(value)}, not {expected}; using {Show(fallback)}");
        return fallback;
    }

    private void ReportMissing(string path, bool required, string consequence)
    {
        if (required)
        {
            reading.Report(path, $"is missing; {consequence}");
        }
    }

    private JsonElement? Find(string name)
    {
        asked.Add(name);
        return fields.TryGetValue(name, out JsonElement value) ? value : null;
    }

    private string FieldPath(string name) => Path.Length == 0 ? name : Path + "." + name;

    private static string Show<T>(T value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? string.Empty,
    };
}
