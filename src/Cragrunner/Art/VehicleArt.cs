/*
 * Paints the wheel, the truck body, the bike body and the rider as sprites, and lends the first
 * three painters to WholeVehicleArt, which puts wheels and body on one canvas. Each painter works
 * from back to front: a later Fill covers what lies under it, and Erase cuts through what is
 * already there, so the order of calls is part of the picture. Coordinates are design units, with
 * y growing downwards.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The vehicles, facing right: bodies cut away or left open where their wheels turn, the wheel and the rider.</summary>
internal static class VehicleArt
{
    private const float Sharp = 2f;

    internal static IEnumerable<SpriteArt> All()
    {
        // Radius 32 gives the painter a scale of 1, and its tyre of 31 units leaves a margin of
        // one unit inside the picture's edge.
        yield return new SpriteArt(GameArt.Wheel, 64f, 64f, Sharp, c => Wheel(c, new Vector2(32f, 32f), 32f));
        yield return new SpriteArt(GameArt.TruckBody, 128f, 64f, Sharp, Truck);
        yield return new SpriteArt(GameArt.BikeBody, 128f, 64f, Sharp, Bike);
        yield return new SpriteArt(GameArt.Rider, 64f, 64f, Sharp, Rider);
    }

    /// <summary>A tyre with tread notches round a steel rim; the spokes show the wheel turning.</summary>
    internal static void Wheel(ArtCanvas c, Vector2 centre, float radius)
    {
        // The measures below suit a wheel of radius 32 and shrink with k: a radius of 13 gives
        // 0.40625 and a tyre of about 12.6.
        float k = radius / 32f;
        c.Fill(new ArtCircle(centre, 31f * k), Palette.Tyre);
        for (int i = 0; i < 12; i++)
        {
            // The notches sit 30 degrees apart with their centres just outside the tyre, so each
            // bites from 31 down to 29.4 units. Erase also cuts whatever was painted there
            // earlier, out to 34.6 units.
            float a = i * MathF.PI / 6f;
            c.Erase(new ArtCircle(centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 32f * k), 2.6f * k));
        }

        c.Fill(new ArtCircle(centre, 20f * k), Palette.Steel, ArtColours.Shade(Palette.Steel, 0.8f));
        for (int i = 0; i < 5; i++)
        {
            // Taking off a quarter turn points the first spoke straight up; the others follow
            // every 72 degrees, and the hub filled afterwards hides where they meet.
            float a = (i * 2f * MathF.PI / 5f) - (MathF.PI / 2f);
            c.Fill(new ArtStroke(centre, centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 17f * k), 3.5f * k), Palette.Engine);
        }

        c.Fill(new ArtCircle(centre, 6f * k), ArtColours.Shade(Palette.Steel, 1.4f), Palette.Steel);
    }

    /// <summary>A chunky pickup facing right, cut away where its wheels turn.</summary>
    internal static void Truck(ArtCanvas c)
    {
        c.Fill(new ArtPolygon(4f, 66f, 28f, 73f, 10f, 97f, 10f, 106f, 28f), Palette.Red, Palette.DeepRed);
        c.Fill(new ArtPolygon(2f, 74f, 13f, 95f, 13f, 101f, 25f, 70f, 25f), Palette.Glass, ArtColours.Shade(Palette.Glass, 0.8f));
        c.Fill(new ArtBox(4f, 26f, 120f, 22f, 6f), ArtColours.Shade(Palette.Red, 1.15f), Palette.DeepRed);
        c.Fill(new ArtBox(6f, 20f, 56f, 8f, 3f), Palette.DeepRed);
        c.Fill(new ArtBox(10f, 35f, 104f, 3f, 1.5f), Colour.White.WithAlpha(0.55f));
        c.Fill(new ArtStroke(86f, 28f, 86f, 44f, 1.2f), Palette.DeepRed);
        c.Fill(new ArtBox(112f, 38f, 14f, 8f, 3f), Palette.Steel);
        c.Fill(new ArtBox(2f, 39f, 9f, 7f, 3f), Palette.Steel);
        c.Fill(new ArtCircle(119f, 31f, 3f), Palette.Gold);
        // The arches are cut last, since a later fill would close them again. WholeVehicleArt sets
        // wheels of radius 13 on these same centres, which leaves a gap of one unit, so move both
        // together.
        c.Erase(new ArtCircle(28f, 52f, 14f));
        c.Erase(new ArtCircle(100f, 52f, 14f));
    }

    /// <summary>A dirt bike facing right, without its wheels (they are sprites of their own, turning).</summary>
    internal static void Bike(ArtCanvas c)
    {
        c.Fill(new ArtStroke(40f, 42f, 14f, 36f, 4f), Palette.Steel);
        // This stroke starts at (24, 50) and the fork ends at (104, 50), the wheel centres
        // WholeVehicleArt uses, so frame and wheels must move together.
        c.Fill(new ArtStroke(24f, 50f, 60f, 44f, 5f), Palette.DeepRed);
        c.Fill(new ArtStroke(60f, 30f, 88f, 20f, 5f), Palette.Steel);
        c.Fill(new ArtStroke(60f, 30f, 66f, 46f, 5f), Palette.Steel);
        c.Fill(new ArtStroke(91f, 15f, 104f, 50f, 5f), ArtColours.Shade(Palette.Steel, 0.85f));
        c.Fill(new ArtStroke(85f, 11f, 97f, 11f, 4f), Palette.Tyre);
        c.Fill(new ArtStroke(90f, 16f, 90f, 11f, 3f), Palette.Tyre);
        c.Fill(new ArtBox(52f, 34f, 22f, 14f, 4f), Palette.Engine);
        c.Fill(new ArtPolygon(3f, 58f, 26f, 87f, 18f, 91f, 26f, 67f, 34f), Palette.Red, Palette.DeepRed);
        c.Fill(new ArtPolygon(2.5f, 34f, 24f, 62f, 22f, 60f, 28f, 36f, 29f), Palette.Tyre);
        c.Fill(new ArtPolygon(2f, 16f, 27f, 38f, 24f, 36f, 29f, 15f, 31f), Palette.Red);
        c.Fill(new ArtPolygon(1.5f, 98f, 28f, 112f, 34f, 110f, 37f, 96f, 32f), Palette.Red);
        c.Fill(new ArtCircle(95f, 22f, 3f), Palette.Gold);
    }

    private static void Rider(ArtCanvas c)
    {
        // Strokes share their joints, the hip at (26, 42) and the knee at (42, 46), so a joint
        // moved in one must move in the other. The jacket goes on after the thigh to cover the
        // hip.
        c.Fill(new ArtStroke(26f, 42f, 42f, 46f, 8f), Palette.Trousers);
        c.Fill(new ArtStroke(42f, 46f, 40f, 57f, 7f), Palette.Trousers);
        c.Fill(new ArtBox(36f, 55f, 11f, 6f, 2f), Palette.Tyre);
        c.Fill(new ArtStroke(30f, 24f, 26f, 42f, 11f), Palette.Jacket, ArtColours.Shade(Palette.Jacket, 0.75f));
        c.Fill(new ArtStroke(30f, 28f, 46f, 34f, 6f), ArtColours.Shade(Palette.Jacket, 0.85f));
        c.Fill(new ArtCircle(47f, 34f, 3.5f), Palette.Tyre);
        c.Fill(new ArtCircle(38f, 14f, 10f), Palette.Amber, Palette.DeepAmber);
        c.Fill(new ArtBox(40f, 10f, 10f, 7f, 3f), Palette.Night);
    }
}
