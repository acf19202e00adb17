using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// What the player is doing with the keyboard, mouse, touch screen and gamepad. The state changes only at the start of
/// a frame, when the registered device is polled, so every component sees the same input all frame long; a press or a
/// release is seen in exactly the frame it happened.
/// </summary>
public static class PlayerInput
{
    private static readonly InputSnapshot Now = new();
    private static readonly InputSnapshot Before = new();
    private static readonly Touch[] Touches = new Touch[InputSnapshot.MaxTouches * 2];
    private static readonly HashSet<string> UnknownAxes = new(StringComparer.Ordinal);
    private static IInputDevice? device;
    private static int touchCount;

    /// <summary>When off, only the first finger on the screen presses UI buttons.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static Vector2 PointerPosition => Now.PointerPosition;

    /// <summary>How far the mouse moved since the last frame, in screen pixels.</summary>
    public static Vector2 PointerDelta => Now.PointerPosition - Before.PointerPosition;

    public static bool IsPointerDown => Now.PointerDown;

    public static bool WasPointerPressed => Now.PointerDown && !Before.PointerDown;

    public static bool WasPointerReleased => !Now.PointerDown && Before.PointerDown;

    /// <summary>Mouse wheel notches this frame; positive turns away from the player.</summary>
    public static float WheelDelta => Now.Wheel;

    /// <summary>Fingers on the screen this frame, including those that lifted this frame.</summary>
    public static int TouchCount => touchCount;

    /// <summary>The tilt of the machine; zero on a desktop.</summary>
    public static Vector3 Acceleration => Now.Acceleration;

    public static ScreenOrientation Orientation => Screen.Orientation;

    public static bool IsShiftDown => IsKeyDown(Key.LeftShift) || IsKeyDown(Key.RightShift);

    public static bool IsKeyDown(Key key) => Valid(key) && Now.Keys[(int)key];

    public static bool WasKeyPressed(Key key) => Valid(key) && Now.Keys[(int)key] && !Before.Keys[(int)key];

    public static bool WasKeyReleased(Key key) => Valid(key) && !Now.Keys[(int)key] && Before.Keys[(int)key];

    public static bool IsGamepadButtonDown(GamepadButton button) => Valid(button) && Now.Buttons[(int)button];

    public static bool WasGamepadButtonPressed(GamepadButton button) =>
        Valid(button) && Now.Buttons[(int)button] && !Before.Buttons[(int)button];

    public static bool WasGamepadButtonReleased(GamepadButton button) =>
        Valid(button) && !Now.Buttons[(int)button] && Before.Buttons[(int)button];

    /// <summary>A gamepad button by its index (the order of <see cref="GamepadButton"/>); false for an index it does not have.</summary>
    public static bool IsJoystickButtonDown(int index) => IsGamepadButtonDown((GamepadButton)index);

    /// <summary>The first gamepad's left stick, each axis −1 to 1, y up.</summary>
    public static Vector2 LeftStick => Now.LeftStick;

    public static Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {touchCount} touches this frame");
        }

        return Touches[index];
    }

    /// <summary>
    /// "Horizontal" (left and right arrows, A and D, the left stick's x) or "Vertical" (up and down arrows, W and S,
    /// the stick's y), −1 to 1. Keys ease in and out over a third of a second; the stick counts as it stands.
    /// </summary>
    public static float GetAxis(string name) => AxisOf(name) switch
    {
        InputAxis.Horizontal => Stronger(InputAxes.Horizontal, InputAxes.Stick(Now.LeftStick.X)),
        InputAxis.Vertical => Stronger(InputAxes.Vertical, InputAxes.Stick(Now.LeftStick.Y)),
        _ => 0f,
    };

    /// <summary>As <see cref="GetAxis"/> without easing: keys give −1, 0 or 1 at once.</summary>
    public static float GetAxisRaw(string name) => AxisOf(name) switch
    {
        InputAxis.Horizontal => InputAxes.RawHorizontal(Now),
        InputAxis.Vertical => InputAxes.RawVertical(Now),
        _ => 0f,
    };

    /// <summary>Makes a device the source of input from the next frame on; null leaves everything released.</summary>
    public static void UseDevice(IInputDevice? inputDevice) => device = inputDevice;

    /// <summary>Reads the device: the start of a frame's input phase.</summary>
    internal static void Poll()
    {
        Before.CopyFrom(Now);
        Now.Clear();
        try
        {
            device?.Poll(Now);
        }
        catch (Exception e)
        {
            Log.Error($"input device {device!.GetType().Name} failed to report: {e.Message}");
            Now.Clear();
        }

        GatherTouches();
        InputAxes.Ease(Now, Clock.UnscaledDelta);
    }

    internal static void Reset()
    {
        device = null;
        Now.Clear();
        Before.Clear();
        Now.PointerPosition = Before.PointerPosition = Vector2.Zero;
        touchCount = 0;
        MultiTouchEnabled = true;
        InputAxes.Reset();
    }

    private static void GatherTouches()
    {
        touchCount = 0;
        for (int i = 0; i < Now.TouchCount; i++)
        {
            int before = Before.IndexOfTouch(Now.TouchIds[i]);
            Vector2 at = Now.TouchPositions[i];
            TouchPhase phase = before < 0 ? TouchPhase.Began : Before.TouchPositions[before] == at ? TouchPhase.Stationary : TouchPhase.Moved;
            Touches[touchCount++] = new Touch(Now.TouchIds[i], at, phase);
        }

        for (int i = 0; i < Before.TouchCount; i++)
        {
            if (Now.IndexOfTouch(Before.TouchIds[i]) < 0)
            {
                Touches[touchCount++] = new Touch(Before.TouchIds[i], Before.TouchPositions[i], TouchPhase.Ended);
            }
        }
    }

    private static InputAxis AxisOf(string name)
    {
        if (name == "Horizontal")
        {
            return InputAxis.Horizontal;
        }

        if (name == "Vertical")
        {
            return InputAxis.Vertical;
        }

        if (UnknownAxes.Add(name ?? string.Empty))
        {
            Log.Warning($"input axis '{name}' does not exist; the axes are \"Horizontal\" and \"Vertical\"");
        }

        return InputAxis.None;
    }

    private static float Stronger(float keys, float stick) => MathF.Abs(stick) > MathF.Abs(keys) ? stick : keys;

    private static bool Valid(Key key) => key > Key.None && key < Key.Count;

    private static bool Valid(GamepadButton button) => button >= 0 && button < GamepadButton.Count;
}
