using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>The colours the art is painted in: a deep blue sky, warm amber accents, white ink and soft shadows.</summary>
internal static class ArtPalette
{
    internal static readonly Colour Sky = Colour.FromHex("#2B3A67");
    internal static readonly Colour Night = Colour.FromHex("#1B2440");
    internal static readonly Colour Amber = Colour.FromHex("#FFB627");
    internal static readonly Colour DeepAmber = Colour.FromHex("#E08A00");
    internal static readonly Colour Ink = Colour.White;
    internal static readonly Colour Mist = Colour.FromHex("#DCE4F2");
    internal static readonly Colour Tyre = Colour.FromHex("#23252E");
    internal static readonly Colour Steel = Colour.FromHex("#A9B3C4");
    internal static readonly Colour Red = Colour.FromHex("#E8553D");
    internal static readonly Colour DeepRed = Colour.FromHex("#B23A2A");
    internal static readonly Colour Glass = Colour.FromHex("#9ED8F5");
    internal static readonly Colour Cyan = Colour.FromHex("#4FD6E8");
    internal static readonly Colour DeepCyan = Colour.FromHex("#1E88B5");
    internal static readonly Colour Gold = Colour.FromHex("#FFD23F");
    internal static readonly Colour Grass = Colour.FromHex("#5CBF4A");

    /// <summary>A colour darkened (below 1) or lightened towards white (above 1), keeping its opacity.</summary>
    internal static Colour Shade(Colour c, float amount) => amount <= 1f
        ? new Colour(c.R * amount, c.G * amount, c.B * amount, c.A)
        : Colours.Lerp(c, Colour.White.WithAlpha(c.A), Math.Clamp(amount - 1f, 0f, 1f));
}
