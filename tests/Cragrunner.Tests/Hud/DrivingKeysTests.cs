/*
 * Feeds keys and pad buttons into the HUD sandbox and checks that they act through the on-screen
 * buttons, reading both the driving flags and the button's state. Set changes the input without
 * running a frame, so a Step has to follow before the flags show it, whereas the harness's pointer
 * Hold and Release need none. The later tests cover buttons that vanish under a held key, where
 * hiding one button and hiding the whole HUD have different outcomes.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class DrivingKeysTests : IDisposable
{
    private readonly HudGame hud = new();

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// Each row gives the input, the button it must hold and the flags in the order HudGame.Flags
    /// writes them. Leaning sets two flags, and boosting sets accelerate as well.
    /// </summary>
    public static TheoryData<string, string, string> Inputs => new()
    {
        { "Up", HudGame.Accel, "accelerate" },
        { "W", HudGame.Accel, "accelerate" },
        { "Down", HudGame.Brake, "brake" },
        { "S", HudGame.Brake, "brake" },
        { "Left", HudGame.LeanBack, "left leftORright" },
        { "A", HudGame.LeanBack, "left leftORright" },
        { "Right", HudGame.LeanForward, "right leftORright" },
        { "D", HudGame.LeanForward, "right leftORright" },
        { "Space", HudGame.Boost, "accelerate boost" },
        { "pad RightTrigger", HudGame.Accel, "accelerate" },
        { "pad LeftTrigger", HudGame.Brake, "brake" },
        { "pad DPadLeft", HudGame.LeanBack, "left leftORright" },
        { "pad DPadRight", HudGame.LeanForward, "right leftORright" },
        { "pad A", HudGame.Boost, "accelerate boost" },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void AKeyOrPadButtonHoldsItsOnScreenButtonUntilLetGo(string input, string button, string flags)
    {
        // The button is looked up before any input and checked by its state too, since flags alone
        // would not show that the key went through the button.
        Button onScreen = hud.Game.Find<Button>(button);

        Set(input, true);
        hud.Game.Step(3);

        Assert.Equal(flags, HudGame.Flags());
        Assert.Equal(ButtonState.Held, onScreen.State);

        Set(input, false);
        hud.Game.Step();

        Assert.Equal(string.Empty, HudGame.Flags());
        Assert.NotEqual(ButtonState.Held, onScreen.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AButtonHeldByAFingerAndAKeyIsReleasedOnlyWhenBothLetGo(bool keyLetGoFirst)
    {
        hud.Game.Hold(HudGame.Accel);
        Set("Up", true);
        hud.Game.Step();

        // Either holder may let go first. After the first release the button must still be held by
        // the other, and after the second the flags must clear.
        if (keyLetGoFirst)
        {
            Set("Up", false);
            hud.Game.Step();
        }
        else
        {
            hud.Game.Release(HudGame.Accel);
        }

        Assert.Equal("accelerate", HudGame.Flags());
        Assert.Equal(ButtonState.Held, hud.Game.Find<Button>(HudGame.Accel).State);

        if (keyLetGoFirst)
        {
            hud.Game.Release(HudGame.Accel);
        }
        else
        {
            Set("Up", false);
            hud.Game.Step();
        }

        Assert.Equal(string.Empty, HudGame.Flags());
    }

    [Fact]
    public void AHiddenBoostButtonTakesNoPressAndAKeyHeldMeanwhileWaitsForAFreshPress()
    {
        hud.BoostButton.SetActive(false);

        Set("Space", true);
        hud.Game.Step();
        Assert.Equal(string.Empty, HudGame.Flags());

        hud.Refill();
        // Space is still down from before the button came back, so these frames must not start a
        // boost. It takes the release and new press below to do that.
        hud.Game.Step(3);
        Assert.Equal(string.Empty, HudGame.Flags());

        Set("Space", false);
        hud.Game.Step();
        Set("Space", true);
        hud.Game.Step();
        Assert.Equal("accelerate boost", HudGame.Flags());
    }

    [Fact]
    public void AKeyHeldWhileTheMeterEmptiesHoldsNothingOnceTheButtonIsBack()
    {
        Set("Space", true);
        // The meter runs empty and hides the button while Space stays down, which must also end
        // the key's hold on it.
        hud.Game.StepUntil(() => !hud.BoostButton.ActiveSelf, 1.2f, "the boost button hiding");
        Assert.Equal(string.Empty, HudGame.Flags());

        hud.Refill();
        hud.Game.Step(3);
        Assert.Equal(string.Empty, HudGame.Flags());
        Assert.Equal(ButtonState.Normal, hud.Game.Find<Button>(HudGame.Boost).State);

        Set("Space", false);
        hud.Game.Step();
        // A full meter shows that the key, held through the refill, drained nothing.
        Assert.Equal(1f, hud.MeterImage.FillAmount);
        hud.Game.AssertNoFailures();
    }

    [Fact]
    public void HidingTheHudWhileKeysAreHeldLetsGoOfEverything()
    {
        Set("Up", true);
        Set("Left", true);
        hud.Game.Step();
        Assert.Equal("accelerate left leftORright", HudGame.Flags());

        hud.Game.Find("HudMenu").SetActive(false);
        hud.Game.Step();

        Assert.Equal(string.Empty, HudGame.Flags());
    }

    /// <summary>
    /// Unlike a boost button hidden by itself, a whole HUD that comes back takes up the keys that
    /// are down at that moment, without a fresh press.
    /// </summary>
    [Fact]
    public void KeysDoNothingWhileTheHudIsHiddenAndThoseStillHeldWhenItComesBackTakeTheirButtons()
    {
        Set("Up", true);
        Set("Left", true);
        hud.Game.Step();
        hud.Game.Find("HudMenu").SetActive(false);
        hud.Game.Step();
        // The trigger goes down while the HUD is hidden and Left is let go before it returns. The
        // result is therefore accelerate from Up and brake from the trigger, with no lean.
        Set("pad LeftTrigger", true);
        hud.Game.Step(3);
        Assert.Equal(string.Empty, HudGame.Flags());

        Set("Left", false);
        hud.Game.Step();
        hud.Game.Find("HudMenu").SetActive(true);
        hud.Game.Step();

        Assert.Equal("accelerate brake", HudGame.Flags());
        Assert.Equal(ButtonState.Held, hud.Game.Find<Button>(HudGame.Accel).State);
        Set("Up", false);
        Set("pad LeftTrigger", false);
        hud.Game.Step();
        Assert.Equal(string.Empty, HudGame.Flags());
    }

    private void Set(string input, bool down)
    {
        // The prefix keeps pad buttons apart from keys of the same name, such as "pad A" and "A".
        // Dropping its four characters leaves the enum name, and Enum.Parse throws on a misspelt
        // one.
        if (input.StartsWith("pad ", StringComparison.Ordinal))
        {
            hud.Game.Input.Gamepad(Enum.Parse<GamepadButton>(input[4..]), down);
        }
        else if (down)
        {
            hud.Game.Input.HoldKey(Enum.Parse<Key>(input));
        }
        else
        {
            hud.Game.Input.ReleaseKey(Enum.Parse<Key>(input));
        }
    }
}
