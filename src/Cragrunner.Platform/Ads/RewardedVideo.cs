namespace Cragrunner.Platform;

/// <summary>
/// A rewarded video from the local network. Loading takes the network's load time and reports on the frame thread
/// with the ad or an error. Showing plays it full screen; watching the whole clip earns the reward, closing earlier
/// earns nothing. An ad whose reward was earned is spent: showing it again reports that it failed to show. One closed
/// before its reward can be shown again, so a player who stopped watching can start over with the same ad.
/// </summary>
public sealed class RewardedVideo
{
    /// <summary>What every video of this network rewards; the game decides what it is worth.</summary>
    public static readonly EarnedReward Reward = new("reward", 1d);

    /// <summary>What one impression pays.</summary>
    public static readonly AdRevenue Revenue = new(0.012m, "USD");

    private RewardedVideo(string unitId) => UnitId = unitId;

    public string UnitId { get; }

    public bool WasShown { get; private set; }

    /// <summary>True once its reward has been earned; a spent ad no longer shows.</summary>
    public bool IsSpent { get; private set; }

    public event Action? Opened;

    public event Action? Closed;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action<AdError>? FailedToShow;

    public event Action<AdRevenue>? Paid;

    /// <summary>Asks for a video; <paramref name="whenLoaded"/> runs on the frame thread with the ad, or null and why.</summary>
    public static void Load(string unitId, AdRequest request, Action<RewardedVideo?, AdError?> whenLoaded)
    {
        AdNetwork.Record(unitId, AdKind.Rewarded, request);
        AdError? error = AdNetwork.Decide(unitId);
        AdWorker.Run(AdNetwork.Settings.LoadSeconds, () =>
        {
            RewardedVideo? ad = error is null ? new RewardedVideo(unitId) : null;
            FrameThreadExecutor.Post(() =>
            {
                AdNetwork.Report(ad is null ? AdReport.FailedToLoad : AdReport.Loaded, error?.Message ?? "rewarded video");
                whenLoaded(ad, error);
            });
        });
    }

    /// <summary>Plays the video full screen; <paramref name="whenRewardEarned"/> runs on the frame thread once the whole clip has played.</summary>
    public void Show(Action<EarnedReward> whenRewardEarned)
    {
        if (!FrameThreadExecutor.IsFrameThread)
        {
            FrameThreadExecutor.Post(() => Show(whenRewardEarned));
            return;
        }

        AdError? refusal = IsSpent ? AdError.AlreadyShown : RewardedOverlay.IsOpen ? AdError.AnotherAdShowing : null;
        if (refusal is not null)
        {
            Post(AdReport.FailedToShow, refusal.Message, () => FailedToShow?.Invoke(refusal));
            return;
        }

        WasShown = true;
        RewardedOverlay.Open(this, whenRewardEarned);
        Post(AdReport.Opened, UnitId, () => Opened?.Invoke());
        Post(AdReport.ImpressionRecorded, UnitId, () => ImpressionRecorded?.Invoke());
        Post(AdReport.Paid, $"{Revenue.Value} {Revenue.CurrencyCode}", () => Paid?.Invoke(Revenue));
    }

    internal void ReportRewardEarned(Action<EarnedReward> whenRewardEarned)
    {
        IsSpent = true;
        Post(AdReport.RewardEarned, UnitId, () => whenRewardEarned(Reward));
    }

    internal void ReportClicked() => Post(AdReport.Clicked, UnitId, () => Clicked?.Invoke());

    internal void ReportClosed() => Post(AdReport.Closed, UnitId, () => Closed?.Invoke());

    private static void Post(AdReport report, string detail, Action raise) => FrameThreadExecutor.Post(() =>
    {
        AdNetwork.Report(report, detail);
        raise();
    });
}
