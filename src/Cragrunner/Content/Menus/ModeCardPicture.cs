using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A mode card's picture: the mode's sky, hills and ground in its theme's colours with one of the mode's own vehicles
/// standing on the grass, drawn from its body picture and wheels as the vehicle is built, a trolley with its cart.
/// </summary>
internal static class ModeCardPicture
{
    private const float GroundHeight = 30f;
    private const float GrassHeight = 8f;

    /// <summary>Canvas units the vehicle spans from its rearmost to its foremost point.</summary>
    private const float VehicleSpan = 150f;

    internal static void Add(SceneObject card, ModeDesign mode, Vector2 position, Vector2 size)
    {
        LevelTheme t = mode.Theme;
        SceneObject picture = UiBuilder.Node("Picture", card, Anchors.TopCentre, position, size);
        picture.AddComponent<Clipping>();
        Plain(UiBuilder.Picture("Sky", picture, null, t.SkyTop, Anchors.Centre, Vector2.Zero, Vector2.Zero)).SceneObject.Rect!.Stretch();
        Plain(UiBuilder.Picture("Horizon", picture, null, t.SkyHorizon, Anchors.BottomCentre, Vector2.Zero, new Vector2(size.X, size.Y * 0.5f)));
        Plain(UiBuilder.Picture("FarHill", picture, GameArt.Hill, t.FarHills, Anchors.BottomCentre, new Vector2(-50f, GroundHeight - 8f), new Vector2(240f, 96f)));
        Plain(UiBuilder.Picture("NearHill", picture, GameArt.Hill, t.NearHills, Anchors.BottomCentre, new Vector2(70f, GroundHeight - 6f), new Vector2(220f, 64f)));
        Plain(UiBuilder.Picture("Ground", picture, null, t.Body, Anchors.BottomCentre, Vector2.Zero, new Vector2(size.X, GroundHeight)));
        Plain(UiBuilder.Picture("Grass", picture, null, t.Grass, Anchors.BottomCentre, new Vector2(0f, GroundHeight - GrassHeight), new Vector2(size.X, GrassHeight)));
        Vehicle(picture, VehicleCatalogue.Design(mode.Index, mode.Vehicle));
    }

    private static void Vehicle(SceneObject picture, VehicleDesign d)
    {
        float r = d.WheelRadius;
        Vector2 body = new(
            d.ChassisSize.X * VehicleBodyArt.Width / (VehicleBodyArt.BandRight - VehicleBodyArt.BandLeft),
            d.ChassisSize.Y * VehicleBodyArt.Height / (VehicleBodyArt.BandBottom - VehicleBodyArt.BandTop));
        bool trolley = d.Controller == ControllerKind.Trolley;
        float rear = MathF.Min(MathF.Min(-body.X / 2f, d.RearWheel.X - r), trolley ? d.TrolleyTyre.X - 0.6f : 0f);
        float front = MathF.Max(body.X / 2f, d.FrontWheel.X + r);
        float k = VehicleSpan / (front - rear);
        float lift = MathF.Max(r - d.FrontWheel.Y, r - d.RearWheel.Y);

        // A node at the chassis's centre, in metres scaled by k from there, so every part sits where the vehicle has it.
        SceneObject at = UiBuilder.Node("Vehicle", picture, Anchors.BottomCentre, new Vector2(-(rear + front) / 2f * k, GroundHeight + (lift * k)), Vector2.Zero);
        float bandMiddle = (VehicleBodyArt.BandTop + VehicleBodyArt.BandBottom) / 2f;
        Vector2 bodyCentre = new(0f, ((bandMiddle / VehicleBodyArt.Height) - 0.5f) * body.Y * k);
        if (d.Kind == VehicleKind.Bike)
        {
            Wheels(at, d, k);
            Part(at, "Body", d.BodySprite, Colour.White, bodyCentre, body * k);
        }
        else
        {
            Part(at, "Body", d.BodySprite, Colour.White, bodyCentre, body * k);
            Wheels(at, d, k);
        }

        if (trolley)
        {
            Vector2 cart = new(d.TrolleyTyre.X, d.TrolleyTyre.Y + d.TrolleyTyreRadius + 0.35f);
            Part(at, "Trolley", null, VehicleBodyArt.DeepTint(d.Colour), cart * k, new Vector2(1.1f, 0.5f) * k);
            Part(at, "TrolleyTyre", GameArt.Wheel, Colour.White, d.TrolleyTyre * k, new Vector2(2f * d.TrolleyTyreRadius * k));
        }
    }

    private static void Wheels(SceneObject at, VehicleDesign d, float k)
    {
        Vector2 size = new(2f * d.WheelRadius * k);
        Part(at, "RearWheel", GameArt.Wheel, Colour.White, d.RearWheel * k, size);
        Part(at, "FrontWheel", GameArt.Wheel, Colour.White, d.FrontWheel * k, size);
    }

    private static void Part(SceneObject at, string name, string? sprite, Colour colour, Vector2 position, Vector2 size) =>
        Plain(UiBuilder.Picture(name, at, sprite, colour, Anchors.Centre, position, size));

    /// <summary>The picture never takes the pointer: a press on it is a press on its card.</summary>
    private static Image Plain(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
