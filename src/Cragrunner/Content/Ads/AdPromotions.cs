using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>What the game's own ad network advertises: the game's name and line for the video, its modes and vehicles for the banner.</summary>
internal static class AdPromotions
{
    internal static readonly AdCreative Creative = new(
        "CRAGRUNNER",
        "Climb. Flip. Don't tip.",
        [
            new AdPromotion("NEW: Canyon mode", "Steep walls and big air", ArtKit.Flag, Palette.ButtonFace),
            new AdPromotion("Try the Monster Truck", "Huge wheels, soft springs", ArtKit.TruckBody, Palette.BarFill),
            new AdPromotion("Ride the Dirt Bike", "Flip it for bonus coins", ArtKit.BikeBody, Palette.HillNear),
            new AdPromotion("Trolley Dash mode", "Push your luck downhill", ArtKit.Wheel, Palette.ButtonFace),
            new AdPromotion("Three stars a level", "Beat the clock, boost to the flag", ArtKit.Star, Palette.BarFill),
            new AdPromotion("Upgrade your ride", "Speed, suspension and boost", ArtKit.Boost, Palette.HillNear),
        ])
    {
        Look = new AdPalette(
            Palette.BarBack,
            Palette.Sky,
            Palette.BarFill,
            Palette.ButtonFace,
            Palette.HillFar,
            Palette.HillNear,
            Palette.Ground,
            Palette.Ink,
            Palette.SoftInk,
            Palette.Shade,
            Palette.Cloud),
    };
}
