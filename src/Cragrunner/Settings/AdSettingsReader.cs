using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The "ads" part of the settings file. Both ad units must be in the local network's form and of one publisher, else
/// ads are switched off; the network's fill and timing fall back to their defaults one by one.
/// </summary>
internal static class AdSettingsReader
{
    private const string SwitchedOff = "ads are switched off";

    internal static AdSettings Read(SettingsFields fields)
    {
        AdNetworkSettings network = Network(fields);
        string? banner = Unit(fields, "ads.bannerUnitId");
        string? rewarded = Unit(fields, "ads.rewardedUnitId");
        if (banner is null || rewarded is null)
        {
            return AdSettings.Off with { Network = network };
        }

        if (AdUnitId.PublisherOf(banner) != AdUnitId.PublisherOf(rewarded))
        {
            fields.Problem("ads.rewardedUnitId", $"is of publisher {AdUnitId.PublisherOf(rewarded)}, but ads.bannerUnitId of {AdUnitId.PublisherOf(banner)}: both must be the game's one publisher", SwitchedOff);
            return AdSettings.Off with { Network = network };
        }

        return new AdSettings(true, banner, rewarded, network);
    }

    private static string? Unit(SettingsFields fields, string field)
    {
        string? id = fields.Text(field, SwitchedOff);
        if (id is not null && !AdUnitId.IsWellFormed(id))
        {
            fields.Problem(field, $"\"{id}\" is not an ad unit identifier ({AdUnitId.Prefix} then {AdUnitId.PublisherDigits} digits, a slash and {AdUnitId.UnitDigits} digits)", SwitchedOff);
            return null;
        }

        return id;
    }

    private static AdNetworkSettings Network(SettingsFields fields)
    {
        var defaults = new AdNetworkSettings();
        return new AdNetworkSettings
        {
            Offline = fields.Switch("ads.network.offline", defaults.Offline),
            FillRate = fields.Number("ads.network.fillRate", 0f, 1f, defaults.FillRate),
            LoadSeconds = fields.Number("ads.network.loadSeconds", 0f, 60f, defaults.LoadSeconds),
            InitialiseSeconds = fields.Number("ads.network.initialiseSeconds", 0f, 60f, defaults.InitialiseSeconds),
            ClipSeconds = fields.Number("ads.network.clipSeconds", 0.5f, 60f, defaults.ClipSeconds),
            BannerTurnSeconds = fields.Number("ads.network.bannerTurnSeconds", 0.5f, 600f, defaults.BannerTurnSeconds),
        };
    }
}
