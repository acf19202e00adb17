/*
 * Checks the menus that end a won run: stars, result lines, credit, unlocks, the next level and
 * the doubled coins. Each test sets the level and stored progress first, fills in a run with
 * MenuStage.SampleRun and then opens the menu, since opening it is what works out and stores the
 * results. The sample run has 7 coins and 2 flips, worth 7 × 100 + 2 × 200 = 1100. The bonus menu
 * shares the credit but gives no stars, unlocks or event.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class LevelClearTests
{
    /// <summary>
    /// Seconds left and the stars they earn. The step from one star to two lies between 40.5 and 41
    /// seconds, and the one from two to three above 41 and no higher than 50.
    /// </summary>
    public static TheoryData<float, int> StarCases => new() { { 50f, 3 }, { 41f, 2 }, { 40.5f, 1 } };

    [Theory]
    [MemberData(nameof(StarCases))]
    public void StarsFollowTheShareOfTimeLeftAndTheResultLinesAndCreditAndCompletedEventFollow(float secondsLeft, int stars)
    {
        using var stage = new MenuStage();
        Constants.CurrentLevel = 3;
        PlayerPrefsManager.SetUnlockLevels(6);
        MenuStage.SampleRun(secondsLeft);
        int events = Analytics.Written;

        stage.Open(MenuStage.Clear);

        Assert.Equal(stars, Constants.starsPerLevel);
        SceneObject starsParent = stage.Game.Find("LevelClearMenu/Panel/Stars");
        // Child 4 is shown from two stars up and child 5 only for three.
        Assert.Equal((stars >= 2, stars == 3), (starsParent.GetChild(4).ActiveSelf, starsParent.GetChild(5).ActiveSelf));
        Assert.Equal(("7 X 100", "2 X 200", "1100"), (Line(stage, "Coins"), Line(stage, "Flips"), Line(stage, "Total")));
        Assert.Equal(1100, PlayerPrefsManager.AvailableCredit);
        // The total starts at nothing here, so it equals the stars of this one level.
        Assert.Equal((stars, stars), (PlayerPrefsManager.GetLevelStars(3), PlayerPrefsManager.TotalGameStars));
        // Level 3 is not the furthest of 6, so clearing it unlocks nothing.
        Assert.Equal(6, PlayerPrefsManager.GetUnlockLevels());
        Assert.Equal(events + 1, Analytics.Written);
        Assert.Equal(0f, Clock.Scale);
        stage.Game.AssertNoFailures();
    }

    [Fact]
    public void AWorseReplayLeavesTheStoredStarsAndTheirTotal()
    {
        using var stage = new MenuStage();
        Constants.CurrentLevel = 2;
        // The stars come first and the level second: three stars for level 2, the level being
        // replayed.
        PlayerPrefsManager.SetLevelStars(3, 2);
        PlayerPrefsManager.TotalGameStars = 10;
        MenuStage.SampleRun(secondsLeft: 10f);

        stage.Open(MenuStage.Clear);

        Assert.Equal(1, Constants.starsPerLevel);
        // Single also fails if the replay writes a second star record beside the first.
        Assert.Equal(3, stage.Game.StoredInts().Where(p => p.Key.StartsWith("Stars", StringComparison.Ordinal)).Single().Value);
        // This is the key that the TotalGameStars property stores under, so the two must change
        // together.
        Assert.Equal(10, stage.Game.StoredInts()["TotalGameStarts"]);
    }

    public static TheoryData<int, int, int, int> UnlockCases => new()
    {
        // stored unlock, level cleared, unlock after, game progress gained
        { 6, 3, 6, 0 },
        { 4, 4, 5, 1 },
        { 27, 27, 28, 1 },
        { 28, 28, 28, 0 },
    };

    /// <summary>
    /// A clear unlocks one more only when the level equals the stored unlock: 4 with 4 gives 5, 3
    /// with 6 gives nothing. At 28 the unlock and the progress both stand still.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnlockCases))]
    public void OnlyClearingTheFurthestLevelUnlocksAndNeverBeyond28(int stored, int level, int after, int progress)
    {
        using var stage = new MenuStage();
        PlayerPrefsManager.SetUnlockLevels(stored);
        Constants.CurrentLevel = level;
        MenuStage.SampleRun();

        stage.Open(MenuStage.Clear);

        Assert.Equal(after, PlayerPrefsManager.GetUnlockLevels());
        Assert.Equal(progress, PlayerPrefsManager.GameProgress);
    }

    /// <summary>
    /// Index 27 is the last, and Next goes from it to 1, not 0.
    /// </summary>
    public static TheoryData<int, int> NextCases => new() { { 3, 4 }, { 26, 27 }, { 27, 1 } };

    [Theory]
    [MemberData(nameof(NextCases))]
    public void NextGoesOnToTheFollowingLevelAndAfterTheLastToIndexOne(int level, int next)
    {
        using var stage = new MenuStage();
        Constants.CurrentLevel = level;
        // The live and the stored level are set alike, as Next must move both.
        PlayerPrefsManager.CurrentLevel = level;
        MenuStage.SampleRun();
        SceneObject menu = stage.Open(MenuStage.Clear);

        stage.Game.Press("LevelClearMenu/Panel/NextButton");

        Assert.Equal((next, next), (Constants.CurrentLevel, PlayerPrefsManager.CurrentLevel));
        Assert.True(menu.IsDestroyed);
        Assert.True(MenuStage.LoadingShown);
        Assert.Equal(1f, Clock.Scale);
    }

    [Fact]
    public void DoubleCoinsCreditsTheScoreASecondTimeAndThenHidesItsButton()
    {
        using var stage = new MenuStage();
        // The video has to be ready before the button is pressed.
        AdSteps.WaitForVideo(stage.Game);
        Constants.CurrentLevel = 1;
        MenuStage.SampleRun();
        stage.Open(MenuStage.Clear);

        stage.Game.Press("LevelClearMenu/Panel/DoubleCoinButton");
        stage.WatchToTheEnd();

        // Opening the menu credited 1100 and the watched video adds the same again.
        Assert.Equal(2200, PlayerPrefsManager.AvailableCredit);
        // The coin line doubles from 7 to 14, while the total line keeps showing the run's own
        // 1100.
        Assert.Equal(("14 X 100", "1100"), (Line(stage, "Coins"), Line(stage, "Total")));
        Assert.False(stage.Game.Find("LevelClearMenu/Panel/DoubleCoinButton").ActiveSelf);
        Assert.Equal(SubMenuHandler.CoinsDoubled, AdSteps.ToastWords());
        stage.Game.AssertNoFailures();
    }

    [Fact]
    public void TheBonusMenuCreditsTheScoreWithNoStarsAndNoEvent()
    {
        using var stage = new MenuStage();
        Constants.BonusLevel = true;
        Constants.starsPerLevel = 0;
        // More time than earns three stars in an ordinary level, so the zero below is due to the
        // bonus level.
        MenuStage.SampleRun(secondsLeft: 80f);
        int events = Analytics.Written;

        stage.Open(MenuStage.Bonus);

        Assert.Equal("1100", stage.Game.Find<Text>("BonusLevelMenu/Panel/Total/Value").Value);
        Assert.Equal(1100, PlayerPrefsManager.AvailableCredit);
        Assert.Equal((0, 0), (Constants.starsPerLevel, PlayerPrefsManager.TotalGameStars));
        Assert.Equal(events, Analytics.Written);
        // No unlock record may exist at all, not merely an unchanged one.
        Assert.DoesNotContain(stage.Game.StoredInts().Keys, k => k.StartsWith("UnlockLevels", StringComparison.Ordinal));
    }

    /// <summary>
    /// Reads the clear menu's rows only; the bonus menu has its own path.
    /// </summary>
    private static string Line(MenuStage stage, string row) => stage.Game.Find<Text>("LevelClearMenu/Panel/" + row + "/Value").Value;
}
