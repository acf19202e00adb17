using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A mode's levels are numbered from 00 without gaps, and reading stops at the first number with no file. Level files
/// numbered past that gap would be left out without a word; this says which, and which file is missing.
/// </summary>
internal static class LevelFolderGaps
{
    internal static void Report(string modeFolder, int mode, int missing)
    {
        if (!Directory.Exists(modeFolder))
        {
            return;
        }

        string[] after = [.. Directory.EnumerateFileSystemEntries(modeFolder, "*.json")
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(name => name.Length == 7 && int.TryParse(name.AsSpan(0, 2), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > missing)
            .Order(StringComparer.Ordinal)];
        if (after.Length == 0)
        {
            return;
        }

        string gap = Path.Combine(modeFolder, missing.ToString("00", CultureInfo.InvariantCulture) + ".json");
        string list = string.Join(", ", after);
        Log.Error($"content file {gap} is missing, but {list} {(after.Length == 1 ? "comes" : "come")} after it; mode {mode}'s levels are numbered from 00 without gaps, so {list} {(after.Length == 1 ? "is" : "are")} left out");
    }
}
