/*
 * Presses buttons through scripted pointer and touch input and compares what a probe hears with
 * the exact order expected. xUnit builds a new instance for each test, so the constructor gives
 * each one its own canvas with a "Gas" button already stepped through a frame. Input set on the
 * fixture is acted on only when a frame is stepped, so tests alternate between changing input and
 * calling Step. Probe.Take returns the entries heard so far and empties the record, which lets a
 * test check one stage at a time.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Ui;

public sealed class ButtonTests : IDisposable
{
    private readonly UiInputFixture ui = new();
    private readonly Button gas;

    public ButtonTests()
    {
        gas = ui.AddButton("Gas", new Vector2(1180f, 100f));
        ui.Step();
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void APressRunsDownThenUpThenClickWithTheButtonSelectedFirst()
    {
        ui.Click(gas);

        Assert.Equal(new[] { "Gas down", "Gas up", "Gas click (selected Gas)" }, ui.Probe.Take());
        Assert.Same(gas.SceneObject, UiEvents.Selected);
    }

    /// <summary>
    /// Each row names a way to end a hold and the entries that follow the "Gas down" already taken.
    /// A click follows only when the pointer is released over the button; sliding off first gives
    /// an exit and then a bare up.
    /// </summary>
    public static TheoryData<string, string[]> HoldEndings => new()
    {
        { "release", new[] { "Gas up", "Gas click (selected Gas)" } },
        { "slide off and release", new[] { "Gas exit", "Gas up" } },
        { "hide", new[] { "Gas up" } },
        { "destroy", new[] { "Gas up" } },
        { "switch off", new[] { "Gas up" } },
        { "make not interactable", new[] { "Gas up" } },
    };

    /// <summary>
    /// Whatever ends the hold, the button hears one up and stops being held, so a handler that
    /// starts something on down can rely on up to stop it, even when the button is hidden or
    /// destroyed.
    /// </summary>
    [Theory]
    [MemberData(nameof(HoldEndings))]
    public void AHeldButtonAlwaysGetsItsPointerUp(string ending, string[] heard)
    {
        ui.Input.PointerTo(UiInputFixture.CentreOf(gas));
        ui.Input.PointerDown();
        // Three frames of holding must still give a single down, so a hold does not repeat it.
        ui.Step(3);
        Assert.True(gas.IsHeld);
        Assert.Equal(new[] { "Gas down" }, ui.Probe.Take());

        switch (ending)
        {
            case "release": ui.Input.PointerUp(); break;
            case "slide off and release": ui.Input.PointerTo(new Vector2(10f, 10f)); ui.Step(); ui.Input.PointerUp(); break;
            case "hide": gas.SceneObject.SetActive(false); break;
            case "destroy": Component.Destroy(gas.SceneObject); break;
            case "switch off": gas.IsEnabled = false; break;
            case "make not interactable": gas.Interactable = false; break;
        }

        ui.Step(2);
        Assert.Equal(heard, ui.Probe.Take());
        Assert.False(gas.IsHeld);
        // In the last four endings the pointer is still down here, so this is its real release. It
        // must add nothing, because the up was already sent when the button went away or stopped
        // reacting.
        ui.Input.PointerUp();
        ui.Step(2);
        Assert.Empty(ui.Probe.Take());
    }

    /// <summary>
    /// The popup is 300 units square and centred on Gas, so it hides the whole 100 by 60 button.
    /// The press is lost to it while its picture is a raycast target, and ButtonAt agrees by
    /// returning null.
    /// </summary>
    [Fact]
    public void ACoveringPictureTakesThePressAndALookThroughOneDoesNot()
    {
        UiRect cover = UiTree.Box(ui.Canvas, "Popup", Vector2.Zero, new Vector2(1180f, 100f), new Vector2(300f, 300f), pivot: new Vector2(0.5f, 0.5f));
        Image picture = cover.With<Image>();
        ui.Step();

        ui.Click(gas);
        Assert.Empty(ui.Probe.Take());
        Assert.Null(UiEvents.ButtonAt(UiInputFixture.CentreOf(gas)));

        // The picture stays in place and only stops catching the pointer, so the same click now
        // reaches Gas beneath it.
        picture.RaycastTarget = false;
        ui.Click(gas);
        Assert.Contains("Gas click (selected Gas)", ui.Probe.Take());
    }

    /// <summary>
    /// A button under a group clicks only if the group is both interactable and blocks the pointer;
    /// the first two rows switch off one flag at a time to show that either is enough to stop it.
    /// The group's alpha of 0.5 has no part in this, since the last row still clicks.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void GroupsDecideWhetherButtonsUnderThemReact(bool interactable, bool blocksPointer, bool clicks)
    {
        UiRect panel = UiTree.Stretched(ui.Canvas.SceneObject, "Pause");
        CanvasGroup group = panel.With<CanvasGroup>();
        group.Interactable = interactable;
        group.BlocksPointer = blocksPointer;
        group.Alpha = 0.5f;
        Button resume = ui.AddButton("Resume", new Vector2(640f, 360f), parent: panel.SceneObject);
        ui.Step();

        ui.Click(resume);

        // The button sets no opacity itself; the 0.5 comes down from the group on its parent.
        Assert.Equal(0.5f, UiLayout.Place(resume.SceneObject.Rect!).Opacity);
        Assert.Equal(clicks, ui.Probe.Take().Contains("Resume click (selected Resume)"));
    }

    /// <summary>
    /// The icon is a child with its own picture at the button's centre, so it is the object found
    /// under the pointer. The press must then be passed up to the button that holds it.
    /// </summary>
    [Fact]
    public void AnIconOnAButtonPressesTheButton()
    {
        UiRect icon = UiTree.Box(gas.SceneObject, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30f, 30f));
        icon.With<Image>();
        ui.Step();

        Assert.Same(icon.SceneObject, UiEvents.ObjectAt(UiInputFixture.CentreOf(gas)));
        ui.Click(gas);
        Assert.Contains("Gas click (selected Gas)", ui.Probe.Take());
    }

    /// <summary>
    /// Each finger is followed by its id, so lifting finger 1 ends the hold on Gas and leaves Brake
    /// held by finger 2.
    /// </summary>
    [Fact]
    public void TwoFingersHoldTwoButtonsAtOnce()
    {
        Button brake = ui.AddButton("Brake", new Vector2(100f, 100f));
        ui.Step();

        ui.Input.Touch(1, UiInputFixture.CentreOf(gas));
        ui.Step();
        ui.Input.Touch(2, UiInputFixture.CentreOf(brake));
        ui.Step();
        Assert.True(gas.IsHeld && brake.IsHeld);

        ui.Input.EndTouch(1);
        ui.Step();
        Assert.False(gas.IsHeld);
        Assert.True(brake.IsHeld);
        // Selection is shared between fingers and moves on press. Brake was pressed last, so Gas's
        // click reports Brake as selected.
        Assert.Equal(new[] { "Gas down", "Brake down", "Gas up", "Gas click (selected Brake)" }, ui.Probe.Take());
    }

    /// <summary>
    /// The second finger adds no down, and lifting the first gives no up. The button lets go, and
    /// clicks, only when the last finger leaves it.
    /// </summary>
    [Fact]
    public void TwoFingersOnOneButtonHoldItOnce()
    {
        Vector2 at = UiInputFixture.CentreOf(gas);
        ui.Input.Touch(1, at);
        ui.Step();
        ui.Input.Touch(2, at);
        ui.Step();
        ui.Input.EndTouch(1);
        ui.Step();
        Assert.True(gas.IsHeld);

        ui.Input.EndTouch(2);
        ui.Step();
        Assert.Equal(new[] { "Gas down", "Gas up", "Gas click (selected Gas)" }, ui.Probe.Take());
    }

    /// <summary>
    /// The first finger keeps its hold, while the second, landing on another button, is ignored.
    /// </summary>
    [Fact]
    public void WithMultiTouchOffOnlyTheFirstFingerPresses()
    {
        Button brake = ui.AddButton("Brake", new Vector2(100f, 100f));
        PlayerInput.MultiTouchEnabled = false;
        ui.Step();

        ui.Input.Touch(1, UiInputFixture.CentreOf(gas));
        ui.Step();
        ui.Input.Touch(2, UiInputFixture.CentreOf(brake));
        ui.Step();

        Assert.True(gas.IsHeld);
        Assert.False(brake.IsHeld);
    }

    /// <summary>
    /// The template's button is wired to the probe on the template's own menu. Instantiate must
    /// point the copy's entries at the copy's probe, or the click would be heard by the template
    /// instead.
    /// </summary>
    [Fact]
    public void AClonedMenuCallsItsOwnComponents()
    {
        SceneObject template = MakeMenuTemplate();
        SceneObject menu = Component.Instantiate(template, ui.Canvas.SceneObject);
        ui.Step();

        ui.Click(menu.FindChild("Play")!.GetComponent<Button>()!);

        Assert.Equal(new[] { "Play down", "Play up", "Play click (selected Play)" }, menu.GetComponent<ButtonProbe>()!.Take());
        Assert.Empty(template.GetComponent<ButtonProbe>()!.Heard);
    }

    /// <summary>
    /// Anything that allocates once is done before measuring: the probe's list gets its room, and
    /// both presses begin. The loop then covers only frames in which two buttons are held and one
    /// pointer moves.
    /// </summary>
    [Fact]
    public void PressingAndHoldingMakesNoGarbage()
    {
        Button brake = ui.AddButton("Brake", new Vector2(100f, 100f));
        ui.Probe.Heard.Capacity = 1000;
        ui.Step(5);
        Vector2 gasAt = UiInputFixture.CentreOf(gas);
        ui.Input.Touch(7, UiInputFixture.CentreOf(brake));
        ui.Input.PointerTo(gasAt);
        ui.Input.PointerDown();
        ui.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            // The offset runs through 0, 1 and 2 pixels, so the pointer moves on each pass yet
            // stays well inside the button.
            ui.Input.PointerTo(gasAt + new Vector2(i % 3, 0f));
            ui.Step();
        }

        // The second reading is taken before Assert.Equal runs, so the assertion's own allocations
        // are not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(brake.IsHeld && gas.IsHeld);
    }

    /// <summary>
    /// Builds a menu whose probe sits on its root, so that the button and the target of its entries
    /// are cloned together. The root stays inactive until the tree is complete and wired.
    /// </summary>
    private static SceneObject MakeMenuTemplate()
    {
        var menu = new SceneObject("Menu", ui: true);
        menu.Rect!.Stretch();
        menu.SetActive(false);
        ButtonProbe probe = menu.AddComponent<ButtonProbe>();
        var play = new SceneObject("Play", ui: true);
        play.Rect!.SizeDelta = new Vector2(200f, 80f);
        play.AddComponent<Image>();
        probe.Wire(play.AddComponent<Button>());
        play.SetParent(menu, keepWorldPose: false);
        menu.SetActive(true);
        return menu;
    }
}
