/*
 * Paints the five pickup pictures, including the empty star place, on equal square canvases. All
 * hands each painter to a SpriteArt under its GameArt name, and GameArt gathers them for
 * registration. Painters work from the back forwards: a larger dark shape first, then a smaller
 * bright one that leaves the dark edge showing as a rim.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>What the player collects, on a 64-unit square: the boost, the diamond, and the gold coin and star.</summary>
internal static class PickupArt
{
    /// <summary>
    /// The painters' coordinates are literals for 64 units, so changing this alone resizes the
    /// canvas without scaling the drawings; Centre must stay at half of it.
    /// </summary>
    private const float Size = 64f;
    private const float Sharp = 2f;
    private static readonly Vector2 Centre = new(32f, 32f);

    internal static IEnumerable<SpriteArt> All()
    {
        yield return new SpriteArt(GameArt.Boost, Size, Size, Sharp, Boost);
        yield return new SpriteArt(GameArt.Diamond, Size, Size, Sharp, Diamond);
        yield return new SpriteArt(GameArt.Star, Size, Size, Sharp, Star);
        yield return new SpriteArt(GameArt.StarSlot, Size, Size, Sharp, StarSlot);
        yield return new SpriteArt(GameArt.Coin, Size, Size, Sharp, Coin);
    }

    /// <summary>A lightning bolt on a round cyan badge: the boost pickup.</summary>
    private static void Boost(ArtCanvas c)
    {
        c.Fill(new ArtCircle(32f, 32f, 29f), Palette.DeepCyan);
        c.Fill(new ArtCircle(32f, 32f, 25f), ArtColours.Shade(Palette.Cyan, 1.2f), Palette.Cyan);
        c.Ink(GameArt.Ink, new ArtPolygon(1.5f, 36f, 10f, 20f, 35f, 31f, 35f, 27f, 54f, 45f, 27f, 34f, 27f, 40f, 10f));
    }

    /// <summary>A cut gem: a dark body, lighter facets, and a sparkle.</summary>
    private static void Diamond(ArtCanvas c)
    {
        c.Fill(new ArtPolygon(1.5f, 16f, 23f, 24f, 12f, 40f, 12f, 48f, 23f, 32f, 54f), Palette.DeepCyan);
        c.Fill(new ArtPolygon(0.5f, 20f, 23f, 44f, 23f, 32f, 53f), Palette.Cyan);
        // The crown facet stops at y 22 and the one below starts at 23, so a line of the dark body
        // shows between them as the gem's edge.
        c.Fill(new ArtPolygon(0.5f, 25f, 13f, 39f, 13f, 43f, 22f, 21f, 22f), ArtColours.Shade(Palette.Cyan, 1.5f));
        c.Fill(new ArtPolygon(0.3f, 44f, 23f, 47f, 23f, 32f, 52f), ArtColours.Shade(Palette.DeepCyan, 0.8f));
        c.Fill(new ArtPolygon(0.5f, ArtPolygon.Star(new Vector2(26f, 19f), 5f, 1.5f, 4)), Colour.White);
    }

    private static void Star(ArtCanvas c)
    {
        // With a point at the top, a five-pointed star reaches 26 above its centre but only 26 ×
        // cos 36° ≈ 21 below. A centre at y 34 therefore spans about 8 to 55, near the middle of
        // the square.
        Vector2 middle = new(32f, 34f);
        c.Shadow(new ArtPolygon(3.5f, ArtPolygon.Star(middle, 26f, 11.5f, 5)), new Vector2(0f, 2f), 2f, Palette.ArtShadow.WithAlpha(0.35f));
        c.Fill(new ArtPolygon(3.5f, ArtPolygon.Star(middle, 26f, 11.5f, 5)), Palette.DeepAmber);
        c.Fill(new ArtPolygon(1.5f, ArtPolygon.Star(middle, 23f, 10f, 5)), Palette.Gold, Palette.Amber);
    }

    /// <summary>The star's outline sunk into its card, for a star still to earn.</summary>
    private static void StarSlot(ArtCanvas c)
    {
        Vector2 middle = new(32f, 34f);
        // Centre and outer radii match Star's, so the two pictures line up when one replaces the
        // other.
        c.Fill(new ArtPolygon(3.5f, ArtPolygon.Star(middle, 26f, 11.5f, 5)), ArtColours.Shade(Palette.Steel, 0.7f));
        c.Fill(new ArtPolygon(1.5f, ArtPolygon.Star(middle, 21f, 9f, 5)), Palette.Steel, ArtColours.Shade(Palette.Steel, 0.85f));
    }

    private static void Coin(ArtCanvas c)
    {
        c.Shadow(new ArtCircle(Centre, 27f), new Vector2(0f, 2f), 2f, Palette.ArtShadow.WithAlpha(0.35f));
        c.Fill(new ArtCircle(Centre, 27f), Palette.DeepAmber);
        c.Fill(new ArtCircle(Centre, 23f), Palette.Gold, Palette.Amber);
        // The ring covers radii 15.75 to 18.25, clear of both the star's points at 10 and the
        // face's edge at 23.
        c.Fill(new ArtRing(Centre, 17f, 2.5f), Palette.DeepAmber.WithAlpha(0.6f));
        c.Fill(new ArtPolygon(0.8f, ArtPolygon.Star(Centre, 10f, 4.5f, 5)), Palette.DeepAmber.WithAlpha(0.7f));
    }
}
