/*
 * Drives the ads sandbox as a player would, pressing its buttons by path and reading the outcome
 * from its status labels, the banner object, the toast and the analytics file. Every test boots
 * its own game with the "ads" sandbox and disposes it at the end. Ads arrive only as game time
 * passes, so a test first steps past the network's start and load times, then presses, then
 * checks. The network settings, level constants and coin balance are static, so they are reached
 * through their classes and not through the harness.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class AdsSandboxTests
{
    private static string Label(GameHarness game, string name) => game.Find<Text>("Sandbox/Status/" + name).Value;

    [Fact]
    public void TheSandboxOpensWithTheBannerUpAndEveryButtonWired()
    {
        using var game = new GameHarness(sandbox: "ads");
        // The network's start and one load must both pass before banner and video are ready; the
        // extra tenth of a second keeps the check clear of the exact frame on which the load ends.
        game.StepSeconds(AdNetwork.Settings.InitialiseSeconds + AdNetwork.Settings.LoadSeconds + 0.1f);

        Assert.True(AdSteps.Ads.AdmobRectBanner!.IsVisible);
        foreach (string button in new[] { "LoadBanner", "ShowBanner", "HideBanner", "DestroyBanner", "WatchVideo", "LoadVideo", "Offline", "Loading", "LevelEvents" })
        {
            // The button's name is the assertion message, so a failure in the loop says which
            // button is not wired.
            Assert.True(game.Find<Button>("Sandbox/" + button).HasPressEntries, button);
        }

        Assert.Equal("0 coins", Label(game, "Coins"));
        Assert.Equal("Video: ready to watch", Label(game, "Video"));
        Assert.Equal("Network: online", Label(game, "Network"));
        game.AssertNoFailures();
    }

    [Fact]
    public void ALoadingScreenShowsTheBannerWhileItCountsAndRemovesItWhenTheSceneChanges()
    {
        using var game = new GameHarness(sandbox: "ads");
        game.StepSeconds(AdNetwork.Settings.LoadSeconds + 0.1f);

        game.Press("Sandbox/Loading");
        // The object is kept because the scene change destroys it, and the wait below asks this
        // same reference whether that has happened.
        SceneObject loading = game.Find("/Loading");
        game.StepSeconds(AdNetwork.Settings.LoadSeconds + 0.1f);
        BannerAd banner = AdSteps.Ads.AdmobRectBanner!;
        Assert.True(banner.IsVisible, "the loading screen shows the banner");
        // Press refuses a button that lies under something else and throws, which shows that the
        // loading screen blocks the sandbox beneath it.
        var covered = Assert.Throws<Xunit.Sdk.XunitException>(() => game.Press("Sandbox/LevelEvents"));
        Assert.Contains("covered", covered.Message);

        // The limit leaves half a second beyond the screen's own loading time, part of which has
        // already been stepped above.
        game.StepUntil(() => loading.IsDestroyed, LoadingScreenTemplate.LoadingTime + 0.5f, "the loading screen's scene change");
        Assert.True(banner.IsDestroyed);
        game.AssertNoFailures();
    }

    [Fact]
    public void LevelEventsReachTheAnalyticsFileAsJsonLines()
    {
        using var game = new GameHarness(sandbox: "ads");
        // Mode and level are set before the press, because the events describe the level current
        // when they are sent: level 12 comes back below as stage "12".
        Constants.CurrentMode = 1;
        Constants.CurrentLevel = 12;

        game.Press("Sandbox/LevelEvents");

        string[] lines = File.ReadAllLines(Path.Combine(game.DataFolder, Analytics.FileName));
        // One press writes three events, one JSON object to a line, so each line has to parse by
        // itself and the file's order is the order of sending.
        Assert.Equal(3, lines.Length);
        string[] statuses = lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("status").GetString()!).ToArray();
        Assert.Equal(new[] { "started", "completed", "failed" }, statuses);
        using var first = System.Text.Json.JsonDocument.Parse(lines[0]);
        Assert.Equal("Level", first.RootElement.GetProperty("environment").GetString());
        Assert.Equal("12", first.RootElement.GetProperty("stage").GetString());
        game.AssertNoFailures();
    }

    [Fact]
    public void TheBannerButtonsHideShowDestroyAndLoadIt()
    {
        using var game = new GameHarness(sandbox: "ads");
        game.StepSeconds(AdNetwork.Settings.LoadSeconds + 0.1f);
        // This reference is held because the service's property moves on to another banner after
        // the later load, while the checks after Destroy are about this one.
        BannerAd first = AdSteps.Ads.AdmobRectBanner!;

        game.Press("Sandbox/HideBanner");
        Assert.False(first.IsVisible);
        game.Press("Sandbox/ShowBanner");
        Assert.True(first.IsVisible);
        game.Press("Sandbox/DestroyBanner");
        // Show on a destroyed banner has to be harmless: the banner stays destroyed and hidden
        // until LoadBanner makes another.
        game.Press("Sandbox/ShowBanner");
        Assert.True(first.IsDestroyed);
        Assert.False(first.IsVisible);
        game.Press("Sandbox/LoadBanner");
        game.StepSeconds(AdNetwork.Settings.LoadSeconds + 0.1f);
        game.Press("Sandbox/ShowBanner");

        Assert.True(AdSteps.Ads.AdmobRectBanner!.IsVisible);
        // Only the second banner may be live; the destroyed one no longer counts.
        Assert.Single(AdNetwork.LiveBanners);
        game.AssertNoFailures();
    }

    [Fact]
    public void OfflineFromTheStartEveryVideoIsNotAvailableAndTheLastReportSaysWhy()
    {
        using var game = new GameHarness(sandbox: "ads");
        game.Step();
        // The network is cut after a single frame, so the first load ends in FailedToLoad and no
        // video is ever held.
        game.Press("Sandbox/Offline");
        Assert.Equal("Network: offline", Label(game, "Network"));
        // The caption names what the next press will do, so it reads "Go online" while the status
        // label says offline.
        Assert.Equal("Go online", game.Find<Text>("Sandbox/Offline/Caption").Value);
        game.StepSeconds(AdNetwork.Settings.InitialiseSeconds + AdNetwork.Settings.LoadSeconds + 0.1f);

        game.Press("Sandbox/WatchVideo");

        Assert.Equal(AdsManager.NotAvailable, AdSteps.ToastWords());
        Assert.Equal("Video: none loaded", Label(game, "Video"));
        Assert.Equal("Last report: FailedToLoad", Label(game, "LastReport"));
        Assert.Equal("the ad network cannot be reached (offline)", Label(game, "ReportDetail"));
        Assert.Equal(0, AdSteps.Coins);

        // The same button toggles back to online, and the video is then asked for by hand with
        // LoadVideo.
        game.Press("Sandbox/Offline");
        game.Press("Sandbox/LoadVideo");
        game.StepSeconds(AdNetwork.Settings.LoadSeconds + 0.1f);
        Assert.Equal("Video: ready to watch", Label(game, "Video"));
    }

    [Fact]
    public void WatchedToTheEndTheBalanceShowsTheCoinsAndClosedEarlyItDoesNot()
    {
        using var game = new GameHarness(sandbox: "ads");
        AdSteps.WaitForVideo(game);
        game.Press("Sandbox/WatchVideo");
        // Two seconds is short of the clip's end, so closing here pays nothing and the same video
        // stays ready without another load.
        game.StepSeconds(2f);
        game.Press(AdSteps.Close);
        game.Step();
        Assert.Equal("0 coins", Label(game, "Coins"));
        Assert.Equal("Video: ready to watch", Label(game, "Video"));

        game.Press("Sandbox/WatchVideo");
        // This time the whole clip runs, with a small margin, before Close is pressed.
        game.StepSeconds(AdNetwork.Settings.ClipSeconds + 0.1f);
        game.Press(AdSteps.Close);
        game.Step();

        Assert.Equal("2500 coins", Label(game, "Coins"));
        // The next video is still loading just after the close, so the label shows the watched
        // state until one more load time has passed.
        Assert.Equal("Video: watched, load another", Label(game, "Video"));
        game.StepSeconds(AdNetwork.Settings.LoadSeconds + 0.1f);
        Assert.Equal("Video: ready to watch", Label(game, "Video"));
        game.AssertNoFailures();
    }

    [Fact]
    public void SteadyFramesOfTheSandboxAndOfTheVideoMakeNoGarbage()
    {
        using var game = new GameHarness(sandbox: "ads");
        AdSteps.WaitForVideo(game);
        // Ten frames of warm-up keep first-use allocations out of the count.
        game.Step(10);
        // The counter covers the current thread only, which is enough because the harness steps
        // its frames on the test's thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(60);
        long sandbox = GC.GetAllocatedBytesForCurrentThread() - before;

        game.Press("Sandbox/WatchVideo");
        game.Step(10);
        before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(60);
        long video = GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit allows about 17 bytes a frame. Even the smallest 64-bit object takes 24 bytes,
        // so one allocation in each of the 60 frames would come to 1440 and fail.
        Assert.True(sandbox < 1024, $"{sandbox} bytes allocated over 60 frames of the sandbox");
        Assert.True(video < 1024, $"{video} bytes allocated over 60 frames of the video");
    }
}
