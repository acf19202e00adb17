using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The player's best clearing times, per level and vehicle, in a file of their own in the data folder
/// ("best-times.json"), written whole (with a backup) whenever a clear sets a new best. A damaged file is set aside
/// and its backup or no times used; the preferences are never touched. Bonus levels have no clock and no best time.
/// </summary>
public static class BestTimes
{
    public const string FileName = "best-times.json";

    private static readonly Dictionary<(int Mode, int Level, int Vehicle), float> Times = [];
    private static KeptFile? file;

    /// <summary>Loads the file at start-up; before this (and after <see cref="Close"/>) the times live in memory only.</summary>
    public static void Open(string path)
    {
        Times.Clear();
        file = new KeptFile(path, "best times");
        foreach (BestTime t in file.Load(BestTimeJson.Read, static () => [], "no best times"))
        {
            Times[(t.Mode, t.Level, t.Vehicle)] = t.Seconds;
        }
    }

    /// <summary>Forgets the file and the times; a write that failed is tried once more first.</summary>
    public static void Close()
    {
        if (file is { Failing: true })
        {
            Save();
        }

        file = null;
        Times.Clear();
    }

    /// <summary>The best time of the level with the vehicle, or null before its first clear.</summary>
    public static float? Of(int mode, int level, int vehicle) =>
        Times.TryGetValue((mode, level, vehicle), out float seconds) ? seconds : null;

    /// <summary>The best time of the level with any vehicle, or null when no vehicle has cleared it.</summary>
    public static float? OfLevel(int mode, int level)
    {
        float? best = null;
        foreach (KeyValuePair<(int Mode, int Level, int Vehicle), float> entry in Times)
        {
            if (entry.Key.Mode == mode && entry.Key.Level == level && (best is null || entry.Value < best))
            {
                best = entry.Value;
            }
        }

        return best;
    }

    /// <summary>
    /// Records a clear of <paramref name="seconds"/> (kept to the hundredth); a time under the vehicle's best on the
    /// level (or a first clear) becomes the best and is written at once. Returns what the clear did.
    /// </summary>
    public static BestTimeChange Record(int mode, int level, int vehicle, float seconds)
    {
        float time = MathF.Max(0.01f, MathF.Round(seconds * 100f) / 100f);
        float? before = Of(mode, level, vehicle);
        if (!float.IsFinite(seconds) || before <= time)
        {
            return new BestTimeChange(false, null);
        }

        Times[(mode, level, vehicle)] = time;
        Save();
        return new BestTimeChange(true, before is float old ? old - time : null);
    }

    private static void Save() => file?.Write(BestTimeJson.Write(Times.Select(e => new BestTime(e.Key.Mode, e.Key.Level, e.Key.Vehicle, e.Value))));
}
