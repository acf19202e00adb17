using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A vehicle drawn flat from its body picture and wheels as it is built, a trolley with its cart: the pieces in drawing
/// order, from the chassis's centre in units scaled so the vehicle spans a given width, and the frame it stands in,
/// from its rearmost to its foremost point and from the ground under its wheels to the top of its body.
/// </summary>
internal sealed record VehicleDrawing(IReadOnlyList<DrawingPiece> Pieces, Vector2 Min, Vector2 Max)
{
    internal Vector2 Size => Max - Min;

    internal static VehicleDrawing Of(VehicleDesign d, float span)
    {
        float r = d.WheelRadius;
        Vector2 body = new(
            d.ChassisSize.X * VehicleBodyArt.Width / (VehicleBodyArt.BandRight - VehicleBodyArt.BandLeft),
            d.ChassisSize.Y * VehicleBodyArt.Height / (VehicleBodyArt.BandBottom - VehicleBodyArt.BandTop));
        bool trolley = d.Controller == ControllerKind.Trolley;
        float rear = MathF.Min(MathF.Min(-body.X / 2f, d.RearWheel.X - r), trolley ? d.TrolleyTyre.X - 0.6f : 0f);
        float front = MathF.Max(body.X / 2f, d.FrontWheel.X + r);
        float k = span / (front - rear);
        float lift = MathF.Max(r - d.FrontWheel.Y, r - d.RearWheel.Y);

        float bandMiddle = (VehicleBodyArt.BandTop + VehicleBodyArt.BandBottom) / 2f;
        Vector2 bodyCentre = new(0f, ((bandMiddle / VehicleBodyArt.Height) - 0.5f) * body.Y * k);
        DrawingPiece shell = new("Body", d.BodySprite, Colour.White, bodyCentre, body * k);
        Vector2 wheel = new(2f * r * k);
        DrawingPiece rearWheel = new("RearWheel", GameArt.Wheel, Colour.White, d.RearWheel * k, wheel);
        DrawingPiece frontWheel = new("FrontWheel", GameArt.Wheel, Colour.White, d.FrontWheel * k, wheel);
        var pieces = new List<DrawingPiece>(6);
        pieces.AddRange(d.Kind == VehicleKind.Bike ? [rearWheel, frontWheel, shell] : [shell, rearWheel, frontWheel]);
        float top = bodyCentre.Y + (body.Y * k / 2f);
        if (trolley)
        {
            Vector2 cart = new(d.TrolleyTyre.X, d.TrolleyTyre.Y + d.TrolleyTyreRadius + 0.35f);
            Vector2 cartSize = new Vector2(1.1f, 0.5f) * k;
            pieces.Add(new DrawingPiece("Trolley", null, VehicleBodyArt.DeepTint(d.Colour), cart * k, cartSize));
            pieces.Add(new DrawingPiece("TrolleyTyre", GameArt.Wheel, Colour.White, d.TrolleyTyre * k, new Vector2(2f * d.TrolleyTyreRadius * k)));
            top = MathF.Max(top, (cart.Y * k) + (cartSize.Y / 2f));
        }

        return new VehicleDrawing(pieces, new Vector2(rear * k, -lift * k), new Vector2(front * k, top));
    }
}
