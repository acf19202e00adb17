using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Lets the keyboard and a gamepad press the HUD's on-screen driving buttons, so every device drives through the same
/// handlers: a key going down holds its button as one more finger would (pointer-down entries, pressed look), and
/// letting go releases that hold. A button held by a finger and a key at once is released only when both let go.
/// A button that cannot be pressed (the hidden boost button) takes no key press; a key held while its button goes
/// away holds nothing when the button comes back, until it is pressed again. When the HUD starts or comes back (the
/// level begins, a menu closes), keys and pad buttons already held count as pressed then, and a pointer or finger
/// already down over a button holds it: a pedal held through the loading screen drives.
/// </summary>
public class DrivingKeys : Component
{
    internal static readonly (DrivingButton Button, Key Key)[] KeyMap =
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

    /// <summary>The first frame since the HUD started or came back: what is held already counts as a press.</summary>
    private bool takingHeld;

    protected override void Enabled() => takingHeld = true;

    protected override void EveryFrame()
    {
        for (int i = 0; i < KeyMap.Length; i++)
        {
            Key key = KeyMap[i].Key;
            bool pressed = takingHeld ? PlayerInput.IsKeyDown(key) : PlayerInput.WasKeyPressed(key);
            Follow(i, KeyMap[i].Button, pressed, PlayerInput.WasKeyReleased(key));
        }

        for (int i = 0; i < PadMap.Length; i++)
        {
            GamepadButton pad = PadMap[i].Pad;
            bool pressed = takingHeld ? PlayerInput.IsGamepadButtonDown(pad) : PlayerInput.WasGamepadButtonPressed(pad);
            Follow(KeyMap.Length + i, PadMap[i].Button, pressed, PlayerInput.WasGamepadButtonReleased(pad));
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

    private Button? ButtonOf(int entry) =>
        Buttons[(int)(entry < KeyMap.Length ? KeyMap[entry].Button : PadMap[entry - KeyMap.Length].Button)];
}
