using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>Finds what the pointer is over: the top-most UI object that catches it, in reverse draw order.</summary>
internal static class UiHitTest
{
    internal static SceneObject? ObjectAt(Vector2 screenPoint)
    {
        ReadOnlySpan<SceneObject> order = UiLayout.DrawOrder;
        for (int i = order.Length - 1; i >= 0; i--)
        {
            SceneObject o = order[i];
            if (!o.ActiveInHierarchy || o.Rect is not UiRect rect || !CatchesPointer(o))
            {
                continue;
            }

            UiPlacement placement = UiLayout.Place(rect);
            if (placement.ReceivesPointer && placement.Contains(screenPoint))
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>The button a press at this point would reach: the one the top-most object belongs to, if it can be pressed.</summary>
    internal static Button? ButtonAt(Vector2 screenPoint) =>
        ObjectAt(screenPoint)?.GetComponentInParent<Button>() is { CanBePressed: true } button ? button : null;

    /// <summary>A running picture marked as a target, or a running button, catches the pointer; labels do not.</summary>
    private static bool CatchesPointer(SceneObject o) =>
        o.GetComponent<Image>() is { IsRunning: true, RaycastTarget: true } || o.GetComponent<Button>() is { IsRunning: true };
}
