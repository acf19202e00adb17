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
    /// Why the folder in use cannot hold the player's files (a file stands at its path, no permission), or null when
    /// it can; the folder is made if it is missing. The program asks before it boots, so it can exit with this message.
    /// </summary>
    public static string? Problem()
    {
        string folder = path ??= Default();
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return System.IO.File.Exists(folder)
                ? $"the data folder {folder} is a file, not a folder; name another with --data-dir"
                : $"the data folder {folder} cannot be made ({e.Message}); name another with --data-dir";
        }
    }

    /// <summary>The full path of a file in the data folder.</summary>
    public static string File(string name) => System.IO.Path.Combine(Path, name);

    private static string Default()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
            ? xdg
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "cragrunner");
    }
}
