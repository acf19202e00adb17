/*
 * Builds the recipes for the world sprites, each a name, a size, a pixel scale and a painting
 * method that ArtKitPainter runs later. The methods work from back to front: a later fill covers
 * an earlier one, and an erase cuts through all that is already there, so reordering lines changes
 * the picture. Coordinates are design units, running right and down from the top left corner.
 * Colours come from ArtPalette, apart from the few kept here.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>
/// The pieces of the world: vehicles facing right, their wheels and rider, pickups, the finish flag, and the white
/// clouds and hills the game tints for its parallax layers.
/// </summary>
internal static class WorldArt
{
    /// <summary>
    /// Pixels per design unit: the truck's 128 by 64 units become 256 by 128 pixels, while Backdrop
    /// makes the cloud 512 by 256.
    /// </summary>
    private const float Sharp = 2f;

    // Clouds and hills are drawn wide across the sky, so they are painted finer.
    private const float Backdrop = 4f;
    private static readonly Colour Jacket = Colour.FromHex("#3E6FD8");
    private static readonly Colour Trousers = Colour.FromHex("#2E3448");
    private static readonly Colour Engine = Colour.FromHex("#4A4F5C");

    internal static IEnumerable<SpriteArt> All()
    {
        yield return new SpriteArt(ArtKit.Wheel, 64f, 64f, Sharp, Wheel);
        yield return new SpriteArt(ArtKit.TruckBody, 128f, 64f, Sharp, Truck);
        yield return new SpriteArt(ArtKit.BikeBody, 128f, 64f, Sharp, Bike);
        yield return new SpriteArt(ArtKit.Rider, 64f, 64f, Sharp, Rider);
        yield return new SpriteArt(ArtKit.Flag, 64f, 64f, Sharp, Flag);
        yield return new SpriteArt(ArtKit.Boost, 64f, 64f, Sharp, Boost);
        yield return new SpriteArt(ArtKit.Diamond, 64f, 64f, Sharp, Diamond);
        yield return new SpriteArt(ArtKit.Cloud, 128f, 64f, Backdrop, Cloud);
        yield return new SpriteArt(ArtKit.Hill, 128f, 64f, Backdrop, Hill);
    }

    /// <summary>A tyre with tread notches round a steel rim; the spokes show the wheel turning.</summary>
    private static void Wheel(ArtCanvas c)
    {
        Vector2 centre = new(32f, 32f);
        c.Fill(new ArtCircle(centre, 31f), ArtPalette.Tyre);
        // Twelve notches, 30 degrees apart. Their centres lie at radius 32, one unit outside the
        // tyre, so each circle of 2.6 bites only 1.6 units into the edge.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            c.Erase(new ArtCircle(centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 32f), 2.6f));
        }

        c.Fill(new ArtCircle(centre, 20f), ArtPalette.Steel, ArtPalette.Shade(ArtPalette.Steel, 0.8f));
        for (int i = 0; i < 5; i++)
        {
            // Five spokes 72 degrees apart. The quarter turn taken off points the first one
            // straight up, to (32, 15), as y grows downwards; at 17 units long they stop inside
            // the rim's 20.
            float a = (i * 2f * MathF.PI / 5f) - (MathF.PI / 2f);
            c.Fill(new ArtStroke(centre, centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 17f), 3.5f), Engine);
        }

        // Painted last to cover the point where the spokes meet.
        c.Fill(new ArtCircle(centre, 6f), ArtPalette.Shade(ArtPalette.Steel, 1.4f), ArtPalette.Steel);
    }

    /// <summary>A chunky pickup facing right, cut away where its wheels turn.</summary>
    private static void Truck(ArtCanvas c)
    {
        // The cab goes first, so that the body, whose top is at y = 26, hides its lower edge.
        c.Fill(new ArtPolygon(4f, 66f, 28f, 73f, 10f, 97f, 10f, 106f, 28f), ArtPalette.Red, ArtPalette.DeepRed);
        c.Fill(new ArtPolygon(2f, 74f, 13f, 95f, 13f, 101f, 25f, 70f, 25f), ArtPalette.Glass, ArtPalette.Shade(ArtPalette.Glass, 0.8f));
        c.Fill(new ArtBox(4f, 26f, 120f, 22f, 6f), ArtPalette.Shade(ArtPalette.Red, 1.15f), ArtPalette.DeepRed);
        c.Fill(new ArtBox(6f, 20f, 56f, 8f, 3f), ArtPalette.DeepRed);
        c.Fill(new ArtBox(10f, 35f, 104f, 3f, 1.5f), Colour.White.WithAlpha(0.55f));
        c.Fill(new ArtStroke(86f, 28f, 86f, 44f, 1.2f), ArtPalette.DeepRed);
        c.Fill(new ArtBox(112f, 38f, 14f, 8f, 3f), ArtPalette.Steel);
        c.Fill(new ArtBox(2f, 39f, 9f, 7f, 3f), ArtPalette.Steel);
        c.Fill(new ArtCircle(119f, 31f, 3f), ArtPalette.Gold);
        // The wheel arches are cut last, through body and trim alike. They sit 36 units either
        // side of the middle (x = 64) and reach up to y = 38, just touching the pale stripe's
        // lower edge.
        c.Erase(new ArtCircle(28f, 52f, 14f));
        c.Erase(new ArtCircle(100f, 52f, 14f));
    }

    /// <summary>A dirt bike facing right, without its wheels (they are sprites of their own, turning).</summary>
    private static void Bike(ArtCanvas c)
    {
        // Frame, fork and handlebar go down before the engine, tank and seat, which hide their
        // joints. The rear arm and the fork both end at y = 50, at x = 24 and x = 104, so the
        // wheel positions are 80 units apart.
        c.Fill(new ArtStroke(40f, 42f, 14f, 36f, 4f), ArtPalette.Steel);
        c.Fill(new ArtStroke(24f, 50f, 60f, 44f, 5f), ArtPalette.DeepRed);
        c.Fill(new ArtStroke(60f, 30f, 88f, 20f, 5f), ArtPalette.Steel);
        c.Fill(new ArtStroke(60f, 30f, 66f, 46f, 5f), ArtPalette.Steel);
        c.Fill(new ArtStroke(91f, 15f, 104f, 50f, 5f), ArtPalette.Shade(ArtPalette.Steel, 0.85f));
        c.Fill(new ArtStroke(85f, 11f, 97f, 11f, 4f), ArtPalette.Tyre);
        c.Fill(new ArtStroke(90f, 16f, 90f, 11f, 3f), ArtPalette.Tyre);
        c.Fill(new ArtBox(52f, 34f, 22f, 14f, 4f), Engine);
        c.Fill(new ArtPolygon(3f, 58f, 26f, 87f, 18f, 91f, 26f, 67f, 34f), ArtPalette.Red, ArtPalette.DeepRed);
        c.Fill(new ArtPolygon(2.5f, 34f, 24f, 62f, 22f, 60f, 28f, 36f, 29f), ArtPalette.Tyre);
        c.Fill(new ArtPolygon(2f, 16f, 27f, 38f, 24f, 36f, 29f, 15f, 31f), ArtPalette.Red);
        c.Fill(new ArtPolygon(1.5f, 98f, 28f, 112f, 34f, 110f, 37f, 96f, 32f), ArtPalette.Red);
        // The lamp comes after the fork, which passes behind it.
        c.Fill(new ArtCircle(95f, 22f, 3f), ArtPalette.Gold);
    }

    /// <summary>
    /// Painted from the legs up: the torso covers the hip, the arm crosses the torso and the glove
    /// covers the arm's end. The arm has a flat, darker jacket colour to stand out from the shaded
    /// torso.
    /// </summary>
    private static void Rider(ArtCanvas c)
    {
        c.Fill(new ArtStroke(26f, 42f, 42f, 46f, 8f), Trousers);
        c.Fill(new ArtStroke(42f, 46f, 40f, 57f, 7f), Trousers);
        c.Fill(new ArtBox(36f, 55f, 11f, 6f, 2f), ArtPalette.Tyre);
        c.Fill(new ArtStroke(30f, 24f, 26f, 42f, 11f), Jacket, ArtPalette.Shade(Jacket, 0.75f));
        c.Fill(new ArtStroke(30f, 28f, 46f, 34f, 6f), ArtPalette.Shade(Jacket, 0.85f));
        c.Fill(new ArtCircle(47f, 34f, 3.5f), ArtPalette.Tyre);
        c.Fill(new ArtCircle(38f, 14f, 10f), ArtPalette.Amber, ArtPalette.DeepAmber);
        c.Fill(new ArtBox(40f, 10f, 10f, 7f, 3f), ArtPalette.Night);
    }

    /// <summary>The chequered finish flag on its pole.</summary>
    private static void Flag(ArtCanvas c)
    {
        c.Fill(new ArtStroke(12f, 5f, 12f, 62f, 3.5f), ArtPalette.Steel);
        c.Fill(new ArtCircle(12f, 4f, 3f), ArtPalette.Gold);
        c.Fill(new ArtBox(14f, 6f, 44f, 27f, 2f), Colour.White);
        // Four columns of 11 units and three rows of 9 fill the 44 by 27 cloth exactly, so a new
        // cloth size needs new cell sizes. Cells whose row and column add up to an even number are
        // dark: columns 0 and 2 in the first row, 1 and 3 in the second.
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                if ((row + col) % 2 == 0)
                {
                    c.Fill(new ArtBox(14f + (col * 11f), 6f + (row * 9f), 11f, 9f), ArtPalette.Night);
                }
            }
        }
    }

    /// <summary>A lightning bolt on a round cyan badge: the boost pickup.</summary>
    private static void Boost(ArtCanvas c)
    {
        c.Fill(new ArtCircle(32f, 32f, 29f), ArtPalette.DeepCyan);
        // Radius 25 over 29 leaves a darker rim of 4 units.
        c.Fill(new ArtCircle(32f, 32f, 25f), ArtPalette.Shade(ArtPalette.Cyan, 1.2f), ArtPalette.Cyan);
        IconArt.Ink(c, new ArtPolygon(1.5f, 36f, 10f, 20f, 35f, 31f, 35f, 27f, 54f, 45f, 27f, 34f, 27f, 40f, 10f));
    }

    /// <summary>A cut gem: a dark body, lighter facets, and a sparkle.</summary>
    private static void Diamond(ArtCanvas c)
    {
        // The whole outline in the dark colour; the facets above it are inset, so it remains as an
        // edge. At y = 23 the body spans x = 16 to 48 and the main facet only 20 to 44.
        c.Fill(new ArtPolygon(1.5f, 16f, 23f, 24f, 12f, 40f, 12f, 48f, 23f, 32f, 54f), ArtPalette.DeepCyan);
        c.Fill(new ArtPolygon(0.5f, 20f, 23f, 44f, 23f, 32f, 53f), ArtPalette.Cyan);
        c.Fill(new ArtPolygon(0.5f, 25f, 13f, 39f, 13f, 43f, 22f, 21f, 22f), ArtPalette.Shade(ArtPalette.Cyan, 1.5f));
        // A sliver along the right side, darker than the body, puts that side in shade.
        c.Fill(new ArtPolygon(0.3f, 44f, 23f, 47f, 23f, 32f, 52f), ArtPalette.Shade(ArtPalette.DeepCyan, 0.8f));
        c.Fill(new ArtPolygon(0.5f, ArtPolygon.Star(new Vector2(26f, 19f), 5f, 1.5f, 4)), Colour.White);
    }

    /// <summary>
    /// One union, so the shading runs over the whole cloud and no circle shows its own outline. The
    /// box gives it a flat base at y = 58, and none of the circles reaches below that.
    /// </summary>
    private static void Cloud(ArtCanvas c) => c.Fill(
        new ArtUnion(
            new ArtCircle(34f, 40f, 18f),
            new ArtCircle(58f, 30f, 22f),
            new ArtCircle(84f, 34f, 19f),
            new ArtCircle(104f, 43f, 13f),
            new ArtBox(20f, 38f, 92f, 20f, 10f)),
        Colour.White,
        ArtPalette.Mist);

    /// <summary>
    /// The circles run past the bottom of the 64-unit canvas, which cuts them off into a flat base.
    /// Only their tops show, the middle one highest at y = 30 and the side ones at 40 and 34.
    /// </summary>
    private static void Hill(ArtCanvas c) => c.Fill(
        new ArtUnion(new ArtCircle(64f, 92f, 62f), new ArtCircle(26f, 66f, 26f), new ArtCircle(102f, 62f, 28f)),
        Colour.White,
        ArtPalette.Shade(Colour.White, 0.78f));
}
