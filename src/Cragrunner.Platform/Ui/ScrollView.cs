using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// A sideways-scrolling window over a wider <see cref="Content"/> rectangle (the store's rows of items). The window is
/// the content's parent rectangle; everything below the scroll view is cut to the scroll view's own rectangle.
/// Dragging the pointer across it and turning the mouse wheel over it move the content, always kept within its bounds.
/// </summary>
public sealed class ScrollView : Component
{
    /// <summary>The rectangle that slides; a child of the window it shows through.</summary>
    public UiRect? Content;

    /// <summary>Canvas units the content moves per notch of the mouse wheel.</summary>
    public float WheelStep = 80f;

    /// <summary>How far along the content the window is: 0 shows its left end, 1 its right end.</summary>
    public float HorizontalPosition
    {
        get => Measure(out float left, out float overflow, out float windowLeft) && overflow > 0f
            ? Math.Clamp((windowLeft - left) / overflow, 0f, 1f)
            : 0f;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Warning($"scroll view '{SceneObject.Path}': HorizontalPosition {value} is not a number; left as it was");
                return;
            }

            if (Measure(out float left, out float overflow, out float windowLeft))
            {
                Move(windowLeft - (Math.Clamp(value, 0f, 1f) * overflow) - left);
            }
        }
    }

    /// <summary>Moves the content right by a number of the window's canvas units (left when negative), within bounds.</summary>
    public void ScrollBy(float units)
    {
        if (Measure(out float left, out float overflow, out float windowLeft) && float.IsFinite(units))
        {
            float target = Math.Clamp(left + units, windowLeft - overflow, windowLeft);
            Move(target - left);
        }
    }

    /// <summary>Follows the pointer from one screen point to another.</summary>
    internal void DragBetween(Vector2 from, Vector2 to)
    {
        if (Content?.SceneObject.Parent?.Rect is UiRect window)
        {
            UiPlacement placed = UiLayout.Place(window);
            ScrollBy(placed.ScreenToLocal(to).X - placed.ScreenToLocal(from).X);
        }
    }

    internal void Wheel(float notches) => ScrollBy(notches * WheelStep);

    protected internal override void BeforeFirstFrame()
    {
        if (Content?.SceneObject.Parent?.Rect is null)
        {
            Log.Warning($"scroll view '{SceneObject.Path}': Content is not set to a rectangle inside a window rectangle; it will not scroll");
        }
    }

    /// <summary>Content that shrank or grew since the last frame is pulled back within bounds.</summary>
    protected internal override void EveryFrame() => ScrollBy(0f);

    /// <summary>The content's left edge, how much wider it is than the window, and the window's left edge, in the window's units.</summary>
    private bool Measure(out float left, out float overflow, out float windowLeft)
    {
        left = overflow = windowLeft = 0f;
        if (Content is not { } content || content.SceneObject.IsDestroyed || content.SceneObject.Parent is not { Rect: UiRect window } parent)
        {
            return false;
        }

        UiPlacement outer = UiLayout.Place(window);
        UiPlacement inner = UiGeometry.Child(content, parent, outer, out Vector2 pivot);
        float scale = content.LocalScale.X;
        left = pivot.X + (inner.Local.X * scale);
        windowLeft = outer.Local.X;
        overflow = Math.Max(0f, (inner.Size.X * scale) - outer.Size.X);
        return true;
    }

    private void Move(float by)
    {
        if (by != 0f)
        {
            Content!.AnchoredPosition += new Vector2(by, 0f);
        }
    }
}
