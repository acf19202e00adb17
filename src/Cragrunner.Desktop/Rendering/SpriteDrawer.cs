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
    // Past four texture pixels to a screen pixel the mipmap read is three levels down, mixing columns further apart
    // than a column's rows are read into its neighbours.
    private const float MostTexelsPerPixel = 4f;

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
        Span<float> xs = stackalloc float[4], us = stackalloc float[6], ys = stackalloc float[4], vs = stackalloc float[6];
        Cuts(sprite, rect, unitsPerDesign, xs, us, ys, vs);
        float left = rect.X0 + (width * part.Left), right = rect.X0 + (width * part.Right);
        float low = rect.Y0 + (height * part.Bottom), high = rect.Y0 + (height * part.Top);
        Cells(texture.Id, toScreen, xs, us, ys, vs, new RectLocal(left, low, right, high), colour);
    }

    /// <summary>The nine pieces cut to a local rectangle (y up).</summary>
    private static void Cells(uint texture, in Matrix3x2 toScreen, Span<float> xs, Span<float> us, Span<float> ys, Span<float> vs, RectLocal cut, Color colour)
    {
        for (int col = 0; col < 3; col++)
        {
            float x0 = xs[col], x1 = xs[col + 1], u0 = us[2 * col], u1 = us[(2 * col) + 1];
            if (!Crop(ref x0, ref x1, ref u0, ref u1, cut.X0, cut.X1))
            {
                continue;
            }

            for (int row = 0; row < 3; row++)
            {
                // Rows run top to bottom; crop them as bottom-to-top spans so the shared routine applies.
                float y0 = ys[row + 1], y1 = ys[row], v0 = vs[(2 * row) + 1], v1 = vs[2 * row];
                if (Crop(ref y0, ref y1, ref v0, ref v1, cut.Y0, cut.Y1))
                {
                    ScreenBatch.Quad(texture, QuadCorners.Of(toScreen, x0, y0, x1, y1, u0, v1, u1, v0), colour);
                }
            }
        }
    }

    /// <summary>
    /// Draws a UI picture in nine with its one-coloured face (<see cref="FlatCentre"/>) as a flat quad, unblended
    /// where opaque, and only the rim round it from the picture. The face is kept a few texture pixels inside its
    /// edge, as far as the filter reaches at the mipmap read, so the rim's pixels come out as they did.
    /// </summary>
    private static bool DrawFaced(Texture2D texture, PaintedSprite sprite, Matrix3x2 toScreen, RectLocal rect, in CropPart part, Color colour, FillMode fill)
    {
        if (sprite.Flat is not { } face)
        {
            return false;
        }

        float width = rect.X1 - rect.X0, height = rect.Y1 - rect.Y0;
        Span<float> xs = stackalloc float[4], us = stackalloc float[6], ys = stackalloc float[4], vs = stackalloc float[6];
        Cuts(sprite, rect, 1f, xs, us, ys, vs);
        float acrossPixel = new Vector2(toScreen.M11, toScreen.M12).Length(), downPixel = new Vector2(toScreen.M21, toScreen.M22).Length();
        float texels = MathF.Max(TexelsPerPixel(xs, us, sprite.Width, acrossPixel, 1f), TexelsPerPixel(ys, vs, sprite.Height, downPixel, -1f));
        float margin = 2f + (4f * texels);
        float x0 = Place(face.Left + (margin / sprite.Width), xs, us), x1 = Place(face.Right - (margin / sprite.Width), xs, us);
        float yTop = Place(face.Top + (margin / sprite.Height), ys, vs), yBottom = Place(face.Bottom - (margin / sprite.Height), ys, vs);
        float left = rect.X0 + (width * part.Left), right = rect.X0 + (width * part.Right);
        float low = rect.Y0 + (height * part.Bottom), high = rect.Y0 + (height * part.Top);
        (x0, x1, yBottom, yTop) = (MathF.Max(x0, left), MathF.Min(x1, right), MathF.Max(yBottom, low), MathF.Min(yTop, high));
        if (!(texels <= MostTexelsPerPixel) || x1 <= x0 || yTop <= yBottom)
        {
            return false;
        }

        fill.Textured();
        Cells(texture.Id, toScreen, xs, us, ys, vs, new RectLocal(left, yTop, right, high), colour);
        Cells(texture.Id, toScreen, xs, us, ys, vs, new RectLocal(left, low, right, yBottom), colour);
        Cells(texture.Id, toScreen, xs, us, ys, vs, new RectLocal(left, yBottom, x0, yTop), colour);
        Cells(texture.Id, toScreen, xs, us, ys, vs, new RectLocal(x1, yBottom, right, yTop), colour);
        Color flat = Times(face.Colour, colour);
        fill.Flat(flat.A);
        ScreenBatch.Rect(toScreen, new RectLocal(x0, yBottom, x1, yTop), flat);
        return true;
    }

    /// <summary>The most texture pixels a screen pixel spans in any of the three columns (or rows) drawn.</summary>
    private static float TexelsPerPixel(Span<float> edges, Span<float> spans, int texels, float pixelsPerUnit, float direction)
    {
        float most = 0f;
        for (int i = 0; i < 3; i++)
        {
            float drawn = (edges[i + 1] - edges[i]) * direction * pixelsPerUnit;
            if (drawn > 0f)
            {
                most = MathF.Max(most, (spans[(2 * i) + 1] - spans[2 * i]) * texels / drawn);
            }
        }

        return most;
    }

    /// <summary>
    /// Where a texture coordinate falls on the local axis the nine pieces map it to (their edges in
    /// <paramref name="edges"/>); one in a middle's trimmed-off part goes to the middle's edge.
    /// </summary>
    private static float Place(float t, Span<float> edges, Span<float> spans)
    {
        for (int i = 0; i < 3; i++)
        {
            float t0 = spans[2 * i], t1 = spans[(2 * i) + 1];
            if (t <= t1)
            {
                return t <= t0 || t1 <= t0 ? edges[i] : edges[i] + ((edges[i + 1] - edges[i]) * (t - t0) / (t1 - t0));
            }
        }

        return edges[3];
    }

    /// <summary>A picture's straight colour tinted, as the library's shader multiplies them.</summary>
    private static Color Times(Color a, Color b) => new(
        (byte)(((a.R * b.R) + 127) / 255), (byte)(((a.G * b.G) + 127) / 255), (byte)(((a.B * b.B) + 127) / 255), (byte)(((a.A * b.A) + 127) / 255));

    /// <summary>
    /// Draws a picture that does not stretch column by column, each from a little above its first inked row to a little
    /// below its last, so the clear rows are left out; with no ink found, or shown so small that a far smaller mipmap
    /// would be read, it is drawn whole. Only clear pixels are left out, so it looks the same either way.
    /// </summary>
    internal static void DrawInked(Texture2D texture, PaintedSprite sprite, Matrix3x2 toScreen, RectLocal rect, in CropPart part, Color colour, FillMode fill)
    {
        if (DrawFaced(texture, sprite, toScreen, rect, part, colour, fill))
        {
            return;
        }

        fill.Textured();
        float width = rect.X1 - rect.X0, height = rect.Y1 - rect.Y0;
        float pixelsWide = width * new Vector2(toScreen.M11, toScreen.M12).Length();
        float pixelsHigh = height * new Vector2(toScreen.M21, toScreen.M22).Length();
        float texels = MathF.Max(sprite.Width / pixelsWide, sprite.Height / pixelsHigh);
        if (sprite.Ink is not { } ink || !(texels <= MostTexelsPerPixel))
        {
            Draw(texture, sprite, toScreen, rect, 1f, part, false, colour);
            return;
        }

        // Enough rows kept beyond the ink for the filter's reach at the mipmap read (each level doubles it).
        float margin = (2f + (4f * texels)) / sprite.Height;
        float left = rect.X0 + (width * part.Left), right = rect.X0 + (width * part.Right);
        float low = rect.Y0 + (height * part.Bottom), high = rect.Y0 + (height * part.Top);
        for (int c = 0; c < InkColumns.Count; c++)
        {
            float u0 = (float)c / InkColumns.Count, u1 = (float)(c + 1) / InkColumns.Count;
            float vTop = MathF.Max(0f, ink.Top(c) - margin), vBottom = MathF.Min(1f, ink.Bottom(c) + margin);
            float x0 = rect.X0 + (width * u0), x1 = rect.X0 + (width * u1);
            float y0 = rect.Y1 - (height * vBottom), y1 = rect.Y1 - (height * vTop);
            if (vTop < vBottom && Crop(ref x0, ref x1, ref u0, ref u1, left, right) && Crop(ref y0, ref y1, ref vBottom, ref vTop, low, high))
            {
                ScreenBatch.Quad(texture.Id, QuadCorners.Of(toScreen, x0, y0, x1, y1, u0, vTop, u1, vBottom), colour);
            }
        }
    }

    /// <summary>
    /// Where the nine pieces' edges fall: local x edges left to right, local y edges top to bottom, and each column's
    /// and row's texture span as a pair of u in <paramref name="us"/> (of v in <paramref name="vs"/>). A stretching
    /// middle drawn smaller than it is painted shows only its own centre, at the corners' scale: squeezed whole, its
    /// texture would shrink many times more one way than the other, the graphics card would read it from a far smaller
    /// mipmap than the corners, and the blur would show as a strip past the face's edge.
    /// </summary>
    internal static void Cuts(PaintedSprite sprite, RectLocal rect, float unitsPerDesign, Span<float> xs, Span<float> us, Span<float> ys, Span<float> vs)
    {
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
        float midX = MiddleTrim(b.Left + b.Right, sprite.Width / sprite.Scale, width / k);
        float midY = MiddleTrim(b.Top + b.Bottom, sprite.Height / sprite.Scale, height / k);
        (xs[0], xs[1], xs[2], xs[3]) = (rect.X0, rect.X0 + (b.Left * k), rect.X1 - (b.Right * k), rect.X1);
        Spans(us, b.Left, b.Right, midX, sprite.Scale / sprite.Width);
        (ys[0], ys[1], ys[2], ys[3]) = (rect.Y1, rect.Y1 - (b.Top * k), rect.Y0 + (b.Bottom * k), rect.Y0);
        Spans(vs, b.Top, b.Bottom, midY, sprite.Scale / sprite.Height);
    }

    /// <summary>The texture spans of the first border, the middle (less its trim at each side) and the last border.</summary>
    private static void Spans(Span<float> spans, float first, float last, float trim, float perDesign)
    {
        (spans[0], spans[1]) = (0f, first * perDesign);
        (spans[2], spans[3]) = ((first + trim) * perDesign, 1f - ((last + trim) * perDesign));
        (spans[4], spans[5]) = (1f - (last * perDesign), 1f);
    }

    /// <summary>Design units to leave out at each side of a stretching middle that is drawn narrower than it is painted.</summary>
    private static float MiddleTrim(float borders, float painted, float drawn)
    {
        float middle = painted - borders, shown = MathF.Max(0f, drawn - borders);
        return borders > 0f && shown < middle ? (middle - shown) / 2f : 0f;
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
