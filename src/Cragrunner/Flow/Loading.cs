using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The loading screen menus and level-end screens put up: a banner while it counts, then the scene recorded in
/// <see cref="Constants.scenetoload"/>. It counts from its own start, however long its scene has been running. Once
/// one is up the player has left what ran in its scene: nothing of the run left behind may end it or stop the clock.
/// </summary>
public class Loading : SceneLoadProgress
{
    private static Loading? current;

    public float initializeTime;

    /// <summary>A loading screen is up in the scene in play, which is on its way out.</summary>
    public static bool IsUp => current is { IsDestroyed: false };

    protected override void Created()
    {
        base.Created();
        current = this;
    }

    protected override float CountingFrom => initializeTime;

    protected override void BeforeFirstFrame()
    {
        AdsManager.Instance?.ShowAdmobRectBannerAd();
        StartRoutine(LoadLevel());
        initializeTime = Clock.SinceSceneLoad;
    }

    protected override void Destroyed() => AdsManager.Instance?.DestroyAdmobRectBannerAd();
}
