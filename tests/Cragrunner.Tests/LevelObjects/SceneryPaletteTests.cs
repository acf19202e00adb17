/*
 * Checks which colours the clouds and the sky get, first from a ColorChanger alone in a scene and
 * then in whole levels. Colours are turned back into 0-255 channels and looked up in Authored, so
 * a cloud colour paired with another palette's sky is found out as −1. Draws come from the shared
 * GameRandom, which is seeded to make them repeatable. Levels are opened both without a theme,
 * where the palette must show, and with one, where the theme must win.
 */
using System.Text.RegularExpressions;
using Cragrunner.Platform;
using Cragrunner.Tests.Level;

namespace Cragrunner.Tests.LevelObjects;

public sealed class SceneryPaletteTests
{
    /// <summary>The four palettes as the artist gave them, in 0-255 channels: clouds, then sky.</summary>
    private static readonly (int[] Cloud, int[] Sky)[] Authored =
    [
        ([66, 183, 201], [113, 218, 233]),
        ([108, 188, 128], [141, 225, 173]),
        ([164, 169, 69], [192, 193, 131]),
        ([183, 126, 242], [161, 158, 204]),
    ];

    /// <summary>
    /// Rounding undoes the float error of channels kept as 0 to 1, so 66 / 255 comes back as
    /// exactly 66 and can be compared as an integer.
    /// </summary>
    private static int[] Bytes(Colour c) => [(int)MathF.Round(c.R * 255f), (int)MathF.Round(c.G * 255f), (int)MathF.Round(c.B * 255f), (int)MathF.Round(c.A * 255f)];

    /// <summary>Which authored palette the pair of colours is, or -1 when the clouds and the sky do not belong together.</summary>
    private static int PaletteOf(Colour cloud, Colour sky) => Array.FindIndex(
        Authored,
        p => Bytes(cloud).SequenceEqual([.. p.Cloud, 255]) && Bytes(sky).SequenceEqual([.. p.Sky, 255]));

    /// <summary>A scene object with a palette changer over its own material and camera, made alive with a seeded generator.</summary>
    private static (Material Cloud, Camera Camera) Changed(int? seed)
    {
        // Without a seed the generator goes on from where it stands, which lets a series of scenes
        // draw from one sequence.
        if (seed is { } s)
        {
            GameRandom.UseSeed(s);
        }

        var o = new SceneObject("Sky");
        Camera camera = o.AddComponent<Camera>();
        ColorChanger changer = o.AddComponent<ColorChanger>();
        var cloud = new Material("Clouds", Colour.White);
        (changer.cloud, changer.camera) = (cloud, camera);
        // Cloud and camera are set before this, because the palette is drawn as the object joins
        // the scene: callers read the colours with no frame in between.
        Scenes.Add(o);
        return (cloud, camera);
    }

    [Fact]
    public void EachSceneDrawsOneOfTheFourPalettesForCloudsAndSkyTogetherAndASeedDrawsTheSameAgain()
    {
        using var game = new GameHarness();
        for (int seed = 1; seed <= 60; seed++)
        {
            (Material cloud, Camera camera) = Changed(seed);
            int palette = PaletteOf(cloud.Colour, camera.Background);
            Assert.True(palette >= 0, $"seed {seed} gave clouds {cloud.Colour} under the sky {camera.Background}, no palette of the four");
            (Material again, Camera againCamera) = Changed(seed);
            // The second object has its own material and camera, so the match comes from the seed
            // and not from colours left over.
            Assert.Equal(palette, PaletteOf(again.Colour, againCamera.Background));
        }

        game.AssertNoFailures();
    }

    [Fact]
    public void SceneAfterSceneFromOneGeneratorEveryPaletteComesUpAndOneMayRepeatTheLast()
    {
        using var game = new GameHarness();
        GameRandom.UseSeed(12);
        var drawn = new List<int>();
        for (int scene = 0; scene < 40; scene++)
        {
            (Material cloud, Camera camera) = Changed(null);
            drawn.Add(PaletteOf(cloud.Colour, camera.Background));
        }

        // Also fails if any scene gave a mixed pair, since −1 would then be in the list.
        Assert.Equal([0, 1, 2, 3], drawn.Distinct().Order());
        // Pairs each draw with the next one. The fixed seed makes the same repeat turn up on every
        // run.
        Assert.Contains(drawn.Zip(drawn.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void WithNothingAuthoredTheChangerStillDrawsAndChangesNothing()
    {
        // Neither cloud nor camera is set here, so the changer must cope with both being absent.
        using var game = new GameHarness();
        var o = new SceneObject("Bare");
        o.AddComponent<ColorChanger>();
        Scenes.Add(o);
        game.Step();
        game.AssertNoFailures();
    }

    /// <summary>A level that names no look is dressed by the scene's palette, on the camera and on every cloud of its backdrop.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 7)]
    [InlineData(2, 2)]
    public void ALevelNamingNoThemeShowsThePaletteOnTheCameraAndOnEveryCloudOfItsBackdrop(int mode, int seed)
    {
        // The level file is edited in a copy of the content. Declared before the game, the copy is
        // disposed after it.
        using var copy = new ContentCopy();
        string file = copy.File("levels", $"mode{mode}", "00.json");
        // Removes the theme whether it is a name in quotes or an object without nested braces,
        // along with the comma after it.
        File.WriteAllText(file, Regex.Replace(File.ReadAllText(file), "\"theme\": (\"[^\"]*\"|\\{[^}]*\\}),", string.Empty));
        using GameHarness game = LevelGame.Open(LevelRequest.Level(mode, 0), seed: seed);
        Camera camera = Camera.Main!;
        int palette = PaletteOf(LevelBackdrop.CloudMaterial.Colour, camera.Background);
        Assert.True(palette >= 0, $"clouds {LevelBackdrop.CloudMaterial.Colour} under the sky {camera.Background}");
        // Confirms that the edit took effect and the level really has no theme of its own.
        Assert.False(LevelCatalogue.Layout(mode, 0)!.NamesTheme);

        List<SpriteRenderer> clouds = SceneObject.FindAll<SpriteRenderer>().Where(r => r.Sprite == GameArt.Cloud).ToList();
        // Assert.All passes on an empty list, so there must be at least one cloud. They share one
        // material instance, which is how a single colour change reaches them all.
        Assert.NotEmpty(clouds);
        Assert.All(clouds, r => Assert.Same(LevelBackdrop.CloudMaterial, r.SharedMaterial));
        game.AssertNoFailures();
    }

    /// <summary>A level that names its look keeps it, whatever the palette drew: a night level is never under a midday sky.</summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(3, 4)]
    [InlineData(0, 2)]
    public void ALevelNamingItsThemeShowsTheThemesSkyAndCloudsWhateverThePaletteDrew(int mode, int seed)
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(mode, 0), seed: seed);
        LevelLayout layout = LevelCatalogue.Layout(mode, 0)!;
        game.Step();

        Assert.True(layout.NamesTheme);
        Assert.Equal(layout.Theme.SkyTop, Camera.Main!.Background);
        // The clouds' material stays white here and the theme's colour sits on each renderer
        // instead, so a palette tint left on the material would show up as a failure.
        Assert.Equal(Colour.White, LevelBackdrop.CloudMaterial.Colour);
        Assert.All(SceneObject.FindAll<SpriteRenderer>().Where(r => r.Sprite == GameArt.Cloud), r => Assert.Equal(layout.Theme.Clouds, r.Colour));
        game.AssertNoFailures();
    }
}
