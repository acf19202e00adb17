/*
 * Checks that a screen whose sky is opaque and fills the window keeps what lies beneath from being
 * painted, while a see-through, inset or turned sky does not. The scene holds a world sprite and a
 * popup under that screen, both hidden for the first frame and then shown before the shot.
 * DrawingGame.Boot frees the textures, so a picture found loaded afterwards was drawn in between.
 * Pixels of the shot then confirm the sky's colour.
 */
using System.Numerics;
using Cragrunner.Platform;
using Image = Cragrunner.Platform.Image;

namespace Cragrunner.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class CoveringScreenTests(WindowFixture window)
{
    private static readonly Colour Sky = Colour.FromHex("#3C7A4E");
    public static TheoryData<string, float, float, float, bool> Skies => new()
    {
        // the screen's sky: its alpha, canvas units short of each edge, degrees turned; whether what is under it is drawn
        { "opaque over the whole window", 1f, 0f, 0f, false },
        { "see-through", 0.9f, 0f, 0f, true },
        { "short of the edges", 1f, 12f, 0f, true },
        { "turned", 1f, 0f, 2f, true },
    };

    [WindowTheory]
    [MemberData(nameof(Skies))]
    public void WhatAScreensSkyHidesIsNotDrawnAndTheSkyLooksTheSame(string sky, float alpha, float inset, float degrees, bool underDrawn)
    {
        using DrawingGame game = DrawingGame.Boot(window);
        (string folder, WindowRenderer renderer) = (game.Folder, game.Renderer);
        // Assigned inside the scene callback, so they can be used only after GameLoop.Start and
        // the first frame have loaded scene 0.
        SceneObject gem = null!, popup = null!;
        TestScreens.Register(0, () =>
        {
            var eye = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
            eye.AddComponent<Camera>().Background = Colour.FromHex("#4A90D9");
            Scenes.Add(eye);
            gem = new SceneObject("Gem");
            gem.AddComponent<SpriteRenderer>().Sprite = GameArt.Diamond;
            Scenes.Add(gem);
            gem.SetActive(false);
            popup = TestScreens.Canvas("Under");
            TestScreens.Picture(popup, GameArt.Flag, Vector2.Zero, new Vector2(200f, 200f));
            popup.SetActive(false);

            SceneObject screen = TestScreens.Canvas("Screen");
            Image cover = TestScreens.Picture(screen, null, Vector2.Zero, Vector2.Zero);
            UiRect rect = cover.SceneObject.Rect!;
            rect.Stretch();
            // On a stretched rect the size is relative to the parent, so an inset of 12 gives -24
            // on both axes, 12 off each edge.
            rect.SizeDelta = new Vector2(-2f * inset);
            rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
            cover.Colour = Sky with { A = alpha };
            TestScreens.Picture(screen, GameArt.Coin, new Vector2(300f, 0f), new Vector2(120f, 120f));
        });
        GameLoop.Start(0);
        window.Frame();

        // Shown only now, so they are painted only if something draws them.
        gem.SetActive(true);
        popup.SetActive(true);
        window.Frame();
        string shot = Path.Combine(folder, "sky.png");
        Assert.True(renderer.Draw(shot));

        Assert.True(underDrawn == renderer.Textures.IsLoaded(GameArt.Flag), $"{sky}: the picture under the screen drawn is {!underDrawn}");
        Assert.True(underDrawn == renderer.Textures.IsLoaded(GameArt.Diamond), $"{sky}: the world under the screen drawn is {!underDrawn}");
        PngFile png = PngFile.Read(shot);
        (byte, byte, byte) skyBytes = Bytes(Sky);
        // The coin, 300 units right of the middle, must still be painted over the sky: 640 + 300 =
        // 940 in a shot 1280 wide at one pixel a unit.
        Assert.NotEqual(skyBytes, png[940, 360]);
        if (alpha == 1f)
        {
            // At alpha 0.9 the colours beneath mix in, so the exact colour is expected of opaque
            // skies alone. This point is far enough inside to stay covered with the 12 unit inset
            // and the 2 degree turn.
            Assert.Equal(skyBytes, png[100, 100]);
        }
    }

    private static (byte R, byte G, byte B) Bytes(Colour c)
    {
        Raylib_cs.Color bytes = ScreenBatch.ToColor(c);
        return (bytes.R, bytes.G, bytes.B);
    }
}
