/*
 * Drags and wheels a scroll view through scripted input, checking both how far its row moves and
 * which button entries are heard. Each press starts on the first item, so the scroll view and the
 * button compete for the same pointer. The pointer works in pixels and the row in canvas units, at
 * 1.5 pixels to a unit on this screen. The row can travel 1500 - 600 = 900 units, from 0 to -900.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Ui;

public sealed class ScrollDragTests : IDisposable
{
    private readonly UiInputFixture ui = new();
    private readonly ScrollView store;
    private readonly UiRect items;
    private readonly Button firstItem;

    /// <summary>A store window 600 units wide over a row of ten buttons 1,500 units long, on a 1920×1080 screen.</summary>
    public ScrollDragTests()
    {
        Screen.SetSize(1920, 1080);
        UiRect window = UiTree.Box(ui.Canvas, "Store", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 200f));
        window.With<Image>();
        store = window.With<ScrollView>();
        items = UiTree.Box(window.SceneObject, "Items", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(1500f, 200f));
        store.Content = items;
        firstItem = ui.AddButton("Item0", new Vector2(75f, 100f), new Vector2(140f, 180f), items.SceneObject);
        for (int i = 1; i < 10; i++)
        {
            // Items stand 150 units apart, so the last is centred at 1425 and ends at 1495, just
            // inside the row.
            ui.AddButton("Item" + i, new Vector2(75f + (i * 150f), 100f), new Vector2(140f, 180f), items.SceneObject);
        }

        ui.Step();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The row follows the pointer, so the pointer stays over Item0 throughout. The exit therefore
    /// comes from the drag taking over the press, and it is why the up brings no click.
    /// </summary>
    [Fact]
    public void DraggingMovesTheRowWithThePointerAndPressesNothing()
    {
        Vector2 start = UiInputFixture.CentreOf(firstItem);
        ui.Input.PointerTo(start);
        ui.Input.PointerDown();
        ui.Step();
        for (int i = 1; i <= 10; i++)
        {
            ui.Input.PointerTo(start - new Vector2(i * 15f, 0f));
            ui.Step();
        }

        ui.Input.PointerUp();
        ui.Step();

        // 150 pixels at 1.5 pixels a canvas unit.
        Assert.Equal(-100f, items.AnchoredPosition.X, 3);
        Assert.Equal(new[] { "Item0 down", "Item0 exit", "Item0 up" }, ui.Probe.Take());
    }

    /// <summary>
    /// The first move asks for 2,000 units and is held at 900. The second pulls further the same
    /// way and must not move the row past its end.
    /// </summary>
    [Fact]
    public void DraggingPastTheEndStopsAtTheEnd()
    {
        Vector2 start = UiInputFixture.CentreOf(firstItem);
        ui.Input.PointerTo(start);
        ui.Input.PointerDown();
        ui.Step();
        ui.Input.PointerTo(start - new Vector2(3000f, 0f));
        ui.Step();
        ui.Input.PointerTo(start - new Vector2(3100f, 0f));
        ui.Step();

        Assert.Equal(1f, store.HorizontalPosition, 4);
        Assert.Equal(-900f, items.AnchoredPosition.X, 3);
    }

    /// <summary>
    /// A negative wheel turn moves the row left by WheelStep units for each notch. Turning back by
    /// 5 overshoots the 2 notches gained and stops at the start.
    /// </summary>
    [Fact]
    public void TheWheelScrollsSideways()
    {
        ui.Input.PointerTo(UiInputFixture.CentreOf(firstItem));
        ui.Input.Wheel(-2f);
        ui.Step();

        Assert.Equal(-2f * store.WheelStep, items.AnchoredPosition.X, 3);
        ui.Input.Wheel(5f);
        ui.Step();
        Assert.Equal(0f, store.HorizontalPosition);
    }

    /// <summary>
    /// The pointer moves about 4.5 pixels, too little to begin a drag, so the row stays exactly at
    /// 0 and the button clicks.
    /// </summary>
    [Fact]
    public void AShortWobbleIsStillAClick()
    {
        Vector2 start = UiInputFixture.CentreOf(firstItem);
        ui.Input.PointerTo(start);
        ui.Input.PointerDown();
        ui.Step();
        ui.Input.PointerTo(start + new Vector2(4f, 2f));
        ui.Step();
        ui.Input.PointerUp();
        ui.Step();

        Assert.Contains("Item0 click (selected Item0)", ui.Probe.Take());
        Assert.Equal(0f, items.AnchoredPosition.X);
    }
}
