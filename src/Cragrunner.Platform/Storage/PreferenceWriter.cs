namespace Cragrunner.Platform;

/// <summary>
/// Writes the preferences file so that a crash or a full disk at any moment leaves a loadable file at its path and a
/// backup beside it: the whole text goes to a temporary file, flushed to the disk; a copy of the old file replaces the
/// backup in one rename; the temporary file replaces the old file in another; then the folder itself is flushed, so the
/// renames survive a power cut too.
/// </summary>
internal sealed class PreferenceWriter
{
    private bool failureReported;

    public PreferenceWriter(string path)
    {
        Path = path;
    }

    /// <summary>Called with the temporary file's path once it is on disk and before it replaces the old file; tests fail writes here.</summary>
    internal static Action<string>? FaultInjection { get; set; }

    public string Path { get; }

    /// <summary>True from a failed write until a write succeeds again.</summary>
    public bool Failing => failureReported;

    /// <summary>Writes the values; false (reported once per run of failures) when the file could not be written.</summary>
    public bool TryWrite(PreferenceValues values)
    {
        string temporary = PreferenceFileNames.Temporary(Path);
        string nextBackup = PreferenceFileNames.NextBackup(Path);
        try
        {
            byte[] text = PreferenceJson.Write(values);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            WriteToDisk(temporary, text);
            FaultInjection?.Invoke(temporary);
            if (File.Exists(Path))
            {
                // A copy, not a move: the old file stays at its path until the new one takes its place.
                WriteToDisk(nextBackup, File.ReadAllBytes(Path));
                File.Move(nextBackup, PreferenceFileNames.Backup(Path), overwrite: true);
            }

            File.Move(temporary, Path, overwrite: true);
            FolderFlush.Flush(System.IO.Path.GetDirectoryName(Path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            RemoveQuietly(temporary);
            RemoveQuietly(nextBackup);
            if (!failureReported)
            {
                failureReported = true;
                Log.Error($"preferences file {Path} could not be written ({e.Message}); the changes stay pending and the next save tries again");
            }

            return false;
        }

        if (failureReported)
        {
            failureReported = false;
            Log.Info($"preferences file {Path} written again");
        }

        return true;
    }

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
            Log.Debug($"temporary preferences file {file} left behind: {e.Message}");
        }
    }
}
