/*
 * Checks how SpriteDrawer.Cuts divides a picture into three pieces along each axis, using pictures
 * painted by ArtKit. Cut has it fill four arrays: xs and ys hold the four edges of the drawn
 * pieces in local units, while us and vs hold a start and an end texture fraction for each of the
 * three pieces. ys falls from the full height to 0 as vs rises from 0 to 1, so both run from the
 * picture's top to its bottom.
 */
using Cragrunner.Platform;

namespace Cragrunner.Desktop.Tests;

public sealed class SpriteDrawerTests
{
    private static readonly ArtInk Ink = new(Colour.FromHex("#101020"), Colour.FromHex("#000000"));

    public static TheoryData<string, float, float> StretchedSizes => new()
    {
        // picture, width, height (local units): round "+" buttons and their focus rings, wide and tall pills, a thin bar
        { ArtKit.Button, 64f, 64f },
        { ArtKit.Button, 74f, 74f },
        { ArtKit.Button, 48f, 48f },
        { ArtKit.Button, 340f, 62f },
        { ArtKit.Button, 30f, 200f },
        { ArtKit.Bar, 40f, 40f },
        { ArtKit.Bar, 600f, 12f },
        { ArtKit.Panel, 420f, 330f },
    };

    /// <summary>
    /// No piece of a stretching picture shows more texture pixels per local unit, along either axis, than its corners
    /// do: a piece squeezed much harder one way is sampled from a far smaller mipmap and smears past the face's edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(StretchedSizes))]
    public void NoPieceIsSqueezedHarderThanTheCorners(string name, float width, float height)
    {
        var sprite = new PaintedSprite(Picture(name));
        (float[] xs, float[] us, float[] ys, float[] vs) = Cut(sprite, width, height);
        // Texture pixels per local unit across the left piece, whose us[0] is 0; this one figure
        // is the limit for both axes.
        float corner = (us[1] * sprite.Width) / (xs[1] - xs[0]);

        for (int i = 0; i < 3; i++)
        {
            // Each piece has its own pair of fractions: the middle one, i = 1, samples us[2] to
            // us[3] and is drawn from xs[1] to xs[2].
            AssertNoHarderThan(corner, (us[(2 * i) + 1] - us[2 * i]) * sprite.Width, xs[i + 1] - xs[i]);
            // The edges are subtracted the other way round from xs because ys falls.
            AssertNoHarderThan(corner, (vs[(2 * i) + 1] - vs[2 * i]) * sprite.Height, ys[i] - ys[i + 1]);
        }

        Assert.Equal((0f, width, height, 0f), (xs[0], xs[3], ys[0], ys[3]));
        Assert.Equal((0f, 1f, 0f, 1f), (us[0], us[5], vs[0], vs[5]));
    }

    [Fact]
    public void AMiddleWiderThanItsPaintingShowsAllOfIt()
    {
        var sprite = new PaintedSprite(Picture(ArtKit.Button));
        NineSlice b = sprite.Borders;

        (float[] xs, float[] us, float[] ys, float[] vs) = Cut(sprite, 600f, 200f);

        Assert.Equal((b.Left, 600f - b.Right), (xs[1], xs[2]));
        // The middle starts and ends in the texture just where the outer pieces stop, so none of
        // its painting is left out.
        Assert.Equal((us[1], us[4]), (us[2], us[3]));
        Assert.Equal((vs[1], vs[4]), (vs[2], vs[3]));
        // Borders are in local units, and Scale turns them into texture pixels before the division
        // by the width.
        Assert.Equal(b.Left * sprite.Scale / sprite.Width, us[1], 5);
        Assert.Equal((200f - b.Top, b.Bottom), (ys[1], ys[2]));
    }

    [Theory]
    [InlineData(20f, 20f)]
    [InlineData(300f, 90f)]
    public void APictureThatDoesNotStretchIsDrawnWholeAtAnySize(float width, float height)
    {
        var sprite = new PaintedSprite(Picture(ArtKit.Circle));

        (float[] xs, float[] us, float[] ys, float[] vs) = Cut(sprite, width, height);

        // The middle piece alone fills the rectangle and samples the whole texture, leaving no
        // room for borders.
        Assert.Equal((0f, width), (xs[1], xs[2]));
        Assert.Equal((0f, 1f, 0f, 1f), (us[2], us[3], vs[2], vs[3]));
        Assert.Equal((height, 0f), (ys[1], ys[2]));
    }

    private static SpriteArt Picture(string name) => ArtKit.Pictures(Ink).Single(p => p.Name == name);

    private static (float[] Xs, float[] Us, float[] Ys, float[] Vs) Cut(PaintedSprite sprite, float width, float height)
    {
        float[] xs = new float[4], us = new float[6], ys = new float[4], vs = new float[6];
        SpriteDrawer.Cuts(sprite, new RectLocal(0f, 0f, width, height), 1f, xs, us, ys, vs);
        return (xs, us, ys, vs);
    }

    private static void AssertNoHarderThan(float corner, float texturePixels, float drawn)
    {
        // A piece drawn with no size has no ratio to compare, so it must sample practically
        // nothing instead; the factor 1.001 leaves room for float rounding.
        if (drawn > 0f)
        {
            Assert.True(texturePixels / drawn <= corner * 1.001f, $"{texturePixels} texture pixels over {drawn} units, corners {corner} per unit");
        }
        else
        {
            Assert.True(texturePixels <= 0.001f, $"{texturePixels} texture pixels over nothing");
        }
    }
}
