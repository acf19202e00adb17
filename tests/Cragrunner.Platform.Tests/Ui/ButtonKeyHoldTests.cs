/*
 * Holds one button by key, by pointer or by both, and checks that it goes down with its first
 * holder and up with its last. Each row of Orders names a series of actions played by the switch.
 * The probe is then read twice, once after those actions and once after everything has let go;
 * Take empties it, so the second read holds only what the release added.
 */
namespace Cragrunner.Platform.Tests.Ui;

/// <summary>Keys standing in for a finger on a held button: one more holder, shown held, never a click.</summary>
public sealed class ButtonKeyHoldTests : IDisposable
{
    private readonly UiInputFixture ui = new();
    private readonly Button gas;

    public ButtonKeyHoldTests()
    {
        gas = ui.AddButton("Gas", new System.Numerics.Vector2(1180f, 100f));
        gas.Focusable = false;
        ui.Step();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// A click is expected only where the pointer is the last to let go over the button; a key that
    /// ends the hold gives just the up call.
    /// </summary>
    public static TheoryData<string, string[], string[], ButtonState> Orders => new()
    {
        // steps; what was heard while the last holder still held; then what letting go of all of it added
        { "key", ["Gas down"], ["Gas up"], ButtonState.Held },
        { "two keys", ["Gas down"], ["Gas up"], ButtonState.Held },
        { "pointer, then key; pointer lets go first", ["Gas down"], ["Gas up"], ButtonState.Held },
        { "key, then pointer; key lets go first", ["Gas down"], ["Gas up", "Gas click (selected Gas)"], ButtonState.Held },
        { "key, then hidden", ["Gas down", "Gas up"], [], ButtonState.Disabled },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void TheButtonIsReleasedOnlyWhenItsLastHolderLetsGo(string order, string[] whileHeld, string[] afterAll, ButtonState state)
    {
        System.Numerics.Vector2 over = UiInputFixture.CentreOf(gas);
        switch (order)
        {
            case "key":
                Assert.True(gas.HoldWithKey());
                break;
            case "two keys":
                gas.HoldWithKey();
                gas.HoldWithKey();
                // Holds are counted: two keys went down and one is let go, so the button stays
                // held and no up call is heard.
                gas.LetGoWithKey();
                break;
            case "pointer, then key; pointer lets go first":
                ui.Input.PointerTo(over);
                ui.Input.PointerDown();
                ui.Step();
                gas.HoldWithKey();
                ui.Input.PointerUp();
                ui.Step();
                break;
            case "key, then pointer; key lets go first":
                gas.HoldWithKey();
                ui.Input.PointerTo(over);
                ui.Input.PointerDown();
                ui.Step();
                gas.LetGoWithKey();
                break;
            case "key, then hidden":
                gas.HoldWithKey();
                // Hiding the button drops its holder at once, so the up call falls in the first
                // read and the later release adds nothing.
                gas.SceneObject.SetActive(false);
                break;
        }

        ui.Step();
        Assert.Equal(whileHeld, ui.Probe.Take());
        Assert.Equal(state, gas.State);

        // No order leaves more than one key hold by now, so at least one of these calls has
        // nothing to release and must not cause a second up call.
        gas.LetGoWithKey();
        gas.LetGoWithKey();
        ui.Input.PointerUp();
        ui.Step();
        Assert.Equal(afterAll, ui.Probe.Take());
        Assert.False(gas.IsHeld);
    }

    [Fact]
    public void AButtonThatCannotBePressedRefusesAKey()
    {
        gas.Interactable = false;

        Assert.False(gas.HoldWithKey());
        // The refused hold left nothing to undo, so this unmatched release has to pass without a
        // sound.
        gas.LetGoWithKey();
        ui.Step();

        Assert.Empty(ui.Probe.Take());
        Assert.False(gas.IsHeld);
    }
}
