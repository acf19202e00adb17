/*
 * Follows a press on a level button, or on play, to its outcome: the unlock video, a refusal in a
 * toast, or the vehicle selection with the level made current. LevelSelectionStage stores the
 * progress and opens the screen, and its PressLevel scrolls the button into view before pressing
 * it. AdSteps supplies the video and reads the toast. Results are checked both in the running
 * values of Constants and in the stored ones of PlayerPrefsManager, which have to agree.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class LevelSelectionPressTests
{
    /// <summary>
    /// The rows sit on both sides of each mode's limit: the video can open levels up to 20 in mode
    /// 0, 16 in mode 1 and 7 in mode 2, and none in mode 3. Level 12 with 7 unlocked is not the
    /// next one, so it is refused as locked and not as over the limit.
    /// </summary>
    public static TheoryData<int, int, int, string?> LockedCases => new()
    {
        // mode, highest unlocked level, level pressed, toast shown (none: the unlock video plays)
        { 0, 0, 1, null },
        { 0, 0, 2, LevelSelection.LevelLocked },
        { 0, 19, 20, null },
        { 0, 20, 21, LevelSelection.NotAllowed },
        { 1, 15, 16, null },
        { 1, 16, 17, LevelSelection.NotAllowed },
        { 2, 6, 7, null },
        { 2, 7, 8, LevelSelection.NotAllowed },
        { 2, 7, 12, LevelSelection.LevelLocked },
        { 3, 0, 1, LevelSelection.NotAllowed },
    };

    [Theory]
    [MemberData(nameof(LockedCases))]
    public void TheNextLevelPlaysTheUnlockVideoWithinTheModesLimitAndOtherLockedLevelsAreRefused(int mode, int unlocked, int pressed, string? toast)
    {
        using var stage = new LevelSelectionStage(mode, unlocked);
        // A video has to be ready before the press, so that only the level and mode decide the
        // outcome.
        AdSteps.WaitForVideo(stage.Game);
        stage.Open();

        stage.PressLevel(pressed);

        Assert.Equal(toast is null, AdSteps.VideoShowing);
        Assert.Equal(toast is null ? RewardGrants.UnlockNextLevel : null, AdSteps.Ads.DemandedReward);
        Assert.Equal(toast, AdSteps.ToastWords());
        // Starting the video grants nothing yet: the stored level moves only once the reward is
        // given.
        Assert.Equal(unlocked, PlayerPrefsManager.GetUnlockLevels());
        Assert.False(stage.Screen.IsDestroyed);
    }

    [Fact]
    public void AWatchedUnlockVideoRedrawsTheScreenWithTheLevelOpenAndTheNextOneOffered()
    {
        using var stage = new LevelSelectionStage(mode: 1, unlocked: 3, current: 3);
        AdSteps.WaitForVideo(stage.Game);
        LevelSelection screen = stage.Open();

        stage.PressLevel(4);
        // Runs a little past the clip's length before closing; the step after the close gives the
        // game a frame in which to redraw.
        stage.Game.StepSeconds(AdNetwork.Settings.ClipSeconds + 0.2f);
        stage.Game.Press(AdSteps.Close);
        stage.Game.Step();

        Assert.Equal((4, 4, 4), (PlayerPrefsManager.GetUnlockLevels(), Constants.CurrentLevel, PlayerPrefsManager.CurrentLevel));
        // The screen is redrawn in place and not replaced, so the reference taken before the video
        // still serves below.
        Assert.Same(screen, LevelSelection.instance);
        Assert.Equal("Level4", screen.LevelHighlighter!.Parent!.Name);
        // Level 4 reads 05 because the label is one more than the index; the offer has moved on to
        // level 5.
        Assert.Equal(("05", false, string.Empty), (stage.Part<Text>(4, "Number").Value, stage.Part<Image>(4, "Lock").SceneObject.ActiveSelf, stage.Part<Text>(4, "Caption").Value));
        Assert.Equal((ArtKit.Video, LevelSelection.Watch), (stage.Part<Image>(5, "Lock").Sprite, stage.Part<Text>(5, "Caption").Value));
        Assert.Equal(ArtKit.Lock, stage.Part<Image>(6, "Lock").Sprite);
        stage.Game.AssertNoFailures();
    }

    [Fact]
    public void AnUnlockGrantedWhileNoLevelSelectionIsUpStillCountsAndRedrawsNothing()
    {
        using var stage = new LevelSelectionStage(mode: 0, unlocked: 2, current: 2);
        stage.Open();
        stage.Game.Press($"{LevelSelectionStage.Root}/BackButton");

        // The grant is called directly, since the screen whose button would lead to it has just
        // been left.
        AdSteps.Ads.UnlockNextLevel();

        Assert.Equal((3, 3), (PlayerPrefsManager.GetUnlockLevels(), PlayerPrefsManager.CurrentLevel));
        stage.Game.AssertNoFailures();
    }

    /// <summary>
    /// Mode and level pressed. Each level is registered first, so the test does not depend on which
    /// levels the content holds, and none is the stored current level 5, so the change shows.
    /// </summary>
    public static TheoryData<int, int> StartCases => new() { { 0, 0 }, { 2, 0 }, { 1, 3 } };

    [Theory]
    [MemberData(nameof(StartCases))]
    public void PressingAPlayableLevelMakesItCurrentAndGoesOnToTheVehicleSelection(int mode, int level)
    {
        using var stage = new LevelSelectionStage(mode, unlocked: 5, current: 5);
        LevelSelectionStage.LevelArrives(mode, level);
        LevelSelection screen = stage.Open();

        stage.PressLevel(level);

        Assert.Equal((level, level), (Constants.CurrentLevel, PlayerPrefsManager.CurrentLevel));
        // The stored key ends in the mode, so each mode keeps its own current level: pressing
        // level 3 in mode 1 writes 3 under CurrentLevel1.
        Assert.Equal(level, stage.Game.StoredInts()[$"CurrentLevel{mode}"]);
        Assert.Equal(GameContent.LevelScene, Constants.scenetoload);
        Assert.True(screen.IsDestroyed);
        Assert.NotNull(SceneObject.Find("VahicleSelection"));
        stage.Game.AssertNoFailures();
    }

    [Theory]
    [InlineData("level")]
    [InlineData("play")]
    public void ALevelTheContentDoesNotHoldYetIsNotStarted(string how)
    {
        // Two level files per mode means only 0 and 1 exist. Level 2, which is pressed, and level
        // 3, which play would start, are both unlocked but absent.
        using var stage = new LevelSelectionStage(mode: 0, unlocked: 4, current: 3, levels: 2);
        LevelSelection screen = stage.Open();

        if (how == "level")
        {
            stage.PressLevel(2);
        }
        else
        {
            stage.Game.Press($"{LevelSelectionStage.Root}/StartButton");
        }

        Assert.Equal(LevelSelection.ComingSoon, AdSteps.ToastWords());
        // The check for content comes before the level is made current: pressing level 2 must
        // leave 3 in both places.
        Assert.Equal((3, 3), (Constants.CurrentLevel, PlayerPrefsManager.CurrentLevel));
        Assert.NotEqual(GameContent.LevelScene, Constants.scenetoload);
        Assert.False(screen.IsDestroyed);
        Assert.Null(SceneObject.Find("VahicleSelection"));
    }

    [Fact]
    public void PlayStartsTheHighlightedLevel()
    {
        // No level is registered here, so the test relies on the content holding level 0 of mode
        // 0.
        using var stage = new LevelSelectionStage(mode: 0, unlocked: 4, current: 0);
        stage.Open();

        stage.Game.Press($"{LevelSelectionStage.Root}/StartButton");

        Assert.Equal((0, GameContent.LevelScene), (Constants.CurrentLevel, Constants.scenetoload));
        Assert.NotNull(SceneObject.Find("VahicleSelection"));
        Assert.Null(SceneObject.Find(LevelSelectionStage.Root));
    }
}
