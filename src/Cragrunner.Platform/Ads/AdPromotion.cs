namespace Cragrunner.Platform;

/// <summary>One of the game's own promotions the banner turns through: a headline, a line under it, an art-kit icon and an accent colour.</summary>
public sealed record AdPromotion(string Headline, string Tagline, string Icon, Colour Accent)
{
    /// <summary>When given, drawn in place of the icon: what is promoted, as the game draws it.</summary>
    public AdPicture? Picture { get; init; }
}
