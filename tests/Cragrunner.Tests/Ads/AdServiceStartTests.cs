/*
 * Checks how the ads service starts the ad network, asks for its first rewarded video, and behaves
 * when a later load fails. The harness steps the game frame by frame, and network start and
 * loading take game time, so the tests step between a request and its result.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class AdServiceStartTests
{
    [Fact]
    public void TheServiceStartsTheNetworkForAllAudiencesAndLoadsAVideoOnceItIsReady()
    {
        using var game = new GameHarness();
        game.Step();

        Assert.True(AdNetwork.PausesGameWhileFullScreen);
        Assert.Equal(ChildDirectedTreatment.Unspecified, AdNetwork.RequestSettings.ChildDirected);
        // The cast pins the number behind the enum member as well as its name.
        Assert.Equal(-1, (int)AdNetwork.RequestSettings.ChildDirected);
        Assert.False(AdSteps.Ads.admobInitialized);
        // After one frame the network is still starting, and no request may go out before it is
        // ready.
        Assert.Empty(AdNetwork.Requests);

        game.StepUntil(() => AdSteps.Ads.admobInitialized, 1f, "the network's start");
        AdRequestRecord request = Assert.Single(AdNetwork.Requests);
        Assert.Equal((GameSettings.Current.Ads.RewardedUnitId, AdKind.Rewarded), (request.UnitId, request.Kind));
        Assert.False(AdSteps.Ads.IsrewardedAdAvailable());

        AdSteps.WaitForVideo(game);
        Assert.True(AdSteps.Ads.IsrewardedAdAvailable());
        AdSteps.AssertEveryRequestCarriesTheKeyword();
        game.AssertNoFailures();
    }

    [Fact]
    public void AFailedLoadIsLoggedAndTheVideoHeldBeforeStaysHeld()
    {
        using var game = new GameHarness();
        RewardedVideo held = AdSteps.WaitForVideo(game);
        game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");
        // Going on to the menu and one frame beyond keeps start-up log lines out of the exact list
        // compared below.
        game.Step();
        var lines = new List<string>();
        void Note(LogLevel level, string line) => lines.Add(line);
        Log.LineWritten += Note;
        AdNetwork.Settings.Offline = true;

        AdSteps.Ads.LoadGameRewardedVideoAds();
        game.StepSeconds(AdNetwork.Settings.LoadSeconds + 0.1f);
        Log.LineWritten -= Note;

        Assert.Equal(["Requesting Rewarded ad.", "Rewarded ad failed to load with error: the ad network cannot be reached (offline)"], lines);
        // A failed load must not replace or drop the video already held.
        Assert.Same(held, AdSteps.Ads.AdmobRewarded);
    }
}
