using System.Text.Json;

namespace Cragrunner.Platform;

/// <summary>How a problem line shows the value found in a content file: text quoted, numbers as written, lists and objects by kind.</summary>
internal static class ContentValue
{
    private const int Longest = 40;

    internal static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => Shorten($"\"{value.GetString()}\""),
        _ => Shorten(value.GetRawText()),
    };

    private static string Shorten(string text) => text.Length <= Longest ? text : text[..Longest] + "...";
}
