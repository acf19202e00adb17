namespace Cragrunner.Platform;

/// <summary>
/// One of the player's own files beside the preferences (best times, control bindings), kept as safely as they are:
/// every write replaces the whole file with a backup beside it, a damaged file is set aside with a log line naming it
/// and the backup or a fresh start used, and a failed write throws nothing into the game. The contents' format belongs
/// to the caller.
/// </summary>
public sealed class KeptFile
{
    /// <summary>Far above any real file of the game's; anything bigger is not ours.</summary>
    public const long LargestFile = 1024 * 1024;

    private readonly string noun;
    private bool failing;

    /// <param name="noun">What the file holds, as the log names it ("best times").</param>
    public KeptFile(string path, string noun)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        this.noun = noun;
    }

    public string Path { get; }

    /// <summary>The file is UTF-8 text, checked as such before it is read (the default); a binary file is given to its reader as it is.</summary>
    public bool IsText { get; init; } = true;

    /// <summary>True from a failed write until a write succeeds again.</summary>
    public bool Failing => failing;

    /// <summary>
    /// Raised when a write of any kept file fails after its last one worked, once for the whole run of failures, as
    /// <see cref="Preferences.SaveFailed"/> is for the preferences, so the game can tell the player.
    /// </summary>
    public static event Action? WriteFailed;

    /// <summary>
    /// The file's contents as <paramref name="read"/> makes them (it throws <see cref="DamagedFileException"/> for
    /// anything it cannot trust), or its backup's, or <paramref name="empty"/>'s when there is neither.
    /// </summary>
    public T Load<T>(Func<ReadOnlyMemory<byte>, T> read, Func<T> empty, string fresh)
        where T : class =>
        KeptFileLoader.Load(Path, noun, fresh, LargestFile, read, empty, IsText);

    /// <summary>Replaces the file's whole contents; false (logged once per run of failures) when it could not be written.</summary>
    public bool Write(byte[] bytes)
    {
        try
        {
            FileReplacement.Write(Path, bytes, null);
        }
        catch (Exception e) when (FileReplacement.IsWriteFailure(e))
        {
            if (!failing)
            {
                failing = true;
                Log.Error($"{noun} file {Path} could not be written ({e.Message}); the next change, or the game's end, tries again");
                WriteFailed?.Invoke();
            }

            return false;
        }

        if (failing)
        {
            failing = false;
            Log.Info($"{noun} file {Path} written again");
        }

        return true;
    }
}
