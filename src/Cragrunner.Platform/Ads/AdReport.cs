namespace Cragrunner.Platform;

/// <summary>The reports the ad network makes, as <see cref="AdNetwork.Reported"/> names them.</summary>
public enum AdReport
{
    Initialised,
    Loaded,
    FailedToLoad,
    Opened,
    ImpressionRecorded,
    Paid,
    Clicked,
    RewardEarned,
    FailedToShow,
    Closed,
}
