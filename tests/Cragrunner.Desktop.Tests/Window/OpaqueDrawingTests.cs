/*
 * Checks that an opaque shaded mesh, a half-clear box and an opaque box come out in the right
 * colours when drawn over each other, and that repeated drawing allocates nothing. Both tests
 * start with BuildAndShoot, which boots the game, builds the scene, runs some frames and saves a
 * screenshot. It also sets the folder and camera fields, which the colour test needs to find its
 * pixel and Dispose needs to clean up.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class OpaqueDrawingTests(WindowFixture window) : IDisposable
{
    private static readonly Colour Top = new(1f, 0f, 0f), Bottom = new(0f, 0f, 1f);

    /// <summary>
    /// Null until BuildAndShoot has booted the game, so Dispose has no folder to delete when the
    /// boot itself failed.
    /// </summary>
    private string? folder;
    private Camera camera = null!;

    public void Dispose()
    {
        GameLoop.Shutdown();
        if (folder is not null)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The mesh runs from y -2 to 2, so at 1.9 the share of red is 3.9 / 4 = 0.975, about 249, and
    /// blue gets about 6. Half white over the middle's 128, 0, 128 gives about 191, 128, 191. The
    /// points at x -3 lie on the mesh but clear of both boxes.
    /// </summary>
    public static TheoryData<string, Vector2, int, int, int> Points => new()
    {
        // what lies there, world point, the colour expected in 0-255 channels
        { "the mesh's top", new Vector2(-3f, 1.9f), 250, 0, 5 },
        { "the mesh's middle", new Vector2(-3f, 0f), 128, 0, 128 },
        { "the mesh's bottom", new Vector2(-3f, -1.9f), 5, 0, 250 },
        { "a see-through box over the middle", new Vector2(0f, 0f), 191, 128, 191 },
        { "an opaque box drawn after it", new Vector2(3f, 0f), 0, 255, 0 },
        { "the sky, untouched", new Vector2(0f, 3.5f), 0x20, 0x24, 0x2C },
    };

    [WindowTheory]
    [MemberData(nameof(Points))]
    public void AnOpaqueMeshShadesBetweenItsCornersAndWhatIsDrawnOverItStillBlends(string what, Vector2 world, int r, int g, int b)
    {
        string shot = BuildAndShoot();

        PngFile png = PngFile.Read(shot);
        Vector2 at = camera.WorldToScreen(new Vector3(world, 0f));
        (byte R, byte G, byte B) seen = png[(int)at.X, (int)at.Y];
        // Six levels of leeway cover the rounded expectations, such as 250 for a computed 249, and
        // the pixel's centre not lying exactly on the point.
        Assert.True(
            Math.Abs(seen.R - r) <= 6 && Math.Abs(seen.G - g) <= 6 && Math.Abs(seen.B - b) <= 6,
            $"{what} at {at} shows {seen}, not ({r}, {g}, {b})");
    }

    [WindowFact]
    public void DrawingOpaqueAndBlendedRenderersInTurnMakesNoGarbage()
    {
        // Draws once before the count starts, so what only a first drawing allocates is left out.
        BuildAndShoot();

        // Counts this thread's allocations only, so other threads cannot disturb the result, nor
        // would garbage they make be noticed.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++)
        {
            window.Renderer!.Draw();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A mesh shading from red at its top to blue at its bottom, a half-clear white box over its middle, and an opaque
    /// green box, each drawn after the last.
    /// </summary>
    private string BuildAndShoot()
    {
        folder = window.Boot();
        GameArt.Register();
        TestScreens.Register(0, () =>
        {
            var eye = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
            eye.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            camera = eye.AddComponent<Camera>();
            camera.Background = Colour.FromHex("#20242C");
            Scenes.Add(eye);

            var shaded = new SceneObject("Shaded");
            MeshRenderer mesh = shaded.AddComponent<MeshRenderer>();
            // Corners go bottom left, top left, top right, bottom right, with colours in the same
            // order. The two triangles share the diagonal from corner 0 to 2, and as both ends of
            // a row have one colour, the shading depends on height alone.
            mesh.SetMesh([new(-4f, -2f), new(-4f, 2f), new(4f, 2f), new(4f, -2f)], [Bottom, Top, Top, Bottom], [0, 1, 2, 0, 2, 3]);
            Scenes.Add(shaded);
            // Sorting orders 1 and 2 put the veil and then the solid box over the mesh. Each box
            // is one unit wide, so they do not overlap.
            Scenes.Add(Box("Veil", new Vector2(0f, 0f), Colour.White.WithAlpha(0.5f), 1));
            Scenes.Add(Box("Solid", new Vector2(3f, 0f), new Colour(0f, 1f, 0f), 2));
        });
        GameLoop.Start(0);
        for (int i = 0; i < 10; i++)
        {
            window.Frame();
        }

        string shot = Path.Combine(folder, "opaque.png");
        Assert.True(window.Renderer!.Draw(shot));
        return shot;
    }

    private static SceneObject Box(string name, Vector2 at, Colour colour, int order)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        ShapeRenderer box = o.AddComponent<ShapeRenderer>();
        (box.Colour, box.Size, box.SortingOrder) = (colour, new Vector2(1f, 1f), order);
        return o;
    }
}
