/*
 * Moves focus between menu buttons by arrow keys, Tab and gamepad, and presses the focused one
 * without a pointer. The constructor lays out the buttons once per test, and the tests depend on
 * both their positions and the order in which they were added. Nothing has focus at the start, so
 * the first move only picks a starting button. Tap sends one whole key press over two frames,
 * while tests that care about holding drive the keys themselves.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Ui;

public sealed class NavigationTests : IDisposable
{
    private readonly UiInputFixture ui = new();
    private readonly Button play;
    private readonly Button store;
    private readonly Button quit;
    private readonly Button settings;

    /// <summary>A column of menu buttons, a settings button to the right of the middle one, and a HUD button among them.</summary>
    public NavigationTests()
    {
        play = ui.AddButton("Play", new Vector2(640f, 500f));
        ui.AddButton("Gas", new Vector2(640f, 400f)).Focusable = false;
        store = ui.AddButton("Store", new Vector2(640f, 300f));
        quit = ui.AddButton("Quit", new Vector2(640f, 100f));
        settings = ui.AddButton("Settings", new Vector2(1000f, 320f));
        ui.Step();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The first Down lands on Play, and the second skips Gas, which is nearer but not focusable,
    /// to reach Store. Right from Settings finds nothing and leaves the focus where it is.
    /// Selection follows focus.
    /// </summary>
    [Fact]
    public void ArrowsGoToTheNearestButtonThatWayAndPassHudButtonsBy()
    {
        Tap(Key.Down);
        Assert.Same(play, UiEvents.Focused);

        Tap(Key.Down);
        Assert.Same(store, UiEvents.Focused);
        Tap(Key.Right);
        Assert.Same(settings, UiEvents.Focused);
        Tap(Key.Right);
        Assert.Same(settings, UiEvents.Focused);
        Tap(Key.Left);
        Tap(Key.Down);
        Assert.Same(quit, UiEvents.Focused);
        Assert.Same(quit.SceneObject, UiEvents.Selected);
    }

    /// <summary>
    /// Draw order is the order of adding, so Settings comes last although it stands beside Store.
    /// The fifth Tab wraps round to Play, and Shift with Tab wraps back from there to Settings.
    /// </summary>
    [Fact]
    public void TabStepsThroughInDrawOrderAndShiftTabGoesBack()
    {
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            Tap(Key.Tab);
            seen.Add(UiEvents.Focused!.SceneObject.Name);
        }

        Assert.Equal(new[] { "Play", "Store", "Quit", "Settings", "Play" }, seen);
        ui.Input.HoldKey(Key.LeftShift);
        Tap(Key.Tab);
        Assert.Same(settings, UiEvents.Focused);
    }

    /// <summary>
    /// Enter gives a down in one frame and an up with its click in the next, even though the key is
    /// never released. The three extra frames show that holding it does not press again.
    /// </summary>
    [Fact]
    public void EnterPressesTheFocusedButtonAndLetsGoNextFrame()
    {
        Tap(Key.Tab);
        Tap(Key.Tab);
        // Empties the record so that only what Enter causes is compared below.
        ui.Probe.Take();

        ui.Input.HoldKey(Key.Enter);
        ui.Step();
        Assert.Equal(new[] { "Store down" }, ui.Probe.Take());
        ui.Step();
        Assert.Equal(new[] { "Store up", "Store click (selected Store)" }, ui.Probe.Take());
        ui.Step(3);
        Assert.Empty(ui.Probe.Take());
    }

    [Fact]
    public void TheGamepadMovesAndPresses()
    {
        ui.Input.Gamepad(GamepadButton.DPadDown, true);
        ui.Step();
        ui.Input.Gamepad(GamepadButton.DPadDown, false);
        ui.Input.GamepadStick(new Vector2(0f, -0.9f));
        // The stick is held for three frames but moves the focus one step, from Play to Store; a
        // move per frame would have gone on to Quit.
        ui.Step(3);
        Assert.Same(store, UiEvents.Focused);

        ui.Input.GamepadStick(Vector2.Zero);
        ui.Input.Gamepad(GamepadButton.A, true);
        ui.Step(2);
        Assert.Contains("Store click (selected Store)", ui.Probe.Take());
    }

    [Fact]
    public void WithNavigationOffKeysDoNothing()
    {
        UiEvents.NavigationEnabled = false;

        Tap(Key.Down);
        Tap(Key.Enter);

        Assert.Null(UiEvents.Focused);
        Assert.Empty(ui.Probe.Take());
    }

    /// <summary>
    /// The popup covers canvas heights 350 to 550, which hides Play at 500 but clears Store at 300.
    /// With Quit inactive, Tab has only Store and Settings to go between.
    /// </summary>
    [Fact]
    public void CoveredAndHiddenButtonsTakeNoFocus()
    {
        UiRect popup = UiTree.Box(ui.Canvas, "Popup", Vector2.Zero, new Vector2(640f, 450f), new Vector2(400f, 200f), pivot: new Vector2(0.5f, 0.5f));
        popup.With<Image>();
        quit.SceneObject.SetActive(false);
        ui.Step();

        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Tap(Key.Tab);
            seen.Add(UiEvents.Focused!.SceneObject.Name);
        }

        Assert.Equal(new[] { "Store", "Settings", "Store" }, seen);
    }

    /// <summary>
    /// The second frame, with the key up, is what lets a following Tap of the same key count as a
    /// new press.
    /// </summary>
    private void Tap(Key key)
    {
        ui.Input.HoldKey(key);
        ui.Step();
        ui.Input.ReleaseKey(key);
        ui.Step();
    }
}
