/*
 * Draws small made-up screens in a real window and checks what the renderer loads, paints,
 * allocates and frees. Each test boots the game through the shared WindowFixture, registers the
 * art and its screens, starts the loop at screen 0 and then steps frames by hand. The renderer's
 * counters and loaded textures can carry over from an earlier test, so tests compare with a count
 * taken beforehand or call FreeAll first. Dispose shuts the game down after each test.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class DrawingInWindowTests(WindowFixture window) : IDisposable
{
    /// <summary>
    /// Set by Boot and still null if that fails, which is why Dispose checks it. xUnit makes a new
    /// instance for each test, so a folder belongs to one test.
    /// </summary>
    private string? folder;

    public void Dispose()
    {
        // The game is stopped before the folder it was booted with is deleted.
        GameLoop.Shutdown();
        if (folder is not null)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void EveryPictureTheCatalogueNamesIsDrawnWithoutFallingBack()
    {
        folder = window.Boot();
        GameArt.Register();
        IReadOnlyList<string> names = ArtCatalogue.Names;
        // Only the difference counts, since the renderer belongs to the fixture and may have drawn
        // for other tests.
        int fallbacksBefore = window.Renderer!.Textures.Library.FallbackCount;
        TestScreens.Register(0, () =>
        {
            SceneObject canvas = TestScreens.Canvas("Sheet");
            for (int i = 0; i < names.Count; i++)
            {
                // Lays the pictures out nine to a row, 140 apart. Number 10 falls in column 1 of
                // row 1, at (-420, 110).
                TestScreens.Picture(canvas, names[i], new Vector2(-560f + (i % 9 * 140f), 250f - (i / 9 * 140f)), new Vector2(120f, 120f));
            }
        });
        GameLoop.Start(0);

        window.Frame();

        Assert.Equal(fallbacksBefore, window.Renderer.Textures.Library.FallbackCount);
        Assert.NotEmpty(names);
        foreach (string name in names)
        {
            Assert.True(window.Renderer.Textures.IsLoaded(name), $"'{name}' was not put on the graphics card");
        }
    }

    [WindowFact]
    public void DrawingAFullFrameMakesNoGarbage()
    {
        folder = window.Boot();
        GameArt.Register();
        // Filled in when the screen is built, so it can be used only after the game has started.
        Text timer = null!;
        TestScreens.Register(0, () =>
        {
            TestScreens.World(GameArt.TruckBody, GameArt.Wheel, GameArt.Coin, GameArt.Flag);
            var dust = new SceneObject("Dust");
            dust.AddComponent<ParticleEffect>().EmissionRate = 60f;
            Scenes.Add(dust);
            SceneObject hud = TestScreens.Canvas("Hud");
            TestScreens.Picture(hud, ArtKit.Bar, new Vector2(0f, 300f), new Vector2(400f, 30f)).FillAmount = 0.4f;
            TestScreens.Picture(hud, null, new Vector2(0f, -300f), new Vector2(200f, 40f));
            TestScreens.Label(hud, "Boost • ×2 … Éclair", 40f, new Vector2(0f, 200f));
            timer = TestScreens.Label(hud, "0", 90f, new Vector2(0f, 0f));
        });
        GameLoop.Start(0);
        // Warm-up: whatever is allocated once, on first use, has to happen before the count
        // begins.
        for (int i = 0; i < 30; i++)
        {
            window.Frame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            // The label changes before each draw, so the cost of new text is measured along with
            // the drawing. Calling Draw rather than Frame keeps the game's own step out of the
            // count, which covers this thread alone.
            timer.SetNumber(i, "s");
            window.Renderer!.Draw();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [WindowFact]
    public void ReleasingAfterEachOfTwentyScreensKeepsTheCountsFlat()
    {
        folder = window.Boot();
        GameArt.Register();
        string[] names = [.. ArtCatalogue.Names];
        for (int s = 0; s < 20; s++)
        {
            // A copy for the callback to capture. The loop variable is shared by all passes, so
            // callbacks run later would see it as 20.
            int screen = s;
            TestScreens.Register(screen, () =>
            {
                // Each screen uses three sprites of its own in the world and one on its canvas, one strip and a big title.
                TestScreens.World(names[screen % names.Length], names[(screen + 5) % names.Length], names[(screen + 10) % names.Length]);
                SceneObject canvas = TestScreens.Canvas("Menu");
                TestScreens.Picture(canvas, names[(screen + 15) % names.Length], Vector2.Zero, new Vector2(300f, 100f));
                TestScreens.Label(canvas, $"SCREEN {screen}", 96f, new Vector2(0f, 200f));
            });
        }

        var counts = new List<(int Textures, int Atlases, int Meshes)>();
        GameLoop.Start(0);
        for (int s = 0; s < 20; s++)
        {
            window.Frame();
            // Releasing while the screen is still up frees what earlier screens left behind and
            // keeps what this one uses. The counts are therefore those of one screen.
            Assets.ReleaseUnused();
            counts.Add((window.Resources.TextureCount, window.Resources.AtlasCount, window.Resources.MeshCount));
            Scenes.Load((s + 1) % 20);
            window.Frame();
        }

        // The four textures are the three world sprites and the canvas picture. Equal counts on
        // all twenty screens show that nothing piles up.
        Assert.All(counts, c => Assert.Equal((4, 2, 1), c));
        Scenes.Load(0);
        window.Frame();
        // With the menu gone, its picture and one atlas must go too, taking (4, 2, 1) to (3, 1,
        // 1).
        Component.Destroy(SceneObject.Find("Menu")!);
        window.Frame();
        Assets.ReleaseUnused();
        Assert.Equal((3, 1, 1), (window.Resources.TextureCount, window.Resources.AtlasCount, window.Resources.MeshCount));
    }

    [WindowFact]
    public void APictureIsPaintedWhenFirstDrawnAndAgainAfterItsTextureIsReleased()
    {
        folder = window.Boot();
        GameArt.Register();
        // A diamond left loaded by another test would not be painted again, and the count would
        // come out too low.
        window.Renderer!.Textures.FreeAll();
        int paintedBefore = window.Renderer.Textures.PaintCount;
        TestScreens.Register(0, () => TestScreens.Picture(TestScreens.Canvas("Shown"), GameArt.Diamond, Vector2.Zero, new Vector2(120f, 120f)));
        TestScreens.Register(1, () => TestScreens.Canvas("Empty"));
        GameLoop.Start(0);

        window.Frame();
        // A second frame of the same screen must reuse the texture, so the paint count stays at
        // one.
        window.Frame();
        int afterFirst = window.Renderer.Textures.PaintCount - paintedBefore;
        Scenes.Load(1);
        window.Frame();
        // The diamond can be released only now that the empty screen has replaced the one showing
        // it.
        Assets.ReleaseUnused();
        bool keptAfterRelease = window.Renderer.Textures.IsLoaded(GameArt.Diamond);
        Scenes.Load(0);
        window.Frame();
        window.Frame();

        Assert.Equal(1, afterFirst);
        Assert.False(keptAfterRelease);
        Assert.Equal(2, window.Renderer.Textures.PaintCount - paintedBefore);
        Assert.Equal([GameArt.Diamond], ArtCatalogue.Names.Where(window.Renderer.Textures.IsLoaded));
    }

    [WindowFact]
    public void ANewScreensShownPicturesArePaintedTogetherAndAHiddenOneOnlyWhenShown()
    {
        folder = window.Boot();
        GameArt.Register();
        window.Renderer!.Textures.FreeAll();
        SceneObject popup = null!;
        TestScreens.Register(0, () =>
        {
            SceneObject canvas = TestScreens.Canvas("Menu");
            TestScreens.Picture(canvas, GameArt.Coin, new Vector2(-200f, 0f), new Vector2(100f, 100f));
            TestScreens.Picture(canvas, GameArt.Star, new Vector2(200f, 0f), new Vector2(100f, 100f));
            popup = TestScreens.Canvas("Popup");
            TestScreens.Picture(popup, GameArt.Flag, Vector2.Zero, new Vector2(100f, 100f));
            popup.SetActive(false);
        });
        GameLoop.Start(0);

        window.Frame();
        // Copied into an array at once, because a lazy query would run again at the assertion and
        // find the flag loaded as well.
        string[] afterFirstFrame = [.. ArtCatalogue.Names.Where(window.Renderer.Textures.IsLoaded)];
        popup.SetActive(true);
        window.Frame();

        // Star comes before Coin because the query follows the catalogue's order, not the order in
        // which the screen adds them.
        Assert.Equal([GameArt.Star, GameArt.Coin], afterFirstFrame);
        Assert.True(window.Renderer.Textures.IsLoaded(GameArt.Flag));
    }
}
