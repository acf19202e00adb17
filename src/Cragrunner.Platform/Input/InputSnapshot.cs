using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>The state of every input at one moment, as a device reports it. Fixed-size: filling it makes no garbage.</summary>
public sealed class InputSnapshot
{
    /// <summary>The most fingers a snapshot holds; more are ignored.</summary>
    public const int MaxTouches = 10;

    internal readonly bool[] Keys = new bool[(int)Key.Count];
    internal readonly bool[] Buttons = new bool[(int)GamepadButton.Count];
    internal readonly int[] TouchIds = new int[MaxTouches];
    internal readonly Vector2[] TouchPositions = new Vector2[MaxTouches];

    /// <summary>The mouse in screen pixels (origin top-left, y down).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The main mouse button is held.</summary>
    public bool PointerDown { get; set; }

    /// <summary>Mouse wheel notches since the last poll; positive turns away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>The first gamepad's left stick, each axis −1 to 1, y up.</summary>
    public Vector2 LeftStick { get; set; }

    public Vector3 Acceleration { get; set; }

    public int TouchCount { get; private set; }

    public void SetKey(Key key, bool down)
    {
        if (key > Key.None && key < Key.Count)
        {
            Keys[(int)key] = down;
        }
    }

    public void SetButton(GamepadButton button, bool down)
    {
        if (button >= 0 && button < GamepadButton.Count)
        {
            Buttons[(int)button] = down;
        }
    }

    /// <summary>Reports a finger that is down, by the device's id for it.</summary>
    public void AddTouch(int id, Vector2 position)
    {
        if (TouchCount < MaxTouches)
        {
            TouchIds[TouchCount] = id;
            TouchPositions[TouchCount] = position;
            TouchCount++;
        }
    }

    public void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(Buttons);
        TouchCount = 0;
        PointerDown = false;
        Wheel = 0f;
        LeftStick = Vector2.Zero;
        Acceleration = Vector3.Zero;
    }

    /// <summary>Copies another snapshot's state into this one.</summary>
    internal void CopyFrom(InputSnapshot other)
    {
        Array.Copy(other.Keys, Keys, Keys.Length);
        Array.Copy(other.Buttons, Buttons, Buttons.Length);
        Array.Copy(other.TouchIds, TouchIds, MaxTouches);
        Array.Copy(other.TouchPositions, TouchPositions, MaxTouches);
        TouchCount = other.TouchCount;
        PointerPosition = other.PointerPosition;
        PointerDown = other.PointerDown;
        Wheel = other.Wheel;
        LeftStick = other.LeftStick;
        Acceleration = other.Acceleration;
    }

    internal int IndexOfTouch(int id)
    {
        for (int i = 0; i < TouchCount; i++)
        {
            if (TouchIds[i] == id)
            {
                return i;
            }
        }

        return -1;
    }
}
