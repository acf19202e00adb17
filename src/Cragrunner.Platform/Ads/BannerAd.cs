namespace Cragrunner.Platform;

/// <summary>
/// A banner: made for an ad unit, a size and a place on the screen; loaded with a request (its report comes after the
/// network's load time); shown and hidden; destroyed for good. It is on screen only while loaded, shown and not
/// destroyed. A loaded banner turns through the game's promotions.
/// </summary>
public sealed class BannerAd
{
    private BannerPanel? panel;
    private int loads;
    private float scale = 1f;

    public BannerAd(string unitId, AdSize size, AdPosition position)
    {
        UnitId = unitId;
        Size = size;
        Position = position;
        IsShown = true;
        AdNetwork.Track(this);
    }

    public string UnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsLoaded { get; private set; }

    /// <summary>Shown, as opposed to hidden; a new banner is shown until hidden.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// How large the banner is drawn, from a tenth to 1 (its full size, the default), still flush in its corner: a
    /// screen that leaves little room beside its own panel draws it smaller. Kept through later loads.
    /// </summary>
    public float Scale
    {
        get => scale;
        set
        {
            scale = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 1f) : 1f;
            panel?.Resize(scale);
        }
    }

    /// <summary>On the screen now.</summary>
    public bool IsVisible => panel is not null && panel.Root.ActiveSelf;

    /// <summary>The banner's canvas once it has loaded, else null.</summary>
    public SceneObject? View => panel?.Root;

    /// <summary>The headline of the promotion showing, or null before the first load.</summary>
    public string? Headline => panel?.Headline;

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action? Clicked;

    public void Load(AdRequest request)
    {
        if (IsDestroyed)
        {
            Log.Warning($"banner {UnitId}: load after destroy is ignored");
            return;
        }

        AdNetwork.Record(UnitId, AdKind.Banner, request);
        AdError? error = AdNetwork.Decide(UnitId);
        int load = ++loads;
        AdWorker.Run(AdNetwork.Settings.LoadSeconds, () => FrameThreadExecutor.Post(() => Finish(load, error)));
    }

    public void Show()
    {
        IsShown = true;
        Refresh();
    }

    public void Hide()
    {
        IsShown = false;
        Refresh();
    }

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        AdNetwork.Untrack(this);
        if (panel is not null)
        {
            panel.Root.SetActive(false);
            Component.Destroy(panel.Root);
            panel = null;
        }
    }

    internal void Step(float seconds)
    {
        if (IsVisible)
        {
            panel!.Step(seconds, AdNetwork.Settings.BannerTurnSeconds);
        }
    }

    private void Finish(int load, AdError? error)
    {
        // Only the latest load of a live banner reports; a destroyed banner stays gone.
        if (IsDestroyed || load != loads)
        {
            return;
        }

        if (error is not null)
        {
            AdNetwork.Report(AdReport.FailedToLoad, $"banner: {error.Message}");
            FailedToLoad?.Invoke(error);
            return;
        }

        if (panel is null)
        {
            panel = new BannerPanel(Size, Position, AdNetwork.Creative);
            panel.Button.Clicked += _ => OnClicked();
            panel.Resize(scale);
            Scenes.Add(panel.Root);
            panel.Root.KeepAcrossScenes();
        }
        else
        {
            panel.Turn(0);
        }

        IsLoaded = true;
        Refresh();
        AdNetwork.Report(AdReport.Loaded, "banner");
        Loaded?.Invoke();
    }

    private void OnClicked()
    {
        AdNetwork.Report(AdReport.Clicked, "banner");
        Clicked?.Invoke();
    }

    private void Refresh() => panel?.Root.SetActive(IsShown && IsLoaded && !IsDestroyed);
}
