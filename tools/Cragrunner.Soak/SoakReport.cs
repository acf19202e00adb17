/*
 * Gathers the figures of one soak and prints them as text. SoakRun fills it in: visits, warnings,
 * quits and level starts as they happen, most other totals when the run ends, whether it passed or
 * failed. Print then chooses its first lines by whether Failure is set and writes the same
 * statistics after either. Numbers are formatted with the invariant culture, so the output reads
 * alike on any machine.
 */
using System.Globalization;

namespace Cragrunner.Soak;

/// <summary>What a soak found and its figures: the screens it saw, the peaks of live objects and managed memory.</summary>
internal sealed class SoakReport(int seed, double minutes)
{
    /// <summary>
    /// Ordinal sorting lists the screens by name in the printed report, not in the order they were
    /// met.
    /// </summary>
    private readonly SortedDictionary<string, int> visits = new(StringComparer.Ordinal);

    public int Seed { get; } = seed;

    public double Minutes { get; } = minutes;

    /// <summary>What went wrong, or null when the soak found nothing.</summary>
    public string? Failure { get; set; }

    /// <summary>
    /// The screen seen at the last check, so it can be up to a quarter second behind the failure;
    /// empty if none was made.
    /// </summary>
    public string FailedOn { get; set; } = "";

    public double GameSeconds { get; set; }

    public double WallSeconds { get; set; }

    public int PeakObjects { get; set; }

    public string PeakObjectsOn { get; set; } = "";

    public long PeakManagedBytes { get; set; }

    /// <summary>
    /// Measured only after the last frame has played, so it stays 0 when the soak fails.
    /// </summary>
    public long ManagedBytes { get; set; }

    public int LevelsStarted { get; set; }

    public int VideosWatched { get; set; }

    public int VideosClosedEarly { get; set; }

    public int Quits { get; set; }

    public int PagesOpened { get; set; }

    public int Warnings { get; private set; }

    public string? FirstWarning { get; private set; }

    /// <summary>Times each screen was come to.</summary>
    public IReadOnlyDictionary<string, int> Visits => visits;

    public void Visited(string screen) => visits[screen] = visits.GetValueOrDefault(screen) + 1;

    public void Warned(string line)
    {
        Warnings++;
        // Only the first warning's text is kept; later ones just raise the count.
        FirstWarning ??= line;
    }

    public void Print(TextWriter to)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        if (Failure is not null)
        {
            to.WriteLine(string.Create(c, $"soak: FAILED, seed {Seed}, at {Clock(GameSeconds)} of game time on {FailedOn}: {Failure}"));
            // Minutes are rounded up to hundredths so the replay lasts at least as long as the
            // failed run: 100 s is 1.667 min, printed as 1.67, which plays 100.2 s.
            to.WriteLine(string.Create(c, $"soak: replay with --seed {Seed} --minutes {Math.Ceiling(GameSeconds / 60 * 100) / 100:0.##}"));
        }
        else
        {
            // The floor of a millisecond keeps the division from meeting a zero wall time.
            to.WriteLine(string.Create(c, $"soak: passed, seed {Seed}, {Clock(GameSeconds)} of game time in {WallSeconds:0.0} s ({GameSeconds / Math.Max(WallSeconds, 1e-3):0.0} game s per wall s)"));
        }

        to.WriteLine(string.Create(c, $"screens visited ({visits.Count}; times come to):"));
        foreach ((string screen, int times) in visits)
        {
            to.WriteLine(string.Create(c, $"  {times,6}  {screen}"));
        }

        to.WriteLine(string.Create(c, $"levels started {LevelsStarted}; rewarded videos watched to the end {VideosWatched}, closed early {VideosClosedEarly}; quits {Quits}; pages opened {PagesOpened}"));
        to.WriteLine(string.Create(c, $"peak live scene objects {PeakObjects} (on {PeakObjectsOn})"));
        to.WriteLine(string.Create(c, $"managed memory: peak {PeakManagedBytes / 1048576.0:0.0} MB, {ManagedBytes / 1048576.0:0.0} MB after a full collection at the end"));
        to.WriteLine(Warnings == 0 ? "warnings logged: 0" : string.Create(c, $"warnings logged: {Warnings} (the first: {FirstWarning})"));
    }

    /// <summary>
    /// Minutes and seconds, the seconds padded to two digits: 125.5 gives 2:05.5.
    /// </summary>
    private static string Clock(double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)(seconds / 60)}:{seconds % 60:00.0}");
}
