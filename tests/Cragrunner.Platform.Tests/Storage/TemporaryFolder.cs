/*
 * Creates a uniquely named folder under the system's temporary path and removes it on Dispose.
 */
namespace Cragrunner.Platform.Tests.Storage;

/// <summary>A fresh folder for one test's files, deleted with everything in it afterwards.</summary>
internal sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder()
    {
        Path = Directory.CreateTempSubdirectory("cragrunner-prefs-").FullName;
    }

    public string Path { get; }

    /// <summary>
    /// Only builds the path. The Path property hides System.IO.Path, hence the full name.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Includes subfolders; sorted so tests can compare.
    /// </summary>
    public string[] FileNames() => Directory.GetFileSystemEntries(Path)
        .Select(System.IO.Path.GetFileName)
        .Order(StringComparer.Ordinal)
        .ToArray()!;

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
