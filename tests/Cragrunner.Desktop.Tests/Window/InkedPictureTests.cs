/*
 * Checks that a picture drawn by means of its sprite's Ink looks the same as one drawn without it.
 * Each row of Pictures boots a game in the shared window, registers a screen with a dark backdrop
 * and the picture over it, and draws that scene twice to PNG files, with Ink cleared in between.
 * PngFile then compares the two files pixel by pixel.
 */
using System.Numerics;
using Cragrunner.Platform;
using Image = Cragrunner.Platform.Image;

namespace Cragrunner.Desktop.Tests;

/// <summary>
/// Tests in one xunit collection do not run at the same time, which matters because the window is
/// shared and GameLoop and TestScreens are called statically.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class InkedPictureTests(WindowFixture window)
{
    public static TheoryData<string, float, float, float, float> Pictures => new()
    {
        // picture, width and height (canvas units), degrees turned, fill from the bottom
        { GameArt.Hill, 1100f, 300f, 0f, 1f },
        { GameArt.Hill, 240f, 80f, 0f, 1f },
        { GameArt.Cloud, 230f, 115f, 0f, 1f },
        { GameArt.Truck, 250f, 150f, 6f, 1f },
        { GameArt.Hill, 600f, 300f, -4f, 0.7f },
    };

    [WindowTheory]
    [MemberData(nameof(Pictures))]
    public void APictureDrawnFromItsInkLooksAsDrawnWhole(string name, float width, float height, float degrees, float fill)
    {
        using DrawingGame game = DrawingGame.Boot(window);
        (string folder, WindowRenderer renderer) = (game.Folder, game.Renderer);
        TestScreens.Register(0, () =>
        {
            SceneObject canvas = TestScreens.Canvas("Screen");
            Image sky = TestScreens.Picture(canvas, null, Vector2.Zero, Vector2.Zero);
            sky.SceneObject.Rect!.Stretch();
            sky.Colour = Colour.FromHex("#2B3A67");
            Image picture = TestScreens.Picture(canvas, name, new Vector2(0f, -40f), new Vector2(width, height));
            picture.Colour = Colour.FromHex("#5BA368");
            // Degrees become radians about the Z axis: 6 gives about 0.105, and -4 turns the
            // picture the other way.
            picture.SceneObject.Rect!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
            (picture.FillMethod, picture.FillAmount) = (FillMethod.Vertical, fill);
        });
        GameLoop.Start(0);
        window.Frame();
        PaintedSprite sprite = renderer.Textures.Library.Resolve(name)!;
        // Without Ink to begin with, both drawings would be made the same way and the comparison
        // would prove nothing.
        Assert.NotNull(sprite.Ink);

        string inked = Path.Combine(folder, "inked.png"), whole = Path.Combine(folder, "whole.png");
        Assert.True(renderer.Draw(inked));
        // No frame runs between the two drawings, so the scene stands still and only Ink differs.
        sprite.Ink = null;
        Assert.True(renderer.Draw(whole));

        int worst = PngFile.WorstDifference(PngFile.Read(inked), PngFile.Read(whole));

        Assert.True(worst <= 2, $"'{name}' at {width}x{height}: a pixel differs by {worst} levels");
    }
}
