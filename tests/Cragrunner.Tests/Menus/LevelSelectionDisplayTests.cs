/*
 * Checks what the level selection draws from stored progress: level numbers, locks, the video
 * marker, stars, the coming-soon ribbon and the highlighter. Each test builds a
 * LevelSelectionStage, which boots the game and stores mode, unlocked level and current level,
 * then opens the screen and reads single parts of a button by level index. Stars and extra levels
 * are set between those two steps, because the screen is compared as it stands once Open has
 * returned.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class LevelSelectionDisplayTests
{
    /// <summary>
    /// Levels count from 0 and the last button is 27. With 26 unlocked the video marker lands on
    /// that last button; with 27 or 28 it would fall past the row, so no button carries it.
    /// </summary>
    public static TheoryData<int, int?, int?> ProgressCases => new()
    {
        // mode, highest unlocked level stored (none: nothing stored), current level stored
        { 0, null, null },
        { 2, 7, 4 },
        { 1, 26, 26 },
        { 0, 27, 27 },
        { 3, 28, 9 },

        // the current level is the one offered by video: the highlighter sits in its group, the marker on its button
        { 0, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(ProgressCases))]
    public void UnlockedLevelsShowTheirNumberTheNextOneTheVideoMarkerAndTheRestTheirLock(int mode, int? unlocked, int? current)
    {
        using var stage = new LevelSelectionStage(mode, unlocked, current);
        LevelSelection screen = stage.Open();
        int highest = unlocked ?? 0;

        Assert.Equal(LevelSelectionTemplate.LevelsPerMode, screen.LevelsArray.Count);
        for (int n = 0; n < LevelSelectionTemplate.LevelsPerMode; n++)
        {
            // With 7 unlocked, levels 0 to 7 read 01 to 08, level 8 has the video marker and level
            // 9 onwards the plain lock. An unlocked level keeps the lock sprite too, on an icon
            // that is switched off.
            bool marked = n == highest + 1;
            Image lockIcon = stage.Part<Image>(n, "Lock");
            Assert.Equal(n > highest, lockIcon.SceneObject.ActiveSelf);
            Assert.Equal(n <= highest ? (n + 1).ToString("00") : string.Empty, stage.Part<Text>(n, "Number").Value);
            Assert.Equal(marked ? ArtKit.Video : ArtKit.Lock, lockIcon.Sprite);
            Assert.Equal(marked ? new Vector3(0.7f, 0.7f, 1f) : Vector3.One, lockIcon.Transform.LocalScale);
            Assert.Equal(marked ? LevelSelection.Watch : string.Empty, stage.Part<Text>(n, "Caption").Value);
        }

        SceneObject highlighter = screen.LevelHighlighter!;
        Assert.Equal($"Level{current ?? 0}", highlighter.Parent!.Name);
        Assert.Equal(0, highlighter.SiblingIndex);
        Assert.Equal(ArtKit.Panel, highlighter.GetComponent<Image>()!.Sprite);
        Assert.Equal((current ?? 0, mode), (Constants.CurrentLevel, Constants.CurrentMode));
        Assert.Same(screen, LevelSelection.instance);
        stage.Game.AssertNoFailures();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnUnlockedLevelShowsItsStoredStarsAndLeavesTheOthersAsBuilt(int stars)
    {
        using var stage = new LevelSelectionStage(mode: 1, unlocked: 5);
        // The star count comes first, then the level: 4 lies within the 5 unlocked, 7 beyond them.
        PlayerPrefsManager.SetLevelStars(stars, 4);
        PlayerPrefsManager.SetLevelStars(3, 7);

        stage.Open();

        string[] expected = [.. Enumerable.Range(1, 3).Select(s => s <= stars ? GameArt.Star : GameArt.StarSlot)];
        Assert.Equal(expected, Enumerable.Range(1, 3).Select(s => stage.Part<Image>(4, "Star" + s).Sprite));

        // Stars stored for a level still locked are not shown.
        Assert.All(Enumerable.Range(1, 3), s => Assert.Equal(GameArt.StarSlot, stage.Part<Image>(7, "Star" + s).Sprite));
    }

    [Fact]
    public void OnlyTheLevelsTheContentHoldsLeaveOutTheComingSoonRibbon()
    {
        using var stage = new LevelSelectionStage(mode: 0, unlocked: 4, levels: 2);
        // Leaves a gap: the content holds 0 and 1, and 3 is added, so level 2 must keep its ribbon
        // though a later level exists.
        LevelSelectionStage.LevelArrives(0, 3);

        stage.Open();

        Assert.Equal(
            Enumerable.Range(0, LevelSelectionTemplate.LevelsPerMode).Select(n => n is not (0 or 1 or 3)),
            Enumerable.Range(0, LevelSelectionTemplate.LevelsPerMode).Select(n => stage.Game.Find($"{LevelSelectionStage.ButtonPath(n)}/Soon").ActiveSelf));
    }

    [Fact]
    public void AStoredCurrentLevelBeyondTheRowIsBroughtWithinIt()
    {
        using var stage = new LevelSelectionStage(mode: 0, unlocked: 28, current: 40);

        LevelSelection screen = stage.Open();

        Assert.Equal(27, Constants.CurrentLevel);
        Assert.Equal("Level27", screen.LevelHighlighter!.Parent!.Name);
        stage.Game.AssertNoFailures();
    }
}
