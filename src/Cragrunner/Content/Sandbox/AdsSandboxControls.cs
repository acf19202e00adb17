using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The ads sandbox's buttons and labels. It stands in for the coin store: the "GiveCoin" reward adds 2500 coins, so a
/// video watched to the end shows in the balance and one closed early does not. It opens with the banner shown.
/// </summary>
public class AdsSandboxControls : Component
{
    public const int CoinsPerVideo = 2500;

    public Text? Coins;
    public Text? Video;
    public Text? Network;
    public Text? LastReport;
    public Text? ReportDetail;
    public Text? OfflineCaption;

    private int coinsShown = int.MinValue;
    private int videoShown = -1;
    private int networkShown = -1;

    protected override void Created()
    {
        RewardGrants.Set(RewardGrants.GiveCoin, () => PlayerPrefsManager.AddCredit(CoinsPerVideo));
        AdNetwork.Reported += ShowReport;
        ShowReport(AdReport.Initialised, "waiting for the ad network");
    }

    protected override void BeforeFirstFrame()
    {
        LoadBanner();
        ShowBanner();
    }

    protected override void EveryFrame()
    {
        int coins = PlayerPrefsManager.AvailableCredit;
        if (coins != coinsShown && Coins is not null)
        {
            coinsShown = coins;
            Coins.SetNumber(coins, " coins");
        }

        int video = AdsManager.Instance?.AdmobRewarded is { } held ? (held.IsSpent ? 2 : 1) : 0;
        if (video != videoShown && Video is not null)
        {
            videoShown = video;
            Video.Value = video switch
            {
                1 => "Video: ready to watch",
                2 => "Video: watched, load another",
                _ => "Video: none loaded",
            };
        }

        int network = AdNetwork.Settings.Offline ? 1 : 0;
        if (network != networkShown && Network is not null)
        {
            networkShown = network;
            Network.Value = network == 1 ? "Network: offline" : "Network: online";
            if (OfflineCaption is not null)
            {
                OfflineCaption.Value = network == 1 ? "Go online" : "Go offline";
            }
        }
    }

    protected override void Destroyed() => AdNetwork.Reported -= ShowReport;

    public void LoadBanner() => AdsManager.Instance?.LoadAdmobRectBannerAd();

    public void ShowBanner() => AdsManager.Instance?.ShowAdmobRectBannerAd();

    public void HideBanner() => AdsManager.Instance?.HideAdmobRectBannerAd();

    public void DestroyBanner() => AdsManager.Instance?.DestroyAdmobRectBannerAd();

    public void WatchVideo() => AdsManager.Instance?.ShowGameRewardedVideo(RewardGrants.GiveCoin);

    /// <summary>Loads a hidden banner and puts up the loading screen, which shows it and removes it when it is done.</summary>
    public void ShowLoadingScreen()
    {
        LoadBanner();
        Constants.scenetoload = Scenes.Current;
        Assets.Instantiate(GameContent.LoadingScreenPath);
    }

    /// <summary>Reports a level started, cleared and failed, as a run of levels will, to the analytics file.</summary>
    public void SendLevelEvents()
    {
        Analytics.Initialise();
        string stage = Constants.CurrentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Analytics.Progression(ProgressionStatus.Started, "Level", stage, Constants.CurrentMode);
        Analytics.Progression(ProgressionStatus.Completed, "Level", stage, Constants.CurrentMode);
        Analytics.Progression(ProgressionStatus.Failed, "Level", stage, Constants.CurrentMode);
        if (ReportDetail is not null)
        {
            ReportDetail.Value = $"level {stage}: started, completed, failed written to {Analytics.FileName}";
        }
    }

    public void LoadVideo() => AdsManager.Instance?.LoadAdmobRewardedAd();

    public void ToggleOffline() => AdNetwork.Settings.Offline = !AdNetwork.Settings.Offline;

    private void ShowReport(AdReport report, string detail)
    {
        if (LastReport is not null && ReportDetail is not null)
        {
            LastReport.Value = "Last report: " + report;
            ReportDetail.Value = detail;
        }
    }
}
