using System.Numerics;
using Cragrunner.Platform;
using Raylib_cs;
using GamepadButton = Cragrunner.Platform.GamepadButton;
using PadButton = Raylib_cs.GamepadButton;

namespace Cragrunner.Desktop;

/// <summary>
/// The window's keyboard, mouse and first gamepad as the game's input device, read once a frame. The mouse is the
/// pointer; the library reports it as a touch too on the desktop, so touches are not reported again.
/// </summary>
internal sealed class WindowInput : IInputDevice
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
    ];

    public void Poll(InputSnapshot into)
    {
        for (Key key = Key.None + 1; key < Key.Count; key++)
        {
            KeyboardKey k = WindowKeys.For(key);
            if (k != KeyboardKey.Null && Raylib.IsKeyDown(k))
            {
                into.SetKey(key, true);
            }
        }

        into.PointerPosition = Raylib.GetMousePosition();
        into.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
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
}
