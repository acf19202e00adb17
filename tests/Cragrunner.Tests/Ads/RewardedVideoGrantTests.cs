/*
 * Follows the reward of a video in the ads sandbox: none without a video, one for a clip watched
 * to its end, none for a clip closed a frame early, and one even when game time is frozen. Tests
 * wait for a loaded video where they need one, press WatchVideo, step through the clip and compare
 * the coin balance and request count with their earlier values. Log lines are captured where the
 * order of events matters.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class RewardedVideoGrantTests
{
    [Fact]
    public void WithNoVideoLoadedTheCoinButtonSaysAdNotAvailableAtTheBottomForThreeSecondsAndAddsNothing()
    {
        using var game = new GameHarness(sandbox: "ads");
        // A single frame is too short for a video to load, so the press finds none.
        game.Step();

        game.Press("Sandbox/WatchVideo");

        Assert.Equal(AdsManager.NotAvailable, AdSteps.ToastWords());
        SceneObject toast = AdSteps.Toast()!;
        // An anchor of 0 is the bottom edge, which is how the toast's position is checked.
        Assert.Equal(0f, toast.FindChild("Panel")!.Rect!.AnchorMin.Y);
        Assert.False(AdSteps.VideoShowing);
        // The two waits bracket three seconds: the toast must still exist after 2.9 s and be gone
        // after 3.1 s.
        game.StepSeconds(2.9f);
        Assert.False(toast.IsDestroyed);
        game.StepSeconds(0.2f);
        Assert.True(toast.IsDestroyed);
        Assert.Equal(0, AdSteps.Coins);
        game.AssertNoFailures();
    }

    [Fact]
    public void AVideoWatchedToTheEndGrantsOnceThenLogsTheGrantAndLoadsTheNext()
    {
        using var game = new GameHarness(sandbox: "ads");
        RewardedVideo first = AdSteps.WaitForVideo(game);
        int requests = AdSteps.RewardedRequests;
        var lines = new List<(string Line, int Coins)>();
        // Each line is stored with the balance at the moment it was written, so the test can tell
        // whether the coins came before or after it.
        void Note(LogLevel level, string line) => lines.Add((line, AdSteps.Coins));
        Log.LineWritten += Note;
        try
        {
            game.Press("Sandbox/WatchVideo");
            Assert.True(AdSteps.VideoShowing);
            game.StepSeconds(AdNetwork.Settings.ClipSeconds + 0.1f);
        }
        finally
        {
            Log.LineWritten -= Note;
        }

        Assert.Equal(AdsSandboxControls.CoinsPerVideo, AdSteps.Coins);
        int granted = lines.FindIndex(l => l.Line == AdsManager.GrantedLine);
        int requested = lines.FindIndex(l => l.Line == "Requesting Rewarded ad.");
        // The balance must already hold the reward when the grant line is written. A missing line
        // gives index -1 and fails here too.
        Assert.Equal(AdsSandboxControls.CoinsPerVideo, lines[granted].Coins);
        // The request for the next video is logged no later than the grant line; the lower bound
        // of 0 rejects a request that was never logged.
        Assert.InRange(requested, 0, granted);
        Assert.Equal(requests + 1, AdSteps.RewardedRequests);

        game.Press(AdSteps.Close);
        game.StepSeconds(AdNetwork.Settings.LoadSeconds + 1f);
        Assert.False(AdSteps.VideoShowing);
        // Neither closing nor the extra time may pay a second time.
        Assert.Equal(AdsSandboxControls.CoinsPerVideo, AdSteps.Coins);
        Assert.NotSame(first, AdSteps.Ads.AdmobRewarded);
        // The stored value is checked as well as the running one, so the reward has to have been
        // saved.
        Assert.Equal(AdsSandboxControls.CoinsPerVideo, game.StoredInts()["AvailableCredit"]);
        AdSteps.AssertEveryRequestCarriesTheKeyword();
        game.AssertNoFailures();
    }

    [Fact]
    public void AVideoClosedOneFrameBeforeItsEndGrantsNothingLoadsNothingAndPressingAgainShowsItAgainWithNoToast()
    {
        using var game = new GameHarness(sandbox: "ads");
        RewardedVideo held = AdSteps.WaitForVideo(game);
        int requests = AdSteps.RewardedRequests;
        game.Press("Sandbox/WatchVideo");
        // The overlay is kept because its Played time is read after it has closed.
        RewardedOverlay overlay = RewardedOverlay.Current!;

        // The press's second frame closes it, before that frame's time counts: the clip stops one frame short.
        game.StepUntil(() => overlay.Played >= overlay.Length - (2.5f * GameHarness.FrameTime), 6f, "the clip nearing its end");
        game.Press(AdSteps.Close);

        Assert.False(AdSteps.VideoShowing);
        // Stepping stops with 1.5 to 2.5 frames of clip left. The press plays one more before it
        // closes the video, which leaves the 0.5 to 1.5 frames allowed here.
        Assert.InRange(overlay.Played, overlay.Length - (1.5f * GameHarness.FrameTime), overlay.Length - (0.5f * GameHarness.FrameTime));
        game.StepSeconds(AdNetwork.Settings.LoadSeconds + 1f);
        Assert.Equal(0, AdSteps.Coins);
        Assert.Equal(requests, AdSteps.RewardedRequests);

        game.Press("Sandbox/WatchVideo");
        game.Step();
        Assert.Null(AdSteps.Toast());
        Assert.True(AdSteps.VideoShowing);
        Assert.Same(held, AdNetwork.Showing);
        Assert.Same(held, AdSteps.Ads.AdmobRewarded);
        Assert.Equal(0, AdSteps.Coins);
        game.AssertNoFailures();
    }

    [Fact]
    public void OverAMenuThatFrozeTheGameTheVideoStillPlaysAndGrantsAndTheTimeScaleStaysAtZero()
    {
        using var game = new GameHarness(sandbox: "ads");
        AdSteps.WaitForVideo(game);
        Clock.Scale = 0f;

        game.Press("Sandbox/WatchVideo");
        // Game time is read after the press and must not move while the clip plays, so the video
        // has to run on time that Clock.Scale does not touch.
        float now = Clock.Now;
        game.StepSeconds(AdNetwork.Settings.ClipSeconds + 0.1f);
        Assert.Equal(now, Clock.Now);
        game.Press(AdSteps.Close);

        // Closing must leave the scale as the menu set it and not put it back to 1.
        Assert.Equal(0f, Clock.Scale);
        Assert.Equal(AdsSandboxControls.CoinsPerVideo, AdSteps.Coins);
    }
}
