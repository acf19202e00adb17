/*
 * Turns a pointer's down, move and up into button holds and scroll drags, with the PointerSlot
 * carrying state between calls. Down records the button and scroll view it hits; Move tracks
 * whether the pointer is still over the button, or gives the button up for a drag; Up ends the
 * hold. One press must use the same slot throughout.
 */
using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>What one pointer or finger does to the UI as it goes down, moves and comes up.</summary>
internal static class PointerPress
{
    internal static void Down(PointerSlot slot, Vector2 at)
    {
        slot.Clear();
        slot.InUse = true;
        slot.Start = slot.Last = at;
        SceneObject? hit = UiHitTest.ObjectAt(at);
        if (hit is null)
        {
            return;
        }

        slot.View = hit.GetComponentInParent<ScrollView>() is { IsRunning: true } view ? view : null;
        if (hit.GetComponentInParent<Button>() is { CanBePressed: true } button)
        {
            UiEvents.Select(button);
            slot.Button = button;
            slot.Over = true;
            button.Hold();
        }
    }

    internal static void Move(PointerSlot slot, Vector2 at)
    {
        // Only sideways travel from the start counts: 11 units across begins a drag, 50 straight
        // up does not.
        if (slot.View is not null && !slot.Dragging && MathF.Abs(at.X - slot.Start.X) > PointerSlot.DragThreshold)
        {
            // The press turns into a drag of the scroll view: the button under it is let go without a click.
            slot.Dragging = true;
            if (slot.Button is Button pressed)
            {
                bool wasOver = slot.Over;
                slot.Button = null;
                if (wasOver)
                {
                    pressed.PointerLeft();
                }

                pressed.LetGo(overButton: false);
            }
        }

        if (slot.Dragging)
        {
            slot.View!.DragBetween(slot.Last, at);
        }
        else if (slot.Button is Button button && button.SceneObject.Rect is UiRect rect)
        {
            bool over = UiLayout.Place(rect).Contains(at);
            if (slot.Over && !over)
            {
                slot.Over = false;
                button.PointerLeft();
            }

            // Over can turn true again, so sliding off and back before release still clicks.
            slot.Over = over;
        }

        slot.Last = at;
    }

    internal static void Up(PointerSlot slot, Vector2 at)
    {
        // Settles Over and any drag at the final position before the release is judged.
        Move(slot, at);
        Button? button = slot.Button;
        bool over = slot.Over;
        // Button and over are copied out first, because the slot is emptied before the button's
        // entries run.
        slot.Clear();
        button?.LetGo(over);
    }
}
