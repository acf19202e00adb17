using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Every level the content folder holds: "levels/mode&lt;M&gt;/&lt;LL&gt;.json" for modes 0 to 3 and
/// "levels/bonus/&lt;n&gt;.json" for the four bonus levels. <see cref="Register"/> reads and checks them all and registers
/// a template builder for each good one, at "Levels/&lt;mode&gt;/&lt;index&gt;" and "Levels/Bonus/&lt;n&gt;"; a template
/// is built only when loaded. A bad or missing file leaves its level unavailable, with the problem to show.
/// </summary>
internal static class LevelCatalogue
{
    internal const int Modes = 4;
    internal const int BonusLevels = 4;

    private static readonly List<LevelReading>[] ByMode = [[], [], [], []];
    private static readonly LevelReading?[] Bonus = new LevelReading?[BonusLevels];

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

    /// <summary>Reads every level file and registers the templates of the good ones; each bad one is one error line.</summary>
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

                LevelReading reading = LevelReader.Read(file, mode, bonus: false);
                ByMode[mode].Add(reading);
                Offer(PathOf(mode, index), reading);
            }
        }

        for (int n = 0; n < BonusLevels; n++)
        {
            string file = Path.Combine(folder, "bonus", n.ToString(CultureInfo.InvariantCulture) + ".json");
            Bonus[n] = LevelReader.Read(file, 0, bonus: true);
            Offer(BonusPathOf(n), Bonus[n]!);
        }
    }

    private static void Offer(string path, LevelReading reading)
    {
        if (reading is { IsAvailable: true, Layout: { } layout })
        {
            Assets.Register(path, () => LevelTemplate.Build(path.Replace('/', '_'), layout));
        }
        else
        {
            Log.Error($"level {path} is unavailable: {reading.ProblemText}");
        }
    }

    private static LevelReading? Find(int mode, int index) =>
        mode is >= 0 and < Modes && index >= 0 && index < ByMode[mode].Count ? ByMode[mode][index] : null;

    private static LevelReading? FindBonus(int n) => n is >= 0 and < BonusLevels ? Bonus[n] : null;

    private static string? Describe(LevelReading? reading, string none) =>
        reading is null ? none : reading.IsAvailable ? null : reading.ProblemText;
}
