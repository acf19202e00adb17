namespace Cragrunner.Platform;

/// <summary>
/// The steering axes: keys as −1, 0 or 1, eased so a tap steers gently and a hold steers fully within a third of a
/// second; pressing the other way drops straight through zero. The stick ignores a small dead zone round its centre.
/// </summary>
internal static class InputAxes
{
    /// <summary>Axis units per second the keys ease by.</summary>
    internal const float EaseRate = 3f;

    internal const float DeadZone = 0.19f;

    internal static float Horizontal { get; private set; }

    internal static float Vertical { get; private set; }

    internal static float RawHorizontal(InputSnapshot s) =>
        Keys(s, Key.Right, Key.D, Key.Left, Key.A) is float k && k != 0f ? k : Stick(s.LeftStick.X);

    internal static float RawVertical(InputSnapshot s) =>
        Keys(s, Key.Up, Key.W, Key.Down, Key.S) is float k && k != 0f ? k : Stick(s.LeftStick.Y);

    internal static float Stick(float value) =>
        MathF.Abs(value) < DeadZone || !float.IsFinite(value) ? 0f : Math.Clamp(value, -1f, 1f);

    internal static void Ease(InputSnapshot s, float seconds)
    {
        Horizontal = Toward(Horizontal, Keys(s, Key.Right, Key.D, Key.Left, Key.A), seconds);
        Vertical = Toward(Vertical, Keys(s, Key.Up, Key.W, Key.Down, Key.S), seconds);
    }

    internal static void Reset() => Horizontal = Vertical = 0f;

    private static float Keys(InputSnapshot s, Key plus, Key plusToo, Key minus, Key minusToo)
    {
        float value = 0f;
        if (s.Keys[(int)plus] || s.Keys[(int)plusToo])
        {
            value += 1f;
        }

        if (s.Keys[(int)minus] || s.Keys[(int)minusToo])
        {
            value -= 1f;
        }

        return value;
    }

    private static float Toward(float value, float target, float seconds)
    {
        if (target != 0f && MathF.Sign(target) != MathF.Sign(value))
        {
            value = 0f;
        }

        float step = EaseRate * seconds;
        return value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
    }
}
