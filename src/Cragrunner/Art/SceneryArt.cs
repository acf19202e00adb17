using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The level's landmarks and backdrop: the finish flag, and the white clouds and hills tinted for parallax layers.</summary>
internal static class SceneryArt
{
    private const float Sharp = 2f;

    // Clouds and hills are drawn wide across the sky, so they are painted finer.
    private const float Backdrop = 4f;

    /// <summary>The hill picture's size in design units.</summary>
    internal static readonly Vector2 HillCanvas = new(128f, 64f);

    /// <summary>The hill's outline: three round tops, the picture's bottom edge cutting them off.</summary>
    internal static readonly ArtCircle[] HillTops = [new(64f, 92f, 62f), new(26f, 66f, 26f), new(102f, 62f, 28f)];

    /// <summary>How dark the hill shades toward the bottom of its round tops (white at the top).</summary>
    internal const float HillFoot = 0.78f;

    internal static IEnumerable<SpriteArt> All()
    {
        yield return new SpriteArt(GameArt.Flag, 64f, 64f, Sharp, Flag);
        yield return new SpriteArt(GameArt.Cloud, 128f, 64f, Backdrop, Cloud);
        yield return new SpriteArt(GameArt.Hill, HillCanvas.X, HillCanvas.Y, Backdrop, Hill);
    }

    /// <summary>The chequered finish flag on its pole.</summary>
    private static void Flag(ArtCanvas c)
    {
        c.Fill(new ArtStroke(12f, 5f, 12f, 62f, 3.5f), Palette.Steel);
        c.Fill(new ArtCircle(12f, 4f, 3f), Palette.Gold);
        c.Fill(new ArtBox(14f, 6f, 44f, 27f, 2f), Colour.White);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                if ((row + col) % 2 == 0)
                {
                    c.Fill(new ArtBox(14f + (col * 11f), 6f + (row * 9f), 11f, 9f), Palette.Night);
                }
            }
        }
    }

    private static void Cloud(ArtCanvas c) => c.Fill(
        new ArtUnion(
            new ArtCircle(34f, 40f, 18f),
            new ArtCircle(58f, 30f, 22f),
            new ArtCircle(84f, 34f, 19f),
            new ArtCircle(104f, 43f, 13f),
            new ArtBox(20f, 38f, 92f, 20f, 10f)),
        Colour.White,
        Palette.Mist);

    private static void Hill(ArtCanvas c) => c.Fill(
        new ArtUnion([.. HillTops.Cast<IArtShape>()]),
        Colour.White,
        ArtColours.Shade(Colour.White, HillFoot));
}
