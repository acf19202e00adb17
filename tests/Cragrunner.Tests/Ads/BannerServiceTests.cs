/*
 * Calls the ads service's banner methods directly and compares three views of the result: the
 * banner the service holds, the network's list of live banners and the "BannerAd" objects among
 * the scene roots. Most tests boot the real game and wait for scene 1, the menu, before touching
 * the service; the last uses the ads sandbox. Loading takes game time, so each load is followed by
 * steps past the load time before its result is checked.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class BannerServiceTests
{
    /// <summary>
    /// Counts only active banner objects, so a loaded but hidden banner is missing here and still
    /// counted by BannerViews.
    /// </summary>
    private static int BannersOnScreen => Scenes.Roots.Count(r => r.Name == "BannerAd" && !r.IsDestroyed && r.ActiveSelf);

    private static int BannerViews => Scenes.Roots.Count(r => r.Name == "BannerAd" && !r.IsDestroyed);

    [Fact]
    public void LoadingTheBannerTwiceLeavesExactlyOneAndItIsHidden()
    {
        using var game = new GameHarness();
        game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");

        AdSteps.Ads.LoadAdmobRectBannerAd();
        game.StepSeconds(AdNetwork.Settings.LoadSeconds + 0.1f);
        // The second load starts when the first has had time to finish, so it has to replace a
        // complete banner and not merely a pending request.
        AdSteps.Ads.LoadAdmobRectBannerAd();
        game.StepSeconds(AdNetwork.Settings.LoadSeconds + 0.1f);

        BannerAd banner = Assert.Single(AdNetwork.LiveBanners);
        Assert.Same(AdSteps.Ads.AdmobRectBanner, banner);
        Assert.True(banner.IsLoaded);
        // Loading alone never puts the banner on screen; that takes a Show call.
        Assert.False(banner.IsVisible);
        Assert.Equal(1, BannerViews);
        Assert.Equal(0, BannersOnScreen);
        Assert.Equal((AdSize.MediumRectangle, AdPosition.TopRight), (banner.Size, banner.Position));
        Assert.Equal(GameSettings.Current.Ads.BannerUnitId, banner.UnitId);
        AdSteps.AssertEveryRequestCarriesTheKeyword();
    }

    [Fact]
    public void AfterDestroyShowAndHideDoNothingUntilTheNextLoad()
    {
        using var game = new GameHarness();
        game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");

        // After the main menu's set-up, which loads a banner of its own.
        game.Step();
        AdsManager ads = AdSteps.Ads;
        ads.LoadAdmobRectBannerAd();
        // Show is called before the load can have finished, so the service must honour it once the
        // banner arrives.
        ads.ShowAdmobRectBannerAd();
        game.StepSeconds(AdNetwork.Settings.LoadSeconds + 0.1f);
        Assert.Equal(1, BannersOnScreen);

        ads.DestroyAdmobRectBannerAd();
        // Show, Hide and a second Destroy all meet a destroyed banner here, and each must leave
        // nothing behind and raise no failure.
        ads.ShowAdmobRectBannerAd();
        ads.HideAdmobRectBannerAd();
        ads.DestroyAdmobRectBannerAd();
        game.Step();
        Assert.Equal(0, BannerViews);
        // The service keeps its reference after Destroy, so a non-null AdmobRectBanner does not
        // mean a usable one; IsDestroyed has to be asked as well.
        Assert.True(ads.AdmobRectBanner!.IsDestroyed);

        ads.LoadAdmobRectBannerAd();
        game.StepSeconds(AdNetwork.Settings.LoadSeconds + 0.1f);
        // The Show made on the destroyed banner is not carried over: the new one starts hidden.
        Assert.Equal(0, BannersOnScreen);
        ads.ShowAdmobRectBannerAd();
        Assert.Equal(1, BannersOnScreen);
        ads.HideAdmobRectBannerAd();
        Assert.Equal(0, BannersOnScreen);
        game.AssertNoFailures();
    }

    [Fact]
    public void ALoadingScreenShowsTheBannerWhileItCountsAndDestroysItWhenTheSceneChanges()
    {
        using var game = new GameHarness();
        game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");
        AdSteps.Ads.LoadAdmobRectBannerAd();
        game.StepSeconds(AdNetwork.Settings.LoadSeconds + 0.1f);
        BannerAd banner = AdSteps.Ads.AdmobRectBanner!;

        // The loading screen takes its destination from this static, so it is set before the
        // screen is created.
        Constants.scenetoload = 2;
        Assets.Instantiate(GameContent.LoadingScreenPath);
        game.Step();
        Assert.True(banner.IsVisible);

        game.StepUntil(() => Scenes.Current == 2, 4f, "the level scene");
        game.Step();
        Assert.True(banner.IsDestroyed);
        Assert.Equal(0, BannerViews);
        game.AssertNoFailures();
    }

    [Fact]
    public void TheBannerTurnsThroughTheGamesOwnPromotions()
    {
        using var game = new GameHarness(sandbox: "ads");
        game.StepSeconds(AdNetwork.Settings.LoadSeconds + 0.1f);
        BannerAd banner = AdSteps.Ads.AdmobRectBanner!;
        var seen = new HashSet<string>();
        for (int i = 0; i < AdNetwork.Creative.Promotions.Count; i++)
        {
            // The headline is read before stepping, so n promotions are read across n - 1 turns.
            // Each step overshoots by 0.05 s, which adds up from pass to pass and has to stay well
            // below one turn in total.
            seen.Add(banner.Headline!);
            game.StepSeconds(AdNetwork.Settings.BannerTurnSeconds + 0.05f);
        }

        Assert.True(banner.IsVisible);
        // Sets are compared, so the order of the promotions is free but none may be skipped.
        Assert.Equal(AdNetwork.Creative.Promotions.Select(p => p.Headline).ToHashSet(), seen);
        Assert.All(AdNetwork.Creative.Promotions, p => Assert.True(ArtCatalogue.IsKnown(p.Icon), p.Icon));
    }
}
