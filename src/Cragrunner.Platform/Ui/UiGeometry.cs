using System.Drawing;
using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>The arithmetic of placing one rectangle in its parent, and a canvas's rectangle on the screen.</summary>
internal static class UiGeometry
{
    /// <summary>The screen as a parent: canvas units, origin at its lower-left corner, y up.</summary>
    internal static UiPlacement ScreenParent() =>
        new(new Matrix3x2(Canvas.Scale, 0f, 0f, -Canvas.Scale, 0f, Screen.Height), Canvas.Size, Vector2.Zero, 1f, null, true, true);

    /// <summary>A canvas's own rectangle: the whole screen, whatever its anchors say.</summary>
    internal static UiPlacement FillScreen(UiRect rect)
    {
        float s = Canvas.Scale;
        Vector2 size = Canvas.Size;
        Vector2 pivot = rect.Pivot;
        var toScreen = new Matrix3x2(s, 0f, 0f, -s, pivot.X * size.X * s, Screen.Height - (pivot.Y * size.Y * s));
        return Decorate(rect, toScreen, size, ScreenParent(), null);
    }

    /// <summary>
    /// A rectangle in its parent: the anchors span a part of the parent's rectangle, the size delta adds to that span,
    /// the pivot sits between the anchors (by its own fractions) moved by the anchored position; then the local scale
    /// and the whole local rotation, projected on the screen, act about the pivot.
    /// </summary>
    internal static UiPlacement Child(UiRect rect, SceneObject parentObject, in UiPlacement parent, out Vector2 pivotInParent)
    {
        RectangleF p = parent.Local;
        Vector2 min = new(p.X + (rect.AnchorMin.X * p.Width), p.Y + (rect.AnchorMin.Y * p.Height));
        Vector2 max = new(p.X + (rect.AnchorMax.X * p.Width), p.Y + (rect.AnchorMax.Y * p.Height));
        Vector2 span = max - min;
        Vector2 size = span + rect.SizeDelta;
        pivotInParent = min + (span * rect.Pivot) + rect.AnchoredPosition;

        Vector3 scale = rect.LocalScale;
        Vector3 ex = Vector3.Transform(new Vector3(scale.X, 0f, 0f), rect.LocalRotation);
        Vector3 ey = Vector3.Transform(new Vector3(0f, scale.Y, 0f), rect.LocalRotation);
        var local = new Matrix3x2(ex.X, ex.Y, ey.X, ey.Y, pivotInParent.X, pivotInParent.Y);

        RectangleF? clip = parent.ScreenClip;
        if (Clips(parentObject))
        {
            RectangleF bounds = parent.ScreenBounds();
            clip = clip is RectangleF outer ? RectangleF.Intersect(outer, bounds) : bounds;
        }

        return Decorate(rect, local * parent.ToScreen, size, parent, clip);
    }

    internal static bool Clips(SceneObject o) =>
        o.GetComponent<Clipping>() is { IsEnabled: true } || o.GetComponent<ScrollView>() is { IsEnabled: true };

    private static UiPlacement Decorate(UiRect rect, Matrix3x2 toScreen, Vector2 size, in UiPlacement parent, RectangleF? clip)
    {
        float opacity = parent.Opacity;
        bool receives = parent.ReceivesPointer;
        bool interactable = parent.Interactable;
        if (rect.SceneObject.GetComponent<CanvasGroup>() is { IsEnabled: true } group)
        {
            opacity *= group.Alpha;
            receives &= group.BlocksPointer;
            interactable &= group.Interactable;
        }

        return new UiPlacement(toScreen, size, rect.Pivot, opacity, clip, receives, interactable);
    }
}
