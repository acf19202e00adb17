/*
 * Tests a button in stages and returns a message for the first obstacle found: missing, inactive,
 * not pressable, badly bound, then covered. The last stage hit-tests the button's centre on a
 * refreshed layout, as a real press there would. Both Unbound overloads serve the binding stage,
 * one choosing the lists and the other scanning their entries.
 */
using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Says why a player could not press a button right now (inactive, not interactable, covered, or with entries that
/// call nothing), for the test harness and for diagnostics. Null when a press at its centre would work.
/// </summary>
internal static class PressCheck
{
    internal static string? Problem(SceneObject target, out Button? button, out Vector2 centre)
    {
        // Stays zero for a failure found before the layout step, so it is a usable point only
        // after that.
        centre = default;
        button = target.GetComponent<Button>();
        if (button is null)
        {
            return $"'{target.Path}' has no Button";
        }

        if (!target.ActiveInHierarchy)
        {
            return $"button '{target.Path}' is inactive";
        }

        if (!button.CanBePressed)
        {
            return $"button '{target.Path}' is not interactable";
        }

        if (Unbound(button) is string unbound)
        {
            return $"button '{target.Path}' {unbound}";
        }

        UiLayout.Refresh();
        // CanBePressed has already required a rectangle, so Rect is not null here.
        centre = UiLayout.Place(target.Rect!).ScreenCentre;
        if (UiHitTest.ButtonAt(centre) != button)
        {
            // Finds what the pointer meets instead; null means nothing there catches it.
            SceneObject? top = UiHitTest.ObjectAt(centre);
            return top is null
                ? $"button '{target.Path}' does not catch the pointer at its centre {centre}"
                : $"button '{target.Path}' is covered at its centre {centre} by '{top.Path}'";
        }

        return null;
    }

    private static string? Unbound(Button button)
    {
        if (!button.HasPressEntries)
        {
            return "has no click, pointer-down or pointer-up entry";
        }

        // The first unbound entry ends the search, in the order click, down, up; pointer-exit
        // entries are not examined.
        return Unbound(button.OnClick, "click") ?? Unbound(button.OnPointerDown, "pointer-down") ?? Unbound(button.OnPointerUp, "pointer-up");
    }

    private static string? Unbound(BindingList list, string kind)
    {
        foreach (Binding entry in list.Entries)
        {
            if (!entry.IsBound)
            {
                return entry.Target is null || entry.Target.IsDestroyed
                    ? $"has a {kind} entry '{entry.Operation}' with no target"
                    : $"has a {kind} entry calling {entry}, which {entry.Target.GetType().Name} does not have";
            }
        }

        return null;
    }
}
