using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The game's one palette, for its screens and its art alike, so everything looks of a piece.</summary>
internal static class Palette
{
    // The sky and the warm accents.
    internal static readonly Colour Sky = Colour.FromHex("#2B3A67");
    internal static readonly Colour Night = Colour.FromHex("#1B2440");
    internal static readonly Colour Amber = Colour.FromHex("#FFB627");
    internal static readonly Colour DeepAmber = Colour.FromHex("#E08A00");
    internal static readonly Colour Gold = Colour.FromHex("#FFD23F");
    internal static readonly Colour Ink = Colour.FromHex("#FFFFFF");
    internal static readonly Colour SoftInk = Colour.FromHex("#FFFFFFCC");

    /// <summary>White ink shades to this at its foot.</summary>
    internal static readonly Colour Mist = Colour.FromHex("#DCE4F2");

    /// <summary>The colour every soft shadow of the art is cast in.</summary>
    internal static readonly Colour ArtShadow = Colour.FromHex("#050A1F");

    // Screens.
    internal static readonly Colour BarBack = Night;
    internal static readonly Colour BarFill = Amber;
    internal static readonly Colour Shadow = Colour.FromHex("#141B33B0");
    internal static readonly Colour Shade = Colour.FromHex("#10162BCC");
    internal static readonly Colour ButtonFace = Colour.FromHex("#FF8C42");
    internal static readonly Colour Card = Colour.FromHex("#3D5A99");
    internal static readonly Colour PopupBack = Colour.FromHex("#1B2440E6");
    internal static readonly Colour ToastBack = Colour.FromHex("#10162BEE");

    // Scenery.
    internal static readonly Colour Ground = Colour.FromHex("#2F5E45");
    internal static readonly Colour Cloud = Colour.FromHex("#FFFFFFD9");
    internal static readonly Colour HillFar = Colour.FromHex("#3F7D58");
    internal static readonly Colour HillNear = Colour.FromHex("#5BA86A");

    // Vehicles, riders and pickups.
    internal static readonly Colour Tyre = Colour.FromHex("#23252E");
    internal static readonly Colour Steel = Colour.FromHex("#A9B3C4");
    internal static readonly Colour Engine = Colour.FromHex("#4A4F5C");
    internal static readonly Colour Red = Colour.FromHex("#E8553D");
    internal static readonly Colour DeepRed = Colour.FromHex("#B23A2A");
    internal static readonly Colour Glass = Colour.FromHex("#9ED8F5");
    internal static readonly Colour Cyan = Colour.FromHex("#4FD6E8");
    internal static readonly Colour DeepCyan = Colour.FromHex("#1E88B5");
    internal static readonly Colour Jacket = Colour.FromHex("#3E6FD8");
    internal static readonly Colour Trousers = Colour.FromHex("#2E3448");
}
