using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Delivers the pointer, fingers, wheel and focus keys to the UI, once a frame in the input phase after the devices
/// are read: the top-most object that catches the pointer takes it; a press over a button holds it, and the button
/// becomes <see cref="Selected"/> before any of its entries run. Each finger presses on its own, so two driving
/// buttons can be held at once. A press that starts on a scroll view and moves further than a few pixels becomes a
/// drag of its content instead.
/// </summary>
public static class UiEvents
{
    private static readonly PointerSlot Mouse = new();
    private static readonly PointerSlot FocusKey = new();
    private static readonly PointerSlot[] Fingers = MakeFingers();

    /// <summary>The UI object last pressed or focused; game code reads it inside click entries.</summary>
    public static SceneObject? Selected { get; private set; }

    /// <summary>Focus navigation by keys and gamepad; the level scene turns it on only while an in-level menu is open.</summary>
    public static bool NavigationEnabled { get; set; } = true;

    /// <summary>The button the mouse pointer rests over this frame, or null.</summary>
    public static Button? Hovered { get; private set; }

    /// <summary>The button the keyboard and gamepad act on, or null.</summary>
    public static Button? Focused => UiNavigation.Focused;

    public static void SetSelected(SceneObject? selected)
    {
        Selected = selected;
        UiNavigation.Focused = selected?.GetComponent<Button>() is { Focusable: true } button ? button : null;
    }

    /// <summary>The top-most UI object catching the pointer at a screen point, as of this frame's layout.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint) => UiHitTest.ObjectAt(screenPoint);

    /// <summary>The button a press at a screen point would hold, or null when nothing pressable is on top there.</summary>
    public static Button? ButtonAt(Vector2 screenPoint) => UiHitTest.ButtonAt(screenPoint);

    internal static void Process()
    {
        LetGoOfFocusKey();
        DropUnpressable(Mouse);
        foreach (PointerSlot finger in Fingers)
        {
            DropUnpressable(finger);
        }

        Follow(Mouse, PlayerInput.WasPointerPressed, PlayerInput.IsPointerDown, PlayerInput.WasPointerReleased, PlayerInput.PointerPosition);
        FollowFingers();
        Hovered = Mouse.Button is Button pressing ? (Mouse.Over ? pressing : null) : ButtonAt(PlayerInput.PointerPosition);
        if (PlayerInput.WheelDelta != 0f && ObjectAt(PlayerInput.PointerPosition)?.GetComponentInParent<ScrollView>() is { IsRunning: true } view)
        {
            view.Wheel(PlayerInput.WheelDelta);
        }

        UiNavigation.Process(FocusKey);
    }

    /// <summary>A focus key press: the focused button held now, let go (with a click) at the next frame.</summary>
    internal static void PressWithFocusKey(Button button)
    {
        Select(button);
        FocusKey.Clear();
        FocusKey.InUse = true;
        FocusKey.LetGoNextFrame = true;
        FocusKey.Over = true;
        FocusKey.Button = button;
        button.Hold();
    }

    /// <summary>Whether a pointer, finger or the focus key holds the button down while still over it.</summary>
    internal static bool IsPressedOver(Button button)
    {
        if (!button.IsHeld)
        {
            return false;
        }

        if (PressesOver(Mouse, button) || PressesOver(FocusKey, button))
        {
            return true;
        }

        foreach (PointerSlot finger in Fingers)
        {
            if (PressesOver(finger, button))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Pointers and fingers down on nothing that rest over the button take hold of it; how many did.</summary>
    internal static int HoldWithResting(Button button)
    {
        int taken = HoldWithResting(Mouse, button) ? 1 : 0;
        foreach (PointerSlot finger in Fingers)
        {
            taken += HoldWithResting(finger, button) ? 1 : 0;
        }

        return taken;
    }

    /// <summary>Lets go of a button that went away: no pointer holds it any more.</summary>
    internal static void Forget(Button button)
    {
        if (Hovered == button)
        {
            Hovered = null;
        }

        ForgetIn(Mouse, button);
        ForgetIn(FocusKey, button);
        foreach (PointerSlot finger in Fingers)
        {
            ForgetIn(finger, button);
        }
    }

    internal static void Reset()
    {
        Mouse.Clear();
        FocusKey.Clear();
        foreach (PointerSlot finger in Fingers)
        {
            finger.Clear();
        }

        Selected = null;
        Hovered = null;
        NavigationEnabled = true;
        UiNavigation.Reset();
    }

    private static void Follow(PointerSlot slot, bool pressed, bool held, bool released, Vector2 at)
    {
        if (pressed)
        {
            PointerPress.Down(slot, at);
        }
        else if (held && slot.InUse)
        {
            PointerPress.Move(slot, at);
        }

        if (released && slot.InUse)
        {
            PointerPress.Up(slot, at);
        }
    }

    private static void FollowFingers()
    {
        for (int i = 0; i < PlayerInput.TouchCount; i++)
        {
            Touch touch = PlayerInput.GetTouch(i);
            PointerSlot? slot = FingerSlot(touch.Id);
            switch (touch.Phase)
            {
                case TouchPhase.Began when slot is null && (PlayerInput.MultiTouchEnabled || !AnyFingerDown()):
                    slot = FingerSlot(null)!;
                    PointerPress.Down(slot, touch.Position);
                    slot.Id = touch.Id;
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary when slot is not null:
                    PointerPress.Move(slot, touch.Position);
                    break;
                case TouchPhase.Ended when slot is not null:
                    PointerPress.Up(slot, touch.Position);
                    break;
            }
        }
    }

    internal static void Select(Button button)
    {
        Selected = button.SceneObject;
        if (button.Focusable)
        {
            UiNavigation.Focused = button;
        }
    }

    private static void LetGoOfFocusKey()
    {
        if (FocusKey.InUse && FocusKey.LetGoNextFrame)
        {
            Button? button = FocusKey.Button;
            FocusKey.Clear();
            button?.LetGo(overButton: true);
        }
    }

    private static void DropUnpressable(PointerSlot slot)
    {
        if (slot.Button is { CanBePressed: false } button)
        {
            button.DropHolds();
        }
    }

    private static bool HoldWithResting(PointerSlot slot, Button button)
    {
        if (!slot.InUse || slot.Button is not null || slot.Dragging || UiHitTest.ButtonAt(slot.Last) != button)
        {
            return false;
        }

        // Whatever the press began on is gone from under it: it now holds the button and drags nothing.
        slot.View = null;
        Select(button);
        slot.Button = button;
        slot.Over = true;
        button.Hold();
        return true;
    }

    private static bool PressesOver(PointerSlot slot, Button button) => slot.InUse && slot.Button == button && slot.Over;

    private static void ForgetIn(PointerSlot slot, Button button)
    {
        if (slot.Button == button)
        {
            slot.Button = null;
            slot.Over = false;
        }
    }

    /// <summary>The slot following a finger by its id, or with null a free slot.</summary>
    private static PointerSlot? FingerSlot(int? id)
    {
        foreach (PointerSlot finger in Fingers)
        {
            if (id is int wanted ? finger.InUse && finger.Id == wanted : !finger.InUse)
            {
                return finger;
            }
        }

        return null;
    }

    private static bool AnyFingerDown()
    {
        foreach (PointerSlot finger in Fingers)
        {
            if (finger.InUse)
            {
                return true;
            }
        }

        return false;
    }

    private static PointerSlot[] MakeFingers()
    {
        var fingers = new PointerSlot[InputSnapshot.MaxTouches];
        for (int i = 0; i < fingers.Length; i++)
        {
            fingers[i] = new PointerSlot();
        }

        return fingers;
    }
}
