using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The ads service: lives for the whole run of the game, keeps one rewarded video loaded, shows it when a screen asks
/// for a named reward and grants that reward when the video has been watched to the end, then loads the next. It also
/// keeps the one banner, a medium rectangle at the top right, that loading screens and in-level menus show.
/// </summary>
public class AdsManager : Component
{
    public const string Keyword = "Cragrunner";
    public const string NotAvailable = "AD Not Available";
    public const string GrantedLine = "Rewarded ad granted a reward";

    /// <summary>The service created last.</summary>
    public static AdsManager? Instance;

    public string AdmobRectBannerId = string.Empty;
    public string AdmobRewardedId = string.Empty;

    /// <summary>Off when the settings' ad units are bad: nothing is asked of the ad network.</summary>
    public bool AdsEnabled = true;

    /// <summary>Set once the ad network has reported its initialisation; nothing else depends on it.</summary>
    public bool admobInitialized;

    /// <summary>The reward name of the latest show request.</summary>
    public string? DemandedReward;

    public BannerAd? AdmobRectBanner;

    /// <summary>The last rewarded video that loaded; showing it does not let it go.</summary>
    public RewardedVideo? AdmobRewarded;

    public BindingList OnAdOpeningEvent = new();
    public BindingList OnAdClosedEvent = new();

    // Authored lists nothing raises.
    public BindingList OnAdLoadedEvent = new();
    public BindingList OnAdFailedToLoadEvent = new();
    public BindingList OnAdFailedToShowEvent = new();
    public BindingList OnUserEarnedRewardEvent = new();
    public BindingList OnAdLeavingApplicationEvent = new();

    protected override void Created() => Instance = this;

    protected override void BeforeFirstFrame()
    {
        SceneObject.KeepAcrossScenes();
        if (!AdsEnabled)
        {
            Log.Warning("ads are switched off: no ad will be requested and every video asked for is \"AD Not Available\"");
            return;
        }

        AdNetwork.PausesGameWhileFullScreen = true;
        AdNetwork.RequestSettings = new AdRequestSettings(ChildDirectedTreatment.Unspecified);
        AdNetwork.Initialise(() => FrameThreadExecutor.Post(Initialised));
    }

    public void ShowGameRewardedVideo(string demandedRewared)
    {
        DemandedReward = demandedRewared;
        ShowAdmobRewarded();
    }

    public void ShowAdmobRewarded()
    {
        if (AdmobRewarded is not null)
        {
            AdmobRewarded.Show(RewardEarned);
            return;
        }

        Toast.ShowMessage(NotAvailable, Toast.Position.bottom, Toast.Time.threeSecond);
        if (DemandedReward == RewardGrants.ReviveMe)
        {
            RewardGrants.EndRunUnrevived();
        }
    }

    public void LoadAdmobRewardedAd()
    {
        if (!AdsEnabled)
        {
            Log.Debug("ads are switched off: no rewarded ad is requested");
            return;
        }

        Log.Info("Requesting Rewarded ad.");
        RewardedVideo.Load(AdmobRewardedId, NewRequest(), RewardedLoaded);
    }

    public void LoadGameRewardedVideoAds() => LoadAdmobRewardedAd();

    public bool IsrewardedAdAvailable() => AdmobRewarded is not null;

    public void GiveReward()
    {
        RewardGrants.Grant(this, DemandedReward);
        LoadAdmobRewardedAd();
    }

    public void UnlockNextLevel()
    {
        PlayerPrefsManager.incrementUnlockLevel();
        Constants.CurrentLevel++;
        PlayerPrefsManager.CurrentLevel = Constants.CurrentLevel;
        RewardGrants.RefreshLevelButtons();
    }

    public void LoadAdmobRectBannerAd()
    {
        if (!AdsEnabled)
        {
            Log.Debug("ads are switched off: no banner is requested");
            return;
        }

        AdmobRectBanner?.Destroy();
        AdmobRectBanner = new BannerAd(AdmobRectBannerId, AdSize.MediumRectangle, AdPosition.TopRight);
        AdmobRectBanner.FailedToLoad += error => Log.Info("Banner ad failed to load with error: " + error.Message);
        AdmobRectBanner.Load(NewRequest());
        AdmobRectBanner.Hide();
    }

    public void ShowAdmobRectBannerAd()
    {
        if (AdmobRectBanner is { IsDestroyed: false } banner)
        {
            banner.Show();
        }
    }

    public void HideAdmobRectBannerAd()
    {
        if (AdmobRectBanner is { IsDestroyed: false } banner)
        {
            banner.Hide();
        }
    }

    public void DestroyAdmobRectBannerAd()
    {
        if (AdmobRectBanner is { IsDestroyed: false } banner)
        {
            banner.Destroy();
        }
    }

    /// <summary>The game has no interstitial ad.</summary>
    public void LoadGameInstertitialsAds()
    {
    }

    /// <summary>The game has no interstitial ad.</summary>
    public void ShowGameinstertitialsAds()
    {
    }

    private static AdRequest NewRequest() => new(Keyword);

    private void Initialised()
    {
        if (IsDestroyed)
        {
            return;
        }

        admobInitialized = true;
        LoadAdmobRewardedAd();
    }

    private void RewardedLoaded(RewardedVideo? ad, AdError? error)
    {
        if (error is not null)
        {
            Log.Info("Rewarded ad failed to load with error: " + error.Message);
            return;
        }

        if (ad is null)
        {
            Log.Info("Rewarded ad failed to load.");
            return;
        }

        AdmobRewarded = ad;
        ad.Opened += OnAdOpeningEvent.InvokeAll;
        ad.Closed += OnAdClosedEvent.InvokeAll;
        ad.ImpressionRecorded += () => Log.Debug("Rewarded ad recorded an impression.");
        ad.Clicked += () => Log.Debug("Rewarded ad was clicked.");
        ad.FailedToShow += e => Log.Debug("Rewarded ad failed to show: " + e.Message);
        ad.Paid += paid => Log.Debug($"Rewarded ad paid {paid.Value} {paid.CurrencyCode}.");
    }

    private void RewardEarned(EarnedReward reward)
    {
        GiveReward();
        Log.Info(GrantedLine);
    }
}
