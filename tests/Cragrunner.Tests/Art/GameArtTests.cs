/*
 * Paints the game's pictures in memory and checks their pixels, then boots the game to check that
 * the catalogue and the ads agree with the declared picture names. The pixel tests take their
 * cases from the art lists and need no running game. The catalogue tests need a GameHarness first,
 * because booting is what fills ArtCatalogue and the ad network's creative.
 */
using System.Reflection;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class GameArtTests
{
    /// <summary>
    /// Cases are built from the pictures themselves, so a new picture is tested without being
    /// listed here.
    /// </summary>
    public static TheoryData<string> Names => new(Pictures.Select(p => p.Name));

    /// <summary>The game's own pictures and the body pictures its vehicles wear.</summary>
    private static IEnumerable<SpriteArt> Pictures => GameArt.Pictures.Concat(VehicleBodyArt.For(VehicleCatalogue.All));

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryPictureIsPaintedWithSolidInkAndClearSurroundings(string name)
    {
        // Single also fails when two pictures share a name.
        SpriteArt art = Pictures.Single(p => p.Name == name);

        byte[] rgba = art.PaintPixels();

        int pixels = art.PixelWidth * art.PixelHeight;
        Assert.Equal(pixels * 4, rgba.Length);
        int solid = 0, clear = 0;
        // Pixels are four bytes with alpha last, so the loop reads bytes 3, 7, 11 and so on.
        // Partly transparent edge pixels count as neither solid nor clear.
        for (int i = 3; i < rgba.Length; i += 4)
        {
            solid += rgba[i] == 255 ? 1 : 0;
            clear += rgba[i] == 0 ? 1 : 0;
        }

        // Two pictures are excused from one check each: the panel covers its whole box and has no
        // clear surroundings, and the glow may lack solid ink. Others need over a twentieth solid,
        // so a 64 by 64 picture with 4096 pixels needs at least 205.
        bool fillsItsBox = name is ArtKit.Panel;
        bool isAGlow = name is ArtKit.SoftCircle;
        Assert.True(isAGlow || solid > pixels / 20, $"'{name}' has only {solid} solid pixels of {pixels}");
        Assert.True(fillsItsBox || clear > 0, $"'{name}' has no clear pixels round it");
    }

    public static TheoryData<string> ToggleFaces => [GameArt.MusicOn, GameArt.MusicOff, GameArt.SoundOn, GameArt.SoundOff];

    [Theory]
    [MemberData(nameof(ToggleFaces))]
    public void EveryToggleFaceIsAWholeRoundButtonWhateverItsIconCutsOut(string name)
    {
        SpriteArt art = GameArt.Pictures.Single(p => p.Name == name);

        byte[] rgba = art.PaintPixels();

        // Round the disc, just inside its rim (radius 31 of the 64-unit square), every point is solid.
        for (int step = 0; step < 16; step++)
        {
            // Sixteen steps of 22.5 degrees make one full turn. Step 0 samples the point (59, 32)
            // in art units, which Scale turns into pixels.
            float angle = step * MathF.PI / 8f;
            int x = (int)((32f + (27f * MathF.Cos(angle))) * art.Scale);
            int y = (int)((32f + (27f * MathF.Sin(angle))) * art.Scale);
            // Rows are stored one after another, so a pixel starts at (y * width + x) * 4 and its
            // alpha is three bytes further on.
            Assert.True(rgba[(((y * art.PixelWidth) + x) * 4) + 3] == 255, $"'{name}' is not solid at ({x}, {y})");
        }
    }

    [Fact]
    public void BootingTheGameCataloguesEveryNamedPictureOnceWithoutAProblem()
    {
        using var game = new GameHarness();

        // Reflection collects the public constants of both classes; IsLiteral leaves out static
        // fields that are not const. Each constant must be a string, or the cast throws. Body
        // sprites are made distinct because vehicles may share one.
        IEnumerable<string> named = typeof(GameArt).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Concat(typeof(ArtKit).GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(VehicleCatalogue.All.Select(v => v.BodySprite).Distinct());
        // Both sides are sorted and compared item by item, so a missing, extra or repeated name
        // fails.
        Assert.Equal(named.Order(), ArtCatalogue.Names.Order());
        Assert.Empty(game.Problems);
        Assert.Equal(Palette.Sky, NoCamera.Background);
    }

    [Fact]
    public void TheAdsArePaintedFromTheGamesPictures()
    {
        using var game = new GameHarness();
        AdArtwork art = AdNetwork.Creative.Artwork;

        // Gathers each picture name the ads use, promotion icons included, so one check covers
        // them and names the unknown one.
        string[] pictures = [art.VehicleBody, art.Wheel, art.Shower, art.Cloud, art.Hill, .. AdNetwork.Creative.Promotions.Select(p => p.Icon)];

        Assert.All(pictures, p => Assert.True(ArtCatalogue.IsKnown(p), p));
        Assert.Equal(GameArt.TruckBody, art.VehicleBody);
    }
}
