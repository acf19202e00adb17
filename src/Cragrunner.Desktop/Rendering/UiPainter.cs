using RectangleF = System.Drawing.RectangleF;
using Cragrunner.Platform;
using Raylib_cs;
using Image = Cragrunner.Platform.Image;

namespace Cragrunner.Desktop;

/// <summary>
/// Draws every UI canvas over the world in the toolkit's draw order, each object where the layout placed it (turn and
/// scale included), with its canvas groups' opacity and cut to its clipping ancestors' rectangle. Buttons show their
/// state: a resting pointer lifts the whole button a little and barely lightens its face (a paler face would read as
/// disabled), a press darkens it and sinks the whole button, a disabled one is greyed, and the keyboard's focus wears
/// a bright ring around the face. A plain opaque picture filling the whole window (a screen's sky) hides everything
/// drawn before it, so the frame is cleared to its colour and drawn from there on (see <see cref="FindCover"/>).
/// </summary>
internal sealed class UiPainter(SpriteTextures textures, TextPainter text, FillMode fill)
{
    private const float HoverLighten = 0.08f;
    private const float HoverLift = 2f;
    private const float HeldDarken = 0.78f;
    private const float HeldSink = 3f;
    private const float RingWidth = 5f;
    private static readonly Colour Grey = new(0.55f, 0.56f, 0.62f);
    private static readonly Colour Ring = Colour.White;

    // Room round what is drawn under a see-through rectangle for a button's lift, sink or focus ring, in canvas units.
    private const float UnderReach = 12f;
    private const int MostUnder = 32;

    private RectangleF? scissor;

    // The colour the frame was cleared to under a covering picture, while its canvases are drawn; and the screen
    // columns of what has been drawn over it under a see-through rectangle, in order, each as left, right, top, bottom.
    private Color? ground;
    private readonly float[] under = new float[4 * MostUnder];
    private int drawnFrom;
    private int drawnFromComponent;
    private int drawingObject;
    private int drawingComponent;

    // Where the frame's drawing starts: after the covering picture, component by component on its object.
    private int coverObject = -1;
    private int coverComponent = -1;

    /// <summary>Whether a see-through band over a covering picture is filled with the two mixed where nothing is under it.</summary>
    internal bool MixesOverCover { get; set; } = true;

    /// <summary>
    /// Finds the last picture in draw order that hides the whole window: a running plain rectangle, wholly opaque and
    /// not cut, on no button, square to the screen and reaching past every edge. Nothing drawn before it can show, so
    /// the next <see cref="Draw"/> starts after it, and the window is cleared to its colour instead of filling the
    /// window with a blended quad. False, and everything drawn, when nothing covers the window.
    /// </summary>
    internal bool FindCover(out Color colour)
    {
        ReadOnlySpan<SceneObject> order = UiLayout.DrawOrder;
        for (int i = order.Length - 1; i >= 0; i--)
        {
            SceneObject o = order[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy || o.Rect is not UiRect rect)
            {
                continue;
            }

            IReadOnlyList<Component> components = o.Components;
            for (int c = components.Count - 1; c >= 0; c--)
            {
                if (components[c] is Image { IsRunning: true, Sprite: null } image && Covers(image, UiLayout.Place(rect), out colour))
                {
                    (coverObject, coverComponent) = (i, c);
                    ground = colour;
                    return true;
                }
            }
        }

        (coverObject, coverComponent, colour, ground) = (-1, -1, default, null);
        return false;
    }

    private static bool Covers(Image image, in UiPlacement placement, out Color colour)
    {
        colour = ScreenBatch.ToColor(image.Colour with { A = 1f }, placement.Opacity * image.Colour.A);
        System.Numerics.Matrix3x2 m = placement.ToScreen;
        if (colour.A < 255 || m.M12 != 0f || m.M21 != 0f || CropPart.Of(image.FilledPart()) != CropPart.Whole
            || image.SceneObject.GetComponentInParent<Button>() is not null)
        {
            return false;
        }

        // Every pixel's centre, with room for rounding in a rectangle stretched over the window.
        var window = new RectangleF(0.25f, 0.25f, Screen.Width - 0.5f, Screen.Height - 0.5f);
        return placement.ScreenBounds().Contains(window) && (placement.ScreenClip is not RectangleF clip || clip.Contains(window));
    }

