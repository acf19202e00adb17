namespace Cragrunner.Platform;

/// <summary>
/// Reads the preferences file when the game starts. A damaged file is never deleted or overwritten: it is moved
/// aside under a new name and reported, and the backup is used in its place, so the player loses at most the
/// progress of the last save.
/// </summary>
internal static class PreferenceLoader
{
    /// <summary>Far above any real file (a full game's progress is a few kilobytes); anything bigger is not ours.</summary>
    internal const long LargestFile = 1024 * 1024;

    public static PreferenceValues Load(string path) =>
        KeptFileLoader.Load(path, "preferences", "empty preferences", LargestFile, bytes => PreferenceJson.Read(bytes), static () => new PreferenceValues());
}
