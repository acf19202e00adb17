/*
 * Plays a level to its clear menu several times over one data folder and checks the best time at
 * each stage: in BestTimes, on the menu, in the stored JSON and on the level cards. Every
 * MenuStage is one start of the game, so disposing one and building the next over the same folder
 * stands for a restart. Run outcomes go through the static Constants, which must be filled before
 * a menu is opened. Damaged files, a failing write and a bonus level are covered as well.
 */
using System.Text.Json;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>Best times: kept per level and vehicle across restarts, said on the level-clear menu, shown on the level cards.</summary>
public sealed class BestTimeTests : IDisposable
{
    private const int Mode = 1;
    private const int Level = 3;

    /// <summary>
    /// xUnit builds a new instance for each case, so each case gets its own folder and none sees
    /// another's times. Dispose removes it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cragrunner-best-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A time is 90 minus the seconds left. In the third case 40 left is 50 s, 43.2 left is 46.8 s
    /// (3.2 faster) and 43.25 left is 46.75 s (0.05 faster). In the second, 36.8 left is slower and
    /// the last run only ties, so neither gets a line. In the fourth, vehicle 1 improves from 60 to
    /// 55 s, but the level's best stays vehicle 0's 50 s.
    /// </summary>
    public static TheoryData<(int Vehicle, float SecondsLeft, string Line)[], float> RunCases => new()
    {
        // each run a fresh start of the game over the last one's data, against a 90 s limit; the level's best after them
        { [(0, 40f, "New best!")], 50f },
        { [(0, 40f, "New best!"), (0, 36.8f, string.Empty), (0, 40f, string.Empty)], 50f },
        { [(0, 40f, "New best!"), (0, 43.2f, "New best! 3.2 s faster"), (0, 43.25f, "New best! 0.05 s faster")], 46.75f },
        { [(0, 40f, "New best!"), (1, 30f, "New best!"), (1, 35f, "New best! 5.0 s faster")], 50f },
        { [(2, 20f, "New best!"), (0, 42f, "New best!")], 48f },
    };

    [Theory]
    [MemberData(nameof(RunCases))]
    public void EachClearKeepsTheVehiclesFastestTimeAcrossRestartsAndTheCardShowsTheLevelsBest((int Vehicle, float SecondsLeft, string Line)[] runs, float levelBest)
    {
        var best = new Dictionary<int, float>();
        foreach ((int vehicle, float left, string line) in runs)
        {
            // Disposed at the end of each pass, so the next pass starts from what this one left on
            // disk.
            using var stage = new MenuStage(folder);
            // Read before the new run is played, so it can only come from an earlier start: null
            // for a vehicle that has not cleared the level yet.
            Assert.Equal(best.TryGetValue(vehicle, out float before) ? before : null, BestTimes.Of(Mode, Level, vehicle));
            (Constants.CurrentMode, Constants.CurrentLevel, Constants.CurrentCharacter) = (Mode, Level, vehicle);
            MenuStage.SampleRun(left);

            stage.Open(MenuStage.Clear);

            Assert.Equal(line, stage.Game.Find<Text>("LevelClearMenu/Panel/NewBest/Line").Value);
            Assert.Equal(line.Length > 0, stage.Game.Find("LevelClearMenu/Panel/NewBest").ActiveSelf);
            Assert.Equal(("7 X 100", "2 X 200", "1100"), (Line(stage, "Coins"), Line(stage, "Flips"), Line(stage, "Total")));
            // Rounded to hundredths because the stored values are compared exactly below, and 90
            // minus a float rarely lands on a clean number.
            best[vehicle] = Math.Min(best.GetValueOrDefault(vehicle, float.MaxValue), MathF.Round((90f - left) * 100f) / 100f);
            stage.Game.AssertNoFailures();
        }

        // The file is expected in vehicle order, not in the order of the runs: the last case plays
        // vehicle 2 before vehicle 0.
        Assert.Equal(best.OrderBy(b => b.Key).Select(b => (Mode, Level, b.Key, b.Value)), StoredTimes());
        using var selection = new LevelSelectionStage(Mode, unlocked: Level + 1, dataFolder: folder);
        selection.Open();
        Assert.Equal(BestTimeText.Best(levelBest), selection.Part<Text>(Level, "BestTime").Value);
        // The neighbours on both sides have no time, so their cards must stay blank.
        Assert.Equal(string.Empty, selection.Part<Text>(Level + 1, "BestTime").Value);
        Assert.Equal(string.Empty, selection.Part<Text>(Level - 1, "BestTime").Value);
        selection.Game.AssertNoFailures();
    }

    [Fact]
    public void ABonusLevelHasNoClockAndNoBestTime()
    {
        using var stage = new MenuStage(folder);
        Constants.BonusLevel = true;
        MenuStage.SampleRun(40f);

        stage.Open(MenuStage.Bonus);

        Assert.Null(BestTimes.OfLevel(Constants.CurrentMode, Constants.CurrentLevel));
        Assert.False(File.Exists(Path.Combine(folder, BestTimes.FileName)));
    }

