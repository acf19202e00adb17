namespace Cragrunner.Platform;

/// <summary>
/// Where the player's own files live: preferences, the log and analytics events.
/// $XDG_DATA_HOME/cragrunner, else ~/.local/share/cragrunner, unless the command line names another folder.
/// </summary>
public static class DataFolder
{
    private static string? path;

    /// <summary>The folder in use; created on first use.</summary>
    public static string Path
    {
        get
        {
            path ??= Default();
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>Uses another folder from now on (the command line's --data-dir, or a test's temporary folder).</summary>
    public static void Use(string folder) => path = System.IO.Path.GetFullPath(folder);

    /// <summary>
    /// Why the folder named (null: the one in use) cannot hold the player's files (an empty name, a file at its path or
    /// above it, no permission, a read-only disk), or null when it can, and it is then the folder in use. The folder is
    /// made if it is missing, and a small file is written in it and removed again, since only a real write tells a
    /// read-only mount or a folder of another user from a usable one. The program asks before it boots, so it can exit
    /// with this message instead of playing a session that is never kept.
    /// </summary>
    public static string? Problem(string? named = null)
    {
        if (named is not null)
        {
            if (string.IsNullOrWhiteSpace(named))
            {
                return "the data folder's name is empty; name a folder with --data-dir";
            }

            try
            {
                Use(named);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                return $"the data folder '{named}' is not a usable path ({e.Message}); name another with --data-dir";
            }
        }

        string folder = path ??= Default();
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return System.IO.File.Exists(folder)
                ? $"the data folder {folder} is a file, not a folder; name another with --data-dir"
                : $"the data folder {folder} cannot be made ({e.Message}); name another with --data-dir";
        }

        try
        {
            WriteAndRemoveProbe(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {folder} cannot be written ({e.Message}); name another with --data-dir";
        }
    }

    /// <summary>The full path of a file in the data folder.</summary>
    public static string File(string name) => System.IO.Path.Combine(Path, name);

    private static void WriteAndRemoveProbe(string folder)
    {
        string probe = System.IO.Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            using var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None);

            // Flushed to the disk, so a full disk answers now rather than at the first save.
            stream.WriteByte(0);
            stream.Flush(flushToDisk: true);
        }
        finally
        {
            // Also after a failed write: nothing of the check is left in the player's folder.
            if (System.IO.File.Exists(probe))
            {
                System.IO.File.Delete(probe);
            }
        }
    }

    private static string Default()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
            ? xdg
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "cragrunner");
    }
}
