namespace Cragrunner.Platform;

/// <summary>
/// Writes the preferences file so that a crash or a full disk at any moment leaves a loadable file at its path:
/// the whole text goes to a temporary file beside it, is flushed to the disk, and then replaces the old file,
/// whose last good copy stays as the backup.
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

    /// <summary>Writes the values; false (reported once per run of failures) when the file could not be written.</summary>
    public bool TryWrite(PreferenceValues values)
    {
        string temporary = PreferenceFileNames.Temporary(Path);
        try
        {
            byte[] text = PreferenceJson.Write(values);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(text);
                stream.Flush(flushToDisk: true);
            }

            FaultInjection?.Invoke(temporary);
            if (File.Exists(Path))
            {
                File.Replace(temporary, Path, PreferenceFileNames.Backup(Path), ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporary, Path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            RemoveQuietly(temporary);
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
