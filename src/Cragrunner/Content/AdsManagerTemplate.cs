using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The ads service's template, tagged "AdsManager" so that start-up can tell whether one already exists, with the ad
/// units from the settings the game booted with (ads switched off when those were bad).
/// </summary>
internal static class AdsManagerTemplate
{
    internal const string Tag = "AdsManager";

    internal static SceneObject Build()
    {
        var service = new SceneObject("AdsManager") { Tag = Tag };
        AdsManager ads = service.AddComponent<AdsManager>();
        AdSettings settings = GameSettings.Current.Ads;
        ads.AdsEnabled = settings.Enabled;
        ads.AdmobRectBannerId = settings.BannerUnitId;
        ads.AdmobRewardedId = settings.RewardedUnitId;
        return service;
    }
}
