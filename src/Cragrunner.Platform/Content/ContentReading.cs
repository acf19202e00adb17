namespace Cragrunner.Platform;

/// <summary>One pass over a content file: its path for every problem, the problems found, and the objects read, checked for unknown fields at the end.</summary>
internal sealed class ContentReading(string path)
{
    private readonly List<ContentObject> objects = new();
    private readonly List<ContentProblem> problems = new();

    internal IReadOnlyList<ContentProblem> Problems => problems;

    internal ContentObject Root(System.Text.Json.JsonElement element) => Enter(string.Empty, element);

    internal ContentObject Enter(string where, System.Text.Json.JsonElement element)
    {
        var entered = new ContentObject(this, where, element);
        objects.Add(entered);
        return entered;
    }

    internal void Report(string field, string message) => problems.Add(ContentProblem.AtField(path, field, message));

    internal void ReportUnknownFields()
    {
        foreach (ContentObject entered in objects)
        {
            entered.ReportUnknownFields();
        }
    }

    /// <summary>The fields asked of each object, by its path; an object entered twice (read by two readers) adds up.</summary>
    internal IReadOnlyDictionary<string, IReadOnlyCollection<string>> FieldsAsked()
    {
        var byPath = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (ContentObject entered in objects)
        {
            if (!byPath.TryGetValue(entered.Path, out HashSet<string>? names))
            {
                byPath[entered.Path] = names = new HashSet<string>(StringComparer.Ordinal);
            }

            names.UnionWith(entered.Asked);
        }

        return byPath.ToDictionary(p => p.Key, p => (IReadOnlyCollection<string>)p.Value, StringComparer.Ordinal);
    }
}
