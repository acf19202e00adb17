namespace Cragrunner.Platform;

/// <summary>
/// Replaces a file of the player's so that a crash or a full disk at any moment leaves a loadable file at its path and a
/// backup beside it: the whole text goes to a temporary file, flushed to the disk; a copy of the old file replaces the
/// backup in one rename; the temporary file replaces the old file in another; then the folder itself is flushed, so the
/// renames survive a power cut too. A failed write throws, with the temporary files removed again.
/// </summary>
internal static class FileReplacement
{
    /// <param name="faultInjection">Called with the temporary file's path once it is on disk and before it replaces the old file.</param>
    public static void Write(string path, byte[] bytes, Action<string>? faultInjection)
    {
        string temporary = PreferenceFileNames.Temporary(path);
        string nextBackup = PreferenceFileNames.NextBackup(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            WriteToDisk(temporary, bytes);
            faultInjection?.Invoke(temporary);
            if (File.Exists(path))
            {
                // A copy, not a move: the old file stays at its path until the new one takes its place.
                WriteToDisk(nextBackup, File.ReadAllBytes(path));
                File.Move(nextBackup, PreferenceFileNames.Backup(path), overwrite: true);
            }

            File.Move(temporary, path, overwrite: true);
            FolderFlush.Flush(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            RemoveQuietly(temporary);
            RemoveQuietly(nextBackup);
            throw;
        }
    }

    /// <summary>What a full disk, a missing permission or a vanished folder throws.</summary>
    public static bool IsWriteFailure(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException;

    private static void WriteToDisk(string file, byte[] bytes)
    {
        using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void RemoveQuietly(string file)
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
