namespace Cragrunner.Platform;

/// <summary>
/// Where the game's own data files live: the content folder the build copies beside the program. Every reader of
/// content finds it here, so a test (or a tool) can point the whole game at another copy in one place.
/// </summary>
public static class ContentFolder
{
    private static string? path;

    /// <summary>The folder in use: content/ beside the program unless another was chosen.</summary>
    public static string Path => path ?? System.IO.Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Reads content from another folder from now on; null goes back to the one beside the program.</summary>
    public static void Use(string? folder) => path = folder is null ? null : System.IO.Path.GetFullPath(folder);

    /// <summary>The full path of a content file.</summary>
    public static string File(string name) => System.IO.Path.Combine(Path, name);
}
