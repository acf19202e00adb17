/*
 * Checks the HUD's level countdown: the limit it takes from mode and level, its label and bar, the
 * low-time warning, the fail at time up and the states that hold it still. A test builds a
 * LevelHud, moves scene time with RunTo, and compares what the HUD shows with the static Constants
 * that carry the run's state. RunTo takes a total since the load, not a step, so its times must
 * rise within a test. Run flags are set only after the LevelHud exists, because building its scene
 * resets them.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class TimerTests
{
    /// <summary>Mode, level, the limit it has, seconds since the scene loaded, and what the clock then reads.</summary>
    public static TheoryData<int, int, int, double, string> Readings => new()
    {
        { 0, 0, 90, 24.93, "01:05:07" },
        { 0, 1, 120, 0.5, "01:59:50" },
        { 1, 0, 90, 30, "01:00:00" },
        { 2, 0, 100, 95.25, "00:04:75" },
        { 2, 10, 60, 59.0625, "00:00:00" },
        { 3, 0, 100, 40, "01:00:00" },
    };

    /// <summary>
    /// The expected reading is the limit less the scene time: level 0 of mode 0 has 90 s, so after
    /// 24.93 s there are 65.07 s left, read as 01:05:07.
    /// </summary>
    [Theory]
    [MemberData(nameof(Readings))]
    public void TheClockShowsMinutesSecondsAndHundredthsLeftOfTheLevelsLimit(int mode, int level, int limit, double sceneSeconds, string reads)
    {
        using var hud = new LevelHud(mode, level);

        hud.RunTo(sceneSeconds);

        Assert.Equal(limit, Constants.CurrentLevelTime);
        Assert.Equal(reads, hud.Shown);
        double left = limit - sceneSeconds;
        // Under one second the bar is expected empty, not nearly empty: 59.0625 s of 60 leaves
        // 0.9375 s, so 0 and not 0.0156. Above that it is the plain share, such as 4.75 / 100.
        Assert.Equal(left < 1 ? 0.0 : left / limit, hud.Fill, 1e-4);
        hud.Game.AssertNoFailures();
    }

    [Fact]
    public void TheFirstLevelReadsAboutOneTwentyNineNinetyNineOnItsFirstFrame()
    {
        using var hud = new LevelHud();

        hud.Game.Step();

        Assert.Equal(90, Constants.CurrentLevelTime);
        // Three readings are accepted because a frame or two has already run by now, and each
        // takes a little off the 90 s.
        Assert.Contains(hud.Shown, new[] { "01:30:00", "01:29:99", "01:29:98" });
        Assert.True(hud.Fill > 0.999f, $"the bar is {hud.Fill} full");
    }

    /// <summary>
    /// Exactly 5 s left must not warn yet. Moving by a sixteenth of a second, the first time below
    /// that is 85.0625, with 4.9375 s left.
    /// </summary>
    [Fact]
    public void TheWarningShowsOnceWhenLessThanFiveSecondsAreLeftAndIsGoneBeforeTimeUp()
    {
        using var hud = new LevelHud();
        hud.RunTo(84.9);
        Assert.Equal(0, hud.LowTimeMessages);

        // Collects the distinct message objects, so one message seen over many frames counts once
        // while a second one would break the single-item checks.
        var seen = new HashSet<SceneObject>();
        var shownAt = new List<double>();
        string? words = null;
        for (double t = 85.0; t < 89.0; t += 0.0625)
        {
            hud.RunTo(t);
            seen.UnionWith(SceneObject.FindAll<TimeToLive>().Where(w => w.SceneObject.Name == "LowTimeMessage").Select(w => w.SceneObject));
            if (hud.LowTimeMessages > 0)
            {
                shownAt.Add(t);
                words ??= seen.Single().FindChild("Banner/Words")!.GetComponent<Text>()!.Value;
            }
        }

        Assert.Single(seen);
        Assert.Equal(85.0625, shownAt[0]);
        // The last sighting must come no sooner than the message's lifetime allows, yet before
        // 88.5, which is ahead of the fail that comes under one second left.
        Assert.InRange(shownAt[^1], 85.0 + LowTimeMessageTemplate.Lifetime, 88.5);
        Assert.Equal("Hurry up!", words);
    }

    [Fact]
    public void BelowOneSecondTheRunFailsOnceForTimeWithTheClockAtZero()
    {
        using var hud = new LevelHud();
        // Starts from a reason other than 0, so that the 0 found after time up proves the timer
        // wrote it.
        Constants.gameOverReason = 1;
        hud.RunTo(88.9375);
        // 1.0625 s are left here, just above the one-second threshold, so the run must still be
        // on; the next RunTo leaves 0.9375 s and crosses it.
        Assert.Equal(("00:01:06", false), (hud.Shown, Constants.isGameOver));

        hud.RunTo(89.0625);

        Assert.Equal(("00:00:00", 0f), (hud.Shown, hud.Fill));
        Assert.Equal((true, 0), (Constants.isGameOver, Constants.gameOverReason));
        Assert.True(hud.Outcome.IsScheduled(nameof(MyPlayerControl.LoadFailMenu)));

        // The fail menu freezes the world; with time running again the timer, stopped for good, asks for nothing more.
        hud.RunTo(89.5);
        Assert.Equal(0f, Clock.Scale);
        Clock.Scale = 1f;
        // Clearing the flag removes the other thing that could hold the timer back, so a timer
        // still counting would schedule the fail menu again before 92.
        Constants.isGameOver = false;
        hud.RunTo(92);
        Assert.False(hud.Outcome.IsScheduled(nameof(MyPlayerControl.LoadFailMenu)));
        Assert.Equal((1f, "00:00:00"), (Clock.Scale, hud.Shown));
    }

    /// <summary>
    /// Losing the run at 87 s must freeze the clock at 3 s. Running on to 95 passes the 90 s limit,
    /// and reason 1 surviving shows that time up did not overwrite it.
    /// </summary>
    [Fact]
    public void ARunAlreadyLostStopsTheClockAndTimeUpNeverComes()
    {
        using var hud = new LevelHud();
        hud.RunTo(87);
        (Constants.isGameOver, Constants.gameOverReason) = (true, 1);

        hud.RunTo(95);

        Assert.Equal(("00:03:00", 1), (hud.Shown, Constants.gameOverReason));
        Assert.False(hud.Outcome.IsScheduled(nameof(MyPlayerControl.LoadFailMenu)));
    }

    /// <summary>
    /// The goal at 40 s leaves 90 - 40 = 50 s, and 20 more seconds of frames must not lower that.
    /// </summary>
    [Fact]
    public void AfterTheGoalTheTimeLeftIsKeptForTheStars()
    {
        using var hud = new LevelHud();
        hud.RunTo(40);
        Constants.isParkingComplete = true;

        hud.RunTo(60);

        Assert.Equal(50f, Constants.LevelPlayTime, 3);
        Assert.Equal("00:50:00", hud.Shown);
        Assert.False(Constants.isGameOver);
    }

    public enum Hold
    {
        TimeScaleZero,
        PauseButton,

        /// <summary>The run lost with time running (the fail menu's delay, the revive offer), then revived.</summary>
        RunLostThenRevived,
    }

    [Theory]
    [InlineData(Hold.TimeScaleZero)]
    [InlineData(Hold.PauseButton)]
    [InlineData(Hold.RunLostThenRevived)]
    public void TheClockStandsStillWhileTheWorldIsFrozenAndGoesOnFromThereAfter(Hold hold)
    {
        using var hud = new LevelHud();
        hud.RunTo(10);
        if (hold == Hold.PauseButton)
        {
            hud.Game.Press(LevelHud.Pause);
        }
        else if (hold == Hold.RunLostThenRevived)
        {
            Constants.isGameOver = true;
        }
        else
        {
            Clock.Scale = 0f;
        }

        // Read after the hold has begun, so time used up by pressing the button is not mistaken
        // for a running clock.
        string before = hud.Shown;
        hud.RunTo(30);
        Assert.Equal(before, hud.Shown);

        (Constants.isGamePause, Constants.isGameOver, Clock.Scale) = (false, false, 1f);
        // This frame is not counted by RunTo, so the run to 31 is still a full second after the
        // reading of the time left.
        hud.Game.Step();
        float left = Constants.LevelPlayTime;
        hud.RunTo(31);

        Assert.Equal(1f, left - Constants.LevelPlayTime, 2);
        // Had the 20 held seconds been taken off, about 60 s would be left instead of nearly 80.
        Assert.InRange(left, 79f, 80f);
    }

    [Fact]
    public void ABonusLevelHasNoClockAndNoTimeUp()
    {
        using var hud = new LevelHud(bonus: true);

        hud.RunTo(200);

        Assert.Equal(("--:--:--", 1f), (hud.Shown, hud.Fill));
        Assert.False(Constants.isGameOver);
        Assert.Equal(0, hud.LowTimeMessages);
    }

    [Fact]
    public void CountingDownAndScoringWriteTheirLabelsWithoutGarbage()
    {
        using var hud = new LevelHud();
        // One second and one score change run before measuring, so that first-use allocations stay
        // out of the count.
        hud.Game.StepSeconds(1f);
        HudMenuHandler.Instance!.IncrementScore(100);
        hud.Game.Step();

        string first = hud.Shown;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            HudMenuHandler.Instance.IncrementScore(100);
            hud.Game.Step();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit is about 17 bytes a frame, so even one short string built per frame would
        // exceed it.
        Assert.True(allocated < 1024, $"{allocated} bytes allocated over 60 frames of the clock and the score");
        Assert.NotEqual(first, hud.Shown);
        // One increment before the loop and 60 in it, at 100 each, make 6100.
        Assert.Equal("$6100", hud.Game.Find<Text>(LevelHud.Score).Value);
    }
}
