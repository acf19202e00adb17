namespace Cragrunner.LevelTool;

/// <summary>Rows of words under a header, printed in aligned columns for a terminal, or as a markdown table for notes.</summary>
internal sealed class TextTable(params string[] header)
{
    private readonly List<string[]> rows = [];

    /// <summary>Columns whose words are numbers, aligned to the right.</summary>
    internal HashSet<int> RightAligned { get; } = [];

    internal void Add(params string[] row) => rows.Add(row);

    internal void Write(TextWriter output, bool markdown)
    {
        if (markdown)
        {
            output.WriteLine($"| {string.Join(" | ", header)} |");
            output.WriteLine($"|{string.Join("|", header.Select((_, i) => RightAligned.Contains(i) ? "---:" : "---"))}|");
            foreach (string[] row in rows)
            {
                output.WriteLine($"| {string.Join(" | ", row.Select(c => c.Replace("|", "\\|", StringComparison.Ordinal)))} |");
            }

            return;
        }

        int[] widths = [.. header.Select((h, i) => rows.Select(r => r[i].Length).Append(h.Length).Max())];
        foreach (string[] row in rows.Prepend(header))
        {
            output.WriteLine(string.Join("  ", row.Select((c, i) => RightAligned.Contains(i) ? c.PadLeft(widths[i]) : c.PadRight(widths[i]))).TrimEnd());
        }
    }
}
