/*
 * Gives a failed load or show a code and a readable message. AdNetwork.Decide picks the error when
 * a load is asked for, and a banner hands it to its FailedToLoad listeners once the load time has
 * passed.
 */
namespace Cragrunner.Platform;

/// <summary>Why the ad network could not load or show an ad, with a message a person can read.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int InvalidRequestCode = 1;
    public const int NetworkErrorCode = 2;
    public const int NoFillCode = 3;
    public const int AlreadyShownCode = 4;
    public const int AnotherAdShowingCode = 5;

    /// <summary>
    /// The prefix and digit counts in this message repeat AdUnitId's constants by hand, so change
    /// them together.
    /// </summary>
    internal static AdError InvalidUnit(string unitId) =>
        new(InvalidRequestCode, $"'{unitId}' is not an ad unit of this network (crag-pub- then 16 digits, a slash and 10 digits)");

    internal static readonly AdError Offline = new(NetworkErrorCode, "the ad network cannot be reached (offline)");

    internal static readonly AdError NoFill = new(NoFillCode, "no ad to fill this request");

    internal static readonly AdError AlreadyShown = new(AlreadyShownCode, "this ad was watched to the end already; load another");

    internal static readonly AdError AnotherAdShowing = new(AnotherAdShowingCode, "another full-screen ad is showing");

    public override string ToString() => $"{Message} (code {Code})";
}
