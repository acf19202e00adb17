/*
 * Translates between the game's keys and the window library's, in both directions, through two
 * arrays built once when the class is first used. Build fills the forward table by game key, and
 * Reverse inverts it into a table indexed by window key code. WindowInput.Poll asks For about each
 * game key and skips those that come back as KeyboardKey.Null.
 */
using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>The window library's key for each of the game's keys.</summary>
internal static class WindowKeys
{
    private static readonly KeyboardKey[] Map = Build();
    /// <summary>
    /// Must stay below Map: static fields are initialised in the order they are written, and
    /// Reverse reads Map.
    /// </summary>
    private static readonly Key[] Back = Reverse();

    internal static KeyboardKey For(Key key) => key > Key.None && key < Key.Count ? Map[(int)key] : KeyboardKey.Null;

    /// <summary>The game's key for a key code of the window library; <see cref="Key.None"/> for one the game has no use for.</summary>
    internal static Key GameKey(int windowKey) => (uint)windowKey < (uint)Back.Length ? Back[windowKey] : Key.None;

    private static Key[] Reverse()
    {
        int largest = 0;
        foreach (KeyboardKey k in Map)
        {
            largest = Math.Max(largest, (int)k);
        }

        // One slot per code from 0 to the largest in use, so a largest code of 346 needs 347
        // slots. GameKey checks against this length, and its cast to uint turns a negative code
        // into a huge number that fails the same check.
        var back = new Key[largest + 1];
        for (Key key = Key.None + 1; key < Key.Count; key++)
        {
            if (Map[(int)key] != KeyboardKey.Null)
            {
                // If two game keys shared a window key, the later one in Key order would win here,
                // while For would still answer for both.
                back[(int)Map[(int)key]] = key;
            }
        }

        return back;
    }

    private static KeyboardKey[] Build()
    {
        var map = new KeyboardKey[(int)Key.Count];
        for (Key k = Key.A; k <= Key.Z; k++)
        {
            // The offset from the first letter carries over, so Key.C, two after Key.A, gets
            // KeyboardKey.A + 2. This relies on both enums keeping their letters in one unbroken
            // run; the digits and function keys below rely on the same.
            map[(int)k] = KeyboardKey.A + (k - Key.A);
        }

        for (Key k = Key.Digit0; k <= Key.Digit9; k++)
        {
            map[(int)k] = KeyboardKey.Zero + (k - Key.Digit0);
        }

        for (Key k = Key.F1; k <= Key.F12; k++)
        {
            map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        }

        (Key Key, KeyboardKey Window)[] named =
        [
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape), (Key.Tab, KeyboardKey.Tab),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Insert, KeyboardKey.Insert),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftCtrl, KeyboardKey.LeftControl), (Key.RightCtrl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
            (Key.KeypadEnter, KeyboardKey.KpEnter), (Key.Pause, KeyboardKey.Pause),
        ];
        foreach ((Key key, KeyboardKey window) in named)
        {
            // A key in neither the runs above nor this list keeps the array's zero,
            // KeyboardKey.Null, and so is never polled.
            map[(int)key] = window;
        }

        return map;
    }
}
