using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>How actions, keys and pad buttons read on the screens: "Lean back", "Esc", "Up / W", "RT".</summary>
public static class ControlNames
{
    /// <summary>What an empty slot shows.</summary>
    public const string Unbound = "—";

    private static readonly string[] Actions = ["Accelerate", "Brake", "Lean back", "Lean forward", "Boost", "Pause", "Restart"];

    private static readonly string[] Pads =
    [
        "A", "B", "X", "Y", "LB", "RB", "Back", "Start", "L stick", "R stick", "D-pad up", "D-pad down", "D-pad left",
        "D-pad right", "LT", "RT",
    ];

    public static string Of(ControlAction action) => Actions[(int)action];

    public static string Of(GamepadButton pad) => pad == ControlBindings.NoButton ? Unbound : Pads[(int)pad];

    public static string Of(Key key) => key switch
    {
        Key.None => Unbound,
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Escape => "Esc",
        Key.Backspace => "Backspace",
        Key.PageUp => "Page up",
        Key.PageDown => "Page down",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftCtrl => "Left Ctrl",
        Key.RightCtrl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Grave => "`",
        Key.KeypadEnter => "Keypad Enter",
        _ => key.ToString(),
    };

    /// <summary>The keys bound to the action, joined: "Up / W", "Space"; <see cref="Unbound"/> when it has none.</summary>
    public static string KeysOf(ControlAction action, string separator = " / ")
    {
        Key first = ControlBindings.KeyOf(action, 0);
        Key second = ControlBindings.KeyOf(action, 1);
        return (first, second) switch
        {
            (Key.None, Key.None) => Unbound,
            (_, Key.None) => Of(first),
            (Key.None, _) => Of(second),
            _ => Of(first) + separator + Of(second),
        };
    }

    /// <summary>The pause menu's line of keys: "Esc or P resumes  •  R restarts", as the keys are bound.</summary>
    public static string PauseLine()
    {
        string resume = ControlBindings.KeyOf(ControlAction.Pause, 0) == Key.None && ControlBindings.KeyOf(ControlAction.Pause, 1) == Key.None
            ? string.Empty
            : KeysOf(ControlAction.Pause, " or ") + " resumes";
        string restart = KeysOf(ControlAction.Restart, " or ") is var keys && keys != Unbound ? keys + " restarts" : string.Empty;
        return resume.Length > 0 && restart.Length > 0 ? resume + "  •  " + restart : resume + restart;
    }

    /// <summary>The tutorial's gamepad line: "Gamepad: RT drives, LT brakes, D-pad left / D-pad right lean, A boosts".</summary>
    public static string GamepadLine()
    {
        if (ControlBindings.PadsAreDefault)
        {
            return "Gamepad: triggers drive, d-pad leans, A boosts";
        }

        return $"Gamepad: {Pad(ControlAction.Accelerate)} drives, {Pad(ControlAction.Brake)} brakes, {Pad(ControlAction.LeanBack)} / {Pad(ControlAction.LeanForward)} lean, {Pad(ControlAction.Boost)} boosts";
    }

    private static string Pad(ControlAction action) => Of(ControlBindings.PadOf(action));
}
