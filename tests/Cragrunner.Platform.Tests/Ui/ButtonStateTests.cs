/*
 * Puts two buttons through mouse and keyboard input and checks the state each one shows and
 * whether it wears the focus ring. Each theory row names a situation that the switch in its test
 * acts out on the shared fixture. Input is queued first and takes effect on ui.Step, so the
 * helpers Press and Tap step the fixture themselves to make sure that one action is seen before
 * the next.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Ui;

public sealed class ButtonStateTests : IDisposable
{
    /// <summary>
    /// A point well clear of both buttons, used for resting, for sliding off and for presses that
    /// start elsewhere.
    /// </summary>
    private static readonly Vector2 Away = new(10f, 10f);

    private readonly UiInputFixture ui = new();
    private readonly Button play;
    private readonly Button gas;

    /// <summary>A menu button and a HUD button that does not take the focus.</summary>
    public ButtonStateTests()
    {
        play = ui.AddButton("Play", new Vector2(640f, 360f));
        gas = ui.AddButton("Gas", new Vector2(1180f, 100f));
        gas.Focusable = false;
        ui.Step();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Held needs a press that began on the button: sliding off shows Normal and coming back shows
    /// Held again, while a press begun elsewhere gives only Hovered.
    /// </summary>
    public static TheoryData<string, ButtonState> Pointers => new()
    {
        { "away", ButtonState.Normal },
        { "resting over", ButtonState.Hovered },
        { "pressed over", ButtonState.Held },
        { "pressed, then slid off", ButtonState.Normal },
        { "pressed, slid off and back", ButtonState.Held },
        { "pressed elsewhere, then slid over", ButtonState.Hovered },
        { "over, not interactable", ButtonState.Disabled },
        { "over, covered by a picture", ButtonState.Normal },
        { "over, after a click", ButtonState.Hovered },
    };

    [Theory]
    [MemberData(nameof(Pointers))]
    public void TheMouseLightensHoldsAndLetsGoOfAButton(string pointer, ButtonState expected)
    {
        Vector2 over = UiInputFixture.CentreOf(play);
        switch (pointer)
        {
            case "away": ui.Input.PointerTo(Away); break;
            case "resting over": ui.Input.PointerTo(over); break;
            case "pressed over": ui.Input.PointerTo(over); ui.Input.PointerDown(); break;
            case "pressed, then slid off": Press(over); ui.Input.PointerTo(Away); break;
            // The step between the two moves lets the button see the pointer leave; without it
            // both moves would fall in one frame and the case would match a plain press.
            case "pressed, slid off and back": Press(over); ui.Input.PointerTo(Away); ui.Step(); ui.Input.PointerTo(over); break;
            case "pressed elsewhere, then slid over": Press(Away); ui.Input.PointerTo(over); break;
            case "over, not interactable": play.Interactable = false; ui.Input.PointerTo(over); break;
            case "over, covered by a picture":
                // The picture is laid at the button's own position, so it takes the pointer and
                // the button beneath does not even show as hovered.
                UiTree.Box(ui.Canvas, "Popup", Vector2.Zero, new Vector2(640f, 360f), new Vector2(300f, 200f), new Vector2(0.5f, 0.5f)).With<Image>();
                ui.Input.PointerTo(over);
                break;
            case "over, after a click": ui.Click(play); break;
        }

        ui.Step();
        Assert.Equal(expected, play.State);
    }

    [Fact]
    public void TheFocusKeyHoldsTheFocusedButtonForAFrame()
    {
        Tap(Key.Tab);
        // The key is never let go in this test, yet the button is back to Normal after the second
        // step: Enter gives a hold of one frame, however long it stays down.
        ui.Input.HoldKey(Key.Enter);
        ui.Step();
        Assert.Equal(ButtonState.Held, play.State);
        ui.Step();
        Assert.Equal(ButtonState.Normal, play.State);
    }

    public static TheoryData<string, bool, bool> Focus => new()
    {
        { "nothing yet", false, false },
        { "tab", true, false },
        { "click the menu button", true, false },
        { "click the HUD button", false, false },
        { "tab, then navigation off", false, false },
    };

    /// <summary>
    /// The row "nothing yet" has no case in the switch, so it checks the rings as they stand after
    /// the constructor.
    /// </summary>
    [Theory]
    [MemberData(nameof(Focus))]
    public void OnlyTheFocusedMenuButtonWearsTheRing(string what, bool playRing, bool gasRing)
    {
        switch (what)
        {
            case "tab": Tap(Key.Tab); break;
            case "click the menu button": ui.Click(play); break;
            case "click the HUD button": ui.Click(gas); break;
            // Tab has to come first so that there is a ring to lose; the extra step then runs a
            // frame with navigation off.
            case "tab, then navigation off": Tap(Key.Tab); UiEvents.NavigationEnabled = false; ui.Step(); break;
        }

        Assert.Equal(playRing, play.ShowsFocus);
        Assert.Equal(gasRing, gas.ShowsFocus);
    }

    /// <summary>
    /// Leaves the pointer down after its step, so the caller can go on to slide it.
    /// </summary>
    private void Press(Vector2 at)
    {
        ui.Input.PointerTo(at);
        ui.Input.PointerDown();
        ui.Step();
    }

    /// <summary>
    /// Gives the press and the release a frame each, so the key is up again before the test goes
    /// on.
    /// </summary>
    private void Tap(Key key)
    {
        ui.Input.HoldKey(key);
        ui.Step();
        ui.Input.ReleaseKey(key);
        ui.Step();
    }
}
