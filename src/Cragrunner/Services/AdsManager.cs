using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The ads service: lives for the whole run of the game and shows the banner and rewarded videos.</summary>
public class AdsManager : Component
{
    /// <summary>The service created last.</summary>
    public static AdsManager? Instance;

    protected override void Created() => Instance = this;

    protected override void BeforeFirstFrame() => SceneObject.KeepAcrossScenes();

    /// <summary>Shows the rectangle banner of the loading screens.</summary>
    public void ShowAdmobRectBannerAd() => Log.Debug("rectangle banner asked for; the ad network is not connected");

    /// <summary>Removes the rectangle banner when a loading screen goes.</summary>
    public void DestroyAdmobRectBannerAd() => Log.Debug("rectangle banner removed; the ad network is not connected");
}
