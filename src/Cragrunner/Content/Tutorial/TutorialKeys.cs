using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Closes the tutorial from the keyboard (Enter or Escape) or a gamepad (B) through its close button's own click
/// entries. The level keeps menu navigation off while driving, so the overlay listens for these keys itself; pad A
/// stays the boost and Start the pause. While an in-level menu has frozen the world over it, the menu has the keys.
/// </summary>
public class TutorialKeys : Component
{
    private static readonly Key[] CloseKeys = [Key.Enter, Key.KeypadEnter, Key.Escape];
    private static readonly GamepadButton[] ClosePads = [GamepadButton.B];

    /// <summary>The overlay's close button.</summary>
    public Button? Close;

    protected override void EveryFrame()
    {
        if (Clock.Scale > 0f && Close is { IsDestroyed: false } && Asked())
        {
            Close.OnClick.InvokeAll();
        }
    }

    private static bool Asked()
    {
        foreach (Key key in CloseKeys)
        {
            if (PlayerInput.WasKeyPressed(key))
            {
                return true;
            }
        }

        foreach (GamepadButton pad in ClosePads)
        {
            if (PlayerInput.WasGamepadButtonPressed(pad))
            {
                return true;
            }
        }

        return false;
    }
}
