using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The game's one palette, so every screen looks of a piece.</summary>
internal static class Palette
{
    internal static readonly Colour Sky = Colour.FromHex("#2B3A67");
    internal static readonly Colour BarBack = Colour.FromHex("#1B2440");
    internal static readonly Colour BarFill = Colour.FromHex("#FFB627");
    internal static readonly Colour Ink = Colour.FromHex("#FFFFFF");
    internal static readonly Colour Shadow = Colour.FromHex("#141B33B0");
    internal static readonly Colour Shade = Colour.FromHex("#10162BCC");
    internal static readonly Colour SoftInk = Colour.FromHex("#FFFFFFCC");
    internal static readonly Colour Ground = Colour.FromHex("#2F5E45");
    internal static readonly Colour Cloud = Colour.FromHex("#FFFFFFD9");
    internal static readonly Colour HillFar = Colour.FromHex("#3F7D58");
    internal static readonly Colour HillNear = Colour.FromHex("#5BA86A");
    internal static readonly Colour ButtonFace = Colour.FromHex("#FF8C42");
    internal static readonly Colour Card = Colour.FromHex("#3D5A99");
    internal static readonly Colour PopupBack = Colour.FromHex("#1B2440E6");
    internal static readonly Colour ToastBack = Colour.FromHex("#10162BEE");
}
