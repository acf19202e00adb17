namespace Cragrunner;

/// <summary>The game's four modes as <c>content/modes.json</c> gives them, read when the game registers its content.</summary>
internal static class ModeCatalogue
{
    private static ModeDesign[]? modes;

    internal static IReadOnlyList<ModeDesign> All
    {
        get
        {
            modes ??= ModeFile.Load(ModeFile.DefaultPath);
            return modes;
        }
    }

    /// <summary>Reads the file again, for the boot and for tests pointing the game at another copy.</summary>
    internal static void Load(string path) => modes = ModeFile.Load(path);
}
