/*
 * Checks which pictures `ArtCatalogue` accepts and keeps, and what pixels `SpriteArt.PaintPixels`
 * produces. The catalogue is static and reset by a boot, so its tests each hold an
 * `EngineFixture`, which also gathers the logged errors and warnings. The painting tests need no
 * engine: they paint a picture to a byte array and read single pixels at chosen coordinates.
 */
namespace Cragrunner.Platform.Tests;

public sealed class ArtCatalogueTests
{
    private static readonly ArtInk Ink = new(Colour.FromHex("#DCE4F2"), Colour.Black);

    /// <summary>
    /// Fits inside a 16 by 16 picture, so in the rows below that use it the painter is never the
    /// reason for refusal.
    /// </summary>
    private static readonly Action<ArtCanvas> Dot = c => c.Fill(new ArtCircle(8f, 8f, 6f), Colour.White);

    /// <summary>
    /// Each row spoils one thing and names the field the error must mention. In "huge" width and
    /// scale are each finite and positive, but 4000 at scale 2 makes 8000 pixels, and the error has
    /// to blame `Scale`.
    /// </summary>
    public static TheoryData<SpriteArt, string> Unusable => new()
    {
        { new SpriteArt(string.Empty, 16f, 16f, 1f, Dot), "Name" },
        { new SpriteArt("no-painter", 16f, 16f, 1f, null!), "Painter" },
        { new SpriteArt("flat", 16f, 0f, 1f, Dot), "Height" },
        { new SpriteArt("endless", float.PositiveInfinity, 16f, 1f, Dot), "Width" },
        { new SpriteArt("backwards", -16f, 16f, 1f, Dot), "Width" },
        { new SpriteArt("unscaled", 16f, 16f, float.NaN, Dot), "Scale" },
        { new SpriteArt("huge", 4000f, 16f, 2f, Dot), "Scale" },
    };

    /// <summary>
    /// A bad picture is reported and skipped, not thrown on: exactly one error, quoting the
    /// picture's name and the field, and nothing left in the catalogue.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unusable))]
    public void APictureThatCannotBePaintedIsLeftOutNamingItsField(SpriteArt art, string field)
    {
        using var engine = new EngineFixture();

        ArtCatalogue.Add(art);

        Assert.Empty(ArtCatalogue.Names);
        Assert.False(ArtCatalogue.IsKnown(art.Name));
        string error = Assert.Single(engine.Errors);
        Assert.Contains($"'{art.Name}'", error, StringComparison.Ordinal);
        Assert.Contains(field, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The copy made by `with` keeps the name and changes only the scale, so the two collide. The
    /// name stays listed once, and the duplicate is a warning, not an error.
    /// </summary>
    [Fact]
    public void APictureAddedTwiceIsWarnedOfAndTheLaterKept()
    {
        using var engine = new EngineFixture();
        var first = new SpriteArt("dot", 16f, 16f, 1f, Dot);
        var second = first with { Scale = 2f };

        ArtCatalogue.Add([first, second]);

        Assert.Equal(["dot"], ArtCatalogue.Names);
        Assert.Same(second, ArtCatalogue.Find("dot"));
        Assert.Contains(engine.Warnings, w => w.Contains("'dot'", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first engine is disposed at the end of its block, before the second starts; a kit
    /// picture surviving into the second would show state leaking between boots. Looking up a null
    /// name gives null.
    /// </summary>
    [Fact]
    public void ABootStartsWithAnEmptyCatalogue()
    {
        using (new EngineFixture())
        {
            ArtCatalogue.Add(ArtKit.Pictures(Ink));
            Assert.True(ArtCatalogue.IsKnown(ArtKit.Panel));
        }

        using var engine = new EngineFixture();
        Assert.Empty(ArtCatalogue.Names);
        Assert.False(ArtCatalogue.IsKnown(ArtKit.Panel));
        Assert.Null(ArtCatalogue.Find(null));
    }

    /// <summary>
    /// Filtering blends neighbouring pixels' colours, so a fully clear pixel holding black would
    /// darken the white disc's rim. The pixel must therefore have alpha 0 and still be white.
    /// </summary>
    [Fact]
    public void ClearPixelsBesideInkCarryTheInksColourSoFilteringLeavesNoDarkFringe()
    {
        SpriteArt circle = ArtKit.Pictures(Ink).Single(p => p.Name == ArtKit.Circle);

        byte[] rgba = circle.PaintPixels();

        // Four pixels out from the white disc's edge, on the diagonal.
        int beside = ((16 * circle.PixelWidth) + 16) * 4;
        Assert.Equal(circle.PixelWidth * circle.PixelHeight * 4, rgba.Length);
        Assert.Equal(0, rgba[beside + 3]);
        Assert.Equal((255, 255, 255), (rgba[beside], rgba[beside + 1], rgba[beside + 2]));
    }

    /// <summary>
    /// Pure red for the foot and pure blue for the shadow let the channels tell the two apart. The
    /// thresholds leave room for shading that has not quite reached the foot's colour, and the
    /// shadow must be partly transparent.
    /// </summary>
    [Fact]
    public void IconsShadeToTheInksFootAndCastTheInksShadow()
    {
        var ink = new ArtInk(Colour.FromHex("#FF0000"), Colour.FromHex("#0000FF"));
        SpriteArt pause = ArtKit.Pictures(ink).Single(p => p.Name == ArtKit.Pause);

        byte[] rgba = pause.PaintPixels();

        // The left bar's foot, and the shadow just under it.
        (byte R, byte G, byte B, byte A) foot = At(rgba, pause.PixelWidth, 48, 94);
        (byte R, byte G, byte B, byte A) shadow = At(rgba, pause.PixelWidth, 48, 99);
        Assert.True(foot.R > 240 && foot.G < 30 && foot.A == 255, $"foot {foot}");
        Assert.True(shadow.B > 200 && shadow.R < 30 && shadow.A is > 0 and < 255, $"shadow {shadow}");
    }

    /// <summary>
    /// Three samples along row 16 tell the cases apart: x = 3 was filled and then erased on the
    /// sheet, x = 12 was only filled, and x = 24 was not touched by it. Erasing straight through to
    /// the base would leave x = 3 clear instead of opaque red. At scale 1 a unit is one pixel.
    /// </summary>
    [Fact]
    public void WhatALayerErasesCutsOnlyTheLayersOwnStrokesAndItLiesOverWhatWasPainted()
    {
        var art = new SpriteArt("layered", 32f, 32f, 1f, c =>
        {
            c.Fill(new ArtBox(0f, 0f, 32f, 32f), Colour.FromHex("#FF0000"));
            c.Layer(sheet =>
            {
                sheet.Fill(new ArtBox(0f, 0f, 16f, 32f), Colour.FromHex("#0000FF"));
                sheet.Erase(new ArtBox(0f, 0f, 8f, 32f));
            });
        });

        byte[] rgba = art.PaintPixels();

        // Erased on the sheet: the red below shows; drawn on the sheet: blue over red; beyond the sheet's strokes: red.
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), At(rgba, art.PixelWidth, 3, 16));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), At(rgba, art.PixelWidth, 12, 16));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), At(rgba, art.PixelWidth, 24, 16));
    }

    /// <summary>
    /// Reads one pixel as red, green, blue, alpha. `y` counts rows downwards, so the shadow under
    /// the pause bar has a larger `y` than the bar's foot.
    /// </summary>
    private static (byte, byte, byte, byte) At(byte[] rgba, int width, int x, int y)
    {
        int i = ((y * width) + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }
}
