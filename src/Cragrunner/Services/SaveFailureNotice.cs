using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Tells the player when the progress (the preferences, the best times, the bindings) stops reaching the disk (a full disk, a data folder made read-only): a toast
/// near the top edge, once for the whole run of failed saves. The game plays on, everything earned stays in memory and
/// every later save tries again; the toast comes back only if saving fails again after it had worked.
/// </summary>
internal static class SaveFailureNotice
{
    public const string Message = "Progress Could Not Be Saved!";

    /// <summary>Listens from boot until the game shuts down, when the last save has no screen left to be told on.</summary>
    internal static void Watch()
    {
        StopWatching();
        Preferences.SaveFailed += Show;
        KeptFile.WriteFailed += Show;
        GameLoop.ShuttingDown += StopWatching;
    }

    private static void StopWatching()
    {
        Preferences.SaveFailed -= Show;
        KeptFile.WriteFailed -= Show;
    }

    private static void Show() => Toast.ShowMessage(Message, Toast.Position.top, Toast.Time.threeSecond);
}
