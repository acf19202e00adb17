using System.Globalization;
using System.Text.Json;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Fields of the settings file found by dotted name ("ads.network.fillRate"), each problem logged with the file and the field.</summary>
internal sealed class SettingsFields(string path, JsonElement root)
{
    /// <summary>A text field; null, with a log line ending in what that switches off, when it is missing or not text.</summary>
    internal string? Text(string field, string switchedOff)
    {
        if (Find(field) is not { } value)
        {
            Problem(field, "is missing", switchedOff);
            return null;
        }

        if (value.ValueKind != JsonValueKind.String)
        {
            Problem(field, $"must be text, not {Describe(value)}", switchedOff);
            return null;
        }

        return value.GetString();
    }

    /// <summary>A number within bounds; the fallback when it is missing, and with a log line when it is wrong.</summary>
    internal float Number(string field, float min, float max, float fallback)
    {
        if (Find(field) is not { } value)
        {
            return fallback;
        }

        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float number) || !float.IsFinite(number) || number < min || number > max)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"settings file {path}: {field} is {Describe(value)}, not a number from {min} to {max}; using {fallback}"));
            return fallback;
        }

        return number;
    }

    internal bool Switch(string field, bool fallback)
    {
        if (Find(field) is not { } value)
        {
            return fallback;
        }

        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            Log.Warning($"settings file {path}: {field} is {Describe(value)}, not true or false; using {(fallback ? "true" : "false")}");
            return fallback;
        }

        return value.GetBoolean();
    }

    internal void Problem(string field, string what, string switchedOff) =>
        Log.Warning($"settings file {path}: {field} {what}; {switchedOff}");

    private JsonElement? Find(string field)
    {
        JsonElement at = root;
        foreach (string part in field.Split('.'))
        {
            if (at.ValueKind != JsonValueKind.Object || !at.TryGetProperty(part, out at))
            {
                return null;
            }
        }

        return at;
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False or JsonValueKind.Null => value.GetRawText(),
        JsonValueKind.Array => "a list",
        _ => "an object",
    };
}