    /// <summary>
    /// In order: JSON cut short, a root that is no object, NUL characters, a negative time, two
    /// entries for the same mode, level and vehicle, and a file without times beside a good backup.
    /// The negative and the doubled entries are valid JSON, so parsing alone does not catch them.
    /// </summary>
    public static TheoryData<string, string?, float?> DamagedCases => new()
    {
        // the damaged file, its backup (none: no backup), the best time the game starts with
        { "{\"times\": [", null, null },
        { "[]", null, null },
        { "\0\0\0\0\0\0", null, null },
        { "{\"times\": [{\"mode\": 1, \"level\": 3, \"vehicle\": 0, \"seconds\": -4}]}", null, null },
        { "{\"times\": [{\"mode\": 1, \"level\": 3, \"vehicle\": 0, \"seconds\": 30}, {\"mode\": 1, \"level\": 3, \"vehicle\": 0, \"seconds\": 31}]}", null, null },
        { "{\"ghosts\": []}", "{\"times\": [{\"mode\": 1, \"level\": 3, \"vehicle\": 0, \"seconds\": 44.5}]}", 44.5f },
    };

    [Theory]
    [MemberData(nameof(DamagedCases))]
    public void ADamagedFileIsSetAsideAndNamedAndTheGamePlaysOnWithTheBackupOrNoTimes(string damaged, string? backup, float? startsWith)
    {
        string file = Path.Combine(folder, BestTimes.FileName);
        // The game has not started yet, and File.WriteAllText does not create a missing folder.
        Directory.CreateDirectory(folder);
        File.WriteAllText(file, damaged);
        if (backup is not null)
        {
            File.WriteAllText(file + ".bak", backup);
        }

        using (var stage = new MenuStage(folder))
        {
            // These 500 and the run's 1100 points make the 1600 expected after the restart, so the
            // damage must not cost the player's other data.
            PlayerPrefsManager.AddCredit(500);
            Assert.Equal(startsWith, BestTimes.Of(Mode, Level, 0));
            Assert.Contains(stage.Game.Problems, p => p.Contains($"best times file {file} is damaged", StringComparison.Ordinal));
            (Constants.CurrentMode, Constants.CurrentLevel, Constants.CurrentCharacter) = (Mode, Level, 0);
            MenuStage.SampleRun(50f);

            stage.Open(MenuStage.Clear);

            // The run takes 90 − 50 = 40 s, which is 4.5 s under the backup's 44.5.
            Assert.Equal(startsWith is null ? "New best!" : "New best! 4.5 s faster", stage.Game.Find<Text>("LevelClearMenu/Panel/NewBest/Line").Value);
            // The damage is listed among the problems, yet must not count as a failure of the game
            // loop.
            Assert.Equal(0, GameLoop.FailureCount);
        }

        string aside = Assert.Single(Directory.GetFiles(folder, BestTimes.FileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Equal([(Mode, Level, 0, 40f)], StoredTimes());
        using var again = new MenuStage(folder);
        Assert.Equal(1600, PlayerPrefsManager.AvailableCredit);
        Assert.Equal(40f, BestTimes.Of(Mode, Level, 0));
        again.Game.AssertNoFailures();
    }

    [Fact]
    public void AWriteThatFailsIsToldTheTimeIsKeptInMemoryAndWrittenAtTheGamesEnd()
    {
        string file = Path.Combine(folder, BestTimes.FileName);
        using (var stage = new MenuStage(folder))
        {
            // A folder where the file is written first: the write cannot reach the disk.
            Directory.CreateDirectory(file + ".tmp");
            (Constants.CurrentMode, Constants.CurrentLevel, Constants.CurrentCharacter) = (Mode, Level, 1);
            MenuStage.SampleRun(40f);

            stage.Open(MenuStage.Clear);

            Assert.Equal("New best!", stage.Game.Find<Text>("LevelClearMenu/Panel/NewBest/Line").Value);
            Assert.Contains(SaveFailureNotice.Message, Scenes.Roots.Where(r => r.Name == Toast.TemplatePath && !r.IsDestroyed).Select(r => r.FindChild("Panel/Box/Label")!.GetComponent<Text>()!.Value));
            Assert.Single(stage.Game.Problems, p => p.Contains($"best times file {file} could not be written", StringComparison.Ordinal));
            Assert.False(File.Exists(file));
            Assert.Equal(50f, BestTimes.Of(Mode, Level, 1));
            // Cleared while the stage is still alive, so the write made when the stage is disposed
            // can succeed.
            Directory.Delete(file + ".tmp");
        }

        Assert.Equal([(Mode, Level, 1, 50f)], StoredTimes());
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Line(MenuStage stage, string row) => stage.Game.Find<Text>($"LevelClearMenu/Panel/{row}/Value").Value;

    private List<(int, int, int, float)> StoredTimes()
    {
        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, BestTimes.FileName)));
        // The list is filled before the document is disposed, since its elements cannot be read
        // afterwards. A missing property throws and fails the test.
        return file.RootElement.GetProperty("times").EnumerateArray()
            .Select(t => (t.GetProperty("mode").GetInt32(), t.GetProperty("level").GetInt32(), t.GetProperty("vehicle").GetInt32(), t.GetProperty("seconds").GetSingle()))
            .ToList();
    }
}
