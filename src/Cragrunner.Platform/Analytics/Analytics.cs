namespace Cragrunner.Platform;

/// <summary>
/// The game's analytics: once initialised, progression events (a level started, completed or failed) are appended as
/// JSON lines to analytics.jsonl in the data folder. Events are rare, so each is written as it comes. A file that
/// cannot be written is logged once and the game goes on; nothing here ever throws into the game.
/// </summary>
public static class Analytics
{
    public const string FileName = "analytics.jsonl";

    private static bool failureLogged;

    public static bool IsInitialised { get; private set; }

    /// <summary>The file events go to; the data folder's unless set (tests point it elsewhere).</summary>
    public static string FilePath { get; set; } = string.Empty;

    /// <summary>Events written since boot.</summary>
    public static int Written { get; private set; }

    public static void Initialise()
    {
        if (IsInitialised)
        {
            return;
        }

        IsInitialised = true;
        Log.Info($"analytics: progression events go to {(FilePath.Length > 0 ? FilePath : FileName + " in the data folder")}");
    }

    /// <summary>Reports a progression; <paramref name="mode"/> is the game mode it happened in, when there is one.</summary>
    public static void Progression(ProgressionStatus status, string environment, string stage, int? mode = null)
    {
        if (!IsInitialised)
        {
            Log.Debug($"analytics: {status} {environment} {stage} comes before initialisation; it is written all the same");
        }

        string line = AnalyticsLine.Of(new ProgressionEvent(DateTimeOffset.UtcNow, status, environment ?? string.Empty, stage ?? string.Empty, mode));
        string target = FilePath.Length > 0 ? FilePath : FileName;
        try
        {
            target = FilePath.Length > 0 ? FilePath : DataFolder.File(FileName);
            File.AppendAllText(target, line + "\n");
            Written++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (!failureLogged)
            {
                failureLogged = true;
                Log.Warning($"analytics: events cannot be written to {target} ({e.Message}); they are dropped, and further failures are not logged");
            }
        }
    }

    internal static void Reset()
    {
        IsInitialised = false;
        failureLogged = false;
        FilePath = string.Empty;
        Written = 0;
    }
}
