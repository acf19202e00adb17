using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Every level the content folder holds: "levels/mode&lt;M&gt;/&lt;LL&gt;.json" for modes 0 to 3 and
/// "levels/bonus/&lt;n&gt;.json" for the four bonus levels. <see cref="Register"/> only lists the files and registers a
/// template builder for each, at "Levels/&lt;mode&gt;/&lt;index&gt;" and "Levels/Bonus/&lt;n&gt;", so the game starts
/// without reading a level. A file is read and checked the first time the game needs its level (to start it, to show
/// why it cannot) and the reading kept; a template is built only when loaded. A file missing, too large to be a level,
/// or found bad when read leaves its level unavailable, with the problem to show, and its template unregistered.
/// </summary>
internal static class LevelCatalogue
{
    internal const int Modes = 4;
    internal const int BonusLevels = 4;

    private static readonly List<LevelEntry>[] ByMode = [[], [], [], []];
    private static readonly LevelEntry?[] Bonus = new LevelEntry?[BonusLevels];

    internal static string PathOf(int mode, int index) => string.Create(CultureInfo.InvariantCulture, $"Levels/{mode}/{index}");

    internal static string BonusPathOf(int n) => string.Create(CultureInfo.InvariantCulture, $"Levels/Bonus/{n}");

    /// <summary>How many levels mode <paramref name="mode"/> has files for (available or not).</summary>
    internal static int Count(int mode) => mode is >= 0 and < Modes ? ByMode[mode].Count : 0;

    internal static bool IsAvailable(int mode, int index) => Find(mode, index)?.IsAvailable == true;

    internal static bool IsBonusAvailable(int n) => FindBonus(n)?.IsAvailable == true;

    /// <summary>What is wrong with a level, naming its file and fields; null when it is available.</summary>
    internal static string? Problem(int mode, int index) => Describe(Find(mode, index), $"mode {mode} has no level {index}");

    internal static string? BonusProblem(int n) => Describe(FindBonus(n), $"there is no bonus level {n}");

    /// <summary>A playable level's layout: its start pose, theme and (mode 3) time limit; null when it is unavailable.</summary>
    internal static LevelLayout? Layout(int mode, int index) => Find(mode, index) is { IsAvailable: true } r ? r.Layout : null;

    internal static LevelLayout? BonusLayout(int n) => FindBonus(n) is { IsAvailable: true } r ? r.Layout : null;

    /// <summary>
    /// Reads a level's file now if it has not been read, so that its template is registered only if the level can be
    /// played: the level selection asks this of the level about to start.
    /// </summary>
    internal static void ReadNow(int mode, int index) => _ = Find(mode, index);

    /// <summary>
    /// Lists every level file and registers a template builder for each; nothing is read but a file's size. A file
    /// over the size limit, or a bonus level's missing file, is one error line now and its level unavailable.
    /// </summary>
    internal static void Register()
    {
        string folder = ContentFolder.File("levels");
        for (int mode = 0; mode < Modes; mode++)
        {
            ByMode[mode].Clear();
            for (int index = 0; index < 100; index++)
            {
                string file = Path.Combine(folder, "mode" + mode, index.ToString("00", CultureInfo.InvariantCulture) + ".json");
                if (!File.Exists(file) && !Directory.Exists(file))
                {
                    LevelFolderGaps.Report(Path.GetDirectoryName(file)!, mode, index);
                    break;
                }

                var entry = new LevelEntry(PathOf(mode, index), file, mode, bonus: false);
                ByMode[mode].Add(entry);
                Offer(entry);
            }
        }

        for (int n = 0; n < BonusLevels; n++)
        {
            string file = Path.Combine(folder, "bonus", n.ToString(CultureInfo.InvariantCulture) + ".json");
            Bonus[n] = new LevelEntry(BonusPathOf(n), file, 0, bonus: true);
            Offer(Bonus[n]!);
        }
    }

    /// <summary>A file that cannot be a level is refused at once, so its level shows as missing from the start.</summary>
    private static void Offer(LevelEntry entry)
    {
        if (!File.Exists(entry.File) || LevelReader.OversizedLength(entry.File) is not null)
        {
            Read(entry);
            return;
        }

        Assets.Register(entry.Path, () => Read(entry) is { IsAvailable: true, Layout: { } layout } ? LevelTemplate.Build(entry.Path.Replace('/', '_'), layout) : null);
    }

    /// <summary>What the level's file holds, read the first time it is asked for; a bad one is logged and its template unregistered.</summary>
    private static LevelReading Read(LevelEntry entry)
    {
        if (entry.Reading is { } known)
        {
            return known;
        }

        LevelReading reading = LevelReader.Read(entry.File, entry.Mode, entry.Bonus);
        entry.Reading = reading;
        reading.WriteProblems();
        if (!reading.IsAvailable)
        {
            Assets.Unregister(entry.Path);
            Log.Error($"level {entry.Path} is unavailable: {reading.ProblemText}");
        }

        return reading;
    }

    private static LevelReading? Find(int mode, int index) =>
        mode is >= 0 and < Modes && index >= 0 && index < ByMode[mode].Count ? Read(ByMode[mode][index]) : null;

    private static LevelReading? FindBonus(int n) => n is >= 0 and < BonusLevels && Bonus[n] is { } entry ? Read(entry) : null;

    private static string? Describe(LevelReading? reading, string none) =>
        reading is null ? none : reading.IsAvailable ? null : reading.ProblemText;
}
