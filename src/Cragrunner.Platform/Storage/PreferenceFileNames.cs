using System.Globalization;

namespace Cragrunner.Platform;

/// <summary>The files kept beside the preferences file: the backup, the file being written, set-aside damaged copies.</summary>
internal static class PreferenceFileNames
{
    public static string Backup(string path) => path + ".bak";

    public static string Temporary(string path) => path + ".tmp";

    /// <summary>The backup being written, before it replaces the old backup in one rename.</summary>
    public static string NextBackup(string path) => path + ".bak.tmp";

    /// <summary>A name for a damaged copy that no earlier copy has taken: a time stamp, then a counter if needed.</summary>
    public static string FreeSetAsideName(string path, DateTime now)
    {
        string stem = path + ".damaged-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string candidate = stem;
        for (int counter = 2; File.Exists(candidate) || Directory.Exists(candidate); counter++)
        {
            candidate = stem + "-" + counter.ToString(CultureInfo.InvariantCulture);
        }

        return candidate;
    }
}
