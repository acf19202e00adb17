using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A mode card's picture: the mode's sky, hills and ground in its theme's colours with one of the mode's own vehicles
/// standing on the grass, drawn from its body picture and wheels as the vehicle is built, a trolley with its cart.
/// The banner's promotion of the mode shows the same picture.
/// </summary>
internal static class ModeCardPicture
{
    private const float GroundHeight = 30f;
    private const float GrassHeight = 8f;

    /// <summary>Canvas units the vehicle spans from its rearmost to its foremost point.</summary>
    private const float VehicleSpan = 150f;

    internal static void Add(SceneObject card, ModeDesign mode, Vector2 position, Vector2 size)
    {
        SceneObject picture = UiBuilder.Node("Picture", card, Anchors.TopCentre, position, size);
        picture.AddComponent<Clipping>();
        foreach (DrawingPiece piece in Scenery(mode.Theme, size))
        {
            Part(picture, piece);
        }

        VehicleDrawing vehicle = Vehicle(mode);
        SceneObject at = UiBuilder.Node("Vehicle", picture, Anchors.Centre, VehicleAt(vehicle, size), Vector2.Zero);
        foreach (DrawingPiece piece in vehicle.Pieces)
        {
            Part(at, piece);
        }
    }

    /// <summary>The card's picture for the ad network: the scenery and the vehicle in one frame of the card's size.</summary>
    internal static AdPicture ForAd(ModeDesign mode, Vector2 size)
    {
        VehicleDrawing vehicle = Vehicle(mode);
        Vector2 at = VehicleAt(vehicle, size);
        return new AdPicture(size, [.. Scenery(mode.Theme, size).Select(p => p.ForAd(Vector2.Zero)), .. vehicle.Pieces.Select(p => p.ForAd(at))]);
    }

    private static VehicleDrawing Vehicle(ModeDesign mode) => VehicleDrawing.Of(VehicleCatalogue.Design(mode.Index, mode.Vehicle), VehicleSpan);

    /// <summary>Sky, horizon, hills, ground and grass, from the picture's centre.</summary>
    private static IEnumerable<DrawingPiece> Scenery(LevelTheme t, Vector2 size)
    {
        yield return new DrawingPiece("Sky", null, t.SkyTop, Vector2.Zero, size);
        yield return FromBottom("Horizon", null, t.SkyHorizon, Vector2.Zero, new Vector2(size.X, size.Y * 0.5f), size);
        yield return FromBottom("FarHill", GameArt.Hill, t.FarHills, new Vector2(-50f, GroundHeight - 8f), new Vector2(240f, 96f), size);
        yield return FromBottom("NearHill", GameArt.Hill, t.NearHills, new Vector2(70f, GroundHeight - 6f), new Vector2(220f, 64f), size);
        yield return FromBottom("Ground", null, t.Body, Vector2.Zero, new Vector2(size.X, GroundHeight), size);
        yield return FromBottom("Grass", null, t.Grass, new Vector2(0f, GroundHeight - GrassHeight), new Vector2(size.X, GrassHeight), size);
    }

    /// <summary>Where the chassis's centre goes: the vehicle centred across the picture, its wheels on the grass.</summary>
    private static Vector2 VehicleAt(VehicleDrawing vehicle, Vector2 size) =>
        new(-(vehicle.Min.X + vehicle.Max.X) / 2f, (-size.Y / 2f) + GroundHeight - vehicle.Min.Y);

    /// <summary>A piece placed by its bottom edge's middle, measured from the bottom of the picture.</summary>
    private static DrawingPiece FromBottom(string name, string? sprite, Colour colour, Vector2 position, Vector2 size, Vector2 picture) =>
        new(name, sprite, colour, new Vector2(position.X, (-picture.Y / 2f) + position.Y + (size.Y / 2f)), size);

    /// <summary>The picture never takes the pointer: a press on it is a press on its card.</summary>
    private static void Part(SceneObject parent, DrawingPiece piece) =>
        UiBuilder.Picture(piece.Name, parent, piece.Sprite, piece.Colour, Anchors.Centre, piece.Centre, piece.Size).RaycastTarget = false;
}
