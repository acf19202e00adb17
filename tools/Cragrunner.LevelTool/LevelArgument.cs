using System.Globalization;

namespace Cragrunner.LevelTool;

/// <summary>
/// A level named on the command line: a file's path, "M:I" (mode M's level I) or "bonus:N", with the mode and bonus it
/// is read as and, for a file named as the game names its levels ("mode1/04.json", "bonus/2.json"), its index.
/// </summary>
internal sealed record LevelArgument(string File, int Mode, bool Bonus, int? Index = null)
{
    /// <summary>How the tool names the level: "M:I" or "bonus:N", or the file's name when it has no index.</summary>
    internal string Name => Index is not int i ? Path.GetFileName(File) : Bonus ? $"bonus:{i}" : $"{Mode}:{i}";

    internal LevelRequest Request => Bonus ? LevelRequest.BonusLevel(Index ?? 0) : LevelRequest.Level(Mode, Index ?? 0);

    internal static LevelArgument? Parse(string text, string content)
    {
        string[] parts = text.Split(':');
        if (parts.Length == 2 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n))
        {
            if (parts[0] == "bonus")
            {
                return BonusLevel(content, n);
            }

            if (int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int mode) && mode < LevelCatalogue.Modes)
            {
                return ModeLevel(content, mode, n);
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
        bool bonus = folder == "bonus";
        int? index = (isMode || bonus) && int.TryParse(Path.GetFileNameWithoutExtension(file), NumberStyles.None, CultureInfo.InvariantCulture, out int i) ? i : null;
        return new LevelArgument(file, isMode ? folder[4] - '0' : 0, bonus, index);
    }

    /// <summary>
    /// The levels a list of arguments names, each a mode's digit (all its levels), "bonus" (all the bonus levels) or a
    /// level; with none, every level the game lists, modes 0 to 3 and then the bonus levels. Null, with the argument it
    /// could not read, for one that names no level.
    /// </summary>
    internal static IReadOnlyList<LevelArgument>? Select(IReadOnlyList<string> args, string content, out string? bad)
    {
        bad = null;
        if (args.Count == 0)
        {
            return [.. Enumerable.Range(0, LevelCatalogue.Modes).SelectMany(m => OfMode(content, m)), .. OfBonus(content)];
        }

        var levels = new List<LevelArgument>();
        foreach (string arg in args)
        {
            if (arg.Length == 1 && arg[0] is >= '0' and <= '9' && arg[0] - '0' < LevelCatalogue.Modes)
            {
                levels.AddRange(OfMode(content, arg[0] - '0'));
            }
            else if (arg == "bonus")
            {
                levels.AddRange(OfBonus(content));
            }
            else if (Parse(arg, content) is { } level && System.IO.File.Exists(level.File))
            {
                levels.Add(level);
            }
            else
            {
                bad = arg;
                return null;
            }
        }

        return levels;
    }

    /// <summary>True when the game itself would load this level: it is the content folder's own file for its index.</summary>
    internal bool IsContentLevel(string content) =>
        Index is int i && Path.GetFullPath(File) == Path.GetFullPath((Bonus ? BonusLevel(content, i) : ModeLevel(content, Mode, i)).File);

    /// <summary>A mode's levels as the game lists them: from 00 up to the first number with no file.</summary>
    private static IEnumerable<LevelArgument> OfMode(string content, int mode)
    {
        for (int i = 0; System.IO.File.Exists(ModeLevel(content, mode, i).File); i++)
        {
            yield return ModeLevel(content, mode, i);
        }
    }

    private static IEnumerable<LevelArgument> OfBonus(string content) =>
        Enumerable.Range(0, LevelCatalogue.BonusLevels).Select(n => BonusLevel(content, n)).Where(l => System.IO.File.Exists(l.File));

    private static LevelArgument ModeLevel(string content, int mode, int index) =>
        new(Path.Combine(content, "levels", "mode" + mode, index.ToString("00", CultureInfo.InvariantCulture) + ".json"), mode, false, index);

    private static LevelArgument BonusLevel(string content, int n) =>
        new(Path.Combine(content, "levels", "bonus", n.ToString(CultureInfo.InvariantCulture) + ".json"), 0, true, n);
}
