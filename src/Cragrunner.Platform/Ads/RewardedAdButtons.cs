namespace Cragrunner.Platform;

/// <summary>What the rewarded video's buttons call: its close button closes it, the clip itself counts a click on the ad.</summary>
public sealed class RewardedAdButtons : Component
{
    public void Close() => RewardedOverlay.Current?.Close();

    public void ClickAd() => RewardedOverlay.Current?.Video?.ReportClicked();
}
