using System.Numerics;
using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// Draws a painted sprite over a local rectangle (y up) placed on the screen by a matrix. A stretchable sprite is cut
/// in nine: its corners keep their size (shrunk together only when the rectangle is smaller than they are), its edges
/// and middle stretch, so panels and pill buttons stay crisp at any size. The part shown (fractions of the rectangle
/// from its lower-left corner) crops the picture without squeezing it, as loading and boost bars need.
/// </summary>
internal static class SpriteDrawer
{
    internal static void Draw(
        Texture2D texture,
        PaintedSprite sprite,
        Matrix3x2 toScreen,
        RectLocal rect,
        float unitsPerDesign,
        in CropPart part,
        bool flipX,
        Color colour)
    {
        if (flipX)
        {
            toScreen = new Matrix3x2(-1f, 0f, 0f, 1f, rect.X0 + rect.X1, 0f) * toScreen;
        }

        float width = rect.X1 - rect.X0, height = rect.Y1 - rect.Y0;
        NineSlice b = sprite.Borders;
        float shrink = 1f;
        if (b.Left + b.Right > 0f)
        {
            shrink = MathF.Min(shrink, width / ((b.Left + b.Right) * unitsPerDesign));
        }

        if (b.Top + b.Bottom > 0f)
        {
            shrink = MathF.Min(shrink, height / ((b.Top + b.Bottom) * unitsPerDesign));
        }

        float k = unitsPerDesign * shrink;
        Span<float> xs = [rect.X0, rect.X0 + (b.Left * k), rect.X1 - (b.Right * k), rect.X1];
        Span<float> us = [0f, b.Left * sprite.Scale / sprite.Width, 1f - (b.Right * sprite.Scale / sprite.Width), 1f];
        Span<float> ys = [rect.Y1, rect.Y1 - (b.Top * k), rect.Y0 + (b.Bottom * k), rect.Y0];
        Span<float> vs = [0f, b.Top * sprite.Scale / sprite.Height, 1f - (b.Bottom * sprite.Scale / sprite.Height), 1f];
        float left = rect.X0 + (width * part.Left), right = rect.X0 + (width * part.Right);
        float low = rect.Y0 + (height * part.Bottom), high = rect.Y0 + (height * part.Top);

        for (int col = 0; col < 3; col++)
        {
            float x0 = xs[col], x1 = xs[col + 1], u0 = us[col], u1 = us[col + 1];
            if (!Crop(ref x0, ref x1, ref u0, ref u1, left, right))
            {
                continue;
            }

            for (int row = 0; row < 3; row++)
            {
                // Rows run top to bottom; crop them as bottom-to-top spans so the shared routine applies.
                float y0 = ys[row + 1], y1 = ys[row], v0 = vs[row + 1], v1 = vs[row];
                if (Crop(ref y0, ref y1, ref v0, ref v1, low, high))
                {
                    ScreenBatch.Quad(texture.Id, QuadCorners.Of(toScreen, x0, y0, x1, y1, u0, v1, u1, v0), colour);
                }
            }
        }
    }

    /// <summary>Cuts a span [a, b] with its texture span [ta, tb] to [from, to]; false when nothing is left.</summary>
    private static bool Crop(ref float a, ref float b, ref float ta, ref float tb, float from, float to)
    {
        if (b - a <= 0f || a >= to || b <= from)
        {
            return false;
        }

        float length = b - a, texture = tb - ta;
        if (a < from)
        {
            ta += texture * (from - a) / length;
            a = from;
        }

        if (b > to)
        {
            tb -= texture * (b - to) / length;
            b = to;
        }

        return b - a > 0f;
    }
}
