/*
 * Checks when a sprite's mipmaps are blended, and that reading a single one looks the same where
 * that is chosen. Each row boots a game showing one picture twice at the same size, then asserts
 * the choice SpriteTextures made against the row's last value. The scene is drawn to a PNG, the
 * sprite is switched to blending through GetOffLevel, and the scene is drawn again. The worst
 * difference between the two files may be two levels.
 */
using System.Numerics;
using Cragrunner.Platform;
using Image = Cragrunner.Platform.Image;

namespace Cragrunner.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class MipmapReadTests(WindowFixture window)
{
    public static TheoryData<string, float, float, string, bool> Pictures => new()
    {
        // picture, width and height (canvas units), tint, whether it falls on a mipmap's size at 720 pixels tall
        { GameArt.HudGas, 140f, 200f, "#FFFFFF", true },
        { GameArt.HudBrake, 170f, 140f, "#FFFFFF", true },
        { GameArt.HudLeanBack, 128f, 128f, "#FFFFFF", true },
        { GameArt.HudLeanForward, 128f, 128f, "#C7C7C7", true },
        { GameArt.HudBoost, 140f, 140f, "#FFFFFFB0", true },
        { ArtKit.Panel, 280f, 96f, "#10162BCC", true },
        { ArtKit.Bar, 236f, 14f, "#F5B82E", false },
        { ArtKit.Circle, 84f, 84f, "#F28C38", false },
        { ArtKit.Pause, 50.4f, 50.4f, "#26324F", false },
        { GameArt.HudGas, 100f, 150f, "#FFFFFF", false },
    };

    [WindowTheory]
    [MemberData(nameof(Pictures))]
    public void AUiPictureIsReadFromItsNearestMipmapOnlyWhereThatLooksAsBlendedBetweenTheTwoNearest(string name, float width, float height, string tint, bool onLevel)
    {
        using DrawingGame game = DrawingGame.Boot(window);
        (string folder, WindowRenderer renderer) = (game.Folder, game.Renderer);
        TestScreens.Register(0, () =>
        {
            SceneObject canvas = TestScreens.Canvas("Screen");
            Image sky = TestScreens.Picture(canvas, null, Vector2.Zero, Vector2.Zero);
            sky.SceneObject.Rect!.Stretch();
            sky.Colour = Colour.FromHex("#7AB8D9");
            // Both copies share one size and tint, so they differ only in where they lie on the
            // screen.
            TestScreens.Picture(canvas, name, new Vector2(-200f, -20f), new Vector2(width, height)).Colour = Colour.FromHex(tint);
            TestScreens.Picture(canvas, name, new Vector2(230f, 110f), new Vector2(width, height)).Colour = Colour.FromHex(tint);
        });
        GameLoop.Start(0);
        window.Frame();
        window.Frame();
        SpriteTextures textures = renderer.Textures;
        PaintedSprite sprite = textures.Library.Resolve(name)!;
        // This must come before GetOffLevel, which would hide the choice made from the drawn size.
        // A row marked true expects no blending, one marked false expects it.
        Assert.Equal(!onLevel, textures.BlendsMipmaps(sprite));

        string nearest = Path.Combine(folder, "nearest.png"), blended = Path.Combine(folder, "blended.png");
        Assert.True(renderer.Draw(nearest));
        // In rows marked true this call changes how the sprite is read, and the assert after it
        // proves that it did. In the others the sprite blends already.
        textures.GetOffLevel(sprite);
        Assert.True(textures.BlendsMipmaps(sprite));
        Assert.True(renderer.Draw(blended));

        int worst = PngFile.WorstDifference(PngFile.Read(nearest), PngFile.Read(blended));

        Assert.True(worst <= 2, $"'{name}' at {width}x{height} in {tint}: a pixel differs by {worst} levels");
    }
}
