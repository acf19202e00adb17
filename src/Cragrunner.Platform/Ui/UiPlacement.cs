using System.Drawing;
using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Where a UI object is on the screen this frame. Its local coordinates are canvas units with the origin at the
/// rectangle's pivot and y up; <see cref="ToScreen"/> maps them to screen pixels (origin top-left, y down).
/// </summary>
public readonly struct UiPlacement
{
    private readonly Matrix3x2 fromScreen;
    private readonly bool invertible;
    private readonly Vector2 pivot;

    internal UiPlacement(Matrix3x2 toScreen, Vector2 size, Vector2 pivot, float opacity, RectangleF? screenClip, bool receivesPointer, bool interactable)
    {
        ToScreen = toScreen;
        Size = size;
        this.pivot = pivot;
        Local = new RectangleF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        Opacity = opacity;
        ScreenClip = screenClip;
        ReceivesPointer = receivesPointer;
        Interactable = interactable;
        invertible = Matrix3x2.Invert(toScreen, out fromScreen);
    }

    public Matrix3x2 ToScreen { get; }

    /// <summary>Width and height in canvas units, before scale.</summary>
    public Vector2 Size { get; }

    /// <summary>The rectangle in its own coordinates: X and Y are its lower-left corner relative to the pivot.</summary>
    public RectangleF Local { get; }

    /// <summary>The product of the canvas groups' alphas above and on this object, 0 to 1.</summary>
    public float Opacity { get; }

    /// <summary>The screen rectangle (pixels, y down) that clipping ancestors cut drawing and the pointer to; null when none.</summary>
    public RectangleF? ScreenClip { get; }

    /// <summary>False when a canvas group above lets the pointer through.</summary>
    public bool ReceivesPointer { get; }

    /// <summary>False when a canvas group above is not interactable.</summary>
    public bool Interactable { get; }

    /// <summary>The same placement moved across the screen by some pixels, as a held button sinks.</summary>
    public UiPlacement Shifted(Vector2 pixels) =>
        new(ToScreen * Matrix3x2.CreateTranslation(pixels), Size, pivot, Opacity, ScreenClip, ReceivesPointer, Interactable);

    public Vector2 ScreenCentre => Vector2.Transform(new Vector2(Local.X + (Local.Width * 0.5f), Local.Y + (Local.Height * 0.5f)), ToScreen);

    /// <summary>A screen point in this rectangle's local coordinates (NaN when the rectangle is turned edge-on).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        invertible ? Vector2.Transform(screenPoint, fromScreen) : new Vector2(float.NaN, float.NaN);

    /// <summary>True when the screen point falls inside the rectangle and inside its clip.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        if (ScreenClip is RectangleF clip && !Inside(clip, screenPoint))
        {
            return false;
        }

        Vector2 local = ScreenToLocal(screenPoint);
        RectangleF r = Local;
        return local.X >= r.X && local.X <= r.X + r.Width && local.Y >= r.Y && local.Y <= r.Y + r.Height;
    }

    /// <summary>The smallest screen rectangle (pixels, y down) holding the four corners.</summary>
    public RectangleF ScreenBounds()
    {
        RectangleF r = Local;
        Vector2 a = Vector2.Transform(new Vector2(r.X, r.Y), ToScreen);
        Vector2 b = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), ToScreen);
        Vector2 c = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), ToScreen);
        Vector2 d = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), ToScreen);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static bool Inside(RectangleF r, Vector2 p) => p.X >= r.X && p.X <= r.Right && p.Y >= r.Y && p.Y <= r.Bottom;
}
