/*
 * Checks the menu shown when a run fails: the reason it gives, the event it logs, and its
 * skip-for-a-video button. The tests boot a MenuStage, write the run's state into Constants and
 * PlayerPrefsManager, and then open the menu, because what it shows is judged straight after
 * opening. Skipping runs from the button press through AdSteps, which readies and inspects the
 * video, to WatchToTheEnd, after which the level, stored unlock and clock are compared. That state
 * is static, so each test sets the values it depends on.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class LevelFailTests
{
    /// <summary>
    /// Reason 0 is the time-up case; 1 and 2 share the vehicle-lost text, so exactly one
    /// description is active for each.
    /// </summary>
    public static TheoryData<int, bool> ReasonCases => new() { { 0, false }, { 1, true }, { 2, true } };

    [Theory]
    [MemberData(nameof(ReasonCases))]
    public void TheFailMenuSaysWhyTheRunEndedAndSendsTheFailedEvent(int reason, bool vehicleLost)
    {
        using var stage = new MenuStage();
        Constants.gameOverReason = reason;
        // Counted before the menu opens, so events written during boot don't matter and the check
        // is for a rise of exactly one.
        int events = Analytics.Written;

        stage.Open(MenuStage.Fail);

        Assert.Equal(!vehicleLost, stage.Game.Find("LevelFailMenu/Panel/TimeUpDescription").ActiveSelf);
        Assert.Equal(vehicleLost, stage.Game.Find("LevelFailMenu/Panel/VehicleLostDescription").ActiveSelf);
        Assert.Equal(events + 1, Analytics.Written);
        Assert.Contains("\"status\":\"failed\"", File.ReadAllLines(Path.Combine(stage.Game.DataFolder, "analytics.jsonl")).Last());
    }

    /// <summary>
    /// Level 14 is the last that may be skipped and 15 the first refused; mode 3 is refused even at
    /// level 2, so both limits must hold.
    /// </summary>
    public static TheoryData<string, int, int, bool> SkipCases => new()
    {
        // menu, mode, level, a video is asked for
        { MenuStage.Fail, 0, 14, true },
        { MenuStage.Fail, 0, 15, false },
        { MenuStage.Pause, 2, 0, true },
        { MenuStage.Fail, 3, 2, false },
    };

    [Theory]
    [MemberData(nameof(SkipCases))]
    public void SkipAsksForAVideoInModesZeroToTwoUpToLevel14AndOtherwiseSaysNotAllowed(string path, int mode, int level, bool video)
    {
        using var stage = new MenuStage();
        // With a video ready beforehand, a refusal can only come from the mode or level.
        AdSteps.WaitForVideo(stage.Game);
        Constants.CurrentMode = mode;
        Constants.CurrentLevel = level;
        SceneObject menu = stage.Open(path);

        stage.Game.Press(menu.Name + "/Panel/SkipButton");

        Assert.Equal(video, AdSteps.VideoShowing);
        Assert.Equal(video ? RewardGrants.SkipToNextLevel : null, AdSteps.Ads.DemandedReward);
        Assert.Equal(video ? null : SubMenuHandler.NotAllowed, AdSteps.ToastWords());
    }

    /// <summary>
    /// Skipping level 2 with 6 stored gives 7, so the unlock grows from the stored value and not
    /// from the level. 27 reaches the cap of 28, and 28 stays there.
    /// </summary>
    public static TheoryData<int, int, int> SkipUnlockCases => new()
    {
        // stored unlock, level skipped, unlock after
        { 6, 2, 7 },
        { 28, 14, 28 },
        { 27, 14, 28 },
    };

    [Theory]
    [MemberData(nameof(SkipUnlockCases))]
    public void AWatchedSkipGoesToTheNextLevelAndUnlocksOneMoreUpTo28(int stored, int level, int after)
    {
        using var stage = new MenuStage();
        AdSteps.WaitForVideo(stage.Game);
        PlayerPrefsManager.SetUnlockLevels(stored);
        // The current level is held in two places, and a skip has to advance both.
        Constants.CurrentLevel = level;
        PlayerPrefsManager.CurrentLevel = level;
        SceneObject menu = stage.Open(MenuStage.Fail);

        stage.Game.Press("LevelFailMenu/Panel/SkipButton");
        stage.WatchToTheEnd();

        Assert.Equal(after, PlayerPrefsManager.GetUnlockLevels());
        Assert.Equal((level + 1, level + 1), (Constants.CurrentLevel, PlayerPrefsManager.CurrentLevel));
        Assert.True(menu.IsDestroyed);
        Assert.True(MenuStage.LoadingShown);
        Assert.Equal(1f, Clock.Scale);
        stage.Game.AssertNoFailures();
    }

    /// <summary>
    /// The offer must go both as a scene object and as the static ReviveMenu.Open, or later code
    /// would still find an offer to act on.
    /// </summary>
    [Fact]
    public void OpeningTheFailMenuClosesARevivingOffer()
    {
        using var stage = new MenuStage();
        SceneObject offer = stage.Open(MenuStage.Revive);

        stage.Open(MenuStage.Fail);

        Assert.True(offer.IsDestroyed);
        Assert.Null(ReviveMenu.Open);
    }
}
