/*
 * Turns the "ads" object of the settings into an AdSettings, reporting each fault it finds against
 * its field. Read takes the network values first, then has Unit check each identifier, and last
 * compares the two publishers. A failure in either identifier step gives AdSettings.Off with the
 * network values kept.
 */
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The "ads" part of the settings file. Both ad units must be in the local network's form and of one publisher, else
/// ads are switched off; the network's fill and timing fall back to their defaults one by one.
/// </summary>
internal static class AdSettingsReader
{
    private const string SwitchedOff = "ads are switched off";

    internal static AdSettings Read(ContentObject ads)
    {
        AdNetworkSettings network = Network(ads.Object("network"));
        string? banner = Unit(ads, "bannerUnitId");
        string? rewarded = Unit(ads, "rewardedUnitId");
        // Both units have been read by now, so a fault in the first does not hide one in the
        // second.
        if (banner is null || rewarded is null)
        {
            return AdSettings.Off with { Network = network };
        }

        // Unit has let only well-formed identifiers through, so both have a publisher part to
        // compare.
        if (AdUnitId.PublisherOf(banner) != AdUnitId.PublisherOf(rewarded))
        {
            ads.Problem("rewardedUnitId", $"is of publisher {AdUnitId.PublisherOf(rewarded)}, but {ads.Path}.bannerUnitId of {AdUnitId.PublisherOf(banner)}: both must be the game's one publisher; {SwitchedOff}");
            return AdSettings.Off with { Network = network };
        }

        return new AdSettings(true, banner, rewarded, network);
    }

    private static string? Unit(ContentObject ads, string field)
    {
        string? id = ads.Text(field, SwitchedOff);
        // A null from Text is passed on as it is; only text that is present but malformed is
        // reported here.
        if (id is not null && !AdUnitId.IsWellFormed(id))
        {
            ads.Problem(field, $"\"{id}\" is not an ad unit identifier ({AdUnitId.Prefix} then {AdUnitId.PublisherDigits} digits, a slash and {AdUnitId.UnitDigits} digits); {SwitchedOff}");
            return null;
        }

        return id;
    }

    private static AdNetworkSettings Network(ContentObject network)
    {
        var defaults = new AdNetworkSettings();
        // The two numbers after each name are its lowest and highest value: loading may take 0
        // seconds, but a clip or a banner turn needs at least 0.5.
        return new AdNetworkSettings
        {
            Offline = network.Switch("offline", defaults.Offline),
            FillRate = network.Number("fillRate", 0f, 1f, defaults.FillRate),
            LoadSeconds = network.Number("loadSeconds", 0f, 60f, defaults.LoadSeconds),
            InitialiseSeconds = network.Number("initialiseSeconds", 0f, 60f, defaults.InitialiseSeconds),
            ClipSeconds = network.Number("clipSeconds", 0.5f, 60f, defaults.ClipSeconds),
            BannerTurnSeconds = network.Number("bannerTurnSeconds", 0.5f, 600f, defaults.BannerTurnSeconds),
        };
    }
}
