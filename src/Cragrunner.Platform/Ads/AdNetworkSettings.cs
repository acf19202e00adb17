namespace Cragrunner.Platform;

/// <summary>
/// How the local ad network behaves: whether it can be reached, how often it fills a request, and how long its
/// steps take in real seconds. The game sets these from its settings file; the ads sandbox goes offline by hand.
/// </summary>
public sealed class AdNetworkSettings
{
    /// <summary>When on, every load fails with a network error.</summary>
    public bool Offline { get; set; }

    /// <summary>The share of requests that get an ad, 0 to 1, drawn per request from the game's random numbers.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>Real seconds from asking for an ad to its load report.</summary>
    public float LoadSeconds { get; set; } = 1.5f;

    /// <summary>Real seconds from initialising to the initialisation report.</summary>
    public float InitialiseSeconds { get; set; } = 0.5f;

    /// <summary>Real seconds of the rewarded video's clip; the reward comes only after all of it.</summary>
    public float ClipSeconds { get; set; } = 5f;

    /// <summary>Real seconds each promotion stays on the banner.</summary>
    public float BannerTurnSeconds { get; set; } = 4f;
}
