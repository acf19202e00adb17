namespace Cragrunner;

/// <summary>The choices of a field as a problem line lists them: "flat, slope, ramp or drop".</summary>
internal static class ChoiceList
{
    internal static string Either(IEnumerable<string> names)
    {
        string[] all = [.. names];
        return all.Length < 2 ? string.Join(string.Empty, all) : string.Join(", ", all[..^1]) + " or " + all[^1];
    }
}
