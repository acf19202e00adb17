/*
 * Checks where the UI layout puts rectangles on the screen, in what order it draws them, and how
 * it fades and clips them. A test builds a tree through UiTree, calls UiLayout.Refresh once the
 * tree is complete, then reads placements back with UiLayout.Place or UiLayout.DrawOrder. Trees
 * are given in canvas units with y up, while expected values are screen pixels with y down. A
 * canvas is 720 units high whatever the screen, so one unit is height / 720 pixels. Tests that set
 * no screen size expect positions on a 1280x720 screen, where a unit is a pixel.
 */
using System.Drawing;
using System.Numerics;

namespace Cragrunner.Platform.Tests.Ui;

public sealed class UiLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the engine starts fresh here
    /// and Dispose ends it before the next case.
    /// </summary>
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void CornerAndStretchedRectanglesLandByCanvasScale(int width, int height)
    {
        Screen.SetSize(width, height);
        Canvas canvas = UiTree.Canvas();
        // The pivot defaults to the anchor, so the top-right corner of the box sits 10 units in
        // from the canvas's top-right corner. That puts its left edge at canvasWidth - 210 and its
        // top 10 units down.
        UiRect corner = UiTree.Box(canvas, "Coins", new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(200f, 100f));
        UiRect panel = UiTree.Stretched(canvas.SceneObject, "Panel", inset: new Vector2(20f, 20f));
        UiLayout.Refresh();

        float s = height / 720f;
        // The height is fixed at 720 units, so only the width varies with the screen's shape:
        // 800x600 gives a scale of 0.8333 and a canvas 960 units wide, which puts the corner box
        // at x = 750 * 0.8333 = 625 pixels.
        float canvasWidth = width / s;
        AssertBounds(new RectangleF((canvasWidth - 210f) * s, 10f * s, 200f * s, 100f * s), UiLayout.Place(corner).ScreenBounds());
        AssertBounds(new RectangleF(20f * s, 20f * s, width - (40f * s), height - (40f * s)), UiLayout.Place(panel).ScreenBounds());
        // Size stays in canvas units: an inset of 20 becomes a size delta of -40, which leaves 720
        // - 40 = 680 units of height.
        Assert.Equal(new Vector2(canvasWidth - 40f, 680f), UiLayout.Place(panel).Size);
        // 15 units from the right edge is inside the box, which spans 10 to 210 units from that
        // edge; 5 units falls in the margin.
        Assert.True(UiLayout.Place(corner).Contains(new Vector2(width - (15f * s), 15f * s)));
        Assert.False(UiLayout.Place(corner).Contains(new Vector2(width - (5f * s), 15f * s)));
    }

    [Fact]
    public void PivotScaleAndTurnActAboutThePivot()
    {
        Canvas canvas = UiTree.Canvas();
        // The anchor is the canvas centre but the pivot is the box's lower-left corner, so that
        // corner lands at (640, 360) and must stay there under the turn and the scale.
        UiRect arm = UiTree.Box(canvas, "Arm", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f), pivot: Vector2.Zero);
        arm.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        arm.LocalScale = new Vector3(2f, 1f, 1f);
        UiLayout.Refresh();

        Matrix3x2 toScreen = UiLayout.Place(arm).ToScreen;
        UiTree.Near(new Vector2(640f, 360f), Vector2.Transform(Vector2.Zero, toScreen));
        // Scale applies before the turn: (200, 0) stretches to (400, 0), turns 90 degrees to (0,
        // 400), and upwards on the canvas is a smaller screen y, 360 - 400 = -40. The other order
        // would stretch the thin side instead.
        UiTree.Near(new Vector2(640f, -40f), Vector2.Transform(new Vector2(200f, 0f), toScreen));
        UiTree.Near(new Vector2(540f, 360f), Vector2.Transform(new Vector2(0f, 100f), toScreen));
        // The box's middle (100, 50) scales to (200, 50) and turns to (-50, 200), which is (590,
        // 160) on the screen.
        UiTree.Near(new Vector2(590f, 160f), UiLayout.Place(arm).ScreenCentre);
    }

    [Fact]
    public void NestedAnchorsFollowAScaledParent()
    {
        Screen.SetSize(1920, 1080);
        Canvas canvas = UiTree.Canvas();
        UiRect panel = UiTree.Box(canvas, "Panel", new Vector2(0f, 0f), new Vector2(100f, 100f), new Vector2(400f, 200f));
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        UiRect bar = UiTree.Stretched(panel.SceneObject, "Bar", inset: new Vector2(50f, 0f));
        // Stretched anchors the bar to its whole parent. Lowering the top anchor to half, with no
        // vertical inset, leaves it half the panel's 200 units of height.
        bar.AnchorMax = new Vector2(1f, 0.5f);
        UiLayout.Refresh();

        // The panel (pivot at its lower-left) covers canvas x 100..300, y 100..200 at half scale; the bar is its lower
        // half without 50 units each side: canvas x 125..275, y 100..150; screen pixels at 1.5 per unit, y down.
        AssertBounds(new RectangleF(187.5f, 1080f - 225f, 225f, 75f), UiLayout.Place(bar).ScreenBounds());
        // Size leaves out the parent's scale: 400 - 2 * 50 = 300 wide and 200 * 0.5 = 100 high,
        // although the bar covers only 150x50 canvas units.
        Assert.Equal(new Vector2(300f, 100f), UiLayout.Place(bar).Size);
    }

    [Fact]
    public void ATopLevelRectangleWithoutACanvasIsPlacedOnTheScreen()
    {
        Screen.SetSize(1920, 1080);
        var screen = new SceneObject("Loading", ui: true);
        screen.Rect!.Stretch();
        Scenes.Add(screen);
        UiRect title = UiTree.Box(screen, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(900f, 120f));
        UiLayout.Refresh();

        AssertBounds(new RectangleF(0f, 0f, 1920f, 1080f), UiLayout.Place(screen.Rect).ScreenBounds());
        // The 720-unit scale holds without a canvas too: 120 units above the centre is 120 * 1.5 =
        // 180 pixels.
        UiTree.Near(new Vector2(960f, 540f - 180f), UiLayout.Place(title).ScreenCentre);
    }

    [Fact]
    public void DrawOrderGoesByCanvasSortOrderThenDepthFirst()
    {
        // The canvas drawn last is made first, so creation order alone could not give the expected
        // list.
        Canvas top = UiTree.Canvas("Top", sortOrder: 5);
        Canvas bottom = UiTree.Canvas("Bottom", sortOrder: -1);
        UiRect a = UiTree.Box(bottom, "A", Vector2.Zero, Vector2.Zero, Vector2.One);
        UiTree.Box(a.SceneObject, "A1", Vector2.Zero, Vector2.Zero, Vector2.One);
        UiTree.Box(bottom, "B", Vector2.Zero, Vector2.Zero, Vector2.One);
        UiTree.Box(bottom, "Hidden", Vector2.Zero, Vector2.Zero, Vector2.One).SceneObject.SetActive(false);
        UiTree.Box(top, "T", Vector2.Zero, Vector2.Zero, Vector2.One);
        var world = new SceneObject("Level");
        Scenes.Add(world);
        // A canvas below a plain scene object still takes part by its own sort order, here the
        // default 0, which puts it between -1 and 5. The plain object itself is not listed.
        UiTree.Canvas("Hud").SceneObject.SetParent(world, keepWorldPose: false);
        UiLayout.Refresh();

        var names = new List<string>();
        foreach (SceneObject o in UiLayout.DrawOrder)
        {
            names.Add(o.Name);
        }

        // A1 comes before B because a subtree is finished before the next sibling starts. The
        // inactive box is left out.
        Assert.Equal(new[] { "Bottom", "A", "A1", "B", "Hud", "Top", "T" }, names);
    }

    [Fact]
    public void GroupsFadeTheirSubtreeAndClippingCutsChildrenToItsRectangle()
    {
        Canvas canvas = UiTree.Canvas();
        UiRect panel = UiTree.Box(canvas, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f));
        panel.With<CanvasGroup>().Alpha = 0.5f;
        panel.With<Clipping>();
        UiRect inner = UiTree.Box(panel.SceneObject, "Inner", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        inner.With<CanvasGroup>().Alpha = 0.5f;
        // The box is centred 100 units right of the panel's centre and so spans x 690 to 790,
        // while the panel ends at 740.
        UiRect overhang = UiTree.Box(inner.SceneObject, "Overhang", new Vector2(0.5f, 0.5f), new Vector2(100f, 0f), new Vector2(100f, 20f));
        UiLayout.Refresh();

        Assert.Equal(0.5f, UiLayout.Place(panel).Opacity);
        // Opacity multiplies down the tree: the panel's 0.5 times the inner group's 0.5 gives
        // 0.25, though the overhang has no group of its own.
        Assert.Equal(0.25f, UiLayout.Place(overhang).Opacity);
        // Clipping cuts what lies below the panel and not the panel itself, so the panel has no
        // clip while the overhang, two levels down, gets the panel's rectangle.
        Assert.Null(UiLayout.Place(panel).ScreenClip);
        AssertBounds(new RectangleF(540f, 260f, 200f, 200f), UiLayout.Place(overhang).ScreenClip!.Value);
        Assert.True(UiLayout.Place(overhang).Contains(new Vector2(735f, 360f)), "inside the panel");
        // x = 760 lies in the overhang's own rectangle but past the clip's right edge at 740, so
        // hit tests must respect the clip as well as the bounds.
        Assert.False(UiLayout.Place(overhang).Contains(new Vector2(760f, 360f)), "on the overhang but cut by the panel");
    }

    [Fact]
    public void AnInactiveObjectIsPlacedOnDemand()
    {
        Canvas canvas = UiTree.Canvas();
        UiRect popup = UiTree.Box(canvas, "Popup", new Vector2(0f, 1f), new Vector2(10f, -10f), new Vector2(50f, 50f));
        popup.SceneObject.SetActive(false);
        UiLayout.Refresh();

        // Refresh leaves inactive objects out of the draw order, yet Place must still give this
        // one a position from its anchors: 10 pixels in from the top-left corner.
        AssertBounds(new RectangleF(10f, 10f, 50f, 50f), UiLayout.Place(popup).ScreenBounds());
    }

    [Fact]
    public void LayoutPassesMakeNoGarbage()
    {
        Canvas canvas = UiTree.Canvas();
        for (int i = 0; i < 20; i++)
        {
            UiRect row = UiTree.Box(canvas, "Row", new Vector2(0.5f, 0.5f), new Vector2(0f, i * 30f), new Vector2(300f, 25f));
            row.With<Image>();
            row.With<CanvasGroup>();
            UiTree.Box(row.SceneObject, "Label", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(100f, 20f)).With<Text>();
        }

        // Running a few frames first lets one-time set-up allocate before the count begins.
        engine.Step(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++)
        {
            UiLayout.Refresh();
        }

        // The counter covers this thread only, and the limit is exactly zero bytes over 500
        // passes, so a single allocation in one pass fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void AssertBounds(RectangleF expected, RectangleF actual)
    {
        // Scales such as 600 / 720 have no exact float value, so position and size are compared to
        // within a hundredth of a pixel.
        const float Tolerance = 0.01f;
        Assert.True(
            MathF.Abs(expected.X - actual.X) < Tolerance && MathF.Abs(expected.Y - actual.Y) < Tolerance
                && MathF.Abs(expected.Width - actual.Width) < Tolerance && MathF.Abs(expected.Height - actual.Height) < Tolerance,
            $"expected {expected}, got {actual}");
    }
}
