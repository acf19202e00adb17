/*
 * Checks HoldWithRestingPointers, by which a button takes hold of a mouse or finger that was
 * already down when the button appeared. Each case hides the gas button, puts an input down, shows
 * the button again, asks it to take hold, and finally lets everything go. The buttons report to a
 * shared probe, whose Take empties its list, so each assertion sees only what happened since the
 * last one.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Ui;

/// <summary>Pointers and fingers already down when a held button comes under them (a pedal shown under a held thumb).</summary>
public sealed class ButtonRestingPointerTests : IDisposable
{
    private readonly UiInputFixture ui = new();
    private readonly Button gas;
    private readonly Button other;

    public ButtonRestingPointerTests()
    {
        gas = ui.AddButton("Gas", new Vector2(1180f, 100f));
        other = ui.AddButton("Other", new Vector2(900f, 100f));
        ui.Step();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>How the pointer got where it is, how many holders the button took, and what letting go of them all is heard as.</summary>
    public static TheoryData<string, int, string[]> Cases => new()
    {
        { "mouse held where the gas appears", 1, ["Gas up", "Gas click (selected Gas)"] },
        { "finger held where the gas appears", 1, ["Gas up", "Gas click (selected Gas)"] },
        { "mouse held beside the gas", 0, [] },
        { "mouse holding another button, slid over the gas", 0, ["Other up"] },
        { "mouse held over a gas that is not interactable", 0, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyAPointerHoldingNothingOverThePressableButtonTakesHoldOfIt(string how, int taken, string[] lettingGo)
    {
        Vector2 over = UiInputFixture.CentreOf(gas);
        gas.SceneObject.SetActive(false);
        switch (how)
        {
            case "finger held where the gas appears":
                ui.Input.Touch(1, over);
                break;
            case "mouse held beside the gas":
                ui.Input.PointerTo(over + new Vector2(-120f, 200f));
                ui.Input.PointerDown();
                break;
            case "mouse holding another button, slid over the gas":
                ui.Input.PointerTo(UiInputFixture.CentreOf(other));
                ui.Input.PointerDown();
                // This frame lets the other button take the press; without it the pointer would
                // already be over the gas when first read.
                ui.Step();
                ui.Input.PointerTo(over);
                break;
            // Also serves the case that is not interactable, which differs only in the flag set
            // after the switch.
            default:
                ui.Input.PointerTo(over);
                ui.Input.PointerDown();
                break;
        }

        ui.Step();
        gas.SceneObject.SetActive(true);
        gas.Interactable = !how.Contains("not interactable", StringComparison.Ordinal);
        ui.Step();
        // Drops what the set-up caused, such as "Other down".
        ui.Probe.Take();

        Assert.Equal(taken, gas.HoldWithRestingPointers());
        // A pointer already held is not taken twice.
        Assert.Equal(0, gas.HoldWithRestingPointers());
        Assert.Equal(taken == 1 ? ["Gas down"] : [], ui.Probe.Take());
        Assert.Equal(taken == 1, gas.IsHeld);

        // Mouse and finger are both released in every case, whichever was used.
        ui.Input.PointerUp();
        ui.Input.EndTouch(1);
        ui.Step();
        Assert.Equal(lettingGo, ui.Probe.Take());
        Assert.False(gas.IsHeld);
    }
}
