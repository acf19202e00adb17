/*
 * Checks what state a level is in on its first frame: the run's counters and flags, music, top
 * speed, the built scene, the tutorial, the analytics line, the bonus draw and the handling of
 * stored indexes that are too high. Each test goes through LevelGame.Open, which boots a harness,
 * runs an optional callback, then steps to the level scene and one frame further. State planted in
 * that callback is therefore in place before the level scene is reached, and the assertions read
 * what the start made of it. Much of that state is static, so tests plant leftovers or compare
 * against a value read beforehand.
 */
using Cragrunner.Platform;
using Cragrunner.Tests.Vehicle;

namespace Cragrunner.Tests.Level;

public sealed class LevelStartTests
{
    /// <summary>What a previous level left behind: a boost, an upgrade's top speed, a finished run, a frozen world.</summary>
    private static void LeftoversOfAnotherLevel()
    {
        (Constants.Score, Constants.Coins, Constants.Flips, Constants.LevelPlayTime) = (700, 7, 2, 12f);
        (Constants.isGameOver, Constants.isParkingComplete, Constants.isGamePause, Constants.fail) = (true, true, true, false);
        (Constants.playBoostParticle, CarController.speed) = (true, 85f);
        // Half a bar of "Speed" is what separates the modes below: modes 0 and 1 turn it into 62,
        // while modes 2 and 3 ignore it and start at 40. The 85 planted above matches neither, so
        // a speed left unset would show.
        PlayerPrefsManager.SetCurrentCharacterStatsBarValue("Speed", 0.5f);
    }

