namespace Cragrunner.Platform;

/// <summary>How the game is started: where its files live, how random numbers are seeded, how much it logs.</summary>
public sealed class RuntimeOptions
{
    /// <summary>The player's data folder; null for the usual place.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A seed for repeatable runs; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    public bool DebugLog { get; init; }

    /// <summary>Whether the game may close itself: true for a desktop program, whose window the player leaves from a menu.</summary>
    public bool CanQuit { get; init; }

    /// <summary>
    /// Whether anyone may hear the game: false for a run without a window, whose silent device then takes clips without
    /// their samples, so no sound is rendered only to go unheard. What plays, and when, is the same either way.
    /// </summary>
    public bool Audible { get; init; } = true;

    /// <summary>Whether log lines also go to standard error.</summary>
    public bool LogToStandardError { get; init; } = true;
}
