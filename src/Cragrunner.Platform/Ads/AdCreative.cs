namespace Cragrunner.Platform;

/// <summary>What the network's ads show: the game's name and line for the video, and the promotions for the banner.</summary>
public sealed record AdCreative(string Title, string Tagline, IReadOnlyList<AdPromotion> Promotions)
{
    /// <summary>The colours the ads are painted in.</summary>
    public AdPalette Look { get; init; } = AdPalette.Plain;

    /// <summary>Until the game gives its own: one plain promotion.</summary>
    public static readonly AdCreative Plain = new(
        "CRAGRUNNER",
        "Climb. Flip. Don't tip.",
        [new AdPromotion("CRAGRUNNER", "Drive it now", ArtKit.TruckBody, Colour.FromHex("#FF8C42"))]);
}
