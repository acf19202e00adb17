namespace Cragrunner.Platform;

/// <summary>
/// The game's own local ad network: initialisation, request settings, banners and rewarded videos, with load results
/// worked out on the network's own thread and every report run on the frame thread. Its times count real seconds of
/// frames, never the time scale, so a headless run behaves the same at any speed. While a full-screen ad shows and
/// <see cref="PausesGameWhileFullScreen"/> is on, the game's frames are suspended.
/// </summary>
public static class AdNetwork
{
    /// <summary>Requests kept for looking back at; older ones are let go.</summary>
    public const int RequestsKept = 200;

    private static readonly List<AdRequestRecord> Received = new();
    private static readonly List<BannerAd> Banners = new();

    public static AdNetworkSettings Settings { get; private set; } = new();

    /// <summary>What the ads show; the game gives its own name and promotions.</summary>
    public static AdCreative Creative { get; set; } = AdCreative.Plain;

    /// <summary>Applies to every request made after it is set.</summary>
    public static AdRequestSettings RequestSettings { get; set; } = new();

    /// <summary>When on, the game's frames are suspended while a full-screen ad shows (clocks still, no hooks).</summary>
    public static bool PausesGameWhileFullScreen { get; set; }

    /// <summary>True once an initialisation has reported.</summary>
    public static bool IsInitialised { get; private set; }

    /// <summary>The requests received, oldest first (the last <see cref="RequestsKept"/>).</summary>
    public static IReadOnlyList<AdRequestRecord> Requests => Received;

    /// <summary>Banners made and not destroyed.</summary>
    public static IReadOnlyList<BannerAd> LiveBanners => Banners;

    /// <summary>Real seconds the network has seen since boot.</summary>
    public static double Now => AdWorker.Now;

    /// <summary>The rewarded video showing full screen, or null.</summary>
    public static RewardedVideo? Showing => RewardedOverlay.Current?.Video;

    /// <summary>True while the game's frames are suspended for a full-screen ad.</summary>
    public static bool SuspendsGame => PausesGameWhileFullScreen && RewardedOverlay.IsOpen;

    /// <summary>Every report as it runs, on the frame thread, with a short description; the sandbox shows the last.</summary>
    public static event Action<AdReport, string>? Reported;

    /// <summary>
    /// Starts the network. <paramref name="whenDone"/> is called once it is ready, on the network's own thread: hand
    /// anything that touches the game to <see cref="FrameThreadExecutor.Post"/>.
    /// </summary>
    public static void Initialise(Action whenDone)
    {
        AdWorker.Run(Settings.InitialiseSeconds, () =>
        {
            FrameThreadExecutor.Post(MarkInitialised);
            whenDone();
        });
    }

    /// <summary>Uses other settings from now on (null: the defaults).</summary>
    public static void UseSettings(AdNetworkSettings? settings) => Settings = settings ?? new AdNetworkSettings();

    internal static void Record(string unitId, AdKind kind, AdRequest request)
    {
        if (Received.Count == RequestsKept)
        {
            Received.RemoveAt(0);
        }

        Received.Add(new AdRequestRecord(unitId, kind, request));
        Log.Debug($"ad request for {kind} unit {unitId} ({request.Keywords.Count} keywords)");
    }

    /// <summary>How a load asked for now will end: null for an ad, else why not. Decided on the frame thread.</summary>
    internal static AdError? Decide(string unitId)
    {
        if (!AdUnitId.IsWellFormed(unitId))
        {
            return AdError.InvalidUnit(unitId);
        }

        if (Settings.Offline)
        {
            return AdError.Offline;
        }

        return GameRandom.Value < Settings.FillRate ? null : AdError.NoFill;
    }

    internal static void Report(AdReport report, string detail)
    {
        Log.Debug($"ad report: {report} {detail}");
        Reported?.Invoke(report, detail);
    }

    internal static void Track(BannerAd banner) => Banners.Add(banner);

    internal static void Untrack(BannerAd banner) => Banners.Remove(banner);

    /// <summary>Start of a frame: the network's real time moves on and the reports now due run.</summary>
    internal static void BeginFrame(float seconds)
    {
        AdWorker.Advance(float.IsFinite(seconds) && seconds > 0f ? seconds : 0f);
        FrameThreadExecutor.RunPosted();
    }

    /// <summary>After the frame's input: the banners turn their promotions and the video plays on.</summary>
    internal static void StepAds(float seconds)
    {
        float real = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        for (int i = 0; i < Banners.Count; i++)
        {
            Banners[i].Step(real);
        }

        RewardedOverlay.Current?.Step();
    }

    internal static void Reset()
    {
        AdWorker.Reset();
        FrameThreadExecutor.Reset();
        RewardedOverlay.Reset();
        Received.Clear();
        Banners.Clear();
        Settings = new AdNetworkSettings();
        Creative = AdCreative.Plain;
        RequestSettings = new AdRequestSettings();
        PausesGameWhileFullScreen = false;
        IsInitialised = false;
        Reported = null;
    }

    private static void MarkInitialised()
    {
        IsInitialised = true;
        Report(AdReport.Initialised, "the ad network is ready");
    }
}
