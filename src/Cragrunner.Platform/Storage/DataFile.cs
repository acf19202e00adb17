namespace Cragrunner.Platform;

/// <summary>
/// A file of the player's own in the data folder besides the preferences (a recorded run, a table of bests), written
/// as safely as the preferences are: the whole file to a temporary one flushed to disk, the old file copied to its
/// backup, the temporary one renamed over it, the folder flushed; a damaged file is set aside under a name of its own.
/// </summary>
public static class DataFile
{
    /// <summary>Replaces the file with the bytes; false, with a log line naming the file, when it could not be written (the old one stays).</summary>
    public static bool TryReplace(string path, byte[] bytes)
    {
        string temporary = PreferenceFileNames.Temporary(path);
        string nextBackup = PreferenceFileNames.NextBackup(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            WriteToDisk(temporary, bytes);
            if (File.Exists(path))
            {
                WriteToDisk(nextBackup, File.ReadAllBytes(path));
                File.Move(nextBackup, PreferenceFileNames.Backup(path), overwrite: true);
            }

            File.Move(temporary, path, overwrite: true);
            FolderFlush.Flush(Path.GetDirectoryName(path)!);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Remove(temporary);
            Remove(nextBackup);
            Log.Error($"{path} could not be written ({e.Message}); what it held is kept");
            return false;
        }
    }

    /// <summary>The file's bytes, or null when there is none (or it cannot be read, which is logged).</summary>
    public static byte[]? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} could not be read ({e.Message})");
            return null;
        }
    }

    /// <summary>Moves a damaged file out of the way, beside it under a dated name, with a log line saying why; the game goes on without it.</summary>
    public static void SetAside(string path, string why)
    {
        try
        {
            string aside = PreferenceFileNames.FreeSetAsideName(path, DateTime.Now);
            File.Move(path, aside);
            Log.Warning($"{path} is damaged ({why}); set aside as {Path.GetFileName(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} is damaged ({why}) and could not be set aside ({e.Message}); it is left unread");
        }
    }

    private static void WriteToDisk(string file, byte[] bytes)
    {
        using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void Remove(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"temporary file {file} left behind: {e.Message}");
        }
    }
}
