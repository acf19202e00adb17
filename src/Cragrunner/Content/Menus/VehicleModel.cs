/*
 * Lays out a vehicle's pictures by measuring the design in metres from the chassis's centre,
 * choosing one scale that fits the box, and placing each part at the chassis's place plus its
 * scaled offset. Build does the measuring and sets the order of the parts, which decides what
 * covers what; the other methods add wheels and the trolley from the same chassis point and scale.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A vehicle drawn on a menu from its design: its body picture over the chassis, its turning wheels, a bike's rider
/// and a trolley's cart, in the same proportions as in a level, scaled to fit a box and standing on the box's bottom.
/// </summary>
internal static class VehicleModel
{
    /// <summary>Canvas units per metre for a vehicle that fits the box easily.</summary>
    private const float UnitsPerMetre = 100f;

    internal static SceneObject Build(string name, SceneObject parent, VehicleDesign d, Vector2 box)
    {
        SceneObject model = UiBuilder.Node(name, parent, Anchors.Centre, Vector2.Zero, box);
        // The chassis matches just the band within the body picture, so the whole picture is
        // larger by the ratio of picture to band: a band of 80 in a width of 100 would turn a 2 m
        // chassis into a 2.5 m picture.
        float bodyWidth = d.ChassisSize.X * VehicleBodyArt.Width / (VehicleBodyArt.BandRight - VehicleBodyArt.BandLeft);
        float bodyHeight = d.ChassisSize.Y * VehicleBodyArt.Height / (VehicleBodyArt.BandBottom - VehicleBodyArt.BandTop);
        float bandMiddle = (VehicleBodyArt.BandTop + VehicleBodyArt.BandBottom) / 2f;
        // The band is measured down from the picture's top but a pivot up from its bottom, hence
        // the subtraction: a band middle 60% of the way down gives a pivot of 0.4.
        float pivotY = 1f - (bandMiddle / VehicleBodyArt.Height);
        bool trolley = d.Controller == ControllerKind.Trolley;
        // Heights are relative to the chassis's centre, so this is normally negative. At -0.8 m
        // and scale 100 in a box 200 high, the chassis ends up at -100 + 80 = -20.
        float lowest = MathF.Min(d.FrontWheel.Y, d.RearWheel.Y) - d.WheelRadius;
        lowest = trolley ? MathF.Min(lowest, d.TrolleyTyre.Y - d.TrolleyTyreRadius) : lowest;
        float top = bodyHeight * (1f - pivotY);
        // The 0.6 covers half of the 1.1 m cart with 0.05 m to spare; without a trolley the 0
        // never wins against the body's negative half-width.
        float left = MathF.Min(-bodyWidth / 2f, trolley ? d.TrolleyTyre.X - 0.6f : 0f);
        float right = bodyWidth / 2f;
        // In a 360 by 200 box, a vehicle 3 m by 1.5 m could take 120 units per metre but is held
        // to 100, while one 4.5 m long is shrunk to 80.
        float scale = MathF.Min(UnitsPerMetre, MathF.Min(box.X / (right - left), box.Y / (top - lowest)));

        // The chassis's centre, in canvas units from the box's centre, with the lowest wheel on the box's bottom.
        Vector2 chassis = new(-(left + right) / 2f * scale, (-box.Y / 2f) - (lowest * scale));
        bool bike = d.Kind == VehicleKind.Bike;
        // A bike's wheels go in before the body and other vehicles' wheels after it, so the body
        // overlaps the first and the wheels overlap the second.
        if (bike)
        {
            Wheels(model, d, chassis, scale);
        }

        if (trolley)
        {
            Trolley(model, d, chassis, scale);
        }

        Image body = UiBuilder.Picture("Body", model, d.BodySprite, Colour.White, Anchors.Centre, chassis, new Vector2(bodyWidth, bodyHeight) * scale);
        (body.RaycastTarget, body.SceneObject.Rect!.Pivot) = (false, new Vector2(0.5f, pivotY));
        if (bike)
        {
            // The rider's hip is a tenth of the chassis's length behind its centre and 0.2 m above
            // its top; the pivot set below pins that point of the picture there.
            Vector2 hip = new(-0.1f * d.ChassisSize.X, (d.ChassisSize.Y / 2f) + 0.2f);
            Image rider = UiBuilder.Picture("Rider", model, GameArt.Rider, Colour.White, Anchors.Centre, chassis + (hip * scale), new Vector2(1.3f, 1.3f) * scale);
            (rider.RaycastTarget, rider.SceneObject.Rect!.Pivot) = (false, new Vector2(0.55f, 0.42f));
        }
        else
        {
            Wheels(model, d, chassis, scale);
        }

        return model;
    }

    private static void Wheels(SceneObject model, VehicleDesign d, Vector2 chassis, float scale)
    {
        Wheel(model, "FrontWheel", chassis + (d.FrontWheel * scale), d.WheelRadius * scale);
        Wheel(model, "RearWheel", chassis + (d.RearWheel * scale), d.WheelRadius * scale);
    }

    private static void Trolley(SceneObject model, VehicleDesign d, Vector2 chassis, float scale)
    {
        Vector2 tyre = chassis + (d.TrolleyTyre * scale);
        // The cart is 0.5 m high, so a centre 0.35 m above the tyre's top leaves 0.1 m clear
        // beneath it.
        Vector2 cart = tyre + (new Vector2(0f, d.TrolleyTyreRadius + 0.35f) * scale);
        // The hitch spans from the cart's centre to the chassis's rear edge, so its own centre is
        // midway. The cart must lie behind that edge, or the width on the next line turns
        // negative.
        Vector2 hitch = new((cart.X + chassis.X - (d.ChassisSize.X * scale / 2f)) / 2f, cart.Y);
        UiBuilder.Picture("Hitch", model, ArtKit.Bar, Palette.Steel, Anchors.Centre, hitch, new Vector2(chassis.X - (d.ChassisSize.X * scale / 2f) - cart.X, 0.1f * scale)).RaycastTarget = false;
        UiBuilder.Picture("Strut", model, ArtKit.Bar, Palette.Steel, Anchors.Centre, (tyre + cart) / 2f, new Vector2(0.12f * scale, cart.Y - tyre.Y)).RaycastTarget = false;
        UiBuilder.Picture("Cart", model, ArtKit.Panel, VehicleBodyArt.DeepTint(d.Colour), Anchors.Centre, cart, new Vector2(1.1f, 0.5f) * scale).RaycastTarget = false;
        // Added last, so the tyre covers the strut's lower end, which starts at the tyre's centre.
        Wheel(model, "TrolleyTyre", tyre, d.TrolleyTyreRadius * scale);
    }

    private static void Wheel(SceneObject model, string name, Vector2 at, float radius)
    {
        Image wheel = UiBuilder.Picture(name, model, GameArt.Wheel, Colour.White, Anchors.Centre, at, new Vector2(2f * radius, 2f * radius));
        wheel.RaycastTarget = false;
        wheel.SceneObject.AddComponent<VehicleWheelTurn>();
    }
}
