using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// An input device that does what a test tells it: keys and buttons stay held until released, the pointer stays where
/// it was put, and a wheel turn is reported once, at the next poll. Register it with <see cref="PlayerInput.UseDevice"/>.
/// </summary>
public sealed class ScriptedInput : IInputDevice
{
    private readonly bool[] keys = new bool[(int)Key.Count];
    private readonly bool[] buttons = new bool[(int)GamepadButton.Count];
    private readonly List<(int Id, Vector2 Position)> touches = new();
    private float wheel;

    public Vector2 Pointer { get; private set; }

    public bool IsPointerHeld { get; private set; }

    public Vector2 Stick { get; private set; }

    public Vector3 Tilt { get; set; }

    public void HoldKey(Key key) => SetKey(key, true);

    public void ReleaseKey(Key key) => SetKey(key, false);

    public void PointerTo(Vector2 position) => Pointer = position;

    public void PointerDown() => IsPointerHeld = true;

    public void PointerUp() => IsPointerHeld = false;

    /// <summary>Puts a finger down, or moves one that is down.</summary>
    public void Touch(int id, Vector2 position)
    {
        int i = touches.FindIndex(t => t.Id == id);
        if (i < 0)
        {
            touches.Add((id, position));
        }
        else
        {
            touches[i] = (id, position);
        }
    }

    public void EndTouch(int id) => touches.RemoveAll(t => t.Id == id);

    /// <summary>Turns the wheel by some notches (positive away from the player), seen at the next frame.</summary>
    public void Wheel(float notches) => wheel += notches;

    public void Gamepad(GamepadButton button, bool down)
    {
        if (button >= 0 && button < GamepadButton.Count)
        {
            buttons[(int)button] = down;
        }
    }

    /// <summary>Moves the gamepad's left stick (each axis −1 to 1, y up).</summary>
    public void GamepadStick(Vector2 leftStick) => Stick = leftStick;

    /// <summary>Lets go of every key, button, finger and the pointer, and centres the stick.</summary>
    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(buttons);
        touches.Clear();
        IsPointerHeld = false;
        Stick = Vector2.Zero;
    }

    public void Poll(InputSnapshot into)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            into.SetKey((Key)i, keys[i]);
        }

        for (int i = 0; i < buttons.Length; i++)
        {
            into.SetButton((GamepadButton)i, buttons[i]);
        }

        for (int i = 0; i < touches.Count; i++)
        {
            into.AddTouch(touches[i].Id, touches[i].Position);
        }

        into.PointerPosition = Pointer;
        into.PointerDown = IsPointerHeld;
        into.Wheel = wheel;
        into.LeftStick = Stick;
        into.Acceleration = Tilt;
        wheel = 0f;
    }

    private void SetKey(Key key, bool down)
    {
        if (key <= Key.None || key >= Key.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "not a key a keyboard has");
        }

        keys[(int)key] = down;
    }
}
