using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Moves the focus between menu buttons: arrows, the d-pad and the left stick go to the nearest button that way on
/// the screen; Tab and Shift+Tab step through them in draw order; Enter, Space and gamepad A press the focused one.
/// Only focusable buttons that can be pressed and are not covered take the focus, so HUD buttons never do.
/// </summary>
internal static class UiNavigation
{
    private const float StickThreshold = 0.5f;
    private static Vector2 stickBefore;

    internal static Button? Focused { get; set; }

    internal static void Process(PointerSlot focusKey)
    {
        Vector2 stick = StickDirection();
        bool stickMoved = stick != Vector2.Zero && stick != stickBefore;
        stickBefore = stick;
        if (!UiEvents.NavigationEnabled)
        {
            Focused = null;
            return;
        }

        if (Focused is not null && !TakesFocus(Focused))
        {
            Focused = null;
        }

        Vector2 way = KeyDirection();
        if (way == Vector2.Zero && stickMoved)
        {
            way = stick;
        }

        if (way != Vector2.Zero)
        {
            FocusOn(Focused is null ? Step(null, 1) : Nearest(Focused, way));
        }
        else if (PlayerInput.WasKeyPressed(Key.Tab))
        {
            FocusOn(Step(Focused, PlayerInput.IsShiftDown ? -1 : 1));
        }

        bool activate = PlayerInput.WasKeyPressed(Key.Enter) || PlayerInput.WasKeyPressed(Key.KeypadEnter)
            || PlayerInput.WasKeyPressed(Key.Space) || PlayerInput.WasGamepadButtonPressed(GamepadButton.A);
        if (activate && Focused is not null && !focusKey.InUse)
        {
            UiEvents.PressWithFocusKey(Focused);
        }
    }

    internal static void Reset()
    {
        Focused = null;
        stickBefore = Vector2.Zero;
    }

    /// <summary>Focusable, pressable, and on top at its own centre.</summary>
    internal static bool TakesFocus(Button button) =>
        button.Focusable && button.CanBePressed && UiHitTest.ButtonAt(Centre(button)) == button;

    private static void FocusOn(Button? button)
    {
        if (button is not null)
        {
            UiEvents.Select(button);
        }
    }

    /// <summary>The candidate closest in the given screen direction, sideways distance counting double.</summary>
    private static Button? Nearest(Button from, Vector2 way)
    {
        Vector2 origin = Centre(from);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (SceneObject o in UiLayout.DrawOrder)
        {
            if (o.GetComponent<Button>() is not { } candidate || candidate == from || !TakesFocus(candidate))
            {
                continue;
            }

            Vector2 offset = Centre(candidate) - origin;
            float along = Vector2.Dot(offset, way);
            float aside = MathF.Abs((offset.X * way.Y) - (offset.Y * way.X));
            if (along > 1f && along + (2f * aside) < bestScore)
            {
                bestScore = along + (2f * aside);
                best = candidate;
            }
        }

        return best ?? from;
    }

    /// <summary>The next (or previous) candidate in draw order after a button, wrapping round; the first when none.</summary>
    private static Button? Step(Button? from, int direction)
    {
        ReadOnlySpan<SceneObject> order = UiLayout.DrawOrder;
        int start = -1;
        for (int i = 0; from is not null && i < order.Length; i++)
        {
            if (order[i] == from.SceneObject)
            {
                start = i;
            }
        }

        if (start < 0 && direction < 0)
        {
            start = 0;
        }

        for (int n = 1; n <= order.Length; n++)
        {
            int i = (((start + (direction * n)) % order.Length) + order.Length) % order.Length;
            if (order[i].GetComponent<Button>() is { } candidate && TakesFocus(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static Vector2 KeyDirection()
    {
        if (PlayerInput.WasKeyPressed(Key.Up) || PlayerInput.WasGamepadButtonPressed(GamepadButton.DPadUp))
        {
            return new Vector2(0f, -1f);
        }

        if (PlayerInput.WasKeyPressed(Key.Down) || PlayerInput.WasGamepadButtonPressed(GamepadButton.DPadDown))
        {
            return new Vector2(0f, 1f);
        }

        if (PlayerInput.WasKeyPressed(Key.Left) || PlayerInput.WasGamepadButtonPressed(GamepadButton.DPadLeft))
        {
            return new Vector2(-1f, 0f);
        }

        return PlayerInput.WasKeyPressed(Key.Right) || PlayerInput.WasGamepadButtonPressed(GamepadButton.DPadRight)
            ? new Vector2(1f, 0f)
            : Vector2.Zero;
    }

    /// <summary>The stick's main direction on the screen (y down), or zero near the centre.</summary>
    private static Vector2 StickDirection()
    {
        Vector2 s = PlayerInput.LeftStick;
        if (MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) < StickThreshold)
        {
            return Vector2.Zero;
        }

        return MathF.Abs(s.X) >= MathF.Abs(s.Y) ? new Vector2(MathF.Sign(s.X), 0f) : new Vector2(0f, -MathF.Sign(s.Y));
    }

    private static Vector2 Centre(Button button) =>
        button.SceneObject.Rect is UiRect rect ? UiLayout.Place(rect).ScreenCentre : Vector2.Zero;
}
