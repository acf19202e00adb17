using RectangleF = System.Drawing.RectangleF;
using Cragrunner.Platform;
using Raylib_cs;
using Image = Cragrunner.Platform.Image;

namespace Cragrunner.Desktop;

/// <summary>
/// Draws every UI canvas over the world in the toolkit's draw order, each object where the layout placed it (turn and
/// scale included), with its canvas groups' opacity and cut to its clipping ancestors' rectangle.
/// </summary>
internal sealed class UiPainter(SpriteTextures textures, TextPainter text)
{
    private RectangleF? scissor;

    internal void Draw()
    {
        ReadOnlySpan<SceneObject> order = UiLayout.DrawOrder;
        for (int i = 0; i < order.Length; i++)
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
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case Image { IsRunning: true } image:
                        Clip(placement.ScreenClip);
                        DrawImage(image, placement);
                        break;
                    case Text { IsRunning: true } label:
                        Clip(placement.ScreenClip);
                        text.Draw(label, placement);
                        break;
                }
            }
        }

        Clip(null);
    }

    private void DrawImage(Image image, in UiPlacement placement)
    {
        float opacity = placement.Opacity * image.Colour.A;
        if (opacity <= 0f)
        {
            return;
        }

        Color colour = ScreenBatch.ToColor(image.Colour with { A = 1f }, opacity);
        RectangleF area = placement.Local;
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
            ScreenBatch.Rect(placement.ToScreen, cropped, colour);
            return;
        }

        SpriteDrawer.Draw(textures.Get(painted), painted, placement.ToScreen, rect, 1f, part, false, colour);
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