    internal void Draw()
    {
        ReadOnlySpan<SceneObject> order = UiLayout.DrawOrder;
        int first = Math.Clamp(coverObject, 0, order.Length);
        int firstComponent = coverComponent + 1;
        (coverObject, coverComponent, drawnFrom, drawnFromComponent) = (-1, -1, first, firstComponent);
        for (int i = first; i < order.Length; i++)
        {
            SceneObject o = order[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy || o.Rect is not UiRect rect)
            {
                continue;
            }

            UiPlacement placement = UiLayout.Place(rect);
            if (placement.Opacity <= 0f)
            {
                continue;
            }

            Button? button = o.GetComponentInParent<Button>();
            ButtonState state = button?.State ?? ButtonState.Normal;
            if (state is ButtonState.Held or ButtonState.Hovered)
            {
                float shift = state == ButtonState.Held ? HeldSink : -HoverLift;
                placement = placement.Shifted(new System.Numerics.Vector2(0f, shift * PixelsPerUnit(placement)));
            }

            Button? face = button is not null && button.SceneObject == o ? button : null;

            IReadOnlyList<Component> components = o.Components;
            for (int c = i == first ? firstComponent : 0; c < components.Count; c++)
            {
                (drawingObject, drawingComponent) = (i, c);
                switch (components[c])
                {
                    case Image { IsRunning: true } image:
                        Clip(placement.ScreenClip);
                        if (face is { ShowsFocus: true } && image.Sprite is not null)
                        {
                            DrawRing(image, placement);
                        }

                        DrawImage(image, placement, face is null ? image.Colour : FaceColour(image.Colour, state), 0f);
                        break;
                    case Text { IsRunning: true } label:
                        Clip(placement.ScreenClip);
                        fill.Textured();
                        text.Draw(label, placement);
                        break;
                }
            }
        }

        Clip(null);
        fill.Textured();
        ground = null;
    }

    /// <summary>A button's face colour in each state: tints only darken, so lightening mixes towards white.</summary>
    internal static Colour FaceColour(Colour c, ButtonState state) => state switch
    {
        ButtonState.Hovered => Mix(c, Colour.White, HoverLighten),
        ButtonState.Held => new Colour(c.R * HeldDarken, c.G * HeldDarken, c.B * HeldDarken, c.A),
        ButtonState.Disabled => Mix(c, Grey, 0.7f),
        _ => c,
    };

    private static Colour Mix(Colour a, Colour b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A);

    private static float PixelsPerUnit(in UiPlacement placement)
    {
        System.Numerics.Matrix3x2 m = placement.ToScreen;
        return MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
    }

    /// <summary>The face's own sprite a little larger, in the ring's colour, behind the face.</summary>
    private void DrawRing(Image image, in UiPlacement placement) => DrawImage(image, placement, Ring with { A = image.Colour.A }, RingWidth);

    private void DrawImage(Image image, in UiPlacement placement, Colour tint, float grow)
    {
        float opacity = placement.Opacity * tint.A;
        if (opacity <= 0f)
        {
            return;
        }

        Color colour = ScreenBatch.ToColor(tint with { A = 1f }, opacity);
        RectangleF area = placement.Local;
        area.Inflate(grow, grow);
        CropPart part = CropPart.Of(image.FilledPart());
        PaintedSprite? painted = image.Sprite is null ? null : textures.Library.Resolve(image.Sprite);
        if (painted is not null && image.PreserveAspect)
        {
            area = Image.Fit(area, (float)painted.Width / painted.Height);
        }

        var rect = new RectLocal(area.X, area.Y, area.Right, area.Bottom);
        if (painted is null)
        {
            var cropped = new RectLocal(
                rect.X0 + ((rect.X1 - rect.X0) * part.Left),
                rect.Y0 + ((rect.Y1 - rect.Y0) * part.Bottom),
                rect.X0 + ((rect.X1 - rect.X0) * part.Right),
                rect.Y0 + ((rect.Y1 - rect.Y0) * part.Top));
            if (!DrawOverGround(placement, cropped, colour))
            {
                fill.Flat(colour.A);
                ScreenBatch.Rect(placement.ToScreen, cropped, colour);
            }

            return;
        }

        SpriteDrawer.DrawInked(textures, painted, placement.ToScreen, rect, part, colour, fill);
    }

