/*
 * Builds the recipes for the icons; nothing is painted until ArtKitPainter calls a recipe's Paint
 * with a canvas. Plain icons are a list of shapes that Icon hands to Ink, while those that need
 * cutting out or other colours have a painting method of their own. Those methods depend on their
 * order of calls, because each fill covers and each erase removes what was painted before it. Ink
 * also serves the boost pickup in WorldArt. Coordinates run right and down from the top left
 * corner.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>
/// The menu and HUD icons on a 64-unit square: bold white ink over a soft shadow, so they read on any button colour.
/// The star and the coin are painted in gold, since they are the game's rewards wherever they show.
/// </summary>
internal static class IconArt
{
    private const float Size = 64f;
    /// <summary>
    /// Pixels per design unit: a 64-unit icon is painted 128 pixels wide.
    /// </summary>
    private const float Sharp = 2f;
    private static readonly Vector2 Centre = new(32f, 32f);

    internal static IEnumerable<SpriteArt> All()
    {
        yield return Icon(ArtKit.Play, new ArtPolygon(3f, 24f, 17f, 24f, 47f, 48f, 32f));
        yield return Icon(ArtKit.Pause, new ArtBox(19f, 16f, 10f, 32f, 3f), new ArtBox(35f, 16f, 10f, 32f, 3f));
        yield return Icon(
            ArtKit.Back,
            new ArtStroke(46f, 32f, 20f, 32f, 7f),
            new ArtStroke(20f, 32f, 31f, 21f, 7f),
            new ArtStroke(20f, 32f, 31f, 43f, 7f));
        yield return Icon(
            ArtKit.Music,
            new ArtCircle(21f, 45f, 7f),
            new ArtCircle(43f, 41f, 7f),
            new ArtBox(24.5f, 17f, 4.5f, 28f),
            new ArtBox(46.5f, 13f, 4.5f, 28f),
            new ArtPolygon(0.5f, 24.5f, 15f, 51f, 9f, 51f, 17f, 24.5f, 23f));
        yield return new SpriteArt(ArtKit.Sound, Size, Size, Sharp, Sound);
        yield return new SpriteArt(ArtKit.Settings, Size, Size, Sharp, Gear);
        yield return new SpriteArt(ArtKit.Lock, Size, Size, Sharp, Lock);
        yield return Icon(ArtKit.Video, new ArtBox(9f, 19f, 32f, 26f, 6f), new ArtPolygon(2f, 44f, 32f, 54f, 24f, 54f, 40f));
        yield return new SpriteArt(ArtKit.Star, Size, Size, Sharp, Star);
        yield return new SpriteArt(ArtKit.Coin, Size, Size, Sharp, Coin);
        yield return Icon(ArtKit.Close, new ArtStroke(21f, 21f, 43f, 43f, 8f), new ArtStroke(43f, 21f, 21f, 43f, 8f));
    }

    /// <summary>White ink over its shadow: every shape's shadow first, so no shape's shadow falls on another.</summary>
    internal static void Ink(ArtCanvas c, params IArtShape[] shapes)
    {
        foreach (IArtShape shape in shapes)
        {
            c.Shadow(shape, new Vector2(0f, 2f), 2f, 0.35f);
        }

        foreach (IArtShape shape in shapes)
        {
            c.Fill(shape, Colour.White, ArtPalette.Mist);
        }
    }

    /// <summary>
    /// The lambda keeps the shapes until the recipe is painted. PaintAll paints recipes in
    /// parallel, so a painting method should touch only its own canvas and shared data that does
    /// not change.
    /// </summary>
    private static SpriteArt Icon(string name, params IArtShape[] shapes) => new(name, Size, Size, Sharp, c => Ink(c, shapes));

    private static void Sound(ArtCanvas c)
    {
        // Both sound waves start as full rings round the speaker's mouth. The two triangles cut
        // away everything above and below, at about 45 degrees, and the box clears all left of x =
        // 37, which leaves two arcs on the right.
        Ink(c, new ArtRing(33f, 32f, 11f, 4.5f), new ArtRing(33f, 32f, 19f, 4.5f));
        c.Erase(new ArtPolygon(0f, 33f, 32f, 80f, -15f, -16f, -15f));
        c.Erase(new ArtPolygon(0f, 33f, 32f, 80f, 79f, -16f, 79f));
        c.Erase(new ArtBox(-1f, -1f, 38f, 66f));
        // The speaker comes last because it lies between x = 12 and 32, inside the area just
        // erased.
        Ink(c, new ArtPolygon(2f, 12f, 25f, 21f, 25f, 32f, 16f, 32f, 48f, 21f, 39f, 12f, 39f));
    }

    private static void Gear(ArtCanvas c)
    {
        var parts = new List<IArtShape> { new ArtCircle(Centre, 19f) };
        for (int i = 0; i < 8; i++)
        {
            parts.Add(Tooth(i * MathF.PI / 4f));
        }

        // Joined into one shape, the disc and teeth get a single shadow and a single shading;
        // inked apart, each tooth would show its own.
        Ink(c, new ArtUnion(parts.ToArray()));
        c.Erase(new ArtCircle(Centre, 7.5f));
    }

    /// <summary>
    /// A tooth starts 14 units from the centre, well inside the disc of radius 19, so no gap can
    /// open, and ends at 25. It narrows from 7 units to 6: at angle 0 its corners are (46, 28.5),
    /// (57, 29), (57, 35) and (46, 35.5).
    /// </summary>
    private static ArtPolygon Tooth(float angle)
    {
        Vector2 along = new(MathF.Cos(angle), MathF.Sin(angle));
        Vector2 across = new(-along.Y, along.X);
        Vector2 inner = Centre + (along * 14f), outer = Centre + (along * 25f);
        return new ArtPolygon(1.5f, [inner - (across * 3.5f), outer - (across * 3f), outer + (across * 3f), inner + (across * 3.5f)]);
    }

    private static void Lock(ArtCanvas c)
    {
        Ink(c, new ArtRing(32f, 26f, 11f, 6f));
        // Cuts the ring down to the arch above y = 26. The body must follow, since it starts at y
        // = 27 and would be erased too.
        c.Erase(new ArtBox(-1f, 26f, 66f, 40f));
        Ink(c, new ArtBox(15f, 27f, 34f, 26f, 6f));
        c.Erase(new ArtCircle(32f, 38f, 4.5f));
        c.Erase(new ArtBox(30f, 39f, 4f, 9f, 2f));
    }

    private static void Star(ArtCanvas c)
    {
        // Two units below the square's centre, because a five-pointed star standing upright
        // reaches 26 units up but only about 21 down.
        Vector2 middle = new(32f, 34f);
        c.Shadow(new ArtPolygon(3.5f, ArtPolygon.Star(middle, 26f, 11.5f, 5)), new Vector2(0f, 2f), 2f, 0.35f);
        // The larger dark star stays visible as a rim round the smaller gold one.
        c.Fill(new ArtPolygon(3.5f, ArtPolygon.Star(middle, 26f, 11.5f, 5)), ArtPalette.DeepAmber);
        c.Fill(new ArtPolygon(1.5f, ArtPolygon.Star(middle, 23f, 10f, 5)), ArtPalette.Gold, ArtPalette.Amber);
    }

    private static void Coin(ArtCanvas c)
    {
        c.Shadow(new ArtCircle(Centre, 27f), new Vector2(0f, 2f), 2f, 0.35f);
        c.Fill(new ArtCircle(Centre, 27f), ArtPalette.DeepAmber);
        // Radius 23 over 27 leaves a dark rim 4 units wide; the ring and star that follow are
        // translucent, so the gold shows through them.
        c.Fill(new ArtCircle(Centre, 23f), ArtPalette.Gold, ArtPalette.Amber);
        c.Fill(new ArtRing(Centre, 17f, 2.5f), ArtPalette.DeepAmber.WithAlpha(0.6f));
        c.Fill(new ArtPolygon(0.8f, ArtPolygon.Star(Centre, 10f, 4.5f, 5)), ArtPalette.DeepAmber.WithAlpha(0.7f));
    }
}
