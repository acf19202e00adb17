using System.Numerics;
using Cragrunner.Platform;
using Raylib_cs;
using GamepadButton = Cragrunner.Platform.GamepadButton;
using PadButton = Raylib_cs.GamepadButton;

namespace Cragrunner.Desktop;

/// <summary>
/// The window's keyboard, mouse and first gamepad as the game's input device, read once a frame. The mouse is the
/// pointer; the library reports it as a touch too on the desktop, so touches are not reported again. Keys and the
/// main button pressed and let go between two frames (a fast click, a touchpad tap, a quick Shift+Tab) are still
/// seen held for one frame.
/// </summary>
internal sealed class WindowInput : IInputDevice, IDisposable
{
    private const int Pad = 0;

    private static readonly (GamepadButton Game, PadButton Pad)[] Buttons =
    [
        (GamepadButton.A, PadButton.RightFaceDown), (GamepadButton.B, PadButton.RightFaceRight),
        (GamepadButton.X, PadButton.RightFaceLeft), (GamepadButton.Y, PadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, PadButton.LeftTrigger1), (GamepadButton.RightShoulder, PadButton.RightTrigger1),
        (GamepadButton.Back, PadButton.MiddleLeft), (GamepadButton.Start, PadButton.MiddleRight),
        (GamepadButton.LeftStick, PadButton.LeftThumb), (GamepadButton.RightStick, PadButton.RightThumb),
        (GamepadButton.DPadUp, PadButton.LeftFaceUp), (GamepadButton.DPadDown, PadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, PadButton.LeftFaceLeft), (GamepadButton.DPadRight, PadButton.LeftFaceRight),
        (GamepadButton.LeftTrigger, PadButton.LeftTrigger2), (GamepadButton.RightTrigger, PadButton.RightTrigger2),
    ];

    private readonly PressLatch[] keys = new PressLatch[(int)Key.Count];
    private readonly bool[] downAtLastRead = new bool[(int)Key.Count];
    private readonly KeyPresses keyPresses = new();
    private readonly RawButtonPresses? buttonPresses = RawButtonPresses.Open();
    private PressLatch pointer;

    public void Poll(InputSnapshot into)
    {
        keyPresses.Take();
        for (Key key = Key.None + 1; key < Key.Count; key++)
        {
            KeyboardKey k = WindowKeys.For(key);
            if (k != KeyboardKey.Null)
            {
                bool down = Raylib.IsKeyDown(k);
                bool held = keys[(int)key].Next(down, keyPresses.WasPressed(key));

                // A chord's keys can arrive split over two frames (Shift, then Tab and both releases): a modifier let go
                // since the last frame still counts for the keys pressed with it, so a quick Shift+Tab goes backwards.
                into.SetKey(key, held || (IsModifier(key) && downAtLastRead[(int)key]));
                downAtLastRead[(int)key] = down;
            }
        }

        into.PointerPosition = Raylib.GetMousePosition();
        bool overWindow = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        int taps = buttonPresses?.Take(overWindow) ?? 0;
        into.PointerDown = pointer.Next(Raylib.IsMouseButtonDown(MouseButton.Left), taps > 0);
        into.Wheel = Raylib.GetMouseWheelMove();
        if (Raylib.IsGamepadAvailable(Pad))
        {
            foreach ((GamepadButton game, PadButton pad) in Buttons)
            {
                into.SetButton(game, Raylib.IsGamepadButtonDown(Pad, pad));
            }

            // The pad reports its stick with y down; the game's stick points y up.
            into.LeftStick = new Vector2(
                Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX),
                -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        }
    }

    public void Dispose() => buttonPresses?.Dispose();

    private static bool IsModifier(Key key) => key is >= Key.LeftShift and <= Key.RightAlt;
}