    /// <summary>
    /// A see-through plain rectangle square to the screen over a covering picture (a band across a menu's sky) is
    /// drawn blended only across the columns where something was drawn under it since the cover; elsewhere it lies
    /// on the cleared colour alone, so it is filled unblended with the two already mixed. False when it does not apply.
    /// </summary>
    private bool DrawOverGround(in UiPlacement placement, RectLocal local, Color colour)
    {
        System.Numerics.Matrix3x2 m = placement.ToScreen;
        if (!MixesOverCover || ground is not Color floor || colour.A == 255 || m.M12 != 0f || m.M21 != 0f || placement.ScreenClip is not null)
        {
            return false;
        }

        System.Numerics.Vector2 a = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(local.X0, local.Y0), m);
        System.Numerics.Vector2 b = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(local.X1, local.Y1), m);
        var band = RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        int count = DrawnUnder(band, UnderReach * PixelsPerUnit(placement));
        if (count < 0)
        {
            return false;
        }

        float t = colour.A / 255f;
        var mixed = new Color(Mixed(floor.R, colour.R, t), Mixed(floor.G, colour.G, t), Mixed(floor.B, colour.B, t), (byte)255);
        float x = band.Left;
        for (int k = 0; k <= count; k++)
        {
            float next = k < count ? under[4 * k] : band.Right;
            Fill(new RectLocal(x, band.Top, next, band.Bottom), mixed);
            if (k < count)
            {
                (float left, float right, float top, float bottom) = (under[4 * k], under[(4 * k) + 1], under[(4 * k) + 2], under[(4 * k) + 3]);
                Fill(new RectLocal(left, band.Top, right, top), mixed);
                Fill(new RectLocal(left, bottom, right, band.Bottom), mixed);
                Fill(new RectLocal(left, top, right, bottom), colour);
                x = right;
            }
        }

        return true;
    }

    /// <summary>A flat screen rectangle (y down), unblended when its colour is opaque; nothing when it is empty.</summary>
    private void Fill(RectLocal r, Color colour)
    {
        if (r.X1 > r.X0 && r.Y1 > r.Y0)
        {
            fill.Flat(colour.A);
            ScreenBatch.Rect(System.Numerics.Matrix3x2.Identity, r, colour);
        }
    }

    private static byte Mixed(byte below, byte over, float t) => (byte)((below * (1f - t)) + (over * t) + 0.5f);

    /// <summary>
    /// The columns of the band that anything drawn since the cover reaches into, merged, in order and cut to the band,
    /// in <see cref="under"/>; their count, or -1 when there are too many to keep. A picture with known ink reaches
    /// only from its first inked row to its last, so a hill standing below the band does not count.
    /// </summary>
    private int DrawnUnder(RectangleF band, float reach)
    {
        ReadOnlySpan<SceneObject> order = UiLayout.DrawOrder;
        int count = 0;
        for (int i = drawnFrom; i <= drawingObject && i < order.Length; i++)
        {
            SceneObject o = order[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy || o.Rect is not UiRect rect)
            {
                continue;
            }

            UiPlacement placement = UiLayout.Place(rect);
            if (placement.Opacity <= 0f)
            {
                continue;
            }

            IReadOnlyList<Component> components = o.Components;
            int from = i == drawnFrom ? drawnFromComponent : 0, to = i == drawingObject ? drawingComponent : components.Count;
            for (int c = from; c < to && count >= 0; c++)
            {
                if (components[c] is Image { IsRunning: true } or Text { IsRunning: true })
                {
                    RectangleF r = Reach(components[c], placement);
                    r.Inflate(reach, reach);
                    r.Intersect(band);
                    count = r.Width > 0f && r.Height > 0f ? AddUnder(count, r) : count;
                }
            }

            if (count < 0)
            {
                return -1;
            }
        }

        return count;
    }

    /// <summary>Where on the screen a picture or a label may have drawn: its rectangle, cut to its ink's rows where known.</summary>
    private RectangleF Reach(Component drawn, in UiPlacement placement)
    {
        RectangleF r = placement.ScreenBounds();
        System.Numerics.Matrix3x2 m = placement.ToScreen;
        if (drawn is not Image { Sprite: { } name, PreserveAspect: false } || m.M12 != 0f || m.M21 != 0f || m.M22 >= 0f
            || textures.Library.Resolve(name)?.Ink is not { } ink)
        {
            return r;
        }

        float top = 1f, bottom = 0f;
        for (int c = 0; c < InkColumns.Count; c++)
        {
            (top, bottom) = (MathF.Min(top, ink.Top(c)), MathF.Max(bottom, ink.Bottom(c)));
        }

        return bottom <= top ? RectangleF.Empty : RectangleF.FromLTRB(r.Left, r.Top + (r.Height * top), r.Right, r.Top + (r.Height * bottom));
    }

    /// <summary>Merges a rectangle's columns into the ordered ones, widening their rows to its; -1 when they are full.</summary>
    private int AddUnder(int count, RectangleF r)
    {
        (float from, float to, float top, float bottom) = (r.Left, r.Right, r.Top, r.Bottom);
        int k = 0;
        while (k < count && under[(4 * k) + 1] < from)
        {
            k++;
        }

        int end = k;
        while (end < count && under[4 * end] <= to)
        {
            (from, to) = (MathF.Min(from, under[4 * end]), MathF.Max(to, under[(4 * end) + 1]));
            (top, bottom) = (MathF.Min(top, under[(4 * end) + 2]), MathF.Max(bottom, under[(4 * end) + 3]));
            end++;
        }

        int merged = end - k;
        if (merged == 0 && count == MostUnder)
        {
            return -1;
        }

        int shift = 1 - merged;
        if (shift != 0)
        {
            Array.Copy(under, 4 * end, under, 4 * (end + shift), 4 * (count - end));
        }

        (under[4 * k], under[(4 * k) + 1], under[(4 * k) + 2], under[(4 * k) + 3]) = (from, to, top, bottom);
        return count + shift;
    }

    /// <summary>Cuts drawing to a screen rectangle, changing the cut only when it differs from the one in force.</summary>
    private void Clip(RectangleF? clip)
    {
        if (clip == scissor)
        {
            return;
        }

        if (scissor is not null)
        {
            Raylib.EndScissorMode();
        }

        scissor = clip;
        if (clip is RectangleF r)
        {
            Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        }
    }
}
