/*
 * Checks that a sprite with a separate centre looks the same as when it is drawn without one. Each
 * case boots a game in the shared window, builds scene 0 from a sky, a cloud and the picture under
 * test, and runs one frame. It then draws the scene to a PNG file, clears the sprite's Centre,
 * draws again and compares the two files pixel by pixel.
 */
using System.Numerics;
using Cragrunner.Platform;
using Image = Cragrunner.Platform.Image;

namespace Cragrunner.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class SolidCentreDrawingTests(WindowFixture window)
{
    /// <summary>
    /// The rows vary size, tint, turn and fill, since each changes how the centre meets the rest:
    /// panels from 40x30 to 1000x330, turns of 8 and -5 degrees, and partial fills.
    /// </summary>
    public static TheoryData<string, float, float, string, float, float> Pictures => new()
    {
        // picture, width and height (canvas units), tint, degrees turned, fill from the left
        { ArtKit.Panel, 280f, 96f, "#10162BCC", 0f, 1f },
        { ArtKit.Panel, 1000f, 330f, "#FFFFFF", 0f, 1f },
        { ArtKit.Panel, 40f, 30f, "#F5B82E", 0f, 1f },
        { ArtKit.Panel, 180f, 220f, "#E8ECF5", 8f, 1f },
        { ArtKit.Panel, 400f, 120f, "#5BA368", 0f, 0.35f },
        { ArtKit.Circle, 128f, 128f, "#3FC4E0", 0f, 1f },
        { GameArt.HudGas, 140f, 200f, "#FFFFFF", 0f, 1f },
        { GameArt.HudBoost, 140f, 140f, "#C7C7C7", 0f, 1f },
        { GameArt.HudLeanBack, 100f, 100f, "#FFFFFF", -5f, 1f },
        { GameArt.HudBrake, 170f, 140f, "#FFFFFFB0", 0f, 1f },
        { GameArt.HudBrake, 340f, 280f, "#FFFFFF", 0f, 0.6f },
    };

    [WindowTheory]
    [MemberData(nameof(Pictures))]
    public void APictureDrawnWithItsCentreApartLooksAsDrawnWholeAndBlended(string name, float width, float height, string tint, float degrees, float fill)
    {
        using DrawingGame game = DrawingGame.Boot(window);
        (string folder, WindowRenderer renderer) = (game.Folder, game.Renderer);
        TestScreens.Register(0, () =>
        {
            SceneObject canvas = TestScreens.Canvas("Screen");
            Image sky = TestScreens.Picture(canvas, null, Vector2.Zero, Vector2.Zero);
            sky.SceneObject.Rect!.Stretch();
            sky.Colour = Colour.FromHex("#7AB8D9");
            // The cloud lies partly behind the picture, so what shows through a see-through tint
            // or a soft edge is not one flat colour.
            TestScreens.Picture(canvas, GameArt.Cloud, new Vector2(-60f, 20f), new Vector2(300f, 150f));
            Image picture = TestScreens.Picture(canvas, name, new Vector2(0f, -20f), new Vector2(width, height));
            picture.Colour = Colour.FromHex(tint);
            // The table gives degrees and the quaternion takes radians: 8 degrees becomes about
            // 0.14. The fill set next is a share of the width, so 0.35 of the 400-unit panel shows
            // 140 units.
            picture.SceneObject.Rect!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
            (picture.FillMethod, picture.FillAmount) = (FillMethod.Horizontal, fill);
        });
        GameLoop.Start(0);
        window.Frame();
        PaintedSprite sprite = renderer.Textures.Library.Resolve(name)!;
        // Without a centre both drawings would take the same path and the comparison would prove
        // nothing, so such a sprite fails here.
        Assert.NotNull(sprite.Centre);

        string apart = Path.Combine(folder, "apart.png"), whole = Path.Combine(folder, "whole.png");
        Assert.True(renderer.Draw(apart));
        // The sprite comes from the renderer's own library, so clearing its centre alters the next
        // draw. The picture with the centre apart must therefore be taken first.
        sprite.Centre = null;
        Assert.True(renderer.Draw(whole));

        int worst = PngFile.WorstDifference(PngFile.Read(apart), PngFile.Read(whole));

        // A difference of up to two levels passes; the worst single pixel decides, not an average.
        Assert.True(worst <= 2, $"'{name}' at {width}x{height} in {tint}: a pixel differs by {worst} levels");
    }
}
