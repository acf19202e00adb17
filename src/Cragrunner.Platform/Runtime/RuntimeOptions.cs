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

    /// <summary>Whether log lines also go to standard error.</summary>
    public bool LogToStandardError { get; init; } = true;
}
