/*
 * Holds one fixed creative, built when the class is initialised from literal text, GameArt
 * pictures and Palette colours, so its look follows the game's own palette.
 */
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>What the game's own ad network advertises: the game's name, line and pictures for the video, its modes and vehicles for the banner.</summary>
internal static class AdPromotions
{
    /// <summary>
    /// The six promotions step through ButtonFace, BarFill and HillNear twice, so no two neighbours
    /// name the same colour, even from the last back to the first. The artwork and palette below
    /// are matched by position: two colours swapped there would still compile and show up only as a
    /// wrongly coloured ad.
    /// </summary>
    internal static readonly AdCreative Creative = new(
        "CRAGRUNNER",
        "Climb. Flip. Don't tip.",
        [
            new AdPromotion("NEW: Canyon mode", "Steep walls and big air", GameArt.Flag, Palette.ButtonFace),
            new AdPromotion("Try the Monster Truck", "Huge wheels, soft springs", GameArt.Truck, Palette.BarFill),
            new AdPromotion("Ride the Dirt Bike", "Flip it for bonus coins", GameArt.Bike, Palette.HillNear),
            new AdPromotion("Trolley Dash mode", "Push your luck downhill", GameArt.Wheel, Palette.ButtonFace),
            new AdPromotion("Three stars a level", "Beat the clock, boost to the flag", GameArt.Star, Palette.BarFill),
            new AdPromotion("Upgrade your ride", "Speed, suspension and boost", GameArt.Boost, Palette.HillNear),
        ])
    {
        Artwork = new AdArtwork(GameArt.TruckBody, GameArt.Wheel, GameArt.Coin, GameArt.Cloud, GameArt.Hill),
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
