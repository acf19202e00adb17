using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>A copy of the content folder in use that the game is pointed at, for a test to break; the game goes back to the folder it copied after.</summary>
public sealed class ContentCopy : IDisposable
{
    private readonly string source = ContentFolder.Path;

    public ContentCopy()
    {
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(Folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            System.IO.File.Copy(file, copy);
        }

        ContentFolder.Use(Folder);
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("cragrunner-content-").FullName;

    /// <summary>A file of the copy, by its path under the content folder.</summary>
    public string File(params string[] parts) => Path.Combine([Folder, .. parts]);

    /// <summary>
    /// Makes every mode hold exactly <paramref name="perMode"/> level files (copies of its first), whatever the source
    /// folder holds, so a test about which levels exist does not change as levels ship.
    /// </summary>
    public ContentCopy HoldLevels(int perMode)
    {
        foreach (string mode in Directory.GetDirectories(File("levels"), "mode*"))
        {
            string first = Path.Combine(mode, "00.json");
            string kept = Path.Combine(Folder, "first-level.json");
            System.IO.File.Move(first, kept);
            foreach (string level in Directory.GetFiles(mode, "*.json"))
            {
                System.IO.File.Delete(level);
            }

            for (int i = 0; i < perMode; i++)
            {
                System.IO.File.Copy(kept, Path.Combine(mode, i.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".json"));
            }

            System.IO.File.Delete(kept);
        }

        return this;
    }

    /// <summary>Puts the copied folder's version of a file back over the copy's.</summary>
    public void Restore(params string[] parts) =>
        System.IO.File.Copy(Path.Combine([source, .. parts]), File(parts), overwrite: true);

    public void Dispose()
    {
        ContentFolder.Use(source);
        Directory.Delete(Folder, recursive: true);
    }
}
