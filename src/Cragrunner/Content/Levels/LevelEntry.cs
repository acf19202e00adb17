namespace Cragrunner;

/// <summary>
/// One level the catalogue lists: its template's asset path and its file, with what reading the file gave once the
/// game has needed the level (null until then).
/// </summary>
internal sealed class LevelEntry(string path, string file, int mode, bool bonus)
{
    internal string Path { get; } = path;

    internal string File { get; } = file;

    internal int Mode { get; } = mode;

    internal bool Bonus { get; } = bonus;

    internal LevelReading? Reading { get; set; }
}
