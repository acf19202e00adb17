using System.Globalization;

namespace Cragrunner;

/// <summary>How best times read on the screens: "41.37 s" under a minute, "1:05.20" from a minute up, and the level-clear menu's line.</summary>
public static class BestTimeText
{
    public const string NewBest = "New best!";

    public static string Clock(float seconds)
    {
        if (seconds < 60f)
        {
            return seconds.ToString("0.00", CultureInfo.InvariantCulture) + " s";
        }

        int whole = (int)(seconds / 60f);
        return whole.ToString(CultureInfo.InvariantCulture) + ":" + (seconds - (whole * 60f)).ToString("00.00", CultureInfo.InvariantCulture);
    }

    /// <summary>A level card's line: "Best 41.37 s".</summary>
    public static string Best(float seconds) => "Best " + Clock(seconds);

    /// <summary>"New best! 3.2 s faster", to the hundredth under a tenth; a first clear is "New best!" alone; no new best is empty.</summary>
    public static string Change(BestTimeChange change) => change switch
    {
        { IsNewBest: false } => string.Empty,
        { Faster: float faster } => $"{NewBest} {faster.ToString(faster < 0.095f ? "0.00" : "0.0", CultureInfo.InvariantCulture)} s faster",
        _ => NewBest,
    };
}
