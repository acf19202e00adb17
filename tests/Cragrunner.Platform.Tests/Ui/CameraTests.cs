/*
 * Checks how a camera maps world points to screen pixels and back, which camera counts as the main
 * one, and that a canvas bound to a camera agrees with it. MakeCamera puts each camera into the
 * running scene with a position and a turn. The engine fixture is new for each test and also
 * collects the warnings that the size test reads.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Ui;

public sealed class CameraTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Only X and Y are compared on the way back. The last check holds WorldToScreenMatrix to the
    /// same answer as WorldToScreen, so the two cannot drift apart.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f)]
    [InlineData(800, 600, 30f)]
    public void WorldAndScreenPointsRoundTrip(int width, int height, float turn)
    {
        Screen.SetSize(width, height);
        Camera camera = MakeCamera(new Vector3(12f, 3f, -10f), turn);
        var world = new Vector3(14.5f, 1.25f, 0f);

        Vector2 screen = camera.WorldToScreen(world);
        Vector3 back = camera.ScreenToWorld(screen);

        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        UiTree.Near(screen, Vector2.Transform(new Vector2(world.X, world.Y), camera.WorldToScreenMatrix()));
    }

    /// <summary>
    /// The view reaches 5 units above and below the camera, so a point at 1 + 5 = 6 lands on screen
    /// row 0. Screen y therefore grows downwards while world y grows upwards.
    /// </summary>
    [Fact]
    public void TheViewCentreIsTheScreenCentreAndWorldUpIsScreenUp()
    {
        Camera camera = MakeCamera(new Vector3(2f, 1f, -10f), 0f);

        UiTree.Near(new Vector2(640f, 360f), camera.WorldToScreen(new Vector3(2f, 1f, 0f)));
        UiTree.Near(new Vector2(640f, 0f), camera.WorldToScreen(new Vector3(2f, 6f, 0f)));
        Assert.Equal(10f * 1280f / 720f, camera.ViewWidth, 3);
    }

    /// <summary>
    /// The 72 is one world unit in pixels: 720 rows shared by the 10 units in view.
    /// </summary>
    [Fact]
    public void ATurnedCameraTurnsTheWorldTheOtherWay()
    {
        Camera camera = MakeCamera(Vector3.Zero, 90f);

        // Turned a quarter anticlockwise, the view's up is world -x, so world +x shows below the centre.
        UiTree.Near(new Vector2(640f, 360f + 72f), camera.WorldToScreen(new Vector3(1f, 0f, 0f)));
    }

    /// <summary>
    /// The untagged camera was added first and still loses to the tagged one, until that one
    /// becomes inactive and Main falls back.
    /// </summary>
    [Fact]
    public void MainPrefersTheTaggedRunningCamera()
    {
        Camera first = MakeCamera(Vector3.Zero, 0f);
        Camera tagged = MakeCamera(Vector3.Zero, 0f);
        tagged.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.Main);

        tagged.SceneObject.SetActive(false);
        Assert.Same(first, Camera.Main);
    }

    /// <summary>
    /// A refused size leaves the earlier value of 5 in place, and the warning names both the object
    /// and the property.
    /// </summary>
    [Fact]
    public void ANonPositiveSizeIsRefusedByName()
    {
        Camera camera = MakeCamera(Vector3.Zero, 0f);
        camera.SceneObject.Name = "LevelCamera";

        camera.OrthographicSize = 0f;

        Assert.Equal(5f, camera.OrthographicSize);
        Assert.Contains(engine.Warnings, w => w.Contains("LevelCamera") && w.Contains("OrthographicSize"));
    }

    /// <summary>
    /// Two routes to the same pixel are compared: the layout's own placement, and the object's
    /// world position seen through the camera. Refresh must come first so that both use the current
    /// screen size and camera. The turned icon inside a panel, under a turned camera, makes nested
    /// rotation count.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void ACameraBoundCanvasPutsItsObjectsWhereTheCameraShowsThem(int width, int height)
    {
        Screen.SetSize(width, height);
        Camera camera = MakeCamera(new Vector3(40f, -3f, -10f), 15f);
        Canvas canvas = UiTree.Canvas();
        canvas.Mode = CanvasMode.Camera;
        canvas.Camera = camera;
        UiRect panel = UiTree.Box(canvas, "Panel", new Vector2(1f, 0f), new Vector2(-100f, 80f), new Vector2(120f, 60f));
        UiRect icon = UiTree.Box(panel.SceneObject, "Icon", new Vector2(0.5f, 0.5f), new Vector2(10f, 5f), new Vector2(20f, 20f));
        icon.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        UiLayout.Refresh();

        UiTree.Near(UiLayout.Place(icon).ScreenCentre, camera.WorldToScreen(icon.Position), 0.05f);
        UiTree.Near(Vector2.Transform(Vector2.Zero, UiLayout.Place(panel).ToScreen), camera.WorldToScreen(panel.Position), 0.05f);
    }

    /// <summary>
    /// The turn is in degrees about z, anticlockwise when positive.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, float turn)
    {
        var o = new SceneObject("Camera");
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        Camera camera = o.AddComponent<Camera>();
        Scenes.Add(o);
        return camera;
    }
}
