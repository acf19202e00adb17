using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The loading screen menus and level-end screens put up: a banner while it counts, then the scene recorded in
/// <see cref="Constants.scenetoload"/>. It counts from its own start, however long its scene has been running.
/// </summary>
public class Loading : SceneLoadProgress
{
    public float initializeTime;

    protected override float CountingFrom => initializeTime;

    protected override void BeforeFirstFrame()
    {
        AdsManager.Instance?.ShowAdmobRectBannerAd();
        StartRoutine(LoadLevel());
        initializeTime = Clock.SinceSceneLoad;
    }

    protected override void Destroyed() => AdsManager.Instance?.DestroyAdmobRectBannerAd();
}
