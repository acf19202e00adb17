namespace Cragrunner.Platform;

/// <summary>
/// What the network's ads show, all of it the game's: its name and line for the video, the pictures the video is
/// made of, the promotions for the banner and the colours of both.
/// </summary>
public sealed record AdCreative(string Title, string Tagline, IReadOnlyList<AdPromotion> Promotions)
{
    /// <summary>The colours the ads are painted in.</summary>
    public AdPalette Look { get; init; } = AdPalette.Plain;

    /// <summary>The pictures the rewarded clip is made of.</summary>
    public AdArtwork Artwork { get; init; } = AdArtwork.Plain;

    /// <summary>Until the game gives its own: one plain promotion.</summary>
    public static readonly AdCreative Plain = new(
        "CRAGRUNNER",
        "Climb. Flip. Don't tip.",
        [new AdPromotion("CRAGRUNNER", "Drive it now", ArtKit.Play, Colour.FromHex("#FF8C42"))]);
}
