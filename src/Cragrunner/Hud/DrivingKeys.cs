using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Lets the keys and pad buttons the player bound (<see cref="ControlBindings"/>) press the HUD's on-screen driving
/// buttons, so every device drives through the same handlers: a key going down holds its button as one more finger
/// would (pointer-down entries, pressed look), and letting go releases that hold. A button held by a finger and a key at once is released only when both let go.
/// A button that cannot be pressed (the hidden boost button) takes no key press; a key held while its button goes
/// away holds nothing when the button comes back, until it is pressed again. When the HUD starts or comes back (the
/// level begins, a menu closes), keys and pad buttons already held count as pressed then, and a pointer or finger
/// already down over a button holds it: a pedal held through the loading screen drives.
/// </summary>
public class DrivingKeys : Component
{
    /// <summary>Per driving button: its key slots, then its pad slot.</summary>
    private const int EntriesPerButton = ControlBindings.KeySlots + 1;

    /// <summary>The HUD's buttons, indexed by <see cref="DrivingButton"/>.</summary>
    public Button?[] Buttons = new Button?[(int)DrivingButton.Count];

    /// <summary>Which slots of each driving button's bindings hold their button now.</summary>
    private readonly bool[] holding = new bool[(int)DrivingButton.Count * EntriesPerButton];

    /// <summary>The first frame since the HUD started or came back: what is held already counts as a press.</summary>
    private bool takingHeld;

    protected override void Enabled() => takingHeld = true;

    protected override void EveryFrame()
    {
        for (int b = 0; b < (int)DrivingButton.Count; b++)
        {
            var action = (ControlAction)b;
            for (int slot = 0; slot < ControlBindings.KeySlots; slot++)
            {
                Key key = ControlBindings.KeyOf(action, slot);
                bool pressed = key != Key.None && (takingHeld ? PlayerInput.IsKeyDown(key) : PlayerInput.WasKeyPressed(key));
                Follow((b * EntriesPerButton) + slot, (DrivingButton)b, pressed, key == Key.None || PlayerInput.WasKeyReleased(key));
            }

            GamepadButton pad = ControlBindings.PadOf(action);
            bool padPressed = pad != ControlBindings.NoButton && (takingHeld ? PlayerInput.IsGamepadButtonDown(pad) : PlayerInput.WasGamepadButtonPressed(pad));
            Follow((b * EntriesPerButton) + ControlBindings.KeySlots, (DrivingButton)b, padPressed, pad == ControlBindings.NoButton || PlayerInput.WasGamepadButtonReleased(pad));
        }

        if (takingHeld)
        {
            foreach (Button? button in Buttons)
            {
                button?.HoldWithRestingPointers();
            }
        }

        takingHeld = false;
    }

    /// <summary>Switched off with the HUD: every key lets go, so nothing stays held behind a menu.</summary>
    protected override void Disabled()
    {
        for (int i = 0; i < holding.Length; i++)
        {
            if (holding[i])
            {
                holding[i] = false;
                ButtonOf(i)?.LetGoWithKey();
            }
        }
    }

    private void Follow(int entry, DrivingButton which, bool pressed, bool released)
    {
        Button? button = Buttons[(int)which];
        if (holding[entry] && (released || button is not { CanBePressed: true }))
        {
            holding[entry] = false;
            button?.LetGoWithKey();
        }

        if (pressed && button is not null)
        {
            holding[entry] = button.HoldWithKey();
        }
    }

    private Button? ButtonOf(int entry) => Buttons[entry / EntriesPerButton];
}
