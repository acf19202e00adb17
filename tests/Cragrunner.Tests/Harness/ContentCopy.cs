using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>A copy of the shipped content folder the game is pointed at, for a test to break; the game goes back to the shipped one after.</summary>
public sealed class ContentCopy : IDisposable
{
    private readonly string shipped = ContentFolder.Path;

    public ContentCopy()
    {
        foreach (string file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(Folder, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            System.IO.File.Copy(file, copy);
        }

        ContentFolder.Use(Folder);
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("cragrunner-content-").FullName;

    /// <summary>A file of the copy, by its path under the content folder.</summary>
    public string File(params string[] parts) => Path.Combine([Folder, .. parts]);

    /// <summary>Puts the shipped version of a file back over the copy's.</summary>
    public void Restore(params string[] parts) =>
        System.IO.File.Copy(Path.Combine([shipped, .. parts]), File(parts), overwrite: true);

    public void Dispose()
    {
        ContentFolder.Use(null);
        Directory.Delete(Folder, recursive: true);
    }
}
