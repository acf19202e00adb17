/*
 * Checks that a see-through band across the middle of the sky gives the same picture whether or
 * not the interface renderer's MixesOverCover is on. Each case boots a game in the shared window,
 * registers scene 0 with a sky, some pictures, the band and a panel on top, then starts that scene
 * and runs one frame. The still scene is then drawn to two PNG files, with the flag on and then
 * off, and the largest pixel difference decides the result.
 */
using System.Numerics;
using Cragrunner.Platform;
using Image = Cragrunner.Platform.Image;

namespace Cragrunner.Desktop.Tests;

/// <summary>
/// Tests of one xUnit collection run one after another and share the fixture, so no other test in
/// it draws while the flag is changed.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SeeThroughBandTests(WindowFixture window) : IDisposable
{
    /// <summary>
    /// The renderer outlives the test, so the flag is put back here, which also happens after a
    /// failed assertion. With no display the fixture holds no renderer and the assignment is
    /// skipped.
    /// </summary>
    public void Dispose() => window.Renderer?.Ui.MixesOverCover = true;

    public static TheoryData<string, float, string[]> Bands => new()
    {
        // the band's colour, its height (canvas units, across the window's middle), what is drawn under it
        { "#10162B73", 330f, [GameArt.Cloud, "label"] },
        { "#FFFFFF80", 200f, [GameArt.Cloud, GameArt.Cloud, GameArt.Flag] },
        { "#E0404020", 500f, [] },
        { "#10162B73", 330f, [GameArt.Hill, GameArt.Coin] },
    };

    [WindowTheory]
    [MemberData(nameof(Bands))]
    public void ABandOverTheSkyLooksAsDrawnBlendedAllOver(string colour, float height, string[] under)
    {
        using DrawingGame game = DrawingGame.Boot(window);
        (string folder, WindowRenderer renderer) = (game.Folder, game.Renderer);
        TestScreens.Register(0, () =>
        {
            SceneObject canvas = TestScreens.Canvas("Screen");
            Image sky = TestScreens.Picture(canvas, null, Vector2.Zero, Vector2.Zero);
            sky.SceneObject.Rect!.Stretch();
            sky.Colour = Colour.FromHex("#2B3A67");
            for (int i = 0; i < under.Length; i++)
            {
                // Each picture sits 330 units right of the last and 70 lower: (-420, 40), (-90,
                // -30), (240, -100). The third is thus centred on the lower edge of a band 200
                // units high.
                var at = new Vector2(-420f + (i * 330f), 40f - (i * 70f));
                if (under[i] == "label")
                {
                    TestScreens.Label(canvas, "Clear a level", 40f, at);
                }
                else
                {
                    // The hill stands low, its rectangle reaching into the band but its ink below it.
                    Vector2 size = under[i] == GameArt.Hill ? new Vector2(900f, 300f) : new Vector2(260f, 130f);
                    TestScreens.Picture(canvas, under[i], under[i] == GameArt.Hill ? new Vector2(0f, -300f) : at, size);
                }
            }

            // The anchors below span the full width at half height, so a width of 0 adds nothing
            // to the canvas width and only the height counts.
            Image band = TestScreens.Picture(canvas, null, Vector2.Zero, new Vector2(0f, height));
            (band.SceneObject.Rect!.AnchorMin, band.SceneObject.Rect.AnchorMax) = (new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
            band.Colour = Colour.FromHex(colour);
            // A panel goes over the band as well. At 220 units high it reaches 10 units past both
            // edges of the 200-unit band and stays inside the taller ones.
            TestScreens.Picture(canvas, ArtKit.Panel, Vector2.Zero, new Vector2(180f, 220f)).Colour = Colour.FromHex("#E8ECF580");
        });
        GameLoop.Start(0);
        window.Frame();

        string mixed = Path.Combine(folder, "mixed.png"), blended = Path.Combine(folder, "blended.png");
        Assert.True(renderer.Draw(mixed));
        // No game frame runs between the two draws, so this flag is the only thing the test
        // changes between the pictures.
        renderer.Ui.MixesOverCover = false;
        Assert.True(renderer.Draw(blended));

        int worst = PngFile.WorstDifference(PngFile.Read(mixed), PngFile.Read(blended));

        Assert.True(worst <= 2, $"a band in {colour} over {under.Length} pictures: a pixel differs by {worst} levels");
    }
}
