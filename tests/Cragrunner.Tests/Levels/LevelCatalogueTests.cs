/*
 * Checks how the level catalogue copes with damage in the content folder. Each test works on its
 * own copy of that folder: the copy is made when the class is constructed, the test spoils files
 * in it, and only then does it start a `GameHarness` and step it. The answers are read from the
 * static `LevelCatalogue`, `Assets` and `GameLoop`, so they hold only while that game is the one
 * last started. Spoiling files after the harness starts would test something else.
 */
using System.Text.RegularExpressions;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Levels;

/// <summary>A bad level among good ones: the game boots and runs, that level alone is unavailable, and why is there to show.</summary>
public sealed class LevelCatalogueTests : IDisposable
{
    private readonly ContentCopy copy = new ContentCopy().HoldLevels(1);
    private readonly string content;

    public LevelCatalogueTests() => content = copy.Folder;

    [Fact]
    public void ABadLevelFileLeavesOnlyThatLevelUnavailableAndTheGameRunsOn()
    {
        // Mode levels have two-digit names ("00.json"), while bonus levels have plain ones
        // ("3.json").
        string bad = Path.Combine(content, "levels", "mode1", "00.json");
        // Renaming the key makes two faults with one edit: goal is now missing, and finish is a
        // field the reader does not know. Both lines are asserted below.
        File.WriteAllText(bad, File.ReadAllText(bad).Replace("\"goal\"", "\"finish\"", StringComparison.Ordinal));
        // A deleted file covers the other kind of failure, a level that cannot be read at all
        // rather than one with wrong contents.
        File.Delete(Path.Combine(content, "levels", "bonus", "3.json"));

        using var game = new GameHarness(sandbox: "level");
        game.Step(3);

        Assert.False(LevelCatalogue.IsAvailable(1, 0));
        // The template must be gone as well, so code that loads the level by its path gets the
        // same answer as code that asks the catalogue.
        Assert.False(Assets.Exists(LevelCatalogue.PathOf(1, 0)));
        Assert.Contains($"content file {bad}: goal is missing", LevelCatalogue.Problem(1, 0), StringComparison.Ordinal);
        Assert.Contains($"content file {bad}: finish is an unknown field", LevelCatalogue.Problem(1, 0), StringComparison.Ordinal);
        Assert.Contains("cannot be read", LevelCatalogue.BonusProblem(3), StringComparison.Ordinal);
        // The first level of mode 0 and bonus level 2 were left alone, so they show that the
        // damage stays with the files that were touched.
        Assert.True(LevelCatalogue.IsAvailable(0, 0));
        Assert.True(LevelCatalogue.IsBonusAvailable(2));
        Assert.Null(LevelCatalogue.Problem(0, 0));
        Assert.Equal(0, GameLoop.FailureCount);
        Assert.Contains(SceneObject.FindAllWithTag("ground"), g => g.IsLive);
    }

    /// <summary>
    /// What is done to the level folder (given the content folder), the words of the line that must say so, a mode,
    /// and which of that mode's levels are then available, by index.
    /// </summary>
    public static TheoryData<string, Action<string>, string, int, bool[]> FolderFaults => new()
    {
        {
            "a gap before 02.json",
            c => File.Copy(Level(c, 0, "00"), Level(c, 0, "02")),
            $"levels{Path.DirectorySeparatorChar}mode0{Path.DirectorySeparatorChar}01.json is missing, but 02.json comes after it; mode 0's levels are numbered from 00 without gaps, so 02.json is left out",
            0, [true]
        },
        {
            "a folder named 00.json",
            c => { File.Move(Level(c, 1, "00"), Level(c, 1, "01")); Directory.CreateDirectory(Level(c, 1, "00")); },
            $"levels{Path.DirectorySeparatorChar}mode1{Path.DirectorySeparatorChar}00.json is a folder, not a file; skipped: the level is unavailable",
            1, [false, true]
        },
        {
            "a bonus level naming a vehicle there is not",
            c => File.WriteAllText(Bonus(c, 1), Regex.Replace(File.ReadAllText(Bonus(c, 1)), "\"vehicle\": \\{\"mode\": 1, \"index\": \\d+\\}", "\"vehicle\": {\"mode\": 1, \"index\": 99}")),
            "vehicle.index is 99, but mode 1 has vehicles 0 to 2 only",
            -1, [true, false, true, true]
        },
    };

    /// <summary>
    /// Mode -1 in a row stands for the bonus levels. The length of the expected array matters as
    /// much as its values: for the gap row, [true] says that mode 0 counts one level although
    /// 00.json and 02.json both exist.
    /// </summary>
    [Theory]
    [MemberData(nameof(FolderFaults))]
    public void AFaultInTheLevelFolderIsOneLineNamingTheFileAndOnlyThatLevelIsLost(string fault, Action<string> arrange, string said, int mode, bool[] available)
    {
        // The fault has to be on disk before the harness starts, because a gap or a folder in
        // place of a file concerns which levels are counted, not only what one file holds.
        arrange(content);

        using var game = new GameHarness(sandbox: "level");
        game.Step(3);

        // Asking whether a level is available reads its file, as the game does when the level is first needed.
        bool[] found = mode < 0
            ? [.. Enumerable.Range(0, LevelCatalogue.BonusLevels).Select(LevelCatalogue.IsBonusAvailable)]
            : [.. Enumerable.Range(0, LevelCatalogue.Count(mode)).Select(i => LevelCatalogue.IsAvailable(mode, i))];
        // One and the same line must hold both the content path and the expected words; two lines
        // with half each would not pass.
        Assert.Contains(game.Problems, p => p.Contains("content file " + content, StringComparison.Ordinal) && p.Contains(said, StringComparison.Ordinal));
        // SequenceEqual also fails on a different length, so a level counted too many or too few
        // is caught here. The message lists what was found, since a bare True/False would not show
        // which level differed.
        Assert.True(available.SequenceEqual(found), $"{fault}: available {string.Join(", ", found)}");
        Assert.Equal(0, GameLoop.FailureCount);
    }

    /// <summary>
    /// The harness is declared with using inside each test, so it is disposed before the copy it
    /// reads from is.
    /// </summary>
    public void Dispose() => copy.Dispose();

    /// <summary>
    /// The name is passed as text, so the caller writes the leading zero: Level(c, 0, "02") gives
    /// levels/mode0/02.json.
    /// </summary>
    private static string Level(string content, int mode, string name) => Path.Combine(content, "levels", "mode" + mode, name + ".json");

    private static string Bonus(string content, int n) => Path.Combine(content, "levels", "bonus", n + ".json");
}
