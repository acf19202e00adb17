using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Lets the keyboard and a gamepad press the HUD's on-screen driving buttons, so every device drives through the same
/// handlers: a key going down holds its button as one more finger would (pointer-down entries, pressed look), and
/// letting go releases that hold. A button held by a finger and a key at once is released only when both let go.
/// A button that cannot be pressed (the hidden boost button) takes no key press; a key held while its button goes
/// away holds nothing when the button comes back, until it is pressed again.
/// </summary>
public class DrivingKeys : Component
{
    private static readonly (DrivingButton Button, Key Key)[] KeyMap =
    [
        (DrivingButton.Accelerate, Key.Up), (DrivingButton.Accelerate, Key.W),
        (DrivingButton.Brake, Key.Down), (DrivingButton.Brake, Key.S),
        (DrivingButton.LeanBack, Key.Left), (DrivingButton.LeanBack, Key.A),
        (DrivingButton.LeanForward, Key.Right), (DrivingButton.LeanForward, Key.D),
        (DrivingButton.Boost, Key.Space),
    ];

    private static readonly (DrivingButton Button, GamepadButton Pad)[] PadMap =
    [
        (DrivingButton.Accelerate, GamepadButton.RightTrigger),
        (DrivingButton.Brake, GamepadButton.LeftTrigger),
        (DrivingButton.LeanBack, GamepadButton.DPadLeft),
        (DrivingButton.LeanForward, GamepadButton.DPadRight),
        (DrivingButton.Boost, GamepadButton.A),
    ];

    /// <summary>The HUD's buttons, indexed by <see cref="DrivingButton"/>.</summary>
    public Button?[] Buttons = new Button?[(int)DrivingButton.Count];

    /// <summary>Which entries of the key map, then the pad map, hold their button now.</summary>
    private readonly bool[] holding = new bool[KeyMap.Length + PadMap.Length];

    protected override void EveryFrame()
    {
        for (int i = 0; i < KeyMap.Length; i++)
        {
            Key key = KeyMap[i].Key;
            Follow(i, KeyMap[i].Button, PlayerInput.WasKeyPressed(key), PlayerInput.WasKeyReleased(key));
        }

        for (int i = 0; i < PadMap.Length; i++)
        {
            GamepadButton pad = PadMap[i].Pad;
            Follow(KeyMap.Length + i, PadMap[i].Button, PlayerInput.WasGamepadButtonPressed(pad), PlayerInput.WasGamepadButtonReleased(pad));
        }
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

    private Button? ButtonOf(int entry) =>
        Buttons[(int)(entry < KeyMap.Length ? KeyMap[entry].Button : PadMap[entry - KeyMap.Length].Button)];
}
