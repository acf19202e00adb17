/*
 * Describes each icon as a SpriteArt whose painter runs only when its pixels are asked for. Plain
 * icons go through Icon, which inks a list of shapes; Sound, Gear and Lock have painters of their
 * own because they also cut shapes away. In those the order of calls matters, since an erase
 * removes all that is painted so far, shadow included, and leaves later ink alone.
 */
using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// The menu and HUD icons on a 64-unit square: bold white ink over a soft shadow, so they read on any button colour.
/// </summary>
internal static class IconArt
{
    private const float Size = 64f;
    /// <summary>
    /// Pixels per design unit, so each icon is painted 128 pixels square.
    /// </summary>
    private const float Sharp = 2f;
    private static readonly Vector2 Centre = new(32f, 32f);

    internal static IEnumerable<SpriteArt> All(ArtInk ink)
    {
        yield return Icon(ArtKit.Play, ink, new ArtPolygon(3f, 24f, 17f, 24f, 47f, 48f, 32f));
        yield return Icon(ArtKit.Pause, ink, new ArtBox(19f, 16f, 10f, 32f, 3f), new ArtBox(35f, 16f, 10f, 32f, 3f));
        yield return Icon(
            ArtKit.Back,
            ink,
            new ArtStroke(46f, 32f, 20f, 32f, 7f),
            new ArtStroke(20f, 32f, 31f, 21f, 7f),
            new ArtStroke(20f, 32f, 31f, 43f, 7f));
        yield return Icon(
            ArtKit.Music,
            ink,
            new ArtCircle(21f, 45f, 7f),
            new ArtCircle(43f, 41f, 7f),
            new ArtBox(24.5f, 17f, 4.5f, 28f),
            new ArtBox(46.5f, 13f, 4.5f, 28f),
            new ArtPolygon(0.5f, 24.5f, 15f, 51f, 9f, 51f, 17f, 24.5f, 23f));
        yield return new SpriteArt(ArtKit.Sound, Size, Size, Sharp, c => Sound(c, ink));
        yield return new SpriteArt(ArtKit.Settings, Size, Size, Sharp, c => Gear(c, ink));
        yield return new SpriteArt(ArtKit.Lock, Size, Size, Sharp, c => Lock(c, ink));
        yield return Icon(ArtKit.Video, ink, new ArtBox(9f, 19f, 32f, 26f, 6f), new ArtPolygon(2f, 44f, 32f, 54f, 24f, 54f, 40f));
        yield return Icon(ArtKit.Close, ink, new ArtStroke(21f, 21f, 43f, 43f, 8f), new ArtStroke(43f, 21f, 21f, 43f, 8f));
    }

    private static SpriteArt Icon(string name, ArtInk ink, params IArtShape[] shapes) => new(name, Size, Size, Sharp, c => c.Ink(ink, shapes));

    private static void Sound(ArtCanvas c, ArtInk ink)
    {
        c.Ink(ink, new ArtRing(33f, 32f, 11f, 4.5f), new ArtRing(33f, 32f, 19f, 4.5f));
        // Two wedges meeting at the rings' centre clear what lies above and below, and the box
        // then clears the left side, leaving arcs within 45 degrees of straight right. The shapes
        // run past the canvas so that their own outer edges leave no mark.
        c.Erase(new ArtPolygon(0f, 33f, 32f, 80f, -15f, -16f, -15f));
        c.Erase(new ArtPolygon(0f, 33f, 32f, 80f, 79f, -16f, 79f));
        c.Erase(new ArtBox(-1f, -1f, 38f, 66f));
        // The speaker comes last because it lies within the box just erased, which reaches x = 37.
        c.Ink(ink, new ArtPolygon(2f, 12f, 25f, 21f, 25f, 32f, 16f, 32f, 48f, 21f, 39f, 12f, 39f));
    }

    private static void Gear(ArtCanvas c, ArtInk ink)
    {
        var parts = new List<IArtShape> { new ArtCircle(Centre, 19f) };
        for (int i = 0; i < 8; i++)
        {
            parts.Add(Tooth(i * MathF.PI / 4f));
        }

        // Inked as one union, so the gradient runs once down the whole gear; inked singly, each
        // tooth would shade from white at its own top and show against the disc.
        c.Ink(ink, new ArtUnion(parts.ToArray()));
        c.Erase(new ArtCircle(Centre, 7.5f));
    }

    private static ArtPolygon Tooth(float angle)
    {
        Vector2 along = new(MathF.Cos(angle), MathF.Sin(angle));
        Vector2 across = new(-along.Y, along.X);
        // The root at 14 lies well inside the disc of radius 19, so no gap shows between them; the
        // tip at 25, with 1.5 of rounding, stays inside the picture's half width of 32.
        Vector2 inner = Centre + (along * 14f), outer = Centre + (along * 25f);
        return new ArtPolygon(1.5f, [inner - (across * 3.5f), outer - (across * 3f), outer + (across * 3f), inner + (across * 3.5f)]);
    }

    private static void Lock(ArtCanvas c, ArtInk ink)
    {
        c.Ink(ink, new ArtRing(32f, 26f, 11f, 6f));
        // Cuts the ring down to its upper half, the shackle. This must come before the body is
        // inked, as it would wipe the body out too.
        c.Erase(new ArtBox(-1f, 26f, 66f, 40f));
        c.Ink(ink, new ArtBox(15f, 27f, 34f, 26f, 6f));
        // The keyhole, a round hole with a slot below it, is cut last, through the finished body.
        c.Erase(new ArtCircle(32f, 38f, 4.5f));
        c.Erase(new ArtBox(30f, 39f, 4f, 9f, 2f));
    }
}
