using System.Globalization;

namespace Cragrunner.LevelTool;

/// <summary>A level named on the command line: a file's path, "M:I" (mode M's level I) or "bonus:N", with the mode and bonus it is read as.</summary>
internal sealed record LevelArgument(string File, int Mode, bool Bonus)
{
    internal static LevelArgument? Parse(string text, string content)
    {
        string[] parts = text.Split(':');
        if (parts.Length == 2 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n))
        {
            if (parts[0] == "bonus")
            {
                return new LevelArgument(Path.Combine(content, "levels", "bonus", n.ToString(CultureInfo.InvariantCulture) + ".json"), 0, true);
            }

            if (int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int mode) && mode < LevelCatalogue.Modes)
            {
                return new LevelArgument(Path.Combine(content, "levels", "mode" + mode, n.ToString("00", CultureInfo.InvariantCulture) + ".json"), mode, false);
            }

            return null;
        }

        return OfFile(Path.GetFullPath(text));
    }

    /// <summary>A file read as its folder says: "mode&lt;M&gt;" is mode M's, "bonus" a bonus level, anything else a level of mode 0.</summary>
    internal static LevelArgument OfFile(string file)
    {
        string folder = Path.GetFileName(Path.GetDirectoryName(file)) ?? string.Empty;
        bool isMode = folder.Length == 5 && folder.StartsWith("mode", StringComparison.Ordinal) && folder[4] is >= '0' and <= '3';
        return new LevelArgument(file, isMode ? folder[4] - '0' : 0, folder == "bonus");
    }
}
