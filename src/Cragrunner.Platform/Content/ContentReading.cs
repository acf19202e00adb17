namespace Cragrunner.Platform;

/// <summary>One pass over a content file: its path for every problem line, and the objects read, checked for unknown fields at the end.</summary>
internal sealed class ContentReading(string path)
{
    private readonly List<ContentObject> objects = new();

    internal ContentObject Root(System.Text.Json.JsonElement element) => Enter(string.Empty, element);

    internal ContentObject Enter(string where, System.Text.Json.JsonElement element)
    {
        var entered = new ContentObject(this, where, element);
        objects.Add(entered);
        return entered;
    }

    internal void Report(string problem) => Log.Warning($"content file {path}: {problem}");

    internal void ReportUnknownFields()
    {
        foreach (ContentObject entered in objects)
        {
            entered.ReportUnknownFields();
        }
    }
}
