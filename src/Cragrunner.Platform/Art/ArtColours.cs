namespace Cragrunner.Platform;

/// <summary>Colour helpers for painting art.</summary>
public static class ArtColours
{
    /// <summary>A colour darkened (below 1) or lightened towards white (above 1), keeping its opacity.</summary>
    public static Colour Shade(Colour c, float amount) => amount <= 1f
        ? new Colour(c.R * amount, c.G * amount, c.B * amount, c.A)
        : Colours.Lerp(c, Colour.White.WithAlpha(c.A), Math.Clamp(amount - 1f, 0f, 1f));
}
