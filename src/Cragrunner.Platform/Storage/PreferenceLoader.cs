using System.Globalization;

namespace Cragrunner.Platform;

/// <summary>
/// Reads the preferences file when the game starts. A damaged file is never deleted or overwritten: it is moved
/// aside under a new name and reported, and the backup is used in its place, so the player loses at most the
/// progress of the last save.
/// </summary>
internal static class PreferenceLoader
{
    /// <summary>Far above any real file (a full game's progress is a few kilobytes); anything bigger is not ours.</summary>
    internal const long LargestFile = 1024 * 1024;

    public static PreferenceValues Load(string path)
    {
        string backup = PreferenceFileNames.Backup(path);
        bool mainMissing;
        try
        {
            PreferenceValues? values = Read(path);
            if (values is not null)
            {
                return values;
            }

            mainMissing = true;
        }
        catch (DamagedPreferencesException e)
        {
            mainMissing = false;
            Log.Error($"preferences file {path} is damaged: {e.Message}; {SetAside(path)}");
        }

        try
        {
            PreferenceValues? values = Read(backup);
            if (values is not null)
            {
                Log.Warning(mainMissing
                    ? $"preferences file {path} is missing; loaded its backup {backup}"
                    : $"loaded the backup {backup} instead of {path}");
                return values;
            }

            if (!mainMissing)
            {
                Log.Error($"preferences file {path} has no backup {backup}; starting with empty preferences");
            }
        }
        catch (DamagedPreferencesException e)
        {
            Log.Error($"preferences backup {backup} is damaged{(mainMissing ? string.Empty : " too")}: {e.Message}; {SetAside(backup)}; starting with empty preferences");
        }

        return new PreferenceValues();
    }

    /// <summary>The file's values, or null when there is no such file.</summary>
    private static PreferenceValues? Read(string path)
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(path))
            {
                throw new DamagedPreferencesException("it is a folder, not a file");
            }

            if (!File.Exists(path))
            {
                return null;
            }

            long length = new FileInfo(path).Length;
            if (length > LargestFile)
            {
                throw new DamagedPreferencesException(string.Create(CultureInfo.InvariantCulture, $"it is {length} bytes long, more than the {LargestFile} a preferences file may be"));
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DamagedPreferencesException($"it cannot be read ({e.Message})", e);
        }

        return PreferenceJson.Read(bytes);
    }

    private static string SetAside(string path)
    {
        try
        {
            string aside = PreferenceFileNames.FreeSetAsideName(path, DateTime.Now);
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside, overwrite: false);
            }

            return $"set aside as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be set aside ({e.Message}) and stays where it is";
        }
    }
}
