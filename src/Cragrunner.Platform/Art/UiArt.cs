using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>The surfaces menus are built from: panels, pill buttons, bars, and round dots. All white, tinted where drawn.</summary>
internal static class UiArt
{
    private const float Sharp = 2f;

    internal static IEnumerable<SpriteArt> All(ArtInk ink)
    {
        yield return new SpriteArt(ArtKit.Panel, 96f, 96f, Sharp, new NineSlice(32f), Panel);
        yield return new SpriteArt(ArtKit.Button, 160f, 104f, Sharp, new NineSlice(46f, 46f, 46f, 54f), c => Button(c, ink));
        yield return new SpriteArt(ArtKit.Bar, 96f, 48f, Sharp, new NineSlice(24f, 20f, 24f, 20f), Bar);
        yield return new SpriteArt(ArtKit.SoftCircle, 64f, 64f, 1f, c => c.Glow(new Vector2(32f, 32f), 32f, Colour.White));
        yield return new SpriteArt(ArtKit.Circle, 64f, 64f, Sharp, c => c.Fill(new ArtCircle(32f, 32f, 31.5f), Colour.White));
    }

    /// <summary>Flat, so a panel stretched over the whole screen meets the sky behind it without a seam at the corners.</summary>
    private static void Panel(ArtCanvas c) => c.Fill(new ArtBox(0f, 0f, 96f, 96f, 24f), Colour.White);

    /// <summary>A rounded pill with a darker lip under it and a soft shadow, so it reads as something to press.</summary>
    private static void Button(ArtCanvas c, ArtInk ink)
    {
        c.Shadow(new ArtBox(4f, 12f, 152f, 82f, 40f), new Vector2(0f, 2f), 4f, ink.Shadow.WithAlpha(0.4f));
        c.Fill(new ArtBox(4f, 12f, 152f, 80f, 40f), ArtColours.Shade(Colour.White, 0.66f));
        c.Fill(new ArtBox(4f, 4f, 152f, 80f, 40f), Colour.White, ArtColours.Shade(Colour.White, 0.88f));
    }

    /// <summary>A rounded track, full colour over its top and shading a little towards its foot, since a tint can only darken.</summary>
    private static void Bar(ArtCanvas c)
    {
        c.Fill(new ArtBox(0f, 0f, 96f, 48f, 24f), ArtColours.Shade(Colour.White, 0.8f));
        c.Fill(new ArtBox(0f, 0f, 96f, 40f, 20f), Colour.White);
    }
}
