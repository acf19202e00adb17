using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>What the ads tests keep asking of a running game.</summary>
internal static class AdSteps
{
    internal const string Close = "RewardedAd/Close";

    internal static AdsManager Ads => AdsManager.Instance ?? throw new Xunit.Sdk.XunitException("there is no ads service");

    internal static int RewardedRequests => AdNetwork.Requests.Count(r => r.Kind == AdKind.Rewarded);

    internal static int Coins => PlayerPrefsManager.AvailableCredit;

    /// <summary>Steps until the service holds a video (the network's start and one load).</summary>
    internal static RewardedVideo WaitForVideo(GameHarness game)
    {
        game.StepUntil(() => AdsManager.Instance?.AdmobRewarded is not null, 3f, "a rewarded video loading");
        return Ads.AdmobRewarded!;
    }

    /// <summary>The toast on screen, if any.</summary>
    internal static SceneObject? Toast() => Scenes.Roots.LastOrDefault(r => r.Name == "Message" && !r.IsDestroyed);

    internal static string? ToastWords() => Toast()?.FindChild("Panel/Box/Label")?.GetComponent<Text>()?.Value;

    internal static bool VideoShowing => SceneObject.Find("RewardedAd") is { ActiveSelf: true };

    internal static void AssertEveryRequestCarriesTheKeyword() =>
        Assert.All(AdNetwork.Requests, r => Assert.Equal([AdsManager.Keyword], r.Request.Keywords));
}
