using System.Globalization;

namespace Cragrunner.LevelTool;

/// <summary>Takes a command's switches ("--markdown", "--jobs 4") out of its arguments, leaving the levels.</summary>
internal static class ToolSwitches
{
    internal static bool Flag(List<string> args, string name) => args.RemoveAll(a => a == name) > 0;

    /// <summary>The whole number after the switch, at least 1, or <paramref name="fallback"/> without the switch; false when what follows is no such number.</summary>
    internal static bool Count(List<string> args, string name, int fallback, out int value)
    {
        value = fallback;
        int at = args.IndexOf(name);
        if (at < 0)
        {
            return true;
        }

        bool read = at + 1 < args.Count && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1;
        args.RemoveRange(at, Math.Min(2, args.Count - at));
        return read;
    }

    /// <summary>The first argument left that looks like a switch, which the command does not know.</summary>
    internal static string? Unknown(List<string> args) => args.FirstOrDefault(a => a.StartsWith("--", StringComparison.Ordinal));
}