    [Theory]
    [InlineData(0, 0, 62f)]
    [InlineData(1, 1, 62f)]
    [InlineData(2, 2, 40f)]
    [InlineData(3, 3, 40f)]
    public void ALevelStartsAFreshRunWithTheModesMusicAndTheStoredStatsOnlyInTheFirstTwoModes(int mode, int track, float topSpeed)
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(mode, 0), LeftoversOfAnotherLevel);
        Assert.Equal(1f, Clock.Scale);

        Assert.Equal((0, 0, 0), (Constants.Score, Constants.Coins, Constants.Flips));

        // The reset cleared the time left, and the clock's first count-down then set it from the level's own limit.
        Assert.InRange(Constants.LevelPlayTime, Constants.CurrentLevelTime - 0.1f, Constants.CurrentLevelTime);
        // Each flag was planted with the opposite value, so all four must have been written by the
        // start; fail is the one that begins a run as true.
        Assert.Equal((false, false, false, true), (Constants.isGameOver, Constants.isParkingComplete, Constants.isGamePause, Constants.fail));
        Assert.Equal((false, topSpeed), (Constants.playBoostParticle, CarController.speed));
        AudioItem music = AudioManager.Instance!.AudioList.Single(i => i.name == "Music");
        Assert.Same(music.clip[track], AudioManager.Instance.music!.GetComponent<AudioSource>()!.Clip);
        Assert.Equal(mode, Constants.CurrentMode);
        game.AssertNoFailures();
    }

    [Fact]
    public void BuildingTheSceneBuildsOnlyTheLevelPlayedAtItsStartAndTheVehicleAtTheLevelsStart()
    {
        // The counter is static and keeps what earlier tests built, so only its growth across this
        // boot is compared.
        int before = LevelTemplate.BuildCount;
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));

        // The boot registers every level of every mode; only the one played is built.
        Assert.Equal(1, LevelTemplate.BuildCount - before);
        Assert.Single(SceneObject.FindAll<MyPlayerControl>());
        LevelLayout layout = LevelCatalogue.Layout(0, 0)!;
        Assert.InRange(LevelGame.ChassisAt.X, layout.Start.Position.X - 1.5f, layout.Start.Position.X + 1.5f);
        Assert.Equal(layout.Theme.SkyTop, Camera.Main!.Background);
        Assert.NotNull(game.Find("HudMenu"));
        Assert.Equal(GameManager.HudTag, game.Find("HudMenu").Tag);
    }

    [Fact]
    public void TheTutorialShowsAtTheFirstLevelStartOfAnInstallOnlyWhateverTheModeAndAcrossRestarts()
    {
        // All three runs share this folder, which carries the stored "already shown" state from
        // one boot to the next; the random name keeps other test runs out of it.
        string folder = Path.Combine(Path.GetTempPath(), "cragrunner-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            int[] shown = new int[3];
            LevelRequest[] starts = [LevelRequest.Level(0, 0), LevelRequest.Level(0, 0), LevelRequest.Level(2, 0)];
            for (int run = 0; run < starts.Length; run++)
            {
                using GameHarness game = LevelGame.Open(starts[run], dataFolder: folder);
                // Read before the harness is disposed at the end of the iteration, so each entry
                // holds its own run's count.
                shown[run] = OpenedMenu.Count("Tutorial");
            }

            Assert.Equal([1, 0, 0], shown);
        }
        finally
        {
            // Runs after a failed assertion too, once the last harness has been disposed.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheLevelStartIsWrittenToTheAnalyticsFileAsStartedWithTheLevelIndexAsItsStage()
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(1, 0));

        string[] lines = File.ReadAllLines(Path.Combine(game.DataFolder, "analytics.jsonl"));
        // Single also proves that one start writes exactly one line.
        string line = Assert.Single(lines);
        Assert.Contains("\"status\":\"started\",\"environment\":\"Level\",\"stage\":\"0\",\"mode\":1", line, StringComparison.Ordinal);
    }

    [Fact]
    public void ABonusLevelBringsItsOwnVehicleAndIsOneOfTheFourDrawnAtRandom()
    {
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        // The request names bonus level 0, but the callback draws a choice before the scene loads.
        // Differing names across the seeds show that the draw decides, not the request.
        for (int seed = 1; seed <= 6; seed++)
        {
            using GameHarness game = LevelGame.Open(LevelRequest.BonusLevel(0), () => LevelLaunch.TakeBonusChoice(), seed);
            Assert.True(Constants.BonusLevel);
            SceneObject level = GameManager.Instance!.Level!;
            Assert.StartsWith("Levels_Bonus_", level.Name, StringComparison.Ordinal);
            drawn.Add(level.Name);

            // The only vehicle is the level's own, made under it.
            MyPlayerControl vehicle = Assert.Single(SceneObject.FindAll<MyPlayerControl>());
            Assert.Contains(level, Ancestors(vehicle.SceneObject));
        }

        Assert.True(drawn.Count > 1, $"six seeds drew only {string.Join(", ", drawn)}");
    }

    /// <summary>
    /// With three levels held the last index is 2, so a stored level 9 is played as 2. The content
    /// copy is declared before the game and so outlives it, as usings are disposed in reverse
    /// order.
    /// </summary>
    [Theory]
    [InlineData(true, 9, 2)]
    [InlineData(false, 9, 2)]
    public void AStoredIndexBeyondTheContentIsBroughtBackToTheLastOneForTheRunOnlyWithALogLine(bool level, int stored, int played)
    {
        using ContentCopy content = new ContentCopy().HoldLevels(3);
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0), () =>
        {
            // Both the running value and the stored one are set to 9, so the assertions can tell
            // that only the running one is lowered.
            if (level)
            {
                (Constants.CurrentLevel, PlayerPrefsManager.CurrentLevel) = (stored, stored);
            }
            else
            {
                (Constants.CurrentCharacter, PlayerPrefsManager.CurrentCharacter) = (stored, stored);
            }
        });

        Assert.Equal(played, level ? Constants.CurrentLevel : Constants.CurrentCharacter);

        // The player's own choice stays stored, to come back once the content serves it again.
        Assert.Equal(stored, level ? PlayerPrefsManager.CurrentLevel : PlayerPrefsManager.CurrentCharacter);
        Assert.Equal(stored, game.StoredInts()[level ? "CurrentLevel0" : "CurrentCharacter0"]);
        string line = Assert.Single(game.Problems);
        Assert.Contains($"mode 0 has no {(level ? "level" : "vehicle")} {stored}", line, StringComparison.Ordinal);
        Assert.NotNull(MyPlayerControl.Instance);
    }

    private static IEnumerable<SceneObject> Ancestors(SceneObject o)
    {
        // Starts at the parent, so an object is not its own ancestor and a root yields nothing.
        for (SceneObject? p = o.Parent; p is not null; p = p.Parent)
        {
            yield return p;
        }
    }
}
