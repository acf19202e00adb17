/*
 * Moves a scroll view directly, without pointer input, and checks its limits, its placement on
 * screen and its clipping. The row is 1,500 units long in a 600-unit window, so its left edge may
 * lie between 0 and -900, and HorizontalPosition maps that range to 0 through 1. Tests that read
 * placements refresh the layout first, because those reads depend on it.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Ui;

public sealed class ScrollViewTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly ScrollView store;
    private readonly UiRect content;

    /// <summary>A 600-unit window in the middle of the screen over a row of items 1,500 units long.</summary>
    public ScrollViewTests()
    {
        Canvas canvas = UiTree.Canvas();
        UiRect window = UiTree.Box(canvas, "Store", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 200f));
        store = window.With<ScrollView>();
        content = UiTree.Box(window.SceneObject, "Items", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(1500f, 200f));
        for (int i = 0; i < 10; i++)
        {
            UiTree.Box(content.SceneObject, "Item" + i, new Vector2(0f, 0.5f), new Vector2(i * 150f, 0f), new Vector2(140f, 180f));
        }

        store.Content = content;
        engine.Step();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A move of -300 out of 900 gives a position of one third. The two moves of 5,000 overshoot
    /// each end and are held there.
    /// </summary>
    [Theory]
    [InlineData(-300f, 1f / 3f)]
    [InlineData(-5000f, 1f)]
    [InlineData(5000f, 0f)]
    public void ScrollingStaysWithinTheContent(float by, float position)
    {
        store.ScrollBy(by);

        Assert.Equal(position, store.HorizontalPosition, 4);
        float left = content.AnchoredPosition.X;
        Assert.InRange(left, -900f, 0f);
    }

    [Fact]
    public void SettingThePositionShowsThatPartOfTheRow()
    {
        store.HorizontalPosition = 1f;
        UiLayout.Refresh();

        // The row's right end meets the window's right edge (screen x 940).
        UiTree.Near(new Vector2(940f, 360f), Vector2.Transform(new Vector2(1500f, 0f), UiLayout.Place(content).ToScreen));

        // A number beyond the range is held at 1, whereas NaN draws a warning that names the
        // object and the property.
        store.HorizontalPosition = 2f;
        Assert.Equal(1f, store.HorizontalPosition);
        store.HorizontalPosition = float.NaN;
        Assert.Contains(engine.Warnings, w => w.Contains("Store") && w.Contains("HorizontalPosition"));
    }

    /// <summary>
    /// At the end the row sits at -900. Cut to 900 units, it has only 900 - 600 = 300 left to
    /// travel, so the next frame moves it to -300, which is still position 1.
    /// </summary>
    [Fact]
    public void ContentThatShrinksIsPulledBackNextFrame()
    {
        store.HorizontalPosition = 1f;
        content.SizeDelta = new Vector2(900f, 200f);

        engine.Step();

        Assert.Equal(1f, store.HorizontalPosition, 4);
        Assert.Equal(-300f, content.AnchoredPosition.X, 3);
    }

    /// <summary>
    /// The window spans screen x 340 to 940. Item6 starts at 340 + 900 = 1240, so even its own
    /// centre does not count as inside it, while Item1 runs from 490 to 630 and contains x 560.
    /// </summary>
    [Fact]
    public void ItemsOutsideTheWindowAreCut()
    {
        UiLayout.Refresh();
        UiPlacement farItem = UiLayout.Place(SceneObject.Find("Store/Items/Item6")!.Rect!);

        Assert.False(farItem.Contains(farItem.ScreenCentre), "the seventh item lies past the window's right edge");
        Assert.True(UiLayout.Place(SceneObject.Find("Store/Items/Item1")!.Rect!).Contains(new Vector2(560f, 360f)));
    }
}
