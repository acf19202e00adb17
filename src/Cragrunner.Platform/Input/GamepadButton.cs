namespace Cragrunner.Platform;

/// <summary>
/// The buttons of a gamepad, named by their place on a common pad. The order is the joystick button index
/// (<see cref="PlayerInput.IsJoystickButtonDown"/>): A is 0, B is 1, and so on.
/// </summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    Back,
    Start,
    LeftStick,
    RightStick,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,

    /// <summary>The analogue triggers, read as buttons once pulled part way.</summary>
    LeftTrigger,
    RightTrigger,
    Count,
}
