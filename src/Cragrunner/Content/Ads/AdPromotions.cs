using System.Globalization;
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// What the game's own ad network advertises, made from the game's content once it is read: the game's name, line and
/// pictures for the video, and for the banner every mode (its card's picture and what unlocking it costs) followed by
/// that mode's vehicles (each drawn as it is built, with its price), so an ad only ever offers what the game has.
/// </summary>
internal static class AdPromotions
{
    /// <summary>The frame a promotion's picture is drawn in before the banner fits it to its box: a mode card's picture.</summary>
    private static readonly Vector2 PictureSize = new(194f, 170f);

    /// <summary>Canvas units a promoted vehicle spans, and the room left around it.</summary>
    private const float VehicleSpan = 150f;
    private const float VehicleMargin = 6f;

    private static readonly Colour ModeAccent = Palette.ButtonFace;
    private static readonly Colour[] VehicleAccents = [Palette.BarFill, Palette.HillNear];

    internal static AdCreative Build()
    {
        var promotions = new List<AdPromotion>();
        foreach (ModeDesign mode in ModeCatalogue.All)
        {
            promotions.Add(new AdPromotion(mode.Name, ModeLine(mode), GameArt.Flag, ModeAccent) { Picture = ModeCardPicture.ForAd(mode, PictureSize) });
            for (int i = 0; i < VehicleCatalogue.CountFor(mode.Index); i++)
            {
                VehicleDesign vehicle = VehicleCatalogue.Design(mode.Index, i);
                promotions.Add(new AdPromotion(vehicle.Name, VehicleLine(mode, vehicle), vehicle.BodySprite, VehicleAccents[i % VehicleAccents.Length])
                {
                    Picture = Drawn(vehicle),
                });
            }
        }

        return new AdCreative("CRAGRUNNER", "Climb. Flip. Don't tip.", promotions)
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

    /// <summary>What the player pays for it: nothing for what is open from the start, else its price as the shop shows it.</summary>
    internal static string Charge(int price, bool isLocked) =>
        !isLocked || price == 0 ? "free" : price.ToString(CultureInfo.InvariantCulture) + "$";

    private static string ModeLine(ModeDesign mode) => Charge(mode.Price, mode.IsLocked) switch
    {
        "free" => "A free mode: drive it now",
        string price => "A new mode for " + price,
    };

    private static string VehicleLine(ModeDesign mode, VehicleDesign vehicle) => Charge(vehicle.Price, vehicle.IsLocked) switch
    {
        "free" => "Free in " + mode.Name,
        string price => "In " + mode.Name + " for " + price,
    };

    private static AdPicture Drawn(VehicleDesign vehicle)
    {
        VehicleDrawing drawing = VehicleDrawing.Of(vehicle, VehicleSpan);
        Vector2 centre = -(drawing.Min + drawing.Max) / 2f;
        return new AdPicture(drawing.Size + new Vector2(2f * VehicleMargin), [.. drawing.Pieces.Select(p => p.ForAd(centre))]);
    }
}
