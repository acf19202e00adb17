using System.Globalization;
using Cragrunner.Platform;
using Cragrunner.Tests.Level;

namespace Cragrunner.Tests.Levels;

/// <summary>
/// A content folder of 116 level files (each mode's first level copied to fill its 28, and the four bonus levels): the
/// game starts without parsing one, reads a level when it is about to be played, finds a bad one then, and refuses a
/// file too large to be a level by its size alone.
/// </summary>
public sealed class LevelFileReadingTests : IDisposable
{
    private const int PerMode = 28;

    private readonly string content = Directory.CreateTempSubdirectory("cragrunner-level-files-").FullName;

    public LevelFileReadingTests()
    {
        foreach (string file in Directory.GetFiles(ContentFolder.Path, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(content, Path.GetRelativePath(ContentFolder.Path, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        for (int mode = 0; mode < LevelCatalogue.Modes; mode++)
        {
            for (int index = 1; index < PerMode; index++)
            {
                File.Copy(LevelFile(mode, 0), LevelFile(mode, index), overwrite: true);
            }
        }

        ContentFolder.Use(content);
    }

    public static TheoryData<string> FirstReads => new() { "level selection", "command line", "level scene", "template" };

    [Fact]
    public void TheGameStartsWithoutParsingALevelFileAndStartingALevelParsesThatOneAlone()
    {
        int parsed = LevelReader.FilesParsed;
        using (var stage = new LevelSelectionStage(mode: 3, unlocked: PerMode - 1))
        {
            stage.Open();

            Assert.Equal(parsed, LevelReader.FilesParsed);
            Assert.All(Enumerable.Range(0, LevelCatalogue.Modes), mode => Assert.Equal(PerMode, LevelCatalogue.Count(mode)));
            Assert.All(Enumerable.Range(0, PerMode), n => Assert.False(Soon(stage, n), $"level {n} is shown as coming soon"));

            stage.PressLevel(9);

            Assert.Equal(parsed + 1, LevelReader.FilesParsed);
            Assert.Equal(9, Constants.CurrentLevel);
            Assert.NotNull(SceneObject.Find("VahicleSelection"));
            stage.Game.AssertNoFailures();
        }

        parsed = LevelReader.FilesParsed;
        using GameHarness game = LevelGame.Open(LevelRequest.Level(2, 17));
        game.StepSeconds(1f);

        Assert.Equal(parsed + 1, LevelReader.FilesParsed);
        Assert.Contains(SceneObject.FindAllWithTag("ground"), g => g.IsLive);

        // The one parsed was the level played: its layout is kept, a neighbour's is read when asked for.
        Assert.NotNull(LevelCatalogue.Layout(2, 17));
        Assert.Equal(parsed + 1, LevelReader.FilesParsed);
        Assert.NotNull(LevelCatalogue.Layout(2, 16));
        Assert.Equal(parsed + 2, LevelReader.FilesParsed);
        game.AssertNoFailures();
    }

    /// <summary>
    /// A file of exactly the limit reads like any other; one byte more, or 50 MB (zeros past the level's text, which a
    /// parse would call bad JSON), is refused by its size with one line and never parsed, not even when pressed.
    /// </summary>
    [Theory]
    [InlineData(LevelReader.LargestFile, false)]
    [InlineData(LevelReader.LargestFile + 1, true)]
    [InlineData(50_000_000L, true)]
    public void ALevelFileOverTheSizeLimitIsRefusedByItsSizeAloneAndTheOtherLevelsPlay(long size, bool refused)
    {
        string file = LevelFile(1, 5);
        if (refused)
        {
            using FileStream stream = File.OpenWrite(file);
            stream.SetLength(size);
        }
        else
        {
            File.AppendAllText(file, new string(' ', (int)(size - new FileInfo(file).Length)));
        }

        int parsed = LevelReader.FilesParsed;
        using (var stage = new LevelSelectionStage(mode: 1, unlocked: PerMode - 1))
        {
            LevelSelection screen = stage.Open();
            Assert.Equal(refused, Soon(stage, 5));

            stage.PressLevel(5);

            if (refused)
            {
                string line = Assert.Single(stage.Game.Problems);
                Assert.Contains(file, line, StringComparison.Ordinal);
                Assert.Contains(string.Create(CultureInfo.InvariantCulture, $"is {size} bytes long"), line, StringComparison.Ordinal);
                Assert.Equal(parsed, LevelReader.FilesParsed);
                Assert.Equal(LevelSelection.ComingSoon, AdSteps.ToastWords());
                Assert.False(screen.IsDestroyed);
                Assert.Equal(0, GameLoop.FailureCount);
            }
            else
            {
                Assert.Equal(parsed + 1, LevelReader.FilesParsed);
                Assert.True(screen.IsDestroyed);
                stage.Game.AssertNoFailures();
            }
        }

        Assert.Equal(refused, CragrunnerGame.LevelProblem(LevelRequest.Level(1, 5))?.Contains($"{size} bytes long", StringComparison.Ordinal) == true);
        using GameHarness game = LevelGame.Open(LevelRequest.Level(1, 6));
        Assert.Contains(SceneObject.FindAllWithTag("ground"), g => g.IsLive);
        Assert.All(game.Problems, line => Assert.Contains(file, line, StringComparison.Ordinal));
        Assert.Equal(0, GameLoop.FailureCount);
    }

    /// <summary>
    /// Wherever a bad file is first read, the problems name the file and the field, the level is unavailable and its
    /// template gone: the level selection keeps the player with "Coming Soon!", the command line refuses the level, and
    /// a level scene sent to it (as Next is) goes back to the menus, saying so.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstReads))]
    public void ABadLevelFileIsFoundWhenFirstReadAndNamesItsFileAndField(string reader)
    {
        string bad = LevelFile(0, 3);
        File.WriteAllText(bad, File.ReadAllText(bad).Replace("\"goal\"", "\"finish\"", StringComparison.Ordinal));
        string missing = $"content file {bad}: goal is missing";

        using var stage = new LevelSelectionStage(mode: 0, unlocked: PerMode - 1, current: 1);
        LevelSelection screen = stage.Open();
        Assert.DoesNotContain(stage.Game.Problems, line => line.Contains(bad, StringComparison.Ordinal));
        Assert.False(Soon(stage, 3));

        switch (reader)
        {
            case "level selection":
                stage.PressLevel(3);
                Assert.Equal(LevelSelection.ComingSoon, AdSteps.ToastWords());
                Assert.False(screen.IsDestroyed);
                Assert.True(Soon(stage, 3));
                Assert.Equal((1, 1), (Constants.CurrentLevel, PlayerPrefsManager.CurrentLevel));
                break;
            case "command line":
                Assert.Contains(missing, CragrunnerGame.LevelProblem(LevelRequest.Level(0, 3)), StringComparison.Ordinal);
                break;
            case "level scene":
                (Constants.CurrentLevel, PlayerPrefsManager.CurrentLevel) = (3, 3);
                Constants.scenetoload = GameContent.LevelScene;
                Assets.Instantiate(GameContent.LoadingScreenPath);
                stage.Game.StepUntil(() => Scenes.Current == GameContent.LevelScene, 10f, "the level scene");
                stage.Game.StepUntil(() => Scenes.Current == GameContent.MenuScene, 15f, "the way back to the menus");
                Assert.Equal(LevelSelection.ComingSoon, AdSteps.ToastWords());
                Assert.Contains(stage.Game.Problems, line => line == "level Levels/0/3 has no ground to drive on (the lines above say why); back to the menus");
                break;
            default:
                Assert.Null(Assets.Load(LevelCatalogue.PathOf(0, 3)));
                break;
        }

        Assert.Contains(stage.Game.Problems, line => line.Contains(missing, StringComparison.Ordinal));
        Assert.Contains(stage.Game.Problems, line => line.Contains($"content file {bad}: finish is an unknown field", StringComparison.Ordinal));
        Assert.Contains(missing, LevelCatalogue.Problem(0, 3), StringComparison.Ordinal);
        Assert.False(Assets.Exists(LevelCatalogue.PathOf(0, 3)));
        Assert.True(LevelCatalogue.IsAvailable(0, 4));
        Assert.Equal(0, GameLoop.FailureCount);
    }

    public void Dispose()
    {
        ContentFolder.Use(null);
        Directory.Delete(content, recursive: true);
    }

    private static bool Soon(LevelSelectionStage stage, int n) => stage.Game.Find($"{LevelSelectionStage.ButtonPath(n)}/Soon").ActiveSelf;

    private string LevelFile(int mode, int index) =>
        Path.Combine(content, "levels", "mode" + mode, index.ToString("00", CultureInfo.InvariantCulture) + ".json");
}
