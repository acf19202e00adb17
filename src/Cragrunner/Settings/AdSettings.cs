using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The ads' settings: on or off, the banner's and the rewarded video's ad units, and how the ad network behaves.</summary>
public sealed record AdSettings(bool Enabled, string BannerUnitId, string RewardedUnitId, AdNetworkSettings Network)
{
    /// <summary>Ads switched off: nothing is requested and every video asked for is "AD Not Available".</summary>
    public static AdSettings Off => new(false, string.Empty, string.Empty, new AdNetworkSettings());
}
